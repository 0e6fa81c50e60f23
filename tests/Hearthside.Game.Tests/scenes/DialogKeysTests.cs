/*
 * Runs real gameplay scenes and checks that keys work the buttons of the dialogs shown over play.
 * Each test starts a level, clicks the opening dialog's Ok, takes the live handler from
 * Gameplay_Script_Handler.gsh, brings up a dialog or button and taps its key. The result is read
 * from the active scene index or from which dialogs are active. The handler can only be taken once
 * the scene is running.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>Every button of the level's dialogs shows its key, and the key presses it, also while play stands still behind the dialog.</summary>
public sealed class DialogKeysTests
{
    /// <summary>
    /// Opens the dialogs through the handler's own methods. Any name other than "pause" or "fail"
    /// opens the level-complete dialog.
    /// </summary>
    private static void Open(string dialog, Gameplay_Script_Handler g)
    {
        switch (dialog)
        {
            case "pause":
                g.pause_game_play();
                break;
            case "fail":
                // Out of time: play is held (the time scale at 0) behind the dialog.
                g.GetComponent<TimeScript>()!.TimerVal = 0f;
                g.level_fail_dailoug();
                break;
            default:
                g.level_complete_dailoug(0f);
                break;
        }
    }

    [Theory]
    [InlineData("pause", "pause_dailoug", "RestartButton", "[R]", KeyCode.R, 2)]
    [InlineData("pause", "pause_dailoug", "HomeButton", "[H]", KeyCode.H, 1)]
    [InlineData("fail", "level_fail", "RestartButton", "[R]", KeyCode.R, 2)]
    [InlineData("fail", "level_fail", "HomeButton", "[H]", KeyCode.H, 1)]
    [InlineData("complete", "level_complete", "HomeButton", "[H]", KeyCode.H, 1)]
    public void The_key_on_a_dialog_button_presses_it(string dialog, string dialogName, string button, string caption, KeyCode key, int sceneAfter)
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        UiClicks.ClickBound(runner, nameof(Gameplay_Script_Handler.Ok_dailoug_pressed));
        runner.StepSeconds(1.5f);
        var g = Gameplay_Script_Handler.gsh!;
        Open(dialog, g);
        runner.Step(3);

        // Dialogs share button names, HomeButton being in all three, so the button is told apart
        // by the object two levels above it. Single throws if none or several match.
        var shown = runner.Runtime.FindAll<Button>().Single(b => b.Name == button && b.SceneObject.Transform.Parent!.Parent!.SceneObject.Name == dialogName);
        Assert.Equal(caption, shown.SceneObject.Transform.Find("KeyCaption")!.SceneObject.GetComponent<Text>()!.Content);

        runner.Tap(key, 3);
        Assert.Equal(sceneAfter, runner.Runtime.ActiveSceneIndex);
        // The index alone does not show that a scene was loaded. The handler held from before the
        // key press must be destroyed too, which proves that the old scene was left.
        Assert.True(g.IsDestroyed);
    }

    [Fact]
    public void The_pause_dialogs_how_to_play_opens_on_its_key()
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        UiClicks.ClickBound(runner, nameof(Gameplay_Script_Handler.Ok_dailoug_pressed));
        runner.StepSeconds(1.5f);
        var g = Gameplay_Script_Handler.gsh!;
        // The card is closed first, so that finding it open at the end can only be the work of the
        // key.
        g.ControlsCard!.Close();
        g.pause_game_play();
        runner.Step(2);
        runner.Tap(KeyCode.C, 2);
        Assert.True(g.ControlsCard.SceneObject.ActiveInHierarchy);
        // The card must take the pause dialog's place, not open on top of it.
        Assert.False(g.pause_dailoug!.ActiveInHierarchy);
    }

    [Fact]
    public void The_action_key_presses_listen_again_and_the_call_comes_back()
    {
        using var scene = new RealGameplayScene(1);
        var runner = scene.Runner;
        UiClicks.ClickBound(runner, nameof(Gameplay_Script_Handler.Ok_dailoug_pressed));
        var g = Gameplay_Script_Handler.gsh!;
        g.ControlsCard?.Close();
        // The button may still be hidden at this point, so the search takes in inactive objects.
        var listen = runner.Runtime.FindAll<Button>(includeInactive: true).Single(b => b.Name == "ListenAgainButton");
        Assert.Equal("[E]", listen.SceneObject.Transform.Find("KeyCaption")!.SceneObject.GetComponent<Text>()!.Content);
        Assert.True(runner.StepUntil(() => Hearthside.Game.Level.Beats.BeatArea.Walker(g) != null), "no one to play");
        // Shown by hand once there is a walker to play, so the test need not wait for the game to
        // offer the button.
        listen.SceneObject.SetActive(true);
        runner.Step(2);

        runner.Tap(KeyCode.E, 2);
        Assert.True(g.secObjective_dailoug!.ActiveInHierarchy);
    }
}
