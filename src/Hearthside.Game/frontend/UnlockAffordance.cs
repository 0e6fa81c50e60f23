namespace Hearthside.Game.Frontend;

/// <summary>
/// The Unlock button shows whether the coins reach the shown car's price: orange when they do, grey
/// with a line saying how many coins are missing and how to earn them when not. It stays clickable,
/// so a click still explains (the "Not enough coins" card with its video offer).
/// </summary>
public sealed class UnlockAffordance : ScriptComponent
{
    public VehicleSelection_Handler? handler;
    public Image? face;
    public Image? edge;
    public SceneObject? hint;
    public Text? hintLabel;
    public Color affordable = Color.FromHex("#F08A24");
    public Color tooDear = Color.FromHex("#A7B0BA");
    private int _missing = -1;

    /// <summary>How many coins the shown car still needs; 0 when it can be unlocked.</summary>
    public int Missing { get; private set; }

    protected override void OnEnable()
    {
        _missing = -1;
        Refresh();
    }

    protected override void OnDisable() => hint?.SetActive(false);

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var store = MyStoreHandler.myStoreInstance;
        if (handler == null || store == null)
        {
            return;
        }

        Missing = Math.Max(0, store.returnCostOfProduct(handler.shownId) - store.getTotalCoins());
        if (Missing == _missing)
        {
            return;
        }

        _missing = Missing;
        if (face != null)
        {
            face.Color = Missing > 0 ? tooDear : affordable;
        }

        if (edge != null)
        {
            edge.Color = (Missing > 0 ? tooDear : affordable) * 0.72f;
        }

        hint?.SetActive(Missing > 0);
        if (Missing > 0)
        {
            hintLabel?.Localize("vehicles.needCoins", Missing);
        }
    }
}
