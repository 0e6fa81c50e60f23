namespace Hearthside.Game.TestSupport;

/// <summary>Clicks as a player would: through the pointer, on a shown button that nothing covers.</summary>
public static class UiClicks
{
    /// <summary>Waits for the shown, uncovered button whose click runs the named operation, and clicks it.</summary>
    public static void ClickBound(HeadlessRunner runner, string operation, object? argument = null, int maxFrames = 400)
    {
        Button? target = null;
        Assert.True(
            runner.StepUntil(() => (target = FindBound(runner, operation, argument)) != null, maxFrames),
            $"no shown button runs {operation}");
        runner.Click(target!);
    }

    /// <summary>The interactable button bound to the operation that the pointer would reach at its centre (a fade over it takes the click).</summary>
    public static Button? FindBound(HeadlessRunner runner, string operation, object? argument = null) =>
        runner.Runtime.FindAll<Button>()
            .FirstOrDefault(b => b.Interactable && b.IsActiveAndEnabled && b.OnClick.Bound.Any(x => x.Method == operation && Equals(x.Argument, argument))
                && runner.Runtime.Ui.SelectableAt(b.RectTransform.ScreenRect.Center) == b);
}
