using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>The doors the later levels add to the town's open doorways: shop doors that slide aside and gates that roll up.</summary>
public static class AutoDoors
{
    /// <summary>
    /// A pair of glass leaves across a doorway in a south-facing wall (z = <paramref name="at"/>.Z), each
    /// sliding aside for the player through its own <see cref="AutomaticDoorOpen"/> zone.
    /// </summary>
    public static SceneObject SlidingPair(SceneObject parent, string name, Vector3 at, float width)
    {
        var doors = Shapes.Empty(parent, name, at);
        var half = width / 2f;
        var glass = new Material(Palette.Window.WithAlpha(0.7f)) { Emission = Palette.Window * 0.2f };
        var frame = Palette.Mat(Color.FromHex("#9AA3AE"));
        for (var side = -1; side <= 1; side += 2)
        {
            var leaf = Shapes.Empty(doors, side < 0 ? "LeafWest" : "LeafEast", new Vector3(side * half / 2f, 0, 0));
            var solid = leaf.AddComponent<BoxCollider>();
            solid.Size = new Vector3(half, 2.3f, 0.1f);
            solid.Center = new Vector3(0, 1.15f, 0);
            leaf.AddComponent<Animator>().Enabled = false;
            var rig = leaf.AddComponent<OpeningRig>();
            rig.openEuler = Vector3.Zero;
            rig.openOffset = new Vector3(side * (half - 0.1f), 0, 0);
            rig.seconds = 0.9f;
            Shapes.Part(leaf, "Glass", PrimitiveMesh.Cube, new Vector3(0, 1.15f, 0), new Vector3(half - 0.04f, 2.3f, 0.06f), glass);
            Shapes.Part(leaf, "Edge", PrimitiveMesh.Cube, new Vector3(-side * (half / 2f - 0.03f), 1.15f, 0), new Vector3(0.06f, 2.3f, 0.1f), frame);

            // The zone reaches out on both sides, so the door opens on the way in and the way out.
            var zone = leaf.AddComponent<BoxCollider>();
            zone.IsTrigger = true;
            zone.Size = new Vector3(width + 1f, 2f, 5f);
            zone.Center = new Vector3(-side * half / 2f, 1f, 0);
            leaf.AddComponent<AutomaticDoorOpen>();
        }

        return doors;
    }

    /// <summary>A roller gate across an opening facing south; <see cref="shutterup"/> in front of it rolls it up for the player.</summary>
    public static SceneObject RollerGate(SceneObject parent, string name, Vector3 at, float width, float zoneDepth = 3f)
    {
        var gate = Shapes.Empty(parent, name, at);
        var shutter = Shapes.Empty(gate, "Shutter", Vector3.Zero);
        shutter.AddComponent<Animator>().Enabled = false;
        var rig = shutter.AddComponent<OpeningRig>();
        rig.openEuler = Vector3.Zero;
        rig.openOffset = new Vector3(0, 2.3f, 0);
        rig.seconds = 1.6f;
        var box = shutter.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 2.2f, 0.16f);
        box.Center = new Vector3(0, 1.1f, 0);
        Shapes.Part(shutter, "Slats", PrimitiveMesh.Cube, new Vector3(0, 1.1f, 0), new Vector3(width, 2.2f, 0.1f), Palette.Mat(Color.FromHex("#B8BEC8")));
        for (var k = 0; k < 5; k++)
        {
            Shapes.Part(shutter, "Rib", PrimitiveMesh.Cube, new Vector3(0, 0.25f + (k * 0.45f), 0.06f), new Vector3(width, 0.05f, 0.03f), Palette.Mat(Color.FromHex("#8E96A1")));
        }

        var zone = Shapes.Empty(gate, "ShutterZone", new Vector3(0, 0, -zoneDepth / 2f));
        Shapes.Zone(zone, new Vector3(width + 1f, 2f, zoneDepth));
        zone.AddComponent<shutterup>().shutter = shutter;
        return gate;
    }
}
