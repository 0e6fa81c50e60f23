/*
 * Drives the dog level and checks which control hints are drawn as the player moves between keys,
 * clicks on pads and a gamepad stick. Each test follows the same path: build the scene, let it
 * run, dismiss the objective dialog, wait until the gate reports the dog mode, then send input and
 * step before looking. Pads are judged by the alpha in the UI draw list, through DrawnAlpha, while
 * the prompt strip is judged by its active state and text. The rebinding test also follows a
 * changed key to the button caption and the controls card.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>Desktop first: the pads are drawn only when touched (or always, by the settings) and a key prompt strip stands in for them.</summary>
public sealed class TouchControlsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keys_hide_the_pads_a_press_on_a_hidden_pad_shows_them_and_works(bool always)
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        // The setting is static and belongs to no scene, so each case writes its own value before
        // the first step.
        TouchControls.AlwaysShown = always;
        runner.StepSeconds(2.2f);
        Gameplay_Script_Handler.gsh!.Ok_dailoug_pressed();
        var gate = runner.Runtime.FindAll<ControlModeGate>().Single();
        // Control passes to the dog some time after the dialog closes, so the test polls for up to
        // 1500 steps rather than counting on a fixed delay.
        Assert.True(runner.StepUntil(() => gate.Mode == HudMode.Dog, 1500), "the dog never came under control");
        var jump = runner.Find("JumpButton")!.GetComponent<Button>()!;
        var strip = runner.Runtime.FindAll<KeyPromptStrip>().Single().strip!;

        // A key press marks the player as using the keyboard, which hides the pads unless they are
        // set to be always shown.
        runner.Tap(KeyCode.W, 2);
        Assert.Equal(always ? 1f : 0f, DrawnAlpha(runner, jump));
        Assert.Equal(!always, strip.ActiveInHierarchy);
        // The pointer is held for the view only while no pads are there to be clicked.
        Assert.Equal(!always, runner.Input.PointerCaptureWanted);
        if (!always)
        {
            Assert.Contains("[Space] Jump", strip.GetComponentInChildren<Text>()!.Content, StringComparison.Ordinal);
        }

        // The counter proves that the click which brings a hidden pad back also reaches the
        // button, and does so exactly once.
        var pressed = 0;
        jump.OnClick.AddListener(() => pressed++);
        runner.Click(jump);
        runner.Step(2);
        Assert.Equal(1, pressed);
        Assert.Equal(1f, DrawnAlpha(runner, jump));
        Assert.Equal(1f, DrawnAlpha(runner, runner.Find("MovementJoystick")!.GetComponent<Image>()!));
        Assert.False(strip.ActiveInHierarchy);
        Assert.False(runner.Input.PointerCaptureWanted);

        // Going back to a key undoes the click's effect: the pads fade out and the strip returns,
        // except where the pads are always shown.
        runner.Tap(KeyCode.Space, 2);
        Assert.Equal(always ? 1f : 0f, DrawnAlpha(runner, jump));
        Assert.Equal(!always, strip.ActiveInHierarchy);
    }

    [Fact]
    public void The_strip_the_buttons_and_how_to_play_show_the_key_the_player_chose()
    {
        using var scene = new RealGameplayScene(2, () => KeyBindings.Current.Rebind(Controls.GameAction.Jump, KeyCode.J));
        var runner = scene.Runner;
        runner.StepSeconds(2.2f);
        Gameplay_Script_Handler.gsh!.Ok_dailoug_pressed();
        var gate = runner.Runtime.FindAll<ControlModeGate>().Single();
        Assert.True(runner.StepUntil(() => gate.Mode == HudMode.Dog, 1500), "the dog never came under control");
        var strip = runner.Runtime.FindAll<KeyPromptStrip>().Single().strip!;
        runner.Tap(KeyCode.W, 2);
        Assert.Contains("[J] Jump", strip.GetComponentInChildren<Text>()!.Content, StringComparison.Ordinal);
        Assert.Equal("[J]", runner.Find("JumpButton")!.Transform.Find("KeyCaption")!.SceneObject.GetComponent<Text>()!.Content);

        // Chosen again while the scene is up: the strip and the card follow at once.
        KeyBindings.Current.Rebind(Controls.GameAction.Jump, KeyCode.K);
        runner.Step(2);
        Assert.Contains("[K] Jump", strip.GetComponentInChildren<Text>()!.Content, StringComparison.Ordinal);
        var card = Gameplay_Script_Handler.gsh.ControlsCard!;
        card.Open();
        runner.Step(2);
        var row = UiKit.CardOf(card.SceneObject).Transform.Find("Mode_dog/Row_jump")!;
        // The row names its key object after the bound key, so a leftover from the first rebinding
        // would be found as Key_J and one from the default as Key_keys.space.
        Assert.NotNull(row.Find("Key_K"));
        Assert.Null(row.Find("Key_J"));
        Assert.Null(row.Find("Key_keys.space"));
    }

    [Fact]
    public void A_pad_stick_hides_the_pads_and_the_strip_speaks_of_the_pad()
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        runner.StepSeconds(2.2f);
        Gameplay_Script_Handler.gsh!.Ok_dailoug_pressed();
        var gate = runner.Runtime.FindAll<ControlModeGate>().Single();
        Assert.True(runner.StepUntil(() => gate.Mode == HudMode.Dog, 1500));
        var jump = runner.Find("JumpButton")!.GetComponent<Button>()!;
        // The click first brings the pads to full alpha. Without it they would already be hidden
        // by default, and the zero alpha further down would prove nothing about the stick.
        runner.Click(jump);
        runner.Step(2);
        Assert.Equal(1f, DrawnAlpha(runner, jump));

        runner.Input.LeftStick = new Vector2(0, 1);
        runner.Step(2);
        // No step follows the release, so the checks see the state left by the two steps with the
        // stick pushed.
        runner.Input.LeftStick = Vector2.Zero;
        Assert.Equal(0f, DrawnAlpha(runner, jump));
        Assert.Contains("[X] Jump", runner.Runtime.FindAll<KeyPromptStrip>().Single().label!.Content, StringComparison.Ordinal);
    }

    private static float DrawnAlpha(HeadlessRunner runner, Component widget)
    {
        // An Image is itself a Graphic and is used directly, while for a Button the Graphic is
        // fetched from the same object.
        var graphic = widget as Graphic ?? widget.GetComponent<Graphic>()!;
        // Single throws unless the graphic has exactly one entry, so a hidden pad must still be in
        // the draw list, with alpha 0, for the tests to read it.
        return runner.Runtime.Ui.BuildDrawList().Single(d => d.Graphic == graphic).Alpha;
    }
}
