using Hearthside.Game.Core;

namespace Hearthside.Game.Frontend;

/// <summary>A level card's stars: the most the level has earned, gold, the rest grey; shown on an open level only.</summary>
public sealed class LevelCardStars : ScriptComponent
{
    public int level;
    public SceneObject? strip;
    public Image[] stars = [];
    public Sprite? earned;
    public Sprite? empty;

    protected override void OnEnable()
    {
        var open = level <= LevelProgress.UnlockedLevel;
        strip?.SetActive(open);
        var count = LevelStars.Read(level);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Sprite = i < count ? earned : empty;
        }
    }
}
