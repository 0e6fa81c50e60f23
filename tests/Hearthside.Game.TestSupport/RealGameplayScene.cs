using Hearthside.Game.Core;
using Hearthside.Game.Scenes;
using Hearthside.TestSupport;

namespace Hearthside.Game.TestSupport;

/// <summary>The real gameplay scene over a fresh runtime and a preference store in a temporary folder.</summary>
public sealed class RealGameplayScene : IDisposable
{
    private readonly TempFolder _prefs = new();

    /// <param name="register">Run after the reset and before the scene is built: registers levels of a test's own.</param>
    /// <param name="stepSeconds">The fixed frame time the runner steps by.</param>
    public RealGameplayScene(int level, Action? register = null, float stepSeconds = 0.02f)
    {
        GameRun.Reset();
        register?.Invoke();
        PrefStore.Open(_prefs.Path);
        PrefStore.SetInt(SaveKeys.SelectedLevel, level);
        var scenes = new List<SceneDefinition>
        {
            new("splash", _ => { }),
            new("menu", _ => { }),
            GameplayScene.Definition,
        };
        Runner = HeadlessRunner.Start(scenes, GameplayScene.BuildIndex, stepSeconds);
    }

    public HeadlessRunner Runner { get; }

    public void Dispose()
    {
        HostBridge.Reset();

        // A level registered for this scene (a copy under a new number) must not outlive it.
        Hearthside.Game.Scenes.Levels.LevelTable.Reset();
        _prefs.Dispose();
    }
}
