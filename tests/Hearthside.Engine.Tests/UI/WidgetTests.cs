using System.Numerics;
using Hearthside.Engine.Input;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;
using Hearthside.Engine.UI;

namespace Hearthside.Engine.Tests.UI;

public sealed class WidgetTests
{
    /// <summary>
    /// The runtime has to exist before the canvas object is made. Screen sizes are static, so they
    /// are set anew for each test.
    /// </summary>
    private static (HeadlessRunner Runner, SceneObject Canvas) Make(int width = 1280, int height = 720)
    {
        var runner = new HeadlessRunner(new GameRuntime());
        Screen.Width = width;
        Screen.Height = height;
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        return (runner, canvas);
    }

    /// <summary>
    /// The existing component is looked up first, so that asking for Image returns the one just
    /// added instead of adding a second.
    /// </summary>
    private static T Widget<T>(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size) where T : Component, new()
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Place(anchor, pos, size);
        o.AddComponent<Image>();
        return o.GetComponent<T>() ?? o.AddComponent<T>();
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1440, 2f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1024, 1024, 0.8f)]
    [InlineData(800, 600, 0.625f)]
    [InlineData(2560, 1080, 1.5f)]
    public void The_canvas_scales_from_the_reference_size(int w, int h, float scale)
    {
        var (_, canvas) = Make(w, h);
        var rt = new SceneObject("corner", canvas).AddComponent<RectTransform>().Place(new Vector2(1, 1), Vector2.Zero, new Vector2(100, 50));
        Assert.Equal(scale, canvas.GetComponent<Canvas>()!.ScaleFactor, 3);
        var r = rt.ScreenRect;
        // Anchored to the far corner with no offset, the rectangle starts its own scaled size
        // before the screen edge: at factor 2 that is 2560 - 200 = 2360 and 1440 - 100 = 1340.
        Assert.Equal(w - (100 * scale), r.X, 1);
        Assert.Equal(h - (50 * scale), r.Y, 1);
    }

    [Fact]
    public void Anchors_stretch_a_child_inside_its_parent()
    {
        var (_, canvas) = Make();
        var panel = new SceneObject("panel", canvas).AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var inner = new SceneObject("inner", panel.SceneObject).AddComponent<RectTransform>().Fill(10);
        // Centring gives (1280 - 400) / 2 = 440 and (720 - 200) / 2 = 260. Fill(10) moves each
        // edge in by 10, so the inner width is 400 - 20 = 380.
        Assert.Equal(new UiRect(440, 260, 400, 200), panel.Rect);
        Assert.Equal(new UiRect(450, 270, 380, 180), inner.Rect);
    }

    /// <summary>
    /// NaN compares false with everything, so a clamp built on plain comparisons could let it
    /// through; the last row requires 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_clamped(float set, float expected)
    {
        Make();
        var img = new SceneObject("img").AddComponent<Image>();
        img.FillAmount = set;
        Assert.Equal(expected, img.FillAmount);
    }

    [Fact]
    public void A_click_reaches_the_topmost_interactable_button_only()
    {
        var (runner, canvas) = Make();
        var under = Widget<Button>(canvas, "under", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        // Same rectangle as the other button but made later, so it lies on top.
        var over = Widget<Button>(canvas, "over", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var clicks = new List<string>();
        under.OnClick.AddListener(() => clicks.Add("under"));
        over.OnClick.AddListener(() => clicks.Add("over"));
        runner.Click(over);
        Assert.Equal(new[] { "over" }, clicks);

        // A button that cannot be used still covers what lies beneath it, so this click reaches
        // neither of them.
        over.Interactable = false;
        runner.Click(over);
        Assert.Equal(new[] { "over" }, clicks);

        // Once inactive, the upper button no longer covers the lower one.
        over.SceneObject.SetActive(false);
        runner.Click(under);
        Assert.Equal(new[] { "over", "under" }, clicks);
    }

    [Fact]
    public void A_button_lights_up_under_the_pointer()
    {
        var (runner, canvas) = Make();
        var b = Widget<Button>(canvas, "b", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        runner.Input.PointerPosition = new Vector2(640, 360);
        runner.Step();
        Assert.True(b.IsHovered);
        Assert.Equal(b.HighlightedTint, b.CurrentTint);
        runner.Input.PointerPosition = new Vector2(10, 10);
        runner.Step();
        Assert.False(b.IsHovered);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        var (runner, canvas) = Make();
        Hearthside.Engine.Diagnostics.DebugLog.Reset();
        var b = Widget<Button>(canvas, "b", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var ran = false;
        // The failing listener is added first, so the second runs only if the exception is caught
        // for each listener separately.
        b.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        b.OnClick.AddListener(() => ran = true);
        runner.Click(b);
        Assert.True(ran);
        Assert.Contains(Hearthside.Engine.Diagnostics.DebugLog.Lines, l => l.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_slider_clamps_to_its_range_and_reports_changes()
    {
        var (runner, canvas) = Make();
        var s = Widget<Slider>(canvas, "s", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40));
        s.MinValue = 0;
        s.MaxValue = 10;
        var seen = new List<float>();
        s.OnValueChanged.AddListener(seen.Add);
        // The value is clamped to 10 and reported. The repeat changes nothing and is silent, -3
        // reports 0, and the quiet setter below reports nothing, which leaves 10 and 0 in the
        // list.
        s.Value = 15;
        s.Value = 15;
        s.Value = -3;
        s.SetValueWithoutNotify(5);
        Assert.Equal(new[] { 10f, 0f }, seen);
        Assert.Equal(5f, s.Value);

        // Dragging to three quarters of the bar.
        runner.Drag(new Vector2(540, 360), new Vector2(740, 360));
        // The bar is 400 wide around X 640, so it runs from 440 to 840. The drag ends at 740,
        // which is 300 / 400 = 0.75 of the way and gives 7.5 on a range of 0 to 10.
        Assert.Equal(7.5f, s.Value, 2);
    }

    [Fact]
    public void An_input_field_takes_typed_text_within_its_limit_once_selected()
    {
        var (runner, canvas) = Make();
        var f = Widget<InputField>(canvas, "f", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 60));
        f.CharacterLimit = 4;
        f.DigitsOnly = true;
        string? ended = null;
        f.OnEndEdit.AddListener(t => ended = t);
        // Typed before the field is selected, so it must be lost.
        runner.Type("12");
        Assert.Equal(string.Empty, f.Text);
        runner.Click(f);
        Assert.Same(f.SceneObject, EventSystem.CurrentSelected);
        // The letter is refused by DigitsOnly without using up the limit; 1, 2, 3 and 4 fill it
        // and 5 is dropped.
        runner.Type("12a345");
        Assert.Equal("1234", f.Text);
        runner.Tap(KeyCode.Backspace);
        Assert.Equal("123", f.Text);
        // Return ends the edit and hands the listener the text as it stands after the backspace.
        runner.Tap(KeyCode.Return);
        Assert.Equal("123", ended);
    }

    [Fact]
    public void A_scroll_view_moves_its_content_by_normalised_position()
    {
        var (_, canvas) = Make();
        var view = new SceneObject("view", canvas);
        view.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200));
        var content = new SceneObject("content", view).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        // The width follows the view through the anchors, while the height is fixed at 600. In a
        // view 200 high that leaves 400 of travel.
        content.SizeDelta = new Vector2(0, 600);
        var sv = view.AddComponent<ScrollView>();
        sv.Content = content;
        Assert.Equal(1f, sv.VerticalNormalizedPosition);
        // Position 1 is offset 0 and position 0 is the full travel, -400. The value 2 set below is
        // clamped to 1 and brings the offset back to 0.
        sv.VerticalNormalizedPosition = 0f;
        Assert.Equal(-400f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, sv.VerticalNormalizedPosition, 3);
        sv.VerticalNormalizedPosition = 2f;
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }
}
