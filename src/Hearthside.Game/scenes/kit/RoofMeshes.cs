using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// A roof slope laid with rows of tiles: in the unit box a roof slab's primitive fills, the top steps up
/// row by row towards the eaves, each row's lower edge standing proud with a shaded lip, so the rows read
/// in the sun from across the street. The slab's own colour tints it.
/// </summary>
public static class RoofMeshes
{
    /// <summary>About this far down the slope per row of tiles (metres).</summary>
    public const float RowDepth = 0.6f;

    private const float Low = 0.1f;
    private const float High = 0.5f;

    [ProcessWide("Modelled shapes never change; every run shares them (and the renderer uploads each once).")]
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(bool, int, int), Mesh> Cache = new();

    /// <summary>Rows for a slope of the given length down it.</summary>
    public static int RowsFor(float slope) => Math.Clamp((int)MathF.Round(slope / RowDepth), 3, 10);

    /// <summary>
    /// A slope whose rows run along x (<paramref name="downAlongZ"/>) or along z, going down towards the
    /// positive (<paramref name="down"/> = 1) or negative end of the other axis.
    /// </summary>
    public static Mesh Slope(bool downAlongZ, int down, int rows) => Cache.GetOrAdd((downAlongZ, Math.Sign(down), rows), k => Build(k.Item1, k.Item2, k.Item3));

    private static Mesh Build(bool downAlongZ, int down, int rows)
    {
        var b = new MeshBuilder();
        var s = downAlongZ ? Vector3.UnitZ : Vector3.UnitX;
        var l = downAlongZ ? Vector3.UnitX : Vector3.UnitZ;
        Vector3 P(float along, float t, float y) => (l * along) + (s * t) + new Vector3(0, y, 0);
        var lit = new Color(1f, 1f, 1f);
        var lip = new Color(0.72f, 0.72f, 0.74f);
        var under = new Color(0.8f, 0.8f, 0.8f);

        for (var k = 0; k < rows; k++)
        {
            // Row k counted from the ridge; its upper edge is at `up`, its lower (the eave side) at `dn`.
            var up = down * (-0.5f + ((float)k / rows));
            var dn = down * (-0.5f + ((float)(k + 1) / rows));
            var tone = k % 2 == 0 ? lit : new Color(0.93f, 0.92f, 0.92f);
            b.Quad(P(-0.5f, up, Low), P(0.5f, up, Low), P(0.5f, dn, High), P(-0.5f, dn, High), Vector3.UnitY, tone, tone, tone, tone);

            // The lip down to the next row, or to the slab's underside at the eaves.
            var foot = k == rows - 1 ? -0.5f : Low;
            b.Quad(P(-0.5f, dn, High), P(0.5f, dn, High), P(0.5f, dn, foot), P(-0.5f, dn, foot), s * down, lip, lip, lip, lip);

            // The row's step in the profile at both ends of the slab (the slab below it is one quad).
            foreach (var end in new[] { -0.5f, 0.5f })
            {
                b.Quad(P(end, up, Low), P(end, dn, High), P(end, dn, Low), P(end, dn, Low), l * end, under, under, under, under);
            }
        }

        foreach (var end in new[] { -0.5f, 0.5f })
        {
            b.Quad(P(end, -0.5f, -0.5f), P(end, -0.5f, Low), P(end, 0.5f, Low), P(end, 0.5f, -0.5f), l * end, under, under, under, under);
        }

        var ridge = down * -0.5f;
        b.Quad(P(-0.5f, ridge, -0.5f), P(0.5f, ridge, -0.5f), P(0.5f, ridge, Low), P(-0.5f, ridge, Low), -s * down, under, under, under, under);
        b.Quad(P(-0.5f, -0.5f, -0.5f), P(0.5f, -0.5f, -0.5f), P(0.5f, 0.5f, -0.5f), P(-0.5f, 0.5f, -0.5f), -Vector3.UnitY, under, under, under, under);
        return b.Build();
    }
}
