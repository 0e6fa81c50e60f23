using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Level.Wayfinding;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>The guide shows ways a player can walk: footprints off the walls, and an arrow that, followed alone, gets there.</summary>
public sealed class GuideWayTests
{
    private static bool Under(SceneObject o, string name)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void No_footprint_of_the_level_lies_on_a_wall_or_on_furniture(int level)
    {
        using var scene = new RealGameplayScene(level);
        scene.Runner.Step(2);
        var rt = scene.Runner.Runtime;
        var walls = rt.FindAll<Collider>().Where(c => WayPlanner.BlocksTheWay(c, null, driving: false) && c.Bounds.Max.Y > 0.4f).ToList();

        var prints = rt.FindAll<MeshRenderer>(includeInactive: true).Where(r => r.Name == "Print" && Under(r.SceneObject, "Level" + level)).ToList();

        Assert.NotEmpty(prints);
        // From print to print along each trail, so a thin wall between two prints counts too.
        foreach (var trail in prints.GroupBy(r => r.Transform.Parent!))
        {
            var row = trail.Select(r => new Vector2(r.Transform.Position.X, r.Transform.Position.Z)).ToList();
            for (var i = 0; i < row.Count; i++)
            {
                var (a, b) = (row[Math.Max(0, i - 1)], row[i]);
                for (var k = 0; k <= 10; k++)
                {
                    var p = Vector2.Lerp(a, b, k / 10f);
                    var wall = walls.FirstOrDefault(c => p.X > c.Bounds.Min.X && p.X < c.Bounds.Max.X && p.Y > c.Bounds.Min.Z && p.Y < c.Bounds.Max.Z);
                    Assert.True(wall == null, $"{trail.Key.SceneObject.Name} at {p} crosses {wall?.SceneObject.Name}");
                }
            }
        }
    }

    /// <summary>Walks the one under control towards the guide's aim point by the keys' axes, as a player following the arrow does.</summary>
    private static void FollowTheArrow(HeadlessRunner runner, ThirdPersonController walker, GuideArrowView view)
    {
        if (view.Aim is not { } aim)
        {
            runner.Input.OverrideAxis("Vertical", 0f);
            runner.Input.OverrideAxis("Horizontal", 0f);
            return;
        }

        var d = new Vector2(aim.X - walker.Transform.Position.X, aim.Z - walker.Transform.Position.Z);
        var f = walker.MoveForward;
        var fwd = Vector2.Normalize(new Vector2(f.X, f.Z));
        var right = new Vector2(fwd.Y, -fwd.X);
        if (d.LengthSquared() > 1e-4f)
        {
            d = Vector2.Normalize(d);
            runner.Input.OverrideAxis("Vertical", Vector2.Dot(d, fwd));
            runner.Input.OverrideAxis("Horizontal", Vector2.Dot(d, right));
        }
    }

    [Fact]
    public void Following_the_arrow_alone_brings_every_toy_to_the_box_round_the_house_and_garden()
    {
        using var scene = new RealGameplayScene(12);
        var runner = scene.Runner;
        var pilot = new LevelAutopilot(runner.Runtime, null);
        ThirdPersonController? mum = null;
        for (var i = 0; i < 1500 && mum == null; i++)
        {
            pilot.Tick();
            runner.Step();
            mum = runner.Runtime.FindAll<ThirdPersonController>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && w.AcceptsInput);
        }

        Assert.NotNull(mum);
        mum!.runHeld = false;
        // Straight to the tidying, the rug left behind.
        var level = runner.Find("Level12")!.Transform;
        level.Find("ArrowToRug")!.SceneObject.SetActive(false);
        level.Find("VaccumOnOff_Rug")!.SceneObject.SetActive(false);
        var stage = level.Find("Toys_L12")!.SceneObject;
        stage.SetActive(true);
        var box = stage.Transform.Find("ToyBox")!.SceneObject.GetComponent<FetchBasket>()!;
        var view = runner.Runtime.FindAll<GuideArrowView>().Single();

        // At a walk (carrying), some 25 m a trip there and back at most.
        for (var frame = 0; frame < 60 * 100 && box.Delivered < Level12.Toys.Length; frame++)
        {
            FollowTheArrow(runner, mum, view);
            runner.Step();
        }

        Assert.True(box.Delivered == Level12.Toys.Length, $"{box.Delivered} toys brought; Mum stopped at {mum.Transform.Position} on the way to {view.Goal?.Name}");
    }
}
