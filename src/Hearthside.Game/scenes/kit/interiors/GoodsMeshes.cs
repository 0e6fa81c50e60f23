using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// Shop fittings with their goods, each a whole unit in one mesh (frame, shelves and every packet, tin and
/// bottle on them), built once per process and shared by every copy, so a shop's shelves bake into the
/// ground's static batches instead of costing a draw per packet. A unit stands on its floor at the origin,
/// its front facing +Z.
/// </summary>
public static class GoodsMeshes
{
    [ProcessWide("Modelled shapes never change; every run shares them (and the renderer uploads each once).")]
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> Cache = new();

    public const float ShelfWidth = 2.4f;
    public const float ShelfDepth = 0.6f;
    public const float ShelfHeight = 1.9f;

    private static readonly Color[] PacketColours =
    [
        Color.FromHex("#E5484D"), Color.FromHex("#3F7FD1"), Color.FromHex("#F6D77A"), Color.FromHex("#4CC46A"),
        Color.FromHex("#F08A75"), Color.FromHex("#8E5CD9"), Color.FromHex("#F2F0EA"), Color.FromHex("#E88A2E"),
    ];

    /// <summary>What a shelf unit carries.</summary>
    public enum Stock
    {
        /// <summary>Cereal boxes, tins and bottles: the supermarket's aisles.</summary>
        Grocery,

        /// <summary>Bottles of drink in rows of one colour each.</summary>
        Drinks,

        /// <summary>Sacks of pet food, tins of cat food and bags of seeds.</summary>
        PetAndGarden,

        /// <summary>Books in many colours: a classroom or a living room bookcase.</summary>
        Books,

        /// <summary>Balls, stacks of blocks and boxed toys.</summary>
        Toys,

        /// <summary>Small pots and bottles of creams and scents, in soft colours.</summary>
        Cosmetics,
    }

    /// <summary>A shelf unit (<see cref="ShelfWidth"/> by <see cref="ShelfDepth"/>, <see cref="ShelfHeight"/> high) full of <paramref name="stock"/>.</summary>
    public static Mesh Shelf(Stock stock, int variant, Color frame) =>
        Cache.GetOrAdd($"shelf{stock}{variant % 3}{frame}", _ => BuildShelf(stock, variant % 3, frame));

    /// <summary>A slanted crate of fruit or vegetables on legs, 1.2 m wide.</summary>
    public static Mesh FruitCrate(int variant) => Cache.GetOrAdd("crate" + (variant % 4), _ => BuildCrate(variant % 4));

    /// <summary>A glass-fronted chiller, 2.4 m wide and 2 m high, full of bottles and cartons.</summary>
    public static Mesh Chiller() => Cache.GetOrAdd("chiller", _ => BuildChiller());

    /// <summary>A checkout: the counter with its belt, the till and a bag stand; 2 m long along X.</summary>
    public static Mesh Checkout() => Cache.GetOrAdd("checkout", _ => BuildCheckout());

    /// <summary>A clothes rail 1.8 m wide of shirts and dresses on hangers, with its feet; the clothes face +Z.</summary>
    public static Mesh ClothesRail() => Cache.GetOrAdd("rail", _ => BuildRail());

    /// <summary>A low stand of potted plants in three steps, 2 m wide.</summary>
    public static Mesh PlantStand() => Cache.GetOrAdd("plantstand", _ => BuildPlantStand());

    private static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);

    private static Mesh BuildShelf(Stock stock, int variant, Color frame)
    {
        var b = new MeshBuilder();
        var w = ShelfWidth;
        var d = ShelfDepth;
        var h = ShelfHeight;
        b.Box(new Vector3(0, h / 2f, (-d / 2f) + 0.02f), new Vector3(w, h, 0.04f), Shade(frame, 0.8f));
        b.Box(new Vector3((-w / 2f) + 0.02f, h / 2f, 0), new Vector3(0.04f, h, d), frame);
        b.Box(new Vector3((w / 2f) - 0.02f, h / 2f, 0), new Vector3(0.04f, h, d), frame);
        b.Box(new Vector3(0, 0.06f, 0.02f), new Vector3(w, 0.12f, d - 0.04f), Shade(frame, 0.7f));
        float[] levels = [0.12f, 0.55f, 0.98f, 1.41f];
        var seed = variant * 7 + (int)stock * 13;
        for (var l = 0; l < levels.Length; l++)
        {
            var y = levels[l];
            b.Box(new Vector3(0, y, 0.02f), new Vector3(w - 0.06f, 0.03f, d - 0.04f), Shade(frame, 1.08f));
            // A price strip along the shelf's edge.
            b.Box(new Vector3(0, y - 0.01f, (d / 2f) + 0.005f), new Vector3(w - 0.08f, 0.05f, 0.01f), l % 2 == 0 ? Color.FromHex("#F7F7F2") : Color.FromHex("#FFE9A8"));
            if (l == 0 && stock != Stock.Books)
            {
                // The bottom shelf holds cases of stock: a few big boxes, each banded in a goods colour.
                for (var c = 0; c < 6; c++)
                {
                    var cx = (-w / 2f) + 0.24f + (c * 0.39f);
                    var colour = PacketColours[(seed + c) % PacketColours.Length];
                    b.Box(new Vector3(cx, y + 0.17f, 0.02f), new Vector3(0.36f, 0.3f, d - 0.12f), Color.FromHex("#C9A878"));
                    b.Box(new Vector3(cx, y + 0.2f, (d / 2f) - 0.08f), new Vector3(0.3f, 0.1f, 0.01f), colour);
                }

                continue;
            }

            Row(b, stock, y + 0.015f, w - 0.12f, d, seed + (l * 5));
        }

        b.Box(new Vector3(0, h + 0.01f, 0), new Vector3(w, 0.03f, d), Shade(frame, 0.9f));
        return b.Build();
    }

    /// <summary>One shelf's row of goods, standing at <paramref name="y"/>, spread over <paramref name="width"/>.</summary>
    private static void Row(MeshBuilder b, Stock stock, float y, float width, float depth, int seed)
    {
        var x = -width / 2f;
        var k = seed;
        while (true)
        {
            var kind = stock switch
            {
                Stock.Grocery => (k % 5) switch { 0 or 1 or 3 => 0, 2 => 1, _ => 2 },
                Stock.Drinks => 2,
                Stock.PetAndGarden => (k % 4) switch { 0 => 3, 1 => 1, _ => 4 },
                Stock.Toys => (k % 3) switch { 0 => 6, 1 => 7, _ => 0 },
                Stock.Cosmetics => (k % 2) == 0 ? 2 : 8,
                _ => 5,
            };
            var colour = PacketColours[(k * 3 + (seed / 5)) % PacketColours.Length];
            if (stock == Stock.Drinks)
            {
                colour = PacketColours[(seed / 5) % PacketColours.Length];
            }

            var size = kind switch { 0 => 0.26f, 1 => 0.11f, 2 => 0.1f, 3 => 0.42f, 4 => 0.18f, 6 => 0.22f, 7 => 0.2f, 8 => 0.09f, _ => 0.05f + (0.02f * (k % 3)) };
            if (x + size > width / 2f)
            {
                break;
            }

            var cx = x + (size / 2f);
            var z = 0.02f;
            switch (kind)
            {
                case 0:
                    // A cereal box, turned face on, with a lighter panel on its front.
                    var boxH = 0.3f + (0.04f * (k % 2));
                    b.Box(new Vector3(cx, y + (boxH / 2f), z), new Vector3(size - 0.02f, boxH, 0.18f), colour);
                    b.Quad(new Vector3(cx - (size * 0.3f), y + (boxH * 0.35f), z + 0.092f), new Vector3(cx + (size * 0.3f), y + (boxH * 0.35f), z + 0.092f),
                        new Vector3(cx + (size * 0.3f), y + (boxH * 0.75f), z + 0.092f), new Vector3(cx - (size * 0.3f), y + (boxH * 0.75f), z + 0.092f), Vector3.UnitZ,
                        Shade(colour, 1.35f), Shade(colour, 1.35f), Shade(colour, 1.5f), Shade(colour, 1.5f));
                    break;
                case 1:
                    // A tin with a label round its middle (the shelf's back hides any behind it).
                    Cylinder(b, new Vector3(cx, y, z + 0.12f), 0.05f, 0.13f, Color.FromHex("#C9CED6"), colour);

                    break;
                case 2:
                    // A bottle: body, shoulder and neck, with a cap.
                    var bottle = stock == Stock.Drinks ? colour.WithAlpha(1f) : Shade(colour, 0.9f);
                    b.Tube(new Vector3(cx, y + 0.04f, z + 0.1f), new Vector3(cx, y + 0.2f, z + 0.1f), 0.04f, 0.04f, bottle, segments: 5, capRings: 1);
                    b.Box(new Vector3(cx, y + 0.27f, z + 0.1f), new Vector3(0.03f, 0.08f, 0.03f), Shade(bottle, 1.2f));
                    break;
                case 3:
                    // A sack of pet food, soft-topped, with a paw-coloured band.
                    b.Box(new Vector3(cx, y + 0.19f, z), new Vector3(size - 0.04f, 0.38f, 0.3f), colour);
                    b.Ellipsoid(new Vector3(cx, y + 0.38f, z), new Vector3((size / 2f) - 0.02f, 0.05f, 0.15f), colour, segments: 6, rings: 3);
                    b.Box(new Vector3(cx, y + 0.16f, z + 0.152f), new Vector3(size - 0.1f, 0.1f, 0.005f), Color.FromHex("#F7F7F2"));
                    break;
                case 4:
                    // A small bag of seeds standing up, a picture of its flower on the front.
                    b.Box(new Vector3(cx, y + 0.12f, z + 0.1f), new Vector3(size - 0.03f, 0.24f, 0.04f), Color.FromHex("#F7F0DC"));
                    b.Box(new Vector3(cx, y + 0.14f, z + 0.122f), new Vector3(size * 0.55f, 0.1f, 0.005f), colour);
                    break;
                case 6:
                    // A ball, striped round its middle.
                    b.Ellipsoid(new Vector3(cx, y + 0.1f, z), new Vector3(0.1f), colour, null, segments: 6, rings: 4);
                    b.Box(new Vector3(cx, y + 0.1f, z), new Vector3(0.205f, 0.04f, 0.205f), Color.FromHex("#F7F7F2"));
                    break;
                case 7:
                    // A stack of building blocks in three colours.
                    for (var s = 0; s < 3; s++)
                    {
                        b.Box(new Vector3(cx + (s == 1 ? 0.02f : 0f), y + 0.045f + (s * 0.09f), z), new Vector3(0.16f - (s * 0.03f), 0.085f, 0.16f - (s * 0.03f)), PacketColours[(k + (s * 3)) % PacketColours.Length]);
                    }

                    break;
                case 8:
                    // A round pot of cream with a white lid.
                    b.Tube(new Vector3(cx, y + 0.03f, z + 0.1f), new Vector3(cx, y + 0.07f, z + 0.1f), 0.04f, 0.04f, Shade(colour, 1.2f), segments: 5, capRings: 1);
                    b.Box(new Vector3(cx, y + 0.1f, z), new Vector3(0.07f, 0.02f, 0.07f), Color.FromHex("#F7F7F2"));
                    break;
                default:
                    // A book, a little taller or shorter than its neighbours.
                    var bookH = 0.28f + (0.04f * ((k * 7) % 3));
                    b.Box(new Vector3(cx, y + (bookH / 2f), z), new Vector3(size - 0.006f, bookH, 0.22f), colour);
                    break;
            }

            x += size + (kind == 2 ? 0.03f : 0.01f);
            k++;
        }
    }

    /// <summary>A tin: a closed cylinder standing at <paramref name="foot"/>, silver ends and a label in between.</summary>
    private static void Cylinder(MeshBuilder b, Vector3 foot, float radius, float height, Color ends, Color label)
    {
        const int n = 5;
        Vector3[] Ring(float y, float r)
        {
            var ring = new Vector3[n];
            for (var s = 0; s < n; s++)
            {
                var a = s * MathF.Tau / n;
                ring[s] = foot + new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
            }

            return ring;
        }

        b.Rings([Ring(0f, radius), Ring(0.03f, radius), Ring(height, radius)], (r, _) => r == 1 ? label : ends, smooth: true);
    }

    private static Mesh BuildCrate(int variant)
    {
        var b = new MeshBuilder();
        var wood = Color.FromHex("#B8875A");
        const float w = 1.2f;
        const float d = 0.8f;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 14f * MathUtil.Deg2Rad);
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            foreach (var z in new[] { -0.35f, 0.35f })
            {
                b.Box(new Vector3(x, 0.35f + (z < 0 ? 0.1f : 0f), z), new Vector3(0.06f, 0.7f + (z < 0 ? 0.2f : 0f), 0.06f), Shade(wood, 0.8f));
            }
        }

        var top = new Vector3(0, 0.82f, 0);
        b.Box(top, new Vector3(w, 0.06f, d), wood, tilt);
        b.Box(top + Vector3.Transform(new Vector3(0, 0.09f, (d / 2f) - 0.02f), tilt), new Vector3(w, 0.14f, 0.04f), Shade(wood, 1.1f), tilt);
        b.Box(top + Vector3.Transform(new Vector3(0, 0.09f, (-d / 2f) + 0.02f), tilt), new Vector3(w, 0.14f, 0.04f), Shade(wood, 1.1f), tilt);
        b.Box(top + Vector3.Transform(new Vector3((-w / 2f) + 0.02f, 0.09f, 0), tilt), new Vector3(0.04f, 0.14f, d), Shade(wood, 1.1f), tilt);
        b.Box(top + Vector3.Transform(new Vector3((w / 2f) - 0.02f, 0.09f, 0), tilt), new Vector3(0.04f, 0.14f, d), Shade(wood, 1.1f), tilt);

        // Apples, oranges, lemons or limes heaped in a loose grid.
        var fruit = variant switch
        {
            0 => Color.FromHex("#D8343A"),
            1 => Color.FromHex("#F29A2E"),
            2 => Color.FromHex("#F6D23A"),
            _ => Color.FromHex("#7CC04B"),
        };
        var r = variant == 2 ? 0.085f : 0.095f;

        for (var i = 0; i < 5; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var jitter = (((i * 7) + (j * 3)) % 5) * 0.006f;
                var local = new Vector3(-0.44f + (i * 0.22f) + jitter, 0.12f, -0.24f + (j * 0.24f));
                var c = Shade(fruit, 0.85f + ((((i + j) * 5) % 4) * 0.07f));
                var radii = variant == 2 ? new Vector3(r * 1.25f, r, r) : new Vector3(r);
                b.Ellipsoid(top + Vector3.Transform(local, tilt), radii * 1.15f, c, null, segments: 5, rings: 3);
            }
        }

        return b.Build();
    }

    private static Mesh BuildChiller()
    {
        var b = new MeshBuilder();
        var body = Color.FromHex("#E9EEF2");
        const float w = 2.4f;
        const float d = 0.8f;
        const float h = 2f;
        b.Box(new Vector3(0, h / 2f, (-d / 2f) + 0.03f), new Vector3(w, h, 0.06f), body);
        b.Box(new Vector3((-w / 2f) + 0.03f, h / 2f, 0), new Vector3(0.06f, h, d), body);
        b.Box(new Vector3((w / 2f) - 0.03f, h / 2f, 0), new Vector3(0.06f, h, d), body);
        b.Box(new Vector3(0, 0.1f, 0), new Vector3(w, 0.2f, d), Shade(body, 0.8f));
        b.Box(new Vector3(0, h - 0.12f, 0), new Vector3(w, 0.24f, d), Color.FromHex("#3F7FD1"));
        Color[] milk = [Color.FromHex("#F7F7F2"), Color.FromHex("#9CC9EC"), Color.FromHex("#F6D77A"), Color.FromHex("#F08A75")];
        for (var l = 0; l < 3; l++)
        {
            var y = 0.2f + (l * 0.52f);
            b.Box(new Vector3(0, y, 0), new Vector3(w - 0.12f, 0.03f, d - 0.12f), Shade(body, 0.9f));
            for (var i = 0; i < 10; i++)
            {
                var x = -1.0f + (i * 0.222f);
                var c = milk[((i / 3) + l) % milk.Length];
                b.Box(new Vector3(x, y + 0.15f, 0.1f), new Vector3(0.17f, 0.28f, 0.17f), c);
            }
        }

        // The doors: two panes of pale glass with their frames and handles.
        var glass = Color.FromHex("#CFEAF7").WithAlpha(1f);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            b.Quad(new Vector3(x - 0.57f, 0.22f, d / 2f), new Vector3(x + 0.57f, 0.22f, d / 2f), new Vector3(x + 0.57f, h - 0.26f, d / 2f), new Vector3(x - 0.57f, h - 0.26f, d / 2f), Vector3.UnitZ,
                Shade(glass, 0.75f), Shade(glass, 0.75f), glass, glass);
            b.Box(new Vector3(x + (x < 0 ? 0.5f : -0.5f), 1.0f, (d / 2f) + 0.03f), new Vector3(0.03f, 0.5f, 0.03f), Color.FromHex("#8A93A0"));
        }

        return b.Build();
    }

    private static Mesh BuildCheckout()
    {
        var b = new MeshBuilder();
        var side = Color.FromHex("#4CC46A");
        b.Box(new Vector3(0, 0.42f, 0), new Vector3(2f, 0.84f, 0.7f), Color.FromHex("#F2F0EA"));
        b.Box(new Vector3(0, 0.3f, 0.352f), new Vector3(2f, 0.2f, 0.01f), side);
        b.Box(new Vector3(-0.2f, 0.87f, 0), new Vector3(1.5f, 0.04f, 0.5f), Color.FromHex("#2B2D31"));
        b.Box(new Vector3(-0.2f, 0.875f, 0.27f), new Vector3(1.5f, 0.05f, 0.04f), Color.FromHex("#8A93A0"));
        b.Box(new Vector3(-0.2f, 0.875f, -0.27f), new Vector3(1.5f, 0.05f, 0.04f), Color.FromHex("#8A93A0"));
        // The till on its stalk, its screen turned towards the shopper.
        b.Box(new Vector3(0.75f, 1.0f, -0.1f), new Vector3(0.06f, 0.3f, 0.06f), Color.FromHex("#5E6B7A"));
        b.Box(new Vector3(0.75f, 1.2f, -0.1f), new Vector3(0.36f, 0.24f, 0.05f), Color.FromHex("#2B2D31"), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathUtil.Deg2Rad));
        b.Box(new Vector3(0.75f, 1.2f, -0.07f), new Vector3(0.3f, 0.18f, 0.01f), Color.FromHex("#7FD1E8"), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathUtil.Deg2Rad));
        b.Box(new Vector3(0.75f, 0.9f, 0.12f), new Vector3(0.4f, 0.08f, 0.3f), Color.FromHex("#5E6B7A"));
        // The lane's number on a pole.
        b.Tube(new Vector3(-0.95f, 0.84f, -0.3f), new Vector3(-0.95f, 2.1f, -0.3f), 0.025f, 0.025f, Color.FromHex("#8A93A0"), segments: 5, capRings: 1);
        b.Box(new Vector3(-0.95f, 2.2f, -0.3f), new Vector3(0.3f, 0.3f, 0.05f), side);
        b.Box(new Vector3(-0.95f, 2.2f, -0.27f), new Vector3(0.08f, 0.2f, 0.01f), Color.FromHex("#F7F7F2"));
        return b.Build();
    }

    private static Mesh BuildRail()
    {
        var b = new MeshBuilder();
        var metal = Color.FromHex("#8A93A0");
        foreach (var x in new[] { -0.9f, 0.9f })
        {
            b.Tube(new Vector3(x, 0.02f, 0), new Vector3(x, 1.6f, 0), 0.02f, 0.02f, metal, segments: 5, capRings: 1);
            b.Box(new Vector3(x, 0.02f, 0), new Vector3(0.06f, 0.04f, 0.5f), metal);
        }

        b.Tube(new Vector3(-0.9f, 1.6f, 0), new Vector3(0.9f, 1.6f, 0), 0.018f, 0.018f, metal, segments: 5, capRings: 1);
        for (var i = 0; i < 9; i++)
        {
            var x = -0.78f + (i * 0.195f);
            var c = PacketColours[(i * 5) % PacketColours.Length];
            // Seen from the side: a garment is a thin slab hanging from its shoulders, a dress a little longer and flared.
            var dress = i % 3 == 1;
            var length = dress ? 0.9f : 0.65f;
            b.Box(new Vector3(x, 1.56f - 0.05f, 0), new Vector3(0.03f, 0.06f, 0.02f), metal);
            b.Rings([Slab(x, 1.5f, 0.2f), Slab(x, 1.5f - (length * 0.5f), 0.17f), Slab(x, 1.5f - length, dress ? 0.26f : 0.18f)], (_, _) => c, smooth: false);
        }

        return b.Build();
    }

    /// <summary>A thin four-cornered section of a hanging garment at height y, <paramref name="half"/> wide either side across Z.</summary>
    private static Vector3[] Slab(float x, float y, float half) =>
        [new(x - 0.03f, y, -half), new(x - 0.03f, y, half), new(x + 0.03f, y, half), new(x + 0.03f, y, -half)];

    private static Mesh BuildPlantStand()
    {
        var b = new MeshBuilder();
        var wood = Color.FromHex("#8A5A3C");
        Color[] blooms = [Color.FromHex("#F08A75"), Color.FromHex("#F6D77A"), Color.FromHex("#E58AC8"), Color.FromHex("#F7F7F2")];
        for (var step = 0; step < 3; step++)
        {
            var y = 0.25f + (step * 0.3f);
            var z = 0.3f - (step * 0.3f);
            b.Box(new Vector3(0, y / 2f, z), new Vector3(2f, y, 0.3f), Shade(wood, 0.9f + (step * 0.08f)));
            for (var i = 0; i < 6; i++)
            {
                var x = -0.82f + (i * 0.33f);
                var foot = new Vector3(x, y, z);
                b.Tube(foot + new Vector3(0, 0.01f, 0), foot + new Vector3(0, 0.16f, 0), 0.07f, 0.1f, Color.FromHex("#C4693F"), segments: 7, capRings: 1);
                var leaf = Shade(Color.FromHex("#4E9B47"), 0.85f + ((i % 3) * 0.1f));
                b.Ellipsoid(foot + new Vector3(0, 0.3f, 0), new Vector3(0.13f, 0.14f, 0.13f), leaf, null, segments: 7, rings: 4);
                if ((i + step) % 2 == 0)
                {
                    b.Ellipsoid(foot + new Vector3(0.04f, 0.42f, 0.05f), new Vector3(0.05f), blooms[(i + step) % blooms.Length], null, segments: 5, rings: 3);
                    b.Ellipsoid(foot + new Vector3(-0.05f, 0.4f, -0.03f), new Vector3(0.045f), blooms[(i + step + 1) % blooms.Length], null, segments: 5, rings: 3);
                }
            }
        }

        return b.Build();
    }
}
