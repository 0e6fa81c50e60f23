using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Art;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// The complete dialog's card: the level's name under the title, the stars the time earned with what
/// the next star asks, two tiles with this run's time and the best time (a ribbon on a new best), the
/// coins counted into the balance and the note that the next level is open. Behind it confetti over
/// the world, lightly dimmed, so the family can be seen celebrating.
/// </summary>
public static class CompleteCard
{
    public static readonly Vector2 Size = new(760, 580);

    private const float StarSize = 84f;

    public static LevelResultCard Build(SceneObject dialog, Gameplay_Script_Handler controller)
    {
        var backdrop = dialog.GetChild(0);
        backdrop.GetComponent<Image>()!.Color = new Color(0.1f, 0.13f, 0.22f, 0.55f);
        ConfettiBackdrop.Scatter(backdrop, 60);

        var card = UiKit.CardOf(dialog);
        var name = card.GetChild(0).GetComponent<Text>()!;
        name.RectTransform.Place(UiKit.TopCentre, new Vector2(0, 84), new Vector2(Size.X - 80, 40));
        name.FontSize = 30f;
        var title = card.GetChild(1).GetComponent<Text>()!;

        var result = dialog.AddComponent<LevelResultCard>();
        result.controller = controller;
        result.title = title;
        result.levelName = name;

        var reveal = dialog.AddComponent<ResultReveal>();
        reveal.result = result;
        reveal.earned = MenuArt.Star(earned: true);
        reveal.empty = MenuArt.Star(earned: false);
        reveal.starSize = StarSize;
        reveal.stars = [.. Enumerable.Range(0, ParTimes.MaxStars).Select(i => Star(card, i))];
        result.starHint = UiKit.Label(card, "StarHint", string.Empty, 22f, UiKit.TopCentre, new Vector2(0, 226), new Vector2(Size.X - 80, 28), UiPalette.Ink);

        result.time = StatTile(card, "TimeTile", "level.complete.time", -150f, UiPalette.Home);
        result.best = StatTile(card, "BestTile", "level.complete.best", 150f, UiPalette.Go);
        var ribbon = UiKit.Panel(card, "NewBest", UiKit.TopCentre, new Vector2(150, 257), new Vector2(200, 28), UiPalette.Bar, 14f);
        ribbon.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(ribbon, "Text", "level.complete.newBest", 19f, UiKit.Centre, Vector2.Zero, new Vector2(196, 28), UiPalette.Ink);
        result.newBest = ribbon;

        var coins = UiKit.Group(card, "Coins");
        coins.GetComponent<RectTransform>()!.Place(UiKit.TopCentre, new Vector2(0, 374), new Vector2(520, 40));
        var icon = UiKit.Panel(coins, "Coin", UiKit.Centre, new Vector2(-200, 0), new Vector2(40, 40), Color.White, 0f);
        var iconImage = icon.GetComponent<Image>()!;
        iconImage.Sprite = MenuArt.Coin(48);
        iconImage.RaycastTarget = false;
        reveal.coinGain = UiKit.Label(coins, "Gain", "+0", 30f, UiKit.Centre, new Vector2(-110, 0), new Vector2(140, 40), UiPalette.Title, TextAnchor.MiddleLeft);
        reveal.coinTotal = UiKit.Label(coins, "Total", string.Empty, 22f, UiKit.Centre, new Vector2(110, 0), new Vector2(280, 40), UiPalette.Ink, TextAnchor.MiddleLeft);
        reveal.coinRow = coins;

        // After the last level there is no next one to open.
        var last = LevelProgress.SelectedLevel >= Hearthside.Game.Scenes.Levels.LevelTable.Last;
        UiKit.Label(card, "NextOpen", last ? "level.complete.allDone" : "level.complete.open", 22f, UiKit.TopCentre, new Vector2(0, 420), new Vector2(Size.X - 80, 30), UiPalette.Ink);
        return result;
    }

    private static Image Star(SceneObject card, int i)
    {
        // The middle star stands a little higher, as on a podium.
        var star = UiKit.Panel(card, "Star" + i, UiKit.TopCentre, Vector2.Zero, new Vector2(StarSize, StarSize), Color.White, 0f);
        star.GetComponent<RectTransform>()!.Place(UiKit.TopCentre, new Vector2((i - 1) * 112f, i == 1 ? 172f : 180f), new Vector2(StarSize, StarSize), UiKit.Centre);
        var image = star.GetComponent<Image>()!;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A tile with a caption and a big value; returns the value's label.</summary>
    private static Text StatTile(SceneObject card, string name, string caption, float x, Color accent)
    {
        var tile = UiKit.Panel(card, name, UiKit.TopCentre, new Vector2(x, 272), new Vector2(270, 92), UiPalette.CardEdge, 18f);
        tile.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Panel(tile, "Accent", UiKit.TopCentre, new Vector2(0, 0), new Vector2(270, 8), accent, 4f).GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(tile, "Caption", caption, 20f, UiKit.TopCentre, new Vector2(0, 12), new Vector2(250, 28), UiPalette.Ink);
        return UiKit.Label(tile, "Value", string.Empty, 40f, UiKit.TopCentre, new Vector2(0, 40), new Vector2(250, 50), UiPalette.Title);
    }
}
