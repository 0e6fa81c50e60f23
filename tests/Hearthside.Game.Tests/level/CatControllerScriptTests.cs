/*
 * Runs a bare runtime holding one cat, feeds it a fixed forward input for two steps and checks
 * which animation clip it ends up playing.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;

namespace Hearthside.Game.Tests.Level;

public sealed class CatControllerScriptTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: -0.9, 0.1 and 0.9 themselves still give Idle_1,
    /// while -0.91 walks and 0.11 runs.
    /// </summary>
    [Theory]
    [InlineData(-1f, "Walk_2")]
    [InlineData(-0.91f, "Walk_2")]
    [InlineData(-0.9f, "Idle_1")]
    [InlineData(-0.5f, "Idle_1")]
    [InlineData(0f, "Idle_1")]
    [InlineData(0.1f, "Idle_1")]
    [InlineData(0.11f, "Run_0")]
    [InlineData(0.89f, "Run_0")]
    [InlineData(0.9f, "Idle_1")]
    [InlineData(0.95f, "Walk_2")]
    public void The_forward_input_picks_the_clip(float input, string clip)
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        var runner = new HeadlessRunner(rt);
        var cat = new SceneObject("Cat");
        var anim = cat.AddComponent<ClipAnimation>();
        cat.AddComponent<CatControllerScript>();

        runner.Axis("Vertical", input);
        runner.Step(2);

        Assert.Equal(clip, anim.CurrentClip);
    }
}
