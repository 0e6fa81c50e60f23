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
        Gameplay_Script_Handler.ResetStaticsForTests();
        GameConstants.HouseNo = 0;
        HostBridge.Activity = null;
        var runner = HeadlessRunner.Start(GameScenes.BuildList, 0);

        Assert.True(runner.StepUntil(() => SceneLoader.ActiveSceneName == MenuScene.Name, 200), "the splash never opened the menu");

        // First start: the consent dialog, then Play and the first card.
        ClickBound(runner, "Yes");
        ClickBound(runner, "playButton");
        ClickBound(runner, "PlayLevel", 1);
        Assert.True(runner.StepUntil(() => SceneLoader.ActiveSceneIndex == GameplayScene.BuildIndex, 200), "the card did not open the gameplay scene");
        Assert.Equal(1, PrefStore.GetInt(SaveKeys.SelectedLevel, 0));

        var pilot = HeadlessPlaythrough.Play(runner, 400f, _out.WriteLine);
        Assert.True(pilot.Succeeded, pilot.Outcome);
        Assert.Equal(2, PrefStore.GetInt(SaveKeys.UnlockLevel, 1));

        var before = Gameplay_Script_Handler.gsh;
        ClickBound(runner, "next_button_pressed");
        Assert.True(runner.StepUntil(() => Gameplay_Script_Handler.gsh != before && Gameplay_Script_Handler.gsh != null, 200), "Next did not reload the gameplay scene");
        Assert.Equal(GameplayScene.BuildIndex, SceneLoader.ActiveSceneIndex);
        Assert.Equal(2, PrefStore.GetInt(SaveKeys.SelectedLevel, 0));
    }

    /// <summary>Clicks, through the pointer, the shown button whose click runs the named operation.</summary>
    private static void ClickBound(HeadlessRunner runner, string operation, object? argument = null)
    {
        Button? target = null;
        Assert.True(
            runner.StepUntil(() => (target = FindBound(runner, operation, argument)) != null, 400),
            $"no shown button runs {operation}");
        runner.Click(target!);
    }

    private static Button? FindBound(HeadlessRunner runner, string operation, object? argument) =>
        runner.Runtime.FindAll<Button>()
            .FirstOrDefault(b => b.Interactable && b.OnClick.Bound.Any(x => x.Method == operation && Equals(x.Argument, argument))
                && runner.Runtime.Ui.SelectableAt(b.RectTransform.ScreenRect.Center) == b);
}
