using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Level;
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

    /// <summary>The height of the top strip (countdown, pause, Tips, +2:00, with a margin) that mini-game screens keep clear.</summary>
    public const float TopStripHeight = 112f;

    /// <summary>
    /// The layer above the mini-game screens (which draw at 20): the countdown, pause, Tips and +2:00,
    /// and the objective panel stay in reach while a screen is open.
    /// </summary>
    public const int TopSortOrder = 25;

    /// <summary>The gameplay dialogs (objective, next step, fail, complete, rating) draw above that layer; the loading screen and the fade above them.</summary>
    public const int DialogSortOrder = TopSortOrder + 2;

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

    /// <summary>The part of <see cref="Gp1"/> that cut-scenes hide (Tips, +2:00).</summary>
    public SceneObject Gp1Extras { get; private set; } = null!;

    public Button JumpButton { get; private set; } = null!;

    public Button RunButton { get; private set; } = null!;

    /// <summary>The steering, pedals and hand brake inside <see cref="VehicleControls"/>, shown only at the wheel.</summary>
    public SceneObject DriveControls { get; private set; } = null!;

    /// <summary>The action button shown while an action is near.</summary>
    public Button NearActionButton { get; private set; } = null!;

    public SceneObject ThrowButton { get; private set; } = null!;

    public SceneObject SquirtButton { get; private set; } = null!;

    /// <summary>Holds the buttons that tasks hand out on foot (climb, open door).</summary>
    public SceneObject TaskButtons { get; private set; } = null!;

    public ControlModeGate ModeGate { get; private set; } = null!;

    /// <summary>Shows the pads only while they are touched or clicked (or always, by the settings).</summary>
    public TouchControls TouchControls { get; private set; } = null!;

    /// <summary>The key prompts drawn instead of the pads.</summary>
    public SceneObject KeyPrompts { get; private set; } = null!;

    public Button PauseButton { get; private set; } = null!;

    public SceneObject ThirdPersonControl { get; private set; } = null!;

    /// <summary>Child 0 of the walking controls: "Action", "Throw" and "Squirt", each hidden until handed out.</summary>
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
        hud.BuildOverlays(controller);
        var gate = hud.Canvas.AddComponent<ControlModeGate>();
        gate.controller = controller;
        hud.ModeGate = gate;
        hud.Canvas.AddComponent<PlayPointerCapture>().gate = gate;
        hud.TouchControls = hud.Canvas.AddComponent<TouchControls>();
        hud.BuildKeyPrompts();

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
        controller.objectiveText = GameTexts.ObjectiveKeys(Levels.LevelTable.Last);
        controller.smallobjtext = GameTexts.SmallObjectiveKeys(Levels.LevelTable.Last);
        controller.secObjective = (string[])GameTexts.SecondaryObjective.Clone();
        return hud;
    }

    private void BuildPlayLayer(Gameplay_Script_Handler controller)
    {
        // Groups start hidden: they appear 2 s after the objective's OK.
        Gp1 = Raise(UiKit.Group(Canvas, "gp_1", active: false));
        PauseButton = UiKit.Button(Gp1, "PauseButton", "II", UiKit.TopRight, new Vector2(-20, 20), new Vector2(84, 84), UiPalette.Hud, 36f);
        PauseButton.OnClick.Bind(controller, nameof(Gameplay_Script_Handler.pause_game_play));
        // Tips and +2:00 go into this part of the group, which cut-scenes hide.
        Gp1Extras = ModeGated.Mark(UiKit.Group(Gp1, "Extras"), false, HudMode.None, HudMode.Walking, HudMode.Dog, HudMode.Driving, HudMode.Riding, HudMode.MiniGame);

        // The horn belongs to the car, so it shows only at the wheel.
        Gp2 = TouchControlGroup.Mark(UiKit.Group(Canvas, "gp_2", active: false));

        // Run and jump are for a person on foot who may move (not the dog, not while spraying or vacuuming).
        Gp3 = TouchControlGroup.Mark(UiKit.Group(Canvas, "gp_3", active: false));
        JumpButton = UiKit.Button(Gp3, "JumpButton", "hud.jump", UiKit.BottomRight, HudGrid.Cell(0, 0), new Vector2(130, 130), UiPalette.Hud, 24f);
        ModeGated.Mark(JumpButton.SceneObject, true, HudMode.Walking, HudMode.Dog);
        RunButton = UiKit.Button(Gp3, "RunButton", "hud.run", UiKit.BottomRight, HudGrid.Cell(0, 1), new Vector2(130, 90), UiPalette.Hud, 24f);
        ModeGated.Mark(RunButton.SceneObject, true, HudMode.Walking);

        SmallObjective = Raise(UiKit.Panel(Canvas, "small_dailoug", UiKit.TopLeft, new Vector2(20, 20), new Vector2(420, 76), UiPalette.Hud, active: false));
        var objectiveLabel = UiKit.Label(SmallObjective, "Text", string.Empty, 22f, UiKit.Centre, Vector2.Zero, new Vector2(392, 64), UiPalette.HudText, TextAnchor.MiddleLeft);
        SmallObjective.AddComponent<PanelTextFit>().label = objectiveLabel;

        VehicleControls = UiKit.Group(Canvas, "vehicleControls", active: false);
        DriveControls = TouchControlGroup.Mark(ModeGated.Mark(UiKit.Group(VehicleControls, "DriveControls"), false, HudMode.Driving));
        ThirdPersonControl = UiKit.Group(Canvas, "thirdPersonControl", active: false);

        // Child 0: the action buttons, for whoever is on foot; "Action" shows when an action is near,
        // "Throw" and "Squirt" when the party fight hands them out.
        ActionButtons = ModeGated.Mark(UiKit.Group(ThirdPersonControl, "ActionButtons"), true, HudMode.Walking, HudMode.Dog);
        NearActionButton = UiKit.Button(ActionButtons, "Action", "hud.action", UiKit.BottomRight, HudGrid.Cell(1, 0), new Vector2(130, 130), UiPalette.Go, 24f, active: false);
        // The action key and this button act on what is in reach (a thing to pick up, the car door).
        Canvas.AddComponent<ActionKey>().prompt = NearActionButton;
        var throwButton = UiKit.Button(ActionButtons, "Throw", "hud.throw", UiKit.BottomRight, HudGrid.Cell(1, 1), new Vector2(130, 130), UiPalette.Hud, 24f, active: false);
        var squirtButton = UiKit.Button(ActionButtons, "Squirt", "hud.squirt", UiKit.BottomRight, HudGrid.Cell(2, 1), new Vector2(130, 130), UiPalette.Hud, 24f, active: false);
        KeyCaptions.AddFightKeys(throwButton, squirtButton);
        ThrowButton = throwButton.SceneObject;
        SquirtButton = squirtButton.SceneObject;

        // Child 1: the joystick holder, the stick at its child 2.
        var holder = TouchControlGroup.Mark(ModeGated.Mark(UiKit.Group(ThirdPersonControl, "JoystickHolder"), true, HudMode.Walking, HudMode.Dog));
        // On a dark pill, as the HUD panels are: bare, it sat over bright lawns and pale floors unread.
        // The holder's children keep their places (the stick is child 2), so the label goes inside the pill.
        var hintBack = UiKit.Panel(holder, "HintBack", UiKit.BottomLeft, new Vector2(110, -267), new Vector2(120, 30), UiPalette.Hud, 15f);
        hintBack.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(hintBack, "Hint", "hud.move", 18f, UiKit.Centre, Vector2.Zero, new Vector2(220, 28), UiPalette.HudText);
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

        // Buttons that tasks hand out on foot (the ladder's, the front door's), hidden in other modes.
        TaskButtons = ModeGated.Mark(UiKit.Group(Canvas, "TaskButtons"), false, HudMode.Walking, HudMode.Dog);
        ActionButton = ActionKeyButton.Mark(UiKit.Button(TaskButtons, "ActionButton", "hud.climb", UiKit.BottomRight, HudGrid.Cell(2, 0), new Vector2(130, 130), UiPalette.Go, 26f, active: false)).SceneObject;
        var door = ActionKeyButton.Mark(UiKit.Button(TaskButtons, "DoorOpenBtn", "hud.openDoor", UiKit.BottomRight, HudGrid.Cell(1, 2), new Vector2(280, 72), UiPalette.Go, 26f, active: false));
        door.OnClick.Bind(controller, "DoorOpenBtnPressed");
        DoorOpenButton = door.SceneObject;
    }

    /// <summary>The key prompt strip at the bottom left, where the joystick sits when the pads are shown.</summary>
    private void BuildKeyPrompts()
    {
        KeyPrompts = UiKit.Panel(Canvas, "KeyPrompts", UiKit.BottomLeft, new Vector2(20, -16), new Vector2(760, 40), UiPalette.Hud, 20f, active: false);
        KeyPrompts.GetComponent<Image>()!.RaycastTarget = false;
        var label = UiKit.Label(KeyPrompts, "Text", string.Empty, 20f, UiKit.Centre, Vector2.Zero, new Vector2(736, 34), UiPalette.HudText, TextAnchor.MiddleLeft);
        label.WordWrap = false;
        var strip = Canvas.AddComponent<KeyPromptStrip>();
        strip.gate = ModeGate;
        strip.touch = TouchControls;
        strip.strip = KeyPrompts;
        strip.label = label;
        strip.actionGroups = [ActionButtons, TaskButtons];
    }

    private void BuildDialogs(Gameplay_Script_Handler controller)
    {
        ObjectiveDialog = Dialog(controller, "objective_dailoug", "dialog.objective.title", string.Empty, DialogSize,
            ("OkButton", "dialog.ok", UiPalette.Go, nameof(Gameplay_Script_Handler.Ok_dailoug_pressed)));

        SecondaryObjectiveDialog = Dialog(controller, "secObjective_dailoug", "dialog.secondary.title", string.Empty, SmallDialogSize,
            ("OkButton", "dialog.ok", UiPalette.Go, nameof(Gameplay_Script_Handler.Ok_dailoug_pressedSec)));
        // The back key closes a "Next step" card like its OK (the pause is one more press away).
        SecondaryObjectiveDialog.AddComponent<EscapeClicks>().button = UiKit.CardOf(SecondaryObjectiveDialog).GetChild(2).GetComponent<Button>();

        // On its own canvas, so it covers the mini-game screens too; the back key resumes.
        var pauseCanvas = UiKit.Canvas("PauseCanvas", PauseSortOrder, Canvas.Transform.Parent?.SceneObject);
        PauseDialog = Dialog(pauseCanvas, controller, "pause_dailoug", "dialog.pause.title", "pause.text", DialogSize,
            ("ResumeButton", "dialog.resume", UiPalette.Go, nameof(Gameplay_Script_Handler.resume_game_play)),
            ("RestartButton", "dialog.restart", UiPalette.Retry, nameof(Gameplay_Script_Handler.restart_game_play)),
            ("HomeButton", "dialog.home", UiPalette.Home, nameof(Gameplay_Script_Handler.home)));
        PauseDialog.AddComponent<EscapeClicks>().button = UiKit.CardOf(PauseDialog).GetChild(2).GetComponent<Button>();

        LevelFailDialog = Dialog(controller, "level_fail", "dialog.fail.title", "dialog.fail.text", DialogSize,
            ("SecondChanceButton", "dialog.fail.more", UiPalette.Go, nameof(Gameplay_Script_Handler.secondChance)),
            ("RestartButton", "dialog.restart", UiPalette.Retry, nameof(Gameplay_Script_Handler.restart_game_play)),
            ("HomeButton", "dialog.home", UiPalette.Home, nameof(Gameplay_Script_Handler.home)));
        FailCard.Build(LevelFailDialog, controller);

        LevelCompleteDialog = Dialog(controller, "level_complete", "dialog.complete.title", string.Empty, CompleteCard.Size,
            ("HomeButton", "dialog.home", UiPalette.Home, nameof(Gameplay_Script_Handler.home)),
            ("RestartButton", "dialog.restart", UiPalette.Retry, nameof(Gameplay_Script_Handler.restart_game_play)),
            ("NextButton", "dialog.next", UiPalette.Go, nameof(Gameplay_Script_Handler.next_button_pressed)));
        CompleteCard.Build(LevelCompleteDialog, controller);

        RatePrompt = UiKit.Dialog(Canvas, "RatePrompt", "dialog.rate.title", "dialog.rate.text", SmallDialogSize);
        var rate = UiKit.ButtonRow(UiKit.CardOf(RatePrompt), SmallDialogSize, ("NotNowButton", "dialog.rate.notNow", UiPalette.Neutral), ("RateButton", "dialog.rate.rate", UiPalette.Go));
        Bind(rate[0], controller, nameof(Gameplay_Script_Handler.not_now_rate));
        // "dialog.rate.rate" thanks the player and then carries on like "dialog.rate.notNow", so Next is always reached.
        Bind(rate[1], controller, nameof(Gameplay_Script_Handler.rateUSButton));
        Bind(rate[1], controller, nameof(Gameplay_Script_Handler.not_now_rate));
        // Enter and the back key carry on without rating; rating is the player's own choice (R).
        DefaultButton.Mark(rate[0]);
        RatePrompt.AddComponent<EscapeClicks>().button = rate[0];
        KeyCaptions.AddDialogKey(rate[1], "R", KeyCode.R);

        // The keys of the dialogs, each shown on its button: R restarts, Esc resumes (Enter, on the
        // button it presses first, is shown by the key lines of the scene).
        foreach (var dialog in new[] { LevelCompleteDialog, LevelFailDialog, PauseDialog })
        {
            KeyCaptions.AddDialogKey(ButtonOf(dialog, "RestartButton"), Controls.GameAction.Restart);
            KeyCaptions.AddDialogKey(ButtonOf(dialog, "HomeButton"), Controls.GameAction.Home);
        }

        KeyCaptions.AddDialogKey(ButtonOf(LevelFailDialog, "SecondChanceButton"), Controls.GameAction.MoreTime);
        KeyCaptions.Add(ButtonOf(PauseDialog, "ResumeButton"), "Esc");

        // Over the countdown, pause and the objective panel, which stay above the mini-game screens.
        foreach (var dialog in new[] { ObjectiveDialog, SecondaryObjectiveDialog, LevelFailDialog, LevelCompleteDialog, RatePrompt })
        {
            Raise(dialog, DialogSortOrder);
        }

        // The first Enter presses the button a player would: OK, Resume, Restart after a fail, Next.
        foreach (var (dialog, button) in new[] { (ObjectiveDialog, "OkButton"), (SecondaryObjectiveDialog, "OkButton"), (PauseDialog, "ResumeButton"), (LevelFailDialog, "RestartButton"), (LevelCompleteDialog, "NextButton") })
        {
            DefaultButton.Mark(UiKit.CardOf(dialog).Transform.Find(button)!.SceneObject.GetComponent<Button>()!);
        }

        // Reading costs no time (the objective dialog comes before the countdown starts).
        foreach (var dialog in new[] { SecondaryObjectiveDialog, LevelFailDialog, LevelCompleteDialog, RatePrompt })
        {
            CountdownHold.Mark(dialog);
        }
    }

    private void BuildOverlays(Gameplay_Script_Handler controller)
    {
        LoadingScreen = LevelLoadingCard.Build(Canvas, controller);

        FadeToBlack = new SceneObject("fadeToBlack", Canvas, active: false);
        FadeToBlack.AddComponent<RectTransform>().Fill();
        FadeToBlack.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        FadeToBlack.AddComponent<Animator>();
        FadeToBlack.AddComponent<FadeOverlay>();
        Raise(LoadingScreen, DialogSortOrder + 1);
        Raise(FadeToBlack, DialogSortOrder + 1);
    }

    /// <summary>Draws <paramref name="o"/> in the layer above the mini-game screens.</summary>
    public static SceneObject Raise(SceneObject o, int sortOrder = TopSortOrder)
    {
        (o.GetComponent<Canvas>() ?? o.AddComponent<Canvas>()).SortOrder = sortOrder;
        return o;
    }

    private static Button ButtonOf(SceneObject dialog, string name) =>
        UiKit.CardOf(dialog).Transform.Find(name)!.SceneObject.GetComponent<Button>()!;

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
