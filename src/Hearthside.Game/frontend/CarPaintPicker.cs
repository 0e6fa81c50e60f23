namespace Hearthside.Game.Frontend;

/// <summary>The colour picker of one car: each swatch paints the car and remembers the colour.</summary>
public sealed class CarPaintPicker : ScriptComponent
{
    public int carIndex;
    public Material? paint;
    public Color[] swatches = [];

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
    }
}
