/*
 * Builds the props of level 8 from primitive shapes, each method hanging its parts under the
 * parent it is given. The class keeps no state and no method calls another, so the order of calls
 * is free. Methods whose result has to be shown, hidden or moved later hand back the objects,
 * while the wall, cake table and tent return nothing. Son also hands back the shirt's material, so
 * that the shirt's look can be changed without searching for the part; PartyTexture supplies a
 * pattern for it.
 */
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>The level-8 household props: the son's pyjamas and party shirt, his present, Dad's safe marker, the study wall and the cake table.</summary>
public static class Level8Party
{
    /// <summary>The son in pyjamas by his bed, with sleepy "Zzz" over his head, a badge and a party shirt hidden under the pyjama top.</summary>
    public static (SceneObject Son, SceneObject Zzz, SceneObject Pyjamas, SceneObject Badge, Material PartyShirt) Son(SceneObject parent, Vector3 at, float yaw)
    {
        var son = CharacterPrefabs.Npc(parent, "SonInPyjamas", HumanLook.Son, at, yaw);
        var party = new Material(Color.White, "boy_mat");
        Shapes.Part(son, "PartyShirt", PrimitiveMesh.Capsule, new Vector3(0, 0.86f, 0), new Vector3(0.38f, 0.5f, 0.26f), party);
        // Shares the shirt's centre but is 0.02 larger on each axis, so it covers the shirt until
        // it is hidden.
        var pyjamas = Shapes.Part(son, "PyjamaTop", PrimitiveMesh.Capsule, new Vector3(0, 0.86f, 0), new Vector3(0.4f, 0.52f, 0.28f), Palette.Mat(Color.FromHex("#9CC9EC")));
        for (var k = 0; k < 3; k++)
        {
            // Child of the pyjama top, so it is hidden along with it. Offsets and sizes are
            // fractions of the top's own size: 1.02 of its 0.4 width gives 0.408, just proud of
            // the cloth.
            Shapes.Part(pyjamas, "Stripe", PrimitiveMesh.Cylinder, new Vector3(0, -0.25f + (k * 0.25f), 0), new Vector3(1.02f, 0.06f, 1.02f), Palette.Mat(Color.White));
        }

        var zzz = Shapes.Empty(son, "Zzz", new Vector3(0.2f, 1.55f, 0));
        for (var k = 0; k < 3; k++)
        {
            // Each bar is further out, higher and wider than the last: widths 0.12, 0.15, 0.18.
            var z = Shapes.Part(zzz, "Z", PrimitiveMesh.Cube, new Vector3(k * 0.14f, k * 0.16f, 0), new Vector3(0.12f + (k * 0.03f), 0.03f, 0.01f), new Material(Color.White) { Emission = Color.White * 0.6f, Unlit = true });
            z.AddComponent<BobRig>();
        }

        // The 90 degree turn about x points the disc's flat face forwards; at z = 0.15 it sits
        // just in front of the pyjama top, whose half depth is 0.14.
        var badge = Shapes.Part(son, "BirthdayBadge", PrimitiveMesh.Cylinder, new Vector3(0.08f, 0.98f, 0.15f), new Vector3(0.12f, 0.02f, 0.12f), new Material(Palette.Butter) { Emission = Palette.Butter * 0.5f }, euler: new Vector3(90, 0, 0));
        badge.SetActive(false);
        return (son, zzz, pyjamas, badge, party);
    }

    /// <summary>A 2 x 2 texture of one colour: the party shirt's pattern once he is dressed.</summary>
    public static Texture2D PartyTexture()
    {
        var px = new byte[16];
        // Coral and butter alternate in both directions, giving a two-colour check: texels 0 and 3
        // are coral, 1 and 2 butter.
        Color[] c = [Palette.Coral, Palette.Butter, Palette.Butter, Palette.Coral];
        for (var i = 0; i < 4; i++)
        {
            // Four bytes per texel in R, G, B, A order. The cast drops the fraction, so 0.5
            // becomes 127, and channels must lie within 0 to 1 to fit a byte.
            px[(i * 4) + 0] = (byte)(c[i].R * 255f);
            px[(i * 4) + 1] = (byte)(c[i].G * 255f);
            px[(i * 4) + 2] = (byte)(c[i].B * 255f);
            px[(i * 4) + 3] = 255;
        }

        return new Texture2D(2, 2, px, "DadDress");
    }

    /// <summary>
    /// The present's origin is at its base, so the given point is the surface it stands on.
    /// </summary>
    public static SceneObject Present(SceneObject parent, Vector3 at)
    {
        var box = Shapes.Empty(parent, "Present", at);
        Shapes.Part(box, "Box", PrimitiveMesh.Cube, new Vector3(0, 0.2f, 0), new Vector3(0.45f, 0.4f, 0.45f), Palette.Mat(Color.FromHex("#8E5CD9")));
        // Each ribbon is 0.02 larger than the box in height and along one side, which keeps its
        // faces from coinciding with the box's and flickering.
        Shapes.Part(box, "RibbonA", PrimitiveMesh.Cube, new Vector3(0, 0.2f, 0), new Vector3(0.08f, 0.42f, 0.47f), Palette.Mat(Palette.Butter));
        Shapes.Part(box, "RibbonB", PrimitiveMesh.Cube, new Vector3(0, 0.2f, 0), new Vector3(0.47f, 0.42f, 0.08f), Palette.Mat(Palette.Butter));
        return box;
    }

    /// <summary>The study's wall across the kitchen with the door gap at x = 2, and the kitchen wall's side gap closed.</summary>
    public static void StudyWall(SceneObject parent)
    {
        var wall = Palette.Mat(Color.FromHex("#DCCBAE"));
        // West ends at x = 1.4 and east starts at 2.6, leaving a 1.2 wide doorway; the top piece
        // fills that span from y = 2.3 to 3. Move one and the others must follow.
        Shapes.Solid(parent, "StudyWallWest", new Vector3(0.8f, 1.5f, -7f), new Vector3(1.2f, 3f, 0.3f), wall);
        Shapes.Solid(parent, "StudyWallEast", new Vector3(3.3f, 1.5f, -7f), new Vector3(1.4f, 3f, 0.3f), wall);
        Shapes.Solid(parent, "StudyWallTop", new Vector3(2f, 2.65f, -7f), new Vector3(1.2f, 0.7f, 0.3f), wall);
        Shapes.Solid(parent, "KitchenGapFiller", new Vector3(0.2f, 1.5f, -9f), new Vector3(0.3f, 3f, 1.5f), wall);
    }

    /// <summary>The "!" over Dad's safe.</summary>
    public static SceneObject SafeMarker(SceneObject parent, Vector3 safe)
    {
        var mark = Shapes.Empty(parent, "SafeMarker", safe + new Vector3(0, 1.3f, 0));
        var mat = new Material(Palette.Danger) { Emission = Palette.Danger * 0.6f, Unlit = true };
        Shapes.Part(mark, "Bar", PrimitiveMesh.Cube, new Vector3(0, 0.25f, 0), new Vector3(0.1f, 0.36f, 0.1f), mat);
        Shapes.Part(mark, "Dot", PrimitiveMesh.Sphere, new Vector3(0, -0.02f, 0), new Vector3(0.12f), mat);
        // Bobbing the holder moves bar and dot as one, keeping the gap between them.
        mark.AddComponent<BobRig>();
        return mark;
    }

    /// <summary>The cake table at the party's end.</summary>
    public static void CakeTable(SceneObject parent, Vector3 at)
    {
        FurniturePrefabs.Table(parent, at, 1.4f, 0.9f, 0.75f).Name = "CakeTable";
        Shapes.Part(parent, "Cake", PrimitiveMesh.Cylinder, at + new Vector3(0, 0.9f, 0), new Vector3(0.5f, 0.28f, 0.5f), Palette.Mat(Color.FromHex("#F7C6D9")));
        for (var k = 0; k < 5; k++)
        {
            // Five candles stand 72 degrees apart on a ring of radius 0.14, inside the cake's
            // 0.25; k = 1 lands at about (0.043, 0.133).
            var a = k * MathF.Tau / 5f;
            Shapes.Part(parent, "Candle", PrimitiveMesh.Cylinder, at + new Vector3(MathF.Cos(a) * 0.14f, 1.1f, MathF.Sin(a) * 0.14f), new Vector3(0.03f, 0.14f, 0.03f), new Material(Palette.Butter) { Emission = Palette.Butter * 0.8f });
        }
    }

    /// <summary>A striped costume tent, open towards +z of its own heading.</summary>
    public static void Tent(SceneObject parent, Vector3 at, float yaw)
    {
        var tent = Shapes.Empty(parent, "CostumeTent", at, yaw);
        var stripe = Palette.Mat(Color.FromHex("#8E5CD9"));
        // The only wall stands 1.2 behind the origin, so the given point lies in the open front.
        Shapes.Part(tent, "Back", PrimitiveMesh.Cube, new Vector3(0, 1.2f, -1.2f), new Vector3(2.4f, 2.4f, 0.06f), stripe);
        Shapes.Part(tent, "Roof", PrimitiveMesh.Cone, new Vector3(0, 2.8f, -0.4f), new Vector3(2.8f, 0.9f, 2.2f), Palette.Mat(Palette.Butter));
        Shapes.Part(tent, "Flag", PrimitiveMesh.Cube, new Vector3(0, 3.4f, -0.4f), new Vector3(0.04f, 0.3f, 0.4f), Palette.Mat(Palette.Coral));
    }
}
