/*
 * Solves each leg as a two-bone chain in LateUpdate, from the current poses of the rider and
 * pedals, and keeps no state between frames. For each side it takes the hip-to-pedal line, finds
 * the knee from the two bone lengths, then has Place stretch the thigh and shin between the
 * joints. The arrays are parallel: one index means the same leg in all of them, and each needs two
 * slots.
 */
namespace Hearthside.Game.Packages;

/// <summary>Keeps a seated rider's feet on the turning pedals: each leg bends at the knee to reach its pedal.</summary>
public sealed class PedalingLegs : ScriptComponent
{
    public Transform? rider;
    public Transform?[] pedals = new Transform?[2];
    public Transform?[] thighs = new Transform?[2];
    public Transform?[] shins = new Transform?[2];
    public Transform?[] shoes = new Transform?[2];
    /// <summary>
    /// Hip joints in the rider's local space; TransformPoint takes them to world space.
    /// </summary>
    public Vector3[] hips = new Vector3[2];
    public float thighLength = 0.42f;
    public float shinLength = 0.46f;
    public float thickness = 0.11f;

    protected override void LateUpdate()
    {
        if (rider == null)
        {
            return;
        }

        for (var side = 0; side < 2; side++)
        {
            if (pedals[side] is not { } pedal || thighs[side] is not { } thigh || shins[side] is not { } shin)
            {
                continue;
            }

            var hip = rider.TransformPoint(hips[side]);
            var foot = pedal.Position + (rider.Up * 0.04f);
            var reach = foot - hip;
            // The lower bound keeps the division by 2 * d finite; the upper keeps the knee
            // slightly bent. With the default lengths d stops at about 0.879, so the ankle falls
            // short of a pedal farther away.
            var d = Math.Clamp(reach.Length(), 0.05f, (thighLength + shinLength) * 0.999f);
            var dir = Vector3.Normalize(reach);

            // The knee bends forward, in the plane of the leg and the rider's facing.
            var bend = rider.Forward - (dir * Vector3.Dot(rider.Forward, dir));
            // A leg pointing straight along the rider's facing leaves no perpendicular part to
            // normalize.
            bend = bend.LengthSquared() < 1e-6f ? rider.Forward : Vector3.Normalize(bend);
            // Law of cosines: a is the knee's distance along the hip-to-ankle line, h its offset
            // from it. With the default lengths and d = 0.7, a is about 0.325 and h about 0.266.
            var a = ((thighLength * thighLength) - (shinLength * shinLength) + (d * d)) / (2 * d);
            var h = MathF.Sqrt(MathF.Max(0f, (thighLength * thighLength) - (a * a)));
            var knee = hip + (dir * a) + (bend * h);
            var ankle = hip + (dir * d);
            Place(thigh, hip, knee);
            Place(shin, knee, ankle);
            if (shoes[side] is { } shoe)
            {
                shoe.Position = ankle + (rider.Forward * 0.04f) - (rider.Up * 0.02f);
                shoe.Rotation = rider.Rotation;
            }
        }
    }

    private void Place(Transform limb, Vector3 from, Vector3 to)
    {
        var d = to - from;
        var len = d.Length();
        if (len < 1e-4f)
        {
            return;
        }

        var dir = d / len;
        var dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f);
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        // The cross product vanishes when the limb is vertical, so up needs no turn and down takes
        // a half turn about X.
        limb.Rotation = axis.LengthSquared() < 1e-8f
            ? (dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
        limb.Position = (from + to) / 2;
        // Length goes on local Y, the axis just aligned with the limb, so a mesh one unit tall and
        // centred on its origin spans both joints.
        limb.LocalScale = new Vector3(thickness, len, thickness);
    }
}
