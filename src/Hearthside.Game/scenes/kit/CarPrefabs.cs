using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit.Animation;
using Hearthside.Game.Scenes.Kit.Cars;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// Cars: one of five modelled bodies (see <see cref="CarMeshes"/>) with glass, headlights and wheels that turn.
/// Children 0 to 3 are body, cabin (the glass) and the two headlights; children 4 to 7 are the wheel pivots (front left, front right, rear
/// left, rear right), which traffic spins and the family car turns as it drives.
/// </summary>
public static class CarPrefabs
{
    public static readonly Color FamilyBlue = Color.FromHex("#2F6FD6");

    /// <summary>The family car's solid box and its centre (the selected car scales them to its proportions).</summary>
    public static readonly Vector3 FamilyCarBox = new(1.8f, 1.3f, 4.0f);

    public static readonly Vector3 FamilyCarBoxCentre = new(0, 0.85f, 0);

    /// <summary>Body colours for the vehicle screen and traffic.</summary>
    public static readonly Color[] Colours =
    {
        FamilyBlue, Color.FromHex("#E5484D"), Color.FromHex("#F2F2EE"), Color.FromHex("#4CC46A"), Color.FromHex("#F5A524"), Color.FromHex("#8E5CD9"),
    };

    /// <summary>A car shape only, with no physics or behaviour (vehicle screen, parked props).</summary>
    public static SceneObject Model(SceneObject? parent, string name, Color body, Vector3 position, float yaw = 0f, bool isStatic = false, CarStyle style = CarStyle.Hatch)
    {
        var root = Shapes.Empty(parent, name, position, yaw);
        var meshes = CarMeshes.For(style);
        var light = new Material(Color.FromHex("#FFF6C8")) { Emission = Color.FromHex("#FFF1A8"), Unlit = true };
        Modelled(root, "Body", meshes.Body, Palette.Mat(body), new Vector3(0, CarMeshes.BodyHeight, 0), isStatic);
        Modelled(root, "Cabin", meshes.Glass, Palette.Mat(Color.White), new Vector3(0, CarMeshes.BodyHeight, 0), isStatic);
        Shapes.Part(root, "HeadlightL", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.34f, 0.2f, 0.12f), light, isStatic);
        Shapes.Part(root, "HeadlightR", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.34f, 0.2f, 0.12f), light, isStatic);
        foreach (var wheel in (ReadOnlySpan<string>)["WheelFL", "WheelFR", "WheelRL", "WheelRR"])
        {
            var pivot = Shapes.Empty(root, wheel, Vector3.Zero);
            Modelled(pivot, "Tyre", meshes.Wheel, Palette.Mat(Color.White), Vector3.Zero, false);
        }

        Modelled(root, "TailLights", meshes.TailLamps, new Material(Color.White) { Unlit = true }, Vector3.Zero, isStatic);
        var shadow = root.AddComponent<BlobShadow>();
        shadow.Radius = 2.2f;
        shadow.Opacity = 0.3f;
        Restyle(root, style);
        return root;
    }

    /// <summary>
    /// Gives a car built by <see cref="Model"/> another body: its meshes, and its lights and wheels moved to
    /// fit. The paint (the body's material) and every object stay as they are.
    /// </summary>
    public static void Restyle(SceneObject car, CarStyle style)
    {
        if (car.ChildCount < 9)
        {
            return;
        }

        var meshes = CarMeshes.For(style);
        SetMesh(car.GetChild(0), meshes.Body);
        SetMesh(car.GetChild(1), meshes.Glass);
        SetMesh(car.GetChild(8), meshes.TailLamps);
        var lamp = meshes.Headlight;
        car.GetChild(2).Transform.LocalPosition = new Vector3(-lamp.X, lamp.Y, lamp.Z);
        car.GetChild(3).Transform.LocalPosition = lamp;
        var z = meshes.WheelBase;
        Vector3[] wheels = [new(-0.86f, CarMeshes.WheelRadius, z), new(0.86f, CarMeshes.WheelRadius, z), new(-0.86f, CarMeshes.WheelRadius, -z), new(0.86f, CarMeshes.WheelRadius, -z)];
        for (var i = 0; i < 4; i++)
        {
            car.GetChild(4 + i).Transform.LocalPosition = wheels[i];
        }

        if (car.Transform.Find("Seats") is { } seats)
        {
            seats.LocalPosition = new Vector3(0, 0, meshes.SeatZ);
        }
    }

    /// <summary>A seated figure at the driver's place, a little smaller than life so heads clear every roof.</summary>
    private static SceneObject SeatedDriver(SceneObject seats, string name, HumanLook look)
    {
        const float Size = 0.82f;
        var figure = CharacterPrefabs.Npc(seats, name, look, new Vector3(-0.4f, 0, 0));
        figure.Transform.LocalScale = new Vector3(Size);
        CharacterPrefabs.SitDown(figure, 0.42f / Size);
        if (figure.Transform.Find("Model")?.SceneObject.GetComponent<FigureAnimator>() is { } rig)
        {
            rig.holdsWheel = true;
            rig.greets = false;
        }

        figure.GetComponent<BlobShadow>()!.Enabled = false;
        figure.SetActive(false);
        return figure;
    }

    /// <summary>The body a traffic car of this name gets, so a street shows different cars.</summary>
    public static CarStyle TrafficStyle(string name)
    {
        CarStyle[] styles = [CarStyle.Hatch, CarStyle.Estate, CarStyle.Coupe, CarStyle.Runabout, CarStyle.Hatch, CarStyle.Camper];
        var h = 0;
        foreach (var c in name)
        {
            h = (h * 31) + c;
        }

        return styles[Math.Abs(h % styles.Length)];
    }

    private static SceneObject Modelled(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, bool isStatic)
    {
        var o = Shapes.Empty(parent, name, position);
        var r = o.AddComponent<MeshRenderer>();
        r.CustomMesh = mesh;
        r.Material = material;
        r.IsStatic = isStatic;
        return o;
    }

    private static void SetMesh(SceneObject o, Mesh mesh)
    {
        if (o.GetComponent<MeshRenderer>() is { } r)
        {
            r.CustomMesh = mesh;
        }
    }

    /// <summary>The family car: a drivable car tagged "Player", player-control flag clear.</summary>
    public static SceneObject FamilyCar(SceneObject? parent, Vector3 position, float yaw = 0f, Color? colour = null)
    {
        var root = Model(parent, "FamilyCar", colour ?? FamilyBlue, position, yaw);
        root.Tag = "Player";
        var box = root.AddComponent<BoxCollider>();
        box.Size = FamilyCarBox;
        box.Center = FamilyCarBoxCentre;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1200f;
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        var car = root.AddComponent<CarController>();
        root.AddComponent<FallGuard>();

        // Whoever drives sits at the wheel, seen through the glass (the walking figure is hidden meanwhile).
        var seats = Shapes.Empty(root, "Seats", new Vector3(0, 0, CarMeshes.For(CarStyle.Hatch).SeatZ));
        var driver = root.AddComponent<CarDriverSeat>();
        driver.car = car;
        driver.mother = SeatedDriver(seats, "DriverMother", HumanLook.Mother);
        driver.father = SeatedDriver(seats, "DriverFather", HumanLook.Father);
        for (var i = 4; i < 8; i++)
        {
            car.wheels.Add(root.GetChild(i).Transform);
        }

        return root;
    }

    /// <summary>A traffic car: solid, kinematic, following a path; its wheels carry a constant spin.</summary>
    public static SceneObject TrafficCar(SceneObject? parent, string name, Color colour, Vector3 position, float yaw = 0f)
    {
        var root = Model(parent, name, colour, position, yaw, style: TrafficStyle(name));
        AddTrafficPhysics(root, new Vector3(1.8f, 1.4f, 4.0f), CarMeshes.WheelRadius);
        return root;
    }

    /// <summary>The yellow school bus, laid out as a car (wheels at children 4 to 7).</summary>
    public static SceneObject SchoolBus(SceneObject? parent, string name, Vector3 position, float yaw = 0f, bool traffic = true)
    {
        var root = Shapes.Empty(parent, name, position, yaw);
        var meshes = CarMeshes.Bus();
        var light = new Material(Color.FromHex("#FFF6C8")) { Emission = Color.FromHex("#FFF1A8"), Unlit = true };
        Modelled(root, "Body", meshes.Body, Palette.Mat(Color.White), new Vector3(0, CarMeshes.BusBodyHeight, 0), false);
        Modelled(root, "Windows", meshes.Glass, Palette.Mat(Color.White), new Vector3(0, CarMeshes.BusBodyHeight, 0), false);
        Shapes.Part(root, "HeadlightL", PrimitiveMesh.Sphere, new Vector3(-0.8f, 0.9f, 4.55f), new Vector3(0.3f, 0.2f, 0.1f), light);
        Shapes.Part(root, "HeadlightR", PrimitiveMesh.Sphere, new Vector3(0.8f, 0.9f, 4.55f), new Vector3(0.3f, 0.2f, 0.1f), light);
        var k = 1.45f;
        foreach (var (wheel, at) in new[] { ("WheelFL", new Vector3(-1.1f, 0.5f, 3.0f)), ("WheelFR", new Vector3(1.1f, 0.5f, 3.0f)), ("WheelRL", new Vector3(-1.1f, 0.5f, -3.0f)), ("WheelRR", new Vector3(1.1f, 0.5f, -3.0f)) })
        {
            var pivot = Shapes.Empty(root, wheel, at);
            Modelled(pivot, "Tyre", meshes.Wheel, Palette.Mat(Color.White), Vector3.Zero, false);
        }

        root.AddComponent<BlobShadow>().Radius = 4.5f;
        Modelled(root, "TailLights", meshes.TailLamps, new Material(Color.White) { Unlit = true }, Vector3.Zero, false);
        if (traffic)
        {
            AddTrafficPhysics(root, new Vector3(2.4f, 2.6f, 9.2f), CarMeshes.WheelRadius * k);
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
}
