/*
 * Checks an object that the pointer can spin: a drag that begins on it sets a speed and an axis,
 * and the speed then fades each frame. The helper builds a bare runtime with a camera and a box,
 * and the tests drive it through simulated pointer input and single frames.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;

namespace Hearthside.Game.Tests.Level;

public sealed class ArcBallTests
{
    /// <summary>
    /// The camera looks at the origin from ten units away, so the box fills only the middle of the
    /// screen: a press near the centre hits it and one in a corner misses.
    /// </summary>
    private static (HeadlessRunner Runner, ArcBall Ball) Showroom()
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        var runner = new HeadlessRunner(rt);
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        var car = new SceneObject("Car");
        car.AddComponent<BoxCollider>().Size = new Vector3(4, 2, 2);
        var ball = ArcBall.AddTo(car);
        runner.Step();
        return (runner, ball);
    }

    [Fact]
    public void A_drag_across_the_object_spins_it_and_the_spin_fades_to_nothing_after_release()
    {
        var (runner, ball) = Showroom();

        runner.Drag(new Vector2(600, 360), new Vector2(700, 360), frames: 5);
        Assert.False(ball.dragging);
        Assert.True(ball.angularVelocity > 0);
        Assert.True(ball.rotationAxis.Y != 0);
        var before = ball.angularVelocity;
        var turned = ball.Transform.Rotation;

        runner.Step();
        // The damping is per 1/60 s; the runner's frame is 0.02 s.
        Assert.Equal(before * MathF.Pow(0.9f, 1.2f), ball.angularVelocity, 3);
        Assert.NotEqual(turned, ball.Transform.Rotation);

        // Dragged to the right, the face toward the camera turns to the right with the pointer.
        var front = Vector3.Transform(-Vector3.UnitZ, ball.Transform.Rotation);
        Assert.True(front.X > 0.01f);

        runner.Step(200);
        // Multiplying by 0.9 alone would still leave a tiny remainder after 200 frames, so the
        // exact zero requires small speeds to be cut off.
        Assert.Equal(0f, ball.angularVelocity);
    }

    [Fact]
    public void A_drag_on_empty_space_never_starts_and_a_spin_in_progress_keeps_fading()
    {
        var (runner, ball) = Showroom();
        ball.angularVelocity = 20f;
        ball.rotationAxis = Vector3.UnitY;
        var down = ball.vDown;

        runner.Input.PointerPosition = new Vector2(20, 20);
        runner.Input.SetPointerButton(0, true);
        runner.Step(3);

        Assert.False(ball.dragging);
        Assert.Equal(down, ball.vDown);
        // Three frames of 0.02 s are 3.6 steps of 1/60 s, so 20 falls to about 13.7; the held
        // button must not stop the fade.
        Assert.Equal(20f * MathF.Pow(0.9f, 3.6f), ball.angularVelocity, 3);
    }
}
