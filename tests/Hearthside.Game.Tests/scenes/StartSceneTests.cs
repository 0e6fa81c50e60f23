/*
 * Checks which scene StartScene.Choose picks from the build list, and which level it leaves in
 * PrefStore. The store is opened on a temporary folder before each case, so one case's stored
 * level can't reach the next.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Scenes;

public sealed class StartSceneTests : IDisposable
{
    private readonly TempFolder _prefs = new();

    public StartSceneTests() => PrefStore.Open(_prefs.Path);

    public void Dispose() => _prefs.Dispose();

    /// <summary>
    /// A level or a known scene name wins over the benchmark flag. The -1 is GetInt's fallback, so
    /// it stands for no stored level.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, "splash", -1)]
    [InlineData(null, null, true, "demo", -1)]
    [InlineData(null, 7, false, "gameplay", 7)]
    [InlineData(null, 7, true, "gameplay", 7)]
    [InlineData("menu", null, true, "menu", -1)]
    [InlineData("no such scene", null, false, "splash", -1)]
    public void The_game_picks_the_start_scene_and_stores_a_level_asked_for(string? scene, int? level, bool benchmark, string expected, int stored)
    {
        var list = GameScenes.BuildList;
        var index = StartScene.Choose(list, scene, level, benchmark);
        Assert.Equal(expected, list[index].Name);
        Assert.Equal(stored, PrefStore.GetInt(SaveKeys.SelectedLevel, -1));
    }
}
