/*
 * Models and caches the meshes of the car bodies and the school bus. For reads a style's side-view
 * numbers from CarProfile and hands them to Build; Bus goes through BuildBus, whose sizes are
 * fixed. Both loft cross-sections from nose to tail, add trim, and fill separate builders for
 * paint, glass and lamps. Heights are laid out from the car's origin with +Z forward; body and
 * glass are then lowered by the body child's height, while lamps are not. The two caches are the
 * shared state, each read and filled under its own lock.
 */
using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Kit.Cars;

/// <summary>
/// Models the five car bodies and the school bus in code: a rounded lower body lofted along the car, a
/// glasshouse with pillars and roof in the paint, glass panes set into it, bumpers, grille, wheel arches,
/// door seams and handles, mirrors, tail lamps and number plates, and wheels with tyres, rims and spokes.
/// Everything the paint covers is white in the mesh, so the body's material gives it its colour.
/// </summary>
public static class CarMeshes
{
    /// <summary>Height of the body child above the car's origin (the traffic hull is centred there).</summary>
    public const float BodyHeight = 0.62f;

    /// <summary>Height of the bus's body child above its origin.</summary>
    public const float BusBodyHeight = 1.45f;

    /// <summary>
    /// Tread radius in metres at scale 1. The narrower tyre rings in Wheel and the 0.43 arches in
    /// Build are separate numbers, so a new radius needs them changed with it.
    /// </summary>
    public const float WheelRadius = 0.345f;

    private static readonly Color Paint = Color.White;
    private static readonly Color Trim = Color.FromHex("#25272C");
    /// <summary>
    /// Each pane takes GlassLow at its two bottom corners and GlassHigh at its two top ones, so the
    /// glass lightens upwards without a texture.
    /// </summary>
    private static readonly Color GlassLow = Color.FromHex("#24303C");
    private static readonly Color GlassHigh = Color.FromHex("#7A93AD");
    private static readonly Color Tyre = Color.FromHex("#2B2D31");
    private static readonly Color Rim = Color.FromHex("#D3D7DD");
    private static readonly Color RimShade = Color.FromHex("#8A9099");
    private static readonly Color Lamp = Color.FromHex("#E0353B");
    private static readonly Color Plate = Color.FromHex("#F4F1E6");
    private static readonly Color Indicator = Color.FromHex("#F5A524");

    /// <summary>
    /// Callers get the cached set itself, not a copy, so changing a mesh from it would change every
    /// car of that style.
    /// </summary>
    [ProcessWide("Car meshes never change; every run shares them (and the renderer keeps each uploaded once).")]
    private static readonly Dictionary<CarStyle, CarMeshSet> Cache = new();

    /// <summary>
    /// Holds one entry at most, under key 0, which lets the bus be built on first use just as the
    /// cars are.
    /// </summary>
    [ProcessWide("The bus's meshes never change; every run shares them.")]
    private static readonly Dictionary<int, CarMeshSet> BusCache = new();

    public static CarMeshSet For(CarStyle style)
    {
        // The lock is held through the build, so a second thread asking for the same style waits
        // and then finds the finished set instead of modelling it again.
        lock (Cache)
        {
            if (!Cache.TryGetValue(style, out var set))
            {
                set = Build(style, CarProfile.For(style));
                Cache[style] = set;
            }

            return set;
        }
    }

    /// <summary>The school bus: yellow with a black band, a row of windows, a door and big wheels.</summary>
    public static CarMeshSet Bus()
    {
        lock (BusCache)
        {
            if (!BusCache.TryGetValue(0, out var set))
            {
                set = BuildBus();
                BusCache[0] = set;
            }

            return set;
        }
    }

    /// <summary>
    /// Turns one profile into a full set. The body is lofted first, then trim is placed from the
    /// same profile numbers, so a change in CarProfile moves seams, mirrors, lamps and panes
    /// together.
    /// </summary>
    private static CarMeshSet Build(CarStyle style, CarProfile p)
    {
        var h = p.Length / 2f;
        // Distance from the car's centre to each axle, not from axle to axle: the arches sit at
        // plus and minus this. A hatch 3.8 long gives 1.9 - 0.78 = 1.12.
        var wheelBase = (p.Length / 2f) - 0.78f;
        // Half-widths of the glasshouse: wb at the belt, wt near the roof. The camper's larger wt
        // makes its sides stand almost upright.
        var wb = 0.86f;
        var wt = style == CarStyle.Camper ? 0.8f : 0.7f;
        var body = new MeshBuilder();

        // The lower body: rounded sections from the nose to the tail.
        var stations = new List<(float Z, float W, float Bottom, float Top)>
        {
            (h, 0.74f, 0.4f, p.Nose - 0.12f),
            (h - 0.1f, 0.86f, 0.33f, p.Nose - 0.02f),
            (h - 0.35f, 0.9f, 0.3f, p.Nose),
            (p.ScreenBase, 0.9f, 0.3f, p.Belt),
            (p.RearBase, 0.9f, 0.3f, p.Boot),
            (-h + 0.3f, 0.9f, 0.3f, p.Boot),
            (-h + 0.1f, 0.86f, 0.33f, p.Boot - 0.03f),
            (-h, 0.74f, 0.4f, p.Boot - 0.13f),
        };
        // The profile's screen and rear window feet can fall on or behind the fixed nose and tail
        // stations. Keeping only stations more than 5 cm behind the last kept one stops the loft
        // folding back on itself. For the hatch the rear foot at -1.78 drops the stations at -1.6
        // and -1.8, and the tail at -1.9 stays.
        var kept = new List<(float Z, float W, float Bottom, float Top)>();
        foreach (var s in stations)
        {
            if (kept.Count == 0 || kept[^1].Z - s.Z > 0.05f)
            {
                kept.Add(s);
            }
        }

        // Every section has 16 points in the same order, whatever its size, so the loft can join
        // them point to point.
        body.Rings(kept.Select(s => RoundedSection(s.Z, s.W, s.Bottom, s.Top, p.Round, 0.08f)).ToList(), (_, _) => Paint);

        // The glasshouse: pillars and roof in the paint, flat-faced.
        var glass = Glasshouse(p, wb, wt);
        // Smoothing is off so the pillars and roof keep hard edges and the flat panes lie parallel
        // to the faces behind them.
        body.Rings(glass, (_, _) => Paint, smooth: false);

        // Box sizes are full widths, not halves. The bumper's outer face lands at h + 0.02 + 0.08
        // = h + 0.1, which is where the number plates below are placed.
        body.Box(new Vector3(0, 0.42f, h + 0.02f), new Vector3(1.76f, 0.18f, 0.16f), Trim);
        body.Box(new Vector3(0, 0.42f, -h - 0.02f), new Vector3(1.76f, 0.18f, 0.16f), Trim);
        body.Box(new Vector3(0, p.Nose - 0.3f, h + 0.01f), new Vector3(0.72f, 0.14f, 0.04f), Trim);
        foreach (var side in new[] { -1f, 1f })
        {
            // Two millimetres outside the 0.9 half-width, so the flat trim does not share a plane
            // with the paint and flicker against it.
            var x = side * 0.902f;
            foreach (var z in new[] { wheelBase, -wheelBase })
            {
                // A dark half-disc, not a hole: the arch is drawn on the closed side of the body,
                // 0.085 wider in radius than the tyre.
                body.Fan(new Vector3(x, 0.36f, z), Arc(new Vector3(x, 0.36f, z), 0.43f, 12), new Vector3(side, 0, 0), Trim);
            }

            // Door seams and handles, one door per side window.
            var doors = Math.Min(p.SideWindows, 2);
            // Runs to doors inclusive because n doors have n + 1 seams; handles are added only for
            // d below doors, so the last seam gets none.
            for (var d = 0; d <= doors; d++)
            {
                // Seams are spread from just behind the windscreen's foot to the rear window's
                // foot or 0.45 ahead of the rear axle, whichever is further forward, which keeps
                // them off the arch. The hatch gets 0.75, 0.04 and -0.67. The Max in the divisor
                // guards against a profile with no side windows.
                var z = Lerp(p.ScreenBase - 0.05f, MathF.Max(p.RearBase, -wheelBase + 0.45f), d / (float)Math.Max(doors, 1));
                // Centre and height together run the seam from 0.42 up to 2 cm below the belt, for
                // instance 0.42 to 0.98 with a belt of 1.0.
                body.Box(new Vector3(x, (p.Belt + 0.4f) / 2f, z), new Vector3(0.012f, p.Belt - 0.44f, 0.012f), Trim);
                if (d < doors)
                {
                    body.Box(new Vector3(side * 0.91f, p.Belt - 0.1f, z - 0.22f), new Vector3(0.02f, 0.035f, 0.14f), Trim);
                }
            }

            body.Ellipsoid(new Vector3(side * 0.95f, p.Belt + 0.07f, p.ScreenBase - 0.12f), new Vector3(0.09f, 0.065f, 0.05f), Paint, null, 8, 4);
            body.Tube(new Vector3(side * 0.88f, p.Belt + 0.05f, p.ScreenBase - 0.1f), new Vector3(side * 0.93f, p.Belt + 0.07f, p.ScreenBase - 0.12f), 0.02f, 0.02f, Trim, 5, 1);
        }

        // Extras for single styles; the hatch and the runabout have none and fall through
        // unchanged.
        switch (style)
        {
            case CarStyle.Coupe:
                body.Box(new Vector3(0, p.Boot + 0.1f, -h + 0.22f), new Vector3(1.5f, 0.04f, 0.24f), Trim);
                body.Box(new Vector3(-0.5f, p.Boot + 0.04f, -h + 0.24f), new Vector3(0.05f, 0.1f, 0.08f), Trim);
                body.Box(new Vector3(0.5f, p.Boot + 0.04f, -h + 0.24f), new Vector3(0.05f, 0.1f, 0.08f), Trim);
                break;
            case CarStyle.Estate:
            case CarStyle.Camper:
                foreach (var side in new[] { -1f, 1f })
                {
                    // The rail stands 3 cm inside the edge of the flat roof, which is at wt -
                    // 0.05, and stops 15 cm short of each end.
                    body.Tube(new Vector3(side * (wt - 0.08f), p.Roof + 0.05f, p.RoofFront - 0.15f), new Vector3(side * (wt - 0.08f), p.Roof + 0.05f, p.RoofRear + 0.15f), 0.025f, 0.025f, Trim, 6, 1);
                }

                break;
        }

        var panes = new MeshBuilder();
        Panes(panes, p, wb, wt);

        // Besides the tail lamps this mesh holds the front indicators and both number plates, all
        // coloured by vertex, so its material must let those colours through.
        var lamps = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            lamps.Ellipsoid(new Vector3(side * 0.62f, p.Boot - 0.17f, -h + 0.01f), new Vector3(0.17f, 0.075f, 0.045f), Lamp, null, 10, 4);
            lamps.Ellipsoid(new Vector3(side * 0.8f, p.Nose - 0.16f, h - 0.07f), new Vector3(0.05f, 0.04f, 0.05f), Indicator, null, 6, 3);
        }

        lamps.Box(new Vector3(0, 0.42f, h + 0.105f), new Vector3(0.5f, 0.11f, 0.015f), Plate);
        lamps.Box(new Vector3(0, 0.42f, -h - 0.105f), new Vector3(0.5f, 0.11f, 0.015f), Plate);

        // The body child sits BodyHeight above the origin, so lowering the vertices by the same
        // amount brings them back to their laid-out heights. Lamps are built without the shift and
        // belong at the car's origin; the headlight position is also measured from there.
        var shift = new Vector3(0, -BodyHeight, 0);
        return new CarMeshSet(body.Build(shift), panes.Build(shift), lamps.Build(), Wheel(1f), p.Length, wheelBase,
            new Vector3(0.56f, p.Nose - 0.13f, h - 0.02f), p.ScreenBase - 0.95f);
    }

    /// <summary>The glasshouse sections: a thin strip at the screen's foot, the full section under the roof's ends, a strip at the rear window's foot.</summary>
    private static List<Vector3[]> Glasshouse(CarProfile p, float wb, float wt)
    {
        // Belt, eave and roof edge on one side, then the same mirrored. Panes repeats these corner
        // offsets, so the two must be changed together or the glass leaves its frame.
        Vector3[] Full(float z) =>
        [
            new(wb, p.Belt, z), new(wt + 0.05f, p.Roof - 0.08f, z), new(wt - 0.05f, p.Roof, z),
            new(-(wt - 0.05f), p.Roof, z), new(-(wt + 0.05f), p.Roof - 0.08f, z), new(-wb, p.Belt, z),
        ];
        // The same six points squeezed into 2 cm of height, so a foot strip can be lofted to a
        // full section. The roof line thereby slopes down to it as windscreen or rear window.
        Vector3[] Foot(float z, float belt) =>
        [
            new(wb, belt, z), new(wb - 0.01f, belt + 0.015f, z), new(wb - 0.02f, belt + 0.02f, z),
            new(-(wb - 0.02f), belt + 0.02f, z), new(-(wb - 0.01f), belt + 0.015f, z), new(-wb, belt, z),
        ];
        // The rear foot takes the lower of belt and boot, so it never floats above the boot: the
        // runabout uses 0.98, not its belt of 1.0.
        return [Foot(p.ScreenBase, p.Belt), Full(p.RoofFront), Full(p.RoofRear), Foot(p.RearBase, MathF.Min(p.Belt, p.Boot))];
    }

    /// <summary>The glass, a little proud of the glasshouse faces: windscreen, rear window and the side windows between pillars.</summary>
    private static void Panes(MeshBuilder b, CarProfile p, float wb, float wt)
    {
        const float Proud = 0.014f;
        var rearBelt = MathF.Min(p.Belt, p.Boot);

        // Windscreen and rear window: between the foot strip and the roof's edge.
        Pane(b, new(-(wb - 0.02f), p.Belt + 0.02f, p.ScreenBase), new(wb - 0.02f, p.Belt + 0.02f, p.ScreenBase),
            new(-(wt - 0.05f), p.Roof, p.RoofFront), new(wt - 0.05f, p.Roof, p.RoofFront), 0.07f, 0.93f, 0.1f, 0.9f, new Vector3(0, 0.6f, 1f), Proud);
        Pane(b, new(-(wb - 0.02f), rearBelt + 0.02f, p.RearBase), new(wb - 0.02f, rearBelt + 0.02f, p.RearBase),
            new(-(wt - 0.05f), p.Roof, p.RoofRear), new(wt - 0.05f, p.Roof, p.RoofRear), 0.08f, 0.92f, 0.12f, 0.88f, new Vector3(0, 0.6f, -1f), Proud);

        foreach (var side in new[] { -1f, 1f })
        {
            var a0 = new Vector3(side * wb, p.Belt, p.ScreenBase);
            var a1 = new Vector3(side * wb, rearBelt, p.RearBase);
            var b0 = new Vector3(side * (wt + 0.05f), p.Roof - 0.08f, p.RoofFront);
            var b1 = new Vector3(side * (wt + 0.05f), p.Roof - 0.08f, p.RoofRear);
            var n = p.SideWindows;
            const float Pillar = 0.035f;
            // What is left after n + 1 pillars is shared equally. With two windows each spans (1 -
            // 0.105) / 2 = 0.4475, starting at 0.035 and 0.5175, and the last ends at 0.965, one
            // pillar from the end.
            var span = (1f - (Pillar * (n + 1))) / n;
            for (var k = 0; k < n; k++)
            {
                var u0 = Pillar + (k * (span + Pillar));
                Pane(b, a0, a1, b0, b1, u0, u0 + span, 0.12f, 0.9f, new Vector3(side, 0.2f, 0), Proud);
            }
        }
    }

    /// <summary>
    /// A pane on the ruled face between edge a0-a1 (bottom) and b0-b1 (top), from <paramref name="u0"/> to
    /// <paramref name="u1"/> along and <paramref name="v0"/> to <paramref name="v1"/> up it, lifted off the face.
    /// </summary>
    private static void Pane(MeshBuilder b, Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1, float u0, float u1, float v0, float v1, Vector3 outward, float proud)
    {
        // Blends along both edges first, then between them, so the pane follows a face whose top
        // and bottom differ in length.
        Vector3 At(float u, float v) => Vector3.Lerp(Vector3.Lerp(a0, a1, u), Vector3.Lerp(b0, b1, u), v);
        var p00 = At(u0, v0);
        var p10 = At(u1, v0);
        var p11 = At(u1, v1);
        var p01 = At(u0, v1);
        // The cross product's sign depends on which side of the car the corners are on, so it is
        // turned to agree with outward. That vector only picks the side and need not be of unit
        // length. The pane must have some area, or there is no normal to scale.
        var n = Vector3.Cross(p10 - p00, p01 - p00);
        n = Vector3.Normalize(Vector3.Dot(n, outward) < 0f ? -n : n) * proud;
        b.Quad(p00 + n, p10 + n, p11 + n, p01 + n, outward, GlassLow, GlassLow, GlassHigh, GlassHigh);
    }

    /// <summary>A section with rounded corners at height range bottom-top and half-width w, at z.</summary>
    private static Vector3[] RoundedSection(float z, float w, float bottom, float top, float roundTop, float roundBottom)
    {
        // Each radius is held to half the section's height and to its half-width, so top and
        // bottom corners cannot overlap. At the runabout's nose, 0.8 high over a bottom of 0.4,
        // the round of 0.26 is cut to 0.2.
        var rt = MathF.Min(roundTop, MathF.Min(w, (top - bottom) / 2f));
        var rb = MathF.Min(roundBottom, MathF.Min(w, (top - bottom) / 2f));
        var points = new List<Vector3>(16);
        void Corner(float cx, float cy, float r, float from)
        {
            // Four points at 0, 30, 60 and 90 degrees from the start angle. Called at 0, 90, 180
            // and 270, the corners run once round in order, and the gaps between them become the
            // flat sides.
            for (var k = 0; k < 4; k++)
            {
                var a = (from + (k * 30f)) * MathUtil.Deg2Rad;
                points.Add(new Vector3(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r), z));
            }
        }

        Corner(w - rt, top - rt, rt, 0f);
        Corner(-(w - rt), top - rt, rt, 90f);
        Corner(-(w - rb), bottom + rb, rb, 180f);
        Corner(w - rb, bottom + rb, rb, 270f);
        return points.ToArray();
    }

    /// <summary>The upper half of a circle round a wheel, in the car's side.</summary>
    private static List<Vector3> Arc(Vector3 centre, float radius, int segments)
    {
        var points = new List<Vector3>(segments + 1);
        // The inclusive end gives segments + 1 points, from the front of the wheel over the top to
        // the back, so the fan covers the full half circle.
        for (var k = 0; k <= segments; k++)
        {
            var a = MathF.PI * k / segments;
            points.Add(centre + new Vector3(0, MathF.Sin(a) * radius, MathF.Cos(a) * radius));
        }

        return points;
    }

    /// <summary>A wheel round the X axis: a tyre with rounded shoulders, a silver rim with five spokes on both faces.</summary>
    private static Mesh Wheel(float k)
    {
        // The factor k scales every measure alike: 1 for the cars, 1.45 for the bus, whose tyre is
        // then about 0.5 in radius.
        var b = new MeshBuilder();
        (float X, float R)[] profile = [(-0.13f, 0.25f), (-0.125f, 0.3f), (-0.105f, 0.335f), (-0.06f, WheelRadius), (0.06f, WheelRadius), (0.105f, 0.335f), (0.125f, 0.3f), (0.13f, 0.25f)];
        const int Segments = 16;
        // Each profile pair becomes a circle round the X axis; lofting them from -0.13 to 0.13
        // makes the tread and its shoulders.
        var rings = profile.Select(s =>
        {
            var ring = new Vector3[Segments];
            for (var i = 0; i < Segments; i++)
            {
                var a = i * MathF.Tau / Segments;
                ring[i] = new Vector3(s.X, MathF.Cos(a) * s.R, MathF.Sin(a) * s.R) * k;
            }

            return ring;
        }).ToList();
        b.Rings(rings, (_, _) => Tyre);
        foreach (var side in new[] { -1f, 1f })
        {
            var axis = new Vector3(side, 0, 0);
            // The discs step outwards 2 mm at a time from just beyond the tyre's side at 0.13, so
            // each shows in front of the one before.
            b.Disc(new Vector3(side * 0.132f, 0, 0) * k, axis, 0.215f * k, Rim, 16);
            b.Disc(new Vector3(side * 0.134f, 0, 0) * k, axis, 0.15f * k, RimShade, 14);
            for (var s = 0; s < 5; s++)
            {
                var a = s * MathF.Tau / 5f;
                // Turning by the same angle as the offset keeps the box's long side pointing out
                // from the hub. Centred at 0.085 and 0.17 long, a spoke runs from the axle past
                // the shaded disc to the silver edge.
                var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, a);
                b.Box(new Vector3(side * 0.136f, MathF.Cos(a) * 0.085f, MathF.Sin(a) * 0.085f) * k, new Vector3(0.008f, 0.17f, 0.05f) * k, Rim, q);
            }

            b.Disc(new Vector3(side * 0.14f, 0, 0) * k, axis, 0.05f * k, Rim, 10);
        }

        return b.Build();
    }

    /// <summary>
    /// All sizes here are literals, with the sides at 1.2 from the centre; the bands, arches and
    /// panes sit slightly beyond that and must move with it.
    /// </summary>
    private static CarMeshSet BuildBus()
    {
        var yellow = Color.FromHex("#F5C21B");
        var body = new MeshBuilder();
        var stations = new List<Vector3[]>
        {
            RoundedSection(4.5f, 1.1f, 0.5f, 2.45f, 0.22f, 0.08f),
            RoundedSection(4.42f, 1.2f, 0.45f, 2.55f, 0.26f, 0.1f),
            RoundedSection(-4.42f, 1.2f, 0.45f, 2.55f, 0.26f, 0.1f),
            RoundedSection(-4.5f, 1.1f, 0.5f, 2.45f, 0.22f, 0.08f),
        };
        body.Rings(stations, (_, _) => yellow);
        foreach (var side in new[] { -1f, 1f })
        {
            body.Box(new Vector3(side * 1.205f, 1.22f, 0), new Vector3(0.02f, 0.12f, 8.8f), Trim);
            body.Box(new Vector3(side * 1.205f, 1.42f, 0), new Vector3(0.02f, 0.05f, 8.8f), Trim);
            foreach (var z in new[] { 3f, -3f })
            {
                body.Fan(new Vector3(side * 1.203f, 0.5f, z), Arc(new Vector3(side * 1.203f, 0.5f, z), 0.62f, 12), new Vector3(side, 0, 0), Trim);
            }

            body.Ellipsoid(new Vector3(side * 1.3f, 2.0f, 4.25f), new Vector3(0.06f, 0.14f, 0.05f), Trim, null, 6, 4);
        }

        body.Box(new Vector3(0, 0.55f, 4.55f), new Vector3(2.3f, 0.22f, 0.14f), Trim);
        body.Box(new Vector3(0, 0.55f, -4.55f), new Vector3(2.3f, 0.22f, 0.14f), Trim);
        body.Box(new Vector3(0, 2.62f, 0), new Vector3(0.9f, 0.08f, 3f), Color.FromHex("#E2E2DC"));

        var panes = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 1.215f;
            for (var k = 0; k < 7; k++)
            {
                // Seven windows 0.82 long at one-metre steps leave 0.18 of paint between them,
                // running from 2.9 back to -3.92.
                var z0 = 2.9f - (k * 1.0f);
                panes.Quad(new Vector3(x, 1.62f, z0), new Vector3(x, 1.62f, z0 - 0.82f), new Vector3(x, 2.28f, z0 - 0.82f), new Vector3(x, 2.28f, z0), new Vector3(side, 0, 0), GlassLow, GlassLow, GlassHigh, GlassHigh);
            }
        }

        // The door on the kerb side, glass almost to the step.
        panes.Quad(new Vector3(1.216f, 0.75f, 4.15f), new Vector3(1.216f, 0.75f, 3.3f), new Vector3(1.216f, 2.28f, 3.3f), new Vector3(1.216f, 2.28f, 4.15f), Vector3.UnitX, GlassLow, GlassLow, GlassHigh, GlassHigh);
        panes.Quad(new Vector3(-1.0f, 1.45f, 4.52f), new Vector3(1.0f, 1.45f, 4.52f), new Vector3(1.0f, 2.3f, 4.52f), new Vector3(-1.0f, 2.3f, 4.52f), Vector3.UnitZ, GlassLow, GlassLow, GlassHigh, GlassHigh);
        panes.Quad(new Vector3(-0.9f, 1.7f, -4.52f), new Vector3(0.9f, 1.7f, -4.52f), new Vector3(0.9f, 2.3f, -4.52f), new Vector3(-0.9f, 2.3f, -4.52f), -Vector3.UnitZ, GlassLow, GlassLow, GlassHigh, GlassHigh);

        var lamps = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            lamps.Ellipsoid(new Vector3(side * 0.9f, 0.95f, -4.51f), new Vector3(0.14f, 0.1f, 0.04f), Lamp, null, 8, 4);
            lamps.Ellipsoid(new Vector3(side * 0.8f, 2.48f, 4.46f), new Vector3(0.08f, 0.06f, 0.04f), Indicator, null, 6, 3);
        }

        lamps.Box(new Vector3(0, 0.55f, -4.63f), new Vector3(0.6f, 0.13f, 0.015f), Plate);
        var shift = new Vector3(0, -BusBodyHeight, 0);
        // The axle offset of 3 matches the arches at plus and minus 3. The wheel's 1.45 is a scale
        // factor and only happens to equal BusBodyHeight, which is in metres.
        return new CarMeshSet(body.Build(shift), panes.Build(shift), lamps.Build(), Wheel(1.45f), 9f, 3f, new Vector3(0.8f, 0.9f, 4.5f), 3.6f);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
