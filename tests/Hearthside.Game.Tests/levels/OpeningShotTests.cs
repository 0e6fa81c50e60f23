/*
 * Checks the camera shot behind the objective dialog for each of the twelve levels, and its
 * release afterwards. The first test stops at the dialog and measures the main camera; the second
 * lets the autopilot play on for a few seconds.
 */
using Hearthside.Game.TestSupport;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Levels;

namespace Hearthside.Game.Tests.Levels;

public sealed class OpeningShotTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_objective_dialog_shows_the_levels_own_shot_from_above_the_ground(int level)
    {
        using var scene = new RealGameplayScene(level);
        var runner = scene.Runner;
        var g = Gameplay_Script_Handler.gsh!;
        // Waits at most 400 steps, so a dialog that stays hidden fails instead of hanging.
        Assert.True(runner.StepUntil(() => g.objective_dailoug!.ActiveInHierarchy, 400), "the objective dialog never came up");
        runner.Step();

        var cam = Camera.Main;
        Assert.NotNull(cam);
        var shot = cam!.GetComponent<OpeningShot>();
        Assert.NotNull(shot);
        Assert.Same(g.CurrentLevelRoot, cam.SceneObject.Transform.Parent!.SceneObject);

        var eye = cam.Transform.Position;
        var forward = cam.Transform.Forward;
        // Forward is a unit vector, so its downward part is the sine of the pitch: a Y of -0.5
        // gives 30 degrees, inside the allowed 15 to 35.
        var pitch = MathF.Asin(-forward.Y) * 180f / MathF.PI;
        Assert.InRange(eye.Y, 3f, 6f);
        Assert.InRange(pitch, 15f, 35f);

        // Not a void: the middle of the picture is the level's ground or buildings, close by.
        Assert.True(WorldPhysics.Raycast(eye, forward, out var hit, 40f, Layers.DefaultRaycastMask, hitTriggers: false), "the shot looks into nothing");
        Assert.True(hit.Distance > 2f, $"the shot is right up against {hit.Collider.SceneObject.Name}");
    }

    [Theory]
    [InlineData(3, 8f)]
    [InlineData(6, 14f)]
    [InlineData(11, 10f)]
    public void The_opening_shot_gives_way_once_the_character_is_under_control(int level, float seconds)
    {
        using var scene = new RealGameplayScene(level);
        var runner = scene.Runner;
        // The result is ignored because the level need not be finished in this time.
        HeadlessPlaythrough.Play(runner, seconds);
        var cam = Camera.Main;
        Assert.NotNull(cam);
        Assert.Null(cam!.GetComponent<OpeningShot>());
        // The shot's object stays in the level and is marked Done; only the main camera must no
        // longer carry it.
        Assert.True(Gameplay_Script_Handler.gsh!.CurrentLevelRoot!.Transform.Find("OpeningShot")!.SceneObject.GetComponent<OpeningShot>()!.Done);
    }
}
