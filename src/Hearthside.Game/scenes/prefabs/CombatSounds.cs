using Hearthside.Game.Frontend.Audio;

namespace Hearthside.Game.Scenes.Prefabs;

/// <summary>The fight's own little sounds, synthesised like the rest of the game's audio.</summary>
public static class CombatSounds
{
    /// <summary>A water pistol's squirt: a short hiss.</summary>
    public static AudioClip Squirt() =>
        new ToneSynth(0.25f).Noise(0, 0.2f, 0.6f, 0.7f, seed: 11).ToClip("squirt", 0.5f);

    /// <summary>A soft "oof" when the fighter is hit.</summary>
    public static AudioClip Oof(int pitch) =>
        new ToneSynth(0.35f).Note(0, 0.25f, 300f + (40f * pitch), 0.5f, Timbre.Voice, 200f + (30f * pitch)).ToClip("oof" + pitch, 0.6f);

    /// <summary>A water balloon bursting: a quick pop and splash.</summary>
    public static AudioClip Pop() =>
        new ToneSynth(0.3f).Noise(0, 0.25f, 0.8f, 0.9f, seed: 23).ToClip("pop", 0.6f);
}
