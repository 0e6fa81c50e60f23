using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Art;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>
/// A car for the vehicle screen, composed of primitives on a turntable. The kit's car prefab can
/// take its place: only <see cref="Build"/> needs to change.
/// </summary>
public static class ShowroomCar
{
    /// <summary>The five models of the row: body colour, length, cabin height.</summary>
    public static readonly (string Name, string Color, float Length, float Cabin)[] Models =
    [
        ("Family hatch", "#3B82F6", 3.8f, 0.55f),
        ("City runabout", "#FF8A70", 3.2f, 0.6f),
        ("Sunday estate", "#3DBB5C", 4.4f, 0.55f),
        ("Sport coupe", "#FFC93C", 4.0f, 0.42f),
        ("Camper van", "#C7A2F0", 4.6f, 0.95f),
    ];

    /// <summary>Builds car <paramref name="index"/> at a place; returns the turntable and the shared paint of its body.</summary>
    public static (SceneObject Turntable, Material Paint) Build(SceneObject parent, int index, Vector3 at)
    {
        var (name, color, length, cabin) = Models[index % Models.Length];
        var table = new SceneObject("Turntable" + index, parent);
        table.Transform.LocalPosition = at;
        Props.Shape("Plate", table, PrimitiveMesh.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(6.2f, 0.1f, 6.2f), Color.FromHex("#E8EDF2"));
        Props.Shape("PlateRim", table, PrimitiveMesh.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(6.5f, 0.06f, 6.5f), Color.FromHex("#9AA6B2"));

        var car = new SceneObject(name, table);
        car.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        car.Transform.LocalRotation = MathUtil.Euler(0, -25, 0);
        var paint = new Material(CarPaint.Saved(index, Color.FromHex(color)), "paint" + index);
        var glass = new Material(Color.FromHex("#BFE3F7"), "glass");
        var dark = new Material(Color.FromHex("#2B2F36"), "tyre");
        Props.Shape("Shadow", car, PrimitiveMesh.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(2.6f, 0.02f, length + 0.4f), new Material(new Color(0, 0, 0, 0.35f)));
        Props.Shape("Body", car, PrimitiveMesh.Cube, new Vector3(0, 0.75f, 0), new Vector3(1.9f, 0.6f, length), paint);
        Props.Shape("Bumper", car, PrimitiveMesh.Cube, new Vector3(0, 0.5f, 0), new Vector3(1.96f, 0.2f, length + 0.1f), dark);
        var cabinLength = index == 4 ? length * 0.8f : length * 0.52f;
        var cabinZ = index == 4 ? -0.2f : -0.15f;
        Props.Shape("Cabin", car, PrimitiveMesh.Cube, new Vector3(0, 1.05f + (cabin / 2), cabinZ), new Vector3(1.7f, cabin, cabinLength), paint);
        Props.Shape("Windows", car, PrimitiveMesh.Cube, new Vector3(0, 1.05f + (cabin / 2), cabinZ), new Vector3(1.74f, cabin * 0.7f, cabinLength * 0.9f), glass);
        Props.Shape("Windscreen", car, PrimitiveMesh.Cube, new Vector3(0, 1.05f + (cabin / 2), cabinZ + (cabinLength / 2)), new Vector3(1.5f, cabin * 0.75f, 0.06f), glass);
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Shape("Headlight", car, PrimitiveMesh.Sphere, new Vector3(side * 0.62f, 0.8f, length / 2), new Vector3(0.3f, 0.22f, 0.1f), new Material(MenuArt.Cream) { Emission = new Color(0.6f, 0.55f, 0.4f) });
            Props.Shape("Taillight", car, PrimitiveMesh.Cube, new Vector3(side * 0.7f, 0.85f, -length / 2), new Vector3(0.3f, 0.14f, 0.06f), new Material(Color.FromHex("#E53935")) { Emission = new Color(0.4f, 0.05f, 0.05f) });
            foreach (var end in new[] { -1f, 1f })
            {
                var wheel = Props.Shape("Wheel", car, PrimitiveMesh.Cylinder, new Vector3(side * 0.92f, 0.42f, end * ((length / 2) - 0.75f)), new Vector3(0.75f, 0.28f, 0.75f), dark);
                wheel.Transform.LocalRotation = MathUtil.Euler(0, 0, 90);
                var hub = Props.Shape("Hub", wheel, PrimitiveMesh.Cylinder, new Vector3(0, side * 0.52f, 0), new Vector3(0.5f, 0.1f, 0.5f), Color.FromHex("#C9D2DC"));
                _ = hub;
            }
        }

        return (table, paint);
    }
}
