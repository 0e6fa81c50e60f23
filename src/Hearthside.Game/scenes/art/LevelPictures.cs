/*
 * Turns a level number into a small painted scene. Paint makes a fresh painter, picks one of
 * twelve scene methods by the level's place in a repeating cycle, and hands back the finished
 * sprite. A scene first lays a backdrop with Outdoors or Indoors, then adds its own shapes and
 * shared figures such as House, Person or Cat. Nothing is sorted by depth: what is drawn later
 * lies on top, so the order of the calls is part of the picture. The painter is the only changing
 * state and is passed from method to method.
 */
namespace Hearthside.Game.Scenes.Art;

/// <summary>
/// One painted picture a level, showing what that level is about (the errand, the pet, the mini-game),
/// for its card in the menu and its loading card. Drawn in design units of 220 by 118 and scaled.
/// </summary>
public static class LevelPictures
{
    private static readonly Color Skin = Color.FromHex("#F2C7A5");
    private static readonly Color Wood = Color.FromHex("#B07A4A");
    private static readonly Color DarkWood = Color.FromHex("#7A4A2A");
    private static readonly Color Window = Color.FromHex("#FFF3C4");
    private static readonly Color Road = Color.FromHex("#6B7785");
    private static readonly Color Leaf = Color.FromHex("#4FA34A");
    private static readonly Color Water = Color.FromHex("#4DA8F0");

    public static Sprite Paint(int level, float scale = 1f)
    {
        // The name carries the level as given, before it is wrapped, so levels 1 and 13 show the
        // same scene under different names.
        var p = new ScaledPainter(scale, "levelpicture" + level);
        // Levels count from 1 and the remainder restarts the cycle: level 1 gives 0 for Grandma,
        // 12 gives 11 and falls to the default, KidsHome, and 13 gives 0 again. Level 0 gives -1,
        // because a C# remainder keeps the sign of its left side, and so lands on KidsHome too
        // instead of failing.
        switch ((level - 1) % 12)
        {
            case 0: Grandma(p); break;
            case 1: Keys(p); break;
            case 2: DogSchool(p); break;
            case 3: Kitchen(p); break;
            case 4: Slippers(p); break;
            case 5: Hose(p); break;
            case 6: CarWash(p); break;
            case 7: Birthday(p); break;
            case 8: Shopping(p); break;
            case 9: Bike(p); break;
            case 10: MathsBook(p); break;
            default: KidsHome(p); break;
        }

        return p.Painter.ToSprite();
    }

    /// <summary>
    /// Has to be a scene's first call, because the sky would paint over anything already there. y
    /// grows downwards, so a larger horizon means a lower lawn and more sky.
    /// </summary>
    private static void Outdoors(ScaledPainter p, string sky, float horizon = 80f)
    {
        p.Painter.VerticalGradient(Color.FromHex(sky), Color.White, 0f, 0.8f);
        p.Circle(190, 22, 12, MenuArt.Sun);
        // The lawn's edge swings 4 units either side of the horizon: at the default of 80 it runs
        // between 76 and 84. Feet placed below that range stand on grass all across the picture.
        p.Ground(x => horizon + (4 * MathF.Sin(x / 28f)), MenuArt.Lawn);
    }

    /// <summary>
    /// Has to be a scene's first call, because the wall rectangle covers the full 220 by 118 units.
    /// </summary>
    private static void Indoors(ScaledPainter p, string wall, string floor)
    {
        p.Rect(0, 0, 220, 118, 0, Color.FromHex(wall));
        p.Rect(0, 84, 220, 34, 0, Color.FromHex(floor));
        // The skirting runs from 82 to 85 and comes last, so that it hides the join between wall
        // and floor at 84.
        p.Rect(0, 82, 220, 3, 0, Color.FromHex("#FFFFFF"));
    }

    /// <summary>
    /// Here x and y are the top left corner of the wall, not of the roof. All other measures follow
    /// from the width: at w = 58 the wall is about 36 high, and the roof's tip stands about 22
    /// above y, so leave that much room on top.
    /// </summary>
    private static void House(ScaledPainter p, float x, float y, float w, string wall)
    {
        var h = w * 0.62f;
        p.Rect(x, y, w, h, 3, Color.FromHex(wall));
        p.Triangle(x - 6, y + 2, x + w + 6, y + 2, x + (w / 2), y - (h * 0.6f), Color.FromHex("#B5523B"));
        // The door starts at 0.45 of the height and is 0.55 high, so it ends exactly at the foot
        // of the wall. Change both numbers together.
        p.Rect(x + (w * 0.42f), y + (h * 0.45f), w * 0.18f, h * 0.55f, 2, DarkWood);
        p.Rect(x + (w * 0.12f), y + (h * 0.25f), w * 0.2f, w * 0.18f, 2, Window);
        p.Rect(x + (w * 0.68f), y + (h * 0.25f), w * 0.2f, w * 0.18f, 2, Window);
    }

    /// <summary>
    /// x is the left end of a car 50 units long, and y lies near the top of its lower body. The
    /// wheels reach down to y + 16, so a car at y = 98 touches the ground at 114.
    /// </summary>
    private static void Car(ScaledPainter p, float x, float y, string body)
    {
        p.Rect(x + 10, y - 14, 30, 14, 6, Color.FromHex(body));
        p.Rect(x + 14, y - 11, 10, 8, 2, Color.FromHex("#DDF0FF"));
        p.Rect(x + 26, y - 11, 10, 8, 2, Color.FromHex("#DDF0FF"));
        // The lower body follows the cabin and its windows, so that it covers their bottom edges
        // and the two parts join without a gap.
        p.Rect(x, y - 4, 50, 14, 6, Color.FromHex(body));
        p.Circle(x + 12, y + 10, 6, MenuArt.Ink);
        p.Circle(x + 38, y + 10, 6, MenuArt.Ink);
        p.Circle(x + 12, y + 10, 2.5f, Color.FromHex("#C9D2DC"));
        p.Circle(x + 38, y + 10, 2.5f, Color.FromHex("#C9D2DC"));
    }

    /// <summary>
    /// Built upwards from the feet, so a scene places a figure by the ground it stands on. Nearly
    /// every part is a share of the height; the head's top comes to 1.04 times the height less 1,
    /// or 51 units for a height of 50.
    /// </summary>
    private static void Person(ScaledPainter p, float x, float feet, float height, string shirt, string hair = "#5A3A22")
    {
        var head = height * 0.16f;
        // The legs stay 3 units either side of x whatever the height, while their thickness grows
        // with it. At a height of 58 each is 5.8 thick and a sliver of space is left; from 60 on
        // they would merge.
        p.Line(x - 3, feet - (height * 0.38f), x - 3, feet, height * 0.1f, Color.FromHex("#3F5675"));
        p.Line(x + 3, feet - (height * 0.38f), x + 3, feet, height * 0.1f, Color.FromHex("#3F5675"));
        p.Rect(x - (height * 0.17f), feet - (height * 0.72f), height * 0.34f, height * 0.38f, height * 0.08f, Color.FromHex(shirt));
        // The extra 1 lowers the head slightly into the shirt, so that no gap shows at the neck.
        p.Circle(x, feet - (height * 0.72f) - head + 1, head, Skin);
        // The hair starts level with the top of the head and covers the upper 40 percent of it, so
        // it must follow the head.
        p.Rect(x - head, feet - (height * 0.72f) - (head * 2) + 1, head * 2, head * 0.8f, head * 0.4f, Color.FromHex(hair));
    }

    /// <summary>
    /// y is the underside of the body, not the ground: the legs go on to y + 6 * s. The dog looks
    /// right, with its nose near x + 21 * s and the tail's end at x - 20 * s, so at s = 1.3 it
    /// needs about 27 units on either side.
    /// </summary>
    private static void Dog(ScaledPainter p, float x, float y, float s)
    {
        var fur = Color.FromHex("#C68642");
        p.Rect(x - (14 * s), y - (12 * s), 28 * s, 12 * s, 6 * s, fur);
        foreach (var dx in new[] { -10f, -4f, 5f, 11f })
        {
            p.Line(x + (dx * s), y - (2 * s), x + (dx * s), y + (6 * s), 3.5f * s, fur);
        }

        p.Circle(x + (15 * s), y - (15 * s), 7 * s, fur);
        // The ear goes over the head circle; drawn before it, most of the ear would vanish.
        p.Rect(x + (10 * s), y - (22 * s), 5 * s, 10 * s, 2.5f * s, Color.FromHex("#8A5A2B"));
        p.Circle(x + (21 * s), y - (14 * s), 2 * s, MenuArt.Ink);
        p.Circle(x + (17 * s), y - (17 * s), 1.2f * s, MenuArt.Ink);
        p.Line(x - (14 * s), y - (9 * s), x - (20 * s), y - (17 * s), 3 * s, fur);
    }

    /// <summary>
    /// Placed like the dog, with y at the underside of the body and the head to the right, but the
    /// legs are shorter and end at y + 3 * s. A cat and a dog on the same ground therefore need
    /// different y values.
    /// </summary>
    private static void Cat(ScaledPainter p, float x, float y, float s, string fur = "#F29F4B")
    {
        var c = Color.FromHex(fur);
        p.Rect(x - (9 * s), y - (9 * s), 18 * s, 9 * s, 4.5f * s, c);
        p.Circle(x + (9 * s), y - (11 * s), 5.5f * s, c);
        p.Triangle(x + (4 * s), y - (14 * s), x + (7 * s), y - (21 * s), x + (9 * s), y - (15 * s), c);
        p.Triangle(x + (10 * s), y - (15 * s), x + (13 * s), y - (21 * s), x + (14 * s), y - (13 * s), c);
        p.Circle(x + (11 * s), y - (12 * s), 1.1f * s, MenuArt.Ink);
        p.Line(x - (9 * s), y - (6 * s), x - (15 * s), y - (16 * s), 2.5f * s, c);
        p.Line(x - (6 * s), y - (1 * s), x - (6 * s), y + (3 * s), 2.5f * s, c);
        p.Line(x + (6 * s), y - (1 * s), x + (6 * s), y + (3 * s), 2.5f * s, c);
    }

    /// <summary>
    /// x and y mark the middle of the blossom, and the stem ends 10 units lower. A flower at y = 76
    /// therefore stands on the ground at 86.
    /// </summary>
    private static void Flower(ScaledPainter p, float x, float y, string petal)
    {
        p.Line(x, y, x, y + 10, 1.6f, Leaf);
        foreach (var (dx, dy) in new[] { (-3f, 0f), (3f, 0f), (0f, -3f), (0f, 3f) })
        {
            p.Circle(x + dx, y + dy, 2.6f, Color.FromHex(petal));
        }

        // The yellow middle comes after the petals, which overlap at the centre and would hide it.
        p.Circle(x, y, 1.8f, MenuArt.Sun);
    }

    private static void Tree(ScaledPainter p, float x, float y, float r)
    {
        p.Rect(x - (r * 0.2f), y, r * 0.4f, r * 1.4f, 2, Color.FromHex("#7A5230"));
        p.Circle(x, y, r, Leaf);
        p.Circle(x - (r * 0.35f), y - (r * 0.3f), r * 0.5f, Color.FromHex("#62B85C"));
    }

    private static void Sparkle(ScaledPainter p, float x, float y, float r)
    {
        p.Line(x - r, y, x + r, y, 1.6f, Color.White);
        p.Line(x, y - r, x, y + r, 1.6f, Color.White);
        p.Circle(x, y, r * 0.3f, Color.White);
    }

    // Drive to Grandma's with her flowers: her house, the car on the road, the yellow marks.
    private static void Grandma(ScaledPainter p)
    {
        // A horizon of 70 puts the grass edge between 66 and 74, above the road, which starts at
        // 92. The flower stems end at 86, in the strip of lawn between the two.
        Outdoors(p, "#8FD3FF", 70);
        House(p, 140, 40, 58, "#F7A8C0");
        p.Rect(0, 92, 220, 26, 0, Road);
        // A mark 14 long every 30 units leaves gaps of 16: they start at 6, 36, 66 and so on.
        for (var x = 6f; x < 220; x += 30)
        {
            p.Rect(x, 103, 14, 3, 1.5f, MenuArt.Sun);
        }

        Car(p, 34, 98, "#3B82F6");
        Person(p, 178, 90, 30, "#C7A2F0", "#D9DEE5");
        foreach (var (x, c) in new[] { (112f, "#FF6F91"), (122f, "#FFC93C"), (130f, "#FF8A70") })
        {
            Flower(p, x, 76, c);
        }
    }

    // Dad's hall with his lost things; the keys glint in front.
    private static void Keys(ScaledPainter p)
    {
        Indoors(p, "#F3E3C3", "#C89F6E");
        p.Rect(20, 22, 38, 56, 3, DarkWood);
        p.Circle(52, 52, 2.5f, MenuArt.Sun);
        p.Rect(130, 62, 60, 6, 2, Wood);
        // Both table legs are set in 6 units from the ends of the top and reach 86, just past the
        // floor's edge at 84, so the table stands on the floor.
        p.Rect(136, 68, 5, 18, 1, Wood);
        p.Rect(179, 68, 5, 18, 1, Wood);
        Person(p, 94, 96, 52, "#5B9BFA");
        var gold = Color.FromHex("#F4C542");
        p.Ring(160, 96, 8, 4, gold);
        // The key's shaft starts at 168, the right edge of its ring (160 + 8), and the two teeth
        // hang from it near the far end. Moving the key means shifting all four shapes.
        p.Line(168, 96, 196, 96, 5, gold);
        p.Line(188, 96, 188, 104, 4, gold);
        p.Line(195, 96, 195, 103, 4, gold);
        Sparkle(p, 204, 86, 6);
        Cat(p, 70, 110, 0.9f, "#6B6B6B");
    }

    // The dog's lesson: a hurdle, a hoop and a ball on the training lawn.
    private static void DogSchool(ScaledPainter p)
    {
        Outdoors(p, "#B5E3FF", 62);
        p.Line(120, 72, 120, 100, 3, Color.White);
        p.Line(156, 72, 156, 100, 3, Color.White);
        // The bar reaches 2 units past each post, at 120 and 156, and lies over both.
        p.Line(118, 80, 158, 80, 4, Color.FromHex("#FF6F91"));
        p.Ring(190, 70, 14, 4, MenuArt.Sun);
        // The hoop's pole starts at 84, the lowest point of the ring (70 + 14).
        p.Line(190, 84, 190, 104, 3, Color.White);
        Dog(p, 78, 96, 1.3f);
        p.Circle(42, 104, 5, Color.FromHex("#FF8A70"));
        Person(p, 24, 100, 40, "#8EDDB8");
    }

    // Mum's kitchen: the pot on the stove, the counter and the cat asking for attention.
    private static void Kitchen(ScaledPainter p)
    {
        Indoors(p, "#DFF1F7", "#E8D2B0");
        // The tile lines go down to 60 and the counter, painted next, hides their lower ends from
        // x = 60 on.
        for (var x = 0f; x < 220; x += 14)
        {
            p.Line(x, 30, x, 60, 0.8f, Color.FromHex("#C7E3ED"));
        }

        p.Rect(60, 58, 150, 30, 3, Color.White);
        p.Rect(60, 56, 150, 5, 2, Color.FromHex("#9AA6B2"));
        // The pot reaches down to 58 while the worktop starts at 56, so it must follow the worktop
        // to look as if it stands on it. The lid is 4 units wider on each side.
        p.Rect(120, 44, 34, 14, 4, Color.FromHex("#E04F4F"));
        p.Rect(116, 42, 42, 4, 2, Color.FromHex("#B83A3A"));
        foreach (var x in new[] { 128f, 137f, 146f })
        {
            p.Line(x, 38, x + 3, 26, 2, new Color(1, 1, 1, 0.85f));
        }

        p.Circle(184, 50, 6, Color.FromHex("#FF8A70"));
        p.Circle(194, 52, 5, Color.FromHex("#FFC93C"));
        Person(p, 36, 100, 58, "#FF8A70");
        Cat(p, 100, 108, 1f);
    }

    // Dad's armchair and slippers, and the cat running off with the dog's bone.
    private static void Slippers(ScaledPainter p)
    {
        Indoors(p, "#E9E1F5", "#B08A66");
        var chair = Color.FromHex("#7C5CBF");
        p.Rect(20, 44, 60, 46, 10, chair);
        // The arms come after the chair's back and lap over its sides, each 10 units inside and 6
        // outside.
        p.Rect(14, 60, 16, 32, 6, Color.FromHex("#6A4BAA"));
        p.Rect(70, 60, 16, 32, 6, Color.FromHex("#6A4BAA"));
        p.Rect(96, 100, 18, 8, 4, Color.FromHex("#3B82F6"));
        p.Rect(118, 102, 18, 8, 4, Color.FromHex("#3B82F6"));
        Cat(p, 170, 104, 1.1f, "#3A3A3A");
        var bone = Color.White;
        p.Line(180, 86, 198, 86, 4, bone);
        foreach (var (x, y) in new[] { (179f, 84f), (179f, 88f), (199f, 84f), (199f, 88f) })
        {
            p.Circle(x, y, 2.5f, bone);
        }

        // The dog comes after the cat, so its head covers the tip of the cat's tail and the chase
        // reads as close behind.
        Dog(p, 140, 104, 0.9f);
    }

    // Watering the flowers with the new hose in front of the house.
    private static void Hose(ScaledPainter p)
    {
        Outdoors(p, "#A7D8FF", 72);
        House(p, 10, 38, 60, "#FFC93C");
        Person(p, 108, 102, 46, "#3DBB5C");
        var green = Color.FromHex("#2F8F46");
        // The hose runs in two straight pieces from the figure's hand to the coil; the second
        // starts where the first ends, at 96, 100.
        p.Line(110, 80, 96, 100, 3, green);
        p.Line(96, 100, 70, 108, 3, green);
        p.Ring(62, 106, 7, 3, green);
        for (var i = 0; i < 7; i++)
        {
            // Seven drops make t run from 0 to exactly 1. The sine lifts the middle of the jet and
            // the last term lets it fall: the drops go from 118, 78 through 148, 69 to 178, 96,
            // where the flowers stand.
            var t = i / 6f;
            p.Circle(118 + (t * 60), 78 - (MathF.Sin(t * MathF.PI) * 18) + (t * 18), 2.2f, Water);
        }

        foreach (var (x, c) in new[] { (170f, "#FF6F91"), (182f, "#C7A2F0"), (194f, "#FF8A70"), (206f, "#FFC93C") })
        {
            Flower(p, x, 92, c);
        }
    }

    // The car in the car wash under foam, and the kitten from the pet shop.
    private static void CarWash(ScaledPainter p)
    {
        Outdoors(p, "#BDE7FF", 74);
        p.Rect(0, 90, 220, 28, 0, Road);
        var arch = Color.FromHex("#5B6B7D");
        p.Rect(40, 30, 12, 66, 2, arch);
        p.Rect(148, 30, 12, 66, 2, arch);
        p.Rect(36, 24, 128, 14, 4, Color.FromHex("#3B82F6"));
        p.Rect(62, 28, 76, 6, 2, Color.White);
        // The car follows the arch, so that it passes in front of it. Its wheels end at 106, on
        // the road that starts at 90.
        Car(p, 74, 90, "#E04F4F");
        // The foam is heaped around the cabin's roof, which lies at 76, and is slightly
        // see-through.
        foreach (var (x, y, r) in new[] { (80f, 70f, 6f), (92f, 64f, 7f), (106f, 70f, 5f), (118f, 62f, 7f), (126f, 72f, 5f), (98f, 56f, 4f) })
        {
            p.Circle(x, y, r, new Color(1, 1, 1, 0.9f));
        }

        // The jets hang below the beam in two pairs mirrored about x = 100, the middle of the
        // arch, and stay clear of the foam between them.
        foreach (var x in new[] { 58f, 66f, 134f, 142f })
        {
            p.Line(x, 42, x, 50, 2, Water);
        }

        Cat(p, 192, 106, 1.1f, "#EFEFEF");
    }

    // The garden party: balloons, bunting and the cake with its candles.
    private static void Birthday(ScaledPainter p)
    {
        Outdoors(p, "#FFD1DC", 76);
        var flags = new[] { "#FF6F91", "#FFC93C", "#7CC4F4", "#8EDDB8" };
        p.Line(0, 14, 220, 14, 1, MenuArt.Ink);
        for (var i = 0; i < 11; i++)
        {
            // Eleven flags, 14 wide and 20 apart, fill the line: the first starts at 4 and the
            // last ends at 218, inside the 220 units. The colours repeat after four.
            var x = 4 + (i * 20);
            p.Triangle(x, 14, x + 14, 14, x + 7, 26, Color.FromHex(flags[i % 4]));
        }

        p.Rect(70, 84, 80, 6, 2, Color.White);
        p.Line(78, 90, 78, 110, 3, Color.White);
        p.Line(142, 90, 142, 110, 3, Color.White);
        p.Rect(86, 64, 48, 20, 4, Color.FromHex("#FFB3C7"));
        // The upper tier overlaps the lower one by 2 units, and the lower one ends at 84, on the
        // table top. The candles in turn end at 52, where the upper tier begins.
        p.Rect(92, 52, 36, 14, 4, Color.FromHex("#FFE3EC"));
        p.Rect(86, 72, 48, 4, 2, Color.White);
        foreach (var x in new[] { 100f, 110f, 120f })
        {
            p.Line(x, 44, x, 52, 2, Color.FromHex("#7CC4F4"));
            p.Circle(x, 41, 2, Color.FromHex("#FF9F1C"));
        }

        foreach (var (x, y, c) in new[] { (26f, 40f, "#FF6F91"), (42f, 32f, "#FFC93C"), (186f, 36f, "#7CC4F4"), (200f, 46f, "#C7A2F0") })
        {
            p.Line(x, y + 10, x + 2, y + 44, 1, MenuArt.Ink);
            p.Circle(x, y, 9, Color.FromHex(c));
        }

        Person(p, 170, 104, 34, "#5B9BFA");
    }

    // The mall's shop fronts with their awnings, and the bags of school things.
    private static void Shopping(ScaledPainter p)
    {
        Outdoors(p, "#D6E4FF", 86);
        p.Rect(10, 20, 200, 72, 4, Color.FromHex("#F4F1EA"));
        p.Rect(10, 14, 200, 10, 3, Color.FromHex("#5B6B7D"));
        var awnings = new[] { "#FF6F91", "#3DBB5C", "#FFC93C", "#7CC4F4" };
        for (var i = 0; i < 4; i++)
        {
            // Four shops, 40 wide and 48 apart, start at 18 and end at 202, which leaves 8 units
            // of wall on both sides. A fifth shop would need a new step and another awning colour.
            var x = 18 + (i * 48);
            p.Rect(x, 34, 40, 10, 2, Color.FromHex(awnings[i]));
            p.Rect(x + 4, 46, 32, 30, 2, Color.FromHex("#BFE3F5"));
        }

        foreach (var (x, c) in new[] { (70f, "#FF8A70"), (92f, "#8EDDB8") })
        {
            p.Rect(x, 94, 18, 18, 2, Color.FromHex(c));
            // The handle's ring is centred on the bag's top edge, so half of it rises above the
            // bag.
            p.Ring(x + 9, 94, 5, 1.6f, MenuArt.Ink);
        }

        Person(p, 130, 112, 40, "#C7A2F0");
        p.Rect(156, 78, 16, 22, 1, Color.White);
        foreach (var y in new[] { 84f, 89f, 94f })
        {
            p.Line(159, y, 169, y, 1, Color.FromHex("#8A98A8"));
        }
    }

    // Bike day: the bicycle at a ramp, the gates' flags ahead.
    private static void Bike(ScaledPainter p)
    {
        Outdoors(p, "#FFF1B5", 66);
        p.Triangle(140, 104, 196, 104, 196, 80, Color.FromHex("#C98A4A"));
        // The flags come before the bicycle, so that bicycle and rider pass in front of them.
        foreach (var x in new[] { 60f, 108f })
        {
            p.Line(x, 62, x, 86, 2, Color.White);
            p.Triangle(x, 62, x + 12, 66, x, 70, Color.FromHex("#FF6F91"));
        }

        var frame = Color.FromHex("#E04F4F");
        p.Ring(46, 96, 12, 3, MenuArt.Ink);
        p.Ring(92, 96, 12, 3, MenuArt.Ink);
        // The frame's tubes share end points: the wheel centres at 46, 96 and 92, 96, and the
        // joints at 64, 80, at 86, 80 and at 70, 96. Move a joint in every line that uses it, or
        // the frame comes apart.
        p.Line(46, 96, 64, 80, 3, frame);
        p.Line(64, 80, 86, 80, 3, frame);
        p.Line(86, 80, 92, 96, 3, frame);
        p.Line(64, 80, 70, 96, 3, frame);
        p.Line(46, 96, 70, 96, 3, frame);
        p.Line(86, 80, 84, 70, 3, frame);
        p.Line(80, 70, 90, 70, 3, MenuArt.Ink);
        p.Rect(58, 74, 12, 4, 2, MenuArt.Ink);
        // The feet are at 76, level with the saddle (74 to 78), which puts the rider up on the
        // bicycle instead of on the ground.
        Person(p, 66, 76, 34, "#3DBB5C");
        p.Circle(66, 54, 6, Color.FromHex("#3B82F6"));
    }

    // The school with its clock, and the maths book that was left at home.
    private static void MathsBook(ScaledPainter p)
    {
        Outdoors(p, "#CFE8FF", 84);
        var brick = Color.FromHex("#D9745A");
        p.Rect(90, 30, 116, 62, 3, brick);
        p.Triangle(84, 32, 212, 32, 148, 10, Color.FromHex("#8A4A3A"));
        p.Circle(148, 26, 6, Color.White);
        // The hands start at the clock's centre, one pointing up and the shorter one right, so the
        // clock shows three.
        p.Line(148, 26, 148, 22, 1.2f, MenuArt.Ink);
        p.Line(148, 26, 151, 26, 1.2f, MenuArt.Ink);
        p.Rect(138, 62, 20, 30, 2, DarkWood);
        foreach (var x in new[] { 100f, 118f, 168f, 186f })
        {
            p.Rect(x, 42, 12, 12, 2, Window);
        }

        p.Line(210, 4, 210, 30, 1.5f, MenuArt.Ink);
        p.Rect(210, 4, 10, 7, 1, Color.FromHex("#3DBB5C"));
        p.Rect(14, 62, 60, 44, 4, Color.FromHex("#3B82F6"));
        p.Rect(44, 62, 3, 44, 1, Color.FromHex("#1D4ED8"));
        p.Rect(20, 68, 20, 32, 2, Color.White);
        p.Rect(50, 68, 20, 32, 2, Color.White);
        // The marks on the pages are sums: a plus and a minus on the left page, an equals sign on
        // the right.
        p.Line(24, 76, 36, 76, 1.6f, MenuArt.Ink);
        p.Line(30, 70, 30, 82, 1.6f, MenuArt.Ink);
        p.Line(24, 90, 36, 90, 1.6f, MenuArt.Ink);
        p.Line(54, 76, 66, 76, 1.6f, MenuArt.Ink);
        p.Line(54, 82, 66, 82, 1.6f, MenuArt.Ink);
        Person(p, 110, 112, 36, "#FFC93C");
    }

    // Home again: the rug to vacuum, the toy box, the piano to play.
    private static void KidsHome(ScaledPainter p)
    {
        Indoors(p, "#FFE8D6", "#C89F6E");
        p.Rect(20, 28, 64, 48, 3, MenuArt.Ink);
        p.Rect(16, 62, 72, 10, 2, Color.White);
        for (var x = 18f; x < 88; x += 7)
        {
            p.Line(x, 62, x, 72, 0.8f, Color.FromHex("#9AA6B2"));
        }

        for (var x = 21f; x < 86; x += 7)
        {
            // Skipping places 2 and 6 in each run of seven gives a piano's groups of two and three
            // black keys. The ten places from 21 to 84 keep 0, 1, 3, 4, 5, 7 and 8.
            if ((int)((x - 21) / 7) % 7 is not 2 and not 6)
            {
                p.Rect(x + 1, 62, 4, 6, 1, MenuArt.Ink);
            }
        }

        p.Rect(18, 72, 6, 14, 1, MenuArt.Ink);
        p.Rect(80, 72, 6, 14, 1, MenuArt.Ink);
        p.Rect(96, 98, 80, 16, 8, Color.FromHex("#E66A6A"));
        p.Rect(104, 101, 64, 10, 5, Color.FromHex("#F29595"));
        p.Rect(150, 84, 16, 12, 4, Color.FromHex("#7CC4F4"));
        p.Line(160, 84, 176, 56, 2.5f, Color.FromHex("#5B6B7D"));
        p.Rect(186, 76, 28, 20, 3, Color.FromHex("#FFC93C"));
        // The toys come after the box and start above its top edge at 76, so they seem to stick
        // out of it.
        p.Circle(194, 74, 4, Color.FromHex("#FF6F91"));
        p.Rect(202, 70, 7, 7, 1, Color.FromHex("#3DBB5C"));
        Person(p, 124, 92, 34, "#8EDDB8");
        Person(p, 108, 92, 28, "#FF8A70", "#2E2A26");
    }
}
