namespace Hearthside.Game.Scenes.Kit.Animation;

/// <summary>
/// Blends the clips by weights that fade towards what the figure is doing: idle, walk and run share the
/// legs by speed; carrying, throwing and waving lie on the arms; jumping, sitting, pedalling, cheering and
/// a sad slump take the whole figure as they fade in. Nothing jumps from one pose to the next.
/// </summary>
public sealed class PoseBlender
{
    private static readonly PoseClip[] Layers =
    [
        PoseClip.Sit, PoseClip.Pedal, PoseClip.Jump, PoseClip.Carry, PoseClip.Throw, PoseClip.Wave, PoseClip.Cheer, PoseClip.Sad,
    ];

    private static readonly int ClipCount = Enum.GetValues<PoseClip>().Length;
    private readonly float[] _weights = new float[ClipCount];
    private readonly float[] _targets = new float[ClipCount];
    private readonly float[] _ages = new float[ClipCount];
    private readonly Pose _sample = new();

    public PoseBlender()
    {
        _weights[(int)PoseClip.Idle] = 1f;
        _targets[(int)PoseClip.Idle] = 1f;
    }

    /// <summary>How fast a clip fades in or out (about its full weight in 1/rate seconds).</summary>
    public float FadeRate { get; set; } = 7f;

    public float Weight(PoseClip clip) => _weights[(int)clip];

    /// <summary>How long a clip has been asked for (0 while it is not).</summary>
    public float Age(PoseClip clip) => _ages[(int)clip];

    /// <summary>The weight a clip fades towards, from 0 to 1.</summary>
    public void SetTarget(PoseClip clip, float weight)
    {
        var i = (int)clip;
        var w = Math.Clamp(weight, 0f, 1f);
        if (w > 0f && _targets[i] <= 0f)
        {
            _ages[i] = 0f;
        }

        _targets[i] = w;
    }

    /// <summary>Sets the locomotion clips from a speed in metres a second, with the speeds where the walk and the run are full.</summary>
    public void SetSpeed(float speed, float walk = 1.6f, float run = 4.4f)
    {
        var moving = Math.Clamp(speed / walk, 0f, 1f);
        var running = Math.Clamp((speed - walk) / MathF.Max(run - walk, 0.01f), 0f, 1f);
        SetTarget(PoseClip.Idle, 1f - moving);
        SetTarget(PoseClip.Walk, moving * (1f - running));
        SetTarget(PoseClip.Run, moving * running);
    }

    /// <summary>Moves every weight towards its target.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        var k = 1f - MathF.Exp(-FadeRate * dt);
        for (var i = 0; i < ClipCount; i++)
        {
            _weights[i] += (_targets[i] - _weights[i]) * k;
            if (MathF.Abs(_targets[i] - _weights[i]) < 0.001f)
            {
                _weights[i] = _targets[i];
            }

            _ages[i] = _targets[i] > 0f ? _ages[i] + dt : 0f;
        }
    }

    /// <summary>Writes the blended pose into <paramref name="result"/>.</summary>
    public void Evaluate(float phase, float time, Pose result)
    {
        result.Clear();
        var total = _weights[(int)PoseClip.Idle] + _weights[(int)PoseClip.Walk] + _weights[(int)PoseClip.Run];
        if (total < 1e-4f)
        {
            PoseClips.Sample(PoseClip.Idle, phase, time, 0f, result);
        }
        else
        {
            foreach (var clip in (ReadOnlySpan<PoseClip>)[PoseClip.Idle, PoseClip.Walk, PoseClip.Run])
            {
                var w = _weights[(int)clip] / total;
                if (w > 0f)
                {
                    PoseClips.Sample(clip, phase, time, _ages[(int)clip], _sample);
                    result.Add(_sample, w);
                }
            }
        }

        foreach (var clip in Layers)
        {
            var w = _weights[(int)clip];
            if (w <= 0f)
            {
                continue;
            }

            PoseClips.Sample(clip, phase, time, _ages[(int)clip], _sample);
            result.BlendTowards(_sample, w, PoseClips.Owned(clip), PoseClips.OwnsLift(clip));
        }
    }
}
