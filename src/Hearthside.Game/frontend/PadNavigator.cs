using Hearthside.Game.Core;

namespace Hearthside.Game.Frontend;

/// <summary>
/// The gamepad on the screens: the d-pad or the left stick moves a yellow frame between the buttons
/// that a click could reach (what a dialog covers is out of reach), A presses the framed button, left
/// and right move a framed slider. B and Start are the back key (<see cref="BackKey"/>). In play, while
/// the player's own controls are up and uncovered, the stick walks or steers instead and no frame shows.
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
        else if (Focus == null && GameInput.GetKeyDown(KeyCode.GamepadSouth))
        {
            // A first press of A shows the frame on the first button, as a move would.
            SetFocus(Next(null, Vector2.Zero));
        }
        else if (Focus is Button button && GameInput.GetKeyDown(KeyCode.GamepadSouth))
        {
            button.Click();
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

    private Vector2 DirectionPressed()
    {
        var d = Vector2.Zero;
        if (GameInput.GetKeyDown(KeyCode.GamepadDpadUp))
        {
            d = new Vector2(0, -1);
        }
        else if (GameInput.GetKeyDown(KeyCode.GamepadDpadDown))
        {
            d = new Vector2(0, 1);
        }
        else if (GameInput.GetKeyDown(KeyCode.GamepadDpadLeft))
        {
            d = new Vector2(-1, 0);
        }
        else if (GameInput.GetKeyDown(KeyCode.GamepadDpadRight))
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

    /// <summary>The nearest reachable widget in the direction (or, with none framed, the top-left one).</summary>
    private Selectable? Next(Selectable? from, Vector2 direction)
    {
        var all = Reachables();
        if (all.Count == 0)
        {
            return null;
        }

        if (from == null || direction == Vector2.Zero)
        {
            return all.OrderBy(s => s.RectTransform.ScreenRect.Y).ThenBy(s => s.RectTransform.ScreenRect.X).First();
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

            var across = MathF.Abs((to.X * direction.Y) - (to.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }

        return best ?? from;
    }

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
