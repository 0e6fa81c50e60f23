namespace Hearthside.Game.Frontend;

/// <summary>Shows the name of the car on show on the vehicle screen.</summary>
public sealed class CarNameLabel : ScriptComponent
{
    public VehicleSelection_Handler? handler;
    public Text? label;
    /// <summary>Text keys of the car names.</summary>
    public string[] names = [];

    protected override void Update()
    {
        if (handler == null || label == null)
        {
            return;
        }

        var i = handler.shownId;
        label.Content = i >= 0 && i < names.Length ? TextCatalog.Get(names[i]) : string.Empty;
    }
}
