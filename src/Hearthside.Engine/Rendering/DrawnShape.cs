using System.Numerics;
using System.Runtime.CompilerServices;
using Hearthside.Engine.Runtime;

namespace Hearthside.Engine.Rendering;

/// <summary>
/// The space a renderer's shape takes in the world, for cameras and checks that go by what is drawn
/// rather than by colliders: its box in its own space (the unit box of a primitive, the vertices' box
/// of a custom mesh), a sphere round it, and segment and point tests. A primitive sphere is tested as
/// the ellipsoid it is; every other shape as its box.
/// </summary>
public static class DrawnShape
{
    [ProcessWide("measured from a mesh's own vertices, which never change; an entry goes with its mesh")]
    private static readonly ConditionalWeakTable<Mesh, StrongBox<(Vector3 Min, Vector3 Max)>> CustomBoxes = new();

    /// <summary>The shape's box in its object's own space.</summary>
    public static (Vector3 Min, Vector3 Max) LocalBox(MeshRenderer r)
    {
        if (r.CustomMesh is not { } mesh)
        {
            // A plane is flat; a hair of thickness lets segments meet it.
            return r.Mesh == PrimitiveMesh.Plane
                ? (new Vector3(-0.5f, -0.005f, -0.5f), new Vector3(0.5f, 0.005f, 0.5f))
                : (new Vector3(-0.5f), new Vector3(0.5f));
        }

        return CustomBoxes.GetValue(mesh, MeasureMesh).Value;
    }

    /// <summary>A sphere round the shape in the world.</summary>
    public static (Vector3 Centre, float Radius) WorldSphere(MeshRenderer r)
    {
        var (min, max) = LocalBox(r);
        var world = r.Transform.LocalToWorld;
        var centre = Vector3.Transform((min + max) * 0.5f, world);
        var half = (max - min) * 0.5f;
        // The half box's three edges carried into the world, added: never smaller than the shape.
        var x = new Vector3(world.M11, world.M12, world.M13) * half.X;
        var y = new Vector3(world.M21, world.M22, world.M23) * half.Y;
        var z = new Vector3(world.M31, world.M32, world.M33) * half.Z;
        return (centre, MathF.Sqrt(x.LengthSquared() + y.LengthSquared() + z.LengthSquared()));
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> meets the shape; <paramref name="t"/> is where it enters (0 at a, 1 at b; 0 when a is inside).</summary>
    public static bool SegmentHits(MeshRenderer r, Vector3 a, Vector3 b, out float t)
    {
        var la = r.Transform.InverseTransformPoint(a);
        var lb = r.Transform.InverseTransformPoint(b);
        var d = lb - la;
        if (!float.IsFinite(la.X + d.X))
        {
            // A shape scaled flat to nothing has no inside.
            t = 0f;
            return false;
        }

        if (r.CustomMesh == null && r.Mesh == PrimitiveMesh.Sphere)
        {
            return UnitSphereHit(la, d, out t);
        }

        var (min, max) = LocalBox(r);
        return BoxHit(la, d, min, max, out t);
    }

    /// <summary>Whether a point lies inside the shape.</summary>
    public static bool Contains(MeshRenderer r, Vector3 point)
    {
        var p = r.Transform.InverseTransformPoint(point);
        if (!float.IsFinite(p.X + p.Y + p.Z))
        {
            return false;
        }

        if (r.CustomMesh == null && r.Mesh == PrimitiveMesh.Sphere)
        {
            return p.LengthSquared() <= 0.25f;
        }

        var (min, max) = LocalBox(r);
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    }

    /// <summary>How far a point lies from the shape's box in the world (0 inside).</summary>
    public static float Distance(MeshRenderer r, Vector3 point)
    {
        var (min, max) = LocalBox(r);
        var local = r.Transform.InverseTransformPoint(point);
        var nearest = Vector3.Clamp(local, min, max);
        return Vector3.Distance(r.Transform.TransformPoint(nearest), point);
    }

    private static bool BoxHit(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float t)
    {
        var enter = 0f;
        var leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < min[axis] || oa > max[axis])
                {
                    t = 0f;
                    return false;
                }

                continue;
            }

            var t1 = (min[axis] - oa) / da;
            var t2 = (max[axis] - oa) / da;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave)
            {
                t = 0f;
                return false;
            }
        }

        t = enter;
        return true;
    }

    private static bool UnitSphereHit(Vector3 o, Vector3 d, out float t)
    {
        const float rr = 0.25f;
        t = 0f;
        var c = o.LengthSquared() - rr;
        if (c <= 0f)
        {
            return true;
        }

        var a = d.LengthSquared();
        var b = Vector3.Dot(o, d);
        var disc = (b * b) - (a * c);
        if (a < 1e-12f || b >= 0f || disc < 0f)
        {
            return false;
        }

        t = (-b - MathF.Sqrt(disc)) / a;
        return t <= 1f;
    }

    private static StrongBox<(Vector3 Min, Vector3 Max)> MeasureMesh(Mesh mesh)
    {
        if (mesh.Vertices.Length == 0)
        {
            return new((Vector3.Zero, Vector3.Zero));
        }

        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        return new((min, max));
    }
}
