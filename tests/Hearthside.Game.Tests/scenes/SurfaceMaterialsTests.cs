/*
 * Checks the repeating surface pictures, the tiled noise and the palette materials that carry the
 * pictures. The picture test scans the pixels of each shared texture, which Of looks up by name
 * from the Pictures rows. The noise test compares values one period apart, and the palette test
 * checks which colours come with a texture and which stay plain.
 */
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Surfaces;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>The surface pictures: shared, shades that keep the surface's colour, and without a seam where they repeat.</summary>
public sealed class SurfaceMaterialsTests
{
    public static TheoryData<string> Pictures => new() { "grass", "asphalt", "slabs", "brick", "wood" };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_is_made_once_repeats_and_only_shades_its_colour(string name)
    {
        var t = Of(name);

        Assert.Same(t, Of(name));
        Assert.True(t.Repeats);
        // The two extremes start at the wrong ends, so the first pixel replaces both. Shade is
        // judged by the green channel alone.
        float lightest = 0f, darkest = 1f;
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                var c = t.GetPixel(x, y);
                lightest = MathF.Max(lightest, c.G);
                darkest = MathF.Min(darkest, c.G);
            }
        }

        // Detail, but no stretch so dark that the surface's own colour is lost.
        Assert.InRange(darkest, 0.55f, 0.95f);
        // The lower bound moves with the darkest pixel: if that is 0.80, the lightest must reach
        // 0.84, so a flat picture fails.
        Assert.InRange(lightest, darkest + 0.04f, 1f);
    }

    [Fact]
    public void The_soft_noise_meets_itself_across_the_edge()
    {
        for (var y = 0; y < 64; y += 7)
        {
            // With a period of 64, coordinate 0 and coordinate 64 must give the same value. This
            // line tests the first axis and the next line the second.
            Assert.Equal(Noise.Tiled(0, y, 64, 4, 11), Noise.Tiled(64, y, 64, 4, 11), 5);
            Assert.Equal(Noise.Tiled(y, 0, 64, 16, 3), Noise.Tiled(y, 64, 64, 16, 3), 5);
        }
    }

    [Theory]
    [InlineData("#86C46B", true)]
    [InlineData("#6F7B8C", true)]
    [InlineData("#C9C6BE", true)]
    [InlineData("#A8774F", true)]
    [InlineData("#F08A75", false)]
    public void The_towns_ground_and_wood_colours_come_laid_with_their_picture(string hex, bool laid)
    {
        var m = Palette.Mat(Color.FromHex(hex), "Piece");

        Assert.Equal(laid, m.MainTexture != null && m.TextureScale > 0f);
        Assert.Equal(Color.FromHex(hex), m.Color);
        Assert.Equal("Piece", m.Name);
        // The same colour asked for without a name must give another material, so the named piece
        // does not share its object.
        Assert.NotSame(m, Palette.Mat(Color.FromHex(hex)));
    }

    private static Texture2D Of(string name) => name switch
    {
        "grass" => SurfaceTextures.GrassPicture,
        "asphalt" => SurfaceTextures.AsphaltPicture,
        "slabs" => SurfaceTextures.SlabsPicture,
        "brick" => SurfaceTextures.BrickPicture,
        _ => SurfaceTextures.WoodPicture,
    };
}
