namespace Hearthside.Game.Frontend;

/// <summary>
/// The colour picker of one car: each swatch paints the car and remembers the colour. The swatch of
/// the car's colour carries a tick (the colour alone would not say which one is chosen).
/// </summary>
public sealed class CarPaintPicker : ScriptComponent
{
    public int carIndex;
    public Material? paint;
    public Color[] swatches = [];
    public SceneObject?[] ticks = [];

    /// <summary>Bound to swatch i.</summary>
    public void pickColor(int swatch)
    {
        SoundManager_Script._instance?.buttonClickSound();
        if (swatch < 0 || swatch >= swatches.Length)
        {
            return;
        }

        if (paint != null)
        {
            paint.Color = swatches[swatch];
        }

        CarPaint.Save(carIndex, swatches[swatch]);
        ShowChosen();
    }

    protected override void OnEnable() => ShowChosen();

    private void ShowChosen()
    {
        var current = paint?.Color;
        for (var i = 0; i < ticks.Length; i++)
        {
            var chosen = current is { } c && i < swatches.Length && Near(c, swatches[i]);
            ticks[i]?.SetActive(chosen);
        }
    }

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f;
}
