/*
 * Paints small pictures in code and keeps the finished sprites for the life of the process. The
 * public members pass Get a cache name and a paint delegate; Get runs the delegate on a new
 * painter only when the name is not yet stored, and otherwise returns the stored sprite.
 * Coordinates are fractions of the picture with y growing downward, and later shapes cover earlier
 * ones, so the order of calls in a chain matters. Callers who ask for the same name share one
 * Sprite object, so a change made to it shows wherever it is used.
 */
namespace Hearthside.Game.Scenes.Activities;

/// <summary>The mini-games' pictures, painted once and shared.</summary>
public static class ActivityIcons
{
    /// <summary>
    /// Keyed by picture name and touched only inside Get, under its lock. Entries are not removed,
    /// so a name has to stand for one fixed picture.
    /// </summary>
    [ProcessWide("icons drawn once are the same for every run")]
    private static readonly Dictionary<string, Sprite> Cache = new();
    private static readonly Color White = Color.White;

    /// <summary>
    /// The two strokes share the point (0.44, 0.68); move it in both or the tick comes apart.
    /// </summary>
    public static Sprite Tick => Get("tick", p => p.Circle(0.5f, 0.5f, 0.46f, ActivityUi.Go).Line(0.28f, 0.52f, 0.44f, 0.68f, 0.1f, White).Line(0.44f, 0.68f, 0.73f, 0.35f, 0.1f, White));

    public static Sprite Cross => Get("cross", p => p.Circle(0.5f, 0.5f, 0.46f, ActivityUi.Danger).Line(0.32f, 0.32f, 0.68f, 0.68f, 0.1f, White).Line(0.68f, 0.32f, 0.32f, 0.68f, 0.1f, White));

    /// <summary>
    /// Painted from the back forwards: eyeball, iris, pupil, then a glint whose centre lies just
    /// inside the pupil's edge.
    /// </summary>
    public static Sprite Eye => Get("eye", p => p
        .Ellipse(0.5f, 0.5f, 0.46f, 0.28f, new Color(0.98f, 0.98f, 1f))
        .Circle(0.5f, 0.5f, 0.2f, new Color(0.25f, 0.55f, 0.8f))
        .Circle(0.5f, 0.5f, 0.09f, new Color(0.05f, 0.07f, 0.1f))
        .Circle(0.56f, 0.44f, 0.035f, White));

    /// <summary>A padlock, open or shut: the scanner's result pictures.</summary>
    public static Sprite Lock(bool open) => Get(open ? "lock-open" : "lock-shut", p =>
    {
        var body = open ? ActivityUi.Go : ActivityUi.Danger;
        p.Circle(0.5f, 0.5f, 0.48f, new Color(0.95f, 0.95f, 0.97f));
        // Open, the shackle's centre moves from x 0.5 to 0.62, so it hangs off to one side of the
        // body.
        var shackleX = open ? 0.12f : 0f;
        p.Ring(0.5f + shackleX, 0.38f, 0.14f, 0.06f, new Color(0.5f, 0.53f, 0.6f));
        // Has to follow the ring: the body starts at y 0.42 and hides the ring's lower part, which
        // leaves an arch.
        p.Rect(0.28f, 0.42f, 0.72f, 0.78f, body, 0.05f);
        p.Circle(0.5f, 0.56f, 0.045f, White).Line(0.5f, 0.58f, 0.5f, 0.67f, 0.04f, White);
    });

    /// <summary>
    /// The ring is centred on the basket's top edge (y 0.42) and painted first, so the body covers
    /// its lower half and the rest reads as a handle.
    /// </summary>
    public static Sprite Basket => Get("basket", p => p
        .Ring(0.5f, 0.42f, 0.22f, 0.05f, new Color(0.55f, 0.35f, 0.2f))
        .Rect(0.16f, 0.42f, 0.84f, 0.82f, new Color(0.82f, 0.58f, 0.32f), 0.06f)
        .Line(0.3f, 0.5f, 0.3f, 0.74f, 0.03f, new Color(0.6f, 0.4f, 0.22f))
        .Line(0.5f, 0.5f, 0.5f, 0.74f, 0.03f, new Color(0.6f, 0.4f, 0.22f))
        .Line(0.7f, 0.5f, 0.7f, 0.74f, 0.03f, new Color(0.6f, 0.4f, 0.22f)));

    /// <summary>The picture of good 1–8 of the mall: two per shop, in shop order.</summary>
    public static Sprite Good(int good) => Get("good" + good, p =>
    {
        // Good 8 has no case of its own and relies on the default, as would a number outside the
        // range. The number is part of the cache name, so Good(8) and Good(9) would be stored as
        // two sprites of the same ball.
        switch (good)
        {
            case 1: // shirt
                p.Rect(0.3f, 0.3f, 0.7f, 0.85f, ActivityUi.Sky, 0.04f).Line(0.3f, 0.32f, 0.14f, 0.5f, 0.12f, ActivityUi.Sky).Line(0.7f, 0.32f, 0.86f, 0.5f, 0.12f, ActivityUi.Sky).Circle(0.5f, 0.3f, 0.07f, White);
                break;
            case 2: // dress
                // The slanted lines flare the skirt's sides, and the last rectangle fills the gap
                // between them.
                p.Rect(0.38f, 0.2f, 0.62f, 0.5f, ActivityUi.Coral, 0.05f).Line(0.4f, 0.5f, 0.24f, 0.86f, 0.1f, ActivityUi.Coral).Line(0.6f, 0.5f, 0.76f, 0.86f, 0.1f, ActivityUi.Coral).Rect(0.3f, 0.5f, 0.7f, 0.88f, ActivityUi.Coral, 0.03f);
                break;
            case 3: // lipstick
                p.Rect(0.38f, 0.5f, 0.62f, 0.88f, new Color(0.85f, 0.7f, 0.3f), 0.04f).Rect(0.41f, 0.22f, 0.59f, 0.52f, new Color(0.85f, 0.15f, 0.35f), 0.06f);
                break;
            case 4: // perfume
                p.Rect(0.26f, 0.38f, 0.74f, 0.88f, new Color(0.75f, 0.55f, 0.9f), 0.12f).Rect(0.42f, 0.2f, 0.58f, 0.4f, new Color(0.85f, 0.7f, 0.3f), 0.03f).Circle(0.4f, 0.55f, 0.05f, White.WithAlpha(0.7f));
                break;
            case 5: // apple
                p.Circle(0.5f, 0.58f, 0.3f, new Color(0.88f, 0.2f, 0.2f)).Line(0.5f, 0.3f, 0.55f, 0.15f, 0.05f, new Color(0.45f, 0.3f, 0.15f)).Ellipse(0.66f, 0.22f, 0.1f, 0.05f, ActivityUi.Go);
                break;
            case 6: // milk
                // The blue band must come after the white carton or it would vanish; the last
                // white rectangle fills in under the two sloping lines of the top.
                p.Rect(0.3f, 0.3f, 0.7f, 0.88f, White, 0.04f).Rect(0.3f, 0.5f, 0.7f, 0.7f, ActivityUi.Sky).Line(0.3f, 0.3f, 0.5f, 0.14f, 0.06f, White).Line(0.7f, 0.3f, 0.5f, 0.14f, 0.06f, White).Rect(0.36f, 0.2f, 0.64f, 0.32f, White);
                break;
            case 7: // teddy
                var fur = new Color(0.7f, 0.48f, 0.28f);
                // The muzzle comes last because it reaches down to y 0.52, while the belly circle
                // starts at 0.5 and would cut into it.
                p.Circle(0.3f, 0.24f, 0.1f, fur).Circle(0.7f, 0.24f, 0.1f, fur).Circle(0.5f, 0.38f, 0.22f, fur).Circle(0.5f, 0.72f, 0.22f, fur).Circle(0.42f, 0.35f, 0.03f, ActivityUi.Ink).Circle(0.58f, 0.35f, 0.03f, ActivityUi.Ink).Circle(0.5f, 0.46f, 0.06f, new Color(0.9f, 0.75f, 0.55f));
                break;
            default: // ball
                p.Circle(0.5f, 0.5f, 0.38f, ActivityUi.Sun).Line(0.14f, 0.5f, 0.86f, 0.5f, 0.06f, ActivityUi.Danger).Ring(0.5f, 0.5f, 0.38f, 0.04f, ActivityUi.Danger);
                break;
        }
    });

    /// <summary>The homework's animal pictures: 0 cat, 1 dog, 2 owl.</summary>
    public static Sprite Animal(int which) => Get("animal" + which, p =>
    {
        // Anything other than 0 or 1 gives the owl, stored under its own number.
        switch (which)
        {
            case 0:
                var grey = new Color(0.6f, 0.6f, 0.65f);
                var inner = new Color(0.92f, 0.7f, 0.72f);
                // Left and right are mirrored as x and 1 - x (0.22 and 0.78), so change both sides
                // together. The head goes over the ears to hide their bases.
                p.Triangle(0.22f, 0.46f, 0.27f, 0.16f, 0.46f, 0.32f, grey).Triangle(0.78f, 0.46f, 0.73f, 0.16f, 0.54f, 0.32f, grey)
                    .Triangle(0.27f, 0.4f, 0.29f, 0.23f, 0.39f, 0.33f, inner).Triangle(0.73f, 0.4f, 0.71f, 0.23f, 0.61f, 0.33f, inner)
                    .Circle(0.5f, 0.55f, 0.3f, grey)
                    .Circle(0.4f, 0.5f, 0.05f, ActivityUi.Mint).Circle(0.6f, 0.5f, 0.05f, ActivityUi.Mint).Circle(0.5f, 0.62f, 0.03f, ActivityUi.Coral)
                    .Line(0.2f, 0.62f, 0.38f, 0.64f, 0.015f, ActivityUi.Ink).Line(0.8f, 0.62f, 0.62f, 0.64f, 0.015f, ActivityUi.Ink);
                break;
            case 1:
                var brown = new Color(0.78f, 0.58f, 0.38f);
                var ear = new Color(0.5f, 0.33f, 0.2f);
                // The ears reach in to x 0.34 and 0.66 and the head, from 0.22 to 0.78, is painted
                // over them, so only their outer parts hang out.
                p.Ellipse(0.24f, 0.45f, 0.1f, 0.2f, ear).Ellipse(0.76f, 0.45f, 0.1f, 0.2f, ear).Circle(0.5f, 0.5f, 0.28f, brown)
                    .Ellipse(0.5f, 0.64f, 0.14f, 0.1f, new Color(0.92f, 0.82f, 0.68f)).Circle(0.5f, 0.6f, 0.045f, ActivityUi.Ink)
                    .Circle(0.4f, 0.45f, 0.04f, ActivityUi.Ink).Circle(0.6f, 0.45f, 0.04f, ActivityUi.Ink);
                break;
            default:
                var owl = new Color(0.55f, 0.42f, 0.3f);
                // The white eyes end at x 0.49 and 0.51, so making them larger would merge them.
                p.Ellipse(0.5f, 0.56f, 0.3f, 0.36f, owl).Line(0.26f, 0.2f, 0.34f, 0.34f, 0.08f, owl).Line(0.74f, 0.2f, 0.66f, 0.34f, 0.08f, owl)
                    .Circle(0.39f, 0.42f, 0.1f, White).Circle(0.61f, 0.42f, 0.1f, White).Circle(0.39f, 0.42f, 0.045f, ActivityUi.Ink).Circle(0.61f, 0.42f, 0.045f, ActivityUi.Ink)
                    .Line(0.5f, 0.5f, 0.5f, 0.58f, 0.05f, ActivityUi.Sun).Ellipse(0.5f, 0.74f, 0.16f, 0.14f, new Color(0.85f, 0.75f, 0.6f));
                break;
        }
    });

    /// <summary>
    /// The delegate runs only on the first request for a name, so whatever changes the picture must
    /// be part of the name, as with "lock-open" and "lock-shut".
    /// </summary>
    private static Sprite Get(string name, Action<IconPainter> paint)
    {
        // Held while painting too, so two threads asking for the same new picture cannot both
        // paint it; the second waits and finds it stored.
        lock (Cache)
        {
            if (!Cache.TryGetValue(name, out var sprite))
            {
                var p = new IconPainter(128, name);
                paint(p);
                sprite = p.ToSprite();
                // Stored only once painting has finished: if the delegate throws, nothing is kept
                // and the next request tries again.
                Cache[name] = sprite;
            }

            return sprite;
        }
    }
}
