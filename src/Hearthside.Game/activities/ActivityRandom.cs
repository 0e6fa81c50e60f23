namespace Hearthside.Game.Activities;

/// <summary>
/// The one random source of the mini-games. Every draw is a whole number from a lower bound (taken)
/// to an upper bound (never reached); tests replace <see cref="Source"/> with a seeded one.
/// </summary>
public static class ActivityRandom
{
    public static Random Source { get; set; } = new();

    /// <summary>A uniform draw in [min, maxExclusive); bounds the wrong way round give min and a log line.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive < min)
        {
            DebugLog.Log($"Random range {min}..{maxExclusive} is reversed; using {min}");
            return min;
        }

        return maxExclusive == min ? min : Source.Next(min, maxExclusive);
    }
}
