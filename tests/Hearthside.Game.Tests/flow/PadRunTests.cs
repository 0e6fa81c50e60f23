using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Flow;

/// <summary>The real scenes played with the gamepad alone: the d-pad moves the frame, A presses, B goes back.</summary>
public sealed class PadRunTests
{
    private static PadNavigator Navigator(HeadlessRunner runner) => FramePress.Navigator(runner);

    private static void PadPress(HeadlessRunner runner, string operation, object? argument = null) => FramePress.Dpad.On(runner, operation, argument);

    [Fact]
    public void From_the_splash_to_level_one_by_the_pad_alone()
    {
        using var world = new FrontendWorld();
        HostBridge.Activity = null;
        var runner = HeadlessRunner.Start(GameScenes.BuildList, 0);
        Assert.True(runner.StepUntil(() => SceneLoader.ActiveSceneName == MenuScene.Name, 200), "the splash never opened the menu");

        // Only the consent dialog's buttons are in reach: the menu behind it is covered.
        Assert.True(runner.StepUntil(() => UiClicks.FindBound(runner, "Yes") != null, 200));
        var consent = UiClicks.FindBound(runner, "Yes")!.GetComponentInParent<Canvas>();
        Assert.NotEmpty(Navigator(runner).Reachables());
        Assert.All(Navigator(runner).Reachables(), s => Assert.Same(consent, s.GetComponentInParent<Canvas>()));
        PadPress(runner, "Yes");
        PadPress(runner, "playButton");
        Assert.True(runner.Runtime.FindAll<Menus_Script_Handler>().Single().inLevelSelection);

        // B goes back to the main menu, and Play opens the level cards again.
        runner.Tap(KeyCode.GamepadEast, 2);
        Assert.False(runner.Runtime.FindAll<Menus_Script_Handler>().Single().inLevelSelection);
        PadPress(runner, "playButton");
        PadPress(runner, "PlayLevel", 1);
        Assert.True(runner.StepUntil(() => SceneLoader.ActiveSceneIndex == GameplayScene.BuildIndex, 300), "the card did not open the gameplay scene");

        PadPress(runner, nameof(Gameplay_Script_Handler.Ok_dailoug_pressed));
        var g = Gameplay_Script_Handler.gsh!;
        Assert.True(g.ControlsCard!.IsOpen);
        runner.Tap(KeyCode.GamepadEast, 2);
        Assert.False(g.ControlsCard.IsOpen);
        Assert.Equal(1f, GameTime.TimeScale);

        // In play the stick walks: no frame shows while the walking controls are up.
        Assert.True(runner.StepUntil(() => g.thirdPersonControl is { ActiveInHierarchy: true } && g.gp_1 is { ActiveInHierarchy: true }, 1000));
        runner.Step(3);
        Assert.Null(Navigator(runner).Focus);

        // Start pauses, the d-pad reaches Resume, A resumes.
        runner.Tap(KeyCode.GamepadStart, 2);
        Assert.True(Gameplay_Script_Handler.IsPaused);
        PadPress(runner, nameof(Gameplay_Script_Handler.resume_game_play));
        Assert.False(Gameplay_Script_Handler.IsPaused);
    }

    [Fact]
    public void The_frame_is_not_drawn_over_the_loading_picture_a_pressed_card_opens()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var runner = world.Start();
        var nav = PadNavigator.Ensure(runner.Runtime);
        Assert.True(runner.StepUntil(() => UiClicks.FindBound(runner, "playButton") != null, 600));
        world.Menu.playButton();
        runner.Step(2);
        runner.Tap(KeyCode.GamepadDpadDown, 2);
        runner.Tap(KeyCode.GamepadDpadDown, 2);
        Assert.Same(UiClicks.FindBound(runner, "PlayLevel", 1), nav.Focus);
        Assert.Contains(nav.SceneObject.GetComponentsInChildren<Image>(), i => i.SceneObject.ActiveInHierarchy);

        // The frame that the press is drawn with already leaves the card under the loading picture.
        runner.Tap(KeyCode.GamepadSouth, 1);
        Assert.True(world.Menu.loadingScreenObject!.ActiveInHierarchy);
        Assert.DoesNotContain(nav.SceneObject.GetComponentsInChildren<Image>(includeInactive: true), i => i.SceneObject.ActiveInHierarchy);
    }
}
