/*
 * Builds the main menu panel on the canvas: the title plate, a column of main buttons on the left,
 * two small buttons in the bottom left corner, and the promotion picture in the bottom right. Most
 * clicks are bound by name to the menu handler. The exceptions are the vehicles button, which is
 * handed to the caller unbound, and the controls button, which opens a card built here. The
 * promotion component takes its values from the game settings while the panel is built.
 */
using Hearthside.Game.Ads;
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Art;
using Hearthside.Game.Settings;
using static Hearthside.Game.Scenes.Menu.UiBuilder;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>The main menu: title, Play, Vehicles, Settings, About, the privacy and consent buttons and More games.</summary>
public static class MainMenuPanel
{
    public static SceneObject Build(SceneObject canvas, Menus_Script_Handler menu, GameSettings settings, out Button vehiclesButton)
    {
        var panel = Filled("MainMenu", canvas);

        var titleBack = Rect("TitlePlate", panel, new Vector2(0, 0), new Vector2(60, 44), new Vector2(520, 150));
        Paint(titleBack, new Color(1, 1, 1, 0.82f), 30);
        LabelAt(titleBack, "menu.title", 76, MenuArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(480, 90), name: "Title");
        LabelAt(titleBack, "menu.subtitle", 26, Color.FromHex("#5B6B7D"), new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(480, 36), name: "Subtitle");
        // Index 0 is the plate's own transform, so 1 is the title and 2 the subtitle, in the order
        // they were added. A child added before or between them would shift these indexes and give
        // the pivots to the wrong labels.
        titleBack.GetComponentsInChildren<RectTransform>()[1].Pivot = new Vector2(0.5f, 0);
        titleBack.GetComponentsInChildren<RectTransform>()[2].Pivot = new Vector2(0.5f, 1);

        var column = new Vector2(0, 0);
        var play = Button("PlayButton", panel, column, new Vector2(80, 236), new Vector2(360, 100), "menu.play", MenuArt.Go, 44);
        play.OnClick.Bind(menu, nameof(Menus_Script_Handler.playButton));
        // Gets no click handler here; the caller receives it through the out parameter and has to
        // bind it.
        vehiclesButton = Button("VehiclesButton", panel, column, new Vector2(80, 358), new Vector2(360, 74), "menu.vehicles", Color.FromHex("#3B82F6"), 32);
        // Settings and About share one row: 172 + 16 + 172 makes the 360 of the wider buttons.
        var settingsButton = Button("SettingsButton", panel, column, new Vector2(80, 452), new Vector2(172, 74), "menu.settings", Color.FromHex("#F08A24"), 28);
        settingsButton.OnClick.Bind(menu, nameof(Menus_Script_Handler.settingsDialoug), true);
        var about = Button("AboutButton", panel, column, new Vector2(268, 452), new Vector2(172, 74), "menu.about", MenuArt.Coral, 28);
        about.OnClick.Bind(menu, nameof(Menus_Script_Handler.aboutUsDialoug), true);
        var help = Button("HowToPlayButton", panel, column, new Vector2(80, 546), new Vector2(360, 64), "controls.open", Color.FromHex("#7C5CD6"), 28);
        // Built under the canvas's parent and not in this panel, so hiding the panel does not hide
        // the card. A canvas without a parent passes null.
        var card = Hearthside.Game.Scenes.Ui.ControlsCard.Build(canvas.Transform.Parent?.SceneObject);
        help.OnClick.AddListener(() => card.Open());

        var corner = new Vector2(0, 1);
        var privacy = Button("PrivacyButton", panel, corner, new Vector2(60, -40), new Vector2(200, 56), "menu.privacy", Color.White, 24, MenuArt.Ink);
        // The pivot is moved to the bottom left to match the anchor, so the button grows upwards
        // from 40 above the lower edge.
        privacy.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 1);
        privacy.OnClick.Bind(menu, nameof(Menus_Script_Handler.privacyButton_Click));
        var consent = Button("ConsentButton", panel, corner, new Vector2(276, -40), new Vector2(200, 56), "menu.consent", Color.White, 24, MenuArt.Ink);
        consent.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 1);
        consent.OnClick.Bind(menu, nameof(Menus_Script_Handler.showConsentDialog));

        // The cross-promotion keeps this picture until promotions arrive.
        var more = Rect("MoreGames", panel, new Vector2(1, 1), new Vector2(-60, -80), new Vector2(128, 128));
        Paint(more, Color.White, 28, MenuArt.MoreGames());
        var promo = more.AddComponent<CustomCrossPromo>();
        promo.promotionServer = settings.PromotionServer;
        promo.storePage = settings.StorePage;
        promo.ApplicationPackage = settings.ApplicationPackage;
        promo.is3DGame = settings.Is3DGame;
        var moreButton = more.AddComponent<Button>();
        moreButton.OnClick.Bind(menu, nameof(Menus_Script_Handler.moreAppsButton));
        // The second binding on the same button: one click goes to both the menu handler and the
        // promotion component.
        moreButton.OnClick.Bind(promo, nameof(CustomCrossPromo.onClick));
        var caption = Rect("MoreGamesCaption", panel, new Vector2(1, 1), new Vector2(-60, -34), new Vector2(170, 40));
        // With this pivot the 170 wide plate reaches from about 208 to 38 left of the panel's
        // right edge, past the picture's own anchor point on both sides.
        caption.GetComponent<RectTransform>()!.Pivot = new Vector2(0.87f, 1);
        Paint(caption, new Color(1, 1, 1, 0.85f), 20);
        Label(caption, "menu.moreGames", 22, MenuArt.Ink);

        // Shown only while progress is not being saved, between the corner buttons and More games.
        var notSaving = Rect("SaveNotice", panel, new Vector2(0.5f, 1), new Vector2(134, -34), new Vector2(560, 64), active: false);
        notSaving.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1);
        Paint(notSaving, Color.FromHex("#FFE08A"), 18);
        // Placed on the panel because the plate starts inactive, and the component must run while
        // the plate is hidden in order to show it.
        var notice = panel.AddComponent<SaveNotice>();
        notice.plate = notSaving;
        notice.label = LabelAt(notSaving, "save.notice.otherCopy", 20, MenuArt.Ink, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(536, 56), name: "Text");
        return panel;
    }
}
