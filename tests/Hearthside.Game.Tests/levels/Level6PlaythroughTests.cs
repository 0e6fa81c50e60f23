/*
 * Plays level 6 with the autopilot under a 420 second limit, then checks progress, the change of
 * character and the drive.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class Level6PlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public Level6PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Autopilot_takes_the_keys_to_Dad_buys_a_hose_waters_the_flowers_and_completes_level_6()
    {
        using var scene = new RealGameplayScene(6);
        PrefStore.SetInt("unlockLevel", 6);
        var runner = scene.Runner;
        var pilot = HeadlessPlaythrough.Play(runner, 420f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        Assert.Equal(7, PrefStore.GetInt("unlockLevel", 1));
        var g = Gameplay_Script_Handler.gsh!;
        Assert.Equal(2, g.levelTasks);
        // The controller keeps its reference to the dog's control object, which must end inactive.
        Assert.False(g.TP_Dog_control!.ActiveSelf, "Dad took over from the dog");
        // The final state does not record where the car went, so the hardware stop is proved from
        // the step log.
        Assert.Contains(pilot.Steps, s => s.Contains("drive to P_HardwareBay"));
        Assert.Equal(0f, g.fireSlider!.Value);
    }
}
