/*
 * Holds a box as two corners and answers overlap, containment and ray queries from them. Nothing
 * sorts the corners, so Min must stay at or below Max on each axis; negative extents or too
 * negative a margin break that.
 */
using System.Numerics;

namespace Hearthside.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>
    /// Touching faces count as overlap.
    /// </summary>
    public bool Intersects(in Bounds o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public Bounds Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public static Bounds FromCenterExtents(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    /// <summary>Distance along a ray to where it enters the box, or null when it misses.</summary>
    public float? IntersectRay(Vector3 origin, Vector3 dir, float maxDistance)
    {
        // The range of the ray inside the slabs tested so far, in multiples of dir's length.
        // Starting at 0 means an origin inside the box returns 0.
        var tmin = 0f;
        var tmax = maxDistance;
        for (var a = 0; a < 3; a++)
        {
            var o = a == 0 ? origin.X : a == 1 ? origin.Y : origin.Z;
            var d = a == 0 ? dir.X : a == 1 ? dir.Y : dir.Z;
            var mn = a == 0 ? Min.X : a == 1 ? Min.Y : Min.Z;
            var mx = a == 0 ? Max.X : a == 1 ? Max.Y : Max.Z;
            // Parallel to this slab: dividing would be meaningless, so only the origin's position
            // decides.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < mn || o > mx)
                {
                    return null;
                }

                continue;
            }

            var t1 = (mn - o) / d;
            var t2 = (mx - o) / d;
            // A negative direction meets the max face first.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax)
            {
                return null;
            }
        }

        return tmin;
    }
}
