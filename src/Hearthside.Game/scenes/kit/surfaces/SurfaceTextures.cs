namespace Hearthside.Game.Scenes.Kit.Surfaces;

/// <summary>
/// The small repeating pictures the town's surfaces are laid with, painted here in code once per
/// process. Each is a shade around white that multiplies the surface's own colour, so one picture
/// serves a cream and a coral wall alike; every one wraps at its edges so the repeats do not show a seam.
/// </summary>
public static class SurfaceTextures
{
    private static readonly Lazy<Texture2D> GrassTexture = new(() => Paint("Grass", 128, Grass));
    private static readonly Lazy<Texture2D> AsphaltTexture = new(() => Paint("Asphalt", 64, Asphalt));
    private static readonly Lazy<Texture2D> SlabsTexture = new(() => Paint("Slabs", 64, Slabs));
    private static readonly Lazy<Texture2D> BrickTexture = new(() => Paint("Brick", 64, Brick));
    private static readonly Lazy<Texture2D> WoodTexture = new(() => Paint("Wood", 64, Wood));

    public static Texture2D GrassPicture => GrassTexture.Value;

    public static Texture2D AsphaltPicture => AsphaltTexture.Value;

    public static Texture2D SlabsPicture => SlabsTexture.Value;

    public static Texture2D BrickPicture => BrickTexture.Value;

    public static Texture2D WoodPicture => WoodTexture.Value;

    /// <summary>Fills a square picture of the given side from a painter of (x, y, side) to a shade.</summary>
    internal static Texture2D Paint(string name, int size, Func<int, int, int, Color> painter)
    {
        var t = new Texture2D(size, size, name: name) { Repeats = true };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                t.SetPixel(x, y, painter(x, y, size));
            }
        }

        return t;
    }

    // Lawn: broad soft patches, some sunnier and yellower, some deeper, over a fine speckle of blades.
    private static Color Grass(int x, int y, int size)
    {
        var broad = Noise.Tiled(x, y, size, 4, 11);
        var mid = Noise.Tiled(x, y, size, 16, 23);
        var blade = Noise.Hash(x, y, 5);
        var v = 0.80f + (0.12f * broad) + (0.05f * mid) + (0.05f * blade);
        var warm = (broad - 0.5f) * 0.10f;
        return new Color(Math.Clamp(v + warm, 0f, 1f), Math.Clamp(v, 0f, 1f), Math.Clamp(v - (warm * 1.5f) - 0.04f, 0f, 1f));
    }

    // Road: an even grain of stones with a few darker, worn stretches.
    private static Color Asphalt(int x, int y, int size)
    {
        var grain = Noise.Hash(x, y, 17);
        var wear = Noise.Tiled(x, y, size, 4, 29);
        var v = 0.86f + (0.08f * grain) + (0.06f * wear);
        return new Color(v, v, v * 1.01f);
    }

    // Pavement: square slabs (two by two in a repeat), each a touch lighter or darker, with dark joints.
    private static Color Slabs(int x, int y, int size)
    {
        var half = size / 2;
        if (x % half < 2 || y % half < 2)
        {
            return new Color(0.70f, 0.70f, 0.70f);
        }

        var slab = Noise.Hash(x / half, y / half, 41);
        var v = 0.90f + (0.07f * slab) + (0.03f * Noise.Hash(x, y, 43));
        return new Color(v, v, v);
    }

    // Brick: courses of long bricks, every other course shifted by half a brick, in lighter mortar.
    private static Color Brick(int x, int y, int size)
    {
        const int course = 8;
        var row = y / course;
        var brick = size / 2;
        var shifted = (x + ((row % 2) * (brick / 2))) % size;
        if (y % course == course - 1 || shifted % brick == brick - 1)
        {
            return new Color(0.80f, 0.79f, 0.76f);
        }

        var tone = Noise.Hash(shifted / brick, row, 53);
        var v = 0.90f + (0.08f * tone) + (0.02f * Noise.Hash(x, y, 59));
        return new Color(v, v * 0.985f, v * 0.97f);
    }

    // Wood: planks along the grain (across the picture), each its own shade, with grain lines and dark seams.
    private static Color Wood(int x, int y, int size)
    {
        const int plank = 16;
        if (y % plank == plank - 1)
        {
            return new Color(0.62f, 0.60f, 0.58f);
        }

        var p = y / plank;
        var grain = 0.5f + (0.5f * MathF.Sin((y * 1.9f) + (3f * Noise.Tiled(x, y, size, 4, 61 + p))));
        var v = 0.86f + (0.07f * Noise.Hash(p, 0, 67)) + (0.07f * grain);
        return new Color(v, v * 0.98f, v * 0.95f);
    }
}
