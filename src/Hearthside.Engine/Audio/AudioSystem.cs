namespace Hearthside.Engine.Audio;

/// <summary>The runtime's sound: the listener's master volume and the backend, if one is attached.</summary>
public sealed class AudioSystem
{
    private float _masterVolume = 1f;

    public IAudioOutput? Output { get; set; }

    /// <summary>Real seconds since the runtime started, the clock sources measure their clips by.</summary>
    public double Now { get; private set; }

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            Output?.SetMasterVolume(_masterVolume);
        }
    }

    internal void Tick(float realDelta) => Now += realDelta;
}
