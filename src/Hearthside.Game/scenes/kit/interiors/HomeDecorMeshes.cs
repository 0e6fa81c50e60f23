/*
 * Builds furnishing meshes procedurally from boxes, tubes, rings and ellipsoids, all in metres
 * with the floor at y = 0 and the origin in the middle of the footprint. A public method forms a
 * string key from its arguments and asks the shared cache; only a miss runs the lambda that fills
 * a new MeshBuilder. HouseDressing wraps the results in pieces whose blocking boxes repeat the
 * sizes used here, such as 0.36 for the lamp's 0.18 base radius, so a change of size has to be
 * made in both.
 */
using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// The small things that make a room someone's: a floor lamp, a potted plant, a bookcase, a television on
/// its cabinet, and the paint and pictures of one <see cref="HouseStyle"/> in one mesh. Built once and shared.
/// </summary>
public static class HomeDecorMeshes
{
    /// <summary>
    /// One dictionary serves all the kinds, so each key needs its own prefix plus every argument
    /// that alters the mesh; an argument left out would hand one caller another's colours. Threads
    /// racing on a new key may each run the builder, but GetOrAdd gives them all the same stored
    /// mesh.
    /// </summary>
    [ProcessWide("Modelled shapes never change; every run shares them (and the renderer uploads each once).")]
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> Cache = new();

    /// <summary>
    /// Scales the colour by k, capping each channel at 1 so that a k above 1 lightens without
    /// overflowing; alpha is kept.
    /// </summary>
    private static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);

    /// <summary>A standard lamp 1.6 m high with a drum shade in <paramref name="shade"/>.</summary>
    public static Mesh FloorLamp(Color shade) => Cache.GetOrAdd("lamp" + shade, _ =>
    {
        var b = new MeshBuilder();
        var metal = Color.FromHex("#4A5060");
        b.Tube(new Vector3(0, 0.01f, 0), new Vector3(0, 0.04f, 0), 0.18f, 0.18f, metal, segments: 10, capRings: 1);
        b.Tube(new Vector3(0, 0.04f, 0), new Vector3(0, 1.3f, 0), 0.02f, 0.02f, metal, segments: 5, capRings: 1);
        b.Rings([Ring(1.25f, 0.24f), Ring(1.6f, 0.15f)], (_, _) => shade, smooth: true);
        // The bulb spans 1.29 to 1.43 m, so it hides the pole's end at 1.3 and stays inside the
        // shade.
        b.Ellipsoid(new Vector3(0, 1.36f, 0), new Vector3(0.07f), Color.FromHex("#FFF4C4"), null, segments: 6, rings: 3);
        return b.Build();
    });

    /// <summary>A house plant in a pot, about 1 m high; variants differ in pot colour and leaves.</summary>
    public static Mesh Plant(int variant) => Cache.GetOrAdd("plant" + (variant % 3), _ =>
    {
        // Repeats the key's reduction, so variants 1 and 4 share a key and would also build the
        // same plant.
        var v = variant % 3;
        var b = new MeshBuilder();
        var pot = v switch { 0 => Color.FromHex("#C4693F"), 1 => Color.FromHex("#F2F0EA"), _ => Color.FromHex("#3F7FD1") };
        b.Rings([Ring(0f, 0.15f), Ring(0.38f, 0.2f), Ring(0.42f, 0.21f)], (r, _) => r == 1 ? Shade(pot, 1.1f) : pot, smooth: true);
        // Soil lies 2 cm below the rim, and its 0.19 radius keeps it within the pot wall, about
        // 0.205 at that height.
        b.Disc(new Vector3(0, 0.4f, 0), Vector3.UnitY, 0.19f, Color.FromHex("#5A3C2A"), 10);
        var leaf = v == 2 ? Color.FromHex("#3E8E41") : Color.FromHex("#4E9B47");
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7f;
            // Leaves fan out evenly round the pot, their heights cycling through 0.75, 0.87 and
            // 0.99 m.
            var tip = new Vector3(MathF.Sin(a) * 0.32f, 0.75f + ((i % 3) * 0.12f), MathF.Cos(a) * 0.32f);
            b.Tube(new Vector3(0, 0.4f, 0), tip * 0.6f + new Vector3(0, 0.2f, 0), 0.015f, 0.012f, Shade(leaf, 0.7f), segments: 4, capRings: 1);
            var dir = Vector3.Normalize(tip - new Vector3(0, 0.4f, 0));
            // The leaf's long axis (its Z) turned to point the way its stalk goes.
            var axis = Vector3.Cross(Vector3.UnitZ, dir);
            // The cross product vanishes when dir lies along Z, and normalising it would give NaN,
            // hence the identity turn. The clamp keeps rounding from pushing the dot product
            // outside the range Acos accepts. For the first leaf the dot is about 0.675, a turn of
            // some 47 degrees.
            var turn = axis.LengthSquared() < 1e-6f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitZ, dir), -1f, 1f)));
            b.Ellipsoid(tip, new Vector3(0.09f, 0.025f, 0.2f), Shade(leaf, 0.9f + ((i % 3) * 0.08f)), turn, segments: 6, rings: 3);
        }

        return b.Build();
    });

    /// <summary>A bookcase 0.9 m wide, 0.32 deep and 1.6 high, full of books; its front faces +Z.</summary>
    public static Mesh Bookcase(Color frame) => Cache.GetOrAdd("bookcase" + frame, _ =>
    {
        var b = new MeshBuilder();
        const float w = 0.9f;
        const float d = 0.32f;
        const float h = 1.6f;
        b.Box(new Vector3(0, h / 2f, (-d / 2f) + 0.01f), new Vector3(w, h, 0.02f), Shade(frame, 0.75f));
        b.Box(new Vector3((-w / 2f) + 0.02f, h / 2f, 0), new Vector3(0.04f, h, d), frame);
        b.Box(new Vector3((w / 2f) - 0.02f, h / 2f, 0), new Vector3(0.04f, h, d), frame);
        Color[] books = [Color.FromHex("#E5484D"), Color.FromHex("#3F7FD1"), Color.FromHex("#F6D77A"), Color.FromHex("#4CC46A"), Color.FromHex("#F2F0EA"), Color.FromHex("#8E5CD9")];
        for (var l = 0; l < 4; l++)
        {
            var y = 0.04f + (l * 0.4f);
            b.Box(new Vector3(0, y, 0), new Vector3(w - 0.04f, 0.03f, d), frame);
            // The fourth board, at 1.24 m, carries no books.
            if (l == 3)
            {
                continue;
            }

            var x = (-w / 2f) + 0.05f;
            // Thickest books are 0.07, so one starting just short of 0.33 still ends before the
            // side panel's inner face at 0.41.
            for (var k = 0; x < (w / 2f) - 0.12f; k++)
            {
                // Thickness and height cycle by remainder, so the mix looks uneven yet is the same
                // on every build: on the lowest shelf the first three are 0.04, 0.07 and 0.055
                // thick. The tallest, 0.34, clears the board above by 3 cm.
                var t = 0.04f + (0.015f * ((k * 5 + l) % 3));
                var bh = 0.26f + (0.04f * ((k * 7 + l) % 3));
                b.Box(new Vector3(x + (t / 2f), y + 0.015f + (bh / 2f), 0.01f), new Vector3(t - 0.004f, bh, 0.24f), books[(k + (l * 2)) % books.Length]);
                x += t;
            }
        }

        b.Box(new Vector3(0, h, 0), new Vector3(w, 0.03f, d), frame);
        return b.Build();
    });

    /// <summary>A low cabinet 1.4 m wide with a television on it, its screen towards +Z.</summary>
    public static Mesh TelevisionUnit() => Cache.GetOrAdd("tv", _ =>
    {
        var b = new MeshBuilder();
        var wood = Color.FromHex("#6E4B33");
        b.Box(new Vector3(0, 0.25f, 0), new Vector3(1.4f, 0.42f, 0.45f), wood);
        b.Box(new Vector3(-0.35f, 0.25f, 0.226f), new Vector3(0.6f, 0.32f, 0.005f), Shade(wood, 1.2f));
        b.Box(new Vector3(0.35f, 0.25f, 0.226f), new Vector3(0.6f, 0.32f, 0.005f), Shade(wood, 1.2f));
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            b.Box(new Vector3(x, 0.02f, 0), new Vector3(0.06f, 0.04f, 0.4f), Color.FromHex("#2B2D31"));
        }

        b.Box(new Vector3(0, 0.5f, 0), new Vector3(0.3f, 0.04f, 0.2f), Color.FromHex("#2B2D31"));
        b.Box(new Vector3(0, 0.58f, 0), new Vector3(0.05f, 0.12f, 0.05f), Color.FromHex("#2B2D31"));
        b.Box(new Vector3(0, 0.9f, 0), new Vector3(1.1f, 0.64f, 0.05f), Color.FromHex("#2B2D31"));
        // Stands 2 mm in front of the casing's face at 0.025, since coplanar faces would flicker;
        // a 4 cm border of casing shows all round.
        b.Quad(new Vector3(-0.51f, 0.62f, 0.027f), new Vector3(0.51f, 0.62f, 0.027f), new Vector3(0.51f, 1.18f, 0.027f), new Vector3(-0.51f, 1.18f, 0.027f), Vector3.UnitZ,
            Color.FromHex("#2E5A86"), Color.FromHex("#2E5A86"), Color.FromHex("#7FC3E8"), Color.FromHex("#7FC3E8"));
        return b.Build();
    });

    /// <summary>
    /// Points run from +Z towards +X without repeating the first. Rings of any radius share the
    /// same angles, so their corners line up when joined into a wall.
    /// </summary>
    private static Vector3[] Ring(float y, float r)
    {
        const int n = 10;
        var ring = new Vector3[n];
        for (var s = 0; s < n; s++)
        {
            var a = s * MathF.Tau / n;
            ring[s] = new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
        }

        return ring;
    }
}
