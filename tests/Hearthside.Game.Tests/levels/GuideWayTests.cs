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

    [Theory]
    [InlineData(1, "TrailToBackGarden")]
    [InlineData(2, "PawsToBasket")]
    [InlineData(4, "PawsToVegPatch")]
    [InlineData(4, "PawsBack")]
    [InlineData(5, "PawsToRack")]
    [InlineData(5, "PawsToBone")]
    public void The_paw_trail_down_the_kitchen_to_the_back_door_keeps_clear_of_the_furniture(int level, string trailName)
    {
        using var scene = new RealGameplayScene(level);
        scene.Runner.Step(2);
        var rt = scene.Runner.Runtime;
        // Furniture of the house (not its walls: the trail goes through their doorways), body high.
        var furniture = rt.FindAll<Collider>().Where(c => WayPlanner.BlocksTheWay(c, null, driving: false) && c.Bounds.Max.Y > 0.3f
            && !c.Name.StartsWith("Wall", StringComparison.Ordinal) && Under(c.SceneObject, "Home")).ToList();
        // The stretch down the kitchen to the back door and just beyond it.
        var prints = rt.FindAll<MeshRenderer>(includeInactive: true).Where(r => r.Name == "Print" && Under(r.SceneObject, trailName) && Under(r.SceneObject, "Level" + level)
            && r.Transform.Position.X > 0.3f && r.Transform.Position.X < 4f && r.Transform.Position.Z < -6.5f && r.Transform.Position.Z > -14f).ToList();

        Assert.NotEmpty(prints);
        Assert.NotEmpty(furniture);
        // Room for the dog's body either side of the marks: it stuck on a box and a table by the back door.
        const float clear = 0.55f;
        foreach (var print in prints)
        {
            var p = print.Transform.Position;
            foreach (var c in furniture)
            {
                var b = c.Bounds;
                var dx = MathF.Max(0f, MathF.Max(b.Min.X - p.X, p.X - b.Max.X));
                var dz = MathF.Max(0f, MathF.Max(b.Min.Z - p.Z, p.Z - b.Max.Z));
                Assert.True(MathF.Sqrt((dx * dx) + (dz * dz)) >= clear, $"a print of {trailName} at {p} is within {clear} m of {c.SceneObject.Name}");
            }
        }
    }

    [Fact]
    public void From_the_side_passage_the_flower_basket_is_walked_to_nearly_straight()
    {
        using var scene = new RealGameplayScene(1);
        scene.Runner.Step(2);
        var from = new Vector2(5f, -4f);
        var to = new Vector2(Level1.FlowerBasket.X, Level1.FlowerBasket.Z);

        var way = WayPlanner.Plan(scene.Runner.Runtime, from, to, null, driving: false);

        var length = way.Zip(way.Skip(1), Vector2.Distance).Sum();
        Assert.Equal(to, way[^1]);
        // No fence end to go round between the passage and the drive: the walker stopped short of the basket.
        Assert.True(length < 1.15f * Vector2.Distance(from, to), $"{length:0.0} m: {string.Join(" ", way)}");
    }

    [Theory]
    [InlineData(-0.8f, 10.2f, -28f, 22f)]
    [InlineData(-3f, 8f, -28f, 18f)]
    [InlineData(-28f, 18f, -3f, 8f)]
    public void On_foot_the_guide_crosses_the_main_street_by_the_zebra(float fromX, float fromZ, float toX, float toZ)
    {
        using var scene = new RealGameplayScene(11);
        scene.Runner.Step(2);

        var way = WayPlanner.Plan(scene.Runner.Runtime, new Vector2(fromX, fromZ), new Vector2(toX, toZ), null, driving: false);

        Assert.Equal(new Vector2(toX, toZ), way[^1]);
        // The carriageway runs from z = 11 to 17; the zebra is 3 m wide about x = 0.
        for (var i = 1; i < way.Count; i++)
        {
            for (var k = 0; k <= 40; k++)
            {
                var p = Vector2.Lerp(way[i - 1], way[i], k / 40f);
                Assert.False(p.Y > 11.2f && p.Y < 16.8f && MathF.Abs(p.X) > 2f, $"on the road at {p}, off the zebra: {string.Join(" ", way)}");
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

    [Theory]
    [InlineData(1, "Errands_L1/Flowers_L1", "", "")]
    [InlineData(11, "Packing_L11", "", "")]
    [InlineData(12, "Toys_L12", "ArrowToRug", "VaccumOnOff_Rug")]
    public void Following_the_arrow_alone_brings_every_thing_round_the_house_and_garden(int level, string stagePath, string skip1, string skip2)
    {
        using var scene = new RealGameplayScene(level);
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
        // Straight to the fetching, any step before it left behind.
        var root = runner.Find("Level" + level)!.Transform;
        foreach (var skip in new[] { skip1, skip2 }.Where(n => n.Length > 0))
        {
            root.Find(skip)!.SceneObject.SetActive(false);
        }

        var stage = root.Find(stagePath)!.SceneObject;
        for (var t = stage.Transform; t != root; t = t.Parent!)
        {
            t.SceneObject.SetActive(true);
        }

        var basket = stage.GetComponentsInChildren<FetchBasket>().Single();
        var view = runner.Runtime.FindAll<GuideArrowView>().Single();

        // At a walk (carrying), some 25 m a trip there and back at most.
        for (var frame = 0; frame < 60 * 100 && basket.Delivered < basket.items.Length; frame++)
        {
            FollowTheArrow(runner, mum, view);
            runner.Step();
        }

        Assert.True(basket.Delivered == basket.items.Length, $"{basket.Delivered} things brought; the walker stopped at {mum.Transform.Position} on the way to {view.Goal?.Name}");
    }
}
