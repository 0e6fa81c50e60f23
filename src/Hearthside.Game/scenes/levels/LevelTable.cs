using Hearthside.Game.Core;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>The levels of the game: one registration line each. Level n's root is child n of the level parent.</summary>
public static class LevelTable
{
    /// <summary>The countdown when the stored level has no definition.</summary>
    public const float FallbackCountdownSeconds = 600f;

    public static IReadOnlyList<LevelDefinition> All { get; } =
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
