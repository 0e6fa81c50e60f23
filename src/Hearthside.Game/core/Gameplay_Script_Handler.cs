using Hearthside.Game.Frontend;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Core;

/// <summary>
/// The gameplay scene's controller: start-up, the level roots, control modes, the fade overlay and
/// the per-frame work. Dialogs, outcome and openings live in the other files of this class.
/// </summary>
public sealed partial class Gameplay_Script_Handler : ScriptComponent
{
    /// <summary>The live controller of the gameplay scene; replaced by each new scene, never cleared.</summary>
    public static Gameplay_Script_Handler? gsh;

    /// <summary>Next-button presses of this run: odd asks for a custom ad, even for a rewarded video.</summary>
    public static int index = 1;

    // Dialogs and texts.
    public SceneObject? objective_dailoug;
    public SceneObject? small_dailoug;
    public SceneObject? secObjective_dailoug;
    // The objective tables hold keys of the text tables (localization/en.json, zh-Hans.json).
    public string[] objectiveText = [];
    public string[] secObjective = [];
    public string[] smallobjtext = [];
    public SceneObject? loadingScreenObject;
    public SceneObject? pause_dailoug;
    public SceneObject? level_fail;
    public SceneObject? level_complete;

    /// <summary>The "How to play" card (from the pause dialog, and once at the first start of level 1).</summary>
    public Scenes.Ui.ControlsCard? ControlsCard { get; set; }

    /// <summary>The rating prompt shown instead of the complete dialog at the first completion of level 10.</summary>
    public SceneObject? ratePrompt;

    // Gameplay buttons and controls.
    public SceneObject? gp_1;
    public SceneObject? gp_2;
    public SceneObject? gp_3;
    public SceneObject? vehicleControls;
    public SceneObject? thirdPersonControl;
    public SceneObject? fadeToBlack;
    public Image? imageParent;
    public Image? imageFiller;
    public SceneObject? ActionButton;
    public Slider? fireSlider;

    // Level state.
    public SceneObject?[] totalLevels = [];
    public SceneObject? totalLevels_Parent;

    /// <summary>What each level is, by number (set by the scene from its level table).</summary>
    public LevelRules?[] levelRules = [];
    public int selectedLevel_Prefs;
    public int unlockedLevel_Prefs;
    public int levelTasks;
    public bool level_complete_or_fail_event;
    public bool displayAdsOnce;
    public bool level_complete_test;
    public bool level_fail_test;
    public bool sprayingWater;
    public int option;

    // Characters, vehicles and cameras.
    public SceneObject? thirdPersonPlayer_Mother;
    public SceneObject? thirdPersonPlayer_father;
    public SceneObject? thirdPersonPlayer_Son;
    public SceneObject? thirdPersonPlayerCam;
    public SceneObject? playerCar;
    public SceneObject? playerCarEnter;
    public SceneObject? vehicleCam;
    public SceneObject? carcam;
    public SceneObject? TP_Dog_control;
    public SceneObject? Dog_cam;
    public SceneObject? Bicycle_control;
    public SceneObject? bicycle_cam;
    public SceneObject? bicycle_canvas;

    // Task props and cut-scenes.
    public SceneObject? DoorOpenBtn;
    public SceneObject?[] Door = [];
    public SceneObject? fireFighterClothes;
    public SceneObject? civilClothes;
    public Texture2D? civilClothes_tex;
    public Texture2D? firefighterClothes_tex;
    public Material? pantsMaterial;
    public SceneObject? hoseInHand_Person;
    public SceneObject? sprayWater;
    public SceneObject? vaccumbutton;
    public SceneObject? VaccumMan;
    public SceneObject?[] Water = [];
    public SceneObject? cameracutscene1;
    public SceneObject? Cutscene2;
    public SceneObject? cutscene5;
    public SceneObject? Cutscene7;
    public SceneObject? Cutscene8;
    public SceneObject? Cutscene9;
    public SceneObject? cutscene_kids_arrival;
    public SceneObject? birthday_cutscene;
    public SceneObject? training;
    public SceneObject? homework_panel;
    public SceneObject? maths_panel;

    // Bicycle.
    public controlHub? hub;
    public Stunts stunts = new();
    public int Flip360Count;
    public int Flip180Count;
    public int BunnyHopCount;
    public bool brakePressed;

    /// <summary>Homework answers counted by the homework panel.</summary>
    public int options_count
    {
        get => option;
        set => option = value;
    }

    /// <summary>The level root being played, or null when the stored level has none.</summary>
    public SceneObject? CurrentLevelRoot =>
        selectedLevel_Prefs >= 0 && selectedLevel_Prefs < totalLevels.Length ? totalLevels[selectedLevel_Prefs] : null;

    /// <summary>The rules of the level being played, or null when the scene has none for it.</summary>
    public LevelRules? CurrentRules => RulesOf(selectedLevel_Prefs);

    /// <summary>The rules of level <paramref name="n"/>, or null.</summary>
    public LevelRules? RulesOf(int n) => n >= 0 && n < levelRules.Length ? levelRules[n] : null;

    /// <summary>The walking controls' movement stick: child 2 of child 1 of <see cref="thirdPersonControl"/>.</summary>
    public MovementJoystick? Joystick
    {
        get
        {
            var c = thirdPersonControl;
            if (c == null || c.ChildCount < 2 || c.GetChild(1).ChildCount < 3)
            {
                return null;
            }

            return c.GetChild(1).GetChild(2).GetComponent<MovementJoystick>();
        }
    }

    private static SoundManager_Script? Sound => SoundManager_Script._instance is { IsDestroyed: false } s ? s : null;

    /// <summary>Forgets the statics that carry over between scene loads (part of <see cref="GameRun.Reset"/>).</summary>
    internal static void ResetForRun()
    {
        gsh = null;
        index = 1;
    }

    protected override void Awake()
    {
        gsh = this;

        var parent = totalLevels_Parent;
        totalLevels = new SceneObject?[parent?.ChildCount ?? 0];
        for (var i = 0; i < totalLevels.Length; i++)
        {
            totalLevels[i] = parent!.GetChild(i);
        }

        if (Sound is { } sound)
        {
            sound.playMusic_Sound(sound.gpSound);
            if (sound.Listener is { } listener)
            {
                listener.Enabled = true;
            }
        }

        DebugLog.Log("Hide Banner and Log Screen Event Call Sent");
        LevelProgress.CheckStoredSelection();
        selectedLevel_Prefs = LevelProgress.SelectedLevel;
        unlockedLevel_Prefs = LevelProgress.UnlockedLevel;
        GameTime.TimeScale = 1f;
        PrefStore.SetInt(SaveKeys.ChartBoastPart, 1);
        if (selectedLevel_Prefs >= 0 && selectedLevel_Prefs < totalLevels.Length)
        {
            loadNextLevel(selectedLevel_Prefs);
        }
        else
        {
            DebugLog.Log($"Gameplay: no level root for level {selectedLevel_Prefs}; {totalLevels.Length} roots in the scene");
        }

        StartSequence(LoadScreenDisplay(), nameof(loadScreenDisplay));
    }

    public void loadNextLevel(int levelNumber)
    {
        if (levelNumber < 0 || levelNumber >= totalLevels.Length)
        {
            DebugLog.Log($"Gameplay: no level root for level {levelNumber}");
            return;
        }

        totalLevels[levelNumber]?.SetActive(true);
        TakeCutscenesOf(totalLevels[levelNumber]);
        if (levelNumber == 1)
        {
            DebugLog.Log("Level 1");
        }
        else if (levelNumber is >= 2 and <= 9)
        {
            DebugLog.Log("level " + levelNumber);
        }
    }

    /// <summary>
    /// The cut-scenes belong to the level that builds them: each field takes the child of the level's root of
    /// the same name, so a level (or a copy of one under another number) needs no field set from its build.
    /// </summary>
    private void TakeCutscenesOf(SceneObject? root)
    {
        if (root == null)
        {
            return;
        }

        SceneObject? Own(string name, SceneObject? current) => root.Transform.Find(name)?.SceneObject ?? current;
        cameracutscene1 = Own(nameof(cameracutscene1), cameracutscene1);
        Cutscene2 = Own(nameof(Cutscene2), Cutscene2);
        cutscene5 = Own(nameof(cutscene5), cutscene5);
        Cutscene7 = Own(nameof(Cutscene7), Cutscene7);
        Cutscene8 = Own(nameof(Cutscene8), Cutscene8);
        Cutscene9 = Own(nameof(Cutscene9), Cutscene9);
        cutscene_kids_arrival = Own(nameof(cutscene_kids_arrival), cutscene_kids_arrival);
        birthday_cutscene = Own(nameof(birthday_cutscene), birthday_cutscene);
        training = Own(nameof(training), training);
    }

    /// <summary>The loading screen for 2 seconds, then the level's objective dialog.</summary>
    public TimedSequence loadScreenDisplay() => StartSequence(LoadScreenDisplay(), nameof(loadScreenDisplay));

    public void hideAllControls()
    {
        SetStop(true);
        gp_3?.SetActive(false);
    }

    public void showAllControls()
    {
        // Sets the stop flag too: only loadThirdPersonControls, restart and home clear it.
        if (thirdPersonControl != null)
        {
            SetStop(true);
        }

        gp_3?.SetActive(true);
    }

    public void loadCarControls()
    {
        SetStop(true);
        vehicleControls?.SetActive(true);
        thirdPersonControl?.SetActive(false);
    }

    public void loadThirdPersonControls()
    {
        SetStop(false);
        vehicleControls?.SetActive(false);
        thirdPersonControl?.SetActive(true);
    }

    public void show_all_game_play_buttons()
    {
        gp_1?.SetActive(true);
        gp_2?.SetActive(true);
        gp_3?.SetActive(true);
    }

    public void hide_all_game_play_buttons()
    {
        gp_1?.SetActive(false);
        gp_2?.SetActive(false);
        gp_3?.SetActive(false);
    }

    /// <summary>Fade sequence: 1 shows the overlay and, 2 s later, starts the fade back with -1; -1 sets the animator bool and hides it 2 s later.</summary>
    public TimedSequence initFadeToBlack(float animSpeed) => StartSequence(FadeToBlack(animSpeed), nameof(initFadeToBlack));

    /// <summary>Shows the three button groups after <paramref name="disable_time"/> seconds.</summary>
    public TimedSequence disable_game_play_buttons_on_start(float disable_time) =>
        StartSequence(ButtonsOnStart(disable_time), nameof(disable_game_play_buttons_on_start));

    protected override void Update()
    {
        if (BackKey.PressedForScene && !OutcomeOrObjectiveShown)
        {
            // An open pause dialog takes the press itself (its Resume), so here it only ever pauses.
            pause_game_play();
        }

        if (level_complete_test)
        {
            level_complete_test = false;
            CompleteLevel(1f);
        }

        if (level_fail_test)
        {
            level_fail_test = false;
            level_fail_dailoug();
        }

        if (sprayingWater)
        {
            AimHose();
        }
    }

    /// <summary>Puts <paramref name="obj"/> on the position and rotation of <paramref name="at"/>.</summary>
    internal static void PlaceAt(SceneObject? obj, SceneObject? at)
    {
        if (obj == null || at == null)
        {
            return;
        }

        obj.Transform.SetPositionAndRotation(at.Transform.Position, at.Transform.Rotation);
    }

    /// <summary>Child <paramref name="k"/> of the current level root (0 vehicle spawn, 1 character spawn).</summary>
    internal SceneObject? SpawnPoint(int k)
    {
        var root = CurrentLevelRoot;
        return root != null && k >= 0 && k < root.ChildCount ? root.GetChild(k) : null;
    }

    private void AimHose()
    {
        if (hoseInHand_Person == null || Water.Length == 0 || Water[0] == null)
        {
            return;
        }

        hoseInHand_Person.Transform.LookAt(Water[0]!.Transform.Position);
        if (CurrentRules is { AimsHoseAtSecondWater: true } && Water.Length > 1 && Water[1] != null)
        {
            hoseInHand_Person.Transform.LookAt(Water[1]!.Transform.Position);
        }
    }

    private void SetStop(bool value)
    {
        if (Joystick is { } stick)
        {
            stick.StopMovement = value;
        }
    }

    private IEnumerator LoadScreenDisplay()
    {
        loadingScreenObject?.SetActive(true);
        yield return Wait.Seconds(2f);
        loadingScreenObject?.SetActive(false);
        initializeObjective_Text();
    }

    private IEnumerator ButtonsOnStart(float disableTime)
    {
        yield return Wait.Seconds(disableTime);
        show_all_game_play_buttons();
    }

    private IEnumerator FadeToBlack(float animSpeed)
    {
        if (animSpeed == 1f)
        {
            fadeToBlack?.SetActive(true);
            yield return Wait.Seconds(2f);
            initFadeToBlack(-1f);
        }
        else if (animSpeed == -1f)
        {
            fadeToBlack?.GetComponent<Animator>()?.SetBool("fadeToBlack", true);
            yield return Wait.Seconds(2f);
            fadeToBlack?.SetActive(false);
        }
    }
}
