using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>The street by home and the hardware store as a driver and the dog meet them.</summary>
public sealed class HomeStreetTests
{
    /// <summary>Driven straight off the road onto the drive, a little to either side of its middle, the car gets onto it.</summary>
    [Theory]
    [InlineData(5.8f)]
    [InlineData(8f)]
    [InlineData(9.6f)]
    public void From_the_road_the_car_drives_onto_the_home_drive(float x)
    {
        using var scene = new RealGameplayScene(1);
        var runner = scene.Runner;
        var input = runner.Runtime.Input;
        var pilot = new LevelAutopilot(runner.Runtime);
        SceneObject? car = null;
        for (var i = 0; i < 6000 && car == null; i++)
        {
            pilot.Tick();
            runner.Step();
            car = Gameplay_Script_Handler.gsh!.playerCar?.GetComponent<CarController>() is { AcceptsInput: true } c ? c.SceneObject : null;
        }

        Assert.NotNull(car);
        foreach (var k in new[] { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D })
        {
            input.SetKey(k, false);
        }

        car!.Transform.SetPositionAndRotation(new Vector3(x, 0.05f, 13f), MathUtil.LookRotation(-Vector3.UnitZ));
        car.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        // Gentle on the gas, as a player turning in is.
        for (var t = 0f; t < 4f && car.Transform.Position.Z > 5f; t += runner.FrameSeconds)
        {
            input.SetKey(KeyCode.W, ((int)(t * 3f)) % 2 == 0);
            runner.Step();
        }

        input.SetKey(KeyCode.W, false);
        Assert.True(car.Transform.Position.Z < 5f, $"the car stopped at z = {car.Transform.Position.Z:0.0}, short of the drive");
    }

    /// <summary>Round its loop the traffic never stands on the hardware store's parking box.</summary>
    [Fact]
    public void The_traffic_keeps_off_the_hardware_bay()
    {
        using var scene = new RealGameplayScene(6);
        var runner = scene.Runner;
        var root = Gameplay_Script_Handler.gsh!.CurrentLevelRoot!.Transform;
        var bay = root.SceneObject.GetComponentsInChildren<BoxCollider>(includeInactive: true).Single(b => b.SceneObject.Name == "P_HardwareBay");
        for (var t = bay.Transform; t != null; t = t.Parent)
        {
            t.SceneObject.SetActive(true);
        }

        var box = bay.Bounds;
        var vehicles = runner.Runtime.FindAll<WaypointMover>().Where(m => m.GetComponent<TrafficScript>() != null).ToList();
        var westmost = float.PositiveInfinity;
        for (var t = 0f; t < 75f; t += runner.FrameSeconds)
        {
            runner.Step();
            foreach (var v in vehicles)
            {
                westmost = MathF.Min(westmost, v.Transform.Position.X);
                foreach (var c in v.SceneObject.GetComponentsInChildren<BoxCollider>())
                {
                    Assert.False(!c.IsTrigger && Overlaps(c, box), $"{v.Name} stood on the hardware bay at {v.Transform.Position}");
                }
            }
        }

        Assert.True(westmost < box.Min.X, "no vehicle came round the west turn");
    }

    /// <summary>A turned box over a flat, unturned one, seen from above: a point of either (corners and edge middles) inside the other.</summary>
    private static bool Overlaps(BoxCollider c, Bounds flat)
    {
        var half = c.Size / 2f;
        var local = new List<Vector3>();
        for (var i = -1; i <= 1; i++)
        {
            for (var j = -1; j <= 1; j++)
            {
                local.Add(c.Center + new Vector3(i * half.X, 0, j * half.Z));
            }
        }

        if (local.Select(c.Transform.TransformPoint).Any(p => p.X > flat.Min.X && p.X < flat.Max.X && p.Z > flat.Min.Z && p.Z < flat.Max.Z))
        {
            return true;
        }

        var toLocal = Matrix4x4.Invert(c.Transform.LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;
        var corners = new[] { flat.Min, new Vector3(flat.Max.X, 0, flat.Min.Z), flat.Max, new Vector3(flat.Min.X, 0, flat.Max.Z), flat.Center };
        return corners.Select(p => Vector3.Transform(new Vector3(p.X, c.Transform.Position.Y, p.Z), toLocal) - c.Center)
            .Any(q => MathF.Abs(q.X) < half.X && MathF.Abs(q.Z) < half.Z);
    }

    /// <summary>The bone's ring goes out once the cat has taken the bone, so only the kennel's ring is lit.</summary>
    [Fact]
    public void The_bone_ring_goes_out_when_the_cat_takes_the_bone()
    {
        using var scene = new RealGameplayScene(5);
        var runner = scene.Runner;
        var g = Gameplay_Script_Handler.gsh!;
        var zone = runner.Runtime.FindAll<BoneTriggers>(includeInactive: true).Single(b => b.Transform.IsChildOf(g.CurrentLevelRoot!.Transform));
        for (var t = zone.Transform; t != null; t = t.Parent)
        {
            t.SceneObject.SetActive(true);
        }

        var ring = zone.Transform.Find("Ring")!.SceneObject;
        Assert.True(ring.ActiveInHierarchy);
        var dog = g.TP_Dog_control!;
        dog.SetActive(true);
        dog.Transform.Position = zone.Transform.Position + new Vector3(0, 0.05f, 0);
        Assert.True(runner.StepUntil(() => !ring.ActiveInHierarchy, 50), "the bone's ring still glows after the bone was taken");
        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled);
    }
}
