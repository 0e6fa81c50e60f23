using Hearthside.Game.Level.Beats;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>The pieces of a fetch beat: the zone things are carried to, and the things lying about.</summary>
public static class FetchStage
{
    /// <summary>
    /// The basket: a zone with its ring where the carried things count; when all are in, <paramref name="next"/>
    /// shows. <paramref name="findText"/> is the level's beat text ("level5.beat.errands"); carrying and dropping
    /// say the "carry" and "dropped" texts beside it ("level5.beat.carry", "level5.beat.dropped").
    /// </summary>
    public static FetchBasket Basket(SceneObject parent, string name, Vector3 at, float width, float depth, SceneObject? carried, SceneObject? next, string findText, string? doneText)
    {
        var zone = LevelKit.Zone(parent, name, at, width, depth);
        var basket = zone.AddComponent<FetchBasket>();
        basket.ring = zone.Transform.Find("Ring")?.SceneObject;
        basket.carried = carried;
        basket.itemToShow = next;
        var beat = findText[..(findText.LastIndexOf('.') + 1)];
        basket.findText = findText;
        basket.carryText = beat + "carry";
        basket.droppedText = beat + "dropped";
        basket.doneText = doneText;
        return basket;
    }

    /// <summary>A thing to fetch to <paramref name="basket"/>: a small zone without a ring; the caller dresses it.</summary>
    public static SceneObject Thing(FetchBasket basket, SceneObject parent, string name, Vector3 at, float size = 1f)
    {
        var zone = LevelKit.Zone(parent, name, at, size, size, ring: false);
        var item = zone.AddComponent<FetchItem>();
        item.basket = basket;
        basket.items = [.. basket.items, item];
        return zone;
    }
}
