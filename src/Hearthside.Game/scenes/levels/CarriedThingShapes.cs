/*
 * Assembles a small prop from primitive meshes under one new holder object. A single static method
 * creates the holder, sets its scale, prepares the materials, then uses the shape name to choose
 * which parts to hang on it. Parts are laid out in the holder's own space, with y = 0 as the
 * resting height and the detailed side, such as a snout or a bag's flap, towards +Z. The caller
 * can therefore place, scale or hide the whole thing through the returned holder. Nothing is
 * remembered between calls, so building the same shape twice gives two separate objects.
 */
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Small shapes of the kids' things (levels 11 and 12), one look per thing wherever it shows: on the
/// ground, in Mum's hands and put away. Each stands on its own origin, about a forearm across at scale 1.
/// </summary>
public static class CarriedThingShapes
{
    /// <summary>Builds the thing <paramref name="shape"/> (its name: "Teddy", "LunchBox"...) as a child of <paramref name="parent"/>, called <paramref name="name"/> or the shape; an unknown shape gets a plain box.</summary>
    public static SceneObject Build(SceneObject parent, string shape, Vector3 at, Color colour, float scale = 1f, bool active = true, string? name = null)
    {
        var o = Shapes.Empty(parent, name ?? shape, at, active: active);
        // One factor on all three axes keeps the proportions; the sizes below are those at scale
        // 1, so at 0.5 the 0.24 football becomes 0.12 across.
        o.Transform.LocalScale = new Vector3(scale);
        // The caller's colour goes only to the main parts; trims such as the snout, lid or flap
        // keep fixed colours whatever is passed.
        var main = Palette.Mat(colour);
        var white = Palette.Mat(Color.White);
        var dark = Palette.Mat(Color.FromHex("#2B2B2B"));
        // Matching is exact and case-sensitive: "teddy" falls through to the plain box without an
        // error, though the object still carries that name.
        switch (shape)
        {
            case "Teddy":
                Shapes.Part(o, "Body", PrimitiveMesh.Sphere, new Vector3(0, 0.1f, 0), new Vector3(0.2f, 0.22f, 0.16f), main);
                Shapes.Part(o, "Head", PrimitiveMesh.Sphere, new Vector3(0, 0.27f, 0), new Vector3(0.15f), main);
                Shapes.Part(o, "EarL", PrimitiveMesh.Sphere, new Vector3(-0.06f, 0.34f, 0), new Vector3(0.06f), main);
                Shapes.Part(o, "EarR", PrimitiveMesh.Sphere, new Vector3(0.06f, 0.34f, 0), new Vector3(0.06f), main);
                Shapes.Part(o, "Snout", PrimitiveMesh.Sphere, new Vector3(0, 0.26f, 0.07f), new Vector3(0.06f, 0.05f, 0.04f), Palette.Mat(Color.FromHex("#E8D2B0")));
                break;
            case "Football":
                Shapes.Part(o, "Ball", PrimitiveMesh.Sphere, new Vector3(0, 0.12f, 0), new Vector3(0.24f), main);
                // The patches are spheres sunk into the ball: this one's centre is 0.1 from the
                // ball's centre and its radius is 0.05, so it reaches 0.15 and shows 0.03 beyond
                // the ball's 0.12 radius.
                Shapes.Part(o, "Patch", PrimitiveMesh.Sphere, new Vector3(0, 0.2f, 0.06f), new Vector3(0.1f, 0.1f, 0.1f), dark);
                Shapes.Part(o, "Patch2", PrimitiveMesh.Sphere, new Vector3(0.08f, 0.09f, 0.06f), new Vector3(0.08f), dark);
                break;
            case "Blocks":
                Shapes.Part(o, "Block1", PrimitiveMesh.Cube, new Vector3(-0.07f, 0.06f, 0), new Vector3(0.12f), main);
                Shapes.Part(o, "Block2", PrimitiveMesh.Cube, new Vector3(0.07f, 0.06f, 0), new Vector3(0.12f), Palette.Mat(Palette.Coral));
                // Rests on the lower two, whose tops are at 0.06 + 0.06 = 0.12, and bridges the
                // 0.02 gap between them.
                Shapes.Part(o, "Block3", PrimitiveMesh.Cube, new Vector3(0, 0.18f, 0), new Vector3(0.12f), Palette.Mat(Color.FromHex("#F2C94C")), euler: new Vector3(0, 20, 0));
                break;
            case "ToyCar":
                Shapes.Part(o, "Body", PrimitiveMesh.Cube, new Vector3(0, 0.07f, 0), new Vector3(0.16f, 0.07f, 0.3f), main);
                Shapes.Part(o, "Cabin", PrimitiveMesh.Cube, new Vector3(0, 0.13f, -0.02f), new Vector3(0.13f, 0.06f, 0.14f), Palette.Mat(Color.FromHex("#BFE3F2")));
                foreach (var (x, z) in new[] { (-0.085f, 0.09f), (0.085f, 0.09f), (-0.085f, -0.09f), (0.085f, -0.09f) })
                {
                    // A cylinder stands along Y, so the quarter turn about Z lays its axle across
                    // the car; at 0.08 across and 0.04 up, the wheel just touches the ground.
                    Shapes.Part(o, "Wheel", PrimitiveMesh.Cylinder, new Vector3(x, 0.04f, z), new Vector3(0.08f, 0.03f, 0.08f), dark, euler: new Vector3(0, 0, 90));
                }

                break;
            case "PencilCase":
                // Turned to lie along X; without the turn the case would stand on end and the zip
                // would cross it.
                Shapes.Part(o, "Case", PrimitiveMesh.Capsule, new Vector3(0, 0.05f, 0), new Vector3(0.1f, 0.15f, 0.1f), main, euler: new Vector3(0, 0, 90));
                Shapes.Part(o, "Zip", PrimitiveMesh.Cube, new Vector3(0, 0.1f, 0), new Vector3(0.24f, 0.01f, 0.02f), Palette.Mat(Color.FromHex("#F2C94C")));
                break;
            case "LunchBox":
                Shapes.Part(o, "Box", PrimitiveMesh.Cube, new Vector3(0, 0.07f, 0), new Vector3(0.26f, 0.14f, 0.18f), main);
                // Slightly wider and deeper than the box and sunk 0.005 into it, so the lid
                // overhangs and no faces coincide.
                Shapes.Part(o, "Lid", PrimitiveMesh.Cube, new Vector3(0, 0.15f, 0), new Vector3(0.27f, 0.03f, 0.19f), Palette.Mat(Palette.Coral));
                Shapes.Part(o, "Handle", PrimitiveMesh.Cube, new Vector3(0, 0.19f, 0), new Vector3(0.1f, 0.03f, 0.03f), dark);
                break;
            case "GymShoes":
                foreach (var x in new[] { -0.06f, 0.06f })
                {
                    Shapes.Part(o, "Sole", PrimitiveMesh.Cube, new Vector3(x, 0.02f, 0), new Vector3(0.09f, 0.04f, 0.26f), dark);
                    Shapes.Part(o, "Upper", PrimitiveMesh.Sphere, new Vector3(x, 0.07f, -0.02f), new Vector3(0.09f, 0.09f, 0.22f), main);
                }

                break;
            case "WaterBottle":
                Shapes.Part(o, "Bottle", PrimitiveMesh.Cylinder, new Vector3(0, 0.13f, 0), new Vector3(0.09f, 0.13f, 0.09f), main);
                Shapes.Part(o, "Cap", PrimitiveMesh.Cylinder, new Vector3(0, 0.28f, 0), new Vector3(0.06f, 0.02f, 0.06f), white);
                break;
            case "SchoolBag":
                Shapes.Part(o, "Bag", PrimitiveMesh.Cube, new Vector3(0, 0.22f, 0), new Vector3(0.42f, 0.44f, 0.22f), main);
                // Flap and pocket sit on the +Z face and the straps on the -Z face, so the bag's
                // heading decides which side is seen.
                Shapes.Part(o, "Flap", PrimitiveMesh.Cube, new Vector3(0, 0.34f, 0.12f), new Vector3(0.42f, 0.2f, 0.03f), Palette.Mat(Color.FromHex("#B8513A")));
                Shapes.Part(o, "Pocket", PrimitiveMesh.Cube, new Vector3(0, 0.12f, 0.12f), new Vector3(0.26f, 0.12f, 0.03f), Palette.Mat(Color.FromHex("#B8513A")));
                Shapes.Part(o, "Handle", PrimitiveMesh.Cube, new Vector3(0, 0.46f, 0), new Vector3(0.14f, 0.04f, 0.04f), dark);
                foreach (var x in new[] { -0.12f, 0.12f })
                {
                    Shapes.Part(o, "Strap", PrimitiveMesh.Cube, new Vector3(x, 0.24f, -0.12f), new Vector3(0.05f, 0.4f, 0.02f), dark);
                }

                break;
            default:
                Shapes.Part(o, "Thing", PrimitiveMesh.Cube, new Vector3(0, 0.08f, 0), new Vector3(0.3f, 0.15f, 0.22f), main);
                break;
        }

        return o;
    }
}
