/*
 * Builds the level selection screen: an inactive, dimmed panel with a grid of level cards, a back
 * button and page buttons. Build reads the highest level number from the level table, makes a card
 * for each number from 1 up to it, and binds each card's click to the menu handler with that
 * number. Best times and stars are left to components placed on each card, which get their level
 * number and the objects they work on. AddPages runs last, because it needs the finished array of
 * cards.
 */
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Art;
using static Hearthside.Game.Scenes.Menu.UiBuilder;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>The level grid: one card a level of the table, authored locked (padlock overlay on, button off), twelve a page.</summary>
public static class LevelSelectPanel
{
    /// <summary>The keys of the level names in the text tables, level n at n - 1.</summary>
    public static string[] Titles => Enumerable.Range(1, Levels.LevelTable.Last).Select(Core.GameTexts.LevelName).ToArray();

    /// <summary>
    /// Hands out levelParent as well as the panel. Its children are the cards alone, in number
    /// order, so level n's card is child n - 1; anything else put under it would break that order.
    /// </summary>
    public static SceneObject Build(SceneObject canvas, Menus_Script_Handler menu, out SceneObject levelParent)
    {
        var panel = Dim("LevelSelection", canvas, active: false, alpha: 0.35f);
        var card = Card("LevelCard", panel, new Vector2(1120, 640), new Color(1, 0.98f, 0.94f, 0.97f));
        LabelAt(card, "levels.title", 44, MenuArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(600, 60), name: "Title")
            .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
        var back = Button("BackButton", card, new Vector2(0, 0), new Vector2(28, 24), new Vector2(150, 58), "levels.back", Color.FromHex("#5B6B7D"), 26);
        back.OnClick.Bind(menu, nameof(Menus_Script_Handler.backButton));

        levelParent = Rect("Levels", card, new Vector2(0.5f, 0), new Vector2(0, 104), new Vector2(1016, 510));
        levelParent.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
        // The padlock and star pictures are drawn once here and shared by all the cards, while the
        // level picture is drawn for each card.
        var padlock = MenuArt.Padlock(64);
        var starOn = MenuArt.Star(true, 48);
        var starOff = MenuArt.Star(false, 48);
        // Titles makes a new array on each read, so it is read once. The cards are fixed from here
        // on: a level registered after this gets no card until the panel is built again. A gap in
        // the numbers still takes a card, because the count comes from the highest number.
        var titles = Titles;
        var cards = new SceneObject[titles.Length];
        for (var i = 0; i < titles.Length; i++)
        {
            var number = i + 1;
            // The position within the page, so cards of different pages share the same places and
            // only one page can be shown at a time. Four go in a row: i = 6 gives column 2, row 1,
            // at (520, 176).
            var cell = i % LevelGridPages.PerPage;
            var entry = Rect("Level" + number, levelParent, new Vector2(0, 0), new Vector2((cell % 4) * 260, (cell / 4) * 176), new Vector2(232, 168));
            cards[i] = entry;
            Paint(entry, Color.White, 18, MenuArt.LevelCard(number));
            var button = entry.AddComponent<Button>();
            // Locked is the starting state: the button is off and the overlay below is on.
            // Unlocking a card has to change both.
            button.Interactable = false;
            button.OnClick.Bind(menu, nameof(Menus_Script_Handler.PlayLevel), number);

            // Child 0 is the lock overlay; it covers the picture, the name below stays readable.
            var locked = Rect("Lock", entry, new Vector2(0, 0), new Vector2(6, 6), new Vector2(220, 118));
            // The overlay and the other plates on the card do not take the pointer, so a click on
            // them still reaches the card's button.
            Paint(locked, new Color(0.12f, 0.15f, 0.22f, 0.6f), 13).RaycastTarget = false;
            var lockIcon = Rect("Padlock", locked, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(56, 56));
            Paint(lockIcon, Color.White, 0, padlock).RaycastTarget = false;
            LabelAt(locked, "levels.locked", 20, Color.White, new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(200, 26), name: "LockedText")
                .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1);

            var badge = Rect("Number", entry, new Vector2(0, 0), new Vector2(14, 14), new Vector2(44, 44));
            Paint(badge, MenuArt.Sun, 22).RaycastTarget = false;
            Label(badge, number.ToString(System.Globalization.CultureInfo.InvariantCulture), 26, MenuArt.Ink);
            LabelAt(entry, titles[i], 19, MenuArt.Ink, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(220, 40), name: "Name")
                .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1);

            // The best time, bottom right over the picture's grass, once the level has been completed.
            var pill = Rect("BestTime", entry, new Vector2(1, 0), new Vector2(-12, 90), new Vector2(104, 28), active: false);
            pill.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0);
            Paint(pill, new Color(1, 1, 1, 0.92f), 14).RaycastTarget = false;
            // Placed on the card and not on the pill, because the pill starts inactive and the
            // component has to be running to show it.
            var best = entry.AddComponent<LevelCardBestTime>();
            best.level = number;
            best.pill = pill;
            best.label = Label(pill, "levels.best", 18, MenuArt.Ink, name: "Text");

            // The stars earned, top right over the picture's sky, clear of the number and the best time.
            var strip = Rect("Stars", entry, new Vector2(1, 0), new Vector2(-12, 12), new Vector2(88, 28));
            // The strip is 88 wide, which fits three stars: they start at 6, 32 and 58, and the
            // last ends at 82. A higher MaxStars needs a wider strip.
            Paint(strip, new Color(1, 1, 1, 0.92f), 14).RaycastTarget = false;
            var shown = entry.AddComponent<LevelCardStars>();
            shown.level = number;
            shown.strip = strip;
            shown.earned = starOn;
            shown.empty = starOff;
            shown.stars = new Image[Core.ParTimes.MaxStars];
            for (var s = 0; s < shown.stars.Length; s++)
            {
                var star = Rect("Star" + (s + 1), strip, new Vector2(0, 0.5f), new Vector2(6 + (s * 26), 0), new Vector2(24, 24));
                // Each star starts with the empty picture; the component holds both pictures and
                // the images to switch between them.
                shown.stars[s] = Paint(star, Color.White, 0, starOff);
                shown.stars[s].RaycastTarget = false;
            }
        }

        AddPages(card, cards);
        return panel;
    }

    /// <summary>Page buttons top right, opposite Back; they show only when the table has more than a page of levels.</summary>
    private static void AddPages(SceneObject card, SceneObject[] cards)
    {
        // Sits on the card, outside levelParent, so the page controls do not count among the level
        // cards.
        var pages = card.AddComponent<LevelGridPages>();
        pages.cards = cards;
        var next = Button("NextPage", card, new Vector2(1, 0), new Vector2(-86, 24), new Vector2(58, 58), ">", Color.FromHex("#5B6B7D"), 30);
        next.OnClick.Bind(pages, nameof(LevelGridPages.nextPage));
        var previous = Button("PreviousPage", card, new Vector2(1, 0), new Vector2(-226, 24), new Vector2(58, 58), "<", Color.FromHex("#5B6B7D"), 30);
        previous.OnClick.Bind(pages, nameof(LevelGridPages.previousPage));
        pages.nextButton = next.SceneObject;
        pages.previousButton = previous.SceneObject;
        // Its offset of -156 is midway between the buttons at -226 and -86, so moving one button
        // means moving the label too.
        pages.pageLabel = LabelAt(card, string.Empty, 24, MenuArt.Ink, new Vector2(1, 0), new Vector2(-156, 24), new Vector2(70, 58), name: "PageNumber");
        // Must stay last: the cards, both buttons and the label have to be set before the first
        // page is shown.
        pages.ShowPage(0);
    }
}
