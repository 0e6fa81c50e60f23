using System.Numerics;
using Hearthside.Engine.Input;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.UI;

/// <summary>
/// The runtime's event system: finds the topmost widget under the pointer, presses, drags, clicks and
/// scrolls it, keeps the current selection, and feeds typed text to a selected field.
/// </summary>
public sealed class UiSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<DrawItem> _drawList = new();
    private readonly List<Canvas> _sorted = new();
    private int _canvasCounter;
    private Selectable? _hovered;
    private Selectable? _pressed;
    private ScrollView? _dragScroll;
    private SceneObject? _selected;
    private bool _shown;
    private int _listFrame = -1;
    private int _listVersion;
    private int _listWidth;
    private int _listHeight;

    internal UiSystem(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>The selected widget's object (a focused field, the last clicked button), if any.</summary>
    public SceneObject? Selected => _selected is { IsDestroyed: false, ActiveInHierarchy: true } ? _selected : null;

    public void Select(SceneObject? obj) => _selected = obj;

    /// <summary>True when the pointer is over a widget that takes hits (so the world should ignore the click).</summary>
    public bool PointerOverUi { get; private set; }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void RegisterCanvas(Canvas c)
    {
        if (!_canvases.Contains(c))
        {
            c.LiveOrder = _canvasCounter++;
            _canvases.Add(c);
        }
    }

    internal void UnregisterCanvas(Canvas c) => _canvases.Remove(c);

    /// <summary>
    /// The list a host draws at the end of a frame. The next step's pointer routing hits it again, what
    /// the player saw, while nothing has been made, destroyed, shown or hidden and the screen keeps its
    /// size in between, so a drawn frame builds the list once.
    /// </summary>
    public IReadOnlyList<DrawItem> BuildDrawListForScreen()
    {
        BuildDrawList();
        _shown = true;
        return _drawList;
    }

    /// <summary>
    /// The topmost graphic taking hits at a screen point, as the pointer routing of this frame saw the
    /// screen (built again when something was made, destroyed, shown or hidden since): for scripts that
    /// ask every frame whether a widget is covered.
    /// </summary>
    public Graphic? HitTestThisFrame(Vector2 screen) =>
        HitTest(ListStillCurrent(_runtime.Clock.Frame) ? _drawList : BuildDrawList(), screen);

    private bool ListStillCurrent(int frame) =>
        _listFrame == frame && _listVersion == _runtime.SceneVersion && _listWidth == Screen.Width && _listHeight == Screen.Height;

    /// <summary>Every shown graphic in drawing order (back to front) with its screen rectangle and clip.</summary>
    public IReadOnlyList<DrawItem> BuildDrawList()
    {
        _shown = false;
        _listFrame = _runtime.Clock.Frame;
        _listVersion = _runtime.SceneVersion;
        _listWidth = Screen.Width;
        _listHeight = Screen.Height;
        _drawList.Clear();

        // Built every frame (the pointer's hit test too), so sorted in a kept list rather than by a query.
        _sorted.Clear();
        _sorted.AddRange(_canvases);
        _sorted.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.LiveOrder.CompareTo(b.LiveOrder));
        foreach (var canvas in _sorted)
        {
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var scale = canvas.ScaleFactor;
            var screen = new UiRect(0, 0, Screen.Width, Screen.Height);
            Collect(canvas.SceneObject, canvas, scale, screen, 1f);
        }

        return _drawList;
    }

    private void Collect(SceneObject o, Canvas canvas, float scale, UiRect clip, float alpha)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        if (o != canvas.SceneObject && o.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
        {
            // A nested canvas draws in its own turn.
            return;
        }

        if (o.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
        }

        var rt = o.GetComponent<RectTransform>();
        var rect = rt?.Rect.Scaled(scale) ?? clip;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.Enabled && !g.IsDestroyed)
            {
                _drawList.Add(new DrawItem(g, rect, clip, scale, alpha));
            }
        }

        var childClip = clip;
        if (o.GetComponent<ScrollView>() is { IsActiveAndEnabled: true })
        {
            childClip = Intersect(clip, rect);
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].SceneObject, canvas, scale, childClip, alpha);
        }
    }

    private static UiRect Intersect(UiRect a, UiRect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new UiRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>The topmost graphic taking hits at a screen point.</summary>
    public Graphic? HitTest(Vector2 screen) => HitTest(BuildDrawList(), screen);

    private static Graphic? HitTest(IReadOnlyList<DrawItem> list, Vector2 screen)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            if (item.Graphic.RaycastTarget && item.Rect.Contains(screen) && item.Clip.Contains(screen))
            {
                return item.Graphic;
            }
        }

        return null;
    }

    /// <summary>The widget that would take a click at a screen point.</summary>
    public Selectable? SelectableAt(Vector2 screen)
    {
        var g = HitTest(screen);
        return g?.SceneObject.GetComponentInParent<Selectable>() is { IsActiveAndEnabled: true } s ? s : null;
    }

    internal void ProcessPointer()
    {
        var input = _runtime.Input;
        var pos = input.PointerPosition;
        var frame = _runtime.Clock.Frame;
        if (_shown && ListStillCurrent(frame - 1))
        {
            // The frame drawn last is what the player saw: hit that, and count it as this frame's list.
            _shown = false;
            _listFrame = frame;
        }
        else
        {
            BuildDrawList();
        }

        var hit = HitTest(_drawList, pos);
        PointerOverUi = hit != null;
        var target = hit?.SceneObject.GetComponentInParent<Selectable>();
        if (target is { IsActiveAndEnabled: false })
        {
            target = null;
        }

        if (_hovered != target)
        {
            if (_hovered != null)
            {
                _hovered.IsHovered = false;
            }

            _hovered = target;
        }

        if (_hovered != null)
        {
            _hovered.IsHovered = true;
        }

        if (input.GetPointerButtonDown(0))
        {
            _pressed = target is { Interactable: true } ? target : null;
            if (_pressed != null)
            {
                // The closures capture copies made in their own block, so a frame without a press makes none.
                var down = _pressed;
                var at = pos;
                down.IsPressed = true;
                GameRuntime.SafeCall(down, () => down.PointerDown(at));
            }
            else if (hit != null)
            {
                _selected = null;
            }

            _dragScroll = _pressed == null || _pressed is Button ? hit?.SceneObject.GetComponentInParent<ScrollView>() : null;
            _dragScroll?.BeginDrag(pos);
        }
        else if (input.GetPointerButton(0))
        {
            if (_pressed is { IsActiveAndEnabled: true })
            {
                var held = _pressed;
                var at = pos;
                GameRuntime.SafeCall(held, () => held.PointerDrag(at));
            }

            if (_dragScroll is { IsActiveAndEnabled: true } sv)
            {
                var canvas = sv.SceneObject.GetComponentInParent<Canvas>();
                sv.Drag(pos, canvas?.ScaleFactor ?? 1f);
            }
        }

        if (input.GetPointerButtonUp(0))
        {
            var released = _pressed;
            _pressed = null;
            _dragScroll = null;
            if (released != null)
            {
                released.IsPressed = false;
                if (released.IsActiveAndEnabled)
                {
                    var inside = target == released;
                    if (inside && released is not InputField)
                    {
                        _selected = released.SceneObject;
                    }

                    var up = released;
                    var at = pos;
                    GameRuntime.SafeCall(up, () => up.PointerUp(at, inside));
                }
            }
        }

        if (input.ScrollDelta != 0 && hit?.SceneObject.GetComponentInParent<ScrollView>() is { IsActiveAndEnabled: true } wheel)
        {
            wheel.Wheel(input.ScrollDelta);
        }

        ProcessKeyboard(input);
    }

    private void ProcessKeyboard(InputState input)
    {
        var sel = Selected;
        if (sel == null)
        {
            return;
        }

        if (sel.GetComponent<InputField>() is { IsActiveAndEnabled: true } field)
        {
            var back = input.GetKeyDown(KeyCode.Backspace);
            var submit = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter);
            if (back || submit || input.TypedText.Length > 0)
            {
                var typedInto = field;
                var text = input.TypedText;
                var erase = back;
                var enter = submit;
                GameRuntime.SafeCall(typedInto, () => typedInto.Type(text, erase, enter));
            }

            if (submit)
            {
                _selected = null;
            }
        }
    }
}
