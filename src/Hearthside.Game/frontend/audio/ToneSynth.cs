namespace Hearthside.Game.Frontend.Audio;

/// <summary>
/// A tiny additive synthesiser: soft notes with an attack/release envelope mixed into a float buffer.
/// Everything the game plays is made here, so there are no audio files to ship.
/// </summary>
public sealed class ToneSynth
{
    public const int SampleRate = 22050;

    private readonly float[] _buffer;

    public ToneSynth(float seconds)
    {
        _buffer = new float[Math.Max(1, (int)(seconds * SampleRate))];
    }

    public float Seconds => _buffer.Length / (float)SampleRate;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Adds a note: a sine with a few soft overtones, shaped by a short attack and an exponential decay.</summary>
    public ToneSynth Note(float start, float length, float frequency, float gain, Timbre timbre = Timbre.Bell, float glideTo = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var attack = timbre == Timbre.Pluck ? 0.004f : 0.012f;
        var release = MathF.Min(0.06f, length * 0.3f);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var n = first + i;
            if (n < 0 || n >= _buffer.Length)
            {
                continue;
            }

            var t = i / (float)SampleRate;
            var f = glideTo > 0 ? frequency + ((glideTo - frequency) * (t / length)) : frequency;
            phase += 2 * Math.PI * f / SampleRate;
            var env = MathF.Min(1f, t / attack) * MathF.Min(1f, (length - t) / release);
            env *= timbre switch
            {
                Timbre.Pluck => MathF.Exp(-t * 9f),
                Timbre.Bell => MathF.Exp(-t * 3.5f),
                Timbre.Pad => 1f,
                _ => MathF.Exp(-t * 5f),
            };
            var p = (float)phase;
            var wave = timbre switch
            {
                Timbre.Bass => MathF.Sin(p) + (0.25f * MathF.Sin(2 * p)),
                Timbre.Pad => MathF.Sin(p) + (0.2f * MathF.Sin(3 * p)),
                Timbre.Voice => MathF.Sin(p) + (0.45f * MathF.Sin(2 * p)) + (0.2f * MathF.Sin(3 * p)) + (0.1f * MathF.Sin(4 * p)),
                _ => MathF.Sin(p) + (0.3f * MathF.Sin(2 * p)) + (0.1f * MathF.Sin(3 * p)),
            };
            _buffer[n] += wave * env * gain;
        }

        return this;
    }

    /// <summary>Adds soft noise (a puff, a brush, a rumble), low-passed by a simple one-pole filter.</summary>
    public ToneSynth Noise(float start, float length, float gain, float smoothing, int seed = 7)
    {
        var rng = new Random(seed);
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var y = 0f;
        for (var i = 0; i < count; i++)
        {
            var n = first + i;
            if (n < 0 || n >= _buffer.Length)
            {
                continue;
            }

            var t = i / (float)SampleRate;
            var env = MathF.Min(1f, t / 0.01f) * MathF.Min(1f, (length - t) / 0.03f);
            y += (((float)rng.NextDouble() * 2f) - 1f - y) * smoothing;
            _buffer[n] += y * env * gain;
        }

        return this;
    }

    /// <summary>Plays a melody of MIDI notes (0 = rest), one per beat slot.</summary>
    public ToneSynth Melody(float start, float beat, int[] notes, float gain, Timbre timbre, float hold = 0.9f)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            if (notes[i] > 0)
            {
                Note(start + (i * beat), beat * hold, Midi(notes[i]), gain, timbre);
            }
        }

        return this;
    }

    /// <summary>Scales the mix so its loudest sample reaches <paramref name="peak"/> (never above 1), and makes the clip.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        var max = 0f;
        foreach (var s in _buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        var k = max > 0 ? Math.Clamp(peak, 0f, 0.99f) / max : 0f;
        var samples = new float[_buffer.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = _buffer[i] * k;
        }

        return new AudioClip(name, samples, SampleRate, 1);
    }
}
