namespace Hearthside.Game.Core;

/// <summary>
/// A panel text with its count line under it. Written out when the label is (re)drawn, so a change of
/// language rewrites both lines.
/// </summary>
public sealed record CountedPanelText(string TextKey, string CountKey, int Done, int Total)
{
    /// <summary>Key of the table entry that holds just the one value.</summary>
    public const string Key = "objective.counted";

    public override string ToString() => TextCatalog.Get(TextKey) + "\n" + TextCatalog.Format(CountKey, Done, Total);
}
