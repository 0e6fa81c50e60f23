using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// Floors drawn by vertex colour, a flat sheet of cells lying at y = 0 centred on the origin: tiles in a
/// checker, wooden planks in staggered runs along X, or carpet flecked in two shades. Built once per size
/// and pattern and shared.
/// </summary>
public static class FloorMeshes
{
    [ProcessWide("Modelled shapes never change; every run shares them (and the renderer uploads each once).")]
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> Cache = new();

    /// <summary>Square tiles of side <paramref name="tile"/>, <paramref name="a"/> and <paramref name="b"/> in a checker, with a thin grout line.</summary>
    public static Mesh Tiles(float width, float depth, float tile, Color a, Color b) =>
        Cache.GetOrAdd($"tiles{width}x{depth}/{tile}/{a}/{b}", _ => Cells(width, depth, tile, tile, (i, j) => ((i + j) % 2 == 0) ? a : b, 0.012f, Shade(a, 0.8f), stagger: false));

    /// <summary>Planks 0.18 m wide along X in staggered lengths, each a slightly different shade of <paramref name="wood"/>.</summary>
    public static Mesh Planks(float width, float depth, Color wood) =>
        Cache.GetOrAdd($"planks{width}x{depth}/{wood}", _ => Cells(width, depth, 1.2f, 0.18f, (i, j) => Shade(wood, 0.9f + (((i * 7) + (j * 3)) % 5 * 0.05f)), 0.008f, Shade(wood, 0.6f), stagger: true));

    /// <summary>Carpet in small squares flecked between <paramref name="pile"/> and a shade darker.</summary>
    public static Mesh Carpet(float width, float depth, Color pile) =>
        Cache.GetOrAdd($"carpet{width}x{depth}/{pile}", _ => Cells(width, depth, 0.25f, 0.25f, (i, j) => Shade(pile, 0.92f + (((i * 13) + (j * 7)) % 4 * 0.04f)), 0f, pile, stagger: false));

    private static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);

    private static Mesh Cells(float width, float depth, float cellX, float cellZ, Func<int, int, Color> colour, float seam, Color seamColour, bool stagger)
    {
        var b = new MeshBuilder();
        var x0 = -width / 2f;
        var z0 = -depth / 2f;
        var rows = Math.Max(1, (int)MathF.Ceiling(depth / cellZ));
        b.Quad(new Vector3(x0, -0.002f, z0), new Vector3(-x0, -0.002f, z0), new Vector3(-x0, -0.002f, -z0), new Vector3(x0, -0.002f, -z0), Vector3.UnitY, seamColour, seamColour, seamColour, seamColour);
        for (var j = 0; j < rows; j++)
        {
            var za = z0 + (j * cellZ);
            var zb = MathF.Min(-z0, za + cellZ);
            // Planks start each run at another point, as laid floors do.
            var shift = stagger ? ((j * 0.37f) % 1f) * cellX : 0f;
            var x = x0 - shift;
            var i = 0;
            while (x < -x0)
            {
                var xa = MathF.Max(x0, x);
                var xb = MathF.Min(-x0, x + cellX);
                var c = colour(i, j);
                b.Quad(new Vector3(xa + seam, 0, za + seam), new Vector3(xb - seam, 0, za + seam), new Vector3(xb - seam, 0, zb - seam), new Vector3(xa + seam, 0, zb - seam), Vector3.UnitY, c, c, c, c);
                x += cellX;
                i++;
            }
        }

        return b.Build();
    }
}
