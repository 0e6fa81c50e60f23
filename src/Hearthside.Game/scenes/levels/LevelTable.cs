using Hearthside.Game.Core;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>The levels of the game: one registration line each. Level n's root is child n of the level parent.</summary>
public static class LevelTable
{
    /// <summary>The countdown when the stored level has no definition.</summary>
    public const float FallbackCountdownSeconds = 600f;

    /// <summary>The registration lines, one a level.</summary>
    private static readonly LevelDefinition[] Listed =
    [
        Level1.Definition,
        Level2.Definition,
        Level3.Definition,
        Level4.Definition,
        Level5.Definition,
        Level6.Definition,
        Level7.Definition,
        Level8.Definition,
        Level9.Definition,
        Level10.Definition,
        Level11.Definition,
        Level12.Definition,
    ];

    private static IReadOnlyList<LevelDefinition> _all = Listed;

    /// <summary>Every level: the listed ones and any registered at run time.</summary>
    public static IReadOnlyList<LevelDefinition> All => _all;

    /// <summary>
    /// Adds a level at run time (or replaces the one of its number), e.g. a copy of another level under a new
    /// number: <c>LevelTable.Register(Level6.Definition with { Number = 13 })</c>. A run's reset takes it out again.
    /// </summary>
    public static void Register(LevelDefinition level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (level.Number < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level.Number, "level numbers start at 1");
        }

        _all = _all.Where(d => d.Number != level.Number).Append(level).OrderBy(d => d.Number).ToArray();
    }

    /// <summary>Back to the listed levels only (part of <see cref="Core.GameRun.Reset"/>).</summary>
    public static void Reset() => _all = Listed;

    /// <summary>The highest level number.</summary>
    public static int Last => All.Max(d => d.Number);

    /// <summary>The definitions by number (entry 0 and gaps are null), as the controller reads them.</summary>
    public static LevelRules?[] ByNumber()
    {
        var rules = new LevelRules?[Last + 1];
        foreach (var d in All)
        {
            rules[d.Number] = d;
        }

        return rules;
    }

    public static LevelDefinition? Find(int number) => All.FirstOrDefault(d => d.Number == number);

    /// <summary>The countdown start value of a level.</summary>
    public static float CountdownOf(int number) => Find(number)?.CountdownSeconds ?? FallbackCountdownSeconds;
}
