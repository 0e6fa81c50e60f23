namespace Hearthside.Game.Scenes;

/// <summary>Short synthesised sounds: the game makes its own clicks and jingles.</summary>
public static class ToneClip
{
    /// <summary>A sine tone with a quick attack and an exponential fade, so it never clicks at the ends.</summary>
    public static AudioClip Blip(string name, float frequency, float seconds, float volume = 0.5f, int sampleRate = 44100)
    {
        var n = Math.Max(1, (int)(seconds * sampleRate));
        var samples = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sampleRate;
            var attack = MathF.Min(1f, t / 0.004f);
            var fade = MathF.Exp(-6f * t / seconds);
            samples[i] = volume * attack * fade * MathF.Sin(2f * MathF.PI * frequency * t);
        }

        return new AudioClip(name, samples, sampleRate);
    }
}
