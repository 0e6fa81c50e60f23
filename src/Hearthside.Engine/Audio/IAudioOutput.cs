namespace Hearthside.Engine.Audio;

/// <summary>What a sound backend does for the engine's sources. Headless there is none and sources only keep time.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice; returns a handle for later calls.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Changes a playing voice's speed and pitch together (an engine rising with speed).</summary>
    void SetPitch(int voice, float pitch);

    bool IsPlaying(int voice);

    /// <summary>Master volume of everything, 0–1.</summary>
    void SetMasterVolume(float volume);
}
