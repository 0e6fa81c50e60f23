namespace Hearthside.Game.Core;

/// <summary>The level progression rules over the saved state: which level is played and which are open.</summary>
public static class LevelProgress
{
    public static int SelectedLevel => PrefStore.GetInt(SaveKeys.SelectedLevel, 1);

    public static int UnlockedLevel => PrefStore.GetInt(SaveKeys.UnlockLevel, 1);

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
