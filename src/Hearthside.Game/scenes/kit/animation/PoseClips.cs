/*
 * Computes each clip's pose directly from sines, fixed angles and a short ease, keeping no state
 * between calls. PoseBlender calls Sample for a clip, then either adds the result by weight (idle,
 * walk, run) or blends it over the pose so far, using Owned and OwnsLift to decide what the clip
 * may change. A joint that a clip owns but does not write is therefore pulled to zero, while one
 * it writes but does not own has no effect when layered. Masks and the poses written here must
 * agree on that.
 */
namespace Hearthside.Game.Scenes.Kit.Animation;

/// <summary>
/// The clips, made from a few curves each. Angles are degrees: a positive pitch swings a limb back (a knee
/// bends, an elbow opens), a negative one forward; a roll lifts an arm out to its side (negative on the
/// left); the body's positive pitch leans the figure forward.
/// </summary>
public static class PoseClips
{
    /// <summary>
    /// Leaves legs, knees and body to the clips below, so a figure can walk while carrying.
    /// </summary>
    private static readonly bool[] Upper = Mask(PoseJoint.ArmL, PoseJoint.ArmR, PoseJoint.ElbowL, PoseJoint.ElbowR, PoseJoint.Head);
    /// <summary>
    /// The head is left out, so during a throw it keeps the angle the earlier clips gave it.
    /// </summary>
    private static readonly bool[] Arms = Mask(PoseJoint.ArmL, PoseJoint.ArmR, PoseJoint.ElbowL, PoseJoint.ElbowR);
    private static readonly bool[] RightArm = Mask(PoseJoint.ArmR, PoseJoint.ElbowR, PoseJoint.Head);
    /// <summary>
    /// Used for the clips that take over the figure. Joints they leave unwritten fade to zero,
    /// which is how sitting straightens a body that was leaning into a run.
    /// </summary>
    private static readonly bool[] Whole = Enumerable.Repeat(true, Pose.JointCount).ToArray();

    /// <summary>The joints a clip owns when it lies on top of another.</summary>
    public static ReadOnlySpan<bool> Owned(PoseClip clip) => clip switch
    {
        PoseClip.Carry => Upper,
        PoseClip.Throw => Arms,
        PoseClip.Wave => RightArm,
        _ => Whole,
    };

    /// <summary>Whether a clip also sets how high the body is carried.</summary>
    public static bool OwnsLift(PoseClip clip) => clip is PoseClip.Jump or PoseClip.Sit or PoseClip.Pedal or PoseClip.Cheer or PoseClip.Sad;

    /// <summary>
    /// Writes a clip's pose: <paramref name="phase"/> is the stride (radians, it advances with the distance
    /// walked or pedalled), <paramref name="time"/> the running clock and <paramref name="age"/> how long the
    /// clip has been asked for (one-shot clips such as a throw play out over it).
    /// </summary>
    public static void Sample(PoseClip clip, float phase, float time, float age, Pose pose)
    {
        // The blender reuses one sample pose for clip after clip, so without this the angles of
        // the previous clip would leak into joints this one does not write.
        pose.Clear();
        // One full turn of the phase is two steps. Walk and run read the same sine and cosine, so
        // their weighted sum stays in step while the speed changes.
        var s = MathF.Sin(phase);
        var c = MathF.Cos(phase);
        switch (clip)
        {
            case PoseClip.Idle:
                {
                    // One slow sine moves both arms and the lift, so they rise and fall together;
                    // the arm roll varies by one degree about 3.
                    var breath = MathF.Sin(time * 2.1f);
                    pose[PoseJoint.ArmL] = new Vector3(2f, 0, -3f - breath);
                    pose[PoseJoint.ArmR] = new Vector3(2f, 0, 3f + breath);
                    pose[PoseJoint.ElbowL] = new Vector3(-8f, 0, 0);
                    pose[PoseJoint.ElbowR] = new Vector3(-8f, 0, 0);
                    pose[PoseJoint.KneeL] = new Vector3(2f, 0, 0);
                    pose[PoseJoint.KneeR] = new Vector3(2f, 0, 0);
                    // Nod and turn run at different rates, so the look around does not repeat as
                    // one short loop.
                    pose[PoseJoint.Head] = new Vector3(MathF.Sin(time * 0.7f) * 3f, MathF.Sin(time * 0.45f) * 12f, 0);
                    pose[PoseJoint.Body] = new Vector3(0, 0, MathF.Sin(time * 0.9f) * 1.2f);
                    pose.Lift = breath * 0.004f;
                    break;
                }

            case PoseClip.Walk:
                // At s = 1 the left leg is 28 degrees back and the right 28 forward; the arms
                // below take the opposite signs to balance them.
                pose[PoseJoint.LegL] = new Vector3(28f * s, 0, 0);
                pose[PoseJoint.LegR] = new Vector3(-28f * s, 0, 0);
                // The left leg travels from back to front while c is negative, so the knee bends
                // only then, up to 48 degrees at mid-swing, and clears the ground. The right knee
                // does the same half a turn later.
                pose[PoseJoint.KneeL] = new Vector3(6f + (42f * MathF.Max(0f, -c)), 0, 0);
                pose[PoseJoint.KneeR] = new Vector3(6f + (42f * MathF.Max(0f, c)), 0, 0);
                pose[PoseJoint.ArmL] = new Vector3(-24f * s, 0, -3f);
                pose[PoseJoint.ArmR] = new Vector3(24f * s, 0, 3f);
                // Each elbow bends further only while its own arm is swinging forward, from -12 to
                // -30 degrees.
                pose[PoseJoint.ElbowL] = new Vector3(-12f - (18f * MathF.Max(0f, s)), 0, 0);
                pose[PoseJoint.ElbowR] = new Vector3(-12f - (18f * MathF.Max(0f, -s)), 0, 0);
                pose[PoseJoint.Head] = new Vector3(-2f, 0, 0);
                pose[PoseJoint.Body] = new Vector3(3f, 0, s * 2f);
                // The body is highest as the legs pass each other (c = ±1) and lowest at full
                // stretch, which gives two bobs per full turn.
                pose.Lift = MathF.Abs(c) * 0.03f;
                break;
            case PoseClip.Run:
                // Same pattern as the walk with wider swings, but the elbows stay bent at a fixed
                // angle and the body also twists with the stride.
                pose[PoseJoint.LegL] = new Vector3(46f * s, 0, 0);
                pose[PoseJoint.LegR] = new Vector3(-46f * s, 0, 0);
                pose[PoseJoint.KneeL] = new Vector3(14f + (80f * MathF.Max(0f, -c)), 0, 0);
                pose[PoseJoint.KneeR] = new Vector3(14f + (80f * MathF.Max(0f, c)), 0, 0);
                pose[PoseJoint.ArmL] = new Vector3(-45f * s, 0, -6f);
                pose[PoseJoint.ArmR] = new Vector3(45f * s, 0, 6f);
                pose[PoseJoint.ElbowL] = new Vector3(-75f, 0, 0);
                pose[PoseJoint.ElbowR] = new Vector3(-75f, 0, 0);
                pose[PoseJoint.Head] = new Vector3(-8f, 0, 0);
                pose[PoseJoint.Body] = new Vector3(11f, s * 4f, s * 2f);
                pose.Lift = MathF.Abs(c) * 0.06f;
                break;
            case PoseClip.Carry:
                // Both hands held out in front under what is carried, leaning back a little against its weight.
                pose[PoseJoint.ArmL] = new Vector3(-52f, 0, 8f);
                pose[PoseJoint.ArmR] = new Vector3(-52f, 0, -8f);
                pose[PoseJoint.ElbowL] = new Vector3(-42f, 0, 0);
                pose[PoseJoint.ElbowR] = new Vector3(-42f, 0, 0);
                pose[PoseJoint.Head] = new Vector3(6f, 0, 0);
                break;
            case PoseClip.Throw:
                {
                    // Up and back over the shoulder, then forward and through.
                    var u = Smooth(Math.Clamp(age / 0.45f, 0f, 1f));
                    pose[PoseJoint.ArmR] = new Vector3(Lerp(-165f, -35f, u), 0, Lerp(20f, 4f, u));
                    pose[PoseJoint.ElbowR] = new Vector3(Lerp(-95f, -8f, u), 0, 0);
                    pose[PoseJoint.ArmL] = new Vector3(Lerp(-60f, 10f, u), 0, -10f);
                    pose[PoseJoint.ElbowL] = new Vector3(-20f, 0, 0);
                    break;
                }

            case PoseClip.Wave:
                pose[PoseJoint.ArmR] = new Vector3(-12f, 0, 150f);
                // The forearm alone swings, about 1.4 times a second, while the upper arm stays
                // raised.
                pose[PoseJoint.ElbowR] = new Vector3(0, 0, 28f * MathF.Sin(time * 9f));
                pose[PoseJoint.Head] = new Vector3(-6f, 0, 6f);
                break;
            case PoseClip.Jump:
                // Uneven legs keep the tuck from looking mirrored. Lift stays zero, and since the
                // clip owns it, the walk's bob fades out in the air.
                pose[PoseJoint.LegL] = new Vector3(-38f, 0, 0);
                pose[PoseJoint.LegR] = new Vector3(-22f, 0, 0);
                pose[PoseJoint.KneeL] = new Vector3(70f, 0, 0);
                pose[PoseJoint.KneeR] = new Vector3(55f, 0, 0);
                // Arms swung up and forward for the lift.
                pose[PoseJoint.ArmL] = new Vector3(-125f, 0, -18f);
                pose[PoseJoint.ArmR] = new Vector3(-125f, 0, 18f);
                pose[PoseJoint.ElbowL] = new Vector3(-25f, 0, 0);
                pose[PoseJoint.ElbowR] = new Vector3(-25f, 0, 0);
                pose[PoseJoint.Head] = new Vector3(-8f, 0, 0);
                pose[PoseJoint.Body] = new Vector3(6f, 0, 0);
                break;
            case PoseClip.Sit:
                // The thigh's -84 and the knee's +84 cancel, so the shins hang straight down;
                // change them as a pair.
                pose[PoseJoint.LegL] = new Vector3(-84f, 0, -3f);
                pose[PoseJoint.LegR] = new Vector3(-84f, 0, 3f);
                pose[PoseJoint.KneeL] = new Vector3(84f, 0, 0);
                pose[PoseJoint.KneeR] = new Vector3(84f, 0, 0);
                pose[PoseJoint.ArmL] = new Vector3(-28f, 0, -6f);
                pose[PoseJoint.ArmR] = new Vector3(-28f, 0, 6f);
                pose[PoseJoint.ElbowL] = new Vector3(-48f, 0, 0);
                pose[PoseJoint.ElbowR] = new Vector3(-48f, 0, 0);
                pose[PoseJoint.Head] = new Vector3(MathF.Sin(time * 0.6f) * 3f, MathF.Sin(time * 0.4f) * 14f, 0);
                break;
            case PoseClip.Pedal:
                // The legs work half a turn apart. At s = 1 the left thigh is raised to -74 with
                // its knee at 98, and at s = -1 they are at -30 and 46.
                pose[PoseJoint.LegL] = new Vector3(-52f - (22f * s), 0, 0);
                pose[PoseJoint.LegR] = new Vector3(-52f + (22f * s), 0, 0);
                pose[PoseJoint.KneeL] = new Vector3(72f + (26f * s), 0, 0);
                pose[PoseJoint.KneeR] = new Vector3(72f - (26f * s), 0, 0);
                pose[PoseJoint.ArmL] = new Vector3(-62f, 0, 6f);
                pose[PoseJoint.ArmR] = new Vector3(-62f, 0, -6f);
                pose[PoseJoint.ElbowL] = new Vector3(-18f, 0, 0);
                pose[PoseJoint.ElbowR] = new Vector3(-18f, 0, 0);
                pose[PoseJoint.Head] = new Vector3(-16f, 0, 0);
                pose[PoseJoint.Body] = new Vector3(18f, 0, s * 2f);
                break;
            case PoseClip.Cheer:
                {
                    // Arms up and little jumps for joy.
                    var hop = MathF.Max(0f, MathF.Sin(time * 6.5f));
                    // Twice the hop's rate, so the arms shake two times per hop.
                    var shake = MathF.Sin(time * 13f) * 10f;
                    pose[PoseJoint.ArmL] = new Vector3(-10f, 0, -155f - shake);
                    pose[PoseJoint.ArmR] = new Vector3(-10f, 0, 155f + shake);
                    pose[PoseJoint.ElbowL] = new Vector3(-15f, 0, 0);
                    pose[PoseJoint.ElbowR] = new Vector3(-15f, 0, 0);
                    pose[PoseJoint.KneeL] = new Vector3(30f * hop, 0, 0);
                    pose[PoseJoint.KneeR] = new Vector3(30f * hop, 0, 0);
                    pose[PoseJoint.LegL] = new Vector3(-12f * hop, 0, 0);
                    pose[PoseJoint.LegR] = new Vector3(-12f * hop, 0, 0);
                    pose[PoseJoint.Head] = new Vector3(-14f, 0, 0);
                    pose.Lift = hop * 0.16f;
                    break;
                }

            case PoseClip.Sad:
                pose[PoseJoint.Head] = new Vector3(28f, MathF.Sin(time * 0.8f) * 6f, 0);
                pose[PoseJoint.ArmL] = new Vector3(6f, 0, 2f);
                pose[PoseJoint.ArmR] = new Vector3(6f, 0, -2f);
                pose[PoseJoint.ElbowL] = new Vector3(-4f, 0, 0);
                pose[PoseJoint.ElbowR] = new Vector3(-4f, 0, 0);
                pose[PoseJoint.KneeL] = new Vector3(6f, 0, 0);
                pose[PoseJoint.KneeR] = new Vector3(6f, 0, 0);
                pose[PoseJoint.Body] = new Vector3(9f, 0, 0);
                // Lowers the figure slightly to go with the bent knees.
                pose.Lift = -0.02f;
                break;
        }
    }

    private static bool[] Mask(params PoseJoint[] joints)
    {
        // Indexed by the joint's enum value and as long as a pose, because BlendTowards reads one
        // flag per joint.
        var mask = new bool[Pose.JointCount];
        foreach (var j in joints)
        {
            mask[(int)j] = true;
        }

        return mask;
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// Eases in and out with zero slope at both ends: 0.25 gives about 0.16. It expects an input
    /// from 0 to 1, which the caller ensures by clamping.
    /// </summary>
    private static float Smooth(float t) => t * t * (3f - (2f * t));
}
