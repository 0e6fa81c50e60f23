/*
 * Moves an action to another key and checks that the game follows the new binding, both in what a
 * key press does and in the texts that name keys. For key presses, Does picks a helper by the
 * reader's name; the helper builds a fresh world, rebinds, sends one key and reports whether the
 * effect was seen. Bindings are reached through the shared KeyBindings.Current, so tests reset the
 * run before they rely on the defaults.
 */
using Hearthside.Game.Activities;
using Hearthside.Game.Controls;
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Level;
using Hearthside.Game.Tests.Levels;

namespace Hearthside.Game.Tests.Packages;

/// <summary>A key the player chose drives its action in every kind of reader, and the default key no longer does.</summary>
public sealed class ReboundKeysTests
{
    [Theory]
    [InlineData("walking", GameAction.MoveForward, KeyCode.I, KeyCode.W)]
    [InlineData("jumping", GameAction.Jump, KeyCode.J, KeyCode.Space)]
    [InlineData("running", GameAction.Run, KeyCode.LeftControl, KeyCode.LeftShift)]
    [InlineData("driving", GameAction.MoveForward, KeyCode.I, KeyCode.W)]
    [InlineData("hand brake", GameAction.Brake, KeyCode.B, KeyCode.Space)]
    [InlineData("action key", GameAction.Action, KeyCode.K, KeyCode.E)]
    [InlineData("button hotkey", GameAction.Horn, KeyCode.J, KeyCode.H)]
    public void The_chosen_key_does_it_and_the_default_key_no_longer_does(string reader, string action, KeyCode chosen, KeyCode old)
    {
        // Both halves are needed. A helper whose scene never reacted would pass the first check,
        // and only the second, run the same way with the chosen key, shows that the effect can
        // happen at all.
        Assert.False(Does(reader, action, chosen, press: old), $"{old} still does the {reader} after {action} moved to {chosen}");
        Assert.True(Does(reader, action, chosen, press: chosen), $"{chosen} does not do the {reader}");
    }

    [Theory]
    [InlineData(Language.English, "with Space.", "with J.")]
    [InlineData(Language.SimplifiedChinese, "按空格键", "按J键")]
    public void A_text_that_names_a_key_of_play_names_the_chosen_one(Language language, string before, string after)
    {
        GameRun.Reset();
        Assert.Contains(before, TextCatalog.Get(language, "level3.beat.hurdle"), StringComparison.Ordinal);
        KeyBindings.Current.Rebind(GameAction.Jump, KeyCode.J);
        Assert.Contains(after, TextCatalog.Get(language, "level3.beat.hurdle"), StringComparison.Ordinal);
        // The binding outlives this method through KeyBindings.Current, so the run is reset again
        // to keep J from reaching whatever runs next.
        GameRun.Reset();
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.SimplifiedChinese)]
    public void Every_key_a_text_names_is_an_action_of_the_table(Language language)
    {
        GameRun.Reset();
        var table = TextCatalog.Table(language);
        // A "[[" still present in the text that Get returns is a key marker that was not replaced.
        // The text's own key is collected, so a failure lists the entries to mend.
        var unknown = table.Keys.Where(k => TextCatalog.Get(language, k).Contains("[[", StringComparison.Ordinal)).ToList();
        Assert.Empty(unknown);
    }

    /// <summary>Chooses <paramref name="chosen"/> for the action in a fresh world, presses <paramref name="press"/> and says whether the reader acted.</summary>
    private static bool Does(string reader, string action, KeyCode chosen, KeyCode press)
    {
        // The reader names must match the test data word for word: a name not listed here, such as
        // "button hotkey", falls through to the button check.
        return reader switch
        {
            "walking" or "running" => Walks(reader, action, chosen, press),
            "jumping" => Hops(action, chosen, press),
            "driving" or "hand brake" => Drives(reader, action, chosen, press),
            "action key" => OpensTheDoor(action, chosen, press),
            _ => ClicksTheButton(action, chosen, press),
        };
    }

    private static bool Walks(string reader, string action, KeyCode chosen, KeyCode press)
    {
        GameRun.Reset();
        KeyBindings.Current.Rebind(action, chosen);
        ThirdPersonController walker = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            walker = Bodies.Walker(Vector3.Zero).GetComponent<ThirdPersonController>()!;
            var cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            // The camera is only moved, not turned, so it looks along +Z and a forward push raises
            // the walker's Z, which the walking check measures.
            cam.Transform.Position = new Vector3(0, 2, -4);
        })]);
        runner.Step(2);
        if (reader == "running")
        {
            // Only Run was rebound in this case, so W still walks. The key under test must then
            // lift the speed more than 0.5 above walkSpeed.
            runner.Hold(KeyCode.W);
            runner.Hold(press);
            runner.Step(20);
            return walker.Body!.Velocity.Length() > walker.walkSpeed + 0.5f;
        }

        runner.Hold(press);
        runner.Step(20);
        return walker.Transform.Position.Z > 0.5f;
    }

    private static bool Hops(string action, KeyCode chosen, KeyCode press)
    {
        // The rebind is handed to the scene as a callback, where the helpers that build their own
        // small scene reset first and rebind straight after.
        using var scene = new RealGameplayScene(12, () => KeyBindings.Current.Rebind(action, chosen));
        var runner = scene.Runner;
        var mum = ActionKeyTests.WalkerInHand(runner);
        runner.Step(30);
        var ground = mum.Transform.Position.Y;
        runner.Tap(press, 1);
        // The highest point over 30 steps is kept, since a walker who has already landed by the
        // last step would look as if he had never jumped.
        var top = ground;
        for (var i = 0; i < 30; i++)
        {
            runner.Step();
            top = MathF.Max(top, mum.Transform.Position.Y);
        }

        return top - ground > 0.2f;
    }

    private static bool Drives(string reader, string action, KeyCode chosen, KeyCode press)
    {
        GameRun.Reset();
        KeyBindings.Current.Rebind(action, chosen);
        CarController car = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            var ground = new SceneObject("Ground");
            // The box is 1 m thick and centred at -0.5, which puts its top at y = 0, where the car
            // is placed.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
            car = CarPrefabs.FamilyCar(null, Vector3.Zero).GetComponent<CarController>()!;
            car.playerControl = true;
        })]);
        runner.Step(10);
        if (reader == "hand brake")
        {
            runner.Hold(press);
            runner.Step(2);
            // The brake is read as a state after two steps, with no need to get the car moving
            // first. Driving needs 1.5 seconds of held key to build up speed.
            return car.HandBrakeHeld;
        }

        runner.Hold(press);
        runner.StepSeconds(1.5f);
        return car.ForwardSpeed > 1f;
    }

    private static bool OpensTheDoor(string action, KeyCode chosen, KeyCode press)
    {
        using var scene = new RealGameplayScene(1, () => KeyBindings.Current.Rebind(action, chosen));
        var runner = scene.Runner;
        ActionKeyTests.WalkerInHand(runner);
        var door = Gameplay_Script_Handler.gsh!.DoorOpenBtn!;
        // The door button is shown by hand, so the walker need not be brought to a door. The key
        // counts as working if the button is hidden again within 60 steps.
        door.SetActive(true);
        runner.Step(3);
        runner.Tap(press, 2);
        return runner.StepUntil(() => !door.ActiveSelf, 60);
    }

    private static bool ClicksTheButton(string action, KeyCode chosen, KeyCode press)
    {
        GameRun.Reset();
        KeyBindings.Current.Rebind(action, chosen);
        var clicks = 0;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            var canvas = UiKit.Canvas("Canvas", 0);
            var button = UiKit.Button(canvas, "HornButton", "hud.horn", UiKit.Centre, Vector2.Zero, new Vector2(200, 100), Color.White);
            // The count hangs on the button's own click event, so the key must go through the
            // button to be noticed.
            button.OnClick.AddListener(() => clicks++);
            KeyCaptions.AddHornKey(button);
        })]);
        runner.Step(2);
        runner.Tap(press, 2);
        return clicks > 0;
    }
}
