/*
 * Loads the real gameplay scene with the development switch off and then on, and checks that the
 * reload shortcut exists, and its number key changes scene, in the second case alone.
 */
using Hearthside.Game.Level;
using Hearthside.Game.Scenes;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Level;

public sealed class DevelopmentRunTests
{
    [Fact]
    public void The_reload_shortcut_is_in_the_gameplay_scene_only_in_a_development_run()
    {
        using var scene = new RealGameplayScene(8);
        var runner = scene.Runner;
        try
        {
            runner.StepSeconds(2.5f);
            Assert.Empty(runner.Runtime.FindAll<ReloadLvl>());
            runner.Tap(KeyCode.Alpha9);
            runner.Step(2);
            Assert.Equal(GameplayScene.BuildIndex, SceneLoader.ActiveSceneIndex);

            DevelopmentRun.Enabled = true;
            runner.Runtime.LoadSceneNow(GameplayScene.BuildIndex);
            runner.StepSeconds(2.5f);
            Assert.Single(runner.Runtime.FindAll<ReloadLvl>());

            // "9" is the key of build index 1, here the stand-in menu.
            runner.Tap(KeyCode.Alpha9);
            runner.Step(2);
            Assert.Equal(1, SceneLoader.ActiveSceneIndex);
        }
        finally
        {
            // The switch is static and outlives this scene, so it is cleared even after a failed
            // assertion; otherwise later tests would run with it on.
            DevelopmentRun.Enabled = false;
        }
    }
}
