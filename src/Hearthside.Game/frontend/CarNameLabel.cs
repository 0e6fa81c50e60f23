namespace Hearthside.Game.Frontend;

/// <summary>Shows the name of the car on show on the vehicle screen.</summary>
public sealed class CarNameLabel : ScriptComponent
{
    public VehicleSelection_Handler? handler;
    public Text? label;
    public string[] names = [];

    protected override void Update()
    {
        if (handler == null || label == null)
        {
            return;
        }

        var i = handler.shownId;
        label.Content = i >= 0 && i < names.Length ? names[i] : string.Empty;
    }
}
