using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>The set-ups the beats share: a fetch beat's basket and things, a spot to stay still on, a text when a stage shows.</summary>
public static class BeatStage
{
    /// <summary>
    /// The basket: a zone with its ring where the carried things count; when all are in, <paramref name="next"/>
    /// shows. <paramref name="findText"/> is the level's beat text ("level5.beat.errands"); carrying and dropping
    /// say the "carry" and "dropped" texts beside it ("level5.beat.carry", "level5.beat.dropped"), with the
    /// "count" line beside them under each ("level5.beat.count", "Dad's things {0}/{1}") when the tables have it; once
    /// some are in, the "again" text beside them (when there is one) says what is left to find.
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
        basket.countText = beat + "count";
        basket.findAgainText = beat + "again";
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

    /// <summary>
    /// A spot to stand still on for <paramref name="seconds"/> (a <see cref="StayZone"/> with its ring); then
    /// <paramref name="next"/> shows. It says <paramref name="stayText"/> ("level3.beat.stay"), and after a move the
    /// text of the same key with "Moved" ("level3.beat.stayMoved").
    /// </summary>
    public static StayZone Stay(SceneObject parent, string name, Vector3 at, float width, float depth, float seconds, string stayText, SceneObject? next, bool active = true)
    {
        var stay = LevelKit.Zone(parent, name, at, width, depth, active: active).AddComponent<StayZone>();
        stay.seconds = seconds;
        stay.itemToShow = next;
        stay.stayText = stayText;
        stay.movedText = stayText + "Moved";
        stay.fillDiameter = MathF.Min(width, depth);
        stay.fill = Shapes.Part(stay.SceneObject, "StayFill", PrimitiveMesh.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0f, 0.03f, 0f), Palette.Glow(Palette.Go, 0.7f));
        stay.fill.SetActive(false);
        return stay;
    }

    /// <summary>Says <paramref name="text"/> on the objective panel once, when <paramref name="when"/> first shows (<see cref="BeatText"/> on <paramref name="owner"/>).</summary>
    public static void Text(SceneObject owner, string text, SceneObject when)
    {
        var say = owner.AddComponent<BeatText>();
        say.text = text;
        say.when = when;
    }
}
