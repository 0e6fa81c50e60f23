/*
 * Plays each kind of interaction in a real gameplay scene and checks that one key press or click
 * completes it. The helper for a kind puts the walker and the props in place, then returns the
 * button to click, or null for the shared Action prompt, with a condition that turns true once the
 * thing is done. The main theory drives that pair the same way for every kind, and two further
 * tests cover a card that blocks input and a choice between two things in reach. The helpers read
 * the static Gameplay_Script_Handler.gsh, so a scene has to be built before any of them is called.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;

using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Levels;

/// <summary>
/// One action key for every kind of interaction: E, Enter and the pad's A, and a click on the prompt (or on the
/// task button itself), each do the thing while the player is in reach of it, from beside it rather than on it.
/// </summary>
public sealed class ActionKeyTests
{
    /// <summary>A press of the key; None clicks the Action prompt (or the task button) instead.</summary>
    public static TheoryData<string, KeyCode> Presses
    {
        // Crosses seven kinds with four presses, which gives 28 cases, each with its own scene.
        get
        {
            var data = new TheoryData<string, KeyCode>();
            foreach (var kind in new[] { "pick-up", "find", "put-down", "car door", "door", "button", "machine" })
            {
                foreach (var key in new[] { KeyCode.E, KeyCode.Return, KeyCode.GamepadSouth, KeyCode.None })
                {
                    data.Add(kind, key);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_action_key_and_a_click_do_every_kind_of_interaction_in_reach(string kind, KeyCode key)
    {
        // Each kind needs a level that holds its props: both doors use level 1, the machine 6, the
        // find 10, and the remaining three (pick-up, put-down, button) share 12.
        using var scene = new RealGameplayScene(kind switch { "car door" or "door" => 1, "machine" => 6, "find" => 10, _ => 12 });
        var runner = scene.Runner;
        var walker = WalkerInHand(runner);
        var g = Gameplay_Script_Handler.gsh!;
        var prompt = runner.Runtime.FindAll<ActionKey>().Single().prompt!;

        // The kind strings have to match those in Presses: an unknown one falls through to level
        // 12 above and to Hose here.
        var (press, done) = kind switch
        {
            "pick-up" => PickUp(runner, walker),
            "find" => Find(runner, walker),
            "put-down" => PutDown(runner, walker),
            "car door" => CarDoor(runner, walker, g),
            "door" => Door(g),
            "button" => Vacuum(runner, walker, g),
            _ => Hose(runner, g),
        };
        // A few steps let the scene react to the new positions. The condition must still be false
        // afterwards, or the final check would pass without any press.
        runner.Step(3);
        Assert.False(done(), "done before the press");
        // Null means the kind relies on the shared prompt, so the prompt has to be showing before
        // it can be clicked or stand for the key.
        if (press == null)
        {
            Assert.True(prompt.SceneObject.ActiveInHierarchy, "no Action prompt while in reach");
        }

        if (key == KeyCode.None)
        {
            runner.Click(press ?? prompt);
        }
        else
        {
            runner.Tap(key, 2);
        }

        // The result may take time to arrive, so the condition is polled for up to 200 steps
        // instead of being read once.
        Assert.True(runner.StepUntil(done, 200), $"{key} did not do the {kind}");
    }

    [Fact]
    public void Under_a_next_step_card_neither_the_action_key_nor_the_walking_keys_do_anything()
    {
        using var scene = new RealGameplayScene(12);
        var runner = scene.Runner;
        var walker = WalkerInHand(runner);
        // The item is put in reach before the card opens, so the card is the only thing left to
        // stop the key.
        var (_, done) = PickUp(runner, walker);
        Gameplay_Script_Handler.gsh!.openSecondaryObjective(4);
        runner.Step(3);
        runner.Tap(KeyCode.E, 5);
        Assert.False(done(), "the key reached the thing under the card");

        // Nor do the walking keys: the player reads without walking off.
        var from = walker.Transform.Position;
        runner.Hold(KeyCode.W);
        runner.Step(30);
        runner.Hold(KeyCode.W, false);
        // The distance allows 0.05 for settling, far less than 30 steps of walking would cover.
        Assert.True(Vector3.Distance(from, walker.Transform.Position) < 0.05f, $"walked from {from} to {walker.Transform.Position} under the card");
    }

    [Fact]
    public void With_two_things_in_reach_the_key_takes_the_one_the_player_stands_at()
    {
        using var scene = new RealGameplayScene(12);
        var runner = scene.Runner;
        var walker = WalkerInHand(runner);
        var basket = OfThisLevel<FetchBasket>(runner).Single();
        ShowWithParents(basket.SceneObject);
        runner.Step(2);
        // The first thing beside the player, the last one (the newest offer) a little further off to its side, both within reach.
        var (near, far) = (basket.items[0], basket.items[^1]);
        var at = near.Transform.Position;
        // Relative to the near item, the far one is at x +0.95, z +1.3 and the walker at x +0.95,
        // z 0. On the ground the walker is therefore 0.95 from the near item and 1.3 from the far
        // one.
        far.Transform.Position = at + new Vector3(0.95f, 0, 1.3f);
        walker.Transform.Position = new Vector3(at.X + 0.95f, 0.05f, at.Z);
        walker.Body!.Velocity = Vector3.Zero;
        runner.Step(3);
        // Guards the set-up: with only one item in reach, taking the near one would prove nothing
        // about the choice.
        Assert.True(far.InReach(walker), "the further thing is not in reach: the test shows nothing");

        runner.Tap(KeyCode.E, 2);

        Assert.True(runner.StepUntil(() => basket.Carrying != null, 200), "the key picked nothing up");
        Assert.True(near == basket.Carrying, $"took {basket.Carrying!.Name} at {basket.Carrying.Transform.Position} ({basket.Carrying.GetComponent<BoxCollider>()!.Bounds}), not {near.Name} at {at}; the walker at {walker.Transform.Position}");
    }

    /// <summary>Lets the autopilot play until someone walks, then leaves the keys to the test.</summary>
    internal static ThirdPersonController WalkerInHand(HeadlessRunner runner)
    {
        var walker = AutopilotHandOver.Walker(runner);
        // Dismisses secondary cards one at a time, with a step after each press so the next can
        // appear. The cap of 200 keeps a card that never closes from hanging the test.
        for (var i = 0; i < 200 && Gameplay_Script_Handler.gsh!.secObjective_dailoug!.ActiveSelf; i++)
        {
            Gameplay_Script_Handler.gsh.Ok_dailoug_pressedSec();
            runner.Step();
        }

        runner.Step(2);
        return walker;
    }

    /// <summary>
    /// An object is active in the hierarchy only if all its ancestors are, so the walk switches on
    /// the object itself and then each parent up to the root.
    /// </summary>
    private static void ShowWithParents(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            t.SceneObject.SetActive(true);
        }
    }

    /// <summary>Stands the walker beside the zone's box, out of it but within an arm's length, on the side away from <paramref name="awayFrom"/>.</summary>
    private static void Beside(ThirdPersonController walker, SceneObject zone, float gap, Vector3? awayFrom = null)
    {
        var b = zone.GetComponent<BoxCollider>()!.Bounds;
        var centre = (b.Min + b.Max) / 2f;
        // Without awayFrom, or with it at or below the centre's X, the walker goes to the +X side.
        // For a box from X 2 to 3 and a gap of 0.6 that is 3.6; with awayFrom at X 5 it is 1.4.
        var side = awayFrom is { } a && a.X > centre.X ? -1f : 1f;
        var x = side > 0 ? b.Max.X + gap : b.Min.X - gap;
        walker.Transform.Position = new Vector3(x, 0.05f, centre.Z);
        // Clears leftover speed, which could otherwise carry the walker away from the spot just
        // set.
        walker.Body!.Velocity = Vector3.Zero;
    }

    private static (Button?, Func<bool>) PickUp(HeadlessRunner runner, ThirdPersonController walker)
    {
        var basket = OfThisLevel<FetchBasket>(runner).Single();
        ShowWithParents(basket.SceneObject);
        runner.Step(2);
        var item = basket.items[0];
        Beside(walker, item.SceneObject, 0.6f);
        return (null, () => basket.Carrying == item);
    }

    /// <summary>
    /// Showing the glint makes it active, so the condition starts false and turns true when the
    /// find switches the object off.
    /// </summary>
    private static (Button?, Func<bool>) Find(HeadlessRunner runner, ThirdPersonController walker)
    {
        var glint = OfThisLevel<GlintFind>(runner).First();
        ShowWithParents(glint.SceneObject);
        runner.Step(2);
        Beside(walker, glint.SceneObject, 0.6f);
        return (null, () => !glint.SceneObject.ActiveSelf);
    }

    private static (Button?, Func<bool>) PutDown(HeadlessRunner runner, ThirdPersonController walker)
    {
        var basket = OfThisLevel<FetchBasket>(runner).Single();
        ShowWithParents(basket.SceneObject);
        runner.Step(2);
        // Picks the item up by a direct call, so the press under test has only the put-down left
        // to do.
        basket.PickUp(basket.items[0], walker);
        Beside(walker, basket.SceneObject, 0.7f);
        return (null, () => basket.Delivered == 1);
    }

    private static (Button?, Func<bool>) CarDoor(HeadlessRunner runner, ThirdPersonController walker, Gameplay_Script_Handler g)
    {
        // Takes the first door that hands over the car's controls, and stands the walker on the
        // side of it away from the car.
        var door = runner.Runtime.FindAll<PlayerEntering_Car>(includeInactive: true).First(d => d.enableCarControls);
        ShowWithParents(door.SceneObject);
        Beside(walker, door.SceneObject, 0.6f, g.playerCar!.Transform.Position);
        var car = g.playerCar.GetComponent<CarController>()!;
        return (null, () => car.playerControl);
    }

    private static (Button?, Func<bool>) Door(Gameplay_Script_Handler g)
    {
        // Shows the door button directly, without walking to a door; the press counts once the
        // button has hidden itself.
        g.DoorOpenBtn!.SetActive(true);
        return (g.DoorOpenBtn.GetComponent<Button>(), () => !g.DoorOpenBtn.ActiveSelf);
    }

    private static (Button?, Func<bool>) Vacuum(HeadlessRunner runner, ThirdPersonController walker, Gameplay_Script_Handler g)
    {
        walker.Transform.Position = Hearthside.Game.Scenes.Levels.Level12.OnRug + new Vector3(0, 0.05f, 0);
        // The button is not forced on: standing on the rug has to bring it up, and waiting here
        // makes a failure to appear read differently from a failed click.
        Assert.True(runner.StepUntil(() => g.vaccumbutton!.ActiveInHierarchy, 100), "the vacuum button never showed on the rug");
        return (g.vaccumbutton!.GetComponent<Button>(), () => g.VaccumMan!.ActiveSelf);
    }

    private static (Button?, Func<bool>) Hose(HeadlessRunner runner, Gameplay_Script_Handler g)
    {
        // Single throws unless exactly one button of this name lies under the current level's
        // root.
        var spray = OfThisLevel<Button>(runner).Single(b => b.Name == "SprayButton");
        ShowWithParents(spray.SceneObject);
        return (spray, () => g.sprayingWater);
    }

    private static IEnumerable<T> OfThisLevel<T>(HeadlessRunner runner) where T : Component
    {
        var root = Gameplay_Script_Handler.gsh!.CurrentLevelRoot!.Transform;
        // The search includes inactive objects, so it is narrowed to the current level's root to
        // keep out matches from elsewhere in the scene.
        return runner.Runtime.FindAll<T>(includeInactive: true).Where(c => c.Transform.IsChildOf(root));
    }
}
