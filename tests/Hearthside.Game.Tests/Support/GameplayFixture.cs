/*
 * Gives gameplay tests the real controller and HUD over cheap bare objects. Create is the way in:
 * it starts the run in the splash scene, stores the level preferences, then loads the gameplay
 * scene, where BuildGameplay wires the controller's fields and builds the HUD. Tests go on with
 * PastLoading and then PressOk, or step Runner themselves. The controller is reached through its
 * static instance, and run state and preferences are static too, so fixtures must not overlap.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Tests.Support;

/// <summary>
/// A small gameplay scene: level roots with their spawn points and end zones, the characters, cars,
/// cameras and cut-scenes as bare objects, and the real gameplay HUD. Build index 0 makes the sound
/// manager, 1 stands for the menu, 2 is the gameplay scene.
/// </summary>
public sealed class GameplayFixture : IDisposable
{
    /// <summary>
    /// Must stay equal to the place of "Gameplay" in the constructor's scene list.
    /// </summary>
    public const int GameplayIndex = 2;

    private readonly TempFolder _prefs = new();

    /// <summary>
    /// Only starts the splash scene. The gameplay scene waits for Create, so that preferences can
    /// be written in between.
    /// </summary>
    private GameplayFixture(int levelRoots, bool withSound)
    {
        GameRun.Reset();
        PrefStore.Open(_prefs.Path);
        LevelRoots = levelRoots;
        var scenes = new List<SceneDefinition>
        {
            new("Splash", _ =>
            {
                // Without sound no manager is made, which lets a test run gameplay with none
                // present.
                if (withSound)
                {
                    SoundManager_Script.CreateDefault();
                }
            }),
            new("Menu", _ => new SceneObject("MenuMarker")),
            new("Gameplay", BuildGameplay),
        };
        Runner = HeadlessRunner.Start(scenes, 0);
    }

    public HeadlessRunner Runner { get; }

    public int LevelRoots { get; }

    public Gameplay_Script_Handler Controller => Gameplay_Script_Handler.gsh ?? throw new InvalidOperationException("no controller");

    /// <summary>
    /// Null until BuildGameplay has run, and replaced by a new HUD each time the gameplay scene is
    /// loaded.
    /// </summary>
    public GameplayHud Hud { get; private set; } = null!;

    /// <summary>
    /// A level left null is not written at all, so the game meets a store without that key, as on a
    /// first run. The default of 13 roots gives Level_0 to Level_12, so a level number can be used
    /// as an index.
    /// </summary>
    public static GameplayFixture Create(int? selectedLevel = null, int? unlockLevel = null, int levelRoots = 13, bool withSound = true)
    {
        var f = new GameplayFixture(levelRoots, withSound);
        if (selectedLevel is { } s)
        {
            PrefStore.SetInt(SaveKeys.SelectedLevel, s);
        }

        if (unlockLevel is { } u)
        {
            PrefStore.SetInt(SaveKeys.UnlockLevel, u);
        }

        // Comes after the preferences are stored, so the controller finds them from its first
        // frame, which the step below runs.
        f.Runner.Runtime.LoadSceneNow(GameplayIndex);
        f.Runner.Step();
        return f;
    }

    /// <summary>Runs past the loading screen so the objective dialog is open.</summary>
    public GameplayFixture PastLoading()
    {
        // Simulated time, stepped frame by frame. Returning the fixture lets the call be chained
        // to Create.
        Runner.StepSeconds(2.1f);
        return this;
    }

    /// <summary>Presses the objective dialog's OK through the event system.</summary>
    public void PressOk() => Runner.Click(UiKit.CardOf(Hud.ObjectiveDialog).GetChild(2).GetComponent<Button>()!);

    /// <summary>
    /// Gives every level and spawn kind its own place, so a test can tell which one was used: level
    /// 3 has its vehicle (k = 0) at (30, 0, 0) and its character (k = 1) at (30, 0, 3).
    /// </summary>
    public static Vector3 SpawnPosition(int level, int k) => new(level * 10f, 0, k * 3f);

    public void Dispose()
    {
        HostBridge.Reset();
        _prefs.Dispose();
    }

    /// <summary>
    /// Runs as the scene's build step. The controller is made first and the HUD last, because the
    /// HUD is built against the controller with its fields already filled.
    /// </summary>
    private void BuildGameplay(GameRuntime rt)
    {
        var controllerObject = new SceneObject("GameplayController");
        var c = controllerObject.AddComponent<Gameplay_Script_Handler>();
        var levels = new SceneObject("Levels");
        for (var i = 0; i < LevelRoots; i++)
        {
            // Level roots start inactive, so a root found active later was switched on during the
            // run.
            var root = new SceneObject("Level_" + i, levels, active: false);
            for (var k = 0; k < 2; k++)
            {
                // Children are made in a fixed order: vehicle spawn, character spawn, end zone.
                // Keep it, as do lookups by child position.
                var spawn = new SceneObject(k == 0 ? "VehicleSpawn" : "CharacterSpawn", root);
                spawn.Transform.Position = SpawnPosition(i, k);
                // The yaw differs as well, 0.5 radians for the vehicle and 1 for the character, so
                // a copied rotation shows its source.
                spawn.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f * (k + 1), 0, 0);
            }

            new SceneObject("EndZone", root, active: false);
        }

        c.totalLevels_Parent = levels;
        c.levelRules = LevelTable.ByNumber();
        // The characters, cars and cameras start inactive, so their active state shows what the
        // controller has turned on.
        c.thirdPersonPlayer_Mother = new SceneObject("Mother", null, false);
        c.thirdPersonPlayer_father = new SceneObject("Father", null, false);
        c.thirdPersonPlayer_Son = new SceneObject("Son", null, false);
        c.thirdPersonPlayerCam = new SceneObject("WalkCam", null, false);
        c.playerCar = new SceneObject("Car", null, false);
        // A child of the car, so it moves with it and shows only while the car is active; the
        // offset puts it 1.6 units to one side.
        c.playerCarEnter = new SceneObject("CarEnter", c.playerCar);
        c.playerCarEnter.Transform.LocalPosition = new Vector3(-1.6f, 0, 0);
        c.vehicleCam = new SceneObject("VehicleCam", null, false);
        c.TP_Dog_control = new SceneObject("Dog", null, false);
        c.Dog_cam = new SceneObject("DogCam", null, false);
        c.cameracutscene1 = Cutscene("Cutscene1");
        c.Cutscene2 = Cutscene("Cutscene2");
        c.cutscene5 = Cutscene("Cutscene5");
        c.Cutscene7 = Cutscene("Cutscene7");
        c.Cutscene8 = Cutscene("Cutscene8");
        c.Cutscene9 = Cutscene("Cutscene9");
        c.cutscene_kids_arrival = Cutscene("KidsArrival");
        c.birthday_cutscene = Cutscene("Birthday");
        c.training = Cutscene("Training");
        c.hoseInHand_Person = new SceneObject("HoseMan", null, false);
        c.Water = [new SceneObject("Aim0"), new SceneObject("Aim1")];
        Hud = GameplayHud.Build(null, c);
    }

    /// <summary>
    /// Makes an inactive cut-scene root with two inactive shots, enough to see the root and its
    /// shots being switched.
    /// </summary>
    private static SceneObject Cutscene(string name)
    {
        var o = new SceneObject(name, null, false);
        new SceneObject("Shot0", o, false);
        new SceneObject("Shot1", o, false);
        return o;
    }
}
