/*
 * Draws icons by signed distance: each shape method hands Shape a function that is positive
 * inside, zero on the edge and negative outside. Shape samples it at every pixel and blends the
 * colour over what is already there, so later calls cover earlier ones. Shape methods return the
 * painter for chaining, and ToSprite comes last.
 */
namespace Hearthside.Game.Scenes.Activities;

/// <summary>Paints simple soft-edged shapes into a texture, for the mini-games' pictures.</summary>
public sealed class IconPainter
{
    private readonly Texture2D _tex;

    public IconPainter(int size, string name)
        : this(size, size, name)
    {
    }

    /// <summary>A picture of any shape: y runs from 0 to 1 down it, x from 0 to width/height across.</summary>
    public IconPainter(int width, int height, string name)
    {
        _tex = new Texture2D(width, height, null, name);
        // The height is the unit on both axes, so circles stay round in a wide picture: at 200 by
        // 100, x runs from 0 to 2.
        Size = height;
        Width = width;
    }

    public int Size { get; }

    public int Width { get; }

    public Sprite ToSprite()
    {
        // Marks the texture after the pixels were written, so call ToSprite once the last shape is
        // in.
        _tex.MarkChanged();
        return new Sprite(_tex, _tex.Name);
    }

    public IconPainter Circle(float cx, float cy, float r, Color c) =>
        Shape(c, (x, y) => r - MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))));

    /// <summary>
    /// r is the middle of the band: r 0.3 with width 0.1 paints from 0.25 to 0.35.
    /// </summary>
    public IconPainter Ring(float cx, float cy, float r, float width, Color c) =>
        Shape(c, (x, y) => (width / 2) - MathF.Abs(MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r));

    /// <summary>
    /// Expects x0 &lt; x1 and y0 &lt; y1, with a radius of at most half the shorter side.
    /// </summary>
    public IconPainter Rect(float x0, float y0, float x1, float y1, Color c, float radius = 0) =>
        Shape(c, (x, y) =>
        {
            var hx = (x1 - x0) / 2;
            var hy = (y1 - y0) / 2;
            var qx = MathF.Abs(x - ((x0 + x1) / 2)) - hx + radius;
            var qy = MathF.Abs(y - ((y0 + y1) / 2)) - hy + radius;
            // Only corners have both parts positive. For a 0..1 square with radius 0.2, the point
            // (0, 0) gives 0.283 - 0.2, so it lies 0.083 outside.
            var outside = MathF.Sqrt((MathF.Max(qx, 0) * MathF.Max(qx, 0)) + (MathF.Max(qy, 0) * MathF.Max(qy, 0)));
            return -(outside + MathF.Min(MathF.Max(qx, qy), 0) - radius);
        });

    /// <summary>A filled triangle through three points.</summary>
    public IconPainter Triangle(float ax, float ay, float bx, float by, float cx, float cy, Color c) =>
        Shape(c, (x, y) =>
        {
            // Inside when on the same side of all three edges; the distance to the nearest edge softens it.
            var area = ((bx - ax) * (cy - ay)) - ((by - ay) * (cx - ax));
            // The sign of the area cancels the winding, so the points may be given clockwise or
            // anticlockwise.
            var s = MathF.Sign(area);
            var d0 = Edge(ax, ay, bx, by, x, y) * s;
            var d1 = Edge(bx, by, cx, cy, x, y) * s;
            var d2 = Edge(cx, cy, ax, ay, x, y) * s;
            return MathF.Min(d0, MathF.Min(d1, d2));
        });

    /// <summary>
    /// Signed distance to the endless line through a and b, from the cross product over the length;
    /// the floor avoids dividing by zero when the points coincide.
    /// </summary>
    private static float Edge(float ax, float ay, float bx, float by, float x, float y)
    {
        var len = MathF.Max(1e-6f, MathF.Sqrt(((bx - ax) * (bx - ax)) + ((by - ay) * (by - ay))));
        return (((bx - ax) * (y - ay)) - ((by - ay) * (x - ax))) / len;
    }

    /// <summary>A thick stroke with round ends.</summary>
    public IconPainter Line(float ax, float ay, float bx, float by, float width, Color c) =>
        Shape(c, (x, y) =>
        {
            var px = x - ax;
            var py = y - ay;
            var dx = bx - ax;
            var dy = by - ay;
            var len2 = (dx * dx) + (dy * dy);
            // Clamping to the segment makes the round ends, and a stroke of no length becomes a
            // dot.
            var h = len2 <= 0 ? 0 : Math.Clamp(((px * dx) + (py * dy)) / len2, 0f, 1f);
            var ex = px - (dx * h);
            var ey = py - (dy * h);
            return (width / 2) - MathF.Sqrt((ex * ex) + (ey * ey));
        });

    public IconPainter Ellipse(float cx, float cy, float rx, float ry, Color c) =>
        Shape(c, (x, y) =>
        {
            // k is 1 on the outline. The distance is exact for a circle and approximate otherwise,
            // so rx and ry must not be zero.
            var k = MathF.Sqrt((((x - cx) / rx) * ((x - cx) / rx)) + (((y - cy) / ry) * ((y - cy) / ry)));
            return (1 - k) * MathF.Min(rx, ry);
        });

    /// <summary>Paints where the signed distance (positive inside, in pixels of a 0..1 layout) is positive, with a one-pixel soft edge.</summary>
    private IconPainter Shape(Color c, Func<float, float, float> inside)
    {
        var s = Size;
        for (var py = 0; py < s; py++)
        {
            for (var px = 0; px < Width; px++)
            {
                // Half a pixel is added to sample centres, and the result is scaled back to
                // pixels.
                var d = inside((px + 0.5f) / s, (py + 0.5f) / s) * s;
                // Coverage is 0 at half a pixel outside, 0.5 on the edge and 1 at half a pixel
                // inside.
                var a = Math.Clamp(d + 0.5f, 0f, 1f) * c.A;
                if (a <= 0)
                {
                    continue;
                }

                var under = _tex.GetPixel(px, py);
                var outA = a + (under.A * (1 - a));
                // Dividing by outA keeps the colour unweighted by alpha: half-covered red over a
                // clear pixel stays full red at alpha 0.5 instead of darkening.
                var blend = outA <= 0 ? c : new Color(
                    ((c.R * a) + (under.R * under.A * (1 - a))) / outA,
                    ((c.G * a) + (under.G * under.A * (1 - a))) / outA,
                    ((c.B * a) + (under.B * under.A * (1 - a))) / outA,
                    outA);
                _tex.SetPixel(px, py, blend);
            }
        }

        return this;
    }
}
