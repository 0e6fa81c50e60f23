/*
 * Builds two level-12 decorations from primitive shapes and returns their roots: Level12 hands the
 * dust to the vacuum's component and hangs the vase under the end zone.
 */
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>The level-12 props: the dusty rug, the school bus at the kerb and the vase on the piano.</summary>
public static class Level12Props
{
    /// <summary>Grey dust patches on the rug with a little dust in the air over them.</summary>
    public static SceneObject Dust(SceneObject parent, Vector3 rug)
    {
        var dust = Shapes.Empty(parent, "DustClouds", rug);
        var grey = new Material(new Color(0.55f, 0.52f, 0.47f, 0.55f));
        Vector3[] patches = [new(-0.9f, 0, 0.5f), new(0.6f, 0, -0.6f), new(1.1f, 0, 0.7f), new(-0.4f, 0, -0.8f)];
        foreach (var p in patches)
        {
            Shapes.Part(dust, "Patch", PrimitiveMesh.Cylinder, p + new Vector3(0, 0.035f, 0), new Vector3(0.7f, 0.01f, 0.5f), grey);
        }

        var air = Shapes.Empty(dust, "Motes", new Vector3(0, 0.1f, 0));
        // Turns the object's +z to point up, so the cone sprays off the rug.
        air.Transform.LocalRotation = MathUtil.Euler(-90, 0, 0);
        new EmitterPreset
        {
            // 14 a second, each living 2.5 seconds, keeps about 35 motes in the air.
            Rate = 14f,
            Lifetime = 2.5f,
            Speed = 0.3f,
            ConeAngle = 80f,
            Size = 0.06f,
            Gravity = -0.05f,
        }.Fading(new Color(0.7f, 0.66f, 0.6f, 0.7f)).AddTo(air);
        return dust;
    }

    /// <summary>
    /// The spot is relative to the parent: Level12 subtracts AtSofa from the place on the piano,
    /// giving (-1, 1.32, 4.5).
    /// </summary>
    public static SceneObject Vase(SceneObject parent, Vector3 at)
    {
        var vase = Shapes.Empty(parent, "VaseOfFlowers", at);
        Shapes.Part(vase, "Vase", PrimitiveMesh.Cylinder, new Vector3(0, 0.14f, 0), new Vector3(0.16f, 0.28f, 0.16f), Palette.Mat(Palette.SkyBlue));
        Color[] blooms = [Palette.Coral, Palette.Butter, Color.FromHex("#B48AD8"), Palette.Coral];
        for (var k = 0; k < blooms.Length; k++)
        {
            // Spaces the blooms evenly over a full turn: with four, k = 1 is a quarter turn, at
            // offset (0, 0.07).
            var a = k * MathF.Tau / blooms.Length;
            Shapes.Part(vase, "Bloom" + k, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * 0.07f, 0.4f, MathF.Sin(a) * 0.07f), new Vector3(0.1f), Palette.Mat(blooms[k]));
        }

        return vase;
    }
}
