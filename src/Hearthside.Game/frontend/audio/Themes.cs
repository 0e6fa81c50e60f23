/*
 * Holds the settings that MusicComposer turns into music. Each letter of a form picks a row of
 * chords, A being the first, and a repeated letter brings that row back varied. Rows need eight
 * chords, one for each bar of a section.
 */
namespace Hearthside.Game.Frontend.Audio;

/// <summary>The game's five themes. Chords are scale degrees a bar (0 = I, 3 = IV, 4 = V, 5 = vi ...).</summary>
public static class Themes
{
    public static readonly ThemeStyle Menu = new(
        "menu", 112f, 72, ThemeStyle.Major,
        [[0, 4, 5, 3, 0, 4, 3, 4], [5, 3, 0, 4, 5, 3, 1, 4], [3, 4, 2, 5, 1, 4, 0, 0]],
        "ABAC", Timbre.Bell, Timbre.Marimba, CompStyle.Arpeggio, WalkingBass: true, DrumKit.Light, Seed: 11);

    /// <summary>
    /// The second A comes straight after the first, so it is heard with the other lead and with
    /// arpeggios in place of off-beats.
    /// </summary>
    public static readonly ThemeStyle Town = new(
        "town", 104f, 67, ThemeStyle.Major,
        [[0, 3, 4, 0, 5, 3, 4, 0], [3, 0, 3, 4, 5, 1, 4, 4], [5, 4, 3, 4, 3, 4, 0, 0]],
        "AABC", Timbre.Marimba, Timbre.Pluck, CompStyle.Offbeat, WalkingBass: false, DrumKit.Light, Seed: 23);

    public static readonly ThemeStyle Indoors = new(
        "indoors", 80f, 65, ThemeStyle.Major,
        [[0, 5, 3, 4, 0, 5, 1, 4], [3, 2, 5, 4, 3, 0, 1, 4]],
        "ABA", Timbre.Flute, Timbre.Bell, CompStyle.Pad, WalkingBass: false, DrumKit.None, Seed: 37);

    public static readonly ThemeStyle Calm = new(
        "calm", 72f, 70, ThemeStyle.Major,
        [[0, 3, 0, 4, 5, 3, 1, 4], [3, 4, 5, 5, 3, 4, 0, 0]],
        "ABA", Timbre.Bell, Timbre.Flute, CompStyle.Pad, WalkingBass: false, DrumKit.None, Seed: 41);

    public static readonly ThemeStyle Busy = new(
        "busy", 138f, 69, ThemeStyle.Minor,
        [[0, 5, 2, 6, 0, 5, 3, 4], [3, 4, 0, 5, 3, 4, 6, 4], [5, 6, 0, 0, 3, 4, 0, 0]],
        "AABACB", Timbre.Pluck, Timbre.Voice, CompStyle.Offbeat, WalkingBass: false, DrumKit.Busy, Seed: 53);

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below the themes or it would
    /// collect nulls.
    /// </summary>
    public static IReadOnlyList<ThemeStyle> All { get; } = [Menu, Town, Indoors, Calm, Busy];
}
