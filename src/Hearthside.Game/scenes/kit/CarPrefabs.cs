using Hearthside.Game.Level;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// Cars: a rounded body with a cabin, headlights and dark wheels that turn. Children 0 to 3 are body,
/// cabin and the two headlights; children 4 to 7 are the wheel pivots (front left, front right, rear
/// left, rear right), which traffic spins and the family car turns as it drives.
/// </summary>
public static class CarPrefabs
{
    public static readonly Color FamilyBlue = Color.FromHex("#2F6FD6");

    /// <summary>Body colours for the vehicle screen and traffic.</summary>
    public static readonly Color[] Colours =
    {
        FamilyBlue, Color.FromHex("#E5484D"), Color.FromHex("#F2F2EE"), Color.FromHex("#4CC46A"), Color.FromHex("#F5A524"), Color.FromHex("#8E5CD9"),
    };

    /// <summary>A car shape only, with no physics or behaviour (vehicle screen, parked props).</summary>
    public static SceneObject Model(SceneObject? parent, string name, Color body, Vector3 position, float yaw = 0f, bool isStatic = false)
    {
        var root = Shapes.Empty(parent, name, position, yaw);
        var paint = Palette.Mat(body);
        var glass = Palette.Mat(Color.FromHex("#2E3A4A"));
        var light = new Material(Color.FromHex("#FFF6C8")) { Emission = Color.FromHex("#FFF1A8"), Unlit = true };
        var tyre = Palette.Mat(Palette.Tyre);
        var hub = Palette.Mat(Color.FromHex("#C8CCD2"));

        Shapes.Part(root, "Body", PrimitiveMesh.Cube, new Vector3(0, 0.62f, 0), new Vector3(1.8f, 0.62f, 3.0f), paint, isStatic);
        Shapes.Part(root, "Cabin", PrimitiveMesh.Cube, new Vector3(0, 1.18f, -0.25f), new Vector3(1.56f, 0.56f, 1.9f), glass, isStatic);
        Shapes.Part(root, "HeadlightL", PrimitiveMesh.Sphere, new Vector3(-0.55f, 0.72f, 1.78f), new Vector3(0.32f, 0.2f, 0.12f), light, isStatic);
        Shapes.Part(root, "HeadlightR", PrimitiveMesh.Sphere, new Vector3(0.55f, 0.72f, 1.78f), new Vector3(0.32f, 0.2f, 0.12f), light, isStatic);
        Wheel(root, "WheelFL", new Vector3(-0.86f, 0.34f, 1.15f), tyre, hub);
        Wheel(root, "WheelFR", new Vector3(0.86f, 0.34f, 1.15f), tyre, hub);
        Wheel(root, "WheelRL", new Vector3(-0.86f, 0.34f, -1.15f), tyre, hub);
        Wheel(root, "WheelRR", new Vector3(0.86f, 0.34f, -1.15f), tyre, hub);

        // Rounded nose and tail (capsules lying across the car), a roof in the body colour, and dark bumpers.
        Shapes.Part(root, "Nose", PrimitiveMesh.Capsule, new Vector3(0, 0.62f, 1.5f), new Vector3(0.62f, 1.8f, 0.62f), paint, isStatic, new Vector3(0, 0, 90));
        Shapes.Part(root, "Tail", PrimitiveMesh.Capsule, new Vector3(0, 0.62f, -1.5f), new Vector3(0.62f, 1.8f, 0.62f), paint, isStatic, new Vector3(0, 0, 90));
        Shapes.Part(root, "Roof", PrimitiveMesh.Cube, new Vector3(0, 1.48f, -0.25f), new Vector3(1.6f, 0.08f, 1.95f), paint, isStatic);
        Shapes.Part(root, "BumperF", PrimitiveMesh.Cube, new Vector3(0, 0.42f, 1.92f), new Vector3(1.7f, 0.16f, 0.12f), tyre, isStatic);
        Shapes.Part(root, "BumperR", PrimitiveMesh.Cube, new Vector3(0, 0.42f, -1.92f), new Vector3(1.7f, 0.16f, 0.12f), tyre, isStatic);
        var shadow = root.AddComponent<BlobShadow>();
        shadow.Radius = 2.2f;
        shadow.Opacity = 0.3f;
        Shapes.Part(root, "TailLights", PrimitiveMesh.Cube, new Vector3(0, 0.72f, -1.83f), new Vector3(1.5f, 0.1f, 0.05f), new Material(Color.FromHex("#D8343A")) { Unlit = true }, isStatic);
        return root;
    }

    /// <summary>The family car: a drivable car tagged "Player", player-control flag clear.</summary>
    public static SceneObject FamilyCar(SceneObject? parent, Vector3 position, float yaw = 0f, Color? colour = null)
    {
        var root = Model(parent, "FamilyCar", colour ?? FamilyBlue, position, yaw);
        root.Tag = "Player";
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.3f, 4.0f);
        box.Center = new Vector3(0, 0.85f, 0);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1200f;
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        var car = root.AddComponent<CarController>();
        root.AddComponent<FallGuard>();
        for (var i = 4; i < 8; i++)
        {
            car.wheels.Add(root.GetChild(i).Transform);
        }

        return root;
    }

    /// <summary>A traffic car: solid, kinematic, following a path; its wheels carry a constant spin.</summary>
    public static SceneObject TrafficCar(SceneObject? parent, string name, Color colour, Vector3 position, float yaw = 0f)
    {
        var root = Model(parent, name, colour, position, yaw);
        AddTrafficPhysics(root, new Vector3(1.8f, 1.4f, 4.0f), 0.34f);
        return root;
    }

    /// <summary>The yellow school bus, laid out as a car (wheels at children 4 to 7).</summary>
    public static SceneObject SchoolBus(SceneObject? parent, string name, Vector3 position, float yaw = 0f, bool traffic = true)
    {
        var root = Shapes.Empty(parent, name, position, yaw);
        var paint = Palette.Mat(Color.FromHex("#F5C21B"));
        var glass = Palette.Mat(Color.FromHex("#2E3A4A"));
        var light = new Material(Color.FromHex("#FFF6C8")) { Emission = Color.FromHex("#FFF1A8"), Unlit = true };
        var tyre = Palette.Mat(Palette.Tyre);
        var hub = Palette.Mat(Color.FromHex("#C8CCD2"));
        Shapes.Part(root, "Body", PrimitiveMesh.Cube, new Vector3(0, 1.45f, 0), new Vector3(2.4f, 2.1f, 9f), paint);
        Shapes.Part(root, "Windows", PrimitiveMesh.Cube, new Vector3(0, 1.95f, -0.3f), new Vector3(2.44f, 0.7f, 7.6f), glass);
        Shapes.Part(root, "HeadlightL", PrimitiveMesh.Sphere, new Vector3(-0.8f, 0.9f, 4.5f), new Vector3(0.3f, 0.2f, 0.1f), light);
        Shapes.Part(root, "HeadlightR", PrimitiveMesh.Sphere, new Vector3(0.8f, 0.9f, 4.5f), new Vector3(0.3f, 0.2f, 0.1f), light);
        Wheel(root, "WheelFL", new Vector3(-1.1f, 0.5f, 3.0f), tyre, hub, 1.45f);
        Wheel(root, "WheelFR", new Vector3(1.1f, 0.5f, 3.0f), tyre, hub, 1.45f);
        Wheel(root, "WheelRL", new Vector3(-1.1f, 0.5f, -3.0f), tyre, hub, 1.45f);
        Wheel(root, "WheelRR", new Vector3(1.1f, 0.5f, -3.0f), tyre, hub, 1.45f);
        root.AddComponent<BlobShadow>().Radius = 4.5f;
        Shapes.Part(root, "Stripe", PrimitiveMesh.Cube, new Vector3(0, 1.2f, 0), new Vector3(2.46f, 0.12f, 9.02f), Palette.Mat(Palette.Tyre));
        if (traffic)
        {
            AddTrafficPhysics(root, new Vector3(2.4f, 2.6f, 9.2f), 0.5f);
        }

        return root;
    }

    private static void AddTrafficPhysics(SceneObject root, Vector3 size, float wheelRadius)
    {
        // The solid hull is on the body child, so the root's own collider can be the halting zone.
        var hull = root.GetChild(0).AddComponent<BoxCollider>();
        var scale = root.GetChild(0).Transform.LocalScale;
        hull.Size = new Vector3(size.X / scale.X, size.Y / scale.Y, size.Z / scale.Z);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        for (var i = 4; i < 8; i++)
        {
            var spin = root.GetChild(i).AddComponent<ConstantSpin>();
            spin.degreesPerSecond = new Vector3(6f / wheelRadius * MathUtil.Rad2Deg, 0, 0);
        }
    }

    private static void Wheel(SceneObject root, string name, Vector3 at, Material tyre, Material hub, float k = 1f)
    {
        var pivot = Shapes.Empty(root, name, at);
        Shapes.Part(pivot, "Tyre", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.68f * k, 0.26f * k, 0.68f * k), tyre, euler: new Vector3(0, 0, 90));
        Shapes.Part(pivot, "Hub", PrimitiveMesh.Cube, new Vector3(MathF.Sign(at.X) * 0.135f * k, 0, 0), new Vector3(0.03f, 0.36f * k, 0.12f * k), hub);
    }
}
