using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Frontend;

/// <summary>A level card's best time: shown on the card each time the level cards open, once the level has one.</summary>
public sealed class LevelCardBestTime : ScriptComponent
{
    public int level;
    public SceneObject? pill;
    public Text? label;

    protected override void OnEnable()
    {
        var best = BestTimes.Read(level);
        var shown = best > 0f;
        pill?.SetActive(shown);
        if (shown)
        {
            label?.Localize("levels.best", LevelResultCard.Clock(best));
        }
    }
}
