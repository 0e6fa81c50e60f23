using Hearthside.Game.Ads;

namespace Hearthside.Game.Level;

/// <summary>
/// The tips button: the first press in a level plays a rewarded video that opens the tips panel; every
/// later press opens the panel at once. The button stays, so a stuck player can read the tips again.
/// </summary>
public sealed class TimeTips : ScriptComponent
{
    public SceneObject? timeTipsPanel;

    // Once asked for, the video is not asked for again in this level (closed early, or no host to show it).
    private bool _videoAsked;

    public void OnClick()
    {
        if (_videoAsked)
        {
            OnTipsReward();
            return;
        }

        _videoAsked = true;
        var ads = ADSS.Ins;
        ads.rewardCallback = OnTipsReward;
        ads.ShowAD_JL();
    }

    public void OnTipsReward() => timeTipsPanel?.SetActive(true);
}
