/*
 * Plays level 9 with the autopilot, checks its progress and purchases, and then keeps stepping the
 * scene to see the complete dialog uncovered.
 */
using Xunit.Abstractions;
using Hearthside.Game.Activities;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class Level9PlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public Level9PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Autopilot_gets_cash_shops_the_four_counters_does_the_homework_and_completes_level_9()
    {
        using var scene = new RealGameplayScene(9);
        PrefStore.SetInt("unlockLevel", 9);
        var pilot = HeadlessPlaythrough.Play(scene.Runner, 600f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        Assert.Equal(10, PrefStore.GetInt("unlockLevel", 1));
        var g = Gameplay_Script_Handler.gsh!;
        Assert.Equal(2, g.levelTasks);
        Assert.Equal(3, g.options_count);
        // Goods are numbered from 1, so the bound is inclusive. EndsWith keeps numbers apart: a
        // step ending in Good12 would contain Good1 but does not end with it.
        for (var good = 1; good <= Shopping_Mall_Item_Selection.TotalGoods; good++)
        {
            Assert.Contains(pilot.Steps, s => s.EndsWith("press Good" + good, StringComparison.Ordinal));
        }
        Assert.Contains(pilot.Steps, s => s.Contains("press Ok_Button"));

        // The complete dialog is not left under the black overlay.
        Assert.True(scene.Runner.StepUntil(() => g.fadeToBlack is not { ActiveSelf: true }, 300), "the overlay stays over the complete dialog");
        // ActiveInHierarchy also requires the dialog's parents to be active, which its own flag
        // would not show.
        Assert.True(g.level_complete!.ActiveInHierarchy);
    }
}
