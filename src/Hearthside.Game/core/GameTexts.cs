namespace Hearthside.Game.Core;

/// <summary>
/// The keys of the gameplay scene's objective texts in the text tables: level n at entry n - 1 (as many as
/// the level table has levels); secondary objectives by number.
/// </summary>
public static class GameTexts
{
    /// <summary>The objective dialog's text of each level 1 to <paramref name="levels"/>, level n at n - 1.</summary>
    public static string[] ObjectiveKeys(int levels) => Keys("objective.", 1, levels);

    /// <summary>The objective panel's short text of each level 1 to <paramref name="levels"/>, level n at n - 1.</summary>
    public static string[] SmallObjectiveKeys(int levels) => Keys("objective.small.", 1, levels);

    public static readonly string[] SecondaryObjective = Keys("objective.secondary.", 0, 15);

    /// <summary>The short panel text of secondary objective <paramref name="n"/> (the tables hold one only where the task changes).</summary>
    public static string SecondarySmallObjective(int n) => "objective.secondary.small." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The name of level <paramref name="n"/>, for the complete dialog.</summary>
    public static string LevelName(int n) => "level.name." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The tips panel text of level <paramref name="n"/>.</summary>
    public static string LevelTips(int n) => "level.tips." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] Keys(string prefix, int first, int count) =>
        Enumerable.Range(first, count).Select(i => prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}
