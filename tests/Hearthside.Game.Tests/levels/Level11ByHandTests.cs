using Hearthside.Game.Core;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Levels;

/// <summary>Level 11 by hand: the school bag is on the son's desk, packed from in front of it, and Mum's hands show the thing she carries.</summary>
public sealed class Level11ByHandTests
{
    [Fact]
    public void The_bag_sits_on_the_desk_top_and_takes_the_carried_thing_from_in_front()
    {
        using var scene = new RealGameplayScene(11);
        var runner = scene.Runner;
        var mum = AutopilotHandOver.Walker(runner);
        var level = runner.Find("Level11")!.Transform;
        var desk = level.Find("Desk")!.SceneObject.GetComponent<BoxCollider>()!.Bounds;
        var bagObject = level.Find("Packing_L11/SchoolBag")!;
        var body = bagObject.Find("Bag/Bag")!;
        var (centre, size) = (body.Position, body.LossyScale);

        Assert.InRange(centre.X, desk.Min.X, desk.Max.X);
        Assert.InRange(centre.Z, desk.Min.Z, desk.Max.Z);
        Assert.InRange(centre.Y - (size.Y / 2f), desk.Max.Y - 0.05f, desk.Max.Y + 0.05f);

        // The lunch box picked up on the lawn, then Mum in front of the desk with the key.
        var bag = bagObject.SceneObject.GetComponent<FetchBasket>()!;
        var (name, at, _) = Level11.Packing[1];
        mum.Transform.Position = at + new Vector3(0, 0.05f, 0);
        Assert.True(runner.StepUntil(() => bag.Carrying != null, 60), "Mum never picked up the lunch box");
        var hands = bag.carried!.Transform;
        Assert.True(hands.Find(name)!.SceneObject.ActiveSelf, "Mum's hands should show the lunch box");
        Assert.False(hands.Find(Level11.Packing[0].Name)!.SceneObject.ActiveSelf, "not the pencil case");

        mum.Transform.Position = new Vector3(bagObject.Position.X, 0.05f, desk.Max.Z + 0.9f);
        mum.Body!.Velocity = Vector3.Zero;
        // Walking up to the front of the desk puts it in (the key too, if pressed in reach).
        runner.Step(3);
        runner.Tap(KeyCode.E, 2);
        runner.Step(2);
        Assert.Equal(1, bag.Delivered);
        Assert.True(bagObject.Find("Filled/" + name)!.SceneObject.ActiveSelf, "the lunch box should show in the bag");
    }

    [Fact]
    public void At_the_kerb_the_guide_waits_there_and_then_leads_over_the_zebra_not_along_the_road()
    {
        using var scene = new RealGameplayScene(11);
        var runner = scene.Runner;
        var mum = AutopilotHandOver.Walker(runner);
        var level = runner.Find("Level11")!.Transform;
        level.Find("Packing_L11")!.SceneObject.SetActive(false);
        level.Find("ArrowToBook")!.SceneObject.SetActive(false);
        level.Find("S11.1")!.SceneObject.SetActive(true);
        var kerb = level.Find("S11.1/WaitAtKerb")!.SceneObject.GetComponent<StayZone>()!;
        var view = runner.Runtime.FindAll<Hearthside.Game.Scenes.Kit.GuideArrowView>().Single();
        mum.Transform.Position = Level11.Kerb + new Vector3(0, 0.05f, 0);
        mum.Body!.Velocity = Vector3.Zero;
        runner.Step(40);
        Assert.Equal("WaitAtKerb", view.Goal?.Name);

        Assert.True(runner.StepUntil(() => kerb.Progress >= 1f, 60 * 10), "the wait at the kerb never ended");
        runner.Step(40);

        Assert.Equal("B_ClassroomDesk", view.Goal?.Name);
        // Over the road (north), not left along it towards the school.
        var way = view.Aim!.Value - mum.Transform.Position;
        Assert.True(way.Z > 2f * MathF.Abs(way.X), $"the arrow leads {way} from the kerb");
    }
}
