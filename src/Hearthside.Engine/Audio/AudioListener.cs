using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Audio;

/// <summary>The ears of the scene; its static volume scales every sound.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Global volume from 0 to 1.</summary>
    public static float Volume
    {
        get => GameRuntime.Current.Audio.MasterVolume;
        set => GameRuntime.Current.Audio.MasterVolume = value;
    }
}
