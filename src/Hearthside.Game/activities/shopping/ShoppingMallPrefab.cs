/*
 * Builds the mall's whole screen tree under one root and hands it back as a ShoppingMallScreens
 * record. Goods are numbered 1 to 8 and shop s holds goods 2s+1 and 2s+2; tiles, list rows and
 * basket pictures all use that number as their array index. Each tile's click is bound to the
 * selection component on the root, which later hides the tile and its row through the arrays
 * assigned at the end. Shop screens, list and basket start inactive; the record's Wire gives them
 * to the counter zones.
 */
using Hearthside.Game.Scenes.Activities;


namespace Hearthside.Game.Activities;

/// <summary>
/// The mall's four shop screens with their goods, the shopping list and the basket. Each shop
/// offers two goods; keys 1 and 2 buy the first and second good of the open shop.
/// </summary>
public static class ShoppingMallPrefab
{
    /// <summary>
    /// Indexed by shop number, in the same order as ShopColors, the screen names in Build and the
    /// cases in ShoppingMallScreens.Wire; reorder them together.
    /// </summary>
    public static readonly string[] ShopNames = { "mall.shop.0", "mall.shop.1", "mall.shop.2", "mall.shop.3" };
    /// <summary>
    /// Slot 0 is a filler, so that a good's number is its index.
    /// </summary>
    public static readonly string[] GoodNames = { string.Empty, "mall.good.1", "mall.good.2", "mall.good.3", "mall.good.4", "mall.good.5", "mall.good.6", "mall.good.7", "mall.good.8" };
    private static readonly Color[] ShopColors = { new(0.78f, 0.88f, 1f), new(1f, 0.85f, 0.9f), new(0.85f, 0.96f, 0.82f), new(1f, 0.93f, 0.75f) };

    public static ShoppingMallScreens Build(SceneObject? parent)
    {
        // The mall stays up while Mum walks between the counters; each shop's own screen is the mini-game.
        var root = ActivityUi.Screen("ShoppingMall", parent, 15, miniGame: false);
        var selection = root.AddComponent<Shopping_Mall_Item_Selection>();
        var goods = new SceneObject?[Shopping_Mall_Item_Selection.TotalGoods + 1];
        var entries = new SceneObject?[Shopping_Mall_Item_Selection.TotalGoods + 1];
        var pictures = new SceneObject[4];

        for (var shop = 0; shop < 4; shop++)
        {
            var screen = new SceneObject(new[] { "Clothes2D", "Cosmetics2D", "Grocery2D", "Toys2D" }[shop], root, active: false);
            screen.AddComponent<RectTransform>().Fill();
            screen.AddComponent<Hearthside.Game.Scenes.Ui.MiniGameScreen>();
            var card = ActivityUi.Card("Card", screen, new Vector2(660, 520), new Vector2(-200, 0), ShopColors[shop]);
            ActivityUi.Label("Title", card, ShopNames[shop], new Vector2(0, -220), new Vector2(600, 50), 36);
            ActivityUi.Label("Hint", card, "mall.hint", new Vector2(0, -178), new Vector2(620, 30), 20, ActivityUi.SoftInk);
            ActivityUi.Box("ShelfTop", card, new Vector2(0, 150), new Vector2(600, 16), new Color(0.6f, 0.45f, 0.3f), 4);
            var hotkeys = screen.AddComponent<ButtonHotkeys>();
            for (var n = 0; n < 2; n++)
            {
                // Shop 2 with n = 1 gives 2 * 2 + 1 + 1 = 6. Wire works out a zone's two goods by
                // the same rule, so both must change together.
                var good = (shop * 2) + 1 + n;
                var tile = ActivityUi.MakeButton("Good" + good, card, string.Empty, new Vector2(-150 + (n * 300), 0), new Vector2(260, 280), new Color(1, 1, 1), 24);
                tile.SceneObject.GetChild(0).SetActive(false);
                ActivityUi.Picture("Picture", tile.SceneObject, ActivityIcons.Good(good), new Vector2(0, -30), new Vector2(170, 170));
                // The caption joins the key's digit to the good's name, so the catalog is read
                // here; the list rows pass the bare key instead.
                ActivityUi.Label("Name", tile.SceneObject, $"{n + 1}  {TextCatalog.Get(GoodNames[good])}", new Vector2(0, 100), new Vector2(240, 40), 28);
                // The handler is found by its name, for example "OnClickItem6". The compiler can't
                // check this string, so renaming a handler in the selection class breaks the
                // button.
                tile.OnClick.Bind(selection, "OnClickItem" + good);
                hotkeys.Add(KeyCode.Alpha1 + n, tile);
                goods[good] = tile.SceneObject;
            }

            pictures[shop] = screen;
        }

        // The list of goods still to buy: all eight rows fit the card, so nothing hides below its edge.
        const float rowHeight = 31f;
        const float rowGap = 3f;
        var scroll = new SceneObject("ShoppingScroll", root, active: false);
        scroll.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(340, -90), new Vector2(360, 340), new Vector2(0.5f, 0.5f));
        var listCard = scroll.AddComponent<Image>();
        listCard.Color = ActivityUi.CardColor;
        listCard.CornerRadius = 20;
        ActivityUi.Label("Title", scroll, "mall.list", new Vector2(0, -143), new Vector2(320, 40), 28);
        // Eight rows of 31 with gaps of 3, less the gap after the last: 8 * 34 - 3 = 269, which
        // leaves room for the title in the 340-high card.
        var view = ActivityUi.Node("View", scroll, new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(320, (Shopping_Mall_Item_Selection.TotalGoods * (rowHeight + rowGap)) - rowGap));
        var sv = view.AddComponent<ScrollView>();
        var content = new SceneObject("Content", view);
        var contentRt = content.AddComponent<RectTransform>();
        // The anchors span the view's width, so a SizeDelta.X of 0 means "as wide as the view",
        // while Y is the full height.
        contentRt.AnchorMin = Vector2.Zero;
        contentRt.AnchorMax = new Vector2(1, 0);
        contentRt.Pivot = new Vector2(0.5f, 0);
        contentRt.SizeDelta = new Vector2(0, Shopping_Mall_Item_Selection.TotalGoods * (rowHeight + rowGap));
        var stack = content.AddComponent<ListStack>();
        // The stack must get the same two constants that sized the view and the content, or the
        // rows no longer match their frame.
        stack.rowHeight = rowHeight;
        stack.spacing = rowGap;
        sv.Content = contentRt;
        for (var good = 1; good <= 8; good++)
        {
            var row = new SceneObject("Entry" + good, content);
            row.AddComponent<RectTransform>();
            var bg = row.AddComponent<Image>();
            // Integer division turns a good back into its shop: goods 5 and 6 both give 2, so a
            // row wears its shop's colour.
            bg.Color = ShopColors[(good - 1) / 2];
            bg.CornerRadius = 8;
            ActivityUi.Picture("Icon", row, ActivityIcons.Good(good), new Vector2(24, 0), new Vector2(28, 28), new Vector2(0, 0.5f));
            // With the pivot on the left edge, x = 50 is where the text begins, not its centre.
            ActivityUi.Label("Name", row, GoodNames[good], new Vector2(50, 0), new Vector2(250, 30), 22, ActivityUi.Ink, TextAnchor.MiddleLeft, new Vector2(0, 0.5f)).RectTransform.Pivot = new Vector2(0, 0.5f);
            entries[good] = row;
        }

        // The basket.
        var basket = new SceneObject("BucketSet", root, active: false);
        basket.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(340, 175), new Vector2(360, 180), new Vector2(0.5f, 0.5f));
        var basketCard = basket.AddComponent<Image>();
        basketCard.Color = ActivityUi.CardColor;
        basketCard.CornerRadius = 20;
        ActivityUi.Picture("Basket", basket, ActivityIcons.Basket, new Vector2(-125, -35), new Vector2(80, 80));
        var count = ActivityUi.Label("Count", basket, TextCatalog.Format("mall.basket", 0, Shopping_Mall_Item_Selection.TotalGoods), new Vector2(40, -40), new Vector2(240, 40), 26);
        // Nine slots, with 0 left null, to match the numbering from 1.
        var bought = new SceneObject?[9];
        for (var good = 1; good <= 8; good++)
        {
            // Centres run from -147 for good 1 to 147 for good 8, in steps of 42, so the 38-wide
            // pictures sit evenly about the middle with 4 between them.
            var p = ActivityUi.Picture("Bought" + good, basket, ActivityIcons.Good(good), new Vector2(-147 + ((good - 1) * 42), 40), new Vector2(38, 38));
            p.SceneObject.SetActive(false);
            bought[good] = p.SceneObject;
        }

        var view2 = basket.AddComponent<BasketView>();
        view2.selection = selection;
        view2.countLabel = count;
        view2.boughtPictures = bought;

        // Replaces the empty arrays the selection was created with. Wire reads PurchasingItems, so
        // it can only run after this.
        selection.PurchasingItems = goods;
        selection.Bucket = entries;
        return new ShoppingMallScreens(root, selection, pictures, scroll, basket);
    }
}
