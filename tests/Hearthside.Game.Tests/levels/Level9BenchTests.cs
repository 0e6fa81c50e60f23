using Hearthside.Game.Autopilot;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>
/// Level 9 played through to the bags: at the porch bench the action key puts the load down from every side,
/// with "Put down" on the prompt; the cash machine met on the way keeps nothing of the key.
/// </summary>
public sealed class Level9BenchTests
{
    [Theory]
    [InlineData(-1.9f, 0f)]
    [InlineData(1.9f, 0f)]
    [InlineData(0.6f, 1.5f)]
    [InlineData(0.6f, -1.5f)]
    public void The_action_key_puts_the_bags_down_at_the_bench_from_any_side(float dx, float dz)
    {
        using var scene = new RealGameplayScene(9);
        var runner = scene.Runner;
        var (bench, walker) = CarryingTheBags(runner);
        var c = bench.Transform.Position;
        var prompt = runner.Runtime.FindAll<ActionKey>().Single().prompt!;

        // Out on the lawn nothing is in reach: the cash machine left behind offers nothing any more.
        walker.Transform.Position = new Vector3(c.X + 4f, 0.05f, c.Z + 4f);
        walker.Body!.Velocity = Vector3.Zero;
        runner.Step(10);
        Assert.False(prompt.SceneObject.ActiveInHierarchy, "a prompt out on the lawn");

        walker.Transform.Position = new Vector3(c.X + dx, 0.05f, c.Z + dz);
        walker.Body!.Velocity = Vector3.Zero;
        runner.Step(10);
        Assert.Equal(0, bench.Delivered);
        Assert.True(prompt.SceneObject.ActiveInHierarchy, "no prompt beside the bench");
        Assert.Equal(TextCatalog.Get("hud.putDown"), prompt.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!.Content);

        runner.Input.TapKey(KeyCode.E);
        runner.Step(5);
        Assert.Equal(1, bench.Delivered);
    }

    [Theory]
    [InlineData(-3.6f)]
    [InlineData(-3f)]
    [InlineData(-2.4f)]
    public void Walking_home_down_the_front_path_puts_the_bags_down(float x)
    {
        using var scene = new RealGameplayScene(9);
        var runner = scene.Runner;
        var (bench, walker) = CarryingTheBags(runner);

        // In at the garden gate and straight down the path to the front door, at a walk, without a key.
        walker.Transform.Position = new Vector3(x, 0.05f, 9f);
        walker.Body!.Velocity = Vector3.Zero;
        runner.Step(5);
        var brought = runner.StepUntil(() =>
        {
            var f = walker.MoveForward;
            runner.Input.OverrideAxis("Vertical", -f.Z);
            runner.Input.OverrideAxis("Horizontal", f.X);
            return bench.Delivered == 1 || walker.Transform.Position.Z < 1.2f;
        }, 300);
        Assert.True(bench.Delivered == 1, $"walked by the bench to {walker.Transform.Position} still carrying");
    }

    private static (FetchBasket Bench, ThirdPersonController Walker) CarryingTheBags(HeadlessRunner runner)
    {
        var pilot = new LevelAutopilot(runner.Runtime, null);
        FetchBasket? bench = null;
        for (var i = 0; i < 20000 && bench?.Carrying == null; i++)
        {
            pilot.Tick();
            runner.Step();
            bench ??= runner.Runtime.FindAll<FetchBasket>().FirstOrDefault(b => b.Name == "PorchBench");
        }

        Assert.NotNull(bench?.Carrying);
        runner.Input.OverrideAxis("Vertical", null);
        runner.Input.OverrideAxis("Horizontal", null);
        var walker = BeatArea.Walker(bench!)!;
        walker.runHeld = false;
        return (bench!, walker);
    }
}
