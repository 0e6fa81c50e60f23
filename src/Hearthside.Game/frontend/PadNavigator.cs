using Hearthside.Game.Activities;
using Hearthside.Game.Core;

namespace Hearthside.Game.Frontend;

/// <summary>
/// The gamepad on the screens: the d-pad or the left stick moves a yellow frame between the buttons
/// that a click could reach (what a dialog covers is out of reach), A presses the framed button, left
/// and right move a framed slider. B and Start are the back key (<see cref="BackKey"/>). In play, while
/// the player's own controls are up and uncovered, the stick walks or steers instead and no frame shows.
/// The keyboard works the same frame: the arrow keys move it, Tab and Shift+Tab step through the buttons
/// in reading order, Enter or Space presses, so a screen needs no mouse. A key that a screen binds to one
/// of its own buttons (<see cref="ButtonHotkeys"/>) is left to that button.
/// </summary>
public sealed class PadNavigator : ScriptComponent
{
    public const string ObjectName = "PadNavigator";
    public const int FrameSortOrder = 900;
    private const float StickThreshold = 0.6f;
    private const float FrameThickness = 5f;

    private static readonly Color FrameColor = new(1f, 0.84f, 0.1f, 1f);

    private readonly SceneObject?[] _bars = new SceneObject?[4];
    private Vector2 _lastStick;

    /// <summary>The framed widget, or null when the pad is not on the screen.</summary>
    public Selectable? Focus { get; private set; }

    /// <summary>Makes the one navigator of the run (it survives scene loads).</summary>
    public static PadNavigator Ensure(GameRuntime runtime)
    {
        foreach (var existing in runtime.FindAll<PadNavigator>(includeInactive: true))
        {
            if (!existing.IsDestroyed)
            {
                return existing;
            }
        }

        var o = new SceneObject(ObjectName);
        runtime.DontDestroyOnLoad(o);
        var canvas = new SceneObject("PadFocusCanvas", o);
        canvas.AddComponent<Canvas>().SortOrder = FrameSortOrder;
        canvas.AddComponent<RectTransform>().Fill();
        var nav = o.AddComponent<PadNavigator>();
        for (var i = 0; i < 4; i++)
        {
            var bar = new SceneObject("FrameBar" + i, canvas, active: false);
            bar.AddComponent<RectTransform>();
            var image = bar.AddComponent<Image>();
            image.Color = FrameColor;
            image.RaycastTarget = false;
            nav._bars[i] = bar;
        }

        return nav;
    }

    protected override void Update()
    {
        var direction = DirectionPressed();
        if (GameInput.PointerDelta != Vector2.Zero || GameInput.GetPointerButtonDown(0))
        {
            SetFocus(null);
        }

        if (PlayerControlsLive())
        {
            SetFocus(null);
            return;
        }

        if (Focus != null && !Reachable(Focus))
        {
            SetFocus(null);
        }

        if (direction != Vector2.Zero)
        {
            if (Focus is Slider slider && direction.Y == 0f)
            {
                var step = (slider.MaxValue - slider.MinValue) / 10f;
                slider.Value += direction.X * step;
            }
            else
            {
                SetFocus(Next(Focus, direction));
            }
        }
        else if (TabPressed(out var backwards))
        {
            SetFocus(Step(Focus, backwards));
        }
        else if (Focus == null && ConfirmPressed())
        {
            // A dialog's default button (its OK) takes the first press; otherwise the press shows the frame on
            // the first button, as a move would.
            if (DefaultInReach() is { } preset)
            {
                preset.Click();
            }
            else
            {
                SetFocus(Next(null, Vector2.Zero));
            }
        }
        else if (Focus is Button button && ConfirmPressed())
        {
            button.Click();
        }
    }

    protected override void LateUpdate()
    {
        // After every component's update: a press may have covered the framed button (the loading
        // picture over a level card), and the frame must not be drawn over what covers it.
        if (Focus != null && !Reachable(Focus))
        {
            SetFocus(null);
        }

        PlaceFrame();
    }

    /// <summary>The buttons and sliders a click could reach now, front to back irrelevant.</summary>
    public List<Selectable> Reachables()
    {
        var list = new List<Selectable>();
        foreach (var s in Runtime.FindAll<Selectable>())
        {
            if ((s is Button || s is Slider) && Reachable(s))
            {
                list.Add(s);
            }
        }

        return list;
    }

    private Button? DefaultInReach()
    {
        foreach (var s in Reachables())
        {
            if (s is Button b && b.SceneObject.GetComponent<DefaultButton>() != null)
            {
                return b;
            }
        }

        return null;
    }

    private static bool Reachable(Selectable s) =>
        s is { IsActiveAndEnabled: true, Interactable: true }
        && s.SceneObject.GetComponent<RectTransform>() is { } rt
        && rt.ScreenRect.Width > 0 && rt.ScreenRect.Height > 0
        && GameRuntime.Current.Ui.SelectableAt(rt.ScreenRect.Center) == s;

    /// <summary>In play, the walking stick, the car's or the bicycle's controls up and uncovered: the pad drives.</summary>
    private static bool PlayerControlsLive()
    {
        var g = Gameplay_Script_Handler.gsh;
        if (g == null || g.IsDestroyed || GameTime.TimeScale <= 0f)
        {
            return false;
        }

        return Uncovered(g.Joystick?.SceneObject) || Uncovered(FirstButton(g.vehicleControls)) || Uncovered(FirstButton(g.bicycle_canvas));
    }

    private static SceneObject? FirstButton(SceneObject? group) =>
        group is { ActiveInHierarchy: true } ? group.GetComponentInChildren<Button>()?.SceneObject : null;

    private static bool Uncovered(SceneObject? o)
    {
        if (o is not { ActiveInHierarchy: true } || o.GetComponent<RectTransform>() is not { } rt)
        {
            return false;
        }

        // Asked every frame in play: the screen as this frame's pointer routing saw it.
        var hit = GameRuntime.Current.Ui.HitTestThisFrame(rt.ScreenRect.Center);
        return hit != null && (hit.SceneObject == o || hit.SceneObject.Transform.IsChildOf(o.Transform));
    }

    private static bool Down(KeyCode key) => GameInput.GetKeyDown(key) && !ButtonHotkeys.Claims(key);

    private static bool ConfirmPressed() =>
        GameInput.GetKeyDown(KeyCode.GamepadSouth) || Down(KeyCode.Return) || Down(KeyCode.KeypadEnter) || Down(KeyCode.Space);

    private static bool TabPressed(out bool backwards)
    {
        backwards = GameInput.GetKey(KeyCode.LeftShift) || GameInput.GetKey(KeyCode.RightShift);
        return Down(KeyCode.Tab);
    }

    private Vector2 DirectionPressed()
    {
        var d = Vector2.Zero;
        if (GameInput.GetKeyDown(KeyCode.GamepadDpadUp) || Down(KeyCode.UpArrow))
        {
            d = new Vector2(0, -1);
        }
        else if (GameInput.GetKeyDown(KeyCode.GamepadDpadDown) || Down(KeyCode.DownArrow))
        {
            d = new Vector2(0, 1);
        }
        else if (GameInput.GetKeyDown(KeyCode.GamepadDpadLeft) || Down(KeyCode.LeftArrow))
        {
            d = new Vector2(-1, 0);
        }
        else if (GameInput.GetKeyDown(KeyCode.GamepadDpadRight) || Down(KeyCode.RightArrow))
        {
            d = new Vector2(1, 0);
        }

        // The stick counts once each time it is pushed past the threshold (screen y grows downwards).
        var stick = Runtime.Input.LeftStick;
        var was = _lastStick;
        _lastStick = stick;
        if (d == Vector2.Zero && stick.Length() >= StickThreshold && was.Length() < StickThreshold)
        {
            d = MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, -MathF.Sign(stick.Y));
        }

        return d;
    }

    /// <summary>The next (or previous) reachable widget in reading order, round the end to the start.</summary>
    private Selectable? Step(Selectable? from, bool backwards)
    {
        var all = ReadingOrder(Reachables());
        if (all.Count == 0)
        {
            return null;
        }

        var at = from == null ? -1 : all.IndexOf(from);
        if (at < 0)
        {
            return backwards ? all[^1] : all[0];
        }

        return all[(at + (backwards ? all.Count - 1 : 1)) % all.Count];
    }

    /// <summary>Top to bottom by rows, left to right in a row; a widget whose centre lies within half the row's first widget's height of it shares its row.</summary>
    private static List<Selectable> ReadingOrder(List<Selectable> all)
    {
        var byY = all.OrderBy(s => s.RectTransform.ScreenRect.Center.Y).ToList();
        var ordered = new List<Selectable>(byY.Count);
        var i = 0;
        while (i < byY.Count)
        {
            var first = byY[i].RectTransform.ScreenRect;
            var end = i + 1;
            while (end < byY.Count && byY[end].RectTransform.ScreenRect.Center.Y - first.Center.Y <= first.Height / 2f)
            {
                end++;
            }

            ordered.AddRange(byY.GetRange(i, end - i).OrderBy(s => s.RectTransform.ScreenRect.X));
            i = end;
        }

        return ordered;
    }

    /// <summary>The nearest reachable widget in the direction (or, with none framed, the one nearest the top-left corner).</summary>
    private Selectable? Next(Selectable? from, Vector2 direction)
    {
        var all = Reachables();
        if (all.Count == 0)
        {
            return null;
        }

        if (from == null || direction == Vector2.Zero)
        {
            // The one nearest the top-left corner: the menu's Play rather than a notice at the top right.
            return all.OrderBy(s => new Vector2(s.RectTransform.ScreenRect.X, s.RectTransform.ScreenRect.Y).LengthSquared()).First();
        }

        var origin = from.RectTransform.ScreenRect.Center;
        Selectable? best = null;
        var bestScore = float.PositiveInfinity;
        foreach (var s in all)
        {
            if (s == from)
            {
                continue;
            }

            var to = s.RectTransform.ScreenRect.Center - origin;
            var along = Vector2.Dot(to, direction);
            if (along <= 1f)
            {
                continue;
            }

            // A widget straight ahead (overlapping the framed one across the move) beats one off to the side,
            // so a row of two small buttons under a wide one is not skipped.
            var across = MathF.Abs((to.X * direction.Y) - (to.Y * direction.X));
            var score = along + ((InBeam(from.RectTransform.ScreenRect, s.RectTransform.ScreenRect, direction) ? 0.25f : 2f) * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }

        return best ?? from;
    }

    private static bool InBeam(UiRect from, UiRect to, Vector2 direction) =>
        direction.X == 0f
            ? to.X < from.X + from.Width && from.X < to.X + to.Width
            : to.Y < from.Y + from.Height && from.Y < to.Y + to.Height;

    private void SetFocus(Selectable? s)
    {
        var old = Focus;
        Focus = s;
        if (s != null)
        {
            EventSystem.SetSelected(s.SceneObject);
        }
        else if (old != null && EventSystem.CurrentSelected == old.SceneObject)
        {
            // Only the selection the frame made goes with it.
            EventSystem.SetSelected(null);
        }
    }

    private void PlaceFrame()
    {
        var show = Focus != null;
        var scale = _bars[0]?.Transform.Parent?.SceneObject.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
        var r = show ? Focus!.RectTransform.ScreenRect : default;
        var x = r.X / scale;
        var y = r.Y / scale;
        var w = r.Width / scale;
        var h = r.Height / scale;
        var t = FrameThickness;
        Place(0, x - t, y - t, w + (2 * t), t, show);
        Place(1, x - t, y + h, w + (2 * t), t, show);
        Place(2, x - t, y, t, h, show);
        Place(3, x + w, y, t, h, show);
    }

    private void Place(int i, float x, float y, float w, float h, bool show)
    {
        if (_bars[i] is not { } bar)
        {
            return;
        }

        if (bar.ActiveSelf != show)
        {
            bar.SetActive(show);
        }

        if (show)
        {
            bar.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        }
    }
}
