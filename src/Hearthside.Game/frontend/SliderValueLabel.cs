using System.Globalization;

namespace Hearthside.Game.Frontend;

/// <summary>Shows a 0 to 1 slider's value beside it as a whole per cent, however the value was set.</summary>
public sealed class SliderValueLabel : ScriptComponent
{
    public Slider? slider;
    public Text? label;
    private int _shown = -1;

    protected override void OnEnable()
    {
        _shown = -1;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (slider == null || label == null)
        {
            return;
        }

        var percent = (int)MathF.Round(Math.Clamp(slider.Value, 0f, 1f) * 100f);
        if (percent != _shown)
        {
            _shown = percent;
            label.Content = percent.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
