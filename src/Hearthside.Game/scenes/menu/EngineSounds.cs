namespace Hearthside.Game.Scenes.Menu;

/// <summary>Idling engines, synthesised: a low pulse whose pitch and roughness differ per car.</summary>
public static class EngineSounds
{
    public static AudioClip Idle(int car)
    {
        const int rate = 22050;
        var baseHz = 34f + (car * 7f);
        var samples = new float[rate]; // One second, looped; whole cycles so the loop has no click.
        var hz = MathF.Round(baseHz);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var phase = (t * hz) % 1f;
            var pulse = (phase < 0.3f ? 1f : -0.4f) * 0.5f;
            var body = MathF.Sin(2 * MathF.PI * hz * 2 * t) * 0.3f;
            var throb = 0.75f + (0.25f * MathF.Sin(2 * MathF.PI * 4 * t));
            samples[i] = (pulse + body) * throb * 0.22f;
        }

        return new AudioClip("engine" + car, samples, rate);
    }
}
