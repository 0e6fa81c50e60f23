/*
 * Builds and caches the meshes a person is assembled from, one set per look. For finds or makes
 * the set; Build picks the proportions for the look's figure and passes them to the body, head and
 * limb methods. The body is lofted upwards through elliptical stations, the head is layered from
 * overlapping ellipsoids, and each limb segment is modelled from its own joint at the origin. Near
 * and far versions come from the same methods, with fewer segments and details left out. The cache
 * is the one piece of shared state and is used under its lock.
 */
using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Kit.Characters;

/// <summary>
/// Models the people in code: a lofted body with its clothes, a head with hair, face and ears, and soft
/// limb segments. The body is in the figure's model space; the head fills the unit sphere of its "Head"
/// object (what is worn on the head is placed in that space); limbs hang from their joint along -Y.
/// </summary>
public static class HumanMeshes
{
    /// <summary>
    /// Looks that compare equal share one set, so whatever changes a mesh must also be part of the
    /// look's equality, or a figure would get another's meshes.
    /// </summary>
    [ProcessWide("Meshes built from a look never change; every run shares them (and the renderer keeps each uploaded once).")]
    private static readonly Dictionary<HumanLook, HumanMeshSet> Cache = new();
    private static readonly Color Eye = Color.FromHex("#2A2A30");
    /// <summary>
    /// Colours the nose in Head; the cheeks themselves use Blush.
    /// </summary>
    private static readonly Color Cheek = Color.FromHex("#E9A98A");
    private static readonly Color Blush = Color.FromHex("#F2A6A0");
    private static readonly Color Lips = Color.FromHex("#B5524A");
    private static readonly Color Sole = Color.FromHex("#3A3A40");

    /// <summary>The shared meshes for a look (made on first use).</summary>
    public static HumanMeshSet For(HumanLook look)
    {
        // Held while building too, so one look is never modelled twice by threads that ask
        // together.
        lock (Cache)
        {
            if (!Cache.TryGetValue(look, out var set))
            {
                set = Build(look);
                Cache[look] = set;
            }

            return set;
        }
    }

    /// <summary>
    /// The seated body is null unless the look has a dress, so users of the set need a fallback to
    /// the ordinary body. The blink head is made near only; the thigh ignores the look.
    /// </summary>
    private static HumanMeshSet Build(HumanLook look)
    {
        var p = FigureProportions.For(look.Figure);
        return new HumanMeshSet(
            Body(look, p, near: true),
            Body(look, p, near: false),
            look.Dress ? Body(look, p, near: true, seated: true) : null,
            Head(look, p, blink: false, near: true),
            Head(look, p, blink: true, near: true),
            Head(look, p, blink: false, near: false),
            UpperArm(look, p),
            Forearm(look, p),
            Thigh(p),
            Shin(look, p));
    }

    /// <summary>
    /// Lists stations from the hem or hips up to the neck, then lofts them. Heights must keep
    /// rising, since each ring is joined to the next one in the list.
    /// </summary>
    private static Mesh Body(HumanLook look, FigureProportions p, bool near, bool seated = false)
    {
        var b = new MeshBuilder();
        var seg = near ? 14 : 8;
        var top = look.Top;
        // White stands in for a missing accent here, whereas Hair falls back to Palette.Danger.
        var accent = look.Accent ?? Color.White;
        var w = p.Waist;
        var c = p.Chest;
        var d = p.Depth;
        var stations = new List<(float Y, float Rx, float Rz, Color Colour)>();
        // Forward offsets for the first rings, matched to stations by index. It stays empty unless
        // the body is seated in a dress, and its entries must line up with the stations added
        // first.
        var forward = new List<float>();
        if (look.Dress && seated)
        {
            // Seated, the skirt drapes forward over the thighs to the knees.
            stations.Add((0.72f, w + 0.16f, 0.29f, accent));
            stations.Add((0.78f, w + 0.17f, 0.31f, accent));
            stations.Add((0.82f, w + 0.17f, 0.3f, top));
            stations.Add((0.92f, w + 0.12f, 0.25f, top));
            stations.Add((0.98f, w + 0.02f, d + 0.02f, top));
            // Five offsets for the five stations above: the skirt is pushed 0.2 forward at the lap
            // and eases to 0.03 by the waist. The belt and all above it stay upright.
            forward.AddRange([0.2f, 0.2f, 0.2f, 0.14f, 0.03f]);
            stations.Add((1.0f, w, d * 0.97f, Darker(top, 0.75f)));
            stations.Add((1.04f, w, d * 0.97f, top));
        }
        else if (look.Dress)
        {
            // A dress from the shoulders, belted at the waist and flaring to a hem in the accent colour.
            stations.Add((0.5f, w + 0.17f, d + 0.12f, accent));
            stations.Add((0.56f, w + 0.18f, d + 0.13f, accent));
            stations.Add((0.6f, w + 0.17f, d + 0.12f, top));
            stations.Add((0.8f, w + 0.09f, d + 0.06f, top));
            stations.Add((0.96f, w + 0.01f, d, top));
            // A narrow darker ring between the skirt and the bodice reads as a belt.
            stations.Add((1.0f, w, d * 0.97f, Darker(top, 0.75f)));
            stations.Add((1.04f, w, d * 0.97f, top));
        }
        else
        {
            // Trousers or shorts up to a belt, then the top.
            stations.Add((0.78f, w * 0.85f, d * 0.8f, look.Legs));
            stations.Add((0.88f, w + 0.02f, d, look.Legs));
            stations.Add((0.98f, w + 0.01f, d * 0.97f, Darker(look.Legs, 0.7f)));
            stations.Add((1.02f, w, d * 0.97f, top));
        }

        // Shared by every outfit. The branches above end at 1.04 or lower, so these follow on
        // without a step back in height.
        stations.Add((1.2f, (w + c) / 2f, d * 1.05f, top));
        stations.Add((1.34f, c, d * 1.08f, top));
        stations.Add((1.44f, p.Shoulder - 0.04f, d * 0.92f, top));
        stations.Add((1.5f, 0.12f, 0.09f, top));
        stations.Add((1.52f, 0.06f, 0.06f, top));
        var rings = Ellipses(stations, seg);
        // Runs only as far as the offsets go, leaving the rings above them in place.
        for (var r = 0; r < forward.Count; r++)
        {
            rings[r] = rings[r].Select(v => v + new Vector3(0, 0, forward[r])).ToArray();
        }

        // Index r takes the colour of the station above it, which places the colour changes: in
        // the standing dress index 1, at 0.56, already gets the top's colour from the station at
        // 0.6. The Min keeps the last index inside the list.
        b.Rings(rings, (r, _) => stations[Math.Min(r + 1, stations.Count - 1)].Colour);
        // Starts at 1.46, below the last station at 1.52, so the neck grows out of the top with no
        // gap at the collar.
        b.Tube(new Vector3(0, 1.46f, 0), new Vector3(0, p.NeckTop, 0), 0.058f, 0.055f, Palette.Skin, seg / 2 + 2, 2);
        // Far bodies stop here, so they have no collar, pocket, shawl or backpack; anything that
        // must be seen from across the street has to be added before this.
        if (!near)
        {
            return b.Build();
        }

        switch (look.Figure)
        {
            case HumanFigure.Man:
                // An open collar and a breast pocket.
                b.Ellipsoid(new Vector3(0, 1.47f, 0.04f), new Vector3(0.12f, 0.035f, 0.08f), Color.White, null, 10, 4);
                b.Ellipsoid(new Vector3(0.11f, 1.3f, d * 1.02f), new Vector3(0.05f, 0.05f, 0.02f), Darker(top, 0.8f), null, 6, 4);
                break;
            case HumanFigure.Elder:
                // A shawl round the shoulders.
                b.Ellipsoid(new Vector3(0, 1.4f, 0), new Vector3(c + 0.035f, 0.09f, d + 0.05f), accent, null, 14, 5);
                break;
            default:
                b.Ellipsoid(new Vector3(0, 1.47f, 0.03f), new Vector3(0.1f, 0.03f, 0.07f), look.Dress ? accent : Color.White, null, 10, 4);
                break;
        }

        if (look.Backpack)
        {
            var bag = accent;
            // Centred 0.07 behind the back's depth with a radius of 0.08, so the bag sinks a
            // little into the body rather than hanging off it.
            b.Ellipsoid(new Vector3(0, 1.2f, -d - 0.07f), new Vector3(0.15f, 0.18f, 0.08f), bag, null, 10, 6);
            b.Ellipsoid(new Vector3(0, 1.1f, -d - 0.13f), new Vector3(0.11f, 0.08f, 0.04f), Darker(bag, 0.75f), null, 8, 4);
            foreach (var x in new[] { -0.09f, 0.09f })
            {
                // Two tubes to a strap, meeting on top of the shoulder: one up from the bag, one
                // down the chest.
                b.Tube(new Vector3(x, 1.36f, -d - 0.02f), new Vector3(x, 1.45f, 0f), 0.02f, 0.02f, Darker(bag, 0.45f), 6, 1);
                b.Tube(new Vector3(x, 1.45f, 0f), new Vector3(x * 1.1f, 1.36f, d * 0.95f), 0.02f, 0.02f, Darker(bag, 0.45f), 6, 1);
            }
        }

        return b.Build();
    }

    /// <summary>
    /// Everything is in fractions of the head: the skull has a radius of about 0.5 round the origin
    /// and the face looks along +Z, so features sit at z near 0.5.
    /// </summary>
    private static Mesh Head(HumanLook look, FigureProportions p, bool blink, bool near)
    {
        var b = new MeshBuilder();
        var seg = near ? 14 : 8;
        var small = near ? 8 : 6;
        var skin = Palette.Skin;
        var hair = look.Hair;
        var jaw = look.Figure == HumanFigure.Man ? 0.49f : 0.48f;
        b.Ellipsoid(Vector3.Zero, new Vector3(jaw, 0.5f, 0.5f), skin, null, seg, near ? 10 : 6);
        b.Ellipsoid(new Vector3(-0.49f, -0.02f, 0.02f), new Vector3(0.07f, 0.14f, 0.1f), skin, null, small, 4);
        b.Ellipsoid(new Vector3(0.49f, -0.02f, 0.02f), new Vector3(0.07f, 0.14f, 0.1f), skin, null, small, 4);
        Hair(b, look, seg);
        foreach (var x in new[] { -0.17f, 0.17f })
        {
            // Tested before near, so a blinking head gets a flat dark line for each eye in place
            // of the open eye's layers.
            if (blink)
            {
                b.Ellipsoid(new Vector3(x, 0.03f, 0.465f), new Vector3(0.09f, 0.02f, 0.04f), Eye, null, small, 3);
            }
            else if (near)
            {
                // Each layer reaches further forward than the last, or it would be hidden: the
                // white to 0.5, the dark of the eye to 0.52 and the glint to 0.535. The glint is
                // shifted the same way on both eyes, as if from one light.
                b.Ellipsoid(new Vector3(x, 0.05f, 0.43f), new Vector3(0.095f, 0.115f, 0.07f), Color.White, null, small, 5);
                b.Ellipsoid(new Vector3(x, 0.04f, 0.485f), new Vector3(0.062f, 0.078f, 0.035f), Eye, null, small, 4);
                b.Ellipsoid(new Vector3(x - 0.02f, 0.08f, 0.515f), new Vector3(0.02f), Color.White, null, 4, 2);
            }
            else
            {
                b.Ellipsoid(new Vector3(x, 0.05f, 0.45f), new Vector3(0.08f, 0.1f, 0.05f), Eye, null, 6, 3);
            }

            if (near)
            {
                // The tilt flips with the side so that the brows mirror each other.
                b.Ellipsoid(new Vector3(x, 0.21f, 0.44f), new Vector3(0.09f, 0.022f, 0.035f), hair, Tilt(x > 0 ? -8f : 8f), small, 3);
                if (look.Figure != HumanFigure.Man)
                {
                    b.Ellipsoid(new Vector3(x * 1.65f, -0.13f, 0.39f), new Vector3(0.08f, 0.05f, 0.04f), Blush, null, small, 3);
                }
            }
        }

        if (near)
        {
            b.Ellipsoid(new Vector3(0, -0.06f, 0.5f), new Vector3(0.06f, 0.07f, 0.07f), Cheek, null, small, 4);
            var lips = look.Figure == HumanFigure.Woman ? Color.FromHex("#C8404A") : Lips;
            // Two halves that meet at x = 0, tilted opposite ways, give the mouth its bend.
            b.Ellipsoid(new Vector3(-0.06f, -0.225f, 0.445f), new Vector3(0.06f, 0.022f, 0.035f), lips, Tilt(-14f), small, 3);
            b.Ellipsoid(new Vector3(0.06f, -0.225f, 0.445f), new Vector3(0.06f, 0.022f, 0.035f), lips, Tilt(14f), small, 3);
            if (look.Glasses)
            {
                var frame = Color.FromHex("#4A3A66");
                foreach (var x in new[] { -0.17f, 0.17f })
                {
                    // The parts are placed to join: the frame's outer edge is near 0.295, where
                    // the side arm starts at 0.17 * 1.75 = 0.2975, and it ends at 0.4845, by the
                    // ear at 0.49.
                    Ring(b, new Vector3(x, 0.05f, 0.5f), 0.125f, 0.02f, frame);
                    b.Tube(new Vector3(x * 1.75f, 0.07f, 0.47f), new Vector3(x * 2.85f, 0.05f, 0.05f), 0.016f, 0.016f, frame, 5, 1);
                }

                b.Tube(new Vector3(-0.05f, 0.08f, 0.52f), new Vector3(0.05f, 0.08f, 0.52f), 0.016f, 0.016f, frame, 5, 1);
            }
        }

        return b.Build();
    }

    /// <summary>
    /// Adds the hair to near, far and blinking heads alike, so the outline stays the same when the
    /// mesh is swapped. Only the main shell follows seg; the smaller pieces have fixed detail.
    /// </summary>
    private static void Hair(MeshBuilder b, HumanLook look, int seg)
    {
        var hair = look.Hair;
        var accent = look.Accent ?? Palette.Danger;
        switch (look.HairStyle)
        {
            case HairStyle.Long:
                // Every style starts from a shell slightly wider than the skull but moved up and
                // back, so it covers the crown while the face comes through at the front.
                b.Ellipsoid(new Vector3(0, 0.14f, -0.04f), new Vector3(0.535f, 0.43f, 0.525f), hair, null, seg, 8);
                b.Ellipsoid(new Vector3(0, -0.2f, -0.2f), new Vector3(0.5f, 0.52f, 0.34f), hair, null, seg, 7);
                b.Ellipsoid(new Vector3(-0.42f, -0.16f, 0.06f), new Vector3(0.14f, 0.38f, 0.2f), hair, Tilt(6f), 8, 5);
                b.Ellipsoid(new Vector3(0.42f, -0.16f, 0.06f), new Vector3(0.14f, 0.38f, 0.2f), hair, Tilt(-6f), 8, 5);
                b.Ellipsoid(new Vector3(-0.12f, 0.36f, 0.3f), new Vector3(0.34f, 0.13f, 0.2f), hair, Tilt(18f), 8, 5);
                break;
            case HairStyle.Bun:
                b.Ellipsoid(new Vector3(0, 0.15f, -0.04f), new Vector3(0.525f, 0.42f, 0.515f), hair, null, seg, 8);
                b.Ellipsoid(new Vector3(0, 0.42f, -0.32f), new Vector3(0.21f), hair, null, 10, 6);
                b.Ellipsoid(new Vector3(0, 0.33f, -0.27f), new Vector3(0.16f, 0.05f, 0.12f), accent, MathUtil.Euler(-40f, 0, 0), 8, 3);
                break;
            case HairStyle.Pigtails:
                b.Ellipsoid(new Vector3(0, 0.15f, -0.04f), new Vector3(0.53f, 0.42f, 0.52f), hair, null, seg, 8);
                b.Ellipsoid(new Vector3(0, 0.34f, 0.3f), new Vector3(0.34f, 0.12f, 0.18f), hair, null, 8, 5);
                foreach (var x in new[] { -1f, 1f })
                {
                    // The sign of x mirrors the position and the tilt, so one body of code makes
                    // both tails; the accent ellipsoid is the tie between tail and head.
                    b.Ellipsoid(new Vector3(x * 0.6f, -0.12f, -0.1f), new Vector3(0.14f, 0.27f, 0.14f), hair, Tilt(x * 22f), 8, 5);
                    b.Ellipsoid(new Vector3(x * 0.52f, 0.12f, -0.1f), new Vector3(0.1f, 0.08f, 0.08f), accent, null, 6, 4);
                }

                break;
            case HairStyle.Cap:
                // The hair reaches only 0.5 up, under a dome whose top is at 0.15 + 0.44 = 0.59,
                // so it shows below the cap and not through it.
                b.Ellipsoid(new Vector3(0, 0.1f, -0.07f), new Vector3(0.52f, 0.4f, 0.5f), hair, null, seg, 8);
                b.Rings(DomeRings(new Vector3(0, 0.15f, -0.01f), new Vector3(0.54f, 0.44f, 0.54f), seg), (_, _) => accent);
                b.Ellipsoid(new Vector3(0, 0.17f, 0.46f), new Vector3(0.36f, 0.035f, 0.26f), accent, null, 10, 3);
                b.Ellipsoid(new Vector3(0, 0.6f, -0.01f), new Vector3(0.05f, 0.03f, 0.05f), Color.White, null, 6, 3);
                break;
            // Short hair, and any style without a case of its own.
            default:
                b.Ellipsoid(new Vector3(0, 0.14f, -0.05f), new Vector3(0.525f, 0.42f, 0.51f), hair, null, seg, 8);
                b.Ellipsoid(new Vector3(0.1f, 0.38f, 0.22f), new Vector3(0.3f, 0.14f, 0.24f), hair, Tilt(-10f), 8, 5);
                break;
        }
    }

    /// <summary>
    /// The shoulder is the origin. Thickness scales the radii but not the lengths, so the elbow is
    /// equally far down in every build.
    /// </summary>
    private static Mesh UpperArm(HumanLook look, FigureProportions p)
    {
        var t = p.ArmThickness;
        var b = new MeshBuilder();
        // The ball is wider than the tube and rounds off the shoulder, covering the joint as the
        // arm swings.
        b.Ellipsoid(new Vector3(0, -0.02f, 0), new Vector3(0.088f * t, 0.09f * t, 0.088f * t), look.Top, null, 10, 5);
        b.Tube(new Vector3(0, -0.04f, 0), new Vector3(0, -0.28f, 0), 0.074f * t, 0.064f * t, look.Top, 10, 2);
        return b.Build();
    }

    private static Mesh Forearm(HumanLook look, FigureProportions p)
    {
        var t = p.ArmThickness;
        // Only the elder has sleeves to the wrist; the others have bare forearms whatever their
        // top.
        var sleeve = look.Figure == HumanFigure.Elder ? look.Top : Palette.Skin;
        var b = new MeshBuilder();
        b.Tube(Vector3.Zero, new Vector3(0, -0.25f, 0), 0.056f * t, 0.046f * t, sleeve, 8, 2);
        if (look.Figure == HumanFigure.Elder)
        {
            // The cuff's 0.052 is wider than the sleeve at the wrist, about 0.047, so it shows
            // round the outside.
            b.Tube(new Vector3(0, -0.22f, 0), new Vector3(0, -0.25f, 0), 0.052f * t, 0.052f * t, look.Accent ?? Color.White, 8, 1);
        }

        b.Ellipsoid(new Vector3(0, -0.315f, 0.01f), new Vector3(0.05f * t, 0.066f * t, 0.04f * t), Palette.Skin, null, 8, 5);
        b.Ellipsoid(new Vector3(0, -0.29f, 0.045f * t), new Vector3(0.022f * t, 0.036f * t, 0.02f * t), Palette.Skin, MathUtil.Euler(-25f, 0, 0), 6, 3);
        return b.Build();
    }

    /// <summary>The thigh is white: its material gives it the trouser colour (a costume can change that).</summary>
    private static Mesh Thigh(FigureProportions p)
    {
        var t = p.LegThickness;
        // Ends at radius 0.072 while the shin begins at 0.068, so the shin's top fits inside the
        // thigh at the knee.
        return new MeshBuilder().Tube(Vector3.Zero, new Vector3(0, -0.42f, 0), 0.09f * t, 0.072f * t, Color.White, 10, 2).Build();
    }

    private static Mesh Shin(HumanLook look, FigureProportions p)
    {
        var t = p.LegThickness;
        // A dress or the boy's shorts leave the shin in skin colour; otherwise the trouser colour
        // goes on down to the shoe.
        var bare = look.Dress || look.Figure == HumanFigure.Boy;
        var shin = bare ? Palette.Skin : look.Legs;
        var shoe = look.Shoes ?? Color.FromHex("#3A3A40");
        var b = new MeshBuilder();
        b.Tube(Vector3.Zero, new Vector3(0, -0.34f, 0), 0.068f * t, 0.052f * t, shin, 10, 2);
        if (look.Figure == HumanFigure.Boy)
        {
            // A white sock, 0.056 against the shin's 0.052 at the ankle so that it lies outside
            // the skin.
            b.Tube(new Vector3(0, -0.28f, 0), new Vector3(0, -0.34f, 0), 0.056f * t, 0.056f * t, Color.White, 8, 1);
        }

        // The shoe's height is not scaled by thickness, and the sole below bottoms out at the same
        // -0.444. Thicker legs get wider shoes but still stand at the same level.
        b.Ellipsoid(new Vector3(0, -0.392f, 0.045f), new Vector3(0.068f * t, 0.052f, 0.118f), shoe, null, 10, 5);
        b.Ellipsoid(new Vector3(0, -0.428f, 0.045f), new Vector3(0.072f * t, 0.016f, 0.122f), look.Figure == HumanFigure.Boy ? Color.White : Sole, null, 10, 3);
        return b.Build();
    }

    /// <summary>Rings of ellipses at heights, for lofting a body upwards.</summary>
    private static List<Vector3[]> Ellipses(IReadOnlyList<(float Y, float Rx, float Rz, Color Colour)> stations, int segments)
    {
        var rings = new List<Vector3[]>(stations.Count);
        foreach (var s in stations)
        {
            var ring = new Vector3[segments];
            for (var k = 0; k < segments; k++)
            {
                // Angle 0 is the front (+Z) and the points go round by +X. All rings have the same
                // count and start, which the loft needs to join them without a twist.
                var a = k * MathF.Tau / segments;
                ring[k] = new Vector3(MathF.Sin(a) * s.Rx, s.Y, MathF.Cos(a) * s.Rz);
            }

            rings.Add(ring);
        }

        return rings;
    }

    /// <summary>The upper half of an ellipsoid, closed underneath: a cap that never covers the face.</summary>
    private static List<Vector3[]> DomeRings(Vector3 centre, Vector3 radii, int segments)
    {
        var rings = new List<Vector3[]>();
        // Six rings from the rim at latitude 0 to the crown at 90 degrees, in steps of 18.
        for (var r = 0; r <= 5; r++)
        {
            var lat = MathF.PI / 2f * r / 5f;
            var ring = new Vector3[segments];
            for (var k = 0; k < segments; k++)
            {
                var a = k * MathF.Tau / segments;
                // At the crown the cosine is practically zero; the floor keeps a tiny circle there
                // instead of points all in one place, which would give faces no direction.
                var radius = MathF.Max(MathF.Cos(lat), 0.001f);
                ring[k] = centre + new Vector3(MathF.Sin(a) * radius * radii.X, MathF.Sin(lat) * radii.Y, MathF.Cos(a) * radius * radii.Z);
            }

            rings.Add(ring);
        }

        return rings;
    }

    /// <summary>A ring facing forward (+Z), as a spectacle frame.</summary>
    private static void Ring(MeshBuilder b, Vector3 centre, float radius, float thickness, Color colour)
    {
        const int Around = 14;
        const int Tube = 5;
        var rings = new List<Vector3[]>();
        // The inclusive end makes 15 rings, the last on top of the first, which closes the loop.
        // That is why the ends are left uncapped below.
        for (var i = 0; i <= Around; i++)
        {
            var a = i * MathF.Tau / Around;
            var along = new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
            var ring = new Vector3[Tube];
            for (var k = 0; k < Tube; k++)
            {
                var t = k * MathF.Tau / Tube;
                // Thickness is the radius of the wire, not its width: 0.02 on a frame of 0.125
                // reaches from 0.105 to 0.145.
                ring[k] = centre + (along * (radius + (MathF.Cos(t) * thickness))) + new Vector3(0, 0, MathF.Sin(t) * thickness);
            }

            rings.Add(ring);
        }

        b.Rings(rings, (_, _) => colour, smooth: true, capEnds: false);
    }

    /// <summary>
    /// A turn in the plane of the face, round the Z axis; callers flip the sign to mirror left and
    /// right.
    /// </summary>
    private static Quaternion Tilt(float degrees) => MathUtil.Euler(0, 0, degrees);

    /// <summary>
    /// Scales the three colour channels and leaves alpha alone, so a darker shade stays as opaque
    /// as its source. A k above 1 would brighten, with no clamp here.
    /// </summary>
    private static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
