namespace Hearthside.Game.Scenes.Activities;

/// <summary>The mini-games' synthesised sounds: piano notes, a buzzer, a chime.</summary>
public static class ActivitySounds
{
    public const int Rate = 44100;

    [ProcessWide("sounds made once are the same for every run")]
    private static readonly Dictionary<(float, string), AudioClip> Notes = new();
    [ProcessWide("sounds made once are the same for every run")]
    private static AudioClip? _buzzer;
    [ProcessWide("sounds made once are the same for every run")]
    private static AudioClip? _chime;

    public static AudioClip Buzzer => _buzzer ??= Make("buzzer", 0.35f, t =>
    {
        var env = Envelope(t, 0.01f, 0.35f, 0.3f);
        var square = MathF.Sign(MathF.Sin(MathF.Tau * 140f * t));
        return 0.22f * env * ((0.6f * square) + (0.4f * MathF.Sin(MathF.Tau * 147f * t)));
    });

    public static AudioClip Chime => _chime ??= Make("chime", 0.7f, t =>
    {
        var a = t < 0.12f ? Bell(t, 784f) : 0f;
        var b = t >= 0.12f ? Bell(t - 0.12f, 1047f) : 0f;
        return 0.35f * (a + b);
    });

    /// <summary>
    /// A piano-like note: a hammer's quick attack, then harmonics that fade, the high ones first. Made once
    /// per note and kept (a clip is only samples), so building the piano again costs nothing.
    /// </summary>
    public static AudioClip PianoNote(float frequency, string name)
    {
        if (!Notes.TryGetValue((frequency, name), out var clip))
        {
            clip = MakeNote(frequency, name);
            Notes[(frequency, name)] = clip;
        }

        return clip;
    }

    private static AudioClip MakeNote(float frequency, string name) => Make(name, 1.2f, t =>
    {
        var attack = MathF.Min(1f, t / 0.004f);
        var v = 0f;
        for (var h = 1; h <= 6; h++)
        {
            var amp = 1f / (h * h * 0.7f + 0.3f);
            var decay = MathF.Exp(-t * (2.2f + (h * 1.6f)));

            // A touch of stretch in the upper partials, as real strings have.
            var f = frequency * h * (1f + (0.0004f * h * h));
            v += amp * decay * MathF.Sin(MathF.Tau * f * t);
        }

        return 0.28f * attack * v;
    });

    /// <summary>Equal-tempered frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static float NoteFrequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static float Bell(float t, float f) => MathF.Exp(-t * 6f) * (MathF.Sin(MathF.Tau * f * t) + (0.3f * MathF.Sin(MathF.Tau * f * 2.01f * t))) * MathF.Min(1f, t / 0.003f);

    private static float Envelope(float t, float attack, float length, float release)
    {
        var up = MathF.Min(1f, t / attack);
        var down = t > length - release ? MathF.Max(0f, (length - t) / release) : 1f;
        return up * down;
    }

    private static AudioClip Make(string name, float seconds, Func<float, float> wave)
    {
        var n = (int)(seconds * Rate);
        var samples = new float[n];
        for (var k = 0; k < n; k++)
        {
            samples[k] = Math.Clamp(wave(k / (float)Rate), -1f, 1f);
        }

        return new AudioClip(name, samples, Rate);
    }
}
