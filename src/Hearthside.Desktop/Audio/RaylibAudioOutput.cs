using Hearthside.Engine.Audio;
using Hearthside.Engine.Diagnostics;
using Raylib_cs;

namespace Hearthside.Desktop.Audio;

/// <summary>
/// Plays the engine's clips through raylib: one sound per clip (made from its samples as 16-bit PCM),
/// an alias per voice so a clip can overlap itself. Looping voices are restarted when they run out.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<Sound> _bases = new();
    private readonly List<int> _finished = new();
    private int _nextVoice = 1;

    /// <summary>Opens the sound device; null (and a log line) when there is none, so the game runs silent.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        // Asked quietly: without a device, the line below is the only word about it.
        AlsaErrorSilencer.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            DebugLog.System("No sound device: the game runs silent");
            return null;
        }

        DebugLog.System("Sound device ready");
        return new RaylibAudioOutput();
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var sound = BaseSound(clip);
        if (sound == null)
        {
            return -1;
        }

        var voice = Raylib.LoadSoundAlias(sound.Value);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, Math.Clamp(pitch, 0.1f, 4f));
        Raylib.PlaySound(voice);
        var id = _nextVoice++;
        _voices[id] = new Voice(voice, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            Raylib.SetSoundVolume(v.Sound, volume);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            Raylib.SetSoundPitch(v.Sound, Math.Clamp(pitch, 0.1f, 4f));
        }
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (v.Loop || Raylib.IsSoundPlaying(v.Sound));

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));

    /// <summary>Once a frame: restarts looping voices that ran out and frees finished ones.</summary>
    public void Update()
    {
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (Raylib.IsSoundPlaying(v.Sound))
            {
                continue;
            }

            if (v.Loop)
            {
                Raylib.PlaySound(v.Sound);
            }
            else
            {
                _finished.Add(id);
            }
        }

        foreach (var id in _finished)
        {
            Stop(id);
        }
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToArray())
        {
            Stop(id);
        }

        foreach (var s in _bases)
        {
            Raylib.UnloadSound(s);
        }

        _bases.Clear();
        Raylib.CloseAudioDevice();
    }

    private unsafe Sound? BaseSound(AudioClip clip)
    {
        if (clip.BackendHandle is SoundHandle h)
        {
            return h.Sound;
        }

        if (clip.Frames == 0 || clip.Channels > 2)
        {
            DebugLog.System($"Clip {clip.Name} has {clip.Frames} frames in {clip.Channels} channels; it is not played");
            return null;
        }

        var pcm = new short[clip.Frames * clip.Channels];
        for (var i = 0; i < pcm.Length; i++)
        {
            var s = clip.Samples[i];
            pcm[i] = (short)Math.Clamp((int)MathF.Round((float.IsNaN(s) ? 0f : s) * short.MaxValue), short.MinValue, short.MaxValue);
        }

        Sound sound;
        fixed (short* p = pcm)
        {
            // raylib copies the samples into its own buffer, so the wave can stay on our side. SampleCount counts frames.
            var wave = new Wave { SampleCount = (uint)clip.Frames, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = (uint)clip.Channels, Data = p };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        _bases.Add(sound);
        clip.BackendHandle = new SoundHandle(sound);
        return sound;
    }

    private sealed record SoundHandle(Sound Sound);

    private sealed record Voice(Sound Sound, bool Loop);
}
