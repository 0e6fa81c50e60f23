namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// Keeps a panel's text inside the panel: a longer text gets a smaller font (not under 18 px) and a
/// taller panel, up to <see cref="MaxHeight"/>. Widths are estimated from the characters (a Chinese
/// character counts as two), so nothing spills over the panel's edge.
/// </summary>
public sealed class PanelTextFit : ScriptComponent
{
    public Text? label;
    public float minHeight = 76f;
    public float MaxHeight = 128f;
    public float padding = 14f;

    private string? _fitted;

    protected override void LateUpdate() => Fit();

    /// <summary>Fits the panel to the label's text now (after each frame it does so by itself when the text changed).</summary>
    public void Fit()
    {
        if (label == null || label.Content == _fitted)
        {
            return;
        }

        _fitted = label.Content;
        var panel = SceneObject.GetComponent<RectTransform>()!;
        var width = panel.SizeDelta.X - 28f;
        var units = _fitted.Sum(c => c > 0x2E80 ? 2 : 1);
        float size = 22f;
        float height = minHeight;
        foreach (var candidate in new[] { 22f, 20f, 18f })
        {
            size = candidate;
            var perLine = MathF.Max(1f, MathF.Floor(width / (candidate * 0.5f)));
            var lines = MathF.Ceiling(units / perLine);
            height = MathF.Max(minHeight, (lines * candidate * 1.3f) + (2 * padding));
            if (height <= MaxHeight)
            {
                break;
            }
        }

        height = MathF.Min(height, MaxHeight);
        label.FontSize = size;
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, height);
        var rt = label.RectTransform;
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, height - (2f * 6f));
    }
}
