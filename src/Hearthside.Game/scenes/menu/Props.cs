/*
 * Makes simple 3D objects from coloured primitives for the menu's scenes. Shape creates one mesh
 * object, while House and Tree place several shapes under an empty parent, so their parts use
 * local coordinates with the origin on the ground. Sun adds the light. Nothing is stored between
 * calls.
 */
namespace Hearthside.Game.Scenes.Menu;

/// <summary>Primitive shapes for the menu's 3D backdrops.</summary>
public static class Props
{
    /// <summary>
    /// Position, scale and rotation are local to the parent; a null parent makes a root object.
    /// Each call makes its own material, named after the shape, so recolouring one shape leaves the
    /// others alone.
    /// </summary>
    public static SceneObject Shape(string name, SceneObject? parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, Vector3? euler = null, bool shadows = true)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        if (euler is { } e)
        {
            o.Transform.LocalRotation = MathUtil.Euler(e);
        }

        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color, name);
        r.CastShadows = shadows;
        r.IsStatic = true;
        return o;
    }

    /// <summary>
    /// For a material the caller has made, such as the see-through shadow under a showroom car.
    /// Shadow casting and the static flag keep the renderer's defaults.
    /// </summary>
    public static SceneObject Shape(string name, SceneObject? parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    /// <summary>
    /// The parts are children of the turned parent, so yaw swings the whole house about its centre.
    /// The front, with door and windows, faces negative z.
    /// </summary>
    public static SceneObject House(string name, SceneObject parent, Vector3 at, Color walls, Color roof, float yaw = 0f)
    {
        var house = new SceneObject(name, parent);
        house.Transform.LocalPosition = at;
        house.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        Shape("Walls", house, PrimitiveMesh.Cube, new Vector3(0, 1.6f, 0), new Vector3(5, 3.2f, 4), walls);
        // A ridge roof from two tilted slabs.
        Shape("RoofL", house, PrimitiveMesh.Cube, new Vector3(-1.3f, 3.95f, 0), new Vector3(3.2f, 0.3f, 4.5f), roof, new Vector3(0, 0, 32));
        // Mirrors the left slab. Tilted by 32, each slab's inner end reaches about x 0 and height
        // 4.8, and its outer end overhangs the wall at 2.5 by about 0.16.
        Shape("RoofR", house, PrimitiveMesh.Cube, new Vector3(1.3f, 3.95f, 0), new Vector3(3.2f, 0.3f, 4.5f), roof, new Vector3(0, 0, -32));
        // Fills the gap between the wall top at 3.2 and the slabs; 3.9 deep against the walls' 4,
        // it stays just behind their faces.
        Shape("Gable", house, PrimitiveMesh.Cube, new Vector3(0, 3.5f, 0), new Vector3(3.2f, 0.9f, 3.9f), walls);
        // The wall face is at z -2 and the door spans -2.06 to -1.98, so it stands slightly proud
        // and the two surfaces do not flicker. The windows do the same.
        Shape("Door", house, PrimitiveMesh.Cube, new Vector3(0, 0.9f, -2.02f), new Vector3(0.9f, 1.8f, 0.08f), Color.FromHex("#7A4A2A"));
        Shape("WindowL", house, PrimitiveMesh.Cube, new Vector3(-1.5f, 2f, -2.02f), new Vector3(0.9f, 0.8f, 0.08f), Color.FromHex("#CFEFFF"));
        Shape("WindowR", house, PrimitiveMesh.Cube, new Vector3(1.5f, 2f, -2.02f), new Vector3(0.9f, 0.8f, 0.08f), Color.FromHex("#CFEFFF"));
        return house;
    }

    public static SceneObject Tree(string name, SceneObject parent, Vector3 at, float size = 1f)
    {
        var tree = new SceneObject(name, parent);
        tree.Transform.LocalPosition = at;
        // Height and centre grow together, which keeps the foot on the ground: at size 1.2 the
        // trunk is 1.92 tall and centred at 0.96.
        Shape("Trunk", tree, PrimitiveMesh.Cylinder, new Vector3(0, 0.8f * size, 0), new Vector3(0.35f, 1.6f, 0.35f) * size, Color.FromHex("#7A5230"));
        Shape("Crown", tree, PrimitiveMesh.Sphere, new Vector3(0, 2.2f * size, 0), new Vector3(2f, 2.1f, 2f) * size, Color.FromHex("#4FA34A"));
        Shape("Crown2", tree, PrimitiveMesh.Sphere, new Vector3(0.4f, 2.8f * size, 0.2f), new Vector3(1.3f, 1.3f, 1.3f) * size, Color.FromHex("#62B85C"));
        return tree;
    }

    public static SceneObject Sun(SceneObject? parent)
    {
        var sun = new SceneObject("Sun", parent);
        // Only the direction is set; the light is given no position of its own.
        sun.Transform.LocalRotation = MathUtil.Euler(50, -35, 0);
        sun.AddComponent<Light>().Intensity = 1.05f;
        return sun;
    }
}
