/*
 * One scene and one runner carry the whole chain, so state left by a level reaches the next as it
 * would in play. Each round checks the level number, lets the autopilot win within that level's
 * countdown, then clicks Next and waits until a new Gameplay_Script_Handler has replaced the old
 * one. After level 12 the wait is for the menu scene instead.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Scenes;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

/// <summary>Levels 7 to 12 played one after the other by Next; Next after the last level goes back to the menu.</summary>
public sealed class LastLevelsChainTests
{
    private readonly ITestOutputHelper _out;

    public LastLevelsChainTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Levels_7_to_12_play_through_in_a_row_and_Next_after_the_last_returns_to_the_menu()
    {
        using var scene = new RealGameplayScene(7);
        PrefStore.SetInt(SaveKeys.UnlockLevel, 7);
        // A fixed seed makes the activities' random choices repeat from run to run.
        Hearthside.Game.Activities.ActivityRandom.Source = new Random(7);
        var runner = scene.Runner;
        for (var level = 7; level <= 12; level++)
        {
            Assert.Equal(level, Gameplay_Script_Handler.gsh!.selectedLevel_Prefs);
            var pilot = HeadlessPlaythrough.Play(runner, GameplayScene.CountdownSeconds[level], _out.WriteLine);
            Assert.True(pilot.Succeeded, pilot.Outcome);

            // Kept so that the wait after the click can tell the new level's handler from this
            // one.
            var before = Gameplay_Script_Handler.gsh;
            Button? next = null;
            Assert.True(runner.StepUntil(() => (next = NextButton(runner)) != null, 400), "no Next button on the complete dialog");
            runner.Click(next!);
            if (level < 12)
            {
                // gsh may be null between two scenes, so a mere difference from the old handler is
                // not enough.
                Assert.True(runner.StepUntil(() => Gameplay_Script_Handler.gsh != before && Gameplay_Script_Handler.gsh != null, 400), "Next did not open the next level");
            }
        }

        Assert.True(runner.StepUntil(() => runner.Runtime.ActiveSceneName == "menu", 400), "Next after level 12 did not return to the menu");
        Assert.True(PrefStore.GetInt(SaveKeys.UnlockLevel, 1) >= 12, "the last level stays open");
    }

    /// <summary>Next, once it can be pressed: a fade still over the dialog takes the click.</summary>
    private static Button? NextButton(HeadlessRunner runner) =>
        Gameplay_Script_Handler.gsh?.fadeToBlack is { ActiveInHierarchy: true } ? null :
        runner.Runtime.FindAll<Button>().FirstOrDefault(b => b.Interactable && b.IsActiveAndEnabled
            && b.OnClick.Bound.Any(x => x.Method == nameof(Gameplay_Script_Handler.next_button_pressed)));
}
