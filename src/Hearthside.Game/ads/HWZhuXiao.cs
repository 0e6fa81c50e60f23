namespace Hearthside.Game.Ads;

/// <summary>The account-removal button: asks the host to clean the package data.</summary>
public sealed class HWZhuXiao : HostConfiguredWidget
{
    protected override string SetCall => HostCalls.SetZhuXiao;

    protected override string CallbackName => "setZhuXiao";

    public void setZhuXiao(string value) => Answer(value);

    protected override void OnButton() => ADSS.Ins.CleanPackageData();
}
