using Hearthside.Game.Frontend.Audio;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>Sounds that belong to objects of the town (the car horn, the doorbell).</summary>
public static class KitSounds
{
    public static AudioClip Horn() =>
        new ToneSynth(0.5f).Note(0f, 0.42f, 392f, 0.5f, Timbre.Voice).Note(0f, 0.42f, 494f, 0.4f, Timbre.Voice).ToClip("horn", 0.7f);

    public static AudioClip Doorbell() =>
        new ToneSynth(1.3f).Note(0f, 0.6f, ToneSynth.Midi(76), 0.6f, Timbre.Bell).Note(0.5f, 0.8f, ToneSynth.Midi(72), 0.6f, Timbre.Bell).ToClip("doorbell", 0.7f);
}
