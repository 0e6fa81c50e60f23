namespace Hearthside.Game.Scenes.Kit.Surfaces;

/// <summary>Repeatable noise for painting surface pictures: the same numbers every run.</summary>
internal static class Noise
{
    /// <summary>A value in 0..1 from integer coordinates and a seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 982451653));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth value noise over a picture of the given side with <paramref name="cells"/> cells across, wrapping at the edges.</summary>
    public static float Tiled(int x, int y, int size, int cells, int seed)
    {
        var fx = (float)x * cells / size;
        var fy = (float)y * cells / size;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = Smooth(fx - x0);
        var ty = Smooth(fy - y0);
        float At(int i, int j) => Hash(Wrap(i, cells), Wrap(j, cells), seed);
        var top = MathUtil.Lerp(At(x0, y0), At(x0 + 1, y0), tx);
        var bottom = MathUtil.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx);
        return MathUtil.Lerp(top, bottom, ty);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static float Smooth(float t) => t * t * (3f - (2f * t));
}
