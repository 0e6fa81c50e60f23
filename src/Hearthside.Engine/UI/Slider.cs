using System.Numerics;

namespace Hearthside.Engine.UI;

/// <summary>A value between a minimum and a maximum, set by dragging along it; the fill shows the share.</summary>
public sealed class Slider : Selectable
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>Right to left when true (the bar drains towards the left otherwise).</summary>
    public bool Reversed { get; set; }

    /// <summary>The image stretched to show the share (its fill amount follows the value).</summary>
    public Image? Fill { get; set; }

    /// <summary>The knob placed at the value.</summary>
    public RectTransform? Handle { get; set; }

    public UiValueEvent<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share from 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MaxValue - MinValue <= 0f ? 0f : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + ((MaxValue - MinValue) * Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == _value)
        {
            UpdateVisuals();
            return;
        }

        _value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        if (Fill != null)
        {
            Fill.FillMethod = FillMethod.Horizontal;
            Fill.FillAmount = NormalizedValue;
        }

        if (Handle != null)
        {
            var k = Reversed ? 1f - NormalizedValue : NormalizedValue;
            Handle.AnchorMin = new Vector2(k, 0.5f);
            Handle.AnchorMax = new Vector2(k, 0.5f);
            Handle.AnchoredPosition = Vector2.Zero;
        }
    }

    internal override void PointerDown(Vector2 screen) => PointerDrag(screen);

    internal override void PointerDrag(Vector2 screen)
    {
        if (!Interactable)
        {
            return;
        }

        var r = RectTransform.ScreenRect;
        if (r.Width <= 0)
        {
            return;
        }

        var k = Math.Clamp((screen.X - r.X) / r.Width, 0f, 1f);
        NormalizedValue = Reversed ? 1f - k : k;
    }

    internal override void OnBecameLive()
    {
        base.OnBecameLive();
        UpdateVisuals();
    }
}
