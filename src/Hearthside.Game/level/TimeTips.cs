using Hearthside.Game.Ads;

namespace Hearthside.Game.Level;

/// <summary>The tips button: after a rewarded video it opens the tips panel and goes away.</summary>
public sealed class TimeTips : ScriptComponent
{
    public SceneObject? timeTipsPanel;

    public void OnClick()
    {
        var ads = ADSS.Ins;
        ads.rewardCallback = OnTipsReward;
        ads.ShowAD_JL();
    }

    public void OnTipsReward()
    {
        timeTipsPanel?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
