/*
 * Drives the dog through level 3 with held and tapped keys and reads the outcome from which scene
 * objects are active. A course gate that has counted is switched off, so an active gate means it
 * is still to be done. The gate tests begin in OnTheLane, which calls Start to get past the
 * opening objective and then opens the lane. The warm-up tests call Start themselves and switch on
 * the objects they need.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>Level 3's course gates count only when their own action is done, played by keys in the real scene.</summary>
public sealed class AgilityGateTests
{
    /// <summary>
    /// The index is the gate's place in Level3.GateZ and must belong to the named gate, since the
    /// start, the take-off and the finish are all measured from it.
    /// </summary>
    [Theory]
    [InlineData("Gate_Hurdle", 0, false, false)]
    [InlineData("Gate_Hurdle", 0, true, true)]
    [InlineData("Gate_Hoop", 3, false, false)]
    [InlineData("Gate_Hoop", 3, true, true)]
    public void A_jump_gate_counts_only_when_jumped(string gate, int index, bool jump, bool counted)
    {
        using var scene = OnTheLane(out var dog, Level3.GateZ[index] - 1.8f);
        var r = scene.Runner;
        r.Hold(KeyCode.W);
        for (var i = 0; i < 150; i++)
        {
            // Taps jump while the dog is on the ground and within 0.1 of a point 1.1 before the
            // gate. For a gate at z 10 the dog starts at 8.2, takes off between 8.8 and 9.0 and
            // has to end beyond 10.3.
            if (jump && !dog.Airborne && MathF.Abs(dog.Transform.Position.Z - (Level3.GateZ[index] - 1.1f)) < 0.1f)
            {
                r.Input.TapKey(KeyCode.Space);
            }

            r.Step();
        }

        Assert.Equal(!counted, Gate(r, gate).ActiveSelf);
        // A gate that has not counted must also hold the dog back, so its position is checked as
        // well as the gate's state.
        Assert.Equal(counted, dog.Transform.Position.Z > Level3.GateZ[index] + 0.3f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_see_saw_counts_only_when_walked_up(bool run, bool counted)
    {
        using var scene = OnTheLane(out _, Level3.GateZ[4] - 1.6f);
        var r = scene.Runner;
        r.Hold(KeyCode.W);
        // The hold is set from the flag, so the walking case passes false and leaves Shift up.
        r.Hold(KeyCode.LeftShift, run);
        r.StepSeconds(1.6f);
        Assert.Equal(!counted, Gate(r, "Gate_SeeSaw").ActiveSelf);
    }

    [Fact]
    public void The_weave_counts_only_with_every_mark_in_turn()
    {
        using var scene = OnTheLane(out var dog, Level3.GateZ[2] - 2.2f);
        var r = scene.Runner;
        var weave = Gate(r, "Gate_Weave");
        // Only one mark is lit at a time, which is how the gate shows whose turn it is.
        Assert.Equal(1, weave.GetComponent<WeaveGate>()!.marks.Count(m => m.ActiveSelf));

        // Straight down one side passes the first mark only.
        dog.Transform.Position = new Vector3(Level3.LaneX + 0.55f, 0, dog.Transform.Position.Z);
        r.Hold(KeyCode.W);
        r.StepSeconds(2f);
        Assert.True(weave.ActiveSelf);
        // The second mark still being lit shows that the first was passed and the second was not.
        Assert.True(weave.GetComponent<WeaveGate>()!.marks[1].ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Running_with_a_ball_drops_it(bool run, bool dropped)
    {
        using var scene = new RealGameplayScene(3);
        var r = scene.Runner;
        var dog = Start(r);
        In(r, "Warmup_L3").SetActive(true);
        r.Step();
        var ball = In(r, "Warmup_L3/Ball3");
        // The ball lies 1.5 ahead along the dog's path, and no action key is pressed: walking into
        // it is enough to pick it up.
        dog.Transform.Position = ball.Transform.Position + new Vector3(0, 0, -1.5f);
        r.Hold(KeyCode.W);
        r.Hold(KeyCode.LeftShift, run);
        r.StepSeconds(2f);
        var basket = In(r, "Warmup_L3/Basket").GetComponent<FetchBasket>()!;
        // The three checks must agree: a dropped ball is out of the basket's Carrying, visible in
        // the world and gone from the mouth, and a carried one is the reverse.
        Assert.Equal(dropped, basket.Carrying == null);
        Assert.Equal(dropped, ball.ActiveSelf);
        Assert.Equal(!dropped, DogMouthProps.Item(Gameplay_Script_Handler.gsh!, "Ball")!.ActiveSelf);
    }

    [Fact]
    public void Standing_in_the_hello_ring_counts_at_once_without_a_key()
    {
        using var scene = new RealGameplayScene(3);
        var r = scene.Runner;
        var dog = Start(r);
        var hello = r.Find("Level3")!.Transform.Find("MomTask1_Trainer")!.SceneObject;
        dog.Transform.Position = hello.Transform.Position;
        r.Step(5);
        // The ring has to go out within five steps, well before the warm-up opens, so the player
        // sees a response at once.
        Assert.False(hello.Transform.Find("Ring")!.SceneObject.ActiveSelf, "the ring stays lit as if nothing happened");

        r.StepSeconds(2f);
        Assert.True(In(r, "Warmup_L3").ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_stay_counts_only_while_the_dog_keeps_still(bool fidget, bool laneOpens)
    {
        using var scene = new RealGameplayScene(3);
        var r = scene.Runner;
        var dog = Start(r);
        In(r, "Warmup_L3").SetActive(true);
        In(r, "Warmup_L3/Stay").SetActive(true);
        dog.Transform.Position = Level3.StaySpot;
        r.StepSeconds(0.5f);
        // Six turns of one second. When fidgeting, A is held on even turns and D on odd ones, each
        // released as the other goes down; otherwise both stay up.
        for (var i = 0; i < 6; i++)
        {
            r.Hold(KeyCode.A, fidget && i % 2 == 0);
            r.Hold(KeyCode.D, fidget && i % 2 == 1);
            r.StepSeconds(1f);
        }

        Assert.Equal(laneOpens, In(r, "S3.1").ActiveSelf);
    }

    private static SceneObject Gate(HeadlessRunner r, string name) => In(r, "S3.1/Agility/Gates_L3/" + name);

    /// <summary>
    /// Paths are relative to the Level3 root. A path that finds nothing fails here on the null, not
    /// in a later assertion.
    /// </summary>
    private static SceneObject In(HeadlessRunner r, string path) => r.Find("Level3")!.Transform.Find(path)!.SceneObject;

    // The level past its objective, the lane and its gates out, the dog placed on the lane facing along it.
    private static RealGameplayScene OnTheLane(out ThirdPersonController dog, float z)
    {
        var scene = new RealGameplayScene(3);
        var r = scene.Runner;
        dog = Start(r);
        // The lane and its gates are opened by hand, so the warm-up need not be played first. The
        // second of stepping lets the dog settle before keys are held, and the caller disposes the
        // scene.
        In(r, "S3.1").SetActive(true);
        In(r, "S3.1/Agility/Gates_L3").SetActive(true);
        dog.Transform.Position = new Vector3(Level3.LaneX, 0, z);
        dog.Transform.Rotation = Quaternion.Identity;
        r.StepSeconds(1f);
        return scene;
    }

    private static ThirdPersonController Start(HeadlessRunner r)
    {
        var g = Gameplay_Script_Handler.gsh!;
        // Waits up to 600 steps for the objective card, clicks its first usable button and gives
        // the level three seconds to move on before handing over the dog.
        Assert.True(r.StepUntil(() => g.objective_dailoug is { ActiveInHierarchy: true }, 600));
        r.Click(g.objective_dailoug!.GetComponentsInChildren<Button>().First(b => b.Interactable));
        r.StepSeconds(3f);
        return g.TP_Dog_control!.GetComponent<DogController>()!;
    }
}
