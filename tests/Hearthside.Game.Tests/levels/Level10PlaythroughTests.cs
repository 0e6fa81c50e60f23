/*
 * Plays level 10 from start to finish with the autopilot, within 600 seconds, then checks the
 * saved progress, the handler's state and the pilot's step log. The log matters because success
 * alone would not show which route was taken.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class Level10PlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public Level10PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Autopilot_rides_the_park_course_meets_Mum_drives_to_the_ice_cream_van_and_completes_level_10()
    {
        using var scene = new RealGameplayScene(10);
        PrefStore.SetInt("unlockLevel", 10);
        var pilot = HeadlessPlaythrough.Play(scene.Runner, 600f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        // Winning level 10 raises the stored unlock from the 10 set above to 11.
        Assert.Equal(11, PrefStore.GetInt("unlockLevel", 1));
        var g = Gameplay_Script_Handler.gsh!;
        Assert.Equal(2, g.levelTasks);
        Assert.False(g.Bicycle_control!.ActiveSelf, "the bike was left in the rack");
        // These steps prove that the offer was declined, the bike course ridden and the last
        // stretch driven.
        Assert.Contains(pilot.Steps, s => s.Contains("press NotNowButton"));
        Assert.Contains(pilot.Steps, s => s.Contains("ride to Gate6"));
        Assert.Contains(pilot.Steps, s => s.Contains("drive to EndZone_L10"));
    }
}
