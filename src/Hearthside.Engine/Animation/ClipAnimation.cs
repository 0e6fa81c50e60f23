using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Animation;

/// <summary>Named clips of fixed length played one at a time with cross-fades (the older clip-list style).</summary>
public sealed class ClipAnimation : Component
{
    private Dictionary<string, float> _clips = new();
    private double _startedAt;

    public string? CurrentClip { get; private set; }

    /// <summary>Seconds of the last cross-fade asked for.</summary>
    public float FadeLength { get; private set; }

    public IReadOnlyDictionary<string, float> Clips => _clips;

    public void AddClip(string name, float lengthSeconds, bool loop = true) => _clips[name] = loop ? float.PositiveInfinity : lengthSeconds;

    public void Play(string name) => CrossFade(name, 0f);

    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        if (!_clips.ContainsKey(name))
        {
            _clips[name] = float.PositiveInfinity;
        }

        // Fading to the clip already playing carries it on, as a per-frame caller expects.
        if (CurrentClip == name && fadeLength > 0f)
        {
            return;
        }

        CurrentClip = name;
        FadeLength = fadeLength;
        _startedAt = GameTime.TimeAsDouble;
    }

    public bool IsPlaying(string name) =>
        CurrentClip == name && _clips.TryGetValue(name, out var len) && GameTime.TimeAsDouble - _startedAt < len;

    /// <summary>Seconds since the current clip started.</summary>
    public float ClipTime => (float)(GameTime.TimeAsDouble - _startedAt);

    internal override Component CloneShallow()
    {
        var c = (ClipAnimation)base.CloneShallow();
        c._clips = new Dictionary<string, float>(_clips);
        return c;
    }
}
