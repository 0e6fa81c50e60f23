namespace Hearthside.Game.Frontend;

/// <summary>
/// The back key presses a screen's back or close button while the screen is open, when the screen is
/// the topmost one with a way back (see <see cref="BackKey"/>).
/// </summary>
public sealed class EscapeClicks : ScriptComponent
{
    [ProcessWide("only the order of openings matters, so it only ever grows")]
    private static long _openings;

    public Button? button;

    /// <summary>When this screen was last opened; of two on the same canvas order the later one is on top.</summary>
    internal long OpenedAt { get; private set; }

    internal int SortOrder => GetComponentInParent<Canvas>()?.SortOrder ?? 0;

    internal bool IsAbove(EscapeClicks other)
    {
        var a = SortOrder;
        var b = other.SortOrder;
        return a != b ? a > b : OpenedAt > other.OpenedAt;
    }

    protected override void OnEnable() => OpenedAt = ++_openings;

    protected override void Update()
    {
        if (button != null && BackKey.Pressed && BackKey.Topmost == this)
        {
            button.Click();
        }
    }
}
