/*
 * Checks which target the on-screen guide arrow leads to and for how long it stays up. Driving
 * builds a headless scene with a car at the origin, a follow camera aimed at it, and a stage that
 * holds a guide to a goal. It opens the stage and hands back the objects that each test then
 * moves, closes or swaps. The tests read the result from the view: Shown for the guide in force,
 * Goal for the thing it really leads to, and visual for whether an arrow is drawn.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Tests.Scenes;

public sealed class GuideArrowStepTests
{
    /// <summary>A driver at the origin and a stage, opened, with a guide to a goal 100 m east; <paramref name="more"/> builds the rest of the level.</summary>
    private static (HeadlessRunner Runner, GuideArrowView View, SceneObject Car, SceneObject Stage) Driving(Action? more = null)
    {
        GameRun.Reset();
        var runner = new HeadlessRunner(new GameRuntime());
        // The controller's object stays inactive; the test hands it just the vehicle camera, whose
        // FollowCamera target is the car.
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
        more?.Invoke();
        var arrow = MarkerPrefabs.GuideArrowView(new SceneObject("Hud"), gate);
        // One step runs with the stage still closed, then one with it open, so the view has to
        // pick up a guide that appears while it is already running.
        runner.Step();
        stage.SetActive(true);
        runner.Step();
        Assert.NotNull(arrow.Shown);
        return (runner, arrow, car, stage);
    }

    [Theory]
    [InlineData(40f)]   // closing in on the goal
    [InlineData(0f)]    // standing still
    [InlineData(-10f)]  // driving away from it
    public void The_guide_stays_up_for_the_whole_step(float drivenEast)
    {
        var (runner, view, car, _) = Driving();
        runner.StepSeconds(20f);
        for (var i = 0; i < 50; i++)
        {
            // The drive is spread over 50 steps: 40 moves the car 0.8 m a step and ends 60 m short
            // of the goal, while -10 ends 110 m from it.
            car.Transform.Position += new Vector3(drivenEast / 50f, 0, 0);
            runner.Step();
        }

        Assert.NotNull(view.Shown);
        Assert.True(view.visual!.ActiveSelf);
    }

    [Fact]
    public void The_guide_goes_when_its_stage_closes()
    {
        var (runner, view, _, stage) = Driving();
        stage.SetActive(false);
        runner.Step();

        Assert.Null(view.Shown);
        Assert.False(view.visual!.ActiveSelf);
    }

    [Fact]
    public void A_guide_to_a_basket_that_takes_nothing_yet_leads_to_the_thing_to_fetch()
    {
        SceneObject fetching = null!, basket = null!, near = null!;
        var (runner, view, _, stage) = Driving(() =>
        {
            fetching = new SceneObject("Fetching", null, active: false);
            basket = Shapes.Empty(fetching, "Basket", new Vector3(0, 0, 30));
            Shapes.Zone(basket, new Vector3(1.5f, 2f, 1.5f));
            var fetch = basket.AddComponent<FetchBasket>();
            near = Shapes.Empty(fetching, "Near", new Vector3(-15, 0, 0));
            Shapes.Zone(near, new Vector3(1f, 2f, 1f));
            var far = Shapes.Empty(fetching, "Far", new Vector3(60, 0, 0));
            Shapes.Zone(far, new Vector3(1f, 2f, 1f));
            // The farther item comes first in the array, so taking the first entry instead of the
            // nearest (15 m against 60 m) would fail the test.
            fetch.items = [far.AddComponent<FetchItem>(), near.AddComponent<FetchItem>()];
            MarkerPrefabs.GuideArrow(fetching, "ArrowToBasket", Vector3.Zero, basket);
        });
        // The first stage closes before the second opens, which leaves the basket's guide as the
        // one to show.
        stage.SetActive(false);
        fetching.SetActive(true);
        runner.StepSeconds(1f);

        // The basket's box is off until something is carried, yet the guide still leads, to the nearer thing.
        Assert.False(basket.GetComponent<BoxCollider>()!.Enabled);
        Assert.Same(basket, view.Shown!.currentTarget);
        Assert.Same(near, view.Goal);
        Assert.True(view.visual!.ActiveSelf);
        // From the car at the origin the near item lies due west, a forward X of about -1; an
        // arrow turned to the basket itself, due north, would give about 0.
        Assert.True(Vector3.Transform(Vector3.UnitZ, view.Transform.Rotation).X < -0.5f, "the arrow does not turn to the thing to fetch");
    }
}
