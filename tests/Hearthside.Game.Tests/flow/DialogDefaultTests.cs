using Hearthside.Game.Core;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Flow;

/// <summary>The first Enter (or the pad's A) on a dialog with a default button presses it, not only the yellow frame.</summary>
public sealed class DialogDefaultTests
{
    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.GamepadSouth)]
    public void The_first_press_on_the_objective_and_a_next_step_card_presses_their_OK(KeyCode key)
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        var g = Gameplay_Script_Handler.gsh!;
        Assert.True(runner.StepUntil(() => g.objective_dailoug!.ActiveInHierarchy, 300), "no objective dialog");
        runner.Step(2);

        runner.Tap(key, 2);
        Assert.False(g.objective_dailoug!.ActiveSelf, "the first press did not start the level");

        runner.Step(10);
        g.openSecondaryObjective(4);
        runner.Step(2);
        runner.Tap(key, 2);
        Assert.False(g.secObjective_dailoug!.ActiveSelf, "the first press left the card open");
    }
}
