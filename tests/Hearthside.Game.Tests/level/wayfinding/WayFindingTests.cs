/*
 * Checks wayfinding in three layers. WayGrid is tested as a bare search over blocked rectangles,
 * WayPlanner on small towns built from solids, roads and doors, and GuideTrail, the guide arrow
 * view and the compass as they follow a planned way during play. Ways are lists of ground points
 * in which a Vector2's Y is the world's Z. Exact routes depend on the grid, so most tests judge a
 * way by its length, its ends and whether it crosses a rectangle, using the two helpers at the
 * top.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Level.Wayfinding;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Level.Wayfinding;

public sealed class WayFindingTests
{
    /// <summary>Length of a way through its points.</summary>
    private static float Length(IReadOnlyList<Vector2> way)
    {
        // A way with fewer than two points has no legs and gives 0, which would satisfy an upper
        // limit on its own; tests therefore check the end point or a lower limit too.
        var s = 0f;
        for (var i = 1; i < way.Count; i++)
        {
            s += Vector2.Distance(way[i - 1], way[i]);
        }

        return s;
    }

    /// <summary>Whether a way passes over the rectangle anywhere (sampled every 5 cm).</summary>
    private static bool Crosses(IReadOnlyList<Vector2> way, Vector2 min, Vector2 max)
    {
        for (var i = 1; i < way.Count; i++)
        {
            // The added 1 keeps n above zero, so two equal points do not divide by zero. A leg of
            // 0.12 m gives n = 3, four samples 4 cm apart.
            var n = (int)(Vector2.Distance(way[i - 1], way[i]) / 0.05f) + 1;
            for (var k = 0; k <= n; k++)
            {
                var p = Vector2.Lerp(way[i - 1], way[i], k / (float)n);
                // The bounds are strict, so a way running exactly along an edge does not count as
                // crossing.
                if (p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y)
                {
                    return true;
                }
            }
        }

        return false;
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(16f)]
    public void The_way_goes_round_a_wall_and_not_through_it(float wallLength)
    {
        var grid = new WayGrid(new Vector2(-20, -20), new Vector2(20, 20), 0.5f);
        var (lo, hi) = (new Vector2(-wallLength / 2f, -0.2f), new Vector2(wallLength / 2f, 0.2f));
        // The wall is blocked with 0.35 of clearance, while the crossing check below uses 0.3,
        // leaving 5 cm of play.
        grid.Block(lo, hi, 0.35f);

        var way = grid.FindPath(new Vector2(0, -5), new Vector2(0, 5));

        // The ends must be the exact points asked for, not the centres of the cells they fall in.
        Assert.Equal(new Vector2(0, -5), way[0]);
        Assert.Equal(new Vector2(0, 5), way[^1]);
        Assert.False(Crosses(way, lo - new Vector2(0.3f), hi + new Vector2(0.3f)));
        // Round the nearer end of the wall: about the two diagonals to it and no more.
        var round = 2f * MathF.Sqrt((wallLength * wallLength / 4f) + 25f);
        // For the wall of 8 the two diagonals come to 2 * sqrt(16 + 25), about 12.8, and for 16 to
        // about 18.9. The 3.5 on top covers the clearance and the steps of the grid.
        Assert.True(Length(way) >= round && Length(way) <= round + 3.5f, $"{Length(way)} against {round}: {string.Join(" ", way)}");
    }

    [Fact]
    public void A_goal_walled_in_is_come_as_near_to_as_can_be()
    {
        var grid = new WayGrid(new Vector2(-20, -20), new Vector2(20, 20), 0.5f);
        // A closed box round the goal.
        grid.Block(new Vector2(3, 3), new Vector2(7, 3.2f), 0f);
        grid.Block(new Vector2(3, 6.8f), new Vector2(7, 7), 0f);
        grid.Block(new Vector2(3, 3), new Vector2(3.2f, 7), 0f);
        grid.Block(new Vector2(6.8f, 3), new Vector2(7, 7), 0f);

        // The goal cannot be reached, but the search must still return a way, ending at the
        // nearest place it can get to.
        var way = grid.FindPath(new Vector2(-5, -5), new Vector2(5, 5));

        Assert.False(Crosses(way, new Vector2(3, 3), new Vector2(7, 7)));
        // The box's outside is 2 from the goal at the middle of a side and about 2.8 at a corner,
        // so this range means stopping close outside it.
        Assert.InRange(Vector2.Distance(way[^1], new Vector2(5, 5)), 1.5f, 3.5f);
    }

    /// <summary>A wall across the town from x = -10 to 10 at z = 0, with a door in its middle when asked.</summary>
    private static GameRuntime WalledTown(bool door)
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        // Only the constructor's effect on the runtime is wanted here; callers that need to step
        // make a runner of their own.
        new HeadlessRunner(rt);
        // The west wall covers x from -10 to -1.2 and the east wall 1.2 to 10. The gap of 2.4
        // between them takes either the door or a middle piece that fills it exactly.
        var west = Shapes.Solid(new SceneObject("Town"), "WallWest", new Vector3(-5.6f, 1.5f, 0), new Vector3(8.8f, 3f, 0.3f), Palette.Mat(Color.White));
        Shapes.Solid(west.Transform.Parent!.SceneObject, "WallEast", new Vector3(5.6f, 1.5f, 0), new Vector3(8.8f, 3f, 0.3f), Palette.Mat(Color.White));
        if (door)
        {
            BuildingPrefabs.Door(west.Transform.Parent!.SceneObject, "Door", new Vector3(-0.6f, 0, 0), 0f);
        }
        else
        {
            Shapes.Solid(west.Transform.Parent!.SceneObject, "WallMiddle", new Vector3(0, 1.5f, 0), new Vector3(2.4f, 3f, 0.3f), Palette.Mat(Color.White));
        }

        return rt;
    }

    /// <summary>
    /// Straight through is 8 m. Round an end at x = 10 is at least 2 * sqrt(100 + 16), about 21.5,
    /// so the required 20 cannot be met by a way that slips through the wall.
    /// </summary>
    [Theory]
    [InlineData(false, 12f)]
    [InlineData(true, 0f)]
    public void On_foot_the_way_goes_through_a_door_or_round_the_wall_end(bool door, float detourAtLeast)
    {
        var rt = WalledTown(door);

        var way = WayPlanner.Plan(rt, new Vector2(0, -4), new Vector2(0, 4), null, driving: false);

        Assert.Equal(new Vector2(0, 4), way[^1]);
        Assert.True(Length(way) >= 8f + detourAtLeast && Length(way) <= (door ? 9f : 40f), $"{Length(way)}: {string.Join(" ", way)}");
        if (!door)
        {
            Assert.False(Crosses(way, new Vector2(-10, -0.15f), new Vector2(10, 0.15f)));
        }
    }

    [Fact]
    public void By_car_the_way_keeps_to_the_road_round_the_corner_of_a_lawn()
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        new HeadlessRunner(rt);
        var town = new SceneObject("Town");
        // An L of road: along z = 0 from x = 0 to 60, then up x = 60 to z = 60; a lawn in the corner.
        Shapes.Part(town, "MainStreet", PrimitiveMesh.Cube, new Vector3(30, 0.01f, 0), new Vector3(66, 0.02f, 6), Palette.Mat(Color.White), isStatic: true);
        Shapes.Part(town, "SideRoad", PrimitiveMesh.Cube, new Vector3(60, 0.01f, 30), new Vector3(6, 0.02f, 66), Palette.Mat(Color.White), isStatic: true);
        // The lawn is not built; it is only the area between the roads, kept 1 m clear of their
        // edges at 3 and 57 so that cutting the bend a little is allowed.
        var lawn = (new Vector2(4, 4), new Vector2(56, 60));

        var drive = WayPlanner.Plan(rt, new Vector2(0, 0), new Vector2(60, 58), null, driving: true);
        // The same trip on foot is the counter-check: it must cut across, which shows that keeping
        // to the road comes from driving and not from the town's layout.
        var walk = WayPlanner.Plan(rt, new Vector2(0, 0), new Vector2(60, 58), null, driving: false);

        Assert.False(Crosses(drive, lawn.Item1, lawn.Item2));
        Assert.True(Crosses(walk, lawn.Item1, lawn.Item2));
    }

    [Fact]
    public void By_car_benches_and_low_beds_are_driven_round_which_a_walker_hops()
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        new HeadlessRunner(rt);
        var bed = Shapes.Solid(new SceneObject("Park"), "FlowerBed", new Vector3(0, 0.25f, 0), new Vector3(12f, 0.5f, 1f), Palette.Mat(Color.White));
        // This mark makes the difference between the two plans: a walker may pass over the bed,
        // while a car treats it as an obstacle.
        bed.AddComponent<Jumpable>();

        var drive = WayPlanner.Plan(rt, new Vector2(0, -8), new Vector2(0, 8), null, driving: true);
        var walk = WayPlanner.Plan(rt, new Vector2(0, -8), new Vector2(0, 8), null, driving: false);

        Assert.False(Crosses(drive, new Vector2(-6, -0.5f), new Vector2(6, 0.5f)));
        // Two points are just start and goal, so the walker's way runs straight over the bed.
        Assert.Equal(2, walk.Count);
    }

    [Fact]
    public void The_trail_plans_once_along_the_way_and_again_when_the_player_strays()
    {
        var rt = WalledTown(door: false);
        var runner = new HeadlessRunner(rt);
        var trail = new SceneObject("Trail").AddComponent<GuideTrail>();
        var walker = Bodies.Walker(new Vector3(0, 0, -4));
        var goal = new SceneObject("Goal");
        goal.Transform.Position = new Vector3(0, 0, 4);
        runner.Step();

        trail.Follow(walker, goal, driving: false);
        Assert.Equal(1, trail.Plans);
        Assert.True(trail.MarksShown > 3);
        // Copied, so that the loop keeps walking the first plan whatever the trail does to its own
        // route meanwhile.
        var way = trail.Route.ToArray();
        for (var i = 1; i < way.Length; i++)
        {
            // Walked along the way: no new plan.
            walker.Transform.Position = new Vector3(way[i].X, 0, way[i].Y);
            // Gives the trail as much time to plan again as it gets after the stray below, so the
            // unchanged count is not merely a matter of asking too soon.
            runner.StepSeconds(1.2f);
            trail.Follow(walker, goal, driving: false);
        }

        Assert.Equal(1, trail.Plans);

        // Far from any way between the start and the goal round the wall's ends, so the old route
        // no longer serves.
        walker.Transform.Position = new Vector3(-18, 0, -12);
        runner.StepSeconds(1.2f);
        trail.Follow(walker, goal, driving: false);
        Assert.Equal(2, trail.Plans);
        // The new way starts where the player stands now and does not lead back to the old one.
        Assert.Equal(new Vector2(-18, -12), trail.Route[0]);
    }

    [Fact]
    public void A_step_without_a_guide_of_its_own_is_pointed_at_by_the_view_and_its_way_drawn()
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        var runner = new HeadlessRunner(rt);
        // Created inactive, so the controller does not wake and run its own start-up; the gate and
        // view only need the fields set on it here.
        var g = new SceneObject("Controller", null, active: false).AddComponent<Gameplay_Script_Handler>();
        var walker = Bodies.Walker(Vector3.Zero);
        var cam = new SceneObject("Cam");
        cam.AddComponent<Camera>();
        cam.AddComponent<Hearthside.Game.Packages.FollowCamera>().target = walker.Transform;
        cam.Transform.Position = new Vector3(0, 3, -5);
        g.thirdPersonPlayerCam = cam;
        var gate = new SceneObject("Gate").AddComponent<Hearthside.Game.Scenes.Ui.ControlModeGate>();
        gate.controller = g;
        g.thirdPersonPlayer_father = walker;
        var view = MarkerPrefabs.GuideArrowView(new SceneObject("World"), gate);
        // The stage starts switched off so that the view is first seen with nothing to point at,
        // and then reacts to a step that opens during play.
        var stage = new SceneObject("Stage", null, active: false);
        var spot = Shapes.Empty(stage, "Spot", new Vector3(12, 0, 6));
        Shapes.Zone(spot, new Vector3(1.5f, 2f, 1.5f));
        spot.AddComponent<BeatMark>();
        runner.Step();
        Assert.Null(view.Shown);

        stage.SetActive(true);
        runner.StepSeconds(1f);

        // No guide arrow was placed for this step, so the view must fall back on its own stepGuide
        // and aim it at the marked zone.
        Assert.Same(view.stepGuide, view.Shown);
        Assert.Same(spot, view.Shown!.currentTarget);
        Assert.True(view.trail!.MarksShown > 0);

        // The step done: its zone switches off, and the guide with it.
        stage.SetActive(false);
        runner.StepSeconds(1f);
        Assert.Null(view.Shown);
        // Marks must go along with the guide, or a trail to a finished step would stay on the
        // ground.
        Assert.Equal(0, view.trail.MarksShown);
    }

    [Fact]
    public void Round_a_wall_the_arrow_and_the_compass_turn_to_the_trails_next_point()
    {
        var rt = WalledTown(door: false);
        var runner = new HeadlessRunner(rt);
        var g = new SceneObject("Controller", null, active: false).AddComponent<Gameplay_Script_Handler>();
        var walker = Bodies.Walker(new Vector3(0, 0, -4));
        var cam = new SceneObject("Cam");
        cam.AddComponent<Camera>();
        cam.AddComponent<Hearthside.Game.Packages.FollowCamera>().target = walker.Transform;
        // The view and compass depend on the player's camera and body, so these are set before
        // either of them is built.
        g.thirdPersonPlayerCam = cam;
        g.thirdPersonPlayer_father = walker;
        var gate = new SceneObject("Gate").AddComponent<Hearthside.Game.Scenes.Ui.ControlModeGate>();
        gate.controller = g;
        var hud = new SceneObject("Hud");
        var view = MarkerPrefabs.GuideArrowView(hud, gate);
        var compass = new SceneObject("Compass", hud).AddComponent<Hearthside.Game.Scenes.Ui.RouteCompass>();
        compass.guide = view;
        var stage = new SceneObject("Stage", null, active: false);
        var goal = Shapes.Empty(stage, "Goal", new Vector3(0, 0, 4));
        Shapes.Zone(goal, new Vector3(1.5f, 2f, 1.5f));
        // This step brings a guide of its own, aimed straight at the goal behind the wall; the
        // trail has to correct that aim.
        MarkerPrefabs.GuideArrow(stage, "ArrowToGoal", walker.Transform.Position, goal);
        runner.Step();
        stage.SetActive(true);
        runner.StepSeconds(1f);

        Assert.True(view.visual!.ActiveSelf);
        var next = view.trail!.AimPoint(goal.Transform.Position);
        Assert.Equal(next, view.Aim);
        // Turns the model's forward axis by its rotation to get the way it points; height is
        // dropped below, since only the heading counts.
        var way = Vector3.Transform(Vector3.UnitZ, view.Transform.Rotation);
        var toNext = next - view.Transform.Position;
        var (pointed, wanted) = (Vector2.Normalize(new Vector2(way.X, way.Z)), Vector2.Normalize(new Vector2(toNext.X, toNext.Z)));
        // Within the arrow's tip towards the camera (see the facing tests).
        Assert.True(Vector2.Dot(pointed, wanted) > MathF.Cos(25f * MathUtil.Deg2Rad), $"the arrow points {pointed}, the trail goes on {wanted}");
        // Round the wall's end, not through it at the goal; and the compass shows the same way.
        Assert.True(MathF.Abs(pointed.X) > 0.5f, $"the arrow points {pointed}, through the wall");
        // The expected direction is worked out from the walker and the camera's forward,
        // independently of the arrow, so both displays are held to the same next point.
        Assert.Equal(Hearthside.Game.Scenes.Ui.RouteCompass.DirectionIndex(cam.Transform.Forward, next - walker.Transform.Position), compass.Shown);
    }

    [Fact]
    public void A_guide_to_a_basket_that_takes_nothing_yet_gives_way_to_the_thing_to_fetch()
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        var runner = new HeadlessRunner(rt);
        var g = new SceneObject("Controller", null, active: false).AddComponent<Gameplay_Script_Handler>();
        var walker = Bodies.Walker(Vector3.Zero);
        var cam = new SceneObject("Cam");
        cam.AddComponent<Camera>();
        cam.AddComponent<Hearthside.Game.Packages.FollowCamera>().target = walker.Transform;
        g.thirdPersonPlayerCam = cam;
        var gate = new SceneObject("Gate").AddComponent<Hearthside.Game.Scenes.Ui.ControlModeGate>();
        gate.controller = g;
        var stage = new SceneObject("Stage", null, active: false);
        // Bench and bags stand 20 m from the walker on opposite sides, so distance cannot decide
        // between them; only what each can take or give does.
        var bench = Shapes.Empty(stage, "Bench", new Vector3(-20, 0, 0));
        var box = Shapes.Zone(bench, new Vector3(1.5f, 2f, 1.5f));
        var bags = Shapes.Empty(stage, "Bags", new Vector3(20, 0, 0));
        Shapes.Zone(bags, new Vector3(1f, 2f, 1f));
        bags.AddComponent<FetchItem>();
        MarkerPrefabs.GuideArrow(stage, "ArrowHome", Vector3.Zero, bench);
        var view = MarkerPrefabs.GuideArrowView(new SceneObject("World"), gate);
        runner.Step();
        stage.SetActive(true);
        runner.StepSeconds(1f);
        Assert.Same(bench, view.Shown!.currentTarget);

        // The first load is in: the bench takes nothing until the next is carried.
        box.Enabled = false;
        runner.StepSeconds(1f);

        // The step's own arrow is passed over for the view's stepGuide, now aimed at the bags to
        // fetch.
        Assert.Same(view.stepGuide, view.Shown);
        Assert.Same(bags, view.Shown!.currentTarget);
    }

    /// <summary>
    /// The shifts place the gap's edges at different offsets from the grid's cells; a search that
    /// closed partly covered cells too readily would lose the gap at some of them.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false, 0.1f)]   // a doorway on foot
    [InlineData(1.4f, false, 0.27f)]
    [InlineData(4f, true, 0.1f)]      // the car wash's way in by car
    [InlineData(4f, true, 0.6f)]
    public void A_gap_just_wide_enough_stays_open_wherever_it_falls_on_the_grid(float gap, bool driving, float shift)
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        new HeadlessRunner(rt);
        var town = new SceneObject("Town");
        var half = gap / 2f;
        // The centres are set so that the walls end exactly at the gap: with 1.4 and a shift of
        // 0.1 the opening runs from -0.6 to 0.8.
        Shapes.Solid(town, "WallWest", new Vector3(shift - half - 10f, 1.5f, 0), new Vector3(20f, 3f, 0.3f), Palette.Mat(Color.White));
        Shapes.Solid(town, "WallEast", new Vector3(shift + half + 10f, 1.5f, 0), new Vector3(20f, 3f, 0.3f), Palette.Mat(Color.White));

        var way = WayPlanner.Plan(rt, new Vector2(shift, -8), new Vector2(shift, 8), null, driving);

        Assert.Equal(new Vector2(shift, 8), way[^1]);
        // Straight through is 16 m, and going round a 20 m wall would take more than 40, so 17
        // leaves room only for small bends.
        Assert.True(Length(way) < 17f, $"the way went round: {string.Join(" ", way)}");
    }

    [Fact]
    public void A_way_that_stopped_short_is_planned_again_once_the_player_reaches_its_end()
    {
        var rt = WalledTown(door: true);
        var runner = new HeadlessRunner(rt);
        var trail = new SceneObject("Trail").AddComponent<GuideTrail>();
        var walker = Bodies.Walker(new Vector3(0, 0, -4));
        var goal = new SceneObject("Goal");
        goal.Transform.Position = new Vector3(0, 0, 4);
        // Shut for now: a wall across the whole way, where the door will be.
        var shut = Shapes.Solid(new SceneObject("Shut"), "Shut", new Vector3(0, 1.5f, 0), new Vector3(80f, 3f, 0.3f), Palette.Mat(Color.White));
        runner.Step();
        trail.Follow(walker, goal, driving: false);
        var end = trail.Route[^1];
        Assert.True(end.Y < 0f, "the first way ends before the wall");

        // Opens the way while goal and player stay within the old plan: the player stands at its
        // very end and has not strayed, so arriving there is what must bring the second plan.
        shut.SetActive(false);
        walker.Transform.Position = new Vector3(end.X, 0, end.Y);
        runner.StepSeconds(1.2f);
        trail.Follow(walker, goal, driving: false);

        Assert.Equal(2, trail.Plans);
        // Ending exactly on the goal shows that the new plan goes through the door and does not
        // merely repeat the short one.
        Assert.Equal(new Vector2(0, 4), trail.Route[^1]);
    }
}
