using Hearthside.Game.Autopilot;
using Hearthside.Game.Level;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Autopilot;

/// <summary>The autopilot's once-a-tick view of the scene answers as the runtime's own search does.</summary>
public sealed class SceneViewTests
{
    [Fact]
    public void The_view_lists_the_same_components_in_the_same_order_as_a_search_of_the_scene()
    {
        using var scene = new RealGameplayScene(1);
        var runner = scene.Runner;
        runner.StepSeconds(3f);
        var view = new SceneView(runner.Runtime);
        Same<Button>(runner, view);
        Same<BoxCollider>(runner, view);
        Same<Collider>(runner, view);
        Same<ScriptComponent>(runner, view);
        Same<LevelTaskHandler>(runner, view);
        Same<Camera>(runner, view);

        // Until it is told the scene moved on, the view keeps what it gathered.
        var before = view.All<Button>().Count;
        view.All<Button>()[0].SceneObject.SetActive(false);
        Assert.Equal(before, view.All<Button>().Count);
        view.Invalidate();
        Assert.Equal(runner.Runtime.FindAll<Button>(), view.All<Button>());
        Assert.True(view.All<Button>().Count < before);
    }

    private static void Same<T>(HeadlessRunner runner, SceneView view)
        where T : class
    {
        var found = runner.Runtime.FindAll<T>();
        Assert.NotEmpty(found);
        Assert.Equal(found, view.All<T>());
    }
}
