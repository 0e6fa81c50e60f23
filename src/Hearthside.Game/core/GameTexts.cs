namespace Hearthside.Game.Core;

/// <summary>
/// The keys of the gameplay scene's objective texts in the text tables: level n at entry n - 1;
/// secondary objectives by number.
/// </summary>
public static class GameTexts
{
    public static readonly string[] ObjectiveText = Keys("objective.", 1, 12);

    public static readonly string[] SmallObjectiveText = Keys("objective.small.", 1, 12);

    public static readonly string[] SecondaryObjective = Keys("objective.secondary.", 0, 15);

    private static string[] Keys(string prefix, int first, int count) =>
        Enumerable.Range(first, count).Select(i => prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}
