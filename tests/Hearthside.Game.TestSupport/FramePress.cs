using Hearthside.Game.Frontend;

namespace Hearthside.Game.TestSupport;

/// <summary>Presses a button as a player without a mouse does: moves the yellow frame onto it with four direction keys, then presses.</summary>
public sealed record FramePress(KeyCode Up, KeyCode Down, KeyCode Left, KeyCode Right, KeyCode Press)
{
    public static FramePress Arrows { get; } = new(KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Return);

    public static FramePress Dpad { get; } = new(KeyCode.GamepadDpadUp, KeyCode.GamepadDpadDown, KeyCode.GamepadDpadLeft, KeyCode.GamepadDpadRight, KeyCode.GamepadSouth);

    public static PadNavigator Navigator(HeadlessRunner runner) => runner.Runtime.FindAll<PadNavigator>().Single();

    /// <summary>Waits for the button of an operation to be shown, steers the frame onto it and presses.</summary>
    public void On(HeadlessRunner runner, string operation, object? argument = null)
    {
        Button? target = null;
        Assert.True(runner.StepUntil(() => (target = UiClicks.FindBound(runner, operation, argument)) != null, 600), $"no shown button runs {operation}");
        var nav = Navigator(runner);
        for (var i = 0; i < 30 && nav.Focus != target; i++)
        {
            if (nav.Focus == null)
            {
                runner.Tap(Down, 2);
                continue;
            }

            var d = target!.RectTransform.ScreenRect.Center - nav.Focus.RectTransform.ScreenRect.Center;
            var key = MathF.Abs(d.X) > MathF.Abs(d.Y)
                ? (d.X > 0 ? Right : Left)
                : (d.Y > 0 ? Down : Up);
            runner.Tap(key, 2);
        }

        Assert.Same(target, nav.Focus);
        runner.Tap(Press, 2);
    }
}
