/*
 * Checks when a guide arrow that has timed out returns to the screen. A shared set-up builds a
 * car, its camera, a goal and a stage holding the guide, then runs until the timer has passed.
 * Each test moves the car, waits or closes the stage, and reads what the arrow view shows.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Tests.Scenes;

public sealed class GuideArrowLapseTests
{
    /// <summary>A driver at the origin with a guide to a goal 100 m east, run past the guide's timer.</summary>
    private static (HeadlessRunner Runner, GuideArrowView View, SceneObject Car, SceneObject Stage) Lapsed()
    {
        GameRun.Reset();
        var runner = new HeadlessRunner(new GameRuntime());
        var g = new SceneObject("Controller", null, active: false).AddComponent<Gameplay_Script_Handler>();
        var car = new SceneObject("Car");
        var view = new SceneObject("CarCam");
        view.AddComponent<Camera>();
        view.AddComponent<FollowCamera>().target = car.Transform;
        g.vehicleCam = view;
        var gate = new SceneObject("Gate").AddComponent<ControlModeGate>();
        gate.controller = g;
        var goal = new SceneObject("Goal");
        goal.Transform.Position = new Vector3(100, 0, 0);
        // Opened later, as the stages of a level are.
        var stage = new SceneObject("Stage", null, active: false);
        MarkerPrefabs.GuideArrow(stage, "ArrowToGoal", Vector3.Zero, goal);
        var arrow = MarkerPrefabs.GuideArrowView(new SceneObject("Hud"), gate);
        runner.Step();
        stage.SetActive(true);
        runner.Step();
        // Proves the guide was up before the wait, so that its absence later means it lapsed and
        // not that it never appeared.
        Assert.NotNull(arrow.Shown);
        runner.StepSeconds(15.5f);
        return (runner, arrow, car, stage);
    }

    [Theory]
    [InlineData(40f, false)]   // closing in on the goal: the guide stays away
    [InlineData(-10f, true)]   // driving away from it: the guide is back
    public void A_lapsed_guide_comes_back_only_when_the_player_strays(float drivenEast, bool shows)
    {
        var (runner, view, car, _) = Lapsed();
        // The drive is spread over 50 frames so the distance changes gradually: 40 is 0.8 a frame
        // and ends 60 from the goal, while -10 ends 110 away.
        for (var i = 0; i < 50; i++)
        {
            car.Transform.Position += new Vector3(drivenEast / 50f, 0, 0);
            runner.Step();
        }

        Assert.Equal(shows, view.Shown != null);
        Assert.Equal(shows, view.visual!.ActiveSelf);
    }

    [Fact]
    public void A_lapsed_guide_comes_back_when_the_player_gets_no_nearer()
    {
        var (runner, view, _, _) = Lapsed();
        runner.Step();
        Assert.Null(view.Shown);

        // The car has not moved, so only the stall time can bring the guide back; the extra half
        // second carries the run past it.
        runner.StepSeconds(GuideArrowView.StallSeconds + 0.5f);
        Assert.NotNull(view.Shown);
    }

    [Fact]
    public void A_lapsed_guide_is_done_with_once_its_goal_is_reached_or_its_stage_closes()
    {
        var (runner, view, car, stage) = Lapsed();
        // Five metres short counts as reaching the goal. The return to the origin and the wait
        // would otherwise bring the guide back, so its absence shows the goal stays done.
        car.Transform.Position = new Vector3(95, 0, 0);
        runner.Step();
        car.Transform.Position = Vector3.Zero;
        runner.StepSeconds(GuideArrowView.StallSeconds + 0.5f);
        Assert.Null(view.Shown);

        (runner, view, _, stage) = Lapsed();
        stage.SetActive(false);
        runner.StepSeconds(GuideArrowView.StallSeconds + 0.5f);
        Assert.Null(view.Shown);
    }
}
