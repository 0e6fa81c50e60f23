using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>Level 12 ends with the kids sitting on the living-room sofa: their hips rest on its seat, between its arms.</summary>
public sealed class SofaSeatingTests
{
    [Theory]
    [InlineData("SonOnSofa")]
    [InlineData("DaughterOnSofa")]
    public void The_kid_sits_on_the_sofa_seat(string kid)
    {
        using var scene = new RealGameplayScene(12);
        var runtime = scene.Runner.Runtime;
        var figure = runtime.FindAll<Animator>(includeInactive: true).Single(a => a.SceneObject.Name == kid).SceneObject;
        var world = figure;
        while (world.Parent != null)
        {
            world = world.Parent;
        }

        var sofa = Named(world, "Sofa").Select(o => o.Transform).MinBy(t => Vector3.Distance(t.Position, Level12.Sofa))!;
        Assert.True(Vector3.Distance(sofa.Position, Level12.Sofa) < 0.01f, $"no sofa at {Level12.Sofa}");
        var hip = sofa.InverseTransformPoint(figure.Transform.Find("Model")!.Find("LegL")!.Position);

        // The seat: 2.2 m wide between arms 0.25 m thick, 0.85 m deep, its top 0.475 m up.
        Assert.InRange(hip.X, -0.95f, 0.95f);
        Assert.InRange(hip.Z, -0.375f, 0.475f);
        Assert.InRange(hip.Y, Level12.SofaSeatHeight, Level12.SofaSeatHeight + 0.2f);
    }

    private static IEnumerable<SceneObject> Named(SceneObject o, string name)
    {
        if (o.Name == name)
        {
            yield return o;
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            foreach (var found in Named(o.GetChild(i), name))
            {
                yield return found;
            }
        }
    }
}
