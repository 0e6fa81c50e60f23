using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Frontend.Audio;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Town;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Scenes;

/// <summary>
/// The shared objects of the gameplay scene outside the level roots: the family, the car, the cameras
/// with their depths, and the HUD additions the levels use (countdown, pedals and wheel, horn, run, tips).
/// </summary>
public static class GameplayRig
{
    public const float CutsceneDepth = 10f;
    public const float OpeningDepth = 9f;
    public const float VehicleCamDepth = 6f;
    public const float WalkingCamDepth = 5f;
    public const float BicycleCamDepth = 4f;
    public const float CarCamDepth = 3f;
    public const float DogCamDepth = 2f;

    public static Camera AddCamera(SceneObject o, float depth, float fov = 60f)
    {
        var cam = o.AddComponent<Camera>();
        cam.Depth = depth;
        cam.FieldOfView = fov;
        cam.FarClip = 400f;
        return cam;
    }

    /// <summary>Builds the family, car and cameras, and the HUD additions, wiring them into the controller.</summary>
    internal static void BuildShared(Gameplay_Script_Handler g, GameplayHud hud, SceneObject world)
    {
        // A mini-game screen takes the keys (the piano plays on A S D and W): nobody walks off meanwhile.
        Func<bool> stopped = () => hud.Joystick.StopMovement || hud.ModeGate.Mode == HudMode.MiniGame;
        var runButton = hud.RunButton;

        // The cameras ask the scene's houses whether their subject is indoors.
        var houses = world.GetComponent<HouseCutaways>();
        var family = new SceneObject("Family", world);
        var motherRig = new SceneObject("MotherRig", family);
        var walkCam = new SceneObject("thirdPersonPlayerCam", motherRig, active: false);
        FollowCameraPreset.Walking.AddTo(walkCam, WalkingCamDepth, indoors: houses);
        var fx = new SceneObject("TransformFx", motherRig);
        MarkerPrefabs.Confetti(fx, "FxA");
        MarkerPrefabs.Confetti(fx, "FxB");
        var ring = new SceneObject("FxRing", motherRig, active: false);
        MarkerPrefabs.Ring(ring, 1.6f);
        var mother = Walker(CharacterPrefabs.Playable(motherRig, "thirdPersonPlayer_Mother", HumanLook.Mother, TownLayout.LivingRoom, active: false), hud, stopped, runButton);
        var father = Walker(CharacterPrefabs.Playable(family, "thirdPersonPlayer_father", HumanLook.Father, TownLayout.FatherSpot, -90f, active: false), hud, stopped, runButton);
        var son = Walker(CharacterPrefabs.Playable(family, "thirdPersonPlayer_Son", HumanLook.Son, TownLayout.LivingRoom, active: false), hud, stopped, runButton);
        var dog = Walker(CharacterPrefabs.Dog(family, "TP_Dog_control", TownLayout.LivingRoom, active: false), hud, stopped, runButton);
        var grassSteps = EffectSounds.StepsOnGrass();
        var hardSteps = EffectSounds.StepsOnPavement();
        foreach (var walker in new[] { mother, father, son, dog })
        {
            AddFootsteps(walker, grassSteps, hardSteps);
        }

        var dogCam = new SceneObject("Dog_cam", family);
        FollowCameraPreset.Dog.AddTo(dogCam, DogCamDepth, indoors: houses);

        // The family car at the driveway, the player-control flag clear until someone gets in.
        var car = CarPrefabs.FamilyCar(world, TownLayout.Driveway, 0f);
        car.Name = "playerCar";
        // The car chosen and painted on the vehicle screen.
        SelectedCarLook.Apply(car);
        var carEnter = Shapes.Empty(car, "playerCarEnter", new Vector3(-1.6f, 0, 0));
        var horn = new SceneObject("Horn", car).AddComponent<AudioSource>();
        horn.Clip = KitSounds.Horn();
        var hornPlayer = horn.SceneObject.AddComponent<Playsound>();
        var engine = car.AddComponent<CarEngineSound>();
        engine.car = car.GetComponent<CarController>();
        engine.source = new SceneObject("Engine", car).AddComponent<AudioSource>();
        engine.source.Clip = EffectSounds.EngineLoop();
        var controller = car.GetComponent<CarController>()!;
        controller.controls = hud.VehicleControls;
        BuildCarControls(hud, controller);
        var hornButton = UiKit.Button(hud.Gp2, "HornButton", "hud.horn", UiKit.BottomRight, new Vector2(-HudGrid.Margin, -HudGrid.Margin - 210f), new Vector2(130, 80), UiPalette.Retry, 24f);
        KeyCaptions.AddHornKey(hornButton);
        hornButton.OnClick.Bind(hornPlayer, nameof(Playsound.Clicky));
        ModeGated.Mark(hornButton.SceneObject, false, HudMode.Driving);

        var vehicleCam = new SceneObject("vehicleCam", world, active: false);
        FollowCameraPreset.CarChase.AddTo(vehicleCam, VehicleCamDepth, car.Transform, houses);
        // Off until someone gets in the car: above the dog's camera in depth, it would hide it.
        var carCam = new SceneObject("carcam", world, active: false);
        FollowCameraPreset.CarHigh.AddTo(carCam, CarCamDepth, car.Transform, houses);
        var bikeCam = new SceneObject("bicycle_cam", world, active: false);
        FollowCameraPreset.Bicycle.AddTo(bikeCam, BicycleCamDepth, indoors: houses);

        RouteCompass.Build(hud.Canvas, hud.Gp3, MarkerPrefabs.GuideArrowView(world, hud.ModeGate));

        g.thirdPersonPlayer_Mother = mother;
        g.thirdPersonPlayer_father = father;
        g.thirdPersonPlayer_Son = son;
        g.TP_Dog_control = dog;
        g.Dog_cam = dogCam;
        g.thirdPersonPlayerCam = walkCam;
        g.playerCar = car;
        g.playerCarEnter = carEnter;
        g.vehicleCam = vehicleCam;
        g.carcam = carCam;
        g.bicycle_cam = bikeCam;
    }

    private static SceneObject Walker(SceneObject character, GameplayHud hud, Func<bool> stopped, Button run)
    {
        var c = character.GetComponent<ThirdPersonController>()!;
        c.controls = hud.ThirdPersonControl;
        c.movementStopped = stopped;
        c.runButton = run;
        c.jumpButton = hud.JumpButton;
        hud.JumpButton.OnClick.AddListener(c.Jump);
        return character;
    }

    private static void AddFootsteps(SceneObject character, AudioClip[] grass, AudioClip[] hard)
    {
        new SceneObject("Footsteps", character).AddComponent<AudioSource>();
        var steps = character.AddComponent<FootstepSounds>();
        steps.grass = grass;
        steps.hard = hard;
        if (character.GetComponent<DogController>() != null)
        {
            // Paws: short, light steps.
            steps.stride = 0.35f;
            steps.volume = 0.25f;
        }
    }

    private static void BuildCarControls(GameplayHud hud, CarController car)
    {
        var v = hud.DriveControls;
        // Two steering paddles side by side with a small wheel between them: nothing round behind
        // them that could pass for the walking joystick.
        var steering = UiKit.Group(v, "Steering");
        var paddle = new Color(0.12f, 0.16f, 0.24f, 0.7f);
        car.steerLeft = UiKit.Button(steering, "SteerLeft", "<", UiKit.BottomLeft, new Vector2(40, -40), new Vector2(120, 170), paddle, 48f);
        car.steerRight = UiKit.Button(steering, "SteerRight", ">", UiKit.BottomLeft, new Vector2(250, -40), new Vector2(120, 170), paddle, 48f);
        SteeringWheelIcon(steering, new Vector2(205, -125));
        car.gasPedal = UiKit.Button(v, "GasPedal", "hud.gas", UiKit.BottomRight, HudGrid.Cell(0, 0), new Vector2(130, 190), UiPalette.Go, 30f);
        car.brakePedal = UiKit.Button(v, "BrakePedal", "hud.brake", UiKit.BottomRight, HudGrid.Cell(1, 0), new Vector2(130, 140), UiPalette.Retry, 24f);
        car.handBrake = UiKit.Button(v, "HandBrake", "P", UiKit.BottomRight, HudGrid.Cell(2, 0), new Vector2(90, 90), UiPalette.Neutral, 30f);
    }

    /// <summary>A small steering wheel drawn between the paddles (rim, hub, three spokes); it takes no clicks.</summary>
    private static void SteeringWheelIcon(SceneObject parent, Vector2 centre)
    {
        var icon = new SceneObject("WheelIcon", parent);
        icon.AddComponent<RectTransform>().Place(UiKit.BottomLeft, centre, new Vector2(72, 72), new Vector2(0.5f, 0.5f));
        var ink = new Color(1, 1, 1, 0.85f);
        Piece(icon, "Rim", Vector2.Zero, new Vector2(72, 72), ink, 36f);
        Piece(icon, "Inside", Vector2.Zero, new Vector2(54, 54), new Color(0.12f, 0.16f, 0.24f, 0.9f), 27f);
        Piece(icon, "SpokeAcross", new Vector2(0, -2), new Vector2(56, 8), ink, 4f);
        Piece(icon, "SpokeDown", new Vector2(0, 14), new Vector2(8, 26), ink, 4f);
        Piece(icon, "Hub", Vector2.Zero, new Vector2(18, 18), ink, 9f);
    }

    private static void Piece(SceneObject parent, string name, Vector2 at, Vector2 size, Color color, float radius)
    {
        var image = UiKit.Panel(parent, name, UiKit.Centre, at, size, color, radius).GetComponent<Image>()!;
        image.RaycastTarget = false;
    }
}
