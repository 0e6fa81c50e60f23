using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Menu;
using Hearthside.Game.Settings;

namespace Hearthside.Game.Scenes;

/// <summary>
/// Build index 1: the menu. The main menu over a little 3D town, the level grid, the settings and
/// about dialogs, the consent dialog, the privacy notice, the loading picture and the vehicle screen.
/// </summary>
public static class MenuScene
{
    public const string Name = "menu";

    public static void Build(GameRuntime runtime) => Build(runtime, GameSettings.Current);

    public static void Build(GameRuntime runtime, GameSettings settings)
    {
        Hearthside.Game.Frontend.PadNavigator.Ensure(runtime);
        _ = runtime;
        RenderSettings.Reset();
        Survivors.Place();
        MenuBackdrop.Build();

        var controller = new SceneObject("MenuController");
        var menu = controller.AddComponent<Menus_Script_Handler>();
        controller.AddComponent<UIController>().setTimeScale = 1f;
        ApplySettings(menu, settings);

        var canvas = UiBuilder.Canvas("MenuCanvas", 0);
        var main = MainMenuPanel.Build(canvas, menu, settings, out var vehiclesButton);
        menu.main_menu_screen = main;
        var dialogs = UiBuilder.Canvas("DialogCanvas", 10);
        menu.level_selection = LevelSelectPanel.Build(dialogs, menu, out var levelParent);
        menu.levelParent = levelParent;
        menu.settings_Dialoug = SettingsDialog.Build(dialogs, menu);
        menu.aboutUs_Dialoug = AboutDialog.Build(dialogs, menu);

        var vehicles = VehicleScreen.Build(null, menu, main);
        vehiclesButton.OnClick.AddListener(() =>
        {
            SoundManager_Script._instance?.buttonClickSound();
            main.SetActive(false);
            vehicles.vehicleSelectionObject!.SetActive(true);
            vehicles.initializeData();
        });

        var consentCanvas = UiBuilder.Canvas("ConsentCanvas", 30);
        menu.consentDialog = ConsentDialog.Build(consentCanvas, settings);
        PrivacyNotice.Build(main, menu, menu.consentDialog.Transform.Parent!.SceneObject.GetComponent<ConsentScript>());
        menu.loadingScreenObject = LoadingScreen.Build(null);
        // Over the loading picture once a level is picked: which level is coming, while it is built.
        menu.levelLoadingCard = Ui.LevelLoadingCard.Build(Ui.UiKit.Canvas("LevelLoadingCanvas", 41), null, beforeBuild: true);
    }

    /// <summary>
    /// Scenes for the end of the build list: the menu opened on one of its screens, for screenshots
    /// and reviews ("menu-levels", "menu-settings", "menu-settings-window", "menu-settings-controls", "menu-about", "menu-vehicles", "menu-vehicles-locked", "menu-colours", "menu-controls").
    /// </summary>
    public static IReadOnlyList<SceneDefinition> Previews { get; } =
        new[] { "levels", "settings", "settings-window", "settings-controls", "about", "vehicles", "vehicles-locked", "colours", "controls" }
            .Select(screen => new SceneDefinition(Name + "-" + screen, rt =>
            {
                Build(rt);
                new SceneObject("MenuPreview").AddComponent<MenuPreview>().screen = screen;
            }))
            .ToArray();

    /// <summary>The scene values that come from the build's settings: links and edition flags.</summary>
    public static void ApplySettings(Menus_Script_Handler menu, GameSettings settings)
    {
        menu.fb_Link = settings.Facebook;
        menu.youTube_Link = settings.YouTube;
        menu.twitterLink = settings.Twitter;
        menu.gPlus_Link = settings.GooglePlus;
        menu.currentPrivacyLink = settings.PrivacyPolicy;
        menu.privacyLinks = settings.PrivacyLinks.ToArray();
        menu.draspStore = settings.DraspStore;
        menu.pexStore = settings.PexStore;
        menu.quorlStore = settings.QuorlStore;
        menu.fernwickStore = settings.FernwickStore;
        menu.kybStore = settings.KybStore;
        menu.showSocialMediaButtons = settings.ShowSocialMediaButtons;
    }
}
