namespace Hearthside.Game.Core;

/// <summary>The most stars each level has earned, kept under its own key; a stored value outside 0 to 3 reads as none.</summary>
public static class LevelStars
{
    public static int Read(int level)
    {
        var stored = PrefStore.GetInt(SaveKeys.Stars(level), 0);
        return stored is >= 0 and <= ParTimes.MaxStars ? stored : 0;
    }

    /// <summary>Keeps <paramref name="stars"/> when it beats what the level had; returns how many stars are new.</summary>
    public static int Record(int level, int stars)
    {
        var before = Read(level);
        if (stars <= before)
        {
            return 0;
        }

        PrefStore.SetInt(SaveKeys.Stars(level), Math.Min(stars, ParTimes.MaxStars));
        return Math.Min(stars, ParTimes.MaxStars) - before;
    }
}
