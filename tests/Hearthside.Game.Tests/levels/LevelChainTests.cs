/*
 * Keeps one runner and one set of stored progress across six levels, so state left by a level
 * reaches the next. Each pass plays, checks the unlock, clicks Next and waits for a new
 * controller.
 */
using Xunit.Abstractions;
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Scenes;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

/// <summary>Levels 1 to 6 played one after the other, each opened by the complete dialog's Next.</summary>
public sealed class LevelChainTests
{
    private readonly ITestOutputHelper _out;

    public LevelChainTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Levels_1_to_6_play_through_in_a_row_by_Next()
    {
        using var scene = new RealGameplayScene(1);
        var runner = scene.Runner;
        for (var level = 1; level <= 6; level++)
        {
            Assert.Equal(level, Gameplay_Script_Handler.gsh!.selectedLevel_Prefs);
            // Each level gets its own countdown as the time limit.
            var pilot = HeadlessPlaythrough.Play(runner, GameplayScene.CountdownSeconds[level], _out.WriteLine);
            Assert.True(pilot.Succeeded, pilot.Outcome);
            Assert.Equal(level + 1, PrefStore.GetInt(SaveKeys.UnlockLevel, 1));

            // The static controller is the sign of a scene change: it must be non-null and differ
            // from this one, so a gap between scenes does not count.
            var before = Gameplay_Script_Handler.gsh;
            Button? next = null;
            Assert.True(runner.StepUntil(() => (next = NextButton(runner)) != null, 400), "no Next button on the complete dialog");
            runner.Click(next!);
            Assert.True(runner.StepUntil(() => Gameplay_Script_Handler.gsh != before && Gameplay_Script_Handler.gsh != null, 400), "Next did not open the next level");
        }

        // The sixth Next has opened level 7, which is not played.
        Assert.Equal(7, Gameplay_Script_Handler.gsh!.selectedLevel_Prefs);
    }

    /// <summary>
    /// Matches the bound handler, not the label, and returns null until such a button can be used,
    /// which keeps StepUntil waiting.
    /// </summary>
    private static Button? NextButton(HeadlessRunner runner) =>
        runner.Runtime.FindAll<Button>().FirstOrDefault(b => b.Interactable && b.IsActiveAndEnabled
            && b.OnClick.Bound.Any(x => x.Method == nameof(Gameplay_Script_Handler.next_button_pressed)));
}
