using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>The sparkle over things to find reads against the ground it hovers over.</summary>
public sealed class GlintTests
{
    [Theory]
    [InlineData("Pavement")]
    [InlineData("Lawn")]
    [InlineData("Marking")]
    public void Every_part_of_the_glint_stands_out_from_the_ground(string ground)
    {
        GameRun.Reset();
        SceneObject glint = null!;
        HeadlessRunner.Start([new SceneDefinition("S", _ => glint = MarkerPrefabs.Glint(new SceneObject("Keys"), 0.9f, 0.2f, 0.35f))]);
        var under = (Color)typeof(Palette).GetField(ground)!.GetValue(null)!;

        var parts = glint.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            var c = part.Material!.Color;
            // A pale grey or white sparkle is lost on a pale path in daylight: it must carry colour,
            // and differ from the ground by more than a shade.
            Assert.True(MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B)) > 0.5f, $"{part.SceneObject.Name} is grey: {c}");
            var distance = MathF.Sqrt(((c.R - under.R) * (c.R - under.R)) + ((c.G - under.G) * (c.G - under.G)) + ((c.B - under.B) * (c.B - under.B)));
            Assert.True(distance > 0.45f, $"{part.SceneObject.Name} {c} is too close to {ground} {under}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(12)]
    public void Every_glint_of_the_level_sits_on_its_thing(int level)
    {
        using var scene = new RealGameplayScene(level);
        var glints = scene.Runner.Runtime.FindAll<BobRig>(includeInactive: true).Where(b => b.Name == "Glint").Select(b => b.SceneObject).ToList();

        Assert.NotEmpty(glints);
        foreach (var glint in glints)
        {
            var thing = glint.Transform.Parent!.SceneObject;
            var under = MarkerPrefabs.DrawnTop(thing, except: glint);
            Assert.True(under != null, $"{thing.Name} has nothing drawn under its glint");
            // Resting just over the thing's top (its bounce counted), not floating a metre above it.
            var lift = glint.Transform.LocalPosition.Y + thing.Transform.Position.Y - under!.Value;
            Assert.True(lift < 0.45f, $"the glint of {thing.Name} floats {lift:0.00} m over it");
        }
    }
}
