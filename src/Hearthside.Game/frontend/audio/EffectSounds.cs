namespace Hearthside.Game.Frontend.Audio;

/// <summary>The small sounds of play: steps, the engine, doors, picking up and putting down, a finished step.</summary>
public static class EffectSounds
{
    private const float Peak = 0.7f;

    /// <summary>A step on grass: a soft brushed hiss over a dull thud. Four takes, so a walk does not tick.</summary>
    public static AudioClip[] StepsOnGrass() =>
        [.. Enumerable.Range(0, 4).Select(i => new ToneSynth(0.16f)
            .Noise(0f, 0.14f, 0.5f, 0.55f + (0.05f * i), 300 + i, 0.1f, highPass: true)
            .Noise(0f, 0.08f, 0.6f, 0.08f, 310 + i, 0.05f, highPass: false)
            .ToClip($"stepGrass{i}", 0.35f))];

    /// <summary>A step on pavement or a floor: a short tap with a little heel click.</summary>
    public static AudioClip[] StepsOnPavement() =>
        [.. Enumerable.Range(0, 4).Select(i => new ToneSynth(0.1f)
            .Noise(0f, 0.05f, 0.7f, 0.25f + (0.04f * i), 320 + i, 0.035f, highPass: false)
            .Note(0f, 0.03f, 1500f + (120f * i), 0.15f, Timbre.Pluck)
            .Noise(0f, 0.03f, 0.2f, 0.5f, 330 + i, 0.02f, highPass: true)
            .ToClip($"stepPavement{i}", 0.4f))];

    /// <summary>
    /// One second of a small petrol engine at idle, looping seamlessly; the car raises its pitch with speed.
    /// </summary>
    public static AudioClip EngineLoop()
    {
        const float firing = 1f / 24f;
        var s = new ToneSynth(1f, wrap: true);
        s.Note(0f, 1f, 48f, 0.35f, Timbre.Pad).Note(0f, 1f, 96f, 0.2f, Timbre.Bass);
        for (var i = 0; i < 24; i++)
        {
            s.Noise(i * firing, firing * 0.7f, 0.25f, 0.12f, 400 + i, firing * 0.4f, highPass: false);
        }

        return s.ToClip("engineLoop", 0.5f);
    }

    /// <summary>A door: a short creak, then the latch.</summary>
    public static AudioClip Door() =>
        new ToneSynth(0.6f)
            .Note(0f, 0.35f, 210f, 0.25f, Timbre.Voice, 290f)
            .Noise(0f, 0.35f, 0.1f, 0.2f, 500, 0.1f, highPass: false)
            .Noise(0.4f, 0.05f, 0.6f, 0.3f, 501, 0.03f, highPass: false)
            .Note(0.4f, 0.05f, 900f, 0.2f, Timbre.Pluck)
            .ToClip("door", Peak);

    /// <summary>Picking a thing up: a quick rising pair of notes.</summary>
    public static AudioClip PickUp() =>
        new ToneSynth(0.25f)
            .Note(0f, 0.1f, ToneSynth.Midi(76), 0.5f, Timbre.Pluck)
            .Note(0.08f, 0.16f, ToneSynth.Midi(83), 0.5f, Timbre.Pluck)
            .ToClip("pickUp", 0.6f);

    /// <summary>Putting a thing down: a soft falling thump.</summary>
    public static AudioClip Drop() =>
        new ToneSynth(0.3f)
            .Note(0f, 0.22f, 220f, 0.6f, Timbre.Kick, 110f)
            .Noise(0f, 0.08f, 0.3f, 0.2f, 600, 0.05f, highPass: false)
            .Note(0.02f, 0.12f, ToneSynth.Midi(67), 0.2f, Timbre.Marimba)
            .ToClip("drop", 0.6f);

    /// <summary>A step of the task chain done: three bright rising notes, shorter than the level's jingle.</summary>
    public static AudioClip StepDone() =>
        new ToneSynth(0.7f)
            .Melody(0f, 0.09f, [79, 83, 86], 0.45f, Timbre.Marimba, 1.6f)
            .Note(0.18f, 0.5f, ToneSynth.Midi(91), 0.25f, Timbre.Bell)
            .ToClip("stepDone", Peak);
}
