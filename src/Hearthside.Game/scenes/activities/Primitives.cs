/*
 * Creates the scene objects that props are made of, each placed relative to its parent. Part sets
 * position, size and angle directly, Span works them out from two end points with FromUp, and
 * Pivot makes an empty object for other parts to turn around.
 */
namespace Hearthside.Game.Scenes.Activities;

/// <summary>Places unit primitives (each filling -0.5..0.5) to build props from simple shapes.</summary>
public static class Primitives
{
    /// <summary>
    /// The meshes are one unit across, so scale is the size itself; euler is in degrees, and null
    /// means unrotated.
    /// </summary>
    public static SceneObject Part(string name, SceneObject parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Material material, Vector3? euler = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalRotation = MathUtil.Euler(euler ?? Vector3.Zero);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    /// <summary>A limb or tube of a given thickness from one point to another.</summary>
    public static SceneObject Span(string name, SceneObject parent, PrimitiveMesh mesh, Vector3 from, Vector3 to, float thickness, Material material)
    {
        var o = new SceneObject(name, parent);
        // The two points must differ, since a zero vector has no direction to normalize.
        var d = to - from;
        o.Transform.LocalPosition = (from + to) / 2;
        o.Transform.LocalRotation = FromUp(Vector3.Normalize(d));
        // The mesh's y axis is the one turned towards the target, so the length goes in y.
        o.Transform.LocalScale = new Vector3(thickness, d.Length(), thickness);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    public static SceneObject Pivot(string name, SceneObject parent, Vector3 position)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        return o;
    }

    private static Quaternion FromUp(Vector3 dir)
    {
        var up = Vector3.UnitY;
        var dot = Vector3.Dot(up, dir);
        // Near straight up or down the cross product shrinks to almost nothing and gives no usable
        // axis, so both cases are answered directly.
        if (dot > 0.9999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        // For dir (1, 0, 0) the axis is (0, 0, -1) and the angle 90 degrees.
        var axis = Vector3.Normalize(Vector3.Cross(up, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
