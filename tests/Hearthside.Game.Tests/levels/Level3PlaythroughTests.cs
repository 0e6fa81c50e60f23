/*
 * Lets the autopilot play level 3 within 240 seconds, then checks the stored progress and the
 * agility course's own counter.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class Level3PlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public Level3PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Autopilot_greets_the_trainer_runs_every_gate_and_completes_level_3()
    {
        using var scene = new RealGameplayScene(3);
        PrefStore.SetInt("unlockLevel", 3);
        var runner = scene.Runner;
        var pilot = HeadlessPlaythrough.Play(runner, 240f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        // The value was set to 3 before the run, so neither it nor the fallback of 1 can pass for
        // completion.
        Assert.Equal(4, PrefStore.GetInt("unlockLevel", 1));
        var root = Gameplay_Script_Handler.gsh!.CurrentLevelRoot!;
        var course = root.Transform.Find("S3.1/Agility")!.SceneObject.GetComponent<checkPointManger>()!;
        // Unlocking level 4 says nothing about the gates, so the checkpoint index must have
        // reached 5 too.
        Assert.Equal(5, course.currentCheckpoint);
    }
}
