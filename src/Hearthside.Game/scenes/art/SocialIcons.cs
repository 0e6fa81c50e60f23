namespace Hearthside.Game.Scenes.Art;

/// <summary>
/// The about dialog's social buttons, drawn as our own pictograms on a round coloured badge: friends
/// for the friends page, a play button for the video channel, a bird for the short-news feed and a
/// speech bubble for the community.
/// </summary>
public static class SocialIcons
{
    public enum Kind
    {
        Friends,
        Video,
        Bird,
        Community,
    }

    public const int Size = 128;

    public static Sprite Draw(Kind kind, Color badge)
    {
        var p = new Painter(Size, Size, "social-" + kind.ToString().ToLowerInvariant());
        p.Circle(64, 67, 60, new Color(0, 0, 0, 0.22f));
        p.Circle(64, 62, 60, badge);
        p.Circle(64, 62, 54, Color.Lerp(badge, Color.White, 0.12f));
        var ink = Color.White;
        switch (kind)
        {
            case Kind.Friends:
                // Two friends side by side, the one in front a little larger.
                p.Circle(82, 44, 13, ink.WithAlpha(0.75f));
                p.RoundRect(62, 60, 40, 32, 16, ink.WithAlpha(0.75f));
                p.Circle(54, 48, 16, ink);
                p.RoundRect(28, 68, 52, 36, 18, ink);
                break;
            case Kind.Video:
                p.RoundRect(26, 36, 76, 54, 14, ink);
                p.Triangle(new Vector2(54, 48), new Vector2(54, 78), new Vector2(80, 63), badge);
                break;
            case Kind.Bird:
                // A round bird with a wing, a tail and a beak, looking right.
                p.Circle(60, 66, 26, ink);
                p.Circle(82, 46, 15, ink);
                p.Triangle(new Vector2(94, 42), new Vector2(110, 46), new Vector2(95, 52), ink);
                p.Triangle(new Vector2(38, 62), new Vector2(20, 50), new Vector2(30, 78), ink);
                p.Line(50, 66, 70, 74, 6, badge);
                p.Circle(85, 43, 3, badge);
                break;
            case Kind.Community:
                // A speech bubble with three dots.
                p.RoundRect(24, 32, 80, 56, 22, ink);
                p.Triangle(new Vector2(40, 82), new Vector2(36, 102), new Vector2(60, 86), ink);
                p.Circle(46, 60, 7, badge);
                p.Circle(64, 60, 7, badge);
                p.Circle(82, 60, 7, badge);
                break;
        }

        return p.ToSprite();
    }
}
