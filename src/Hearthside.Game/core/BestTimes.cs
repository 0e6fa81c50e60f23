namespace Hearthside.Game.Core;

/// <summary>
/// The saved best time of each level. The game records a visit's time only when it is positive,
/// and a visit does not outlast a day; a stored value outside that (a damaged or hand-edited
/// save) reads as no best time, so it is neither shown nor kept over the next real one.
/// </summary>
public static class BestTimes
{
    /// <summary>The longest best time believed: a day of play in one visit.</summary>
    public const float MaxSeconds = 24f * 60f * 60f;

    /// <summary>The level's best time in seconds, or 0 when it has none (or none the game could have made).</summary>
    public static float Read(int level)
    {
        var stored = PrefStore.GetFloat(SaveKeys.BestTime(level), 0f);
        return stored is > 0f and <= MaxSeconds ? stored : 0f;
    }

    public static void Write(int level, float seconds) => PrefStore.SetFloat(SaveKeys.BestTime(level), seconds);
}
