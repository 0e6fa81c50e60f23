using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>Level 1's own props: Dad's car keys in the grass, Grandma's flowers, their basket and the flower in Dad's hand.</summary>
public static class Level1Props
{
    /// <summary>The keys lying in the grass, with a bobbing glint over them so they can be spotted from afar; returns both.</summary>
    public static SceneObject Keys(SceneObject zone)
    {
        var keys = Shapes.Empty(zone, "Keys", Vector3.Zero);
        Shapes.Part(keys, "Ring", PrimitiveMesh.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.16f, 0.02f, 0.16f), Palette.Mat(Color.FromHex("#C9CDD3")));
        Shapes.Part(keys, "Key", PrimitiveMesh.Cube, new Vector3(0.12f, 0.03f, 0.06f), new Vector3(0.16f, 0.03f, 0.06f), Palette.Mat(Palette.Butter));
        Shapes.Part(keys, "Fob", PrimitiveMesh.Cube, new Vector3(-0.1f, 0.04f, -0.06f), new Vector3(0.1f, 0.05f, 0.13f), Palette.Mat(Color.FromHex("#2B2D31")));
        MarkerPrefabs.Glint(keys, 0.9f, 0.2f, 0.35f);
        return keys;
    }

    /// <summary>A flower to pick beside a bed: a stem, a big bloom and a small glint over it.</summary>
    public static void Flower(SceneObject zone, Material bloom)
    {
        Shapes.Part(zone, "Stem", PrimitiveMesh.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.04f, 0.6f, 0.04f), Palette.Mat(Color.FromHex("#3E8E41")));
        Shapes.Part(zone, "Bloom", PrimitiveMesh.Sphere, new Vector3(0, 0.66f, 0), new Vector3(0.26f), bloom);
        MarkerPrefabs.Glint(zone, 1.2f, 0.14f, 0.25f);
    }

    /// <summary>The wicker basket on the drive; returns its "Filled" holder, one child per flower put in.</summary>
    public static SceneObject Basket(SceneObject zone)
    {
        Shapes.Part(zone, "Basket", PrimitiveMesh.Cylinder, new Vector3(0, 0.22f, 0), new Vector3(0.7f, 0.44f, 0.5f), Palette.Mat(Palette.Wood));
        Shapes.Part(zone, "Handle", PrimitiveMesh.Cube, new Vector3(0, 0.62f, 0), new Vector3(0.06f, 0.4f, 0.06f), Palette.Mat(Palette.Wood));
        return Shapes.Empty(zone, "Filled", Vector3.Zero);
    }

    /// <summary>The flower Dad carries in front of him (inactive); null without a father.</summary>
    public static SceneObject? CarriedFlower(SceneObject? father)
    {
        if (father == null)
        {
            return null;
        }

        var hand = Shapes.Empty(father, "Level1Flower", new Vector3(0, 1.0f, 0.38f), active: false);
        Shapes.Part(hand, "Stem", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.04f, 0.5f, 0.04f), Palette.Mat(Color.FromHex("#3E8E41")));
        Shapes.Part(hand, "Bloom", PrimitiveMesh.Sphere, new Vector3(0, 0.28f, 0), new Vector3(0.22f), Palette.Mat(Palette.Coral));
        return hand;
    }
}
