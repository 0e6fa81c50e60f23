/*
 * Lets the autopilot play level 1 in the real scene and checks that it succeeds, that level 2 is
 * then unlocked in the stored preferences, and that the countdown never ran out.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;

namespace Hearthside.Game.Tests.Level;

public sealed class Level1PlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public Level1PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Autopilot_plays_level_1_from_the_objective_to_the_complete_dialog()
    {
        using var scene = new RealGameplayScene(1);
        var runner = scene.Runner;
        var pilot = HeadlessPlaythrough.Play(runner, 400f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        Assert.Equal(2, PrefStore.GetInt("unlockLevel", 1));
        Assert.True(pilot.LowestCountdown > 0f);
    }
}
