/*
 * Turns a UI draw list into raylib calls in list order, so later items cover earlier ones. Each
 * item goes through the single-item Draw, which skips what cannot show, sets the scissor and hands
 * the graphic to the image or text path. Both paths fade their colour by the item's alpha first.
 * Sprites come from the texture cache passed in, while the fonts belong to this renderer and are
 * shared with its text layout, so text is measured and drawn from the same loader.
 */
using System.Numerics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.UI;
using Raylib_cs;
using EngineImage = Hearthside.Engine.UI.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Hearthside.Desktop.Rendering;

/// <summary>Draws the UI draw list in order: images (colour, sprite, fill, rounded corners) and texts, each inside its clip.</summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly TextureCache _textures;

    public UiRenderer(string fontFolder, TextureCache textures)
    {
        _textures = textures;
        Fonts = new FontLoader(fontFolder);
        Layout = new TextLayout(Fonts);
    }

    public FontLoader Fonts { get; }

    public TextLayout Layout { get; }

    public void Draw(IReadOnlyList<DrawItem> items)
    {
        foreach (var item in items)
        {
            Draw(item);
        }
    }

    public void Draw(in DrawItem item)
    {
        var clip = item.Clip;
        // Half a pixel of tolerance lets a clip that nearly matches the window count as unclipped:
        // at a window width of 1280, a clip 1279.6 wide sets no scissor. That matters because
        // raylib flushes its batch on each scissor change.
        var clipped = clip.X > 0.5f || clip.Y > 0.5f || clip.Width < Screen.Width - 0.5f || clip.Height < Screen.Height - 0.5f;
        if (clip.Width <= 0 || clip.Height <= 0 || item.Alpha <= 0f)
        {
            return;
        }

        if (clipped)
        {
            Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        }

        // A graphic of another type draws nothing, but control still reaches the scissor's end
        // below; a return from inside the switch would leave the scissor on for later items.
        switch (item.Graphic)
        {
            case EngineImage image:
                DrawImage(image, item.Rect, item.Scale, item.Alpha);
                break;
            case Text text:
                DrawText(text, item.Rect, item.Scale, item.Alpha);
                break;
        }

        if (clipped)
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>
    /// Frees the fonts only; the texture cache came from the caller and may still be in use.
    /// </summary>
    public void Dispose() => Fonts.Dispose();

    /// <summary>
    /// Scales alpha alone and leaves red, green and blue as they are: alpha 0.8 at a fade of 0.5
    /// gives 0.4.
    /// </summary>
    private static Hearthside.Engine.Rendering.Color Faded(Hearthside.Engine.Rendering.Color c, float alpha) =>
        alpha >= 1f ? c : new Hearthside.Engine.Rendering.Color(c.R, c.G, c.B, c.A * alpha);

    private void DrawImage(EngineImage image, UiRect r, float scale, float alpha)
    {
        var color = RenderSpace.ToColor(Faded(image.DrawColor, alpha));
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        // Without a fill method the fill amount is ignored and the image counts as full.
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f)
        {
            return;
        }

        // Only a partial sweep is drawn as a sector; a full one falls through to the ordinary
        // sprite or rectangle path.
        if (image.FillMethod == FillMethod.Radial360 && fill < 1f)
        {
            DrawRadial(image, r, fill, color);
            return;
        }

        // The part shown by a straight fill: from the left, or from the bottom.
        var shown = image.FillMethod switch
        {
            FillMethod.Horizontal => r with { Width = r.Width * fill },
            FillMethod.Vertical => new UiRect(r.X, r.Y + (r.Height * (1f - fill)), r.Width, r.Height * fill),
            _ => r,
        };

        if (image.Sprite != null)
        {
            DrawSprite(image, r, shown, color);
            return;
        }

        var rect = new Rectangle(shown.X, shown.Y, shown.Width, shown.Height);
        var radius = image.CornerRadius * scale;
        if (radius > 0.5f)
        {
            // Raylib takes roundness as a share of half the shorter side, not as pixels. A radius
            // of 8 on a 40 by 100 rectangle gives 16 / 40 = 0.4; the clamp turns larger radii into
            // fully round ends.
            var roundness = Math.Clamp(2f * radius / MathF.Min(shown.Width, shown.Height), 0f, 1f);
            Raylib.DrawRectangleRounded(rect, roundness, 10, color);
        }
        else
        {
            Raylib.DrawRectangleRec(rect, color);
        }
    }

    private void DrawSprite(EngineImage image, UiRect full, UiRect shown, Raylib_cs.Color color)
    {
        var sprite = image.Sprite!;
        var tex = _textures.Get(sprite.Texture);
        var s = sprite.Source;
        var kx = full.Width > 0 ? shown.Width / full.Width : 1f;
        var ky = full.Height > 0 ? shown.Height / full.Height : 1f;
        // Crops the source by the same share as the rectangle, so a partial fill reveals the
        // sprite instead of squashing it. A vertical fill of 0.25 on a source 64 high starts 48
        // down and takes the bottom 16; a horizontal fill has ky = 1 and keeps the top edge.
        var src = new Rectangle(s.X, s.Y + (s.Height * (1f - ky)), s.Width * kx, s.Height * ky);
        var dst = shown;
        if (image.PreserveAspect && s.Width > 0 && s.Height > 0)
        {
            // The smaller ratio makes the sprite fit both ways. A full 64 by 32 source in a 100 by
            // 100 rectangle gets k = 1.5625, so it is drawn 100 by 50 with 25 free above and
            // below.
            var k = MathF.Min(shown.Width / s.Width, shown.Height / s.Height);
            var w = s.Width * k;
            var h = s.Height * k;
            dst = new UiRect(shown.X + ((shown.Width - w) / 2), shown.Y + ((shown.Height - h) / 2), w, h);
        }

        Raylib.DrawTexturePro(tex, src, new Rectangle(dst.X, dst.Y, dst.Width, dst.Height), Vector2.Zero, 0f, color);
    }

    private static void DrawRadial(EngineImage image, UiRect r, float fill, Raylib_cs.Color color)
    {
        // A clockwise sweep from the top, cut to the rectangle.
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        // Half the diagonal is the least radius that reaches the corners: 25 for a 30 by 40
        // rectangle. The scissor trims what bulges past the sides.
        var radius = MathF.Sqrt((r.Width * r.Width) + (r.Height * r.Height)) * 0.5f;
        // Angles grow clockwise from the right because y points down, so -90 is the top; a fill of
        // 0.25 sweeps from -90 to 0.
        Raylib.DrawCircleSector(r.Center, radius, -90f, -90f + (360f * fill), 48, color);
        Raylib.EndScissorMode();
        _ = image;
    }

    private void DrawText(Text text, UiRect r, float scale, float alpha)
    {
        if (string.IsNullOrEmpty(text.Content))
        {
            return;
        }

        var color = RenderSpace.ToColor(Faded(text.DrawColor, alpha));
        if (color.A == 0)
        {
            return;
        }

        var layout = Layout.Layout(text.Content, text.FontSize * scale, r.Width, r.Height, text.WordWrap, text.BestFit);
        // The font follows the size the layout settled on, which best fit may make different from
        // the one asked for.
        var font = Fonts.Get(layout.Size);
        var blockHeight = layout.Lines.Length * layout.LineHeight;
        var (hx, vy) = Anchor(text.Alignment);
        // Spare height is shared out by the anchor, then half the line gap centres the glyphs in
        // their line. Two lines of 24 at size 20, centred in a height of 100, start at 26 + 2 =
        // 28. A block taller than the rectangle makes the spare height negative and spills over
        // evenly when centred.
        var y = r.Y + ((r.Height - blockHeight) * vy) + ((layout.LineHeight - layout.Size) * 0.5f);
        var shadow = new Raylib_cs.Color(0, 0, 0, (int)(color.A * 0.55f));
        var offset = MathF.Max(1f, layout.Size * 0.06f);
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var w = layout.Widths[i];
            var left = r.X + ((r.Width - w) * hx);
            // Word by word at the laid-out places, so each word space is drawn as wide as it was measured.
            foreach (var word in layout.Runs[i])
            {
                // Whole-pixel positions keep glyphs sharp. Only the drawn position is rounded, so
                // y gathers no rounding error from line to line.
                var pos = new Vector2(MathF.Round(left + word.X), MathF.Round(y));
                if (text.Shadow)
                {
                    Raylib.DrawTextEx(font, word.Text, pos + new Vector2(offset, offset), layout.Size, 0f, shadow);
                }

                Raylib.DrawTextEx(font, word.Text, pos, layout.Size, 0f, color);
            }

            y += layout.LineHeight;
        }
    }

    /// <summary>
    /// Gives the share of spare width and height that goes before the text; the last arm covers the
    /// lower right.
    /// </summary>
    private static (float X, float Y) Anchor(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
