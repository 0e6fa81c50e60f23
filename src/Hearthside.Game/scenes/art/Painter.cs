/*
 * Paints shapes into a texture it owns, four bytes per pixel, and hands the result out as a
 * sprite. Most shape methods describe themselves as a signed distance function and pass it to
 * Shape with a bounding box; Shape turns distance into edge coverage and Blend composites each
 * pixel. The two gradient methods run their own loops because their colour changes from row to
 * row. Later calls paint over earlier ones, so call order is layer order, and ToSprite comes last.
 */
namespace Hearthside.Game.Scenes.Art;

/// <summary>Draws simple anti-aliased shapes into a texture's pixels, blending over what is there.</summary>
public sealed class Painter
{
    public Painter(int width, int height, string name = "")
    {
        Texture = new Texture2D(width, height, name: name);
    }

    public Texture2D Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public Sprite ToSprite(string name = "")
    {
        // Blend writes to the pixel array without flagging the texture, so the change is marked
        // here, once, after the painting is done.
        Texture.MarkChanged();
        return new Sprite(Texture, name);
    }

    /// <summary>Blends a colour over one pixel with an extra coverage factor.</summary>
    public void Blend(int x, int y, Color c, float coverage = 1f)
    {
        // Pixels outside the texture are dropped, so callers may pass shapes that hang over an
        // edge.
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }

        var a = Math.Clamp(c.A * coverage, 0f, 1f);
        if (a <= 0f)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        var p = Texture.Pixels;
        var da = p[i + 3] / 255f;
        // Source-over compositing with colour not premultiplied by alpha. White at alpha 0.5 over
        // opaque black gives outA = 0.5 + 1 * 0.5 = 1 and v = 0.5, stored as 128.
        var outA = a + (da * (1 - a));
        if (outA <= 0f)
        {
            return;
        }

        for (var k = 0; k < 3; k++)
        {
            var src = k == 0 ? c.R : k == 1 ? c.G : c.B;
            var dst = p[i + k] / 255f;
            // Dividing by outA undoes the alpha weighting, so a colour laid on a fully transparent
            // pixel keeps its full strength.
            var v = ((src * a) + (dst * da * (1 - a))) / outA;
            p[i + k] = (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        }

        p[i + 3] = (byte)Math.Clamp((int)MathF.Round(outA * 255f), 0, 255);
    }

    /// <summary>Any shape given by a signed distance (negative inside), with a one-pixel soft edge.</summary>
    public void Shape(Func<float, float, float> distance, Color c, int x0 = 0, int y0 = 0, int x1 = -1, int y1 = -1)
    {
        // A negative end bound means up to the texture's edge; end bounds are exclusive.
        x1 = x1 < 0 ? Width : Math.Min(x1, Width);
        y1 = y1 < 0 ? Height : Math.Min(y1, Height);
        for (var y = Math.Max(0, y0); y < y1; y++)
        {
            for (var x = Math.Max(0, x0); x < x1; x++)
            {
                // Distance is sampled at the pixel's centre, hence the half-pixel offset.
                var d = distance(x + 0.5f, y + 0.5f);
                // The edge ramp is one pixel wide: a distance of -0.5 or less covers fully, 0
                // covers half, 0.5 or more covers nothing.
                var cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover > 0f)
                {
                    Blend(x, y, c, cover);
                }
            }
        }
    }

    public void RoundRect(float x, float y, float w, float h, float r, Color c) =>
        Shape((px, py) => RoundRectDistance(px, py, x, y, w, h, r), c, (int)x - 1, (int)y - 1, (int)(x + w) + 2, (int)(y + h) + 2);

    /// <summary>A rounded rectangle with a vertical gradient from top to bottom colour.</summary>
    public void RoundRectGradient(float x, float y, float w, float h, float r, Color top, Color bottom)
    {
        for (var py = Math.Max(0, (int)y - 1); py < Math.Min(Height, (int)(y + h) + 2); py++)
        {
            // Zero height would divide by zero, so it takes the top colour. With y = 10 and h =
            // 20, row 19 gives (19.5 - 10) / 20 = 0.475.
            var t = h <= 0 ? 0 : Math.Clamp((py + 0.5f - y) / h, 0f, 1f);
            var c = Color.Lerp(top, bottom, t);
            for (var px = Math.Max(0, (int)x - 1); px < Math.Min(Width, (int)(x + w) + 2); px++)
            {
                var d = RoundRectDistance(px + 0.5f, py + 0.5f, x, y, w, h, r);
                var cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover > 0f)
                {
                    Blend(px, py, c, cover);
                }
            }
        }
    }

    public void Circle(float cx, float cy, float r, Color c) =>
        Shape((px, py) => Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy)) - r, c, (int)(cx - r) - 1, (int)(cy - r) - 1, (int)(cx + r) + 2, (int)(cy + r) + 2);

    /// <summary>
    /// The band is centred on the radius: r = 20 with thickness 4 covers distances 18 to 22 from
    /// the centre.
    /// </summary>
    public void Ring(float cx, float cy, float r, float thickness, Color c) =>
        Shape((px, py) => MathF.Abs(Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy)) - r) - (thickness / 2), c,
            (int)(cx - r - thickness) - 1, (int)(cy - r - thickness) - 1, (int)(cx + r + thickness) + 2, (int)(cy + r + thickness) + 2);

    /// <summary>A thick line with round ends.</summary>
    public void Line(float ax, float ay, float bx, float by, float thickness, Color c)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        var pad = (int)thickness + 2;
        Shape((px, py) => SegmentDistance(new Vector2(px, py), a, b) - (thickness / 2), c,
            (int)MathF.Min(ax, bx) - pad, (int)MathF.Min(ay, by) - pad, (int)MathF.Max(ax, bx) + pad, (int)MathF.Max(ay, by) + pad);
    }

    /// <summary>A filled triangle.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var minX = (int)MathF.Min(a.X, MathF.Min(b.X, c.X)) - 1;
        var minY = (int)MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) - 1;
        var maxX = (int)MathF.Max(a.X, MathF.Max(b.X, c.X)) + 2;
        var maxY = (int)MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) + 2;
        Shape((px, py) =>
        {
            var p = new Vector2(px, py);
            // A point is inside when all three edge tests agree in sign, so the corners may be
            // given in either winding order.
            var inside = Side(p, a, b) >= 0 == Side(p, b, c) >= 0 && Side(p, b, c) >= 0 == Side(p, c, a) >= 0;
            var d = MathF.Min(SegmentDistance(p, a, b), MathF.Min(SegmentDistance(p, b, c), SegmentDistance(p, c, a)));
            return inside ? -d : d;
        }, color, minX, minY, maxX, maxY);
    }

    /// <summary>Fills the whole picture with a vertical gradient.</summary>
    public void VerticalGradient(Color top, Color bottom, float from = 0f, float to = 1f)
    {
        var y0 = (int)(from * Height);
        var y1 = (int)(to * Height);
        for (var y = y0; y < y1; y++)
        {
            // Dividing by one less than the row count makes the last row exactly the bottom
            // colour; the Math.Max keeps a single row from dividing by zero.
            var c = Color.Lerp(top, bottom, (y - y0) / (float)Math.Max(1, y1 - y0 - 1));
            for (var x = 0; x < Width; x++)
            {
                Blend(x, y, c);
            }
        }
    }

    public static float RoundRectDistance(float px, float py, float x, float y, float w, float h, float r)
    {
        // The radius is capped at half the shorter side, where the ends become full half circles.
        r = MathF.Min(r, MathF.Min(w, h) / 2);
        var cx = x + (w / 2);
        var cy = y + (h / 2);
        var qx = MathF.Abs(px - cx) - ((w / 2) - r);
        var qy = MathF.Abs(py - cy) - ((h / 2) - r);
        var outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
        // The first term counts only outside the inner box, the second only within it. At the
        // centre of a 40 by 20 box with r = 5, qx = -15 and qy = -5, giving 0 - 5 - 5 = -10, the
        // distance to the nearest edge.
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment, which gives Line its round ends; a
        // zero-length segment is measured as the point a.
        var t = len <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>
    /// Cross product of the edge and the point's offset: its sign tells the side of the line
    /// through a and b, and zero lies on it.
    /// </summary>
    private static float Side(Vector2 p, Vector2 a, Vector2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
