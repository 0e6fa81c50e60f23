using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// A cape in a few pieces hung one under the other, each a thin curved sheet that wraps round the back
/// and widens towards the hem. Each piece hangs from its top edge (its origin), so a piece turned about
/// its own x axis swings everything below it.
/// </summary>
public static class CapeMeshes
{
    public const int Pieces = 3;

    /// <summary>Height of one piece in metres.</summary>
    public const float PieceHeight = 0.28f;

    private const float TopWidth = 0.38f;
    private const float HemWidth = 0.64f;
    private const float TopWrap = 0.06f;
    private const float HemWrap = 0.12f;
    private const float Thickness = 0.025f;

    [ProcessWide("Modelled shapes never change; every run shares them (and the renderer uploads each once).")]
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(int, Color), Mesh> Cache = new();

    /// <summary>Piece <paramref name="index"/> (0 at the shoulders) in the cape's colour; its lining a shade darker.</summary>
    public static Mesh Piece(int index, Color colour) => Cache.GetOrAdd((index, colour), _ => Build(index, colour));

    private static Mesh Build(int index, Color colour)
    {
        const int across = 8;
        var rings = new List<Vector3[]>();
        for (var k = 0; k <= 2; k++)
        {
            var t = (index + (k / 2f)) / Pieces;
            var width = MathUtil.Lerp(TopWidth, HemWidth, t);
            var wrap = MathUtil.Lerp(TopWrap, HemWrap, t);
            var y = -k / 2f * PieceHeight;
            var ring = new Vector3[2 * (across + 1)];
            for (var i = 0; i <= across; i++)
            {
                var u = (2f * i / across) - 1f;
                var x = u * width / 2f;

                // The middle hangs furthest back; the edges come round towards the shoulders.
                var z = -wrap * (1f - (u * u));
                ring[i] = new Vector3(x, y, z - Thickness);
                ring[(2 * across) + 1 - i] = new Vector3(x, y, z);
            }

            rings.Add(ring);
        }

        var lining = new Color(colour.R * 0.72f, colour.G * 0.72f, colour.B * 0.72f, colour.A);
        return new MeshBuilder().Rings(rings, (r, s) => s < across ? colour : lining, smooth: false).Build();
    }
}
