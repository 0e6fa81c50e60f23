/*
 * Checks that mini-game names and scene names are each free of duplicates, and that every preview
 * a mini-game lists is one of the scenes in the build list.
 */
using Hearthside.Game.Activities;
using Hearthside.Game.Scenes;

namespace Hearthside.Game.Tests.Activities;

/// <summary>The table of mini-games against the scenes and the names it hands out.</summary>
public sealed class MiniGamesTests
{
    [Fact]
    public void Each_mini_game_has_its_own_name_and_its_previews_are_scenes_of_the_game_under_names_no_other_scene_has()
    {
        Assert.Equal(MiniGames.All.Count, MiniGames.All.Select(m => m.Name).Distinct().Count());
        var names = GameScenes.BuildList.Select(s => s.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Compares by reference, so a separate scene object with the same name or contents would
        // not pass.
        Assert.All(MiniGames.All.SelectMany(m => m.Previews), p => Assert.Contains(GameScenes.BuildList, s => ReferenceEquals(s, p)));
    }
}
