namespace Hearthside.Desktop.Input;

/// <summary>
/// Decides when a press the X server saw, but raylib never showed down, becomes a click of one frame.
/// The raw press can be read a frame before raylib has taken in the motion that came with it (a pointer
/// just let go by the window still stands where it was held, outside the window): such a press waits one
/// frame, so the click lands where the pointer went, not where it was.
/// </summary>
internal sealed class QuickClicks
{
    private readonly bool[] _seenDown = new bool[3];
    private readonly int[] _waiting = new int[3];

    /// <summary>
    /// One frame of button <paramref name="b"/>: whether raylib shows it down, how many raw presses came, and
    /// whether the pointer is over the focused window now. True when the game should get a click this frame.
    /// </summary>
    public bool Tap(int b, bool down, int rawPresses, bool inWindow)
    {
        var wasDown = _seenDown[b];
        _seenDown[b] = down;
        if (down || wasDown)
        {
            // raylib saw the press itself: an ordinary click, its raw count already spent.
            _waiting[b] = 0;
            return false;
        }

        // A press of this frame is given the next frame, when raylib has caught up with the pointer.
        var pending = _waiting[b];
        _waiting[b] = rawPresses;
        return pending > 0 && inWindow;
    }
}
