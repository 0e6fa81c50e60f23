namespace Hearthside.Game.Frontend.Audio;

/// <summary>
/// A tiny additive synthesiser: soft notes with an attack/release envelope mixed into a float buffer.
/// Everything the game plays is made here, so there are no audio files to ship. Each voice reads a
/// one-cycle table of its harmonics, so a minute of music builds in a fraction of a second.
/// </summary>
public sealed class ToneSynth
{
    public const int SampleRate = 22050;

    private readonly float[] _buffer;
    private readonly bool _wrap;

    /// <param name="wrap">Notes ringing past the end carry on from the start, so a loop joins seamlessly.</param>
    public ToneSynth(float seconds, bool wrap = false)
    {
        _buffer = new float[Math.Max(1, (int)(seconds * SampleRate))];
        _wrap = wrap;
    }

    public float Seconds => _buffer.Length / (float)SampleRate;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Adds a note: a cycle of the timbre's harmonics, shaped by a short attack and its decay.</summary>
    public ToneSynth Note(float start, float length, float frequency, float gain, Timbre timbre = Timbre.Bell, float glideTo = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        if (count <= 0 || frequency <= 0f)
        {
            return this;
        }

        var table = Wavetables.Of(timbre);
        var size = table.Length;
        var attack = timbre is Timbre.Pluck or Timbre.Marimba or Timbre.Kick ? 0.004f : timbre == Timbre.Flute ? 0.04f : 0.012f;
        var release = MathF.Min(0.06f, length * 0.3f);
        var decayPerSample = MathF.Exp(-DecayRate(timbre) / SampleRate);
        var glide = timbre == Timbre.Kick && glideTo <= 0f ? frequency * 0.35f : glideTo;
        var decay = 1f;
        var phase = 0.0;
        for (var i = 0; i < count; i++, decay *= decayPerSample)
        {
            var n = first + i;
            if (_wrap)
            {
                n %= _buffer.Length;
            }
            else if (n >= _buffer.Length)
            {
                break;
            }

            if (n < 0)
            {
                continue;
            }

            var t = i / (float)SampleRate;
            var f = glide > 0 ? frequency + ((glide - frequency) * MathF.Min(1f, t / (timbre == Timbre.Kick ? 0.12f : length))) : frequency;
            phase += f * size / (double)SampleRate;
            if (phase >= size)
            {
                phase -= size * Math.Floor(phase / size);
            }

            var env = MathF.Min(1f, t / attack) * MathF.Min(1f, (length - t) / release) * decay;
            var p = (int)phase;
            var frac = (float)(phase - p);
            var wave = table[p] + ((table[(p + 1) % size] - table[p]) * frac);
            _buffer[n] += wave * env * gain;
        }

        return this;
    }

    /// <summary>Adds soft noise (a puff, a brush, a rumble), low-passed by a simple one-pole filter.</summary>
    public ToneSynth Noise(float start, float length, float gain, float smoothing, int seed = 7) =>
        Noise(start, length, gain, smoothing, seed, 0.03f, highPass: false);

    /// <summary>
    /// Noise with its own release; <paramref name="highPass"/> keeps only the hiss above the filter (hats,
    /// grass brushing) instead of the rumble below it.
    /// </summary>
    public ToneSynth Noise(float start, float length, float gain, float smoothing, int seed, float release, bool highPass)
    {
        var rng = new Random(seed);
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var y = 0f;
        for (var i = 0; i < count; i++)
        {
            var n = first + i;
            if (_wrap)
            {
                n %= _buffer.Length;
            }
            else if (n >= _buffer.Length)
            {
                break;
            }

            if (n < 0)
            {
                continue;
            }

            var t = i / (float)SampleRate;
            var env = MathF.Min(1f, t / 0.01f) * MathF.Min(1f, (length - t) / MathF.Max(release, 0.001f));
            var x = ((float)rng.NextDouble() * 2f) - 1f;
            y += (x - y) * smoothing;
            _buffer[n] += (highPass ? x - y : y) * env * gain;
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

    private static float DecayRate(Timbre timbre) => timbre switch
    {
        Timbre.Pluck => 9f,
        Timbre.Bell => 3.5f,
        Timbre.Marimba => 11f,
        Timbre.Kick => 14f,
        Timbre.Pad or Timbre.Flute => 0f,
        _ => 5f,
    };
}
