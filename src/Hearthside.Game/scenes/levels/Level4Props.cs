using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>Level 4's props: the ball, Mum's apron, the carrots, the hedged patch with its vegetables and crate, the steaming pot and the cat's dinner.</summary>
public static class Level4Props
{
    /// <summary>The vegetables to fetch from the patch: name, colour, shape.</summary>
    public static readonly (string Name, string Colour, PrimitiveMesh Mesh)[] Vegetables =
    [
        ("Potato", "#B08850", PrimitiveMesh.Sphere), ("Leek", "#7FBF4D", PrimitiveMesh.Cylinder),
        ("Tomato", "#D9412B", PrimitiveMesh.Sphere), ("Cabbage", "#5FA85A", PrimitiveMesh.Sphere),
        ("Pumpkin", "#E8892B", PrimitiveMesh.Sphere),
    ];

    /// <summary>A low hedge round the patch, solid and low enough to jump.</summary>
    public static void Hedge(SceneObject parent, Vector2 min, Vector2 max)
    {
        var leaf = Palette.Mat(Color.FromHex("#4E8F3A"));
        // Vector2.Y stands for Z here. With min (0, 0) and max (4, 2) the centre is (2, 1), giving
        // two sides 4 long at Z 0 and 2, and two sides 2 long at X 0 and 4. Each side is centred
        // on its edge, so its 0.25 thickness spills 0.125 both ways.
        var c = (min + max) / 2f;
        (Vector3 At, Vector3 Size)[] sides =
        [
            (new(c.X, 0.17f, min.Y), new(max.X - min.X, 0.34f, 0.25f)), (new(c.X, 0.17f, max.Y), new(max.X - min.X, 0.34f, 0.25f)),
            (new(min.X, 0.17f, c.Y), new(0.25f, 0.34f, max.Y - min.Y)), (new(max.X, 0.17f, c.Y), new(0.25f, 0.34f, max.Y - min.Y)),
        ];
        for (var i = 0; i < sides.Length; i++)
        {
            var side = Shapes.Part(parent, "Hedge" + i, PrimitiveMesh.Cube, sides[i].At, sides[i].Size, leaf, isStatic: true);
            side.AddComponent<BoxCollider>();
            // The sides are four separate objects, so each needs its own collider and its own
            // Jumpable.
            side.AddComponent<Hearthside.Game.Level.Beats.Jumpable>();
        }
    }

    /// <summary>A box of logs standing flush between the kennel and the hedge, from one to the other.</summary>
    public static SceneObject LogStore(SceneObject parent, Vector3 at)
    {
        // The 0.4 lift is half the box's height, so the given point is on the ground and the top
        // is at 0.8.
        var store = Shapes.Solid(parent, "LogStore", at + new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.8f, 1f), Palette.Mat(Palette.Wood));
        var bark = Palette.Mat(Color.FromHex("#8A6440"));
        for (var i = 0; i < 3; i++)
        {
            // Turned 90 degrees about X, the cylinders lie along Z. Their radius of 0.12 at height
            // 0.93 puts their undersides at 0.81, just clear of the box. They hang from the
            // parent, not the store, so moving or hiding the returned object leaves them where
            // they are.
            Shapes.Part(parent, "Log", PrimitiveMesh.Cylinder, at + new Vector3(-0.25f + (i * 0.25f), 0.93f, 0), new Vector3(0.24f, 0.9f, 0.24f), bark, isStatic: true, euler: new Vector3(90, 0, 0));
        }

        return store;
    }

    /// <summary>One vegetable lying in the patch with a glint over it.</summary>
    public static void Vegetable(SceneObject zone, int i)
    {
        // Modelled so each can be told apart at a glance: the leek's white root, the cabbage's leaves, the tomato's calyx.
        Modelled(zone, "Veg", Vegetables[i].Name, Vector3.Zero, 1.6f, i * 40f);
        MarkerPrefabs.Glint(zone, 0.8f, 0.16f, 0.25f);
    }

    /// <summary>The crate by the back door; returns the holder of the vegetables shown as they come in.</summary>
    public static SceneObject Crate(SceneObject zone)
    {
        Shapes.Part(zone, "Crate", PrimitiveMesh.Cube, new Vector3(0, 0.2f, 0), new Vector3(0.8f, 0.4f, 0.6f), Palette.Mat(Palette.Wood));
        var filled = Shapes.Empty(zone, "Filled", Vector3.Zero);
        for (var i = 0; i < Vegetables.Length; i++)
        {
            var veg = Modelled(filled, Vegetables[i].Name, Vegetables[i].Name, new Vector3(-0.3f + (i * 0.15f), 0.38f, (i % 2) * 0.1f), 0.8f, i * 65f);
            veg.SetActive(false);
        }

        return filled;
    }

    /// <summary>A vegetable's modelled shape as a moving part (picked up, carried, shown in the crate).</summary>
    public static SceneObject Modelled(SceneObject parent, string name, string vegetable, Vector3 at, float scale, float yaw)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(scale);
        o.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        var r = o.AddComponent<MeshRenderer>();
        r.CustomMesh = NatureMeshes.Vegetable(vegetable);
        r.Material = new Material(Color.White);
        return o;
    }

    /// <summary>
    /// A white "?" bubble bobbing over a hidden cat: what the meow says, for a player who plays without sound.
    /// Small, like the other markers; it goes with the cat it is over.
    /// </summary>
    public static SceneObject Wonder(SceneObject over, float height = 1.1f)
    {
        var bubble = Shapes.Empty(over, "MeowBubble", new Vector3(0, height, 0));
        var rig = bubble.AddComponent<BobRig>();
        // Turning slowly, so its "?" faces the camera from whichever side the player comes.
        (rig.height, rig.spin) = (0.12f, 70f);
        var white = new Material(Color.White) { Unlit = true };
        var ink = new Material(Color.FromHex("#2B2D31")) { Unlit = true };
        Shapes.Part(bubble, "Bubble", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), white);
        Shapes.Part(bubble, "Tail", PrimitiveMesh.Sphere, new Vector3(0.1f, -0.3f, 0), new Vector3(0.12f), white);
        // The "?" drawn on both faces: a hook of three bars and a dot, bold enough to read from a few metres.
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side * 0.24f;
            Shapes.Part(bubble, "QTop", PrimitiveMesh.Cube, new Vector3(0, 0.12f, z), new Vector3(0.22f, 0.07f, 0.03f), ink);
            Shapes.Part(bubble, "QSide", PrimitiveMesh.Cube, new Vector3(0.09f, 0.06f, z), new Vector3(0.07f, 0.14f, 0.03f), ink);
            Shapes.Part(bubble, "QStem", PrimitiveMesh.Cube, new Vector3(0.02f, -0.02f, z), new Vector3(0.07f, 0.09f, 0.03f), ink);
            Shapes.Part(bubble, "QDot", PrimitiveMesh.Cube, new Vector3(0.02f, -0.13f, z), new Vector3(0.07f, 0.07f, 0.03f), ink);
        }

        return bubble;
    }

    public static SceneObject Ball(SceneObject parent, Vector3 at) =>
        Shapes.Part(parent, "DogBall", PrimitiveMesh.Sphere, at + new Vector3(0, 0.12f, 0), new Vector3(0.24f), Palette.Mat(Palette.Danger));

    /// <summary>
    /// Built inactive in Mum's own space, so it stays unseen until the caller activates the
    /// returned object.
    /// </summary>
    public static SceneObject Apron(SceneObject mum)
    {
        var apron = new SceneObject("Apron", mum, active: false);
        Shapes.Part(apron, "Bib", PrimitiveMesh.Cube, new Vector3(0, 1.15f, 0.17f), new Vector3(0.36f, 0.5f, 0.04f), Palette.Mat(Color.White));
        Shapes.Part(apron, "Skirt", PrimitiveMesh.Cube, new Vector3(0, 0.75f, 0.27f), new Vector3(0.5f, 0.45f, 0.04f), Palette.Mat(Color.White));
        // The skirt's front face is at Z 0.29, which is where the pocket's back begins, so the
        // pocket shows in front of it.
        Shapes.Part(apron, "Pocket", PrimitiveMesh.Cube, new Vector3(0, 0.78f, 0.3f), new Vector3(0.22f, 0.14f, 0.02f), Palette.Mat(Palette.Coral));
        return apron;
    }

    /// <summary>A row of carrots sticking out of the soil, with a sparkle over them.</summary>
    public static SceneObject Carrots(SceneObject parent, Vector3 at)
    {
        var carrots = Shapes.Empty(parent, "CarrotsMesh", at);
        for (var i = 0; i < 5; i++)
        {
            var x = -0.8f + (i * 0.4f);
            // Standing in the soil, root down, leaves up.
            var carrot = Modelled(carrots, "Carrot", "Carrot", new Vector3(x, 0.32f, 0), 1.4f, 0f);
            carrot.Transform.LocalRotation = MathUtil.Euler(0, i * 30f, -90f);
        }

        var sparkle = Shapes.Part(carrots, "Sparkle", PrimitiveMesh.Sphere, new Vector3(0, 0.6f, 0), new Vector3(1.9f, 0.5f, 0.5f), Palette.Glow(Palette.Task, 0.25f));
        sparkle.AddComponent<PulseRig>().amount = 0.15f;
        return carrots;
    }

    public static SceneObject Pot(SceneObject parent, Vector3 at)
    {
        var pot = Shapes.Empty(parent, "SteamingPot", at);
        var steel = Palette.Mat(Color.FromHex("#AEB4BC"));
        Shapes.Part(pot, "Pot", PrimitiveMesh.Cylinder, new Vector3(0, 0.14f, 0), new Vector3(0.36f, 0.28f, 0.36f), steel);
        // The pot's rim is at 0.28 and the lid's underside at 0.285, so the two surfaces don't
        // coincide.
        Shapes.Part(pot, "Lid", PrimitiveMesh.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.38f, 0.03f, 0.38f), steel);
        var steam = new SceneObject("Steam", pot);
        steam.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        // Tips the emitter so that its cone opens upward from just above the lid.
        steam.Transform.LocalRotation = MathUtil.Euler(-90, 0, 0);
        // At 14 particles a second living 2 seconds each, about 28 are in the air at once;
        // negative gravity keeps them rising.
        new EmitterPreset
        {
            Rate = 14f,
            Lifetime = 2f,
            Speed = 0.7f,
            ConeAngle = 20f,
            Size = 0.18f,
            Gravity = -0.2f,
        }.Fading(new Color(1f, 1f, 1f, 0.55f)).AddTo(steam);
        return pot;
    }

    /// <summary>Two filled bowls and the cat tucking in, placed relative to the end zone.</summary>
    public static void CatDinner(SceneObject end)
    {
        var bowl = Palette.Mat(Color.FromHex("#3F7FD1"));
        var food = Palette.Mat(Color.FromHex("#B5774A"));
        var water = new Material(Color.FromHex("#9CC9EC").WithAlpha(0.8f));
        Shapes.Part(end, "FoodBowl", PrimitiveMesh.Cylinder, new Vector3(0.2f, 0.05f, -0.3f), new Vector3(0.3f, 0.1f, 0.3f), bowl);
        // Centred on the bowl's rim at 0.1, so the upper half of the food heaps above it.
        Shapes.Part(end, "Food", PrimitiveMesh.Sphere, new Vector3(0.2f, 0.1f, -0.3f), new Vector3(0.24f, 0.08f, 0.24f), food);
        Shapes.Part(end, "WaterBowl", PrimitiveMesh.Cylinder, new Vector3(-0.25f, 0.05f, -0.35f), new Vector3(0.3f, 0.1f, 0.3f), bowl);
        Shapes.Part(end, "Water", PrimitiveMesh.Cylinder, new Vector3(-0.25f, 0.1f, -0.35f), new Vector3(0.24f, 0.01f, 0.24f), water);
        // Yaw 0 faces the cat along +Z, towards the food bowl 0.45 in front of it.
        Prefabs.CatPrefab.Create(end, new Vector3(0.2f, 0, -0.75f), 0f);
    }
}
