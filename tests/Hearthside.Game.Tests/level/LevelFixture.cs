using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes;

namespace Hearthside.Game.Tests.Level;

/// <summary>A fresh runtime with a preference store in a temporary folder, and helpers for fixture scenes.</summary>
public sealed class LevelFixture : IDisposable
{
    private readonly string _folder;

    public LevelFixture()
    {
        _folder = Path.Combine(Path.GetTempPath(), "hearthside-level-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        PrefStore.Open(_folder);
        DebugLog.Reset();
        Gameplay_Script_Handler.ResetStaticsForTests();
        SoundManager_Script.ResetForTests();
        GameConstants.HouseNo = 0;
        GameConstants.doorNo = 0;
    }

    /// <summary>A build list whose index 2 is the real gameplay scene (0 and 1 are empty stand-ins).</summary>
    public static List<SceneDefinition> BuildList() =>
    [
        new SceneDefinition("splash", _ => { }),
        new SceneDefinition("menu", _ => { }),
        GameplayScene.Definition,
    ];

    /// <summary>Starts the gameplay scene for a level, the way the menu does.</summary>
    public HeadlessRunner StartGameplay(int level)
    {
        PrefStore.SetInt("Selected_level", level);
        var runtime = new GameRuntime(BuildList());
        var runner = new HeadlessRunner(runtime);
        runtime.LoadSceneNow(GameplayScene.BuildIndex);
        return runner;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
