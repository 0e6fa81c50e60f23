/*
 * Runs level 12 headlessly with the autopilot, then reads the controller and the pilot's recorded
 * steps to check how it ended.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class Level12PlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public Level12PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Autopilot_vacuums_meets_the_kids_plays_the_piano_and_completes_the_last_level()
    {
        using var scene = new RealGameplayScene(12);
        PrefStore.SetInt("unlockLevel", 12);
        var pilot = HeadlessPlaythrough.Play(scene.Runner, 360f, _out.WriteLine);
        // Outcome doubles as the failure message, so a stuck run reports the pilot's own result.
        Assert.True(pilot.Succeeded, pilot.Outcome);
        var g = Gameplay_Script_Handler.gsh!;
        Assert.Equal(1, g.levelTasks);
        Assert.Equal(0f, g.fireSlider!.Value);
        Assert.False(g.VaccumMan!.GetChild(0).ActiveSelf, "the vacuum was put away");
        // Success alone does not show the route taken, so the step log must also name the vacuum
        // button and the piano.
        Assert.Contains(pilot.Steps, s => s.Contains("press VacuumButton"));
        Assert.Contains(pilot.Steps, s => s.Contains("arrive at pianoplay_Piano"));
    }
}
