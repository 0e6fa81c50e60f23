namespace Hearthside.Game.Scenes.Kit;

/// <summary>Builds the primitive parts the prefabs are made of.</summary>
public static class Shapes
{
    /// <summary>A child object drawn as a primitive; scale is the shape's size in metres.</summary>
    public static SceneObject Part(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 position, Vector3 size, Material material, bool isStatic = false, Vector3? euler = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;

        // Every primitive fills the unit box, so the scale is the size the part spans.
        o.Transform.LocalScale = size;
        if (euler is { } e)
        {
            o.Transform.LocalRotation = MathUtil.Euler(e);
        }

        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.IsStatic = isStatic;
        return o;
    }

    /// <summary>A static box with a solid collider of its own size: walls, counters, fences.</summary>
    public static SceneObject Solid(SceneObject parent, string name, Vector3 position, Vector3 size, Material material, float yaw = 0f)
    {
        var o = Part(parent, name, PrimitiveMesh.Cube, position, size, material, isStatic: true, euler: yaw == 0f ? null : new Vector3(0, yaw, 0));
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>An empty object placed in its parent.</summary>
    public static SceneObject Empty(SceneObject? parent, string name, Vector3 position, float yaw = 0f, bool active = true)
    {
        var o = new SceneObject(name, parent, active);
        o.Transform.LocalPosition = position;
        if (yaw != 0f)
        {
            o.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        }

        return o;
    }

    /// <summary>A trigger box on the ignore-raycast layer, as every zone is.</summary>
    public static BoxCollider Zone(SceneObject o, Vector3 size, Vector3? center = null)
    {
        o.Layer = Layers.IgnoreRaycast;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center ?? new Vector3(0, size.Y / 2f, 0);
        return box;
    }
}
