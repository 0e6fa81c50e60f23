namespace Hearthside.Game.Scenes.Kit.Animation;

/// <summary>
/// One moment of a clip: an angle (degrees, pitch/yaw/roll) per joint and how far the body is lifted.
/// Poses blend by their angles, which stay small enough for that to look right.
/// </summary>
public sealed class Pose
{
    public const int JointCount = 10;

    public Vector3[] Angles { get; } = new Vector3[JointCount];

    public float Lift { get; set; }

    public Vector3 this[PoseJoint joint]
    {
        get => Angles[(int)joint];
        set => Angles[(int)joint] = value;
    }

    public void Clear()
    {
        Array.Clear(Angles);
        Lift = 0f;
    }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Angles, Angles, JointCount);
        Lift = other.Lift;
    }

    /// <summary>Adds <paramref name="weight"/> of another pose (for a weighted sum).</summary>
    public void Add(Pose other, float weight)
    {
        for (var i = 0; i < JointCount; i++)
        {
            Angles[i] += other.Angles[i] * weight;
        }

        Lift += other.Lift * weight;
    }

    /// <summary>Moves the joints a clip owns <paramref name="weight"/> of the way to it (0 keeps this pose, 1 takes the clip's).</summary>
    public void BlendTowards(Pose other, float weight, ReadOnlySpan<bool> owned, bool ownsLift)
    {
        for (var i = 0; i < JointCount; i++)
        {
            if (owned[i])
            {
                Angles[i] = Vector3.Lerp(Angles[i], other.Angles[i], weight);
            }
        }

        if (ownsLift)
        {
            Lift += (other.Lift - Lift) * weight;
        }
    }
}
