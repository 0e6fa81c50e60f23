/*
 * Gives game code static access to the current runtime's scenes. Both LoadScene overloads check
 * the request against the build list and pass an index to RequestLoad; an unknown scene is logged
 * and leaves the active one running.
 */
using Hearthside.Engine.Diagnostics;

namespace Hearthside.Engine.Runtime;

/// <summary>Scenes by build index and by name for the current runtime; a load takes effect after the current frame.</summary>
public static class SceneLoader
{
    public static int ActiveSceneIndex => GameRuntime.Current.ActiveSceneIndex;

    public static string ActiveSceneName => GameRuntime.Current.ActiveSceneName;

    public static int SceneCount => GameRuntime.Current.BuildList.Count;

    public static void LoadScene(int buildIndex)
    {
        var rt = GameRuntime.Current;
        if (buildIndex < 0 || buildIndex >= rt.BuildList.Count)
        {
            DebugLog.System($"Scene with build index {buildIndex} is not in the build list; nothing loaded");
            return;
        }

        rt.RequestLoad(buildIndex);
    }

    public static void LoadScene(string name)
    {
        var rt = GameRuntime.Current;
        // The comparison is exact and case-sensitive, and the first of several scenes with the
        // same name wins.
        var index = rt.BuildList.FindIndex(s => s.Name == name);
        if (index < 0)
        {
            DebugLog.System($"Scene '{name}' is not in the build list; nothing loaded");
            return;
        }

        rt.RequestLoad(index);
    }
}
