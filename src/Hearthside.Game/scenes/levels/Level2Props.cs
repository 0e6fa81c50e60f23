/*
 * Builds the two set pieces of level 2 and hands back the objects its triggers work on.
 * Level2.Build puts the basket in the cat stage and passes the keys to the key trigger; the
 * barbecue goes into the later fire stage, which starts inactive and is the passage task's next
 * trigger. The methods keep no state between calls: the barbecue's pieces are tied together by the
 * object tree, the Fire tag and the FlameShrinkRig.
 */
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>Level 2's props: the cat's basket with Dad's keys, and the burning barbecue.</summary>
public static class Level2Props
{
    /// <summary>
    /// The keys come out as an object of their own because the level's key trigger needs them apart
    /// from the basket. Ring, key and sparkle hang from that group, so hiding it clears all three
    /// and leaves the basket standing.
    /// </summary>
    public static SceneObject Basket(SceneObject parent, Vector3 at, out SceneObject keys)
    {
        var basket = Shapes.Empty(parent, "CatBasket", at);
        var wicker = Palette.Mat(Color.FromHex("#C49A5A"));
        Shapes.Part(basket, "Bowl", PrimitiveMesh.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.8f, 0.2f, 0.6f), wicker);
        Shapes.Part(basket, "Cushion", PrimitiveMesh.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.66f, 0.05f, 0.48f), Palette.Mat(Palette.Coral));
        keys = Shapes.Empty(basket, "Keys", new Vector3(0.05f, 0.25f, 0));
        Shapes.Part(keys, "Ring", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.12f, 0.02f, 0.12f), Palette.Mat(Color.FromHex("#C9CDD3")));
        Shapes.Part(keys, "Key", PrimitiveMesh.Cube, new Vector3(0.1f, 0, 0.05f), new Vector3(0.14f, 0.02f, 0.05f), new Material(Palette.Butter) { Emission = Palette.Butter * 0.6f });
        var sparkle = Shapes.Part(keys, "Sparkle", PrimitiveMesh.Sphere, new Vector3(0, 0.15f, 0), new Vector3(0.35f), Palette.Glow(Palette.Task, 0.3f));
        sparkle.AddComponent<PulseRig>().amount = 0.3f;
        return basket;
    }

    /// <summary>The barbecue on the lawn: a kettle grill, flames, smoke and the "Fire" box the hose must hit.</summary>
    public static SceneObject Barbecue(SceneObject parent, Vector3 at)
    {
        var bbq = Shapes.Empty(parent, "Barbecue", at);
        var steel = Palette.Mat(Color.FromHex("#2B2D31"));
        for (var i = 0; i < 3; i++)
        {
            // Spreads the legs evenly round a circle of radius 0.28: i = 1 gives 120 degrees, so x
            // is about 0.242 and z is -0.14.
            var a = i * 120f * MathUtil.Deg2Rad;
            Shapes.Part(bbq, "Leg", PrimitiveMesh.Cylinder, new Vector3(MathF.Sin(a) * 0.28f, 0.3f, MathF.Cos(a) * 0.28f), new Vector3(0.05f, 0.6f, 0.05f), steel);
        }

        Shapes.Part(bbq, "Kettle", PrimitiveMesh.Sphere, new Vector3(0, 0.72f, 0), new Vector3(0.8f, 0.5f, 0.8f), steel);
        Shapes.Part(bbq, "Grill", PrimitiveMesh.Cylinder, new Vector3(0, 0.92f, 0), new Vector3(0.78f, 0.03f, 0.78f), Palette.Mat(Color.FromHex("#9AA0A8")));
        var flames = Shapes.Empty(bbq, "Flames", new Vector3(0, 0.95f, 0));
        // Soft flames licking up off a bed of embers: bright at the root, shrinking and reddening as they rise.
        var glow = Color.FromHex("#FF7A22");
        Shapes.Part(flames, "Embers", PrimitiveMesh.Sphere, new Vector3(0, 0.01f, 0), new Vector3(0.62f, 0.08f, 0.62f), new Material(glow) { Emission = glow * 0.9f, Unlit = true });
        // Rate times Lifetime gives about 60 * 0.65 = 39 tongues alive at once. EndColor has alpha
        // 0, so they fade out instead of vanishing at full strength.
        Flame(flames, "FlameTongues", new EmitterPreset
        {
            Rate = 60f,
            Lifetime = 0.65f,
            Speed = 1.1f,
            ConeAngle = 22f,
            Size = 0.55f,
            EndScale = 0.2f,
            Gravity = -2.5f,
            StartColor = new Color(1f, 0.72f, 0.25f, 0.9f),
            EndColor = new Color(0.9f, 0.22f, 0.05f, 0f),
        });
        Flame(flames, "FlameCore", new EmitterPreset
        {
            Rate = 45f,
            Lifetime = 0.4f,
            Speed = 0.8f,
            ConeAngle = 12f,
            Size = 0.36f,
            EndScale = 0.35f,
            Gravity = -2f,
            StartColor = new Color(1f, 0.96f, 0.75f, 1f),
            EndColor = new Color(1f, 0.65f, 0.2f, 0f),
        });
        var sparks = new SceneObject("Sparks", flames);
        sparks.Transform.LocalRotation = MathUtil.Euler(-90, 0, 0);
        new EmitterPreset
        {
            Rate = 40f,
            Lifetime = 0.8f,
            Speed = 2.2f,
            ConeAngle = 25f,
            Size = 0.08f,
            Gravity = -1f,
            StartColor = Color.FromHex("#FFB347"),
            EndColor = new Color(1f, 0.4f, 0.1f, 0f),
        }.AddTo(sparks);
        // Smoke hangs from the barbecue and not from Flames, so the rig gets it as a separate
        // object and scaling the flames does not scale it.
        var smoke = new SceneObject("Smoke", bbq);
        smoke.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        smoke.Transform.LocalRotation = MathUtil.Euler(-90, 0, 0);
        new EmitterPreset
        {
            Rate = 18f,
            Lifetime = 3f,
            Speed = 1.2f,
            ConeAngle = 20f,
            Size = 0.35f,
            Gravity = -0.3f,
            StartColor = new Color(0.35f, 0.35f, 0.38f, 0.6f),
            EndColor = new Color(0.6f, 0.6f, 0.62f, 0f),
        }.AddTo(smoke);

        var fire = Shapes.Empty(bbq, "FireTarget", Vector3.Zero);
        fire.Tag = "Fire";
        // A height of 1.2 centred at 0.6 reaches from the ground to just above the foot of the
        // flames at 0.95. The box sits outside Flames, so the target keeps its size while they
        // shrink.
        var box = fire.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 1.2f, 1f);
        box.Center = new Vector3(0, 0.6f, 0);

        var rig = bbq.AddComponent<FlameShrinkRig>();
        rig.flames = flames;
        rig.smoke = smoke;
        return bbq;
    }

    private static void Flame(SceneObject flames, string name, EmitterPreset look)
    {
        var o = new SceneObject(name, flames);
        // Turning -90 degrees about X points the object's forward axis straight up; the sparks and
        // smoke set the same turn themselves.
        o.Transform.LocalRotation = MathUtil.Euler(-90, 0, 0);
        look.AddTo(o);
    }
}
