using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// The family house's walls as one <see cref="HouseStyle"/> paints them (the house x -10..4, z -12..0 and
/// its three partitions): a dado colour from the floor to a rail a metre up, a frieze over the windows,
/// both broken at every doorway, and framed pictures on the partitions, clear of the windows. One mesh a style.
/// </summary>
public static class HousePaintMesh
{
    [ProcessWide("Modelled shapes never change; every run shares them (and the renderer uploads each once).")]
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> Cache = new();

    private const float Off = (BuildingPrefabs.WallThickness / 2f) + 0.004f;

    /// <summary>A wall face: along X (at z) or along Z (at x), from..to along it, facing +1 or -1 across it, with its doorways.</summary>
    private readonly record struct Face(bool AlongX, float At, float From, float To, int Facing, (float A, float B)[] Doors);

    private static readonly Face[] Faces =
    [
        new(true, 0f, -10f, 4f, -1, [(-3.8f, -2.2f)]),
        new(true, -12f, -10f, 4f, 1, [(1.3f, 2.7f)]),
        new(false, -10f, -12f, 0f, 1, []),
        new(false, 4f, -12f, 0f, -1, []),
        new(false, -4.2f, -12f, 0f, -1, [(-4.1f, -1.9f), (-9.7f, -8.3f)]),
        new(false, -4.2f, -12f, 0f, 1, [(-4.1f, -1.9f), (-9.7f, -8.3f)]),
        new(true, -7.5f, -10f, -4.2f, 1, [(-6.7f, -5.3f)]),
        new(true, -7.5f, -10f, -4.2f, -1, [(-6.7f, -5.3f)]),
        new(false, 0.2f, -12f, -6.5f, -1, [(-9.7f, -8.3f)]),
        new(false, 0.2f, -12f, -6.5f, 1, [(-9.7f, -8.3f)]),
    ];

    /// <summary>Where pictures hang: the face (index above), the place along it, its width and height.</summary>
    private static readonly (int Face, float Along, float W, float H)[] Hangings =
    [
        (6, -7.9f, 1.2f, 0.7f), (4, -6.0f, 0.7f, 0.9f), (4, -0.9f, 0.6f, 0.6f), (7, -8.6f, 0.8f, 0.6f),
        (5, -6.0f, 0.6f, 0.8f), (5, -11.0f, 0.7f, 0.5f), (9, -7.4f, 0.6f, 0.6f), (8, -11.0f, 0.7f, 0.6f),
    ];

    public static Mesh For(HouseStyle style) => Cache.GetOrAdd(style.Name, _ => Build(style));

    private static Mesh Build(HouseStyle style)
    {
        var b = new MeshBuilder();
        var rail = Color.FromHex("#F7F2E6");
        foreach (var f in Faces)
        {
            foreach (var (a, c) in Spans(f))
            {
                Panel(b, f, a, c, 0.045f, 1.0f, style.Dado, Shade(style.Dado, 1.08f), 0f);
                Panel(b, f, a, c, 1.0f, 1.06f, rail, rail, 0.012f);
                Panel(b, f, a, c, 2.32f, 2.96f, style.Frieze, Shade(style.Frieze, 0.92f), 0f);
            }
        }

        for (var i = 0; i < Hangings.Length; i++)
        {
            var (fi, along, w, h) = Hangings[i];
            var f = Faces[fi];
            var frame = i % 2 == 0 ? Color.FromHex("#6E4B33") : Color.FromHex("#F7F2E6");
            var y = 1.75f;
            Panel(b, f, along - (w / 2f), along + (w / 2f), y - (h / 2f), y + (h / 2f), frame, frame, 0.02f);
            Panel(b, f, along - (w / 2f) + 0.06f, along + (w / 2f) - 0.06f, y - (h / 2f) + 0.06f, y + (h / 2f) - 0.06f, Color.FromHex("#EAF3F8"), Color.FromHex("#FFF8E8"), 0.026f);
            // A simple picture: a hill under a sun, or three bands of colour, in the style's paints.
            var p0 = style.Pictures[i % style.Pictures.Length];
            var p1 = style.Pictures[(i + 1) % style.Pictures.Length];
            var inner = (w / 2f) - 0.08f;
            if (i % 2 == 0)
            {
                Panel(b, f, along - inner, along + inner, y - (h / 2f) + 0.08f, y - 0.02f, p0, Shade(p0, 1.15f), 0.03f);
                Panel(b, f, along + (inner * 0.3f), along + (inner * 0.7f), y + 0.04f, y + (h / 2f) - 0.1f, p1, p1, 0.03f);
            }
            else
            {
                var third = (h - 0.16f) / 3f;
                for (var k = 0; k < 3; k++)
                {
                    var c = style.Pictures[(i + k) % style.Pictures.Length];
                    var lo = y - (h / 2f) + 0.08f + (k * third);
                    Panel(b, f, along - inner, along + inner, lo, lo + third - 0.02f, c, c, 0.03f);
                }
            }
        }

        return b.Build();
    }

    private static IEnumerable<(float A, float B)> Spans(Face f)
    {
        var pos = f.From + Off;
        foreach (var (a, c) in f.Doors.OrderBy(d => d.A))
        {
            if (a > pos)
            {
                yield return (pos, a);
            }

            pos = c;
        }

        if (f.To - Off > pos)
        {
            yield return (pos, f.To - Off);
        }
    }

    /// <summary>A flat panel on a face from along a..b and height y0..y1, stood off it by <paramref name="lift"/>.</summary>
    private static void Panel(MeshBuilder b, Face f, float a, float c, float y0, float y1, Color low, Color high, float lift)
    {
        var across = f.At + (f.Facing * (Off + lift));
        Vector3 P(float along, float y) => f.AlongX ? new Vector3(along, y, across) : new Vector3(across, y, along);
        var n = f.AlongX ? new Vector3(0, 0, f.Facing) : new Vector3(f.Facing, 0, 0);
        b.Quad(P(a, y0), P(c, y0), P(c, y1), P(a, y1), n, low, low, high, high);
    }

    private static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);
}
