/*
 * Builds the keypad screen and returns its KeyCodePress with every reference filled in. The root
 * carries the logic, hotkeys, status and sounds, while the visible keypad and the success banner
 * are two sibling children, so one can be hidden while the other shows. Digit buttons call
 * keyCodePressed, Cancel calls flushMemory and OK calls confirmButton; the hotkeys are tied to
 * those same buttons. CodeBoxStatus watches the entry box's tint and needs no call from the
 * keypad.
 */
using Hearthside.Game.Scenes.Activities;


namespace Hearthside.Game.Activities;

/// <summary>
/// The vault keypad screen: three code notes, the entry box, digits 0–9, Cancel and OK. Keyboard:
/// digits type, Enter confirms, Backspace cancels (Escape pauses, as everywhere in play).
/// </summary>
public static class VaultKeypadPrefab
{
    /// <summary>
    /// Text keys of the note captions, one per note. KeypadSolver takes a digit at the end of a
    /// note as the sign that the codes are written, so no caption text should end in a digit.
    /// </summary>
    public static readonly string[] HintCaptions = { "vault.note.0", "vault.note.1", "vault.note.2" };

    /// <summary>Builds the keypad under a parent; a right code hides <paramref name="objectivePanel"/> and switches on <paramref name="nextTrigger"/>.</summary>
    public static KeyCodePress Build(SceneObject? parent, SceneObject objectivePanel, SceneObject nextTrigger)
    {
        var root = ActivityUi.Screen("VaultKeypad", parent);
        var keypad = root.AddComponent<KeyCodePress>();
        var hotkeys = root.AddComponent<ButtonHotkeys>();

        // Kept apart from the root because Keypaddoff hides this panel first and goes on running
        // on the root's component.
        var panel = new SceneObject("panel", root);
        panel.AddComponent<RectTransform>().Fill();
        ActivityUi.Dim(panel);
        var card = ActivityUi.Card("Card", panel, new Vector2(880, 598));
        ActivityUi.Label("Title", card, "vault.title", new Vector2(0, -258), new Vector2(800, 50), 36);

        // The notes, one of which carries the real code.
        ActivityUi.Label("NotesHint", card, "vault.notesHint", new Vector2(-215, -185), new Vector2(380, 34), 20, ActivityUi.SoftInk);
        var noteColors = new[] { ActivityUi.Sun, ActivityUi.Mint, ActivityUi.Sky };
        var hints = new Text[3];
        for (var n = 0; n < 3; n++)
        {
            // The notes stand 110 apart, at y -105, 5 and 115; y grows downward on this card.
            var note = ActivityUi.Box("Note" + n, card, new Vector2(-215, -105 + (n * 110)), new Vector2(360, 90), noteColors[n], 10);
            hints[n] = ActivityUi.Label("Hint", note.SceneObject, HintCaptions[n], Vector2.Zero, new Vector2(330, 70), 34);
        }

        // The entry box and what its tint means.
        var box = ActivityUi.Box("CodeBox", card, new Vector2(200, -170), new Vector2(330, 80), KeyCodePress.NeutralTint, 12);
        // Six units smaller than the box on each side and only 0.35 opaque, so the box's tint
        // shows around and through it.
        ActivityUi.Box("Frame", box.SceneObject, Vector2.Zero, new Vector2(318, 68), new Color(0.97f, 0.97f, 0.98f, 0.35f), 9);
        var fieldObj = ActivityUi.Node("Entry", box.SceneObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(310, 70));
        var field = fieldObj.AddComponent<InputField>();
        // Digits reach the field through keyCodePressed alone, which stores each one in
        // keysPressed as well; typing straight into the field would let the two drift apart.
        field.Interactable = false;
        field.DigitsOnly = true;
        var entryText = new SceneObject("Text", fieldObj);
        entryText.AddComponent<RectTransform>().Fill();
        var et = entryText.AddComponent<Text>();
        et.FontSize = 48;
        et.Color = ActivityUi.Ink;
        field.TextComponent = et;

        var status = root.AddComponent<CodeBoxStatus>();
        status.codeBox = box;
        status.label = ActivityUi.Label("Status", card, "vault.status.neutral", new Vector2(222, -108), new Vector2(300, 30), 20, ActivityUi.Ink);
        // The cross is only a starting picture: CodeBoxStatus hides the sign while the tint is
        // neutral and otherwise picks the cross or the tick.
        status.sign = ActivityUi.Picture("Sign", card, ActivityIcons.Cross, new Vector2(55, -108), new Vector2(34, 34));
        status.wrongSign = ActivityIcons.Cross;
        status.rightSign = ActivityIcons.Tick;

        // The keys: 1–9, then Cancel, 0, OK.
        var keys = new Button[10];
        for (var d = 1; d <= 9; d++)
        {
            // Lays 1 to 9 out in rows of three: 6 gives column 2 and row 1, so x = 90 + 220 = 310
            // and y = -30 + 84 = 54. The 0 key goes under the 8, in row 3 at y = 222, between
            // Cancel and OK.
            var col = (d - 1) % 3;
            var row = (d - 1) / 3;
            keys[d] = DigitKey(card, keypad, d, new Vector2(90 + (col * 110), -30 + (row * 84)));
        }

        keys[0] = DigitKey(card, keypad, 0, new Vector2(200, -30 + (3 * 84)));
        var cancel = ActivityUi.MakeButton("Cancel", card, "vault.cancel", new Vector2(90, -30 + (3 * 84)), new Vector2(100, 72), ActivityUi.Coral, 24);
        cancel.OnClick.Bind(keypad, nameof(KeyCodePress.flushMemory));
        var confirm = ActivityUi.MakeButton("Confirm", card, "vault.ok", new Vector2(310, -30 + (3 * 84)), new Vector2(100, 72), ActivityUi.Mint, 28);
        confirm.OnClick.Bind(keypad, nameof(KeyCodePress.confirmButton));
        // Starts locked; keyCodePressed unlocks it at the fourth digit.
        confirm.Interactable = false;
        ActivityUi.Label("KeysHint", card, "vault.keys", new Vector2(0, 274), new Vector2(800, 30), 18, ActivityUi.SoftInk);

        for (var d = 0; d <= 9; d++)
        {
            // Relies on the key codes Alpha0 to Alpha9 being consecutive and on keys being indexed
            // by digit.
            hotkeys.Add(KeyCode.Alpha0 + d, keys[d]);
        }

        hotkeys.Add(KeyCode.Return, confirm).Add(KeyCode.KeypadEnter, confirm).Add(KeyCode.Backspace, cancel);
        // The digit keys carry their key as their label; OK and Cancel show theirs on the key line.
        ActivityUi.KeyLine(confirm, "keys.enter");
        ActivityUi.KeyLine(cancel, "keys.backspace");

        // Shown for the 4 s after a right code, while the keypad itself is already hidden.
        var particles = new SceneObject("particles", root, active: false);
        particles.AddComponent<RectTransform>().Fill();
        var banner = ActivityUi.Card("Banner", particles, new Vector2(420, 200), null, new Color(0.93f, 0.99f, 0.94f));
        ActivityUi.Picture("Tick", banner, ActivityIcons.Tick, new Vector2(0, -30), new Vector2(90, 90));
        ActivityUi.Label("Text", banner, "vault.open", new Vector2(0, 55), new Vector2(380, 44), 32, ActivityUi.Go);
        // The fixed seed gives the same confetti layout on each build.
        var rng = new Random(7);
        for (var c = 0; c < 24; c++)
        {
            var col = new[] { ActivityUi.Sun, ActivityUi.Coral, ActivityUi.Sky, ActivityUi.Mint }[c % 4];
            // Spreads 24 pieces 15 degrees apart. The radius runs from 170 to 259, as Next leaves
            // out its upper bound, and the factor 1.4 on x widens the ring into an ellipse. Piece
            // 6, at 90 degrees, lands straight below the centre.
            var angle = c / 24f * MathF.Tau;
            var r = 170 + rng.Next(0, 90);
            ActivityUi.Box("Confetti" + c, particles, ActivityUi.BelowHudStrip + new Vector2(MathF.Cos(angle) * r * 1.4f, MathF.Sin(angle) * r), new Vector2(14, 22), col, 3);
        }

        keypad.keys = keys;
        keypad.confirmButton_Scene = confirm;
        keypad.panel = panel;
        // Must be set before KeyCodePress.Start runs, which draws the code's note from this
        // array's length. The decoy placement counts on three entries.
        keypad.keyCodeHint = hints;
        keypad.textkeyCodeEnteredTextField = field;
        keypad.CodeBox = box;
        keypad.particles = particles;
        keypad.objective_panal = objectivePanel;
        keypad.Clothing_trigger = nextTrigger;
        // Both sounds hang under the root, not the panel, so hiding the panel after a right code
        // does not switch the chime's object off.
        keypad.wrongKeyCode = Sound(root, "Buzzer", ActivitySounds.Buzzer);
        keypad.rightKeyCode = Sound(root, "Chime", ActivitySounds.Chime);
        return keypad;
    }

    private static Button DigitKey(SceneObject card, KeyCodePress keypad, int digit, Vector2 position)
    {
        var b = ActivityUi.MakeButton("Key" + digit, card, digit.ToString(), position, new Vector2(100, 72), ActivityUi.Key, 36);
        // Binds the digit as the argument, so one handler serves all ten keys.
        b.OnClick.Bind(keypad, nameof(KeyCodePress.keyCodePressed), digit);
        return b;
    }

    /// <summary>
    /// Gives each sound a child object and source of its own, so the buzzer and the chime keep
    /// separate clips.
    /// </summary>
    private static AudioSource Sound(SceneObject root, string name, AudioClip clip)
    {
        var o = new SceneObject(name, root);
        var s = o.AddComponent<AudioSource>();
        s.Clip = clip;
        return s;
    }
}
