using Hearthside.Game.Level;
using Hearthside.Game.Scenes;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Level;

public sealed class DevelopmentRunTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reload_shortcut_is_in_the_gameplay_scene_only_in_a_development_run(bool dev)
    {
        DevelopmentRun.Enabled = dev;
        try
        {
            using var scene = new RealGameplayScene(8);
            var runner = scene.Runner;
            runner.StepSeconds(2.5f);
            Assert.Equal(dev, runner.Runtime.FindAll<ReloadLvl>().Any());

            // "9" is the key of build index 1, here the stand-in menu.
            runner.Tap(KeyCode.Alpha9);
            runner.Step(2);
            Assert.Equal(dev ? 1 : GameplayScene.BuildIndex, SceneLoader.ActiveSceneIndex);
        }
        finally
        {
            DevelopmentRun.Enabled = false;
        }
    }
}
