using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>The level-10 props: the bike waiting in the garage, the course's gates and kickers, the finish chute and the son with his bike.</summary>
public static class Level10Props
{
    private static readonly Material Frame = Palette.Mat(Color.FromHex("#EF5A4D"));
    private static readonly Material Tyre = Palette.Mat(Palette.Tyre);

    /// <summary>A bicycle standing still, for show only (no body, no collider).</summary>
    public static SceneObject ParkedBike(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var bike = Shapes.Empty(parent, name, at, yaw);
        Shapes.Part(bike, "RearWheel", PrimitiveMesh.Cylinder, new Vector3(0, 0.34f, -0.52f), new Vector3(0.68f, 0.05f, 0.68f), Tyre, euler: new Vector3(0, 0, 90));
        Shapes.Part(bike, "FrontWheel", PrimitiveMesh.Cylinder, new Vector3(0, 0.34f, 0.52f), new Vector3(0.68f, 0.05f, 0.68f), Tyre, euler: new Vector3(0, 0, 90));
        Shapes.Part(bike, "TopTube", PrimitiveMesh.Cube, new Vector3(0, 0.8f, 0.05f), new Vector3(0.05f, 0.05f, 0.7f), Frame);
        Shapes.Part(bike, "DownTube", PrimitiveMesh.Cube, new Vector3(0, 0.58f, 0.15f), new Vector3(0.05f, 0.05f, 0.7f), Frame, euler: new Vector3(-38, 0, 0));
        Shapes.Part(bike, "SeatTube", PrimitiveMesh.Cube, new Vector3(0, 0.6f, -0.26f), new Vector3(0.05f, 0.55f, 0.05f), Frame);
        Shapes.Part(bike, "Saddle", PrimitiveMesh.Cube, new Vector3(0, 0.9f, -0.28f), new Vector3(0.16f, 0.05f, 0.26f), Tyre);
        Shapes.Part(bike, "Handlebar", PrimitiveMesh.Cylinder, new Vector3(0, 1.0f, 0.42f), new Vector3(0.04f, 0.56f, 0.04f), Tyre, euler: new Vector3(0, 0, 90));
        return bike;
    }

    private static readonly Material GateLitPost = new(Palette.Task) { Emission = Palette.Task * 0.9f, Unlit = true };
    private static readonly Material GateLitBanner = new(Palette.Coral) { Emission = Palette.Coral * 0.9f, Unlit = true };
    private static readonly Material GateLitFloor = Palette.Glow(Palette.Task, 0.55f);
    private static readonly Material GateDimPost = Palette.Mat(Color.FromHex("#9AA0A8"));
    private static readonly Material GateDimBanner = Palette.Mat(Color.FromHex("#C9CDD2"));

    /// <summary>
    /// A chiming gate: two posts and a banner over a zone across the path (no collider, so a rider only passes
    /// through). While it is the next gate it glows, with a bright strip on the ground between its posts; the
    /// others stand grey.
    /// </summary>
    public static SceneObject Gate(SceneObject parent, string name, Vector3 at, float yaw, float width = 3.2f)
    {
        var gate = Shapes.Empty(parent, name, at, yaw);
        Shapes.Zone(gate, new Vector3(width, 3f, 1.2f));
        var counts = gate.AddComponent<checkPointIActive>();
        counts.halfWidth = width / 2f;
        counts.lit = GateLook(gate, "Lit", width, GateLitPost, GateLitBanner, 0.22f, active: false);
        Shapes.Part(counts.lit, "Floor", PrimitiveMesh.Cube, new Vector3(0, 0.03f, 0), new Vector3(width, 0.02f, 0.5f), GateLitFloor);
        counts.dim = GateLook(gate, "Dim", width, GateDimPost, GateDimBanner, 0.14f, active: true);
        return gate;
    }

    private static SceneObject GateLook(SceneObject gate, string name, float width, Material post, Material banner, float thick, bool active)
    {
        var look = Shapes.Empty(gate, name, Vector3.Zero, active: active);
        Shapes.Part(look, "PostA", PrimitiveMesh.Cylinder, new Vector3(-width / 2f, 1.3f, 0), new Vector3(thick, 2.6f, thick), post);
        Shapes.Part(look, "PostB", PrimitiveMesh.Cylinder, new Vector3(width / 2f, 1.3f, 0), new Vector3(thick, 2.6f, thick), post);
        Shapes.Part(look, "Banner", PrimitiveMesh.Cube, new Vector3(0, 2.5f, 0), new Vector3(width, 0.35f, 0.06f), banner);
        return look;
    }

    /// <summary>A low kicker ramp the wheels ride up (a tilted slab the bike's ground ray follows).</summary>
    public static SceneObject Kicker(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var ramp = Shapes.Empty(parent, name, at, yaw);
        var slab = Shapes.Solid(ramp, "Slab", new Vector3(0, 0.12f, 0), new Vector3(1.8f, 0.12f, 2.2f), Palette.Mat(Color.FromHex("#C08A55")));
        slab.Transform.LocalRotation = MathUtil.Euler(-9, 0, 0);
        Shapes.Part(ramp, "Stripe", PrimitiveMesh.Cube, new Vector3(0, 0.32f, 1.05f), new Vector3(1.8f, 0.03f, 0.1f), Palette.Mat(Palette.Task));
        return ramp;
    }

    /// <summary>The finish chute along +x: two low rails and an end board.</summary>
    public static void Chute(SceneObject parent, Vector3 start, float length)
    {
        var wood = Palette.Mat(Color.FromHex("#F3E9D2"));
        Shapes.Part(parent, "RailN", PrimitiveMesh.Cube, start + new Vector3(length / 2f, 0.35f, 1.5f), new Vector3(length, 0.7f, 0.08f), wood);
        Shapes.Part(parent, "RailS", PrimitiveMesh.Cube, start + new Vector3(length / 2f, 0.35f, -1.5f), new Vector3(length, 0.7f, 0.08f), wood);
        Shapes.Part(parent, "EndBoard", PrimitiveMesh.Cube, start + new Vector3(length, 0.6f, 0), new Vector3(0.1f, 1.2f, 3f), Palette.Mat(Palette.Coral));
    }

    /// <summary>The son's helmet lying in the grass with a bobbing glint over it; returns both.</summary>
    public static SceneObject GlintingHelmet(SceneObject zone)
    {
        var helmet = Shapes.Empty(zone, "HelmetInGrass", Vector3.Zero);
        Shapes.Part(helmet, "Shell", PrimitiveMesh.Sphere, new Vector3(0, 0.1f, 0), new Vector3(0.34f, 0.22f, 0.38f), Palette.Mat(Palette.SkyBlue));
        MarkerPrefabs.Glint(helmet, 0.9f, 0.2f, 0.35f);
        return helmet;
    }

    /// <summary>The helmet on the walking son's head, hidden until he has found it.</summary>
    public static SceneObject? WornHelmet(SceneObject? son)
    {
        var head = son?.Transform.Find("Model/Head")?.SceneObject;
        if (head == null)
        {
            return null;
        }

        // In the head's own space, just over the hair.
        var helmet = Shapes.Part(head, "WornHelmet", PrimitiveMesh.Sphere, new Vector3(0, 0.26f, -0.04f), new Vector3(1.14f, 0.74f, 1.16f), Palette.Mat(Palette.SkyBlue));
        helmet.SetActive(false);
        return helmet;
    }

    /// <summary>A schoolbag with its flap.</summary>
    public static SceneObject Schoolbag(SceneObject parent, string name, Vector3 at)
    {
        var bag = Shapes.Empty(parent, name, at);
        Shapes.Part(bag, "Body", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.34f, 0.4f, 0.18f), Palette.Mat(Color.FromHex("#3F7FD1")));
        Shapes.Part(bag, "Flap", PrimitiveMesh.Cube, new Vector3(0, 0.12f, 0.1f), new Vector3(0.34f, 0.16f, 0.03f), Palette.Mat(Palette.Butter));
        return bag;
    }
}
