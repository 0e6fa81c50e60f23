/*
 * Starts the real gameplay scene with a stored level number and checks which level it settles on.
 * A number outside the table has to end as level 1 with one log line naming the stored value,
 * while the table's last level is kept without that line. The log is cleared before the scene is
 * built, because the line is written while it starts.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Core;

/// <summary>A saved level the table does not have plays level 1 rather than an empty level that never ends.</summary>
public sealed class SavedLevelRangeTests
{
    /// <summary>
    /// Last + 1 is the nearest miss past the table's end.
    /// </summary>
    public static TheoryData<int> OutsideTheTable => new() { 0, -5, LevelTable.Last + 1, int.MaxValue, int.MinValue };

    [Theory]
    [MemberData(nameof(OutsideTheTable))]
    public void A_saved_level_outside_the_table_plays_level_one_with_one_line(int stored)
    {
        DebugLog.Reset();
        using var scene = new RealGameplayScene(stored);
        scene.Runner.Step(3);

        var g = Gameplay_Script_Handler.gsh!;
        Assert.Equal(1, g.selectedLevel_Prefs);
        Assert.True(g.totalLevels[1]!.ActiveSelf);
        // Index 0 and level 1 are skipped, so every later root must be off.
        Assert.All(g.totalLevels.Skip(2), root => Assert.False(root!.ActiveSelf));
        Assert.Single(DebugLog.Lines, l => l == $"Gameplay: the saved level {stored} is not one of the {LevelTable.All.Count} levels; playing level 1");
    }

    [Fact]
    public void A_saved_level_in_the_table_is_played_as_saved()
    {
        DebugLog.Reset();
        using var scene = new RealGameplayScene(LevelTable.Last);
        scene.Runner.Step(3);

        Assert.Equal(LevelTable.Last, Gameplay_Script_Handler.gsh!.selectedLevel_Prefs);
        Assert.DoesNotContain(DebugLog.Lines, l => l.Contains("is not one of the", StringComparison.Ordinal));
    }
}
