/*
 * Plays level 11 with the autopilot, within 420 seconds, and checks that the win unlocks level 12,
 * that both tasks were counted and that the book has left the scene.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class Level11PlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public Level11PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Autopilot_takes_the_book_to_school_wins_the_quiz_and_completes_level_11()
    {
        using var scene = new RealGameplayScene(11);
        PrefStore.SetInt("unlockLevel", 11);
        var pilot = HeadlessPlaythrough.Play(scene.Runner, 420f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        Assert.Equal(12, PrefStore.GetInt("unlockLevel", 1));
        var g = Gameplay_Script_Handler.gsh!;
        Assert.Equal(2, g.levelTasks);
        Assert.False(g.CurrentLevelRoot!.Transform.Find("MathsBook")!.SceneObject.ActiveSelf, "the book went with her");
        // An answer button was really pressed, so the quiz was not passed over.
        Assert.Contains(pilot.Steps, s => s.Contains("press Option"));
    }
}
