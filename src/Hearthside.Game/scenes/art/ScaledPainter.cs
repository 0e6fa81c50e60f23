namespace Hearthside.Game.Scenes.Art;

/// <summary>A painter drawn in a fixed design size (220 by 118) and scaled to the picture's real size, so one drawing serves a card and a full screen.</summary>
public sealed class ScaledPainter
{
    public const float DesignWidth = 220f;
    public const float DesignHeight = 118f;

    private readonly float _s;

    public ScaledPainter(float scale, string name)
    {
        _s = scale;
        Painter = new Painter((int)MathF.Round(DesignWidth * scale), (int)MathF.Round(DesignHeight * scale), name);
    }

    public Painter Painter { get; }

    public void Rect(float x, float y, float w, float h, float r, Color c) => Painter.RoundRect(x * _s, y * _s, w * _s, h * _s, r * _s, c);

    public void Circle(float cx, float cy, float r, Color c) => Painter.Circle(cx * _s, cy * _s, r * _s, c);

    public void Ring(float cx, float cy, float r, float thickness, Color c) => Painter.Ring(cx * _s, cy * _s, r * _s, thickness * _s, c);

    public void Line(float ax, float ay, float bx, float by, float thickness, Color c) => Painter.Line(ax * _s, ay * _s, bx * _s, by * _s, thickness * _s, c);

    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy, Color c) =>
        Painter.Triangle(new Vector2(ax * _s, ay * _s), new Vector2(bx * _s, by * _s), new Vector2(cx * _s, cy * _s), c);

    /// <summary>Everything below the curve <paramref name="groundY"/> (in design units, given the design x).</summary>
    public void Ground(Func<float, float> groundY, Color c) => Painter.Shape((x, y) => (groundY(x / _s) * _s) - y, c);
}
