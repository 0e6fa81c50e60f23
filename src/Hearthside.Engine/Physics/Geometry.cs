/*
 * Answers every question from the shapes alone and keeps no state, so a call depends only on its
 * arguments. Shapes fall into two families: boxes, worked on in their own rotated frame, and round
 * shapes, handled as the segment A to B with a radius. PhysicsWorld calls Penetration for its step
 * and overlap queries and Raycast for its ray queries. Penetration sorts a pair by family, cuts a
 * round shape down to its nearest centre point and compares distances, while two boxes go through
 * a separating axis test. Raycast picks one solver per shape kind.
 */
using System.Numerics;

namespace Hearthside.Engine.Physics;

/// <summary>Closest points, overlaps and ray hits between the three collider shapes.</summary>
internal static class Geometry
{
    /// <summary>
    /// The shape counts as solid, so a point inside comes back unchanged.
    /// </summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return ClosestOnBox(s, p);
            default:
                // Spheres and capsules share this path, which needs a sphere's A and B both at its
                // centre, as in the OverlapSphere probe.
                var q = ClosestOnSegment(s.A, s.B, p);
                var d = p - q;
                var len = d.Length();
                return len <= s.Radius ? p : q + (d / len * s.Radius);
        }
    }

    /// <summary>
    /// In the box's own frame the nearest point is a clamp per axis: with half extents of 1, local
    /// (3, 0.5, -2) becomes (1, 0.5, -1).
    /// </summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var inv = Quaternion.Inverse(box.Rotation);
        var local = Vector3.Transform(p - box.Center, inv);
        local = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return box.Center + Vector3.Transform(local, box.Rotation);
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // A segment with no length would divide by zero below; either end will do.
        if (len2 < 1e-12f)
        {
            return a;
        }

        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Closest points between two segments.</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
        {
            return (p1, p2);
        }

        // The first segment is a point, so only t is left: p1 projected on the second segment.
        if (a < 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                // Nearest point of the first segment to the endless second line. Parallel segments
                // give a zero denominator and have many equally near pairs, so s = 0 is taken and
                // t follows from it.
                s = denom > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denom, 0, 1) : 0;
                t = ((b * s) + f) / e;
                // Once t is forced to an end, the earlier s no longer fits and is solved again for
                // that end. With (0,0,0)-(2,0,0) and (3,1,0)-(3,3,0), t comes out as -0.5, becomes
                // 0, and s = 6/4 is clamped to 1, giving (2,0,0) and (3,1,0).
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }

        return (p1 + (d1 * s), p2 + (d2 * t));
    }

    /// <summary>
    /// Whether two shapes overlap (or come within <paramref name="skin"/> of it); when they do, <paramref name="normal"/> points from b towards a and
    /// moving a by normal * depth separates them.
    /// </summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point, float skin = 0f)
    {
        // With a positive skin, depth can be negative on a true result: a gap of 0.005 under a
        // skin of 0.01 returns depth -0.005. Callers that push shapes apart must check its sign,
        // as PhysicsWorld.Resolve does.
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxBox(a, b, out normal, out depth, out point, skin);
        }

        if (a.Kind == ShapeKind.Box)
        {
            // Both-box pairs have already returned, so b is round and the swapped call goes only
            // one level deep. The normal is turned back to point from b to a; the point stays on
            // the box in either order.
            var hit = Penetration(b, a, out normal, out depth, out point, skin);
            normal = -normal;
            return hit;
        }

        if (b.Kind == ShapeKind.Box)
        {
            var p = a.Kind == ShapeKind.Sphere ? a.Center : ClosestOnSegmentToBox(a.A, a.B, b);
            return RoundPointBox(p, a.Radius, b, out normal, out depth, out point, skin);
        }

        var (pa, pb) = ClosestBetweenSegments(a.A, a.B, b.A, b.B);
        return RoundPoints(pa, a.Radius, pb, b.Radius, out normal, out depth, out point, skin);
    }

    /// <summary>
    /// Goes back and forth between box and segment, each round bringing the two points no further
    /// apart. It starts from the middle and stops after four rounds, so the result is an
    /// approximation.
    /// </summary>
    private static Vector3 ClosestOnSegmentToBox(Vector3 a, Vector3 b, in WorldShape box)
    {
        var s = (a + b) * 0.5f;
        for (var i = 0; i < 4; i++)
        {
            var q = ClosestOnBox(box, s);
            s = ClosestOnSegment(a, b, q);
        }

        return s;
    }

    private static bool RoundPoints(Vector3 pa, float ra, Vector3 pb, float rb, out Vector3 normal, out float depth, out Vector3 point, float skin)
    {
        var d = pa - pb;
        var dist = d.Length();
        depth = ra + rb - dist;
        // Centres that coincide, such as crossing capsule axes, give no direction, so up is used
        // to keep the normal at unit length.
        normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
        point = pb + (normal * rb);
        return depth > -skin;
    }

    private static bool RoundPointBox(Vector3 p, float r, in WorldShape box, out Vector3 normal, out float depth, out Vector3 point, float skin)
    {
        var inv = Quaternion.Inverse(box.Rotation);
        var local = Vector3.Transform(p - box.Center, inv);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        // Clamping changed something, so the centre is outside the box and the clamped point is
        // the nearest on its surface.
        if (clamped != local)
        {
            var q = box.Center + Vector3.Transform(clamped, box.Rotation);
            var d = p - q;
            var dist = d.Length();
            depth = r - dist;
            normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
            point = q;
            return depth > -skin;
        }

        // The centre is inside the box: leave through the nearest face.
        var dx = h.X - MathF.Abs(local.X);
        var dy = h.Y - MathF.Abs(local.Y);
        var dz = h.Z - MathF.Abs(local.Z);
        Vector3 n;
        float face;
        // On a tie X goes before Y and Y before Z, so a centred point in a cube leaves along X, on
        // the positive side.
        if (dx <= dy && dx <= dz)
        {
            n = new Vector3(MathF.Sign(local.X) == 0 ? 1 : MathF.Sign(local.X), 0, 0);
            face = dx;
        }
        else if (dy <= dz)
        {
            n = new Vector3(0, MathF.Sign(local.Y) == 0 ? 1 : MathF.Sign(local.Y), 0);
            face = dy;
        }
        else
        {
            n = new Vector3(0, 0, MathF.Sign(local.Z) == 0 ? 1 : MathF.Sign(local.Z));
            face = dz;
        }

        normal = Vector3.Transform(n, box.Rotation);
        // The centre must first reach the face and then go a full radius beyond it. With half
        // extents of 1, local x = 0.8 and radius 0.5, depth is 0.2 + 0.5 = 0.7, which puts the
        // centre at 1.5.
        depth = face + r;
        point = p + (normal * face);
        return true;
    }

    /// <summary>
    /// Two boxes are apart exactly when their shadows are apart on a face normal of either or on a
    /// cross product of their edges: 3 + 3 + 9 = 15 axes at most. The axis of least overlap gives
    /// the normal and depth.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point, float skin)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        var ax = a.AxisX;
        var ay = a.AxisY;
        var az = a.AxisZ;
        var bx = b.AxisX;
        var by = b.AxisY;
        var bz = b.AxisZ;
        axes[0] = ax;
        axes[1] = ay;
        axes[2] = az;
        axes[3] = bx;
        axes[4] = by;
        axes[5] = bz;
        var n = 6;
        Span<Vector3> aa = stackalloc Vector3[] { ax, ay, az };
        Span<Vector3> ba = stackalloc Vector3[] { bx, by, bz };
        foreach (var u in aa)
        {
            foreach (var v in ba)
            {
                var c = Vector3.Cross(u, v);
                // Parallel edges have a cross product near zero, which cannot be normalised and
                // adds nothing to the face axes, so n may end below 15.
                if (c.LengthSquared() > 1e-6f)
                {
                    axes[n++] = Vector3.Normalize(c);
                }
            }
        }

        var delta = a.Center - b.Center;
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        for (var i = 0; i < n; i++)
        {
            var axis = axes[i];
            var ra = Project(a, ax, ay, az, axis);
            var rb = Project(b, bx, by, bz, axis);
            var dist = Vector3.Dot(delta, axis);
            var overlap = ra + rb - MathF.Abs(dist);
            // One separating axis settles it. With no skin, boxes that only touch have overlap 0
            // and do not count.
            if (overlap <= -skin)
            {
                point = default;
                depth = 0f;
                return false;
            }

            // Face axes first and a small bias keep resting contacts on faces, not edges.
            var biased = i < 6 ? overlap : overlap * 1.05f;
            // The biased value only decides the choice; the true overlap is stored. Against a face
            // overlap of 0.100, an edge overlap of 0.097 counts as 0.102 and loses.
            if (biased < depth)
            {
                depth = overlap;
                // delta runs from b to a, so this sign makes the normal point towards a.
                normal = dist >= 0 ? axis : -axis;
            }
        }

        // When a's centre lies inside b, this is that centre itself, not a point on b's surface.
        point = ClosestOnBox(b, a.Center);
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on a unit axis: half extents (1, 2, 3) on an axis midway
    /// between x and y give 0.707 + 1.414 = 2.121.
    /// </summary>
    private static float Project(in WorldShape s, Vector3 x, Vector3 y, Vector3 z, Vector3 axis) =>
        (s.HalfExtents.X * MathF.Abs(Vector3.Dot(x, axis))) + (s.HalfExtents.Y * MathF.Abs(Vector3.Dot(y, axis))) + (s.HalfExtents.Z * MathF.Abs(Vector3.Dot(z, axis)));

    /// <summary>Ray against a shape from the outside; a ray that starts inside does not hit it.</summary>
    public static bool Raycast(in WorldShape s, Vector3 o, Vector3 d, float max, out float t, out Vector3 normal)
    {
        // Read t and normal only after a true result, since a sphere beyond max leaves its
        // distance in t.
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return RayBox(s, o, d, max, out t, out normal);
            case ShapeKind.Sphere:
                return RaySphere(s.Center, s.Radius, o, d, max, out t, out normal);
            default:
                return RayCapsule(s, o, d, max, out t, out normal);
        }
    }

    private static bool RayBox(in WorldShape s, Vector3 o, Vector3 d, float max, out float t, out Vector3 normal)
    {
        var inv = Quaternion.Inverse(s.Rotation);
        var lo = Vector3.Transform(o - s.Center, inv);
        var ld = Vector3.Transform(d, inv);
        var h = s.HalfExtents;
        t = 0f;
        normal = default;
        if (MathF.Abs(lo.X) <= h.X && MathF.Abs(lo.Y) <= h.Y && MathF.Abs(lo.Z) <= h.Z)
        {
            return false;
        }

        // The ray is inside the box while it is between all three pairs of faces, so tmin keeps
        // the latest entry and tmax the earliest exit. Starting them at 0 and max drops hits
        // behind the origin or out of range.
        var tmin = 0f;
        var tmax = max;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var a = 0; a < 3; a++)
        {
            var oo = a == 0 ? lo.X : a == 1 ? lo.Y : lo.Z;
            var dd = a == 0 ? ld.X : a == 1 ? ld.Y : ld.Z;
            var hh = a == 0 ? h.X : a == 1 ? h.Y : h.Z;
            if (MathF.Abs(dd) < 1e-9f)
            {
                // Parallel to this pair of faces, the ray is between them for its whole length or
                // not at all.
                if (oo < -hh || oo > hh)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-hh - oo) / dd;
            var t2 = (hh - oo) / dd;
            var sign = -1f;
            // Against the axis the far face is met first, so the distances swap and the normal
            // turns positive. From x = 5 heading to -x at half extent 1, 6 and 4 become 4 and 6,
            // and the normal is +x.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > tmin)
            {
                tmin = t1;
                enterAxis = a;
                enterSign = sign;
            }

            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax)
            {
                return false;
            }
        }

        // Without an entry ahead of the origin there is no face to take a normal from.
        if (enterAxis < 0)
        {
            return false;
        }

        t = tmin;
        var ln = enterAxis == 0 ? new Vector3(enterSign, 0, 0) : enterAxis == 1 ? new Vector3(0, enterSign, 0) : new Vector3(0, 0, enterSign);
        normal = Vector3.Transform(ln, s.Rotation);
        return true;
    }

    private static bool RaySphere(Vector3 c, float r, Vector3 o, Vector3 d, float max, out float t, out Vector3 normal)
    {
        var m = o - c;
        var b = Vector3.Dot(m, d);
        var cc = Vector3.Dot(m, m) - (r * r);
        t = 0f;
        normal = default;
        if (cc <= 0f)
        {
            return false;
        }

        if (b > 0f)
        {
            return false;
        }

        // Needs d at unit length, as the quadratic leaves out its squared length. From x = -5
        // along +x at a unit sphere on the origin, b = -5, cc = 24 and disc = 1, so t = 5 - 1 = 4.
        var disc = (b * b) - cc;
        if (disc < 0f)
        {
            return false;
        }

        t = -b - MathF.Sqrt(disc);
        if (t > max)
        {
            return false;
        }

        normal = Vector3.Normalize(o + (d * t) - c);
        return true;
    }

    private static bool RayCapsule(in WorldShape s, Vector3 o, Vector3 d, float max, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var r = s.Radius;
        if (Vector3.DistanceSquared(ClosestOnSegment(s.A, s.B, o), o) <= r * r)
        {
            return false;
        }

        var best = float.MaxValue;
        var bestN = Vector3.Zero;
        var axis = s.B - s.A;
        var len = axis.Length();
        if (len > 1e-6f)
        {
            var u = axis / len;
            var mo = o - s.A;
            // Removing the part along the axis turns the capsule's side into a circle in the plane
            // across it. A ray along the axis leaves a near zero and can only hit the ends.
            var dPerp = d - (u * Vector3.Dot(d, u));
            var mPerp = mo - (u * Vector3.Dot(mo, u));
            var a = Vector3.Dot(dPerp, dPerp);
            var b = Vector3.Dot(dPerp, mPerp);
            var c = Vector3.Dot(mPerp, mPerp) - (r * r);
            var disc = (b * b) - (a * c);
            if (a > 1e-9f && disc >= 0f)
            {
                var tc = (-b - MathF.Sqrt(disc)) / a;
                if (tc >= 0f && tc <= max)
                {
                    var p = o + (d * tc);
                    var along = Vector3.Dot(p - s.A, u);
                    // Beyond either end the side does not exist, and the end spheres decide.
                    if (along >= 0f && along <= len)
                    {
                        best = tc;
                        bestN = Vector3.Normalize(p - (s.A + (u * along)));
                    }
                }
            }
        }

        // The two end spheres, without an array per ray.
        for (var k = 0; k < 2; k++)
        {
            // A sphere's surface inside the capsule cannot win wrongly, because a ray from outside
            // crosses the side before reaching it and the smaller distance is kept.
            if (RaySphere(k == 0 ? s.A : s.B, r, o, d, max, out var ts, out var ns) && ts < best)
            {
                best = ts;
                bestN = ns;
            }
        }

        // Nothing hit leaves best at its start, which an unbounded ray must not report as a hit.
        if (best == float.MaxValue || best > max)
        {
            return false;
        }

        t = best;
        normal = bestN;
        return true;
    }
}
