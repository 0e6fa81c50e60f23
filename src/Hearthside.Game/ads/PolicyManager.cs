/*
 * Sends SetPolicy on each enable, hides its object on "-1", and passes a press, hooked up once by
 * the base, to the host.
 */
namespace Hearthside.Game.Ads;

/// <summary>The privacy-policy button of the publisher's store.</summary>
public sealed class PolicyManager : HostConfiguredWidget
{
    protected override string SetCall => HostCalls.SetPolicy;

    protected override string CallbackName => "setPolicy";

    public void setPolicy(string value) => Answer(value);

    public void Policy() => HostBridge.CallHost(HostCalls.Policy);

    protected override void OnButton() => Policy();
}
