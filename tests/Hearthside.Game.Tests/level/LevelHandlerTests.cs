/*
 * Builds a small level by hand around LevelHandler and drives it frame by frame through a
 * HeadlessRunner. The nested Fixture makes the objects, fills in the handler's fields and exposes
 * them, so a test calls the handler, steps time and reads the scene state. The tests cover the
 * choice of start, the timed change from the mother to the fighter, the switch back to the start
 * point and the count of targets. A fixture must be built before anything else in a test, because
 * it resets the run state and creates the runtime the objects live in.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Tests.Level;

/// <summary>
/// Checks how LevelHandler starts a level, transforms the mother and counts targets down.
/// </summary>
public sealed class LevelHandlerTests
{
    /// <summary>A level with every object the handler indexes into, laid out as the gameplay scene has it.</summary>
    private sealed class Fixture
    {
        /// <summary>
        /// The three flags are copied to the handler and may be set together, which lets a test
        /// check their priority. With withController false, the static controller reference is null
        /// and Controller stays null.
        /// </summary>
        public Fixture(bool person = false, bool vehicle = false, bool shooting = false, bool withController = true)
        {
            // The reset and the new runtime come first because the scene objects below are created
            // without being handed a runtime.
            GameRun.Reset();
            Runtime = new GameRuntime();
            Runner = new HeadlessRunner(Runtime);
            // AddComponent runs before the handler's fields are filled in, so waking is held back
            // until the block ends. Without this the handler would start with no Player and no
            // flags. Its start choice is visible as soon as the constructor returns, with no step
            // needed.
            using (Runtime.DeferWake())
            {
                // The start point lies away from the mother at (1, 0, 2) and from the objects left
                // without a position, so an object found here must have been moved by the handler.
                Start = new SceneObject("Start").Transform;
                Start.Position = new Vector3(5, 0, 7);
                Start.Rotation = MathUtil.Euler(0, 90, 0);

                // The rig starts off, so finding it on proves a person start. Its children are
                // made in a fixed order: camera, effects, ring, mother. Keep that order, since the
                // handler finds objects by index.
                Rig = new SceneObject("MotherRig", active: false);
                Camera = new SceneObject("thirdPersonPlayerCam", Rig);
                Follow = Camera.AddComponent<FollowCamera>();
                // The empty target lets the transformation test see the moment when the camera is
                // given the fighter to follow.
                Follow.target = null;
                var effects = new SceneObject("Effects", Rig);
                EffectA = new SceneObject("EffectA", effects, active: false);
                EffectB = new SceneObject("EffectB", effects, active: false);
                Ring = new SceneObject("Ring", Rig, active: false);
                Mom = new SceneObject("Mother", Rig);
                Mom.Transform.Position = new Vector3(1, 0, 2);

                // The fighter is an inactive object outside the rig. The transformation moves it
                // and later makes a copy of it under the rig, which is what FighterCopy holds.
                Fighter = new SceneObject("SuperMum", active: false);
                new SceneObject("Cape", Fighter);

                MomControls = new SceneObject("MomControls", active: false);
                var buttons = new SceneObject("Buttons", MomControls);
                // Buttons 0 and 1 start on and 2 and 3 start off. The last two are the fight
                // buttons that the transformation has to turn on.
                for (var i = 0; i < 4; i++)
                {
                    new SceneObject("Button" + i, buttons, active: i < 2);
                }

                VehicleControls = new SceneObject("vehicleControls", active: false);
                Police = new SceneObject("policeVehicle", active: false);
                // The vehicle start is checked on this child and not on the parent, so it must
                // stay the first child of the police vehicle.
                new SceneObject("Body", Police);
                FpsPlayer = new SceneObject("FPSPlayer", active: false);
                FpsControls = new SceneObject("FPSControls", active: false);

                if (withController)
                {
                    var host = new SceneObject("Controller", active: false);
                    Controller = host.AddComponent<Gameplay_Script_Handler>();
                    // The three button objects start shown. A false ButtonsShown after
                    // StartTransform therefore means that the handler hid at least one of them.
                    Controller.gp_1 = new SceneObject("gp_1");
                    Controller.gp_2 = new SceneObject("gp_2");
                    Controller.gp_3 = new SceneObject("gp_3");
                    Gameplay_Script_Handler.gsh = Controller;
                }
                else
                {
                    // The reference is static and outlives a test, so it is cleared here;
                    // otherwise a controller from an earlier test could still be found.
                    Gameplay_Script_Handler.gsh = null;
                }

                var level = new SceneObject("Level");
                Handler = level.AddComponent<LevelHandler>();
                Handler.Player = Start;
                Handler.TotalTargets = 3;
                // Nine differs from the total of three on purpose: 3 after the start means the
                // handler counted afresh, and 9 means it left the scene value alone.
                Handler.RemainingTargets = 9;
                Handler.FighterMom = Fighter;
                Handler.SimpleMom = Mom;
                Handler.policeVehicle = Police;
                Handler.MomControls = MomControls;
                Handler.vehicleControls = VehicleControls;
                Handler.FPSPlayer = FpsPlayer;
                Handler.FPSControls = FpsControls;
                Handler.personLevel = person;
                Handler.vehicleLevel = vehicle;
                Handler.shootingLevel = shooting;
            }
        }

        public GameRuntime Runtime { get; }
        public HeadlessRunner Runner { get; }
        public Transform Start { get; }
        public SceneObject Rig { get; }
        public SceneObject Camera { get; }
        public FollowCamera Follow { get; }
        public SceneObject EffectA { get; }
        public SceneObject EffectB { get; }
        public SceneObject Ring { get; }
        public SceneObject Mom { get; }
        public SceneObject Fighter { get; }
        public SceneObject MomControls { get; }
        public SceneObject VehicleControls { get; }
        public SceneObject Police { get; }
        public SceneObject FpsPlayer { get; }
        public SceneObject FpsControls { get; }
        public Gameplay_Script_Handler? Controller { get; }
        public LevelHandler Handler { get; }

        /// <summary>
        /// Goes from MomControls through its one child, Buttons, to the button at index i, which
        /// must be 0 to 3.
        /// </summary>
        public SceneObject FightButton(int i) => MomControls.GetChild(0).GetChild(i);

        /// <summary>
        /// Needs a fixture built with a controller; without one, Controller is null and this
        /// throws.
        /// </summary>
        public bool ButtonsShown => Controller!.gp_1!.ActiveSelf && Controller.gp_2!.ActiveSelf && Controller.gp_3!.ActiveSelf;
    }

    [Theory]
    [InlineData(true, true, true, "shooting")]
    [InlineData(true, true, false, "shooting")]
    [InlineData(false, true, true, "person")]
    [InlineData(false, false, true, "vehicle")]
    [InlineData(false, false, false, "none")]
    public void The_first_flag_set_in_the_order_shooting_person_vehicle_picks_the_start(bool shooting, bool person, bool vehicle, string expected)
    {
        // The constructor takes person, vehicle, shooting, while the test data lists shooting,
        // person, vehicle, so the arguments are reordered here.
        var f = new Fixture(person, vehicle, shooting);

        // Comparing against a condition checks both directions: the chosen group must be on, and
        // the same line fails if a group that was not chosen is on.
        Assert.Equal(expected == "shooting", f.FpsControls.ActiveSelf);
        Assert.Equal(expected == "shooting", f.FpsPlayer.ActiveSelf);
        Assert.Equal(expected == "shooting", f.FpsPlayer.Transform.Position == f.Start.Position);
        Assert.Equal(expected == "person", f.Rig.ActiveSelf);
        Assert.Equal(expected == "person", f.MomControls.ActiveSelf);
        Assert.Equal(expected == "person", f.Mom.Transform.Position == f.Start.Position);
        Assert.Equal(expected == "vehicle", f.Police.ActiveSelf);
        Assert.Equal(expected == "vehicle", f.VehicleControls.ActiveSelf);
        Assert.Equal(expected == "vehicle", f.Police.GetChild(0).Transform.Position == f.Start.Position);

        // Person and shooting levels count their targets afresh; the others keep the scene value.
        Assert.Equal(expected is "shooting" or "person" ? 3 : 9, f.Handler.RemainingTargets);
    }

    [Fact]
    public void The_transformation_runs_its_steps_and_shows_the_fight_buttons_after_3_8_seconds()
    {
        // The samples below fall at about 1 s for the first effect, 2 s for the second, 3.6 s for
        // the copy, 3.76 s just before the buttons and 3.82 s just after them.
        var f = new Fixture(person: true);
        // Read before the call, because the mother is destroyed by the next step while her place
        // is still needed for the ring, the fighter and the copy.
        var momPlace = f.Mom.Transform.Position;

        f.Handler.StartTransform();
        Assert.False(f.ButtonsShown);
        Assert.True(f.Ring.ActiveSelf);
        Assert.Equal(momPlace, f.Ring.Transform.Position);
        Assert.Equal(momPlace + new Vector3(0, 0.3f, 0), f.Fighter.Transform.Position);
        f.Runner.Step();
        // Destruction is checked after a step and not straight after the call.
        Assert.True(f.Mom.IsDestroyed);
        Assert.False(f.EffectA.ActiveSelf);

        f.Runner.StepSeconds(1f);
        Assert.True(f.EffectA.ActiveSelf);
        Assert.False(f.EffectB.ActiveSelf);

        f.Runner.StepSeconds(1f);
        Assert.True(f.EffectB.ActiveSelf);
        // At 2 s both effects have begun but the copy does not exist yet, so the camera still has
        // nothing to follow.
        Assert.Null(f.Handler.FighterCopy);
        Assert.Null(f.Follow.target);

        f.Runner.StepSeconds(1.6f);
        Assert.True(f.EffectA.IsDestroyed);
        var copy = f.Handler.FighterCopy;
        Assert.NotNull(copy);
        // The copy must hang under the rig and be active in the hierarchy, although the fighter it
        // came from started inactive and outside the rig.
        Assert.Same(f.Rig, copy!.Parent);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(momPlace + new Vector3(0, 0.3f, 0), copy.Transform.Position);
        Assert.Same(copy.Transform, f.Follow.target);
        Assert.False(f.FightButton(2).ActiveSelf);
        Assert.False(f.ButtonsShown);

        // Total time is now about 3.76 s, still short of 3.8 s; the next 0.06 s crosses it. The
        // narrow pair of steps pins the delay from both sides.
        f.Runner.StepSeconds(0.16f);
        Assert.False(f.FightButton(3).ActiveSelf);
        f.Runner.StepSeconds(0.06f);
        Assert.True(f.FightButton(2).ActiveSelf);
        Assert.True(f.FightButton(3).ActiveSelf);
        Assert.True(f.ButtonsShown);
    }

    [Fact]
    public void A_second_transformation_is_ignored_and_a_switch_afterwards_places_the_fighter()
    {
        var f = new Fixture(person: true);
        f.Handler.StartTransform();
        // Four seconds is longer than the 3.8 s sequence, so the copy exists and the buttons are
        // shown before the second call.
        f.Runner.StepSeconds(4f);
        var copy = f.Handler.FighterCopy!;
        // Clearing the log here means the message found below can come only from the second call.
        DebugLog.Reset();

        f.Handler.StartTransform();
        f.Runner.StepSeconds(4f);
        Assert.Same(copy, f.Handler.FighterCopy);
        // The original fighter is outside the rig, so a single match among the rig's children
        // means that no second copy was added.
        Assert.Single(f.Rig.Transform.Children, t => t.SceneObject.Name.StartsWith("SuperMum", StringComparison.Ordinal));
        Assert.Contains(DebugLog.Lines, l => l.Contains("already transformed", StringComparison.Ordinal));

        // The police vehicle is turned on and the targets set to 0 so that SwitchEngine has to
        // change both; otherwise the checks below would pass without it.
        f.Police.SetActive(true);
        f.Handler.RemainingTargets = 0;
        f.Handler.SwitchEngine();
        Assert.Equal(f.Start.Position, copy.Transform.Position);
        Assert.False(f.Police.ActiveSelf);
        Assert.Equal(3, f.Handler.RemainingTargets);
    }

    [Fact]
    public void The_transformation_runs_without_a_gameplay_controller()
    {
        // With no controller the sequence must still reach its end, shown by button 3 coming on
        // and by the copy being there.
        var f = new Fixture(person: true, withController: false);
        f.Handler.StartTransform();
        f.Runner.StepSeconds(4f);
        Assert.True(f.FightButton(3).ActiveSelf);
        Assert.NotNull(f.Handler.FighterCopy);
    }

    [Fact]
    public void The_last_target_down_ends_the_fight()
    {
        var f = new Fixture(person: true);
        var manager = new SceneObject("GameManager").AddComponent<GameManager>();
        // The manager is assigned after the handler has started, so the handler has to use the
        // field at the time of the kill.
        f.Handler.gameManager = manager;

        // A person start has set the count to 3, so two kills leave 1 and the fight goes on; the
        // third reaches 0 and sets ended on the manager.
        f.Handler.EnemyKilled();
        f.Handler.EnemyKilled();
        Assert.False(manager.ended);
        f.Handler.EnemyKilled();
        Assert.Equal(0, f.Handler.RemainingTargets);
        Assert.True(manager.ended);
    }
}
