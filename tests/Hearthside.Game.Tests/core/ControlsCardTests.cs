/*
 * Plays real levels to check the card that explains the controls. PastObjective brings a level to
 * the point where its objective dialog has been accepted, which is when the card may appear. The
 * tests then follow the card through its first showing and through the pause dialog, watching the
 * time scale and the pause flag together. The last two compare the key captions on the game's
 * buttons with the expected text and with the keys drawn on the card.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Core;

public sealed class ControlsCardTests
{
    /// <summary>
    /// Returns a scene that the caller must dispose. The 2.2 s wait lets the objective dialog come
    /// up before its OK is pressed, and the extra step lets the result of the press take effect.
    /// </summary>
    private static RealGameplayScene PastObjective(int level)
    {
        var scene = new RealGameplayScene(level);
        scene.Runner.StepSeconds(2.2f);
        Gameplay_Script_Handler.gsh!.Ok_dailoug_pressed();
        scene.Runner.Step();
        return scene;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_card_comes_up_once_at_the_first_start_of_level_one_and_play_waits_behind_it(int level, bool shown)
    {
        using var scene = PastObjective(level);
        var g = Gameplay_Script_Handler.gsh!;
        var timer = g.GetComponent<TimeScript>()!;
        Assert.Equal(shown, g.ControlsCard!.IsOpen);
        if (!shown)
        {
            return;
        }

        // Three seconds are stepped with the card open; an unchanged countdown and a time scale of
        // 0 show that play is really held.
        var clock = timer.TimerVal;
        scene.Runner.StepSeconds(3f);
        Assert.Equal(clock, timer.TimerVal);
        Assert.Equal(0f, GameTime.TimeScale);

        // Closing the card with the back key must not open the pause dialog as well, so the pause
        // flag is checked too.
        scene.Runner.Tap(KeyCode.Escape, 2);
        Assert.False(g.ControlsCard.IsOpen);
        Assert.False(Gameplay_Script_Handler.IsPaused);
        Assert.Equal(1f, GameTime.TimeScale);

        // The opening shot (3.8 s) plays behind the card; the countdown waits for it too.
        scene.Runner.StepSeconds(5f);
        Assert.True(timer.TimerVal < clock);

        // The next visit of level 1 starts without it.
        g.restart_game_play();
        // The restarted level goes through its objective dialog again, and the controller is read
        // afresh from the static instead of from g.
        scene.Runner.StepSeconds(2.3f);
        Gameplay_Script_Handler.gsh!.Ok_dailoug_pressed();
        scene.Runner.Step();
        Assert.False(Gameplay_Script_Handler.gsh.ControlsCard!.IsOpen);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void From_the_pause_dialog_the_card_stands_in_for_it_and_the_back_key_returns_step_by_step()
    {
        using var scene = PastObjective(2);
        var runner = scene.Runner;
        runner.StepSeconds(2.5f);
        var g = Gameplay_Script_Handler.gsh!;
        runner.Tap(KeyCode.Escape, 2);
        Assert.True(g.pause_dailoug!.ActiveSelf);

        // Clicks the button directly, without a pointer. The card takes the dialog's place on
        // screen while the game stays paused, so the time scale remains 0.
        UiKit.CardOf(g.pause_dailoug).Transform.Find("ControlsButton")!.SceneObject.GetComponent<Button>()!.Click();
        Assert.True(g.ControlsCard!.IsOpen);
        Assert.False(g.pause_dailoug.ActiveSelf);
        Assert.True(Gameplay_Script_Handler.IsPaused);
        Assert.Equal(0f, GameTime.TimeScale);

        // The first press only goes back from the card to the pause dialog; the Escape below then
        // resumes play.
        runner.Tap(KeyCode.GamepadEast, 2);
        Assert.False(g.ControlsCard.IsOpen);
        Assert.True(g.pause_dailoug.ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);

        runner.Tap(KeyCode.Escape, 2);
        Assert.False(Gameplay_Script_Handler.IsPaused);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Theory]
    [InlineData("PauseButton", "[Esc]")]
    [InlineData("RunButton", "[Shift]")]
    [InlineData("HandBrake", "[Space]")]
    [InlineData("Pedal", "[W]")]
    public void On_screen_buttons_show_their_key_in_readable_text(string button, string key)
    {
        using var scene = new RealGameplayScene(10);
        var found = GameRuntime.Current.FindAll<Button>(includeInactive: true).Where(b => b.Name == button).ToList();
        // Assert.All passes on an empty list, so a renamed button would go unnoticed without this
        // check.
        Assert.NotEmpty(found);
        Assert.All(found, b =>
        {
            var label = b.SceneObject.Transform.Find("KeyCaption")?.SceneObject.GetComponent<Text>();
            Assert.NotNull(label);
            Assert.Equal(key, label!.Content);
            Assert.True(label.FontSize >= 18f);
        });
    }

    [Fact]
    public void The_card_shows_a_drawn_key_for_every_key_a_button_of_the_game_shows()
    {
        using var scene = new RealGameplayScene(8);
        var runtime = scene.Runner.Runtime;
        var onCard = Gameplay_Script_Handler.gsh!.ControlsCard!.SceneObject.GetComponentsInChildren<Text>(includeInactive: true)
            .Where(t => t.SceneObject.Name == "Name")
            .Select(t => t.Content)
            .ToHashSet();
        // Captions are written as [H], while the card holds the bare name, so the brackets are
        // trimmed before the two sets are compared.
        var onButtons = runtime.FindAll<Text>(includeInactive: true)
            .Where(t => t.SceneObject.Name == "KeyCaption")
            .Select(t => t.Content.Trim('[', ']'))
            .ToHashSet();
        // Two known keys prove that captions were found; with an empty set the comparison below
        // would pass regardless.
        Assert.Contains("H", onButtons);
        Assert.Contains("F", onButtons);
        Assert.Empty(onButtons.Except(onCard));
        // The horn and the dog's jump in particular, each in its own mode's block.
        var card = UiKit.CardOf(Gameplay_Script_Handler.gsh.ControlsCard.SceneObject);
        Assert.NotNull(card.Transform.Find("Mode_dog/Row_jump/Key_keys.space"));
        Assert.NotNull(card.Transform.Find("Mode_driving/Row_horn/Key_H"));
    }
}
