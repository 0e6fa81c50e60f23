/*
 * Runs the vault code from drawing it to opening the next task. Start writes the code on one
 * random note and decoys on the other two; keyCodePressed then collects four digits and unlocks
 * the confirm button. confirmButton compares them with the code and either tints the box red or
 * starts Keypaddoff, which ends the screen. After a wrong code, flushMemory must run before a new
 * one can be typed, as it resets both indexes and the entry.
 */
using Hearthside.Game.Core;

namespace Hearthside.Game.Activities;

/// <summary>
/// The vault keypad: a random code shown among two decoys, typed digit by digit, confirmed or
/// cancelled. A right code hides the keypad and, 4 s later, opens the clothes-change task.
/// </summary>
public sealed class KeyCodePress : ScriptComponent
{
    /// <summary>
    /// CodeBoxStatus reads the state back from these tints: red above 0.5 with green below it means
    /// wrong, the reverse means right, and white is neutral. New shades must stay on the same sides
    /// of 0.5.
    /// </summary>
    public static readonly Color NeutralTint = new(1, 1, 1, 1);
    public static readonly Color WrongTint = new(1, 0, 0, 1);
    public static readonly Color RightTint = new(0, 1, 0, 1);

    public int[] keysPressed = new int[4];
    public int[] vaultkeyCode = new int[4];
    public int[] fakeKeyCodes_1 = new int[4];
    public int[] fakeKeyCodes_2 = new int[4];
    /// <summary>
    /// Indexed by digit, so keys[0] is the 0 key; KeypadSolver looks keys up this way.
    /// </summary>
    public Button[] keys = Array.Empty<Button>();
    /// <summary>
    /// Number of digits typed so far, and so the next free slot in keysPressed; it stops at 4.
    /// </summary>
    public int arrayIndex;
    public int arrayLength = 4;
    /// <summary>
    /// Number of leading digits that have matched; it stays at the first mismatch until flushMemory
    /// clears it.
    /// </summary>
    public int confirmationIndex;
    public Button confirmButton_Scene = null!;
    public SceneObject panel = null!;
    public Text[] keyCodeHint = Array.Empty<Text>();
    public InputField textkeyCodeEnteredTextField = null!;
    public int RandomHintNumber;
    public AudioSource? wrongKeyCode;
    public AudioSource? rightKeyCode;
    public Image CodeBox = null!;
    public SceneObject particles = null!;
    public SceneObject objective_panal = null!;
    public SceneObject Clothing_trigger = null!;

    protected override void Start()
    {
        RandomHintNumber = GameRandom.Range(0, keyCodeHint.Length);
        for (var i = 0; i < vaultkeyCode.Length; i++)
        {
            vaultkeyCode[i] = GameRandom.Range(0, 9);
            fakeKeyCodes_1[i] = GameRandom.Range(0, 9);
            fakeKeyCodes_2[i] = GameRandom.Range(0, 9);
            // Appends, so the note keeps its caption in front of the digits.
            keyCodeHint[RandomHintNumber].Content += vaultkeyCode[i].ToString();
        }

        assignOtherHints(RandomHintNumber);
    }

    public void assignOtherHints(int temp)
    {
        var r = RandomHintNumber;
        // Picks the two notes that do not hold the code: with the code on note 1 the decoys go to
        // 0 and 2. The offsets assume exactly three notes; an index outside the array makes the
        // method return with no decoy written.
        var (first, second) = temp switch
        {
            0 => (r + 1, r + 2),
            1 => (r - 1, r + 1),
            2 => (r - 2, r - 1),
            _ => (-1, -1),
        };
        if (first < 0 || second < 0 || first >= keyCodeHint.Length || second >= keyCodeHint.Length)
        {
            return;
        }

        for (var i = 0; i < fakeKeyCodes_1.Length; i++)
        {
            keyCodeHint[first].Content += fakeKeyCodes_1[i].ToString();
        }

        for (var i = 0; i < fakeKeyCodes_1.Length; i++)
        {
            keyCodeHint[second].Content += fakeKeyCodes_2[i].ToString();
        }
    }

    public void keyCodePressed(int temp)
    {
        // A fifth digit is dropped here, which keeps the shown text and keysPressed in step.
        if (arrayIndex < arrayLength && arrayIndex < keysPressed.Length)
        {
            keysPressed[arrayIndex] = temp;
            textkeyCodeEnteredTextField.Text += temp.ToString();
            arrayIndex++;
        }

        if (arrayIndex == keysPressed.Length)
        {
            confirmButton_Scene.Interactable = true;
        }
    }

    public void confirmButton()
    {
        confirmButton_Scene.Interactable = false;
        for (var n = 0; n < keysPressed.Length; n++)
        {
            DebugLog.Log(arrayIndex + " is code in for loop");
            if (confirmationIndex < keysPressed.Length)
            {
                // The position compared is confirmationIndex, not n. For code 4271 and entry 4291
                // it stops at 2, the box turns red and the loop ends; 2 differs from arrayIndex,
                // 4, so the success branch is skipped. A full match brings it to 4.
                if (keysPressed[confirmationIndex] == vaultkeyCode[confirmationIndex])
                {
                    confirmationIndex++;
                    continue;
                }

                DebugLog.Log("before child in for loop");
                CodeBox.Color = WrongTint;
                DebugLog.Log("after child in foor loop");
                wrongKeyCode?.PlayOneShot(wrongKeyCode.Clip);
                break;
            }
        }

        DebugLog.Log(arrayIndex + " is arrayIndex " + confirmationIndex + " is confirmation Index");
        if (confirmationIndex == arrayIndex)
        {
            DebugLog.Log("before child");
            CodeBox.Color = RightTint;
            DebugLog.Log("after child");
            DebugLog.Log("Code confirmed");

            // The success chime is meant to be heard.
            rightKeyCode?.Play();
            StartSequence(Keypaddoff(), nameof(Keypaddoff));
        }
    }

    public void flushMemory()
    {
        DebugLog.Log("Code cancell Pressed");
        textkeyCodeEnteredTextField.Text = string.Empty;
        StartSequence(delayedKeyBehavior(), nameof(delayedKeyBehavior));
        arrayIndex = 0;
        confirmationIndex = 0;
        keysPressed = new int[4];
        CodeBox.Color = NeutralTint;

        // An empty entry must not be confirmable: with zero digits typed the check would pass.
        confirmButton_Scene.Interactable = false;
        DebugLog.Log("Code cancell");
    }

    // The digit keys answer at once after a cancel: greyed for a while they read as broken.
    public IEnumerator delayedKeyBehavior()
    {
        SetKeysInteractable(true);
        DebugLog.Log("Code cancelled");
        yield break;
    }

    public IEnumerator Keypaddoff()
    {
        // Only the panel is hidden at first, since the banner and this component sit outside it
        // and are needed for the 4 s. The entry and tint are reset halfway, out of sight.
        particles.SetActive(true);
        panel.SetActive(false);
        yield return Wait.Seconds(2f);
        textkeyCodeEnteredTextField.Text = string.Empty;
        CodeBox.Color = NeutralTint;
        yield return Wait.Seconds(2f);
        DebugLog.Log("Off mai");
        objective_panal.SetActive(false);
        Clothing_trigger.SetActive(true);
        // No wait follows this, so particles is still switched off in the same step.
        SceneObject.SetActive(false);
        particles.SetActive(false);
    }

    private void SetKeysInteractable(bool value)
    {
        foreach (var k in keys)
        {
            k.Interactable = value;
        }
    }
}
