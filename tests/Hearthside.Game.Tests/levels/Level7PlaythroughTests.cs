/*
 * Plays level 7 with the autopilot, then combines the controller's end state with the pilot's step
 * log, which alone shows the stops made on the way.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class Level7PlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public Level7PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Autopilot_washes_the_car_buys_a_kitten_and_a_plant_waters_it_and_completes_level_7()
    {
        using var scene = new RealGameplayScene(7);
        PrefStore.SetInt("unlockLevel", 7);
        var pilot = HeadlessPlaythrough.Play(scene.Runner, 420f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        Assert.Equal(8, PrefStore.GetInt("unlockLevel", 1));
        var g = Gameplay_Script_Handler.gsh!;
        Assert.Equal(2, g.levelTasks);
        // One text under the small dialog must equal the whole pet shop objective; a fragment
        // would not match.
        Assert.Contains(g.small_dailoug!.GetComponentsInChildren<Text>(), t => t.Content == Gameplay_Script_Handler.PetShopObjective);
        // These three checks prove that each step occurred, but not the order in which they came.
        Assert.Contains(pilot.Steps, s => s.Contains("park in P1_CarWash"));
        Assert.Contains(pilot.Steps, s => s.Contains("park in P2_PetBay"));
        Assert.Contains(pilot.Steps, s => s.Contains("watch the cut-scene"));
        Assert.Equal(0f, g.fireSlider!.Value);
    }
}
