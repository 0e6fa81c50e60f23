using Hearthside.Game.Core;

namespace Hearthside.Game.Scenes;

/// <summary>
/// Which scene a run of the game opens with: the splash, unless a scene or a level was asked for (a level
/// opens the gameplay scene and is stored as the selected level, as the menu would store it).
/// </summary>
public static class StartScene
{
    /// <summary>The scene the render benchmarks time when none is named.</summary>
    public const string BenchmarkScene = "demo";

    /// <summary>Build index of the scene to open; an unknown name is logged and the splash opens.</summary>
    public static int Choose(IReadOnlyList<SceneDefinition> buildList, string? scene, int? level, bool benchmark)
    {
        if (level is int n)
        {
            PrefStore.SetInt(SaveKeys.SelectedLevel, n);
        }

        var wanted = scene ?? (level.HasValue ? GameplayScene.Name : benchmark ? BenchmarkScene : null);
        if (wanted == null)
        {
            return 0;
        }

        for (var i = 0; i < buildList.Count; i++)
        {
            if (buildList[i].Name == wanted)
            {
                return i;
            }
        }

        DebugLog.System($"Scene '{wanted}' is not in the build list; starting '{buildList[0].Name}'");
        return 0;
    }

    /// <summary>Build index of the gameplay scene, or -1 when the list has none.</summary>
    public static int Gameplay(IReadOnlyList<SceneDefinition> buildList)
    {
        for (var i = 0; i < buildList.Count; i++)
        {
            if (buildList[i].Name == GameplayScene.Name)
            {
                return i;
            }
        }

        return -1;
    }
}
