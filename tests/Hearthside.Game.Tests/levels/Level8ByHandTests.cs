/*
 * Plays level 8 to a chosen moment with the autopilot, then lets the test take over the input. Two
 * tests look at the view: its heading after the opening, and whether the board is in sight while
 * Mum aims. The other two work the balloon stall, once for throwing everything and refilling, once
 * for passing it before the costume is on. PlayUntilBalloons supplies the thrower for the aiming
 * and throwing tests, and SplashShowing tells when a balloon has landed.
 */
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.Scenes.Prefabs;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Levels;

/// <summary>Level 8 by hand: the opening leaves the view behind Mum, and the balloon throwing shows its flight's end, its count and the board, and never runs out for good.</summary>
public sealed class Level8ByHandTests
{
    /// <summary>Lets the autopilot play until Super Mum's balloons number <paramref name="left"/>, then stops it.</summary>
    private static PlayerScript PlayUntilBalloons(HeadlessRunner runner, int left)
    {
        // The count must equal the wanted number exactly while the throw button is there. Asking
        // for the full number stops before the first throw; asking for one less lets the autopilot
        // throw once.
        var pilot = new LevelAutopilot(runner.Runtime, null);
        PlayerScript? thrower = null;
        for (var i = 0; i < 8000 && thrower == null; i++)
        {
            pilot.Tick();
            runner.Step();
            thrower = runner.Runtime.FindAll<PlayerScript>().FirstOrDefault(p => p.SceneObject.ActiveInHierarchy && p.throwObjectsLeft == left && ThrowingPilot.ThrowButton() != null);
        }

        Assert.NotNull(thrower);
        // Clears the walking axes and the right stick, so nothing the autopilot held keeps moving
        // or aiming her during the test's own steps.
        runner.Input.OverrideAxis("Vertical", null);
        runner.Input.OverrideAxis("Horizontal", null);
        runner.Input.RightStick = Vector2.Zero;
        return thrower!;
    }

    /// <summary>
    /// Looks only at root objects whose name starts with the prefix, so a splash parented under
    /// something else would not be seen.
    /// </summary>
    private static bool SplashShowing(HeadlessRunner runner) =>
        runner.Runtime.Roots.Any(o => o.Name.StartsWith("BalloonSplash", StringComparison.Ordinal) && o.ActiveInHierarchy && !o.IsDestroyed);

    [Fact]
    public void The_view_starts_behind_mum_after_the_opening()
    {
        using var scene = new RealGameplayScene(8);
        var mum = AutopilotHandOver.Walker(scene.Runner);
        scene.Runner.Step(2);
        var cam = Camera.Main!;
        // Dropping y compares headings alone, so a camera tilted down at Mum is not penalised. A
        // dot product above 0.7 allows about 45 degrees between the two.
        var look = Vector3.Normalize(cam.Transform.Forward with { Y = 0 });
        var facing = Vector3.Normalize(mum.Transform.Forward with { Y = 0 });
        Assert.True(Vector3.Dot(look, facing) > 0.7f, $"the view looks {look} while Mum faces {facing}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_board_is_clear_of_every_panel_while_she_aims(int width, int height)
    {
        using var scene = new RealGameplayScene(8);
        var runner = scene.Runner;
        // Set before playing on, so the board's screen point and the panels' rectangles are both
        // read at the size under test.
        Screen.Width = width;
        Screen.Height = height;
        PlayUntilBalloons(runner, FighterMomPrefab.Balloons - 1);
        var board = runner.Runtime.FindAll<BucketDown>().Single().Transform.Position;
        var at = Camera.Main!.WorldToScreenPoint(board);
        // Z must be positive because a point behind the camera can still project to x and y within
        // the screen.
        Assert.True(at.Z > 0 && at.X > 0 && at.X < width && at.Y > 0 && at.Y < height, $"the board is off screen at {at}");
        // An image counts as a cover when it is active, more than 0.3 opaque and smaller than 40
        // percent of the screen. At 1280 by 720 that limit is 368,640 square pixels, so
        // full-screen images are left out.
        var over = runner.Runtime.FindAll<Image>()
            .Where(i => i.SceneObject.ActiveInHierarchy && i.Color.A > 0.3f && i.SceneObject.GetComponent<RectTransform>() is { } r && r.ScreenRect.Width * r.ScreenRect.Height < 0.4f * width * height)
            .FirstOrDefault(i => i.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Contains(new Vector2(at.X, at.Y)));
        Assert.True(over == null, $"{over?.Name} covers the board at {at}");
    }

    [Fact]
    public void Every_balloon_bursts_in_sight_the_count_goes_down_and_the_stall_hands_out_more()
    {
        using var scene = new RealGameplayScene(8);
        var runner = scene.Runner;
        var full = FighterMomPrefab.Balloons;
        var thrower = PlayUntilBalloons(runner, full);
        var count = runner.Runtime.FindAll<Text>().Single(t => t.Name == "BalloonsLeft");
        runner.Step(2);
        Assert.Equal(TextCatalog.Format("level8.balloonsLeft", full), count.Content);

        // Turned away from the board: every throw misses, and each must still be seen to land.
        thrower.Transform.Rotation = MathUtil.Euler(0, MathUtil.ToEuler(thrower.Transform.Rotation).Y + 180f, 0);
        // Here n is the number that should be left after the throw. With three balloons it would
        // run 2, 1, 0, and full - n would name them 1, 2, 3 in the message.
        for (var n = full - 1; n >= 0; n--)
        {
            runner.Tap(KeyCode.F, 2);
            Assert.Equal(n, thrower.throwObjectsLeft);
            Assert.True(runner.StepUntil(() => SplashShowing(runner), 200), $"balloon {full - n} landed unseen");
            // Waits for this splash to go, otherwise it could pass for the next balloon's landing.
            runner.StepUntil(() => !SplashShowing(runner), 200);
        }

        runner.Step(2);
        Assert.Equal(TextCatalog.Get("level8.balloonsOut"), count.Content);

        var grab = runner.Runtime.FindAll<Button>(includeInactive: true).Single(b => b.Name == "GrabBalloonsButton");
        // Sets her on the stall's zone with an empty hand, the state in which the grab button has
        // to appear and be pressable.
        thrower.Transform.Position = runner.Runtime.FindAll<MomTask3>(includeInactive: true).Single(t => t.Name == "MomTask3_Stall").Transform.Position + new Vector3(0, 0.05f, 0);
        Assert.True(runner.StepUntil(() => grab.SceneObject.ActiveInHierarchy && grab.Interactable, 100), "the stall offers no more balloons");
        runner.Tap(KeyCode.E, 2);
        // One press of E brings the count from zero back to the full number, not up by one.
        Assert.Equal(full, thrower.throwObjectsLeft);
        runner.Step(2);
        Assert.Equal(TextCatalog.Format("level8.balloonsLeft", full), count.Content);
    }

    [Fact]
    public void Passing_the_stall_before_the_tent_leaves_the_costume_card_to_be_pressed()
    {
        using var scene = new RealGameplayScene(8);
        var runner = scene.Runner;
        var pilot = new LevelAutopilot(runner.Runtime, null);
        // The party object carries the level's only LevelHandler. It is searched for while
        // inactive, because its switching on is what ends the autopilot's part.
        var party = runner.Runtime.FindAll<LevelHandler>(includeInactive: true).Single().SceneObject;
        for (var i = 0; i < 8000 && !party.ActiveInHierarchy; i++)
        {
            pilot.Tick();
            runner.Step();
        }

        Assert.True(party.ActiveInHierarchy);
        runner.Input.OverrideAxis("Vertical", null);
        runner.Input.OverrideAxis("Horizontal", null);
        runner.Step(5);
        var mum = runner.Runtime.FindAll<ThirdPersonController>().First(w => w.SceneObject.ActiveInHierarchy && w.AcceptsInput);
        // Moves Mum to the named zone's collider, stops her and runs 1.5 seconds so the zone can
        // react before the next move.
        void Place(string zone)
        {
            mum.Transform.Position = runner.Runtime.FindAll<BoxCollider>(includeInactive: true).First(b => b.Name == zone).Transform.Position + new Vector3(0, 0.05f, 0);
            mum.Body!.Velocity = Vector3.Zero;
            runner.StepSeconds(1.5f);
        }

        // The order is the point of the test: the stall is visited first, while she has no
        // costume, and its card must not be left showing at the tent.
        Place("MomTask3_Stall");
        Place("partical_Tent");
        var stall = runner.Runtime.FindAll<Button>(includeInactive: true).Single(b => b.Name == "GrabBalloonsButton");
        Assert.False(stall.SceneObject.ActiveInHierarchy, "the stall's card is up before Super Mum can use it");
        var superMum = runner.Runtime.FindAll<Button>(includeInactive: true).Single(b => b.Name == "SuperMumButton");
        Assert.True(superMum.SceneObject.ActiveInHierarchy);
        // E has to reach the costume button. Either a throw button or an active PlayerScript
        // within 300 steps proves that it did.
        runner.Tap(KeyCode.E, 2);
        Assert.True(runner.StepUntil(() => ThrowingPilot.ThrowButton() != null || runner.Runtime.FindAll<PlayerScript>().Any(p => p.SceneObject.ActiveInHierarchy), 300), "the costume tent did not make her Super Mum");
    }
}
