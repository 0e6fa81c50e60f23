using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;

namespace Hearthside.Playthrough.Tests;

/// <summary>
/// The player taken to the edge of the town and held on one way for a while: walking, as the dog, by
/// car and by bicycle, the player stays on the ground and inside the town.
/// </summary>
public sealed class WorldEdgeTests
{
    public enum Mover
    {
        Walker,
        Car,
        Bicycle,
    }

    /// <summary>Where each way starts (12 m short of the edge) and which way it holds.</summary>
    private static readonly Dictionary<string, (Vector2 From, Vector2 Way)> Ways = new()
    {
        ["north"] = (new Vector2(0, 72), Vector2.UnitY),
        ["south"] = (new Vector2(0, -32), -Vector2.UnitY),
        ["east"] = (new Vector2(122, 40), Vector2.UnitX),
        ["west"] = (new Vector2(-122, 40), -Vector2.UnitX),
    };

    /// <summary>The edge of the town along each way (the ground ends 6 m further out).</summary>
    private static float EdgeAlong(Vector2 way) => way.X > 0 ? 134f : way.X < 0 ? 134f : way.Y > 0 ? 84f : 44f;

    public static TheoryData<int, Mover, string> Runs()
    {
        var data = new TheoryData<int, Mover, string>();
        foreach (var way in Ways.Keys)
        {
            data.Add(3, Mover.Walker, way);
            data.Add(9, Mover.Walker, way);
            data.Add(1, Mover.Car, way);
            data.Add(10, Mover.Bicycle, way);
        }

        data.Add(10, Mover.Walker, "west");
        return data;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Held_on_one_way_at_the_edge_of_the_town_the_player_stays_on_the_ground_inside_it(int level, Mover mover, string wayName)
    {
        using var scene = new RealGameplayScene(level);
        var runner = scene.Runner;
        var input = runner.Runtime.Input;
        var body = TakeControl(runner, mover);
        var (from, way) = Ways[wayName];
        Release(input);
        Place(body, from, way);

        var lowest = float.PositiveInfinity;
        var furthest = float.NegativeInfinity;
        for (var t = 0f; t < 14f; t += runner.FrameSeconds)
        {
            Hold(input, body, mover, way);
            runner.Step();
            var p = body.Transform.Position;
            lowest = MathF.Min(lowest, p.Y);
            furthest = MathF.Max(furthest, Vector2.Dot(new Vector2(p.X, p.Z), way));
        }

        Release(input);
        var edge = EdgeAlong(way);
        Assert.True(lowest > -0.5f, $"{body.Name} went down to y = {lowest:0.0}");
        Assert.True(furthest < edge + 0.5f, $"{body.Name} went {furthest - edge:0.0} m past the edge");
        Assert.True(furthest > edge - 6f, $"{body.Name} stopped {edge - furthest:0.0} m short of the edge");
    }

    /// <summary>Lets the autopilot play until the player has the mover in hand; returns the object that moves.</summary>
    private static SceneObject TakeControl(HeadlessRunner runner, Mover mover)
    {
        var pilot = new LevelAutopilot(runner.Runtime);
        SceneObject? found = null;
        for (var i = 0; i < 6000 && found == null; i++)
        {
            pilot.Tick();
            runner.Step();
            found = Find(mover);
        }

        return found ?? throw new InvalidOperationException("the player never got the " + mover);
    }

    private static SceneObject? Find(Mover mover)
    {
        var g = Gameplay_Script_Handler.gsh!;
        return mover switch
        {
            Mover.Car => g.playerCar?.GetComponent<CarController>() is { AcceptsInput: true } car ? car.SceneObject : null,
            Mover.Bicycle => g.Bicycle_control is { ActiveInHierarchy: true } bike && g.bicycle_canvas is { ActiveInHierarchy: true } ? bike : null,
            _ => GameRuntime.Current.FindAll<ThirdPersonController>().FirstOrDefault(w => w.AcceptsInput && w.SceneObject.ActiveInHierarchy)?.SceneObject,
        };
    }

    private static void Place(SceneObject body, Vector2 at, Vector2 way)
    {
        body.Transform.SetPositionAndRotation(new Vector3(at.X, 0.05f, at.Y), MathUtil.LookRotation(new Vector3(way.X, 0, way.Y)));
        if (body.GetComponent<Rigidbody>() is { } rb)
        {
            rb.Velocity = Vector3.Zero;
        }
    }

    private static void Hold(InputState input, SceneObject body, Mover mover, Vector2 way)
    {
        if (mover == Mover.Walker)
        {
            // The walking keys are relative to the walker's forward (the camera's as the push starts): push the stick so that the walker heads along the way.
            var f = body.GetComponent<ThirdPersonController>()?.MoveForward ?? Vector3.UnitZ;
            var fwd = Vector2.Normalize(new Vector2(f.X, f.Z));
            var right = new Vector2(fwd.Y, -fwd.X);
            input.OverrideAxis("Vertical", Vector2.Dot(way, fwd));
            input.OverrideAxis("Horizontal", Vector2.Dot(way, right));
            input.SetKey(KeyCode.LeftShift, true);
            return;
        }

        var heading = body.Transform.Forward;
        var angle = MathF.Atan2((heading.X * way.Y) - (heading.Z * way.X), (heading.X * way.X) + (heading.Z * way.Y)) * MathUtil.Rad2Deg;
        input.SetKey(KeyCode.W, true);
        input.SetKey(KeyCode.A, angle > 4f);
        input.SetKey(KeyCode.D, angle < -4f);
    }

    private static void Release(InputState input)
    {
        input.OverrideAxis("Vertical", null);
        input.OverrideAxis("Horizontal", null);
        foreach (var key in new[] { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.LeftShift })
        {
            input.SetKey(key, false);
        }
    }
}
