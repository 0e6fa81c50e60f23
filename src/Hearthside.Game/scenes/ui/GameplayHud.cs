using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// The gameplay scene's screen: HUD groups, walking controls with the joystick, progress bars and every
/// dialog of the controller, wired into a <see cref="Gameplay_Script_Handler"/>. Build it in the scene
/// builder before the controller wakes (inside the scene's build), so its start-up finds the dialogs.
/// </summary>
public sealed class GameplayHud
{
    public const int SortOrder = 10;

    /// <summary>The pause dialog's canvas: above the HUD and every mini-game screen, below the demo ads.</summary>
    public const int PauseSortOrder = 60;

    private static readonly Vector2 DialogSize = new(760, 420);
    private static readonly Vector2 SmallDialogSize = new(680, 360);

    private GameplayHud(SceneObject canvas)
    {
        Canvas = canvas;
    }

    public SceneObject Canvas { get; }

    public SceneObject Gp1 { get; private set; } = null!;

    public SceneObject Gp2 { get; private set; } = null!;

    public SceneObject Gp3 { get; private set; } = null!;

    public Button PauseButton { get; private set; } = null!;

    public SceneObject ThirdPersonControl { get; private set; } = null!;

    /// <summary>Child 0 of the walking controls: action buttons 0 "Action", 1 "Jump", 2 "Throw", 3 "Squirt" (the last two hidden).</summary>
    public SceneObject ActionButtons { get; private set; } = null!;

    public MovementJoystick Joystick { get; private set; } = null!;

    public SceneObject VehicleControls { get; private set; } = null!;

    public SceneObject SmallObjective { get; private set; } = null!;

    public SceneObject ObjectiveDialog { get; private set; } = null!;

    public SceneObject SecondaryObjectiveDialog { get; private set; } = null!;

    public SceneObject LoadingScreen { get; private set; } = null!;

    public SceneObject PauseDialog { get; private set; } = null!;

    public SceneObject LevelFailDialog { get; private set; } = null!;

    public SceneObject LevelCompleteDialog { get; private set; } = null!;

    public SceneObject RatePrompt { get; private set; } = null!;

    public SceneObject FadeToBlack { get; private set; } = null!;

    public Image ParkingBarFrame { get; private set; } = null!;

    public Image ParkingBarFill { get; private set; } = null!;

    public Slider ProgressSlider { get; private set; } = null!;

    public SceneObject ActionButton { get; private set; } = null!;

    public SceneObject DoorOpenButton { get; private set; } = null!;

    /// <summary>Builds the HUD canvas under <paramref name="canvasParent"/> (or at the root) and sets the controller's screen fields and texts.</summary>
    public static GameplayHud Build(SceneObject? canvasParent, Gameplay_Script_Handler controller)
    {
        var hud = new GameplayHud(UiKit.Canvas("GameplayCanvas", SortOrder, canvasParent));
        hud.BuildPlayLayer(controller);
        hud.BuildDialogs(controller);
        hud.BuildOverlays();

        controller.gp_1 = hud.Gp1;
        controller.gp_2 = hud.Gp2;
        controller.gp_3 = hud.Gp3;
        controller.thirdPersonControl = hud.ThirdPersonControl;
        controller.vehicleControls = hud.VehicleControls;
        controller.small_dailoug = hud.SmallObjective;
        controller.objective_dailoug = hud.ObjectiveDialog;
        controller.secObjective_dailoug = hud.SecondaryObjectiveDialog;
        controller.loadingScreenObject = hud.LoadingScreen;
        controller.pause_dailoug = hud.PauseDialog;
        controller.level_fail = hud.LevelFailDialog;
        controller.level_complete = hud.LevelCompleteDialog;
        controller.ratePrompt = hud.RatePrompt;
        controller.fadeToBlack = hud.FadeToBlack;
        controller.imageParent = hud.ParkingBarFrame;
        controller.imageFiller = hud.ParkingBarFill;
        controller.fireSlider = hud.ProgressSlider;
        controller.ActionButton = hud.ActionButton;
        controller.DoorOpenBtn = hud.DoorOpenButton;
        controller.objectiveText = (string[])GameTexts.ObjectiveText.Clone();
        controller.smallobjtext = (string[])GameTexts.SmallObjectiveText.Clone();
        controller.secObjective = (string[])GameTexts.SecondaryObjective.Clone();
        return hud;
    }

    private void BuildPlayLayer(Gameplay_Script_Handler controller)
    {
        // Groups start hidden: they appear 2 s after the objective's OK.
        Gp1 = UiKit.Group(Canvas, "gp_1", active: false);
        PauseButton = UiKit.Button(Gp1, "PauseButton", "II", UiKit.TopRight, new Vector2(-20, 20), new Vector2(84, 84), UiPalette.Hud, 36f);
        PauseButton.OnClick.Bind(controller, nameof(Gameplay_Script_Handler.pause_game_play));
        Gp2 = UiKit.Group(Canvas, "gp_2", active: false);
        Gp3 = UiKit.Group(Canvas, "gp_3", active: false);

        SmallObjective = UiKit.Panel(Canvas, "small_dailoug", UiKit.TopLeft, new Vector2(20, 20), new Vector2(420, 76), UiPalette.Hud, active: false);
        UiKit.Label(SmallObjective, "Text", string.Empty, 22f, UiKit.Centre, Vector2.Zero, new Vector2(392, 64), UiPalette.HudText, TextAnchor.MiddleLeft);

        VehicleControls = UiKit.Group(Canvas, "vehicleControls", active: false);
        ThirdPersonControl = UiKit.Group(Canvas, "thirdPersonControl", active: false);
        ActionButtons = UiKit.Group(ThirdPersonControl, "ActionButtons");
        string[] actions = ["Action", "Jump", "Throw", "Squirt"];
        for (var i = 0; i < actions.Length; i++)
        {
            var x = -40 - ((i % 2) * 150);
            var y = -40 - ((i / 2) * 150);
            UiKit.Button(ActionButtons, actions[i], actions[i], UiKit.BottomRight, new Vector2(x, y), new Vector2(130, 130), UiPalette.Hud, 24f, active: i < 2);
        }

        var holder = UiKit.Group(ThirdPersonControl, "JoystickHolder");
        UiKit.Label(holder, "Hint", "Move", 18f, UiKit.BottomLeft, new Vector2(60, -268), new Vector2(220, 28), new Color(1, 1, 1, 0.8f));
        UiKit.Panel(holder, "Shadow", UiKit.BottomLeft, new Vector2(56, -36), new Vector2(228, 228), new Color(0, 0, 0, 0.18f), 114f).GetComponent<Image>()!.RaycastTarget = false;
        var stickObject = UiKit.Panel(holder, "MovementJoystick", UiKit.BottomLeft, new Vector2(60, -40), new Vector2(220, 220), new Color(1, 1, 1, 0.28f), 110f);
        var knob = UiKit.Panel(stickObject, "Knob", UiKit.Centre, Vector2.Zero, new Vector2(96, 96), new Color(1, 1, 1, 0.85f), 48f);
        knob.GetComponent<Image>()!.RaycastTarget = false;
        Joystick = stickObject.AddComponent<MovementJoystick>();
        Joystick.Knob = knob.GetComponent<RectTransform>();
        Joystick.Radius = 70f;

        var frame = UiKit.Panel(Canvas, "ParkingBar", UiKit.BottomCentre, new Vector2(0, -150), new Vector2(440, 30), UiPalette.Hud, 15f, active: false);
        ParkingBarFrame = frame.GetComponent<Image>()!;
        var fill = UiKit.Panel(frame, "Filler", UiKit.Centre, Vector2.Zero, new Vector2(428, 20), UiPalette.Bar, 10f);
        ParkingBarFill = fill.GetComponent<Image>()!;
        ParkingBarFill.FillMethod = FillMethod.Horizontal;
        ParkingBarFill.FillAmount = 0f;

        var sliderObject = UiKit.Panel(Canvas, "fireSlider", UiKit.BottomCentre, new Vector2(0, -196), new Vector2(440, 30), UiPalette.Hud, 15f, active: false);
        var sliderFill = UiKit.Panel(sliderObject, "Fill", UiKit.Centre, Vector2.Zero, new Vector2(428, 20), UiPalette.Sky, 10f).GetComponent<Image>()!;
        ProgressSlider = sliderObject.AddComponent<Slider>();
        ProgressSlider.Fill = sliderFill;
        ProgressSlider.Interactable = false;
        // The spraying and vacuuming bars drain from full.
        ProgressSlider.Value = 1f;

        ActionButton = UiKit.Button(Canvas, "ActionButton", "Climb", UiKit.BottomRight, new Vector2(-340, -40), new Vector2(130, 130), UiPalette.Go, 26f, active: false).SceneObject;
        var door = UiKit.Button(Canvas, "DoorOpenBtn", "Open door", UiKit.BottomRight, new Vector2(-340, -190), new Vector2(220, 72), UiPalette.Go, 26f, active: false);
        door.OnClick.Bind(controller, "DoorOpenBtnPressed");
        DoorOpenButton = door.SceneObject;
    }

    private void BuildDialogs(Gameplay_Script_Handler controller)
    {
        ObjectiveDialog = Dialog(controller, "objective_dailoug", "Your goal", string.Empty, DialogSize,
            ("OkButton", "OK", UiPalette.Go, nameof(Gameplay_Script_Handler.Ok_dailoug_pressed)));

        SecondaryObjectiveDialog = Dialog(controller, "secObjective_dailoug", "Next step", string.Empty, SmallDialogSize,
            ("OkButton", "OK", UiPalette.Go, nameof(Gameplay_Script_Handler.Ok_dailoug_pressedSec)));

        // On its own canvas, so it covers the mini-game screens too; the back key resumes.
        var pauseCanvas = UiKit.Canvas("PauseCanvas", PauseSortOrder, Canvas.Transform.Parent?.SceneObject);
        PauseDialog = Dialog(pauseCanvas, controller, "pause_dailoug", "Paused", "Take a breather - the clock waits for you.", DialogSize,
            ("ResumeButton", "Resume", UiPalette.Go, nameof(Gameplay_Script_Handler.resume_game_play)),
            ("RestartButton", "Restart", UiPalette.Retry, nameof(Gameplay_Script_Handler.restart_game_play)),
            ("HomeButton", "Home", UiPalette.Home, nameof(Gameplay_Script_Handler.home)));
        PauseDialog.AddComponent<EscapeClicks>().button = UiKit.CardOf(PauseDialog).GetChild(2).GetComponent<Button>();

        LevelFailDialog = Dialog(controller, "level_fail", "Level failed", "Out of time! Give it another go.", DialogSize,
            ("RestartButton", "Restart", UiPalette.Retry, nameof(Gameplay_Script_Handler.restart_game_play)),
            ("HomeButton", "Home", UiPalette.Home, nameof(Gameplay_Script_Handler.home)));

        LevelCompleteDialog = Dialog(controller, "level_complete", "Level complete!", "Well done! The next level is open.", DialogSize,
            ("HomeButton", "Home", UiPalette.Home, nameof(Gameplay_Script_Handler.home)),
            ("RestartButton", "Restart", UiPalette.Retry, nameof(Gameplay_Script_Handler.restart_game_play)),
            ("NextButton", "Next", UiPalette.Go, nameof(Gameplay_Script_Handler.next_button_pressed)));

        RatePrompt = UiKit.Dialog(Canvas, "RatePrompt", "Enjoying Hearthside?", "If you like the game, please rate it - it helps us a lot!", SmallDialogSize);
        var rate = UiKit.ButtonRow(UiKit.CardOf(RatePrompt), SmallDialogSize, ("NotNowButton", "Not now", UiPalette.Neutral), ("RateButton", "Rate us", UiPalette.Go));
        Bind(rate[0], controller, nameof(Gameplay_Script_Handler.not_now_rate));
        // "Rate us" thanks the player and then carries on like "Not now", so Next is always reached.
        Bind(rate[1], controller, nameof(Gameplay_Script_Handler.rateUSButton));
        Bind(rate[1], controller, nameof(Gameplay_Script_Handler.not_now_rate));
    }

    private void BuildOverlays()
    {
        LoadingScreen = UiKit.Panel(Canvas, "loadingScreenObject", UiKit.Centre, Vector2.Zero, new Vector2(1280, 720), UiPalette.Sky, 0f, active: false);
        LoadingScreen.GetComponent<RectTransform>()!.Fill();
        UiKit.Label(LoadingScreen, "Title", "Hearthside", 72f, UiKit.Centre, new Vector2(0, -60), new Vector2(900, 110), Color.White).Shadow = true;
        UiKit.Label(LoadingScreen, "Text", "Loading...", 30f, UiKit.Centre, new Vector2(0, 40), new Vector2(600, 50), UiPalette.Ink);

        FadeToBlack = new SceneObject("fadeToBlack", Canvas, active: false);
        FadeToBlack.AddComponent<RectTransform>().Fill();
        FadeToBlack.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        FadeToBlack.AddComponent<Animator>();
        FadeToBlack.AddComponent<FadeOverlay>();
    }

    private static void Bind(Button button, Gameplay_Script_Handler controller, string operation) => button.OnClick.Bind(controller, operation);

    /// <summary>A dialog with a row of buttons, each calling one operation of the controller.</summary>
    private SceneObject Dialog(Gameplay_Script_Handler controller, string name, string title, string body, Vector2 size, params (string Name, string Caption, Color Color, string Operation)[] buttons) =>
        Dialog(Canvas, controller, name, title, body, size, buttons);

    private static SceneObject Dialog(SceneObject canvas, Gameplay_Script_Handler controller, string name, string title, string body, Vector2 size, params (string Name, string Caption, Color Color, string Operation)[] buttons)
    {
        var dialog = UiKit.Dialog(canvas, name, title, body, size);
        var row = UiKit.ButtonRow(UiKit.CardOf(dialog), size, [.. buttons.Select(b => (b.Name, b.Caption, b.Color))]);
        for (var i = 0; i < buttons.Length; i++)
        {
            Bind(row[i], controller, buttons[i].Operation);
        }

        return dialog;
    }
}
