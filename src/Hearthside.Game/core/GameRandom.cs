namespace Hearthside.Game.Core;

/// <summary>
/// The one random source of the game: every draw (keypad codes, quiz sums, the eye scanner's verdict,
/// hit sounds, the spin of thrown items) comes from here. A run with the same seed draws the same
/// numbers in the same order, so it plays the same; the program picks a fresh seed per run unless
/// told one, and tests seed it themselves.
/// </summary>
public static class GameRandom
{
    public const int DefaultSeed = 0;

    private static Random _source = new(DefaultSeed);

    /// <summary>The seed of the current sequence of draws.</summary>
    public static int Seed { get; private set; } = DefaultSeed;

    /// <summary>Starts the sequence of draws again from a seed.</summary>
    public static void Reseed(int seed)
    {
        Seed = seed;
        _source = new Random(seed);
    }

    /// <summary>A uniform draw in [min, maxExclusive); bounds the wrong way round give min and a log line.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive < min)
        {
            DebugLog.Log($"Random range {min}..{maxExclusive} is reversed; using {min}");
            return min;
        }

        return maxExclusive == min ? min : _source.Next(min, maxExclusive);
    }
}
