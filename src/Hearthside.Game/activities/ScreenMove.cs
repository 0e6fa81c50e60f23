namespace Hearthside.Game.Activities;

/// <summary>
/// A solver's answer. <see cref="Final"/>: this screen decides the frame (press <see cref="Press"/>, or
/// nothing); otherwise the next solver is asked. <see cref="Busy"/>: the screen is up, so nothing else
/// should be done while it waits.
/// </summary>
public readonly record struct ScreenMove(Button? Press, bool Busy, bool Final)
{
    /// <summary>Not this screen: ask the next solver.</summary>
    public static ScreenMove Absent => default;

    /// <summary>The screen is up and this is the press to make (null: wait for it).</summary>
    public static ScreenMove Up(Button? press) => new(press, Busy: true, Final: true);

    /// <summary>This press decides the frame, though the screen does not hold the autopilot when there is none.</summary>
    public static ScreenMove Tap(Button? press) => new(press, Busy: false, Final: true);
}
