/*
 * Plays one continuous run through the real scene list, starting at index 0, to show that the
 * scenes hand over to each other and that progress is saved on the way. Button presses go through
 * UiClicks, which finds a button by the operation bound to it, and the level itself is played by
 * HeadlessPlaythrough. Every stage needs the state left by the one before, so the order of the
 * steps matters.
 */
using Hearthside.Game.TestSupport;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Scenes;
using Hearthside.Game.Tests.Support;
using Xunit.Abstractions;

namespace Hearthside.Game.Tests.Flow;

/// <summary>The real scenes in their build order, played as a player would: splash, menu, a level, Next.</summary>
public sealed class FullRunTests
{
    private readonly ITestOutputHelper _out;

    public FullRunTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void From_the_splash_through_the_menu_and_level_one_to_the_next_level()
    {
        using var world = new FrontendWorld();
        HostBridge.Activity = null;
        var runner = HeadlessRunner.Start(GameScenes.BuildList, 0);

        Assert.True(runner.StepUntil(() => SceneLoader.ActiveSceneName == MenuScene.Name, 200), "the splash never opened the menu");

        // First start: the consent dialog, then Play and the first card.
        UiClicks.ClickBound(runner, "Yes");
        UiClicks.ClickBound(runner, "playButton");
        UiClicks.ClickBound(runner, "PlayLevel", 1);
        Assert.True(runner.StepUntil(() => SceneLoader.ActiveSceneIndex == GameplayScene.BuildIndex, 200), "the card did not open the gameplay scene");
        Assert.Equal(1, PrefStore.GetInt(SaveKeys.SelectedLevel, 0));

        var pilot = HeadlessPlaythrough.Play(runner, 400f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        // The fallback of 1 differs from the expected 2, so an unlock that was never stored fails
        // here too.
        Assert.Equal(2, PrefStore.GetInt(SaveKeys.UnlockLevel, 1));

        // Next loads the same scene index again, so the index cannot show the reload. The old
        // controller is kept before the click, and the wait ends once the static field holds a
        // different one that is not null.
        var before = Gameplay_Script_Handler.gsh;
        UiClicks.ClickBound(runner, "next_button_pressed");
        Assert.True(runner.StepUntil(() => Gameplay_Script_Handler.gsh != before && Gameplay_Script_Handler.gsh != null, 200), "Next did not reload the gameplay scene");
        Assert.Equal(GameplayScene.BuildIndex, SceneLoader.ActiveSceneIndex);
        Assert.Equal(2, PrefStore.GetInt(SaveKeys.SelectedLevel, 0));
    }
}
