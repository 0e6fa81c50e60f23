/*
 * Plays one main clip, which each Play replaces, and one-shots that overlap it, through the
 * runtime's audio output when there is one. Play keeps both a backend voice and an expected end on
 * the audio system's clock. IsPlaying asks the backend while a voice is held and otherwise goes by
 * the clock, which is how a source keeps time with no output.
 */
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Audio;

/// <summary>
/// Plays clips. Headless (no backend) a source counts as playing for its clip's length, so game
/// logic that waits on sounds behaves the same in tests.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Expired entries stay until the next one-shot prunes them, so readers must compare the end
    /// time, not count entries.
    /// </summary>
    private readonly List<(int Voice, double Until)> _oneShots = new();
    private float _volume = 1f;
    private float _pitch = 1f;
    /// <summary>
    /// -1 means no voice is held; 0 is a valid handle.
    /// </summary>
    private int _voice = -1;
    /// <summary>
    /// Negative infinity means never started or stopped, unlike a past time, which means the clip
    /// ran out.
    /// </summary>
    private double _playingUntil = double.NegativeInfinity;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.1f, 4f);
            if (_voice >= 0)
            {
                Output?.SetPitch(_voice, _pitch);
            }
        }
    }

    public bool Mute { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice >= 0)
            {
                Output?.SetVolume(_voice, EffectiveVolume);
            }
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (Clip == null || _playingUntil == double.NegativeInfinity)
            {
                return false;
            }

            if (Output != null && _voice >= 0)
            {
                return Output.IsPlaying(_voice);
            }

            return Loop || Audio.Now < _playingUntil;
        }
    }

    private AudioSystem Audio => SceneObject.Runtime.Audio;

    private IAudioOutput? Output => SceneObject.Runtime.Audio.Output;

    private float EffectiveVolume => Mute ? 0f : _volume;

    public void Play()
    {
        // Stopping first keeps the old voice from being orphaned when its handle is overwritten.
        // It also means that Play with no clip silences the source.
        Stop();
        if (Clip == null)
        {
            return;
        }

        // Pitch shortens the clip: 3 seconds at pitch 1.5 end after 2.
        _playingUntil = Audio.Now + (Clip.Length / MathF.Max(Pitch, 0.01f));
        _voice = Output?.Play(Clip, EffectiveVolume, Pitch, Loop) ?? -1;
    }

    /// <summary>Plays a clip over whatever this source is playing, at a share of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            return;
        }

        var voice = Output?.Play(clip, EffectiveVolume * Math.Clamp(volumeScale, 0f, 1f), Pitch, false) ?? -1;
        _oneShots.RemoveAll(s => s.Until < Audio.Now);
        _oneShots.Add((voice, Audio.Now + clip.Length));
    }

    /// <summary>True while a one-shot from this source is still sounding.</summary>
    public bool IsPlayingOneShot => _oneShots.Exists(s => s.Until >= Audio.Now);

    /// <summary>
    /// Ends the main clip only and leaves one-shots alone; harmless to repeat, as the handle is
    /// cleared.
    /// </summary>
    public void Stop()
    {
        if (_voice >= 0)
        {
            Output?.Stop(_voice);
        }

        _voice = -1;
        _playingUntil = double.NegativeInfinity;
    }

    internal override void OnBecameLive()
    {
        // A clip already started by hand is not restarted from its beginning.
        if (PlayOnAwake && !IsPlaying)
        {
            Play();
        }
    }

    internal override void OnStoppedLive() => Stop();

    /// <summary>
    /// The copy starts silent; with the original's handle, stopping the copy would cut off the
    /// original's sound.
    /// </summary>
    internal override Component CloneShallow()
    {
        var c = (AudioSource)base.CloneShallow();
        c._voice = -1;
        c._playingUntil = double.NegativeInfinity;
        return c;
    }
}
