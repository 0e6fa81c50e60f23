using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>
/// What moves in the menu's little town: the family waiting at their door, neighbours strolling along
/// the pavement, a car driving past now and then, and birds circling over the roofs.
/// </summary>
public static class MenuLife
{
    /// <summary>Where the road of the backdrop runs (along x) and its two lanes.</summary>
    public const float RoadZ = -9f;

    public static void Build(SceneObject root, Vector3 door)
    {
        var life = new SceneObject("MenuLife", root);

        // The family at the door, facing the street.
        (string Name, HumanLook Look, float X)[] family =
        [
            ("MenuMother", HumanLook.Mother, -0.9f), ("MenuFather", HumanLook.Father, 0.9f),
            ("MenuSon", HumanLook.Son, -0.2f), ("MenuDaughter", HumanLook.Daughter, 0.45f),
        ];
        foreach (var (name, look, x) in family)
        {
            var person = CharacterPrefabs.Npc(life, name, look, door + new Vector3(x, 0, -0.9f - (MathF.Abs(x) * 0.2f)), 180f + (x * 12f));
            person.GetComponent<Animator>()?.SetBool("Wave", name == "MenuSon");
        }

        var dog = CharacterPrefabs.Dog(life, "MenuDog", door + new Vector3(1.6f, 0, -1.6f), 200f);
        Quiet(dog);

        // Neighbours walking the pavement, one each way.
        Stroller(life, "Walker1", HumanLook.Passerby(Color.FromHex("#7CC4F4")), [new(-26, 0, -5.6f), new(30, 0, -5.6f)], 1.3f);
        Stroller(life, "Walker2", HumanLook.Passerby(Color.FromHex("#FF8A70")), [new(34, 0, -12.4f), new(-30, 0, -12.4f)], 1.1f);
        Stroller(life, "Walker3", HumanLook.Grandma, [new(-14, 0, -5.9f), new(-2, 0, -5.9f)], 0.7f);

        // A car that drives by along the near lane and comes back on the far one, off screen at both ends.
        var car = CarPrefabs.Model(life, "PassingCar", Color.FromHex("#E53935"), new Vector3(-80, 0, RoadZ - 1.4f), 90f);
        var drive = car.AddComponent<WaypointMover>();
        drive.points = [new(80, 0, RoadZ - 1.4f), new(84, 0, RoadZ + 1.4f), new(-80, 0, RoadZ + 1.4f), new(-84, 0, RoadZ - 1.4f)];
        drive.speed = 9f;
        drive.turnSpeed = 90f;

        for (var i = 0; i < 4; i++)
        {
            Bird(life, i);
        }
    }

    private static void Stroller(SceneObject parent, string name, HumanLook look, Vector3[] ends, float speed)
    {
        var person = CharacterPrefabs.Npc(parent, name, look, ends[0], 90f);
        var mover = person.AddComponent<WaypointMover>();
        mover.points = [.. ends];
        mover.speed = speed;
        mover.turnSpeed = 120f;
        person.AddComponent<WalkingAnimator>();
    }

    private static void Bird(SceneObject parent, int i)
    {
        var bird = new SceneObject("Bird" + i, parent);
        var dark = new Material(Color.FromHex(i % 2 == 0 ? "#3B4A5A" : "#5B6B7D"), "Bird");
        Shapes.Part(bird, "Body", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.18f, 0.16f, 0.42f), dark);
        Shapes.Part(bird, "Head", PrimitiveMesh.Sphere, new Vector3(0, 0.05f, 0.24f), new Vector3(0.14f, 0.14f, 0.14f), dark);
        var wingL = new SceneObject("WingL", bird);
        Shapes.Part(wingL, "Feathers", PrimitiveMesh.Cube, new Vector3(-0.28f, 0, 0), new Vector3(0.5f, 0.03f, 0.22f), dark);
        var wingR = new SceneObject("WingR", bird);
        Shapes.Part(wingR, "Feathers", PrimitiveMesh.Cube, new Vector3(0.28f, 0, 0), new Vector3(0.5f, 0.03f, 0.22f), dark);
        var flight = bird.AddComponent<BirdFlight>();
        flight.centre = new Vector3(8 + (i * 3), 9 + (i * 1.3f), 4 + (i % 2 * 4));
        flight.radius = 6f + (i * 1.7f);
        flight.angularSpeed = i % 2 == 0 ? 0.32f + (i * 0.05f) : -0.28f - (i * 0.04f);
        flight.phase = i * 1.6f;
        flight.wingL = wingL.Transform;
        flight.wingR = wingR.Transform;
    }

    // A menu dog only sits and looks: no controller, no body to fall.
    private static void Quiet(SceneObject dog)
    {
        foreach (var c in dog.GetComponents<ScriptComponent>())
        {
            if (c is DogController or ThirdPersonController)
            {
                c.Enabled = false;
            }
        }

        if (dog.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
        }
    }
}
