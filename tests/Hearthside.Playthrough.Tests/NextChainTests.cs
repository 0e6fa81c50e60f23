using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Scenes;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Playthrough.Tests;

/// <summary>
/// The hand-over by the complete dialog's Next across all the levels, each level completed as soon as
/// it has started (the levels themselves are played in <see cref="LevelPlaythroughTests"/>).
/// </summary>
public sealed class NextChainTests
{
    [Fact]
    public void Next_opens_each_following_level_with_its_countdown_and_after_the_last_returns_to_the_menu()
    {
        using var scene = new RealGameplayScene(1);
        var runner = scene.Runner;
        for (var level = 1; level <= LevelTable.Last; level++)
        {
            var g = Gameplay_Script_Handler.gsh!;
            Assert.Equal(level, g.selectedLevel_Prefs);
            Assert.Same(g.totalLevels[level], g.CurrentLevelRoot);
            Assert.Equal(LevelTable.CountdownOf(level), g.GetComponent<TimeScript>()!.TimerVal);

            // Started: the objective's OK, then the level is done.
            Assert.True(runner.StepUntil(() => g.objective_dailoug is { ActiveInHierarchy: true }, 400), $"level {level} showed no objective");
            runner.Click(g.objective_dailoug!.GetComponentsInChildren<Button>().First(b => b.Interactable));
            runner.Step();

            // The controls card of the first start of level 1, closed as a player would.
            Assert.Equal(level == 1, g.ControlsCard is { IsOpen: true });
            if (g.ControlsCard is { IsOpen: true, CloseButton: { } close })
            {
                runner.Click(close);
            }

            g.level_complete_dailoug(0f);
            Assert.True(runner.StepUntil(() => g.level_complete is { ActiveInHierarchy: true } || g.ratePrompt is { ActiveInHierarchy: true }, 100), $"level {level} was not completed");
            if (level == 10)
            {
                // The one rating prompt of a run comes before level 10's complete dialog.
                UiClicks.ClickBound(runner, nameof(Gameplay_Script_Handler.not_now_rate));
            }

            Assert.Equal(level + 1, PrefStore.GetInt(SaveKeys.UnlockLevel, 1));
            UiClicks.ClickBound(runner, nameof(Gameplay_Script_Handler.next_button_pressed));
            if (level < LevelTable.Last)
            {
                Assert.True(runner.StepUntil(() => Gameplay_Script_Handler.gsh != g && Gameplay_Script_Handler.gsh != null, 400), $"Next did not open level {level + 1}");
            }
        }

        Assert.True(runner.StepUntil(() => runner.Runtime.ActiveSceneName == MenuScene.Name, 400), "Next after the last level did not return to the menu");
        Assert.Equal(LevelTable.Last, PrefStore.GetInt(SaveKeys.SelectedLevel, 0));
    }
}
