/*
 * Drives the splash, the menu and the start of a level with key taps alone and checks which button
 * the navigator has framed after them. Presses of a named operation go through FramePress, which
 * moves the frame with the arrows; the tests of single moves tap keys directly and compare the
 * navigator's Focus. The menu tests store the consent flag before the scene starts, so the run
 * opens on a menu with no dialog over it.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Flow;

/// <summary>The real scenes played with the keyboard alone: the arrows and Tab move the frame, Enter presses, Esc goes back.</summary>
public sealed class KeyboardRunTests
{
    private static PadNavigator Navigator(HeadlessRunner runner) => FramePress.Navigator(runner);

    private static void KeyPress(HeadlessRunner runner, string operation, object? argument = null) => FramePress.Arrows.On(runner, operation, argument);

    /// <summary>
    /// The flag must be stored before the start, since the scene reads it as it comes up. The wait
    /// ends when a button bound to playButton can be found, so callers get a menu that is ready for
    /// keys.
    /// </summary>
    private static HeadlessRunner MenuWithoutConsent(FrontendWorld world)
    {
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var runner = world.Start();
        Assert.True(runner.StepUntil(() => UiClicks.FindBound(runner, "playButton") != null, 600), "the menu never came up");
        return runner;
    }

    [Fact]
    public void From_the_splash_to_level_one_by_the_keyboard_alone()
    {
        using var world = new FrontendWorld();
        HostBridge.Activity = null;
        var runner = HeadlessRunner.Start(GameScenes.BuildList, 0);
        Assert.True(runner.StepUntil(() => SceneLoader.ActiveSceneName == MenuScene.Name, 200), "the splash never opened the menu");

        KeyPress(runner, "Yes");
        Assert.True(ConsentScript.getuserconsent());
        KeyPress(runner, "playButton");
        Assert.True(runner.Runtime.FindAll<Menus_Script_Handler>().Single().inLevelSelection);
        KeyPress(runner, "PlayLevel", 1);
        Assert.True(runner.StepUntil(() => SceneLoader.ActiveSceneIndex == GameplayScene.BuildIndex, 300), "the card did not open the gameplay scene");

        KeyPress(runner, nameof(Gameplay_Script_Handler.Ok_dailoug_pressed));
        var g = Gameplay_Script_Handler.gsh!;
        Assert.True(g.ControlsCard!.IsOpen);
        runner.Tap(KeyCode.Escape, 2);
        // Escape closes the card here, while the same key pauses the game further down; the card
        // has to be closed first for the later tap to reach the pause.
        Assert.False(g.ControlsCard.IsOpen);

        // In play the arrows walk: no frame shows while the walking controls are up.
        Assert.True(runner.StepUntil(() => g.thirdPersonControl is { ActiveInHierarchy: true } && g.gp_1 is { ActiveInHierarchy: true } && g.Joystick is { IsActiveAndEnabled: true }, 1000));
        runner.Tap(KeyCode.DownArrow, 2);
        Assert.Null(Navigator(runner).Focus);

        // Esc pauses, the arrows reach Resume, Enter resumes.
        runner.Tap(KeyCode.Escape, 2);
        Assert.True(Gameplay_Script_Handler.IsPaused);
        KeyPress(runner, nameof(Gameplay_Script_Handler.resume_game_play));
        Assert.False(Gameplay_Script_Handler.IsPaused);
    }

    [Theory]
    [InlineData("VehiclesButton", KeyCode.DownArrow, "SettingsButton")]
    [InlineData("SettingsButton", KeyCode.RightArrow, "AboutButton")]
    [InlineData("AboutButton", KeyCode.DownArrow, "HowToPlayButton")]
    [InlineData("SettingsButton", KeyCode.UpArrow, "VehiclesButton")]
    public void An_arrow_moves_the_frame_to_the_button_straight_ahead(string from, KeyCode key, string to)
    {
        using var world = new FrontendWorld();
        var runner = MenuWithoutConsent(world);
        var nav = Navigator(runner);
        // Tab brings the frame to the starting button, so the single arrow tap below is the only
        // arrow move under test.
        KeyPressUntilFramed(runner, nav, Named(runner, from));
        runner.Tap(key, 2);
        Assert.Same(Named(runner, to), nav.Focus);
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so a duplicate name fails the
    /// test instead of silently picking one.
    /// </summary>
    private static Button Named(HeadlessRunner runner, string name) => runner.Runtime.FindAll<Button>().Single(b => b.Name == name);

    [Fact]
    public void Tab_steps_through_the_buttons_in_reading_order_and_Enter_presses_the_framed_one()
    {
        using var world = new FrontendWorld();
        var runner = MenuWithoutConsent(world);
        var nav = Navigator(runner);
        var seen = new List<Selectable>();
        // One tap for each reachable button, so a complete cycle gives as many distinct entries as
        // there are buttons; a skipped button would show up as a repeat.
        for (var i = 0; i < nav.Reachables().Count; i++)
        {
            runner.Tap(KeyCode.Tab, 2);
            seen.Add(nav.Focus!);
        }

        // Every button once, rows top to bottom and left to right within a row, then round to the first.
        Assert.Equal(nav.Reachables().Count, seen.Distinct().Count());
        for (var i = 1; i < seen.Count; i++)
        {
            var a = seen[i - 1].RectTransform.ScreenRect;
            var b = seen[i].RectTransform.ScreenRect;
            // Y grows downwards. A lower centre always passes; otherwise the next button must lie
            // further right and its centre may be higher by at most half the previous one's
            // height. With a 60 high button centred at 300, a neighbour to the right centred at
            // 280 passes (-20 against -30), while one at 260 fails.
            Assert.True(b.Center.Y > a.Center.Y || (b.Center.Y - a.Center.Y >= -a.Height / 2f && b.X > a.X), $"{seen[i - 1].Name} then {seen[i].Name}");
        }

        runner.Tap(KeyCode.Tab, 2);
        Assert.Same(seen[0], nav.Focus);

        // Shift+Tab goes back.
        runner.Hold(KeyCode.LeftShift);
        runner.Tap(KeyCode.Tab, 2);
        // Shift has to be let go before the Tab presses that follow, or they would walk backwards
        // too.
        runner.Hold(KeyCode.LeftShift, false);
        // The frame stood on the first button after the wrap, so one step back must wrap the other
        // way, to the last.
        Assert.Same(seen[^1], nav.Focus);

        KeyPressUntilFramed(runner, nav, UiClicks.FindBound(runner, "playButton")!);
        runner.Tap(KeyCode.Return, 2);
        Assert.True(world.Menu.inLevelSelection);
    }

    /// <summary>
    /// Tabs until the target is framed, with no tap if it already is. The limit of 20 keeps an
    /// unreachable target from looping for ever; the closing assertion then reports it.
    /// </summary>
    private static void KeyPressUntilFramed(HeadlessRunner runner, PadNavigator nav, Selectable target)
    {
        for (var i = 0; i < 20 && nav.Focus != target; i++)
        {
            runner.Tap(KeyCode.Tab, 2);
        }

        Assert.Same(target, nav.Focus);
    }
}
