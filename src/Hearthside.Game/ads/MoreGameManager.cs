/*
 * Asks the host on each enable whether to stay visible, and turns a button press into the MoreGame
 * call.
 */
namespace Hearthside.Game.Ads;

/// <summary>The "more games" button of the publisher's store.</summary>
public sealed class MoreGameManager : HostConfiguredWidget
{
    protected override string SetCall => HostCalls.SetMoreGame;

    protected override string CallbackName => "setMoreGame";

    /// <summary>
    /// Must keep the same name as CallbackName, which the host is given for its answer.
    /// </summary>
    public void setMoreGame(string value) => Answer(value);

    public void MoreGame() => HostBridge.CallHost(HostCalls.MoreGame);

    protected override void OnButton() => MoreGame();
}
