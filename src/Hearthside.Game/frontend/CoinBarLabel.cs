/*
 * Asks the store for the balance each frame and rewrites the label only when the number has
 * changed, grouped by thousands: 12500 reads "12,500".
 */
using System.Globalization;

namespace Hearthside.Game.Frontend;

/// <summary>Keeps a label showing the coin balance.</summary>
public sealed class CoinBarLabel : ScriptComponent
{
    public Text? label;

    /// <summary>
    /// A start value unlike an ordinary balance, so even 0 is written once.
    /// </summary>
    private int _shown = int.MinValue;

    protected override void Update()
    {
        var balance = MyStoreHandler.myStoreInstance?.getTotalCoins() ?? 0;
        if (label == null || balance == _shown)
        {
            return;
        }

        _shown = balance;
        label.Content = balance.ToString("N0", CultureInfo.InvariantCulture);
    }
}
