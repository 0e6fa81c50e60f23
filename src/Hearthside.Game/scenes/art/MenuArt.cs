/*
 * Paints the menu's and the loading screen's pictures and holds the colours they share. Each
 * method makes its own Painter, lays down shapes from back to front and turns the result into a
 * sprite; no result is kept, so a call paints everything again. Level scenes come from
 * LevelPictures, which takes colours from here, and LevelCard sets such a scene into a white card.
 * Coordinates are pixels with y growing downwards, except where a size parameter scales a fixed
 * design grid.
 */
namespace Hearthside.Game.Scenes.Art;

/// <summary>The menu's pictures, painted in code: padlock, quality buttons, level pictures, consent looks, icons.</summary>
public static class MenuArt
{
    public static readonly Color Cream = Color.FromHex("#FFF6E6");
    /// <summary>
    /// Also the wall of the house in the game's icon, which matches the house in LoadingHouse
    /// through this colour.
    /// </summary>
    public static readonly Color Coral = Color.FromHex("#FF8A70");
    public static readonly Color SkyBlue = Color.FromHex("#7CC4F4");
    public static readonly Color Mint = Color.FromHex("#8EDDB8");
    public static readonly Color Go = Color.FromHex("#3DBB5C");
    /// <summary>
    /// Used well beyond this class: for the sun in outdoor level scenes, road marks and the icon's
    /// window. A change here shows in all of them.
    /// </summary>
    public static readonly Color Sun = Color.FromHex("#FFC93C");
    public static readonly Color Ink = Color.FromHex("#2E3A4A");
    /// <summary>
    /// Shared by the icon, the outdoor level scenes and two loading pictures, so that their grass
    /// matches.
    /// </summary>
    public static readonly Color Lawn = Color.FromHex("#7BC66A");

    public static Sprite Padlock(int size = 96)
    {
        var p = new Painter(size, size, "padlock");
        // The numbers below are laid out for 96 pixels; a size of 48 makes s 0.5 and halves them
        // all.
        var s = size / 96f;
        var gold = Color.FromHex("#F4C542");
        var dark = Color.FromHex("#B8860B");
        p.Ring(48 * s, 40 * s, 20 * s, 9 * s, Color.FromHex("#D9DEE5"));
        // The body starts at the ring's centre line and hides its lower half, which leaves a
        // shackle. The gold plate on top is 2 units smaller on each side, and so the dark one
        // shows as a rim.
        p.RoundRect(20 * s, 40 * s, 56 * s, 46 * s, 9 * s, dark);
        p.RoundRect(22 * s, 42 * s, 52 * s, 42 * s, 8 * s, gold);
        p.Circle(48 * s, 58 * s, 7 * s, Ink);
        p.RoundRect(45 * s, 60 * s, 6 * s, 14 * s, 2 * s, Ink);
        return p.ToSprite("padlock");
    }

    /// <summary>A quality button: filled and bright when on, pale when off; the bars show the level.</summary>
    public static Sprite QualityButton(int bars, bool on)
    {
        // The name holds both the bar count and the state, so that each look of the button has its
        // own.
        var p = new Painter(180, 72, $"quality{bars}{(on ? "on" : "off")}");
        if (on)
        {
            p.RoundRectGradient(0, 0, 180, 72, 18, Color.FromHex("#5AD17A"), Color.FromHex("#2FA24E"));
        }
        else
        {
            p.RoundRect(0, 0, 180, 72, 18, Color.FromHex("#C9D2DC"));
            // Inset by 3 pixels with a radius smaller by 3, this leaves the darker shape as an
            // even border.
            p.RoundRect(3, 3, 174, 66, 15, Color.FromHex("#F3F6F9"));
        }

        var bar = on ? Color.White : Color.FromHex("#8A98A8");
        var faint = on ? new Color(1, 1, 1, 0.35f) : Color.FromHex("#D5DCE4");
        for (var i = 0; i < 3; i++)
        {
            // The bars are 14, 24 and 34 high and share a base line at 54. Those below the given
            // count are strong and the rest faint, so 0 leaves all three faint and 3 or more fills
            // them all.
            var h = 14 + (i * 10);
            p.RoundRect(20 + (i * 14), 54 - h, 10, h, 3, i < bars ? bar : faint);
        }

        if (on)
        {
            // A tick as well as the colour tells which one is chosen.
            p.Line(150, 36, 158, 44, 5, Color.White);
            p.Line(158, 44, 170, 28, 5, Color.White);
        }

        return p.ToSprite();
    }

    /// <summary>The picture of a level card: what that level is about, painted for it.</summary>
    public static Sprite LevelPicture(int level) => LevelPictures.Paint(level);

    /// <summary>Three loading pictures: the house at dawn, the family car on the road, the park.</summary>
    public static Sprite[] LoadingPictures() => [LoadingHouse(), LoadingRoad(), LoadingPark()];

    public static Sprite Coin(int size = 48)
    {
        var p = new Painter(size, size, "coin");
        var s = size / 48f;
        p.Circle(24 * s, 24 * s, 22 * s, Color.FromHex("#C98A12"));
        // The face sits 1 unit higher than the rim's disc, so the rim is 2 units wide at the top
        // and 4 at the bottom, which makes the coin look thick.
        p.Circle(24 * s, 23 * s, 19 * s, Color.FromHex("#FFD54A"));
        p.Ring(24 * s, 23 * s, 13 * s, 3 * s, Color.FromHex("#E0A816"));
        p.RoundRect(21 * s, 14 * s, 6 * s, 18 * s, 3 * s, Color.FromHex("#E0A816"));
        return p.ToSprite("coin");
    }

    /// <summary>A five-pointed star: gold with a darker rim when earned, a soft grey when not.</summary>
    public static Sprite Star(bool earned, int size = 96)
    {
        var p = new Painter(size, size, earned ? "star" : "starEmpty");
        var c = size / 2f;
        // The centre is moved down by 3 percent because a star reaches less far below its centre
        // than above it. At 96 pixels the tip is then about 5 from the top and the lower points
        // about 8 from the bottom.
        StarShape(p, c, c + (size * 0.03f), size * 0.48f, earned ? Color.FromHex("#C98A12") : Color.FromHex("#9AA6B2"));
        StarShape(p, c, c + (size * 0.03f), size * 0.39f, earned ? Color.FromHex("#FFD54A") : Color.FromHex("#DCE3EA"));
        if (earned)
        {
            // A small highlight on the upper left arm.
            p.Circle(c - (size * 0.12f), c - (size * 0.08f), size * 0.05f, Color.FromHex("#FFF3C4"));
        }

        return p.ToSprite(earned ? "star" : "starEmpty");
    }

    /// <summary>
    /// Fills a star from ten corner points that lie in turn on an outer and an inner circle around
    /// the given centre. Star calls it twice, the larger one first, to get the rim.
    /// </summary>
    private static void StarShape(Painter p, float cx, float cy, float outer, Color colour)
    {
        var inner = outer * 0.45f;
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starting at -90 degrees puts the first point straight up, since y grows downwards;
            // each step adds 36 degrees. Even points are tips, odd ones the notches between them.
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        var centre = new Vector2(cx, cy);
        for (var i = 0; i < 10; i++)
        {
            // Ten triangles fan out from the centre. The remainder joins the last point to the
            // first; without it the index would run past the array.
            p.Triangle(centre, points[i], points[(i + 1) % 10], colour);
        }
    }

    /// <summary>A white tick on a clear ground, for a chosen button (the quality buttons draw theirs into the button).</summary>
    public static Sprite Tick()
    {
        var p = new Painter(28, 28, "tick");
        p.Line(3, 15, 11, 23, 5, Color.White);
        p.Line(11, 23, 25, 5, 5, Color.White);
        return p.ToSprite("tick");
    }

    /// <summary>The authored look of the "More games" button: a wrapped present.</summary>
    public static Sprite MoreGames()
    {
        var p = new Painter(128, 128, "moregames");
        p.RoundRectGradient(0, 0, 128, 128, 28, Color.FromHex("#B18CFF"), Color.FromHex("#7B5CE0"));
        p.RoundRect(30, 56, 68, 48, 6, Color.FromHex("#FF6F91"));
        p.RoundRect(26, 44, 76, 16, 5, Color.FromHex("#FF8FA8"));
        // The ribbon follows box and lid so that it crosses both. It is centred on 64, and the two
        // loops of the bow lie 12 to either side of that.
        p.RoundRect(59, 44, 10, 60, 2, Sun);
        p.Ring(52, 36, 9, 5, Sun);
        p.Ring(76, 36, 9, 5, Sun);
        return p.ToSprite();
    }

    /// <summary>A round arrow button pointing left or right.</summary>
    public static Sprite Arrow(bool right)
    {
        var p = new Painter(96, 96, right ? "right" : "left");
        p.Circle(48, 50, 44, new Color(0, 0, 0, 0.25f));
        p.Circle(48, 46, 44, Color.White);
        p.Circle(48, 46, 38, Sun);
        // The sign mirrors the arrow about x = 48: the tip lies at 58 for right and at 38 for
        // left. The discs below it are the same for both.
        var d = right ? 1 : -1;
        p.Line(48 - (8 * d), 28, 48 + (10 * d), 46, 10, Ink);
        p.Line(48 + (10 * d), 46, 48 - (8 * d), 64, 10, Ink);
        return p.ToSprite();
    }

    /// <summary>The five consent looks: a dialog background, an OK button and a privacy button each.</summary>
    public static (Sprite Dialog, Sprite Ok, Sprite Privacy) ConsentLook(int look)
    {
        // Look 1 and any number not listed get the blue set, so an unknown look still gives a
        // complete dialog.
        var (top, bottom, accent, band) = look switch
        {
            0 => ("#E6FFF7", "#C5F2E3", "#17A589", "#0E7C66"), // Pex: teal
            2 => ("#F1FFE8", "#D6F5C4", "#4CAF50", "#2E7D32"), // group 2: green
            3 => ("#F5EDFF", "#E1D0FF", "#8E5CE6", "#5E35B1"), // Marviton: violet
            4 => ("#FFF4E3", "#FFDDB0", "#F08A24", "#C25E00"), // Sunhollow: amber
            _ => ("#EEF6FF", "#D3E6FF", "#3B82F6", "#1D4ED8"), // group 1: blue
        };
        var d = new Painter(620, 380, "consent" + look);
        d.RoundRect(0, 6, 620, 374, 28, new Color(0, 0, 0, 0.18f));
        d.RoundRectGradient(0, 0, 620, 372, 28, Color.FromHex(top), Color.FromHex(bottom));
        d.RoundRect(0, 0, 620, 70, 28, Color.FromHex(band));
        // A square-cornered strip over the band's lower part hides its rounded bottom corners, so
        // the band meets the dialog in a straight line and only its top stays round.
        d.RoundRect(0, 40, 620, 30, 0, Color.FromHex(band));
        // Only looks 0, 3 and 4 get a mark at the band's right end; the others keep it plain.
        switch (look)
        {
            case 3:
                for (var i = 0; i < 5; i++)
                {
                    // Five dots run leftwards from 590 to 502 while their radius shrinks from 8 to
                    // 4.
                    d.Circle(590 - (i * 22), 35, 8 - i, new Color(1f, 1f, 1f, 0.55f));
                }

                break;
            case 4:
                d.Circle(580, 35, 20, new Color(1f, 0.85f, 0.45f, 0.9f));
                break;
            case 0:
                d.Ring(580, 35, 16, 5, new Color(1f, 1f, 1f, 0.6f));
                break;
        }

        var ok = new Painter(220, 64, "consentok" + look);
        ok.RoundRect(0, 4, 220, 60, 30, new Color(0, 0, 0, 0.2f));
        // The gradient starts at the accent mixed with a quarter of white and ends at the pure
        // accent.
        ok.RoundRectGradient(0, 0, 220, 60, 30, Color.Lerp(Color.FromHex(accent), Color.White, 0.25f), Color.FromHex(accent));
        var pr = new Painter(220, 64, "consentprivacy" + look);
        pr.RoundRect(0, 0, 220, 60, 30, Color.FromHex(accent));
        pr.RoundRect(3, 3, 214, 54, 27, Color.White);
        return (d.ToSprite(), ok.ToSprite(), pr.ToSprite());
    }

    private static Sprite LoadingHouse()
    {
        var p = new Painter(640, 360, "loading0");
        p.VerticalGradient(Color.FromHex("#FFB88C"), Color.FromHex("#FFE9C9"), 0f, 1f);
        p.Circle(470, 190, 60, Color.FromHex("#FFD36B"));
        // The function is the hill line minus y, so it turns negative below the line, and that is
        // the side filled. The hill comes after the sun and hides its lower edge.
        p.Shape((x, y) => (250 + (20 * MathF.Sin(x / 90f))) - y, Lawn);
        p.RoundRect(180, 170, 200, 120, 8, Coral);
        p.Triangle(new Vector2(160, 175), new Vector2(400, 175), new Vector2(280, 95), Color.FromHex("#9E4A34"));
        p.RoundRect(262, 220, 36, 70, 4, Color.FromHex("#6B3F22"));
        p.RoundRect(200, 200, 40, 36, 4, Color.FromHex("#FFF3C4"));
        p.RoundRect(320, 200, 40, 36, 4, Color.FromHex("#FFF3C4"));
        return p.ToSprite();
    }

    private static Sprite LoadingRoad()
    {
        var p = new Painter(640, 360, "loading1");
        p.VerticalGradient(Color.FromHex("#7CC4F4"), Color.FromHex("#E3F4FF"), 0f, 1f);
        p.Shape((x, y) => (200 + (16 * MathF.Sin(x / 70f))) - y, Color.FromHex("#8FD07A"));
        p.RoundRect(0, 250, 640, 80, 0, Color.FromHex("#5F6B7A"));
        // Seven marks, from 10 to 550, run along the middle of the road, which spans 250 to 330.
        for (var x = 10; x < 640; x += 90)
        {
            p.RoundRect(x, 286, 50, 8, 3, Color.White);
        }

        p.RoundRect(230, 215, 180, 50, 18, Color.FromHex("#3B82F6"));
        p.RoundRect(270, 185, 100, 40, 14, Color.FromHex("#5B9BFA"));
        p.RoundRect(282, 192, 36, 26, 6, Color.FromHex("#DDF0FF"));
        p.RoundRect(324, 192, 36, 26, 6, Color.FromHex("#DDF0FF"));
        p.Circle(270, 266, 20, Ink);
        p.Circle(370, 266, 20, Ink);
        p.Circle(270, 266, 8, Color.FromHex("#C9D2DC"));
        p.Circle(370, 266, 8, Color.FromHex("#C9D2DC"));
        p.Circle(406, 232, 7, Sun);
        return p.ToSprite();
    }

    private static Sprite LoadingPark()
    {
        var p = new Painter(640, 360, "loading2");
        p.VerticalGradient(Color.FromHex("#9ADCFF"), Color.FromHex("#F1FBFF"), 0f, 1f);
        p.Circle(120, 80, 40, Color.FromHex("#FFF3B0"));
        p.Shape((x, y) => (230 + (24 * MathF.Sin((x / 110f) + 1))) - y, Lawn);
        foreach (var (x, r) in new[] { (140, 46), (300, 58), (500, 50) })
        {
            p.RoundRect(x - 8, 210, 16, 80, 4, Color.FromHex("#7A5230"));
            p.Circle(x, 200, r, Color.FromHex("#4FA34A"));
            // These are whole numbers, so the divisions drop the remainder: a crown of radius 46
            // gets a highlight of radius 23, shifted left by 15.
            p.Circle(x - (r / 3), 186, r / 2, Color.FromHex("#62B85C"));
        }

        foreach (var (x, c) in new[] { (80, "#FF6F91"), (220, "#FFC93C"), (420, "#C7A2F0"), (580, "#FF8A70") })
        {
            p.Circle(x, 320, 9, Color.FromHex(c));
            p.Circle(x + 22, 326, 7, Color.FromHex(c));
        }

        return p.ToSprite();
    }

    /// <summary>A level card: white with rounded corners, the level's picture on top, room for its name below.</summary>
    public static Sprite LevelCard(int level)
    {
        var card = new Painter(232, 168, "card" + level);
        card.RoundRect(0, 0, 232, 168, 18, Color.White);
        // At the default scale the picture is 220 by 118. Set in by 6 pixels it leaves an equal
        // margin left, right and on top, and 44 pixels below for the name.
        var pic = LevelPicture(level).Texture;
        // Copy the picture in with rounded top corners.
        for (var y = 0; y < pic.Height; y++)
        {
            for (var x = 0; x < pic.Width; x++)
            {
                // The 6.5 is the inset of 6 plus half a pixel, to measure from the pixel's centre.
                // The rectangle must match the picture's size and place, and its radius goes for
                // the lower corners too.
                var d = Painter.RoundRectDistance(x + 6.5f, y + 6.5f, 6, 6, 220, 118, 13);
                // Turns the distance into a soft edge: half a pixel or more inside gives 1, right
                // on the edge 0.5, and half a pixel or more outside 0. The picture's very first
                // pixel lies outside the curve and leaves the card white.
                var cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover > 0)
                {
                    card.Blend(x + 6, y + 6, pic.GetPixel(x, y), cover);
                }
            }
        }

        return card.ToSprite();
    }
}
