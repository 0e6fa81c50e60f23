using System.Globalization;
using Hearthside.Game.Activities;
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.Scenes.Town;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Scenes;

/// <summary>
/// The gameplay scene (build index 2): the town, the controller with its countdown and HUD, the family,
/// the car, the cameras, traffic, and the level roots under one parent (level n at child n), each level
/// as its <see cref="LevelTable"/> entry describes it.
/// </summary>
public static class GameplayScene
{
    public const string Name = "gameplay";
    public const int BuildIndex = 2;

    public static SceneDefinition Definition => new(Name, Build);

    /// <summary>The gameplay scene with one of its dialogs opened by itself ("gameplay-pause" ...), for looking at it.</summary>
    public static IReadOnlyList<SceneDefinition> Previews { get; } =
        Hearthside.Game.Scenes.Preview.GameplayPreview.Screens
            .Select(screen => new SceneDefinition(Name + "-" + screen, rt =>
            {
                Build(rt);
                new SceneObject("GameplayPreview").AddComponent<Hearthside.Game.Scenes.Preview.GameplayPreview>().screen = screen;
            }))
            .ToArray();

    public static void Build(GameRuntime runtime)
    {
        Hearthside.Game.Frontend.PadNavigator.Ensure(runtime);
        // Started straight into gameplay (no splash): the sound manager and the coin store still have to exist.
        Hearthside.Game.Scenes.Menu.Survivors.Place();

        RenderSettings.Reset();
        RenderSettings.FogStart = 70f;
        RenderSettings.FogEnd = 240f;
        RenderSettings.FogColor = RenderSettings.SkyHorizon;

        // A brighter sky light than the default, so walls turned away from the sun stay friendly.
        RenderSettings.Ambient = new Color(0.62f, 0.64f, 0.7f);

        DevelopmentRun.PlaceShortcuts();
        var world = new SceneObject("World");
        var houses = world.AddComponent<HouseCutaways>();
        world.AddComponent<GroundSurfaces>();
        var town = TownBuilder.Build(world);

        var controllerObject = new SceneObject("GameplayController");
        var g = controllerObject.AddComponent<Gameplay_Script_Handler>();
        var timer = controllerObject.AddComponent<TimeScript>();
        timer.Enabled = false;
        timer.mm_ss = true;
        timer.TimerVal = LevelTable.CountdownOf(LevelProgress.SelectedLevel);
        controllerObject.AddComponent<LevelStopwatch>().controller = g;
        g.levelRules = LevelTable.ByNumber();

        var hud = GameplayHud.Build(null, g);
        BuildCountdown(hud, timer, g);
        var fade = hud.FadeToBlack.GetComponent<FadeOverlay>();
        timer.outOfPlay = () => hud.ModeGate.Mode is HudMode.Cutscene or HudMode.None || fade is { Covering: true };
        var music = controllerObject.AddComponent<MusicDirector>();
        music.countdown = timer;
        music.indoors = () => houses.Focus is { } f && houses.IsIndoors(f) && hud.ModeGate.Mode != HudMode.Driving;
        music.miniGameOpen = () => hud.ModeGate.Mode == HudMode.MiniGame;
        controllerObject.AddComponent<StepCue>().controller = g;
        BuildHelp(hud, g);
        GameplayRig.BuildShared(g, hud, world);
        HoseRig.Build(g, world);
        VacuumRig.Build(g, hud, world);
        MotherHandProps.Build(g);
        DogMouthProps.Build(g);
        g.Door = town.Doors.Cast<SceneObject?>().ToArray();

        var levels = new SceneObject("totalLevels_Parent", world);
        g.totalLevels_Parent = levels;
        var context = new LevelContext(g, hud, town, levels);
        for (var n = 0; n <= LevelTable.Last; n++)
        {
            var root = LevelTable.Find(n) is { } level ? level.Build(context with { Level = level }) : EmptyLevel(levels, n);
            root.SetActive(false);
        }

        KeyCaptions.Apply(runtime, KeyCaptions.Gameplay);
    }

    /// <summary>A level root with only its two spawn points and an inactive end-zone placeholder.</summary>
    public static SceneObject EmptyLevel(SceneObject parent, int n)
    {
        var root = new SceneObject("Level" + n.ToString(CultureInfo.InvariantCulture), parent, active: false);
        Shapes.Empty(root, "VehicleSpawn", TownLayout.Driveway);
        Shapes.Empty(root, "CharacterSpawn", TownLayout.LivingRoom, 90f);
        new SceneObject("EndZonePlaceholder", root, active: false);
        return root;
    }

    /// <summary>The controls card, and the pause dialog's button that opens it in the dialog's place.</summary>
    private static void BuildHelp(GameplayHud hud, Gameplay_Script_Handler g)
    {
        var card = ControlsCard.Build(null);
        g.ControlsCard = card;
        var open = UiKit.Button(UiKit.CardOf(hud.PauseDialog), "ControlsButton", "controls.open", UiKit.BottomCentre, new Vector2(0, -116), new Vector2(300, 72), UiPalette.Home, 24f);
        open.RectTransform.Pivot = new Vector2(0.5f, 1f);
        open.OnClick.AddListener(() => card.Open(returnTo: hud.PauseDialog));
        KeyCaptions.AddDialogKey(open, Controls.GameAction.HowToPlay);
    }

    private static void BuildCountdown(GameplayHud hud, TimeScript timer, Gameplay_Script_Handler g)
    {
        var panel = UiKit.Panel(hud.Gp1, "Countdown", UiKit.TopCentre, new Vector2(0, 20), new Vector2(190, 70), UiPalette.Hud, 18f);
        timer.TimerText = UiKit.Label(panel, "TimerText", string.Empty, 36f, UiKit.Centre, Vector2.Zero, new Vector2(180, 60), UiPalette.HudText);
        var card = UiKit.CardOf(hud.PauseDialog);
        timer.TimerText2 = UiKit.Label(card, "TimerText2", string.Empty, 28f, UiKit.TopCentre, new Vector2(0, 150), new Vector2(300, 40), UiPalette.Ink);

        var addTime = UiKit.Button(hud.Gp1Extras, "AddTimeButton", "+2:00", UiKit.TopRight, new Vector2(-120, 20), new Vector2(110, 84), UiPalette.Go, 26f);
        addTime.OnClick.Bind(timer, nameof(TimeScript.AddTime));
        // The tips of the level being played; a level without its own tips gets the general ones.
        var level = LevelProgress.SelectedLevel;
        var tipsKey = GameTexts.LevelTips(level);
        var tipsSize = new Vector2(760, 420);
        var tipsPanel = UiKit.Dialog(hud.Canvas, "TimeTipsPanel", TextCatalog.Has(tipsKey) ? "level.tips.title" : "tips.title",
            TextCatalog.Has(tipsKey) ? tipsKey : "tips.general",
            tipsSize);
        GameplayHud.Raise(tipsPanel, GameplayHud.TopSortOrder + 1);
        CountdownHold.Mark(tipsPanel);
        var closeTips = DefaultButton.Mark(UiKit.ButtonRow(UiKit.CardOf(tipsPanel), tipsSize, ("CloseButton", "tips.ok", UiPalette.Go))[0]);
        closeTips.OnClick.AddListener(() => tipsPanel.SetActive(false));
        tipsPanel.AddComponent<EscapeClicks>().button = closeTips;
        var tips = UiKit.Button(hud.Gp1Extras, "TipsButton", "hud.tips", UiKit.TopRight, new Vector2(-240, 20), new Vector2(100, 84), UiPalette.Home, 26f);
        var timeTips = tips.SceneObject.AddComponent<TimeTips>();
        timeTips.timeTipsPanel = tipsPanel;
        tips.OnClick.Bind(timeTips, nameof(TimeTips.OnClick));
        KeyCaptions.AddExtrasKeys(tips, addTime);
        _ = g;
    }
}
