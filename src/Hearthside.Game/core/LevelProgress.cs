using Hearthside.Game.Scenes.Levels;

namespace Hearthside.Game.Core;

/// <summary>
/// The level progression rules over the saved state: which level is played and which are open.
/// Saved values are read into the range the game itself writes, since a hand-edited or damaged
/// save may hold anything: a selected level the table does not have plays level 1 (rather than an
/// empty level that never ends), and the highest open level lies between 1 and one past the last.
/// </summary>
public static class LevelProgress
{
    /// <summary>The stored level to play, or 1 when the level table has no such level.</summary>
    public static int SelectedLevel
    {
        get
        {
            var stored = PrefStore.GetInt(SaveKeys.SelectedLevel, 1);
            return IsLevel(stored) ? stored : 1;
        }
    }

    /// <summary>The stored highest open level, within 1 and one past the last level (all open).</summary>
    public static int UnlockedLevel => Math.Clamp(PrefStore.GetInt(SaveKeys.UnlockLevel, 1), 1, LevelTable.Last + 1);

    /// <summary>Whether the level table has a level of number <paramref name="number"/>.</summary>
    public static bool IsLevel(int number) => LevelTable.Find(number) != null;

    /// <summary>
    /// Whether the stored selected level is one the table has; false (with one log line) when it is
    /// not and level 1 is played instead.
    /// </summary>
    public static bool CheckStoredSelection()
    {
        var stored = PrefStore.GetInt(SaveKeys.SelectedLevel, 1);
        if (IsLevel(stored))
        {
            return true;
        }

        DebugLog.System($"Gameplay: the saved level {stored} is not one of the {LevelTable.All.Count} levels; playing level 1");
        return false;
    }

    /// <summary>Raises "unlockLevel" by one when the level just played is the highest open one; returns the stored value.</summary>
    public static int UnlockAfterCompletion()
    {
        var selected = SelectedLevel;
        var unlocked = UnlockedLevel;
        if (selected == unlocked)
        {
            PrefStore.SetInt(SaveKeys.UnlockLevel, unlocked + 1);
        }

        return UnlockedLevel;
    }

    /// <summary>Stores the following level as the one to play and returns it.</summary>
    public static int AdvanceSelectedLevel()
    {
        PrefStore.SetInt(SaveKeys.SelectedLevel, SelectedLevel + 1);
        return SelectedLevel;
    }
}
