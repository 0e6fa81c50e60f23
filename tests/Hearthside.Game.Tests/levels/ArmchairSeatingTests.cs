/*
 * Checks seated poses by measuring leg joints against the furniture they rest on. Each test loads
 * its level, steps it so the pose is applied, finds the figure by name and compares hip and knee
 * positions with the seat. The joints are reached by fixed paths under the figure, so renaming a
 * part of the model breaks these tests.
 */
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>
/// Seated figures sit on what they sit on: in level 5 Dad in his armchair (hips on its seat, slippered feet on
/// the floor in front), in level 8 on the dunk tank's plank.
/// </summary>
public sealed class ArmchairSeatingTests
{
    [Fact]
    public void Dad_sits_on_the_armchair_seat_with_his_feet_on_the_floor()
    {
        using var scene = new RealGameplayScene(5);
        var runtime = scene.Runner.Runtime;
        scene.Runner.StepSeconds(1f);
        var dad = runtime.FindAll<Animator>(includeInactive: true).Single(a => a.SceneObject.Name == "DadInArmchair").SceneObject;
        // Several objects may bear the name Armchair, so the one nearest to Level5.DadChair is
        // taken, and the next check makes sure it is really there.
        var chair = runtime.FindAll<BoxCollider>(includeInactive: true).Where(c => c.SceneObject.Name == "Armchair")
            .Select(c => c.Transform).MinBy(t => Vector3.Distance(t.Position, Level5.DadChair))!;
        Assert.True(Vector3.Distance(chair.Position, Level5.DadChair) < 0.6f, $"no armchair at {Level5.DadChair}");

        // Hip limits are in the chair's own frame, so they hold whichever way the chair is turned.
        var hip = chair.InverseTransformPoint(dad.Transform.Find("Model/LegL")!.Position);
        Assert.InRange(hip.Y, 0.475f, 0.7f);
        Assert.InRange(hip.X, -0.45f, 0.45f);
        Assert.InRange(hip.Z, -0.3f, 0.4f);

        // Knees out over the seat's edge and the soles on the floor, not sunk through it.
        var knee = dad.Transform.Find("Model/LegL/KneeL")!;
        // The sole is taken as a point 0.43 below the knee joint and 0.05 in front of it, in the
        // knee's frame.
        var sole = knee.TransformPoint(new Vector3(0, -0.43f, 0.05f));
        Assert.InRange(sole.Y, -0.05f, 0.2f);
        Assert.True(chair.InverseTransformPoint(knee.Position).Z - hip.Z > 0.3f, "the thighs lie forward along the seat");

        var slippers = dad.Transform.Find("SlippersOnFeet")!.Position;
        var shoe = dad.Transform.Find("Model/LegL/KneeL")!.Position;
        Assert.InRange(slippers.Y, -0.05f, 0.2f);
        // Heights are zeroed so that only the distance across the floor counts; the knee is
        // naturally well above the slippers.
        Assert.True(Vector3.Distance(new Vector3(slippers.X, 0, slippers.Z), new Vector3(shoe.X, 0, shoe.Z)) < 0.35f, $"slippers at {slippers}, knee over {shoe}");
    }

    [Fact]
    public void Dad_sits_on_the_dunk_tank_plank_with_his_legs_over_the_water()
    {
        using var scene = new RealGameplayScene(8);
        var runtime = scene.Runner.Runtime;
        scene.Runner.Step(2);
        var dad = runtime.FindAll<Animator>(includeInactive: true).Single(a => a.SceneObject.Name == "DadOnTheSeat").SceneObject;
        var plank = runtime.FindAll<MeshRenderer>(includeInactive: true).Single(r => r.SceneObject.Name == "Plank" && r.Transform.Parent!.SceneObject.Name == "DunkTank").Transform;
        // The position is the plank's centre, so half its height is added: a centre at 1.0 and a
        // height of 0.1 put the top at 1.05.
        var top = plank.Position.Y + (plank.LossyScale.Y / 2f);
        var hip = dad.Transform.Find("Model/LegL")!.Position;
        Assert.InRange(hip.Y, top, top + 0.2f);
        var knee = dad.Transform.Find("Model/LegL/KneeL")!.Position;
        // A knee no lower than the plank's top means the thighs lie along it instead of hanging
        // down.
        Assert.InRange(knee.Y, top, top + 0.25f);
    }
}
