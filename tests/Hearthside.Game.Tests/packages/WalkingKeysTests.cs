/*
 * Checks which way a held key moves a walker or a dog as the camera's view changes. Each test
 * builds a small scene, holds a key through the runner's input, steps, and compares the path
 * travelled with the camera's forward direction on the ground. A view turned from outside must
 * leave a held push alone, while a view turned by the player's right stick must carry the push
 * round with it. The dog's test checks the reverse influence too: moving sideways must not turn
 * the view.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Packages;

/// <summary>The walking keys follow the view as a push starts and keep their meaning while it lasts.</summary>
public sealed class WalkingKeysTests
{
    [Theory]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(-90f)]
    public void A_view_that_swings_round_while_a_key_is_held_does_not_turn_the_walker_until_the_key_is_pressed_again(float swing)
    {
        GameRun.Reset();
        SceneObject walker = null!;
        SceneObject cam = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            walker = Bodies.Walker(Vector3.Zero);
            cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 2, -4);
        })]);

        runner.Input.SetKey(KeyCode.W, true);
        runner.Step(10);
        // Measured from here, after ten steps of walking, so only travel made after the view has
        // jumped counts.
        var from = walker.Transform.Position;

        // The view jumps to the walker's side or front, as a follow camera does against a wall.
        cam.Transform.Rotation = MathUtil.Euler(0, swing, 0);
        runner.Step(20);
        var held = walker.Transform.Position - from;
        Assert.True(held.Z > 0.5f, $"held W should keep going north, went {held}");
        // Had the push followed a view swung by 90 degrees, the walker would have moved along X.
        // At 180 degrees X would stay near zero as well, and the Z check above catches that case.
        Assert.InRange(MathF.Abs(held.X), 0f, 0.05f);

        // The key must be seen as up for a moment, or the next press would count as the same push
        // and keep its old direction.
        runner.Input.SetKey(KeyCode.W, false);
        runner.Step(2);
        runner.Input.SetKey(KeyCode.W, true);
        from = walker.Transform.Position;
        runner.Step(20);
        var again = Vector3.Normalize(walker.Transform.Position - from);
        var view = cam.Transform.Forward;
        // A dot product above 0.95 allows about 18 degrees between the path and the view. The view
        // is flattened first because the walker moves on the ground.
        Assert.True(Vector3.Dot(again, Vector3.Normalize(new Vector3(view.X, 0, view.Z))) > 0.95f, $"a fresh W goes along the new view, went {again}");
    }

    [Fact]
    public void Turning_the_view_while_walking_turns_the_keys_with_it()
    {
        GameRun.Reset();
        SceneObject walker = null!;
        FollowCamera follow = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            walker = Bodies.Walker(Vector3.Zero);
            var cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            follow = cam.AddComponent<FollowCamera>();
            follow.SetTarget(walker.Transform);
        })]);

        runner.Input.SetKey(KeyCode.W, true);
        runner.Step(5);
        runner.Input.RightStick = new Vector2(1f, 0f);
        runner.Step(20);
        // The stick is let go and two steps pass before the start point is taken, so the path is
        // measured against a view that is no longer being turned. W stays held throughout.
        runner.Input.RightStick = Vector2.Zero;
        runner.Step(2);
        var from = walker.Transform.Position;
        runner.Step(10);
        var went = Vector3.Normalize(walker.Transform.Position - from);
        var view = follow.Transform.Forward;
        Assert.True(MathF.Abs(follow.yaw) > 30f, $"the stick should have turned the view, yaw {follow.yaw}");
        Assert.True(Vector3.Dot(went, Vector3.Normalize(new Vector3(view.X, 0, view.Z))) > 0.95f, $"W goes along the turned view, went {went}");
    }

    [Theory]
    [InlineData(KeyCode.D, 1f)]
    [InlineData(KeyCode.A, -1f)]
    public void The_dog_held_on_a_side_key_goes_straight_across_the_view_and_the_view_does_not_swing_after_it(KeyCode key, float side)
    {
        GameRun.Reset();
        SceneObject dog = null!;
        FollowCamera follow = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            dog = CharacterPrefabs.Dog(null, "Dog", Vector3.Zero);
            // The scene has no floor, so with gravity on the dog would fall during the run.
            dog.GetComponent<Rigidbody>()!.UseGravity = false;
            follow = FollowCameraPreset.Dog.AddTo(new SceneObject("dog_cam"), GameplayRig.DogCamDepth);
        })]);
        runner.Step(5);
        var view = Flat(follow.Transform.Forward);
        // Right is the flat view turned a quarter: a view of (0, 0, 1) gives (1, 0, 0).
        var right = new Vector3(view.Z, 0, -view.X);

        runner.Input.SetKey(key, true);
        for (var i = 0; i < 180; i++)
        {
            runner.Step();
            // Compared with the view from before the key went down, at each step, so a slow drift
            // adds up and a swing that later comes back is still caught. The limit of 0.999 is
            // about 2.5 degrees.
            Assert.True(Vector3.Dot(view, Flat(follow.Transform.Forward)) > 0.999f, $"the view swung after {i} steps");
        }

        var went = dog.Transform.Position;
        // The dog starts at the origin, so its position is also its travel. Multiplying by side
        // makes both keys positive: 5 m to the left on A is -5 * -1 = 5.
        Assert.True(Vector3.Dot(went, right) * side > 4f, $"went {went}");
        Assert.InRange(MathF.Abs(Vector3.Dot(went, view)), 0f, 0.1f);
    }

    /// <summary>
    /// Drops the height before normalizing, so the camera's downward tilt does not count in a
    /// comparison. The vector needs some horizontal part, as a vertical one would be left with no
    /// length.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0, v.Z));
}
