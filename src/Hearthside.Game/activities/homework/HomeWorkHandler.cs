/*
 * Marks homework answers and closes the homework when all are right. Each answer button calls
 * CompareAnswer with its number; right answers raise options_count on the shared
 * Gameplay_Script_Handler, and at exactly three the OK button appears. Complete_Pressed checks
 * that count again before it starts the fade and the level-complete dialogue.
 */
using Hearthside.Game.Core;

namespace Hearthside.Game.Activities;

/// <summary>The homework: three picture items, each answered right or wrong; three right answers bring up OK, which completes the level.</summary>
public sealed class HomeWorkHandler : ScriptComponent
{
    public const int Items = 3;

    /// <summary>
    /// The four arrays are read by item index, so each needs at least Items entries in the same
    /// order.
    /// </summary>
    public Button[] RightButtons = Array.Empty<Button>();
    public Button[] WrongButtons = Array.Empty<Button>();
    public Sprite?[] RightTexture = Array.Empty<Sprite?>();
    public Sprite?[] WrongTextures = Array.Empty<Sprite?>();
    public SceneObject Ok_Button = null!;
    public SceneObject mStudyCanvas = null!;

    /// <summary>
    /// Values 0 to 2 are right answers and 3 to 5 wrong ones for the same items: 4 means the wrong
    /// button of item 1 (4 - 3). Other values change nothing.
    /// </summary>
    public void CompareAnswer(int value)
    {
        DebugLog.Log("value =" + value);
        var gsh = Gameplay_Script_Handler.gsh;
        if (value is >= 0 and < Items)
        {
            Picture(RightButtons[value], RightTexture[value]);
            // Once the right name is found, the item's wrong one can no longer be pressed.
            WrongButtons[value].Interactable = false;
            if (gsh != null)
            {
                gsh.options_count++;
            }
        }
        else if (value is >= Items and < Items * 2)
        {
            Picture(WrongButtons[value - Items], WrongTextures[value - Items]);
            DebugLog.Log("wrong value =" + value);
        }

        // Without a gameplay handler the comparison is false and OK stays hidden.
        if (gsh?.options_count == Items)
        {
            Ok_Button.SetActive(true);
        }
    }

    public void Complete_Pressed()
    {
        var gsh = Gameplay_Script_Handler.gsh;
        if (gsh == null || gsh.options_count != Items)
        {
            return;
        }

        gsh.fadeToBlack?.SetActive(true);
        gsh.level_complete_dailoug(2f);
        mStudyCanvas.SetActive(false);
    }

    private static void Picture(Button button, Sprite? sprite)
    {
        if (button.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }
}
