namespace Hearthside.Game.Scenes.Kit.Surfaces;

/// <summary>
/// Materials of the surfaces the town is made of: each kind shares its one picture, laid at its own
/// scale in metres, in the colour asked for. The renderer merges every static piece of a kind into the
/// same batches, so detail costs no extra draws.
/// </summary>
public static class SurfaceMaterials
{
    /// <summary>Metres one repeat of each picture spans on the ground or a wall.</summary>
    public const float GrassScale = 6f;
    public const float AsphaltScale = 3f;
    public const float SlabScale = 1.2f;
    public const float BrickScale = 0.9f;
    public const float WoodScale = 1.2f;

    public static Material Grass(Color c) => Laid(c, SurfaceTextures.GrassPicture, GrassScale);

    public static Material Asphalt(Color c) => Laid(c, SurfaceTextures.AsphaltPicture, AsphaltScale);

    public static Material Slabs(Color c) => Laid(c, SurfaceTextures.SlabsPicture, SlabScale);

    public static Material Brick(Color c) => Laid(c, SurfaceTextures.BrickPicture, BrickScale);

    public static Material Wood(Color c) => Laid(c, SurfaceTextures.WoodPicture, WoodScale);

    /// <summary>The surface the town's own colour stands for (lawn, road, pavement, wood), or null for any other colour.</summary>
    public static Material? ForPaletteColour(Color c) =>
        c == Palette.Lawn ? Grass(c)
        : c == Palette.Road ? Asphalt(c)
        : c == Palette.Pavement ? Slabs(c)
        : c == Palette.Wood || c == Palette.DarkWood ? Wood(c)
        : null;

    private static Material Laid(Color c, Texture2D picture, float scale) => new(c) { MainTexture = picture, TextureScale = scale };
}
