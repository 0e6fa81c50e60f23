namespace Hearthside.Game.Frontend;

/// <summary>
/// The back key: Escape, or the pad's B or Start. One press acts once: it closes the topmost open screen
/// that has a way back (an <see cref="EscapeClicks"/>); only when none is open does the scene's own back
/// action run (the gameplay pause, the menu's level selection). The choice is made once per frame, so
/// the order in which components see the press does not matter.
/// </summary>
public static class BackKey
{
    [ProcessWide("a memo of one frame of one runtime, worked out again for any other")]
    private static GameRuntime? _runtime;
    [ProcessWide("a memo of one frame of one runtime, worked out again for any other")]
    private static int _frame = -1;
    [ProcessWide("a memo of one frame of one runtime, worked out again for any other")]
    private static EscapeClicks? _topmost;

    /// <summary>Whether the back key went down this frame.</summary>
    public static bool Pressed =>
        GameInput.GetKeyDown(KeyCode.Escape) || GameInput.GetKeyDown(KeyCode.GamepadEast) || GameInput.GetKeyDown(KeyCode.GamepadStart);

    /// <summary>The open screen a back press closes this frame, or null when the scene's own back action should run.</summary>
    public static EscapeClicks? Topmost
    {
        get
        {
            var runtime = GameRuntime.Current;
            if (_runtime != runtime || _frame != runtime.Clock.Frame)
            {
                _runtime = runtime;
                _frame = runtime.Clock.Frame;
                _topmost = FindTopmost(runtime);
            }

            return _topmost;
        }
    }

    /// <summary>A back press this frame that no open screen takes: the scene's own back action runs.</summary>
    public static bool PressedForScene => Pressed && Topmost == null;

    private static EscapeClicks? FindTopmost(GameRuntime runtime)
    {
        EscapeClicks? best = null;
        foreach (var e in runtime.FindAll<EscapeClicks>())
        {
            if (e.IsActiveAndEnabled && e.button is { IsActiveAndEnabled: true, Interactable: true } && (best == null || e.IsAbove(best)))
            {
                best = e;
            }
        }

        return best;
    }
}
