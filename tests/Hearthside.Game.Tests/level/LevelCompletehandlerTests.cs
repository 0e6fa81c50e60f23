/*
 * Runs the end zone and the checkpoint gates against a loaded gameplay fixture, with bodies moved
 * by hand and time stepped explicitly. A body counts as having entered only once a step has run
 * after it was placed, so each move is followed by stepping before anything is asserted. The first
 * two tests follow the end zone from entry through celebration to the finished level, and the
 * third compares two kinds of gate that share one checkpoint manager.
 */
using Hearthside.Game.Level;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Level;

public sealed class LevelCompletehandlerTests
{
    /// <summary>
    /// The guiding arrow stays on only in level 3; in levels 1 and 2 entering the zone switches it
    /// off.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_end_zone_holds_the_player_and_completes_the_level_4_plus_1_seconds_later_once(int level, bool arrowStays)
    {
        using var fx = GameplayFixture.Create(selectedLevel: level, unlockLevel: level).PastLoading();
        var arrow = new SceneObject("Arrow");
        var zoneObject = Bodies.Zone("EndZone", new Vector3(0, 0, 60), new Vector3(2, 3, 2));
        zoneObject.AddComponent<MeshRenderer>();
        var effect = new SceneObject("Confetti", zoneObject, active: false);
        var end = zoneObject.AddComponent<LevelCompletehandler>();
        end.Arrow = arrow;
        fx.Controller.show_all_game_play_buttons();
        var walker = Bodies.Walker(new Vector3(0, 0, 60));
        fx.Runner.Step();
        // Kinematic from the first step inside, which is what holds the player in place during the
        // celebration.
        Assert.True(walker.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(zoneObject.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(arrowStays, arrow.ActiveSelf);

        fx.Runner.StepSeconds(2.5f);
        Assert.True(effect.ActiveSelf);
        Assert.False(fx.Controller.gp_2!.ActiveSelf);

        // A second entry starts the celebration again; the level still completes once.
        walker.Transform.Position = Bodies.Away;
        fx.Runner.Step(2);
        walker.Transform.Position = new Vector3(0, 0, 60);
        // Now 4.9 s and two steps after the first entry but only 2.4 s after the second.
        // Completion 0.2 s later therefore shows that the first entry's wait still runs and was
        // not restarted.
        fx.Runner.StepSeconds(2.4f);
        Assert.False(fx.Controller.level_complete!.ActiveSelf);
        fx.Runner.StepSeconds(0.2f);
        Assert.True(fx.Controller.level_complete.ActiveSelf);
        // Long enough for a wait begun by the second entry to end as well; had it completed the
        // level again, the unlock could have moved past level + 1.
        fx.Runner.StepSeconds(5f);
        Assert.Equal(level + 1, PrefStore.GetInt("unlockLevel", 1));
    }

    [Fact]
    public void The_kit_end_zone_marker_goes_out_when_the_player_walks_in()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 3, unlockLevel: 3).PastLoading();
        var end = Hearthside.Game.Scenes.Levels.LevelKit.EndZone(new SceneObject("LevelRoot"), "EndZone", new Vector3(0, 0, 60), null, active: true);
        var effect = end.SceneObject.GetChild(0);
        // Leaves out renderers under the effect, because the confetti is meant to show after entry
        // and would otherwise count as a marker still lit.
        bool MarkerDrawn() => end.SceneObject.GetComponentsInChildren<MeshRenderer>()
            .Any(r => r.Enabled && r.SceneObject.ActiveInHierarchy && !r.Transform.IsChildOf(effect.Transform));

        fx.Runner.Step();
        Assert.True(MarkerDrawn());
        Bodies.Walker(new Vector3(0, 0, 60));
        fx.Runner.Step();
        Assert.False(MarkerDrawn());
        fx.Runner.StepSeconds(3f);
        Assert.True(effect.ActiveSelf);
        Assert.False(MarkerDrawn());
    }

    [Fact]
    public void Gates_count_passes_the_chiming_one_only_for_the_player()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var course = new SceneObject("Course");
        var manager = course.AddComponent<checkPointManger>();
        var chiming = Bodies.Zone("Gate", new Vector3(0, 0, 80), new Vector3(3, 3, 1));
        chiming.Transform.SetParent(course.Transform);
        chiming.AddComponent<checkPointIActive>();
        var silent = Bodies.Zone("SilentGate", new Vector3(20, 0, 80), new Vector3(3, 3, 1));
        silent.Transform.SetParent(course.Transform);
        silent.AddComponent<CheckPointIsActive>();

        // An untagged car tries both gates: the chiming one stays up and counts nothing, while the
        // silent one switches off and brings the count to 1.
        var stranger = Bodies.Car(new Vector3(0, 0.6f, 80));
        stranger.Tag = "Untagged";
        fx.Runner.Step(2);
        Assert.True(chiming.ActiveSelf);
        stranger.Transform.Position = new Vector3(20, 0.6f, 80);
        fx.Runner.Step(2);
        Assert.False(silent.ActiveSelf);
        Assert.Equal(1, manager.currentCheckpoint);

        // Standing in the chiming gate counts nothing; walking on through its frame does.
        var walker = Bodies.Walker(new Vector3(0, 0, 79.7f));
        fx.Runner.Step(2);
        Assert.True(chiming.ActiveSelf);
        // Moves from 0.3 before the gate's centre at z = 80 to 0.3 behind it, so the pass is made
        // by crossing the middle.
        walker.Transform.Position = new Vector3(0, 0, 80.3f);
        fx.Runner.Step(2);
        Assert.False(chiming.ActiveSelf);
        Assert.Equal(2, manager.currentCheckpoint);
        // One line for each counted pass, so neither the refused car nor the wait in the gate
        // reached the manager.
        Assert.Equal(2, DebugLog.Lines.Count(l => l == "Function called from the script Check Point Manager"));
    }
}
