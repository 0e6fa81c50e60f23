/*
 * Runs a level's task step that opens a screen by name, once with the screen present and once
 * without. The first test registers an extra level, copied from level 1, whose Build adds the
 * hidden screen.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Core;

/// <summary>A task step opens a screen built into its level by name: no controller field for a new mini-game.</summary>
public sealed class OpenScreenTests
{
    [Fact]
    public void A_task_step_opens_a_screen_of_its_own_level_by_name()
    {
        // One past the last level, so the registration does not replace an existing one.
        var number = LevelTable.Last + 1;
        SceneObject? screen = null;
        using var scene = new RealGameplayScene(number, () => LevelTable.Register(Level1.Definition with
        {
            Number = number,
            TaskSteps = [g => g.OpenScreen("NewGameScreen")],
            Build = ctx =>
            {
                // Reuses the built level and hangs the inactive screen under the root's second
                // child, which the last assertion walks back up from.
                var root = Level1.Build(ctx);
                screen = new SceneObject("NewGameScreen", root.GetChild(1), active: false);
                return root;
            },
        }));
        scene.Runner.Step();
        var g = Gameplay_Script_Handler.gsh!;
        Assert.False(screen!.ActiveSelf);

        g.taskHandler(number);

        Assert.True(screen.ActiveSelf);
        Assert.Same(g.CurrentLevelRoot, screen.Transform.Parent!.Parent!.SceneObject);
    }

    [Fact]
    public void A_screen_the_level_lacks_is_logged_and_play_goes_on()
    {
        using var scene = new RealGameplayScene(1);
        scene.Runner.Step();

        // A missing screen gives null and a log line naming the level and the screen, not an
        // exception.
        Assert.Null(Gameplay_Script_Handler.gsh!.OpenScreen("NoSuchScreen"));
        Assert.Contains(DebugLog.Lines, l => l == "OpenScreen: level 1 has no screen NoSuchScreen");
    }
}
