/*
 * Builds the level 8 props in a headless runtime and judges them by what a player would see
 * happen. The first test assembles ground, HUD buttons, camera rig and LevelHandler by hand,
 * presses the buttons and counts balloon hits through a probe on the target board. Its order
 * matters: the scene is built with waking deferred, balloons are grabbed, Super Mum is
 * transformed, and only then can she throw, refill and squirt. The second test needs the props
 * alone and compares the splash's direction and place with the seat.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.Scenes.Prefabs;

namespace Hearthside.Game.Tests.Level;

public sealed class Level8PropsTests
{
    /// <summary>
    /// Sits on the target board itself, so a hit is counted from the trigger event and not from
    /// anything the level reports about it.
    /// </summary>
    private sealed class BoardProbe : ScriptComponent
    {
        public int Balloons;

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag(WaterBalloonPrefab.BalloonTag))
            {
                Balloons++;
            }
        }
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(5.5f)]
    [InlineData(6.8f)]
    public void Super_Mum_left_in_the_rig_throws_a_balloon_from_the_button_into_the_dunk_tank_target(float distance)
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        var runner = new HeadlessRunner(rt);
        // The handler is static and could survive from an earlier test in the same process;
        // cleared, this level runs without a gameplay controller.
        Hearthside.Game.Core.Gameplay_Script_Handler.gsh = null;
        LevelHandler handler;
        Level8Props props;
        Button throwButton, squirtButton, grabButton;
        SceneObject rig;
        Camera cam;
        // Waking waits until the block ends, because LevelHandler is added before its references
        // are set and its buttons are wired.
        using (rt.DeferWake())
        {
            var level = new SceneObject("Level8");
            var ground = new SceneObject("Ground", level);
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);

            var canvas = new SceneObject("Hud");
            canvas.AddComponent<Canvas>();
            var controls = new SceneObject("MomControls", canvas);
            var actions = new SceneObject("Actions", controls);
            actions.AddComponent<RectTransform>().Fill();
            Button MakeButton(string name, int i, bool active)
            {
                var b = new SceneObject(name, actions, active);
                // Slots are 120 apart and the buttons 100 wide (Run at -100, Jump at -220, Throw
                // at -340), so a gap of 20 keeps a click on one from landing on its neighbour.
                b.AddComponent<RectTransform>().Place(new Vector2(1, 1), new Vector2(-100 - (i * 120), -100), new Vector2(100, 100), new Vector2(0.5f, 0.5f));
                b.AddComponent<Image>();
                return b.AddComponent<Button>();
            }

            MakeButton("Run", 0, true);
            MakeButton("Jump", 1, true);
            throwButton = MakeButton("Throw", 2, false);
            squirtButton = MakeButton("Squirt", 3, false);
            grabButton = MakeButton("GrabBalloons", 4, true);

            props = Level8Props.Build(level, Vector3.Zero, 0f, throwButton.SceneObject);
            props.TargetBoard.AddComponent<BoardProbe>();

            rig = new SceneObject("MotherRig");
            cam = new SceneObject("thirdPersonPlayerCam", rig).AddComponent<Camera>();
            var effects = new SceneObject("Effects", rig);
            new SceneObject("A", effects, active: false);
            new SceneObject("B", effects, active: false);
            new SceneObject("Ring", rig, active: false);
            var mom = new SceneObject("Mother", rig);

            handler = level.AddComponent<LevelHandler>();
            handler.SimpleMom = mom;
            handler.FighterMom = props.FighterMom;
            handler.MomControls = controls;
            FightButtons.Wire(handler, throwButton, squirtButton);
            FightButtons.WirePickup(handler, grabButton, FighterMomPrefab.Balloons);
        }

        runner.Step();
        // Balloons are grabbed before the fighter's copy is in play, yet the full count and a
        // visible throw button are expected of her afterwards.
        runner.Click(grabButton);
        handler.StartTransform();
        runner.StepSeconds(4f);
        var fighter = handler.FighterCopy!;
        Assert.True(fighter.ActiveInHierarchy);
        Assert.Equal("Player", fighter.Tag);
        Assert.True(throwButton.SceneObject.ActiveSelf);

        // Stand the fighter in front of the board, the walking camera behind her looking 16 degrees down.
        var board = props.TargetBoard.Transform.Position;
        // She stands 0.3 to the side of the board's centre, so the throw has to hit without being
        // lined up exactly.
        fighter.Transform.Position = new Vector3(board.X - 0.3f, 0f, board.Z - distance);
        cam.Transform.Position = fighter.Transform.Position + new Vector3(0, 2.8f, -4.4f);
        cam.Transform.Rotation = MathUtil.Euler(16, 0, 0);
        // Guards the set-up: the board's lower part must lie above her head, so a level throw
        // could not pass the test.
        Assert.True(fighter.Transform.Position.Y + 1.8f < board.Y - 0.5f);

        var player = fighter.GetComponent<PlayerScript>()!;
        Assert.Equal(FighterMomPrefab.Balloons, player.throwObjectsLeft);
        runner.Click(throwButton);
        Assert.Equal(FighterMomPrefab.Balloons - 1, player.throwObjectsLeft);
        runner.StepSeconds(1.5f);

        // Exactly one: a miss would leave 0, and a balloon that set off the trigger twice would
        // give 2.
        Assert.Equal(1, props.TargetBoard.GetComponent<BoardProbe>()!.Balloons);
        Assert.DoesNotContain(rt.Roots, o => o.Name.StartsWith("WaterBalloon(", StringComparison.Ordinal) && !o.IsDestroyed);

        // Empties her hands and hides the button directly, so the next grab has to bring back both
        // the count and the button.
        player.throwObjectsLeft = 0;
        throwButton.SceneObject.SetActive(false);
        runner.Click(grabButton);
        Assert.Equal(FighterMomPrefab.Balloons, player.throwObjectsLeft);
        Assert.True(throwButton.SceneObject.ActiveSelf);

        runner.Click(squirtButton);
        Assert.True(fighter.Transform.Find("WaterPistol/Muzzle/Squirt")!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(215f)]
    public void The_splash_pours_down_from_the_bucket_onto_the_seat(float heading)
    {
        var rt = new GameRuntime();
        Level8Props props;
        using (rt.DeferWake())
        {
            props = Level8Props.Build(new SceneObject("Level8"), new Vector3(3, 0, -4), heading, null);
        }

        var splash = props.Splash.Transform;
        // A dot product above 0.95 allows about 18 degrees off straight down.
        Assert.True(Vector3.Dot(splash.Forward, -Vector3.UnitY) > 0.95f, $"splash sprays along {splash.Forward}");
        var seat = props.DadSeat.Transform.Position;
        // Measured on the ground plane only, since the height is compared separately; turned
        // headings and an off-centre origin would expose an offset left unrotated.
        var across = new Vector2(seat.X - splash.Position.X, seat.Z - splash.Position.Z).Length();
        Assert.True(seat.Y < splash.Position.Y && across < 0.3f, $"seat {seat} is not under the splash {splash.Position}");
    }
}
