using Hearthside.Game.Level;
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>
/// A car of the vehicle screen: the kit's car model, in its saved colour, on a turntable.
/// </summary>
public static class ShowroomCar
{
    public static int Count => SelectedCarLook.Models.Length;

    /// <summary>Builds car <paramref name="index"/> at a place; returns the turntable and the shared paint of its body.</summary>
    public static (SceneObject Turntable, Material Paint) Build(SceneObject parent, int index, Vector3 at)
    {
        var (name, _, length, _) = SelectedCarLook.Models[index % Count];
        var table = new SceneObject("Turntable" + index, parent);
        table.Transform.LocalPosition = at;
        Props.Shape("Plate", table, PrimitiveMesh.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(6.2f, 0.1f, 6.2f), Color.FromHex("#E8EDF2"));
        Props.Shape("PlateRim", table, PrimitiveMesh.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(6.5f, 0.06f, 6.5f), Color.FromHex("#9AA6B2"));

        var car = CarPrefabs.Model(table, name, SelectedCarLook.Colour(index), new Vector3(0, 0.1f, 0), -25f, style: SelectedCarLook.Style(index % Count));
        var shadow = Props.Shape("Shadow", table, PrimitiveMesh.Cylinder, new Vector3(0, 0.11f, 0), new Vector3(2.8f, 0.01f, length + 0.6f), new Material(new Color(0, 0, 0, 0.3f)));
        shadow.Transform.LocalRotation = MathUtil.Euler(0, -25, 0);
        var paint = car.GetChild(0).GetComponent<MeshRenderer>()!.Material;

        // Locked: dark, with a padlock over it.
        var padlock = new SceneObject("Padlock", car, active: false);
        padlock.Transform.LocalPosition = new Vector3(0, 2.3f, 0);
        var lockShape = new SceneObject("Shape", padlock);
        lockShape.Transform.LocalScale = new Vector3(1.4f);
        var lockRenderer = lockShape.AddComponent<MeshRenderer>();
        lockRenderer.CustomMesh = PadlockMesh.Get();
        lockRenderer.Material = new Material(Color.White);
        lockShape.AddComponent<BobRig>().height = 0.15f;
        var shade = car.AddComponent<LockedCarShade>();
        shade.car = index % Count;
        shade.padlock = padlock;
        // Drag the car to spin it; the turntable stays level.
        var grip = table.AddComponent<BoxCollider>();
        grip.Size = new Vector3(5.5f, 2.6f, 5.5f);
        grip.Center = new Vector3(0, 1.3f, 0);
        ArcBall.AddTo(table).speed = 8f;
        table.AddComponent<TurntableUpright>();
        return (table, paint);
    }
}
