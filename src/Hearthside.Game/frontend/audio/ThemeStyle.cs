namespace Hearthside.Game.Frontend.Audio;

/// <summary>
/// What makes one theme itself: tempo, key, the chords of its sections (one scale degree a bar, 0 = the
/// tonic) and the order they come in, and the voices that play it.
/// </summary>
public sealed record ThemeStyle(
    string Name,
    float Bpm,
    int Tonic,
    int[] Scale,
    int[][] Sections,
    string Form,
    Timbre Lead,
    Timbre AltLead,
    CompStyle Comp,
    bool WalkingBass,
    DrumKit Drums,
    int Seed)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    public float BarSeconds => 4f * 60f / Bpm;

    /// <summary>Length of the whole form; the loop repeats only after this.</summary>
    public float Seconds => Form.Length * MusicComposer.BarsPerSection * BarSeconds;
}
