/*
 * Builds the low-poly geometry of two animals in code and hands it out as shared sets. A lookup by
 * kind and fur colour either returns a stored set or runs the builder for that animal, which
 * assembles body, open-eyed head, shut-eyed head, tail and leg from ellipsoids, tubes and cone
 * rings. Both animals use the same eye, leg and cone helpers, so a change there reshapes both.
 * Parts face +Z: muzzles, necks and paws lie forward, tails run back towards -Z.
 */
using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Kit.Characters;

/// <summary>
/// Models the dog and the cat: a chest and haunch with a lighter belly, a head with muzzle, ears and eyes
/// (in the unit sphere of its "Head" object), a tail and legs with paws. The dog wears a red collar, the cat
/// has tabby stripes, pointed ears and whiskers.
/// </summary>
public static class PetMeshes
{
    [ProcessWide("Meshes of the pets never change; every run shares them (and the renderer keeps each uploaded once).")]
    private static readonly Dictionary<(PetKind, Color), PetMeshSet> Cache = new();
    /// <summary>
    /// Besides the pupils, this colours the shut lids, the dog's nose and the dog's irises, so
    /// changing it touches all of them.
    /// </summary>
    private static readonly Color Eye = Color.FromHex("#2A2A30");

    /// <summary>
    /// Repeated calls with the same kind and fur get the same instance back, so a set must be
    /// treated as read-only.
    /// </summary>
    public static PetMeshSet For(PetKind kind, Color fur, Color dark)
    {
        // The lock covers the lookup, the build and the store together: a plain Dictionary can't
        // take concurrent writes, and two threads asking for the same new pet would otherwise both
        // model it.
        lock (Cache)
        {
            if (!Cache.TryGetValue((kind, fur), out var set))
            {
                // Any kind other than Dog is modelled as a cat, so a new enum member needs its own
                // branch here.
                set = kind == PetKind.Dog ? Dog(fur, dark) : Cat(fur, dark);
                Cache[(kind, fur)] = set;
            }

            return set;
        }
    }

    private static PetMeshSet Dog(Color fur, Color dark)
    {
        var light = Color.FromHex("#EBD3AE");
        // The collar tube lies within the neck's length and is slightly wider, 0.118 to 0.105
        // against 0.11 to 0.09, so the red stays outside the fur. Widen both together.
        var body = new MeshBuilder()
            .Ellipsoid(new Vector3(0, 0.45f, 0.12f), new Vector3(0.17f, 0.19f, 0.25f), fur, null, 12, 8)
            .Ellipsoid(new Vector3(0, 0.43f, -0.17f), new Vector3(0.16f, 0.17f, 0.22f), fur, null, 12, 8)
            .Ellipsoid(new Vector3(0, 0.37f, 0.04f), new Vector3(0.12f, 0.1f, 0.26f), light, null, 10, 5)
            .Tube(new Vector3(0, 0.48f, 0.22f), new Vector3(0, 0.58f, 0.36f), 0.11f, 0.09f, fur, 10, 2)
            .Tube(new Vector3(0, 0.5f, 0.25f), new Vector3(0, 0.56f, 0.33f), 0.118f, 0.105f, Color.FromHex("#E5484D"), 10, 1)
            .Ellipsoid(new Vector3(0, 0.44f, 0.37f), new Vector3(0.03f, 0.035f, 0.012f), Color.FromHex("#F5C21B"), null, 6, 3)
            .Build();
        var head = DogHead(fur, dark, light, blink: false);
        var blink = DogHead(fur, dark, light, blink: true);
        var tail = new MeshBuilder().Tube(Vector3.Zero, new Vector3(0, 0.2f, -0.2f), 0.05f, 0.03f, fur, 8, 2)
            .Ellipsoid(new Vector3(0, 0.22f, -0.22f), new Vector3(0.035f), light, null, 6, 3).Build();
        return new PetMeshSet(body, head, blink, tail, Leg(fur, light));
    }

    /// <summary>
    /// The blink flag reaches only the eyes, so the two heads match everywhere else and swapping
    /// them moves nothing but the lids.
    /// </summary>
    private static Mesh DogHead(Color fur, Color dark, Color light, bool blink)
    {
        var b = new MeshBuilder()
            .Ellipsoid(Vector3.Zero, new Vector3(0.5f, 0.48f, 0.5f), fur, null, 12, 8)
            .Ellipsoid(new Vector3(0, -0.16f, 0.5f), new Vector3(0.27f, 0.22f, 0.32f), light, null, 10, 6)
            .Ellipsoid(new Vector3(0, -0.05f, 0.8f), new Vector3(0.1f, 0.08f, 0.07f), Eye, null, 8, 4)
            .Ellipsoid(new Vector3(0, -0.33f, 0.62f), new Vector3(0.1f, 0.03f, 0.08f), Color.FromHex("#D9707A"), null, 6, 3)
            .Ellipsoid(new Vector3(-0.44f, 0.12f, -0.05f), new Vector3(0.12f, 0.34f, 0.18f), dark, MathUtil.Euler(0, 0, -22f), 8, 5)
            .Ellipsoid(new Vector3(0.44f, 0.12f, -0.05f), new Vector3(0.12f, 0.34f, 0.18f), dark, MathUtil.Euler(0, 0, 22f), 8, 5);
        // The iris is given the pupil's colour, so the dog's open eye reads as one dark shape with
        // a white glint.
        Eyes(b, 0.2f, 0.14f, 0.4f, Eye, blink);
        return b.Build();
    }

    private static PetMeshSet Cat(Color fur, Color dark)
    {
        var light = Color.FromHex("#E4E4E4");
        // Left unbuilt until the return, because the loop below still adds the stripes, at z =
        // -0.2, -0.07, 0.06 and 0.19.
        var b = new MeshBuilder()
            .Ellipsoid(new Vector3(0, 0.44f, 0.05f), new Vector3(0.15f, 0.16f, 0.36f), fur, null, 12, 8)
            .Ellipsoid(new Vector3(0, 0.37f, 0.05f), new Vector3(0.11f, 0.09f, 0.3f), light, null, 10, 5)
            .Tube(new Vector3(0, 0.48f, 0.25f), new Vector3(0, 0.58f, 0.36f), 0.1f, 0.085f, fur, 10, 2);
        for (var k = 0; k < 4; k++)
        {
            // Tabby stripes across the back.
            b.Ellipsoid(new Vector3(0, 0.575f, -0.2f + (k * 0.13f)), new Vector3(0.11f, 0.03f, 0.03f), dark, null, 8, 3);
        }

        var head = CatHead(fur, dark, light, blink: false);
        var blink = CatHead(fur, dark, light, blink: true);
        // The second tube starts at the first one's end point and end radius (0.035), so the bend
        // shows no gap or step; move both together.
        var tail = new MeshBuilder()
            .Tube(Vector3.Zero, new Vector3(0, 0.18f, -0.26f), 0.04f, 0.035f, fur, 8, 2)
            .Tube(new Vector3(0, 0.18f, -0.26f), new Vector3(0, 0.46f, -0.3f), 0.035f, 0.03f, fur, 8, 2)
            .Ellipsoid(new Vector3(0, 0.46f, -0.3f), new Vector3(0.038f), dark, null, 6, 3)
            .Build();
        return new PetMeshSet(b.Build(), head, blink, tail, Leg(fur, light));
    }

    private static Mesh CatHead(Color fur, Color dark, Color light, bool blink)
    {
        var b = new MeshBuilder()
            .Ellipsoid(Vector3.Zero, new Vector3(0.52f, 0.46f, 0.48f), fur, null, 12, 8)
            .Ellipsoid(new Vector3(0, -0.16f, 0.36f), new Vector3(0.24f, 0.16f, 0.18f), light, null, 10, 5)
            .Ellipsoid(new Vector3(0, -0.06f, 0.5f), new Vector3(0.06f, 0.045f, 0.04f), Color.FromHex("#E89AA5"), null, 6, 3);
        foreach (var x in new[] { -1f, 1f })
        {
            var baseCentre = new Vector3(x * 0.28f, 0.34f, 0f);
            b.Rings(Cone(baseCentre, baseCentre + new Vector3(x * 0.1f, 0.34f, 0.02f), 0.17f, 8), (_, _) => fur);
            // The pink inner ear is narrower but set forward, so it breaks through the front of
            // the fur cone: halfway up, the fur reaches about z = 0.10 and the pink about 0.12.
            b.Rings(Cone(baseCentre + new Vector3(0, 0.02f, 0.06f), baseCentre + new Vector3(x * 0.08f, 0.28f, 0.08f), 0.1f, 6), (_, _) => Color.FromHex("#E89AA5"));
            for (var k = -1; k <= 1; k++)
            {
                // Whiskers fan outwards: roots are 0.04 apart in height (-0.16, -0.12, -0.08),
                // tips 0.09 apart (-0.17, -0.08, 0.01).
                b.Tube(new Vector3(x * 0.15f, -0.12f + (k * 0.04f), 0.48f), new Vector3(x * 0.62f, -0.08f + (k * 0.09f), 0.42f), 0.008f, 0.006f, light, 4, 1);
            }
        }

        Eyes(b, 0.2f, 0.08f, 0.38f, Color.FromHex("#6DBB4F"), blink);
        return b.Build();
    }

    private static void Eyes(MeshBuilder b, float x, float y, float z, Color iris, bool blink)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            if (blink)
            {
                // A shut eye is one flat dark sliver, a little lower and further forward than the
                // open eye; the iris colour goes unused.
                b.Ellipsoid(new Vector3(side * x, y - 0.02f, z + 0.05f), new Vector3(0.1f, 0.02f, 0.04f), Eye, null, 6, 3);
                continue;
            }

            b.Ellipsoid(new Vector3(side * x, y, z), new Vector3(0.11f, 0.12f, 0.08f), iris, null, 8, 5);
            b.Ellipsoid(new Vector3(side * x, y, z + 0.06f), new Vector3(0.05f, 0.08f, 0.03f), Eye, null, 6, 4);
            // The sideways shift isn't multiplied by the side, so both glints sit towards -X as if
            // lit from one place: with x = 0.2 they land at -0.23 and 0.17. The growing z offsets
            // keep pupil and glint in front of the iris.
            b.Ellipsoid(new Vector3((side * x) - 0.03f, y + 0.04f, z + 0.09f), new Vector3(0.025f), Color.White, null, 4, 2);
        }
    }

    /// <summary>
    /// The leg hangs down from the origin, so turning its object swings it from the top; the paw
    /// sits 0.025 forward of the shaft.
    /// </summary>
    private static Mesh Leg(Color fur, Color paw)
    {
        return new MeshBuilder()
            .Tube(Vector3.Zero, new Vector3(0, -0.27f, 0), 0.055f, 0.045f, fur, 8, 2)
            .Ellipsoid(new Vector3(0, -0.295f, 0.025f), new Vector3(0.058f, 0.035f, 0.075f), paw, null, 8, 4)
            .Build();
    }

    /// <summary>A cone from a round base to a point, as rings for <see cref="MeshBuilder.Rings"/>.</summary>
    private static List<Vector3[]> Cone(Vector3 baseCentre, Vector3 tip, float radius, int segments)
    {
        var axis = Vector3.Normalize(tip - baseCentre);
        // The axis must not run along Z, or this cross product is zero and normalising it gives no
        // usable direction. The ears point mostly up, which makes side roughly +X and front
        // roughly +Z.
        var side = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitZ));
        var front = Vector3.Cross(side, axis);
        var rings = new List<Vector3[]>();
        // The middle ring is a touch wider than a straight cone's (0.0935 rather than 0.085 for
        // radius 0.17), which rounds the ear. The tip keeps a tiny radius, so its points stay
        // distinct.
        foreach (var (t, r) in new[] { (0f, radius), (0.5f, radius * 0.55f), (1f, 0.001f) })
        {
            var ring = new Vector3[segments];
            for (var k = 0; k < segments; k++)
            {
                // Angles start at the front and stop one step short of a full turn, so the first
                // point isn't repeated: with 8 segments, k = 2 is a quarter turn, straight along
                // side.
                var a = k * MathF.Tau / segments;
                ring[k] = Vector3.Lerp(baseCentre, tip, t) + (((side * MathF.Sin(a)) + (front * MathF.Cos(a))) * r);
            }

            rings.Add(ring);
        }

        return rings;
    }
}
