/*
 * MumInHand uses the autopilot to get through the opening and stops it once a walker accepts
 * input. The tests then move Mum straight to a spot with Place, switch on the stage they need and
 * drive the rest with single keys or by waiting for a condition. Spots and toys come from Level12,
 * so the tests follow the level's own layout.
 */
using Hearthside.Game.Activities;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>Level 12 by hand: the vacuum switches on with the action key, the toy box shows the toy brought, the piano's keys do not walk Mum off, and the panel then points to the sofa.</summary>
public sealed class Level12ByHandTests
{
    /// <summary>Lets the autopilot take the level up to where Mum walks, then leaves the keys to the test.</summary>
    private static ThirdPersonController MumInHand(HeadlessRunner runner)
    {
        var pilot = new LevelAutopilot(runner.Runtime, null);
        ThirdPersonController? mum = null;
        // The cap of 1500 frames ends the search if no walker is ever given control; the assertion
        // below then fails.
        for (var i = 0; i < 1500 && mum == null; i++)
        {
            pilot.Tick();
            runner.Step();
            mum = runner.Runtime.FindAll<ThirdPersonController>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && w.AcceptsInput);
        }

        Assert.NotNull(mum);
        // The autopilot steers through axis overrides and the run flag. They are cleared so that
        // its last input does not keep Mum walking during the test.
        runner.Input.OverrideAxis("Vertical", null);
        runner.Input.OverrideAxis("Horizontal", null);
        mum!.runHeld = false;
        runner.Step(2);
        return mum;
    }

    private static void Place(ThirdPersonController walker, Vector3 at)
    {
        // Mum is set down 5 cm above the spot and her speed is cleared, so she neither starts
        // inside the floor nor carries on with her earlier movement.
        walker.Transform.Position = at + new Vector3(0, 0.05f, 0);
        walker.Body!.Velocity = Vector3.Zero;
    }

    [Theory]
    [InlineData(KeyCode.E)]
    [InlineData(KeyCode.Return)]
    public void The_vacuum_switches_on_with_the_action_key(KeyCode key)
    {
        using var scene = new RealGameplayScene(12);
        var runner = scene.Runner;
        var mum = MumInHand(runner);
        var g = Gameplay_Script_Handler.gsh!;
        Place(mum, Level12.OnRug);
        // The button appears only after the rug has noticed Mum, so the key has to wait for it.
        Assert.True(runner.StepUntil(() => g.vaccumbutton!.ActiveInHierarchy, 100), "the vacuum button never showed on the rug");
        Assert.False(g.VaccumMan!.ActiveSelf);

        runner.Tap(key, 2);
        Assert.True(g.VaccumMan.ActiveSelf, "the vacuum did not switch on");
        // Once the vacuum runs, its button can no longer be pressed.
        Assert.False(g.vaccumbutton!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void The_piano_keys_play_without_walking_mum_off_and_then_the_panel_sends_her_to_the_sofa()
    {
        using var scene = new RealGameplayScene(12);
        var runner = scene.Runner;
        var mum = MumInHand(runner);
        Place(mum, Level12.AtPiano);
        runner.Step(2);
        // The piano is hidden at this point, so the search includes inactive objects. Its parent
        // is switched on as well, since a child of an inactive object stays inactive.
        var keyboard = runner.Runtime.FindAll<piano>(includeInactive: true).Single().SceneObject;
        keyboard.Transform.Parent!.SceneObject.SetActive(true);
        keyboard.SetActive(true);
        runner.Step(2);

        var from = mum.Transform.Position;
        // W, A, S and D are also the walking keys, which makes them the ones that could move Mum
        // while she plays.
        foreach (var key in new[] { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D })
        {
            runner.Input.SetKey(key, true);
            runner.Step(10);
            runner.Input.SetKey(key, false);
        }

        Assert.True(Vector3.Distance(Flat(from), Flat(mum.Transform.Position)) < 0.05f, $"Mum walked from {from} to {mum.Transform.Position} while playing");

        // Hiding the keyboard stands for closing the piano; that alone must bring up the sofa text
        // and give back the walking keys.
        keyboard.SetActive(false);
        runner.Step(2);
        Assert.Equal(TextCatalog.Get("level12.beat.sofa"), Gameplay_Script_Handler.DirectLabel(Gameplay_Script_Handler.gsh!.small_dailoug)!.Content);
        from = mum.Transform.Position;
        // The same key that left her in place at the piano must now move her more than 0.3 m in 20
        // frames.
        runner.Input.SetKey(KeyCode.S, true);
        runner.Step(20);
        runner.Input.SetKey(KeyCode.S, false);
        Assert.True(Vector3.Distance(Flat(from), Flat(mum.Transform.Position)) > 0.3f, "Mum should walk once the piano is closed");
    }

    [Fact]
    public void The_toy_box_shows_the_toy_brought_not_the_next_in_its_row()
    {
        using var scene = new RealGameplayScene(12);
        var runner = scene.Runner;
        var mum = MumInHand(runner);
        var stage = runner.Find("Level12")!.Transform.Find("Toys_L12")!.SceneObject;
        stage.SetActive(true);
        runner.Step(2);

        // The toy car, the last of the four, first.
        var (name, at, _) = Level12.Toys[^1];
        var box = stage.Transform.Find("ToyBox")!.SceneObject.GetComponent<Hearthside.Game.Level.Beats.FetchBasket>()!;
        // Standing Mum on the toy is enough to pick it up, and standing her at the box delivers
        // it; no key is pressed.
        Place(mum, at);
        Assert.True(runner.StepUntil(() => box.Carrying != null, 50), "Mum never picked up the toy car");
        Place(mum, Level12.ToyBox);
        Assert.True(runner.StepUntil(() => box.Delivered == 1, 50), "the toy car never reached the box");
        var filled = stage.Transform.Find("ToyBox/Filled")!;
        Assert.True(filled.Find(name)!.SceneObject.ActiveSelf, "the toy car should be in the box");
        // Filling the box by count would show the first toy after one delivery, so the first must
        // still be hidden.
        Assert.False(filled.Find(Level12.Toys[0].Name)!.SceneObject.ActiveSelf, "the teddy was not brought yet");
    }

    /// <summary>
    /// Height is dropped so that settling after Place does not count as walking.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
