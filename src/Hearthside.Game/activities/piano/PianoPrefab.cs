using Hearthside.Game.Scenes.Activities;


namespace Hearthside.Game.Activities;

/// <summary>
/// The piano keyboard screen: one octave from middle C, eight white keys and five black, each with
/// its own synthesised note. Keyboard: A S D F G H J K play the white keys, W E T Y U the black.
/// </summary>
public static class PianoPrefab
{
    /// <summary>
    /// Midi counts semitones, so the octave runs from 60 to 72. Array order is left-to-right order
    /// on screen, and the index goes into the object name, which keeps the two C keys apart as
    /// White0_C and White7_C.
    /// </summary>
    private static readonly (string Name, int Midi, KeyCode Key)[] WhiteKeys =
    {
        ("C", 60, KeyCode.A), ("D", 62, KeyCode.S), ("E", 64, KeyCode.D), ("F", 65, KeyCode.F),
        ("G", 67, KeyCode.G), ("A", 69, KeyCode.H), ("B", 71, KeyCode.J), ("C", 72, KeyCode.K),
    };

    // Each black key sits after the white key of this index.
    private static readonly (string Name, int Midi, KeyCode Key, int After)[] BlackKeys =
    {
        ("C#", 61, KeyCode.W, 0), ("D#", 63, KeyCode.E, 1), ("F#", 66, KeyCode.T, 3), ("G#", 68, KeyCode.Y, 4), ("A#", 70, KeyCode.U, 5),
    };

    private const float WhiteWidth = 92f;

    public static PianoScreen Build(SceneObject? parent)
    {
        var root = ActivityUi.Screen("PianoKeyboard", parent);
        var keyboard = root.AddComponent<piano>();
        var hotkeys = root.AddComponent<ButtonHotkeys>();
        ActivityUi.Dim(root);
        var card = ActivityUi.Card("Card", root, new Vector2(900, 520), null, new Color(0.28f, 0.18f, 0.14f));
        ActivityUi.Label("Title", card, "piano.title", new Vector2(0, -215), new Vector2(700, 50), 36, new Color(0.98f, 0.94f, 0.86f));
        ActivityUi.Box("KeyBed", card, new Vector2(0, 20), new Vector2(WhiteWidth * 8 + 24, 320), new Color(0.1f, 0.08f, 0.07f), 10);

        var left = -WhiteWidth * 3.5f;
        for (var k = 0; k < WhiteKeys.Length; k++)
        {
            var (name, midi, key) = WhiteKeys[k];
            var b = Key(card, keyboard, $"White{k}_{name}", midi, new Vector2(left + (k * WhiteWidth), 20), new Vector2(WhiteWidth - 6, 300), new Color(0.98f, 0.98f, 0.96f), ActivityUi.Ink, key, white: true);
            hotkeys.Add(key, b);
        }

        foreach (var (name, midi, key, after) in BlackKeys)
        {
            var x = left + (after * WhiteWidth) + (WhiteWidth / 2);
            var b = Key(card, keyboard, "Black_" + name, midi, new Vector2(x, -40), new Vector2(56, 180), new Color(0.12f, 0.12f, 0.14f), new Color(0.92f, 0.92f, 0.95f), key, white: false);
            hotkeys.Add(key, b);
        }

        ActivityUi.Label("KeysHint", card, "piano.keys", new Vector2(0, 205), new Vector2(600, 28), 20, new Color(0.95f, 0.9f, 0.8f));
        var close = ActivityUi.MakeButton("Done", card, "piano.done", new Vector2(370, -215), new Vector2(120, 64), ActivityUi.Mint, 26);
        // Enter is no note, so it finishes the tune like a click on Done.
        hotkeys.Add(KeyCode.Return, close).Add(KeyCode.KeypadEnter, close);
        ActivityUi.KeyLine(close, "keys.enter");
        return new PianoScreen(root, keyboard, close);
    }

    private static Button Key(SceneObject card, piano keyboard, string name, int midi, Vector2 position, Vector2 size, Color color, Color letterColor, KeyCode key, bool white)
    {
        var b = ActivityUi.MakeButton(name, card, key.ToString(), position, size, color, 22, letterColor, click: false);
        b.SceneObject.GetComponent<Image>()!.CornerRadius = 6;

        // The letter sits at the bottom of the key.
        var label = b.SceneObject.GetChild(0).GetComponent<RectTransform>()!;
        label.Place(new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(size.X - 8, 30), new Vector2(0.5f, 1f));
        var source = b.SceneObject.AddComponent<AudioSource>();
        source.Clip = ActivitySounds.PianoNote(ActivitySounds.NoteFrequency(midi), "piano-" + midi);
        // The handler receives the key's own object and looks up the AudioSource on it, so the
        // source has to sit on the same object as the button. The colour picks the handler, and
        // with it the field that remembers the note to cut.
        b.OnClick.Bind(keyboard, white ? nameof(piano.Whitekeyspressed) : nameof(piano.blackkeyspressed), b.SceneObject);
        return b;
    }
}
