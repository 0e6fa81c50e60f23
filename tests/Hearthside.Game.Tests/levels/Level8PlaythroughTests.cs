/*
 * Plays level 8 with the autopilot on a seeded random source, then checks the unlock, the change
 * of character and three recorded actions.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class Level8PlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public Level8PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Autopilot_opens_the_safe_dresses_the_boy_turns_into_Super_Mum_dunks_Dad_and_completes_level_8()
    {
        using var scene = new RealGameplayScene(8);
        // A fixed seed makes the activities draw the same sequence in each run, so it must be set
        // before play begins.
        Hearthside.Game.Activities.ActivityRandom.Source = new Random(8);
        PrefStore.SetInt("unlockLevel", 8);
        var pilot = HeadlessPlaythrough.Play(scene.Runner, 600f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        Assert.Equal(9, PrefStore.GetInt("unlockLevel", 1));
        var g = Gameplay_Script_Handler.gsh!;
        // The pattern accepts either a cleared reference or one still held to a destroyed object.
        Assert.True(g.thirdPersonPlayer_Mother is null or { IsDestroyed: true }, "Mum became Super Mum");
        Assert.Contains(pilot.Steps, s => s.Contains("press scannerButton"));
        Assert.Contains(pilot.Steps, s => s.Contains("press SuperMumButton"));
        Assert.Contains(pilot.Steps, s => s.Contains("throw at TargetBoard"));
    }
}
