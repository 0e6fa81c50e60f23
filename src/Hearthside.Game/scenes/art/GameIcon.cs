namespace Hearthside.Game.Scenes.Art;

/// <summary>
/// The game's icon, painted in code at any size: the family's house with a warm lit window and a smoking
/// chimney on a sky-blue rounded square. The smallest sizes leave out the smoke and the door, which would
/// only blur.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes a desktop looks for (hicolor theme folders).</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 24, 32, 48, 64, 128, 256, 512];

    public static Texture2D Paint(int size)
    {
        var p = new Painter(size, size, "icon" + size);
        var s = size / 64f;
        var detailed = size >= 32;
        p.RoundRectGradient(1 * s, 1 * s, 62 * s, 62 * s, 14 * s, Color.FromHex("#8FD3FF"), Color.FromHex("#4BA3E3"));
        p.Shape((x, y) => (48 * s) - y + (3 * s * MathF.Sin(x / (9 * s))), MenuArt.Lawn, 0, (int)(40 * s), size, size);

        // Chimney, then the house and its roof over it.
        p.RoundRect(40 * s, 14 * s, 7 * s, 14 * s, 1 * s, Color.FromHex("#8C3B2B"));
        if (detailed)
        {
            p.Circle(45 * s, 10 * s, 3.2f * s, new Color(1, 1, 1, 0.85f));
            p.Circle(49 * s, 6 * s, 2.4f * s, new Color(1, 1, 1, 0.7f));
        }

        p.RoundRect(16 * s, 30 * s, 32 * s, 24 * s, 2 * s, MenuArt.Coral);
        p.Triangle(new Vector2(11 * s, 32 * s), new Vector2(53 * s, 32 * s), new Vector2(32 * s, 13 * s), Color.FromHex("#B5523B"));

        // The hearth's glow in the window.
        p.RoundRect(20 * s, 36 * s, 10 * s, 9 * s, 1.5f * s, MenuArt.Sun);
        if (detailed)
        {
            p.RoundRect(35 * s, 38 * s, 8 * s, 16 * s, 1.5f * s, Color.FromHex("#7A4A2A"));
            p.Circle(41 * s, 46.5f * s, 0.9f * s, MenuArt.Sun);
        }

        // Clip the lawn and everything else to the rounded square.
        ClearOutside(p, 1 * s, 1 * s, 62 * s, 62 * s, 14 * s);
        p.Texture.MarkChanged();
        return p.Texture;
    }

    private static void ClearOutside(Painter p, float x, float y, float w, float h, float r)
    {
        var pixels = p.Texture.Pixels;
        for (var py = 0; py < p.Height; py++)
        {
            for (var px = 0; px < p.Width; px++)
            {
                var d = Painter.RoundRectDistance(px + 0.5f, py + 0.5f, x, y, w, h, r);
                var keep = Math.Clamp(0.5f - d, 0f, 1f);
                if (keep < 1f)
                {
                    var i = ((py * p.Width) + px) * 4;
                    pixels[i + 3] = (byte)(pixels[i + 3] * keep);
                }
            }
        }
    }
}
