/*
 * Drives level 4 to its end with the autopilot, then checks the unlock and two props that the
 * tasks switch.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class Level4PlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public Level4PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Autopilot_helps_Mum_fetches_the_carrots_feeds_the_cat_and_completes_level_4()
    {
        using var scene = new RealGameplayScene(4);
        PrefStore.SetInt("unlockLevel", 4);
        var runner = scene.Runner;
        var pilot = HeadlessPlaythrough.Play(runner, 300f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        // Completion has to raise the stored 4 to 5; an absent key would read as 1.
        Assert.Equal(5, PrefStore.GetInt("unlockLevel", 1));
        var root = Gameplay_Script_Handler.gsh!.CurrentLevelRoot!;
        // The props change in opposite directions: the carrot mesh must end hidden and the apron
        // shown, so an untouched scene cannot pass both.
        Assert.False(root.Transform.Find("VegStage/CarrotsMesh")!.SceneObject.ActiveSelf, "the carrots were pulled");
        Assert.True(root.Transform.Find("MumCooking/Apron")!.SceneObject.ActiveSelf, "Mum put her apron on");
    }
}
