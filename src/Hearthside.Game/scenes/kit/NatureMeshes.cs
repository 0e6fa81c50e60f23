/*
 * Builds low-polygon plant meshes from tubes, ellipsoids and stacked rings, and hands them out
 * through a string-keyed cache. A public method forms a key from its shape and argument, and only
 * when that key is absent does the matching private builder run and fill a MeshBuilder. Random
 * variation comes from fixed seeds, so a key gives the same shape whenever it is built. Y is up
 * and the plants stand on the origin, which lets callers such as PropPrefabs place, turn and scale
 * one shared mesh many times.
 */
using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// Trees, flowers and vegetables modelled in code, each built once per process and shared by every
/// copy (static copies are merged into the ground's batches by the renderer). Sizes are in metres for a
/// scale of one; the colours are baked into the vertices, a little darker low down, as if in the shade.
/// </summary>
public static class NatureMeshes
{
    /// <summary>
    /// The key must hold everything that alters the result, as the prefix plus variant, colour or
    /// name does here; a builder input left out of it would return the wrong mesh. GetOrAdd may run
    /// a builder twice when threads race, but stores one result, and fixed seeds make both alike.
    /// </summary>
    [ProcessWide("Modelled shapes never change; every run shares them (and the renderer uploads each once).")]
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> Cache = new();

    /// <summary>
    /// Variant numbers wrap round this count, so 4 gives the same tree as 1. PropPrefabs.Tree uses
    /// it too when picking a variant by position.
    /// </summary>
    public const int TreeVariants = 3;

    /// <summary>A leafy tree: a tapered trunk with two branches under a crown of clustered leaf clumps.</summary>
    public static Mesh Tree(int variant) => Cache.GetOrAdd("tree" + (variant % TreeVariants), _ => BuildTree(variant % TreeVariants, wood: true, leaves: true));

    /// <summary>The same tree's trunk and branches alone, drawn apart from its leaves so the room under the crown is free to look from.</summary>
    public static Mesh TreeWood(int variant) => Cache.GetOrAdd("treewood" + (variant % TreeVariants), _ => BuildTree(variant % TreeVariants, wood: true, leaves: false));

    /// <summary>The same tree's leaf clumps alone.</summary>
    public static Mesh TreeCrown(int variant) => Cache.GetOrAdd("treecrown" + (variant % TreeVariants), _ => BuildTree(variant % TreeVariants, wood: false, leaves: true));

    /// <summary>A fir: a short trunk under three stacked, slightly drooping tiers of needles.</summary>
    public static Mesh Fir() => Cache.GetOrAdd("fir", _ => BuildFir());

    /// <summary>A flower on its stem with two leaves, five petals round a yellow heart.</summary>
    public static Mesh Flower(Color petals) => Cache.GetOrAdd("flower" + petals, _ => BuildFlower(petals));

    /// <summary>A vegetable by its name (Carrot, Cabbage, Tomato, Potato, Leek, Pumpkin), lying about 0.3 m long.</summary>
    public static Mesh Vegetable(string name) => Cache.GetOrAdd("veg" + name, _ => BuildVegetable(name));

    /// <summary>
    /// Scales brightness and leaves alpha alone; k above 1 lightens, and nothing is clamped here.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// The wood draws no random numbers, so the crown built alone matches the crown of the whole
    /// tree, and the two halves fit when placed with the same scale and yaw.
    /// </summary>
    private static Mesh BuildTree(int variant, bool wood, bool leaves)
    {
        var bark = Color.FromHex("#8A5A3C");
        var b = new MeshBuilder();
        if (wood)
        {
            b.Tube(new Vector3(0, 0, 0), new Vector3(0.04f, 1.9f, 0), 0.2f, 0.12f, Shade(bark, 0.85f), segments: 7, capRings: 1);
            b.Tube(new Vector3(0.03f, 1.3f, 0), new Vector3(0.55f, 1.95f, 0.15f), 0.07f, 0.04f, bark, segments: 5, capRings: 1);
            b.Tube(new Vector3(0, 1.5f, 0), new Vector3(-0.45f, 2.05f, -0.2f), 0.06f, 0.04f, bark, segments: 5, capRings: 1);
        }

        if (!leaves)
        {
            return b.Build();
        }

        var greens = variant switch
        {
            1 => (Low: Color.FromHex("#4C9A4A"), High: Color.FromHex("#79C466")),
            2 => (Low: Color.FromHex("#5A9E3E"), High: Color.FromHex("#9BCB52")),
            _ => (Low: Color.FromHex("#468F45"), High: Color.FromHex("#6DBB60")),
        };
        // Each clump takes two numbers, tone first and then squash. Reordering the clumps or
        // adding a draw changes the look of those that follow.
        var rng = new Random(17 + variant);
        (Vector3 At, float R)[] clumps =
        [
            (new(0, 2.35f, 0), 1.05f), (new(0.62f, 2.2f, 0.25f), 0.7f), (new(-0.6f, 2.25f, -0.2f), 0.72f),
            (new(0.1f, 2.25f, -0.65f), 0.68f), (new(-0.15f, 2.2f, 0.62f), 0.66f), (new(0.15f, 3.05f, 0.05f), 0.72f),
        ];
        foreach (var (at, r) in clumps)
        {
            // Height above 2.1 m sets the lightness: a clump centred at 2.35 gets 0.25, the top
            // one at 3.05 gets 0.95.
            var lift = Math.Clamp((at.Y - 2.1f) / 1f, 0f, 1f);
            // The random part can push the top clump to 1.2, which Lerp clamps back to the light
            // green.
            var tone = Lerp(greens.Low, greens.High, lift + ((float)rng.NextDouble() * 0.25f));
            var squash = 0.85f + ((float)rng.NextDouble() * 0.15f);
            b.Ellipsoid(at, new Vector3(r, r * squash, r), tone, segments: 8, rings: 5);
        }

        return b.Build();
    }

    /// <summary>
    /// The tiers overlap in height (the second starts at 1.9, below the first's tip at 2.7), and
    /// the trunk ends at 1.2 inside the lowest one, so no gap shows between them.
    /// </summary>
    private static Mesh BuildFir()
    {
        var b = new MeshBuilder();
        b.Tube(Vector3.Zero, new Vector3(0, 1.2f, 0), 0.16f, 0.12f, Color.FromHex("#6E4B30"), segments: 6, capRings: 1);
        var green = Color.FromHex("#3F7D4A");
        (float Base, float Top, float R)[] tiers = [(0.8f, 2.7f, 1.35f), (1.9f, 3.7f, 1.05f), (2.9f, 4.6f, 0.72f)];
        for (var t = 0; t < tiers.Length; t++)
        {
            var (y0, y1, r) = tiers[t];
            // Tiers lighten upwards: 0.85, 0.95, then 1.05 of the base green.
            var tone = Shade(green, 0.85f + (t * 0.1f));
            var rim = new Vector3[10];
            var droop = new Vector3[10];
            for (var s = 0; s < rim.Length; s++)
            {
                var a = s * MathF.Tau / rim.Length;
                // Alternate points are pulled in to 88% for a ragged edge. The point count is
                // even, so the pattern also alternates where the ring closes.
                var jag = s % 2 == 0 ? 1f : 0.88f;
                rim[s] = new Vector3(MathF.Sin(a) * r * jag, y0 + 0.12f, MathF.Cos(a) * r * jag);
                // This ring sits 0.12 m under the rim at 80% of its radius, which gives the tier a
                // lip that turns inward below.
                droop[s] = new Vector3(MathF.Sin(a) * r * 0.8f * jag, y0, MathF.Cos(a) * r * 0.8f * jag);
            }

            // The tip is one point repeated, so this ring has as many points as the other two.
            var tip = Enumerable.Repeat(new Vector3(0, y1, 0), rim.Length).ToArray();
            // Rings run from bottom to top; the colour rule relies on that order, as index 1 must
            // be the rim to be lightened.
            b.Rings([droop, rim, tip], (ring, _) => ring == 1 ? Shade(tone, 1.1f) : tone, smooth: true, capEnds: true);
        }

        return b.Build();
    }

    private static Mesh BuildFlower(Color petals)
    {
        var b = new MeshBuilder();
        var stem = Color.FromHex("#4E9A48");
        b.Tube(Vector3.Zero, new Vector3(0, 0.32f, 0), 0.018f, 0.014f, stem, segments: 4, capRings: 1);
        b.Ellipsoid(new Vector3(0.06f, 0.12f, 0), new Vector3(0.07f, 0.015f, 0.03f), stem, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f), segments: 5, rings: 3);
        b.Ellipsoid(new Vector3(-0.05f, 0.18f, 0.02f), new Vector3(0.06f, 0.014f, 0.028f), stem, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f), segments: 5, rings: 3);
        for (var p = 0; p < 5; p++)
        {
            var a = p * MathF.Tau / 5f;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            // The tilt about X acts first and lifts the petal's outer end, then the turn about Y
            // points its long Z axis along dir.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
            b.Ellipsoid(new Vector3(0, 0.34f, 0) + (dir * 0.055f), new Vector3(0.035f, 0.012f, 0.06f), petals, turn, segments: 6, rings: 3);
        }

        b.Ellipsoid(new Vector3(0, 0.35f, 0), new Vector3(0.028f, 0.02f, 0.028f), Color.FromHex("#F6C445"), segments: 6, rings: 3);
        return b.Build();
    }

    /// <summary>
    /// Names are matched exactly, including case.
    /// </summary>
    private static Mesh BuildVegetable(string name)
    {
        var b = new MeshBuilder();
        var leaf = Color.FromHex("#3E9B48");
        switch (name)
        {
            case "Carrot":
                b.Tube(new Vector3(-0.16f, 0.05f, 0), new Vector3(0.14f, 0.05f, 0), 0.055f, 0.008f, Color.FromHex("#F28C28"), segments: 8, capRings: 2);
                for (var i = -1; i <= 1; i++)
                {
                    b.Tube(new Vector3(-0.17f, 0.05f, 0), new Vector3(-0.3f, 0.1f + (i * 0.02f), i * 0.05f), 0.012f, 0.006f, leaf, segments: 4, capRings: 1);
                }

                break;
            case "Cabbage":
                b.Ellipsoid(new Vector3(0, 0.12f, 0), new Vector3(0.12f, 0.11f, 0.12f), Color.FromHex("#A9D47A"), segments: 10, rings: 7);
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5f;
                    // The positive tilt lowers the outer end, the opposite of the flower's petals,
                    // so these leaves fall open around the heart.
                    var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.55f);
                    b.Ellipsoid(new Vector3(MathF.Sin(a) * 0.09f, 0.1f, MathF.Cos(a) * 0.09f), new Vector3(0.1f, 0.02f, 0.12f), Color.FromHex("#5FA85A"), turn, segments: 7, rings: 4);
                }

                break;
            case "Tomato":
                // The centre height equals the vertical radius, so the fruit rests on the ground
                // and its top is at 0.17, where the green leaves sit.
                b.Ellipsoid(new Vector3(0, 0.085f, 0), new Vector3(0.1f, 0.085f, 0.1f), Color.FromHex("#D9412B"), segments: 10, rings: 7);
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5f;
                    b.Ellipsoid(new Vector3(MathF.Sin(a) * 0.03f, 0.168f, MathF.Cos(a) * 0.03f), new Vector3(0.012f, 0.006f, 0.035f), leaf, Quaternion.CreateFromAxisAngle(Vector3.UnitY, a), segments: 4, rings: 2);
                }

                b.Tube(new Vector3(0, 0.165f, 0), new Vector3(0, 0.2f, 0), 0.008f, 0.006f, leaf, segments: 4, capRings: 1);
                break;
            case "Potato":
                // The fixed seed shifts the three lumps by up to 0.07 along x and 0.04 along z,
                // the same way in each build.
                var rng = new Random(5);
                b.Ellipsoid(new Vector3(0, 0.07f, 0), new Vector3(0.13f, 0.07f, 0.09f), Color.FromHex("#B08850"), segments: 9, rings: 6);
                for (var i = 0; i < 3; i++)
                {
                    b.Ellipsoid(new Vector3(((float)rng.NextDouble() - 0.5f) * 0.14f, 0.07f, ((float)rng.NextDouble() - 0.5f) * 0.08f), new Vector3(0.07f, 0.06f, 0.07f), Color.FromHex("#A57E4A"), segments: 7, rings: 5);
                }

                break;
            case "Pumpkin":
                // Six ribs stand 60 degrees apart, 0.06 from the centre with a radius of 0.08, so
                // they merge into one body while alternate shades keep them distinct.
                for (var i = 0; i < 6; i++)
                {
                    var a = i * MathF.Tau / 6f;
                    b.Ellipsoid(new Vector3(MathF.Sin(a) * 0.06f, 0.11f, MathF.Cos(a) * 0.06f), new Vector3(0.08f, 0.1f, 0.08f), Shade(Color.FromHex("#E8892B"), 0.92f + ((i % 2) * 0.08f)), segments: 8, rings: 6);
                }

                b.Tube(new Vector3(0, 0.2f, 0), new Vector3(0.02f, 0.26f, 0), 0.018f, 0.012f, Color.FromHex("#6E8B3D"), segments: 5, capRings: 1);
                break;
            // "Leek" has no case of its own, so it arrives here, and so does an unknown name,
            // which yields a leek instead of an error.
            default:
                // A leek: white at the root turning green, fanning out into leaves.
                b.Tube(new Vector3(-0.22f, 0.04f, 0), new Vector3(0.02f, 0.04f, 0), 0.035f, 0.035f, Color.FromHex("#F1F1E4"), segments: 8, capRings: 2);
                b.Tube(new Vector3(0.02f, 0.04f, 0), new Vector3(0.24f, 0.06f, 0.04f), 0.033f, 0.02f, Color.FromHex("#7FBF4D"), segments: 6, capRings: 1);
                b.Tube(new Vector3(0.02f, 0.04f, 0), new Vector3(0.22f, 0.07f, -0.05f), 0.028f, 0.016f, leaf, segments: 6, capRings: 1);
                break;
        }

        return b.Build();
    }

    private static Color Lerp(Color a, Color b, float t)
    {
        // Callers may pass t outside 0 to 1; the ends then hold.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), 1f);
    }
}
