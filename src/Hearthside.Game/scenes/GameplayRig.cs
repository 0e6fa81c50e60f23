using Hearthside.Game.Core;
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
        Func<bool> stopped = () => hud.Joystick.StopMovement;
        // Run belongs to the walking controls, so it is not offered while driving.
        var runButton = UiKit.Button(hud.ThirdPersonControl, "RunButton", "Run", UiKit.BottomRight, new Vector2(-40, -340), new Vector2(130, 90), UiPalette.Hud, 24f);

        var family = new SceneObject("Family", world);
        var motherRig = new SceneObject("MotherRig", family);
        var walkCam = new SceneObject("thirdPersonPlayerCam", motherRig, active: false);
        AddCamera(walkCam, WalkingCamDepth);
        walkCam.AddComponent<FollowCamera>().followActiveCharacter = true;
        var fx = new SceneObject("TransformFx", motherRig);
        MarkerPrefabs.Confetti(fx, "FxA");
        MarkerPrefabs.Confetti(fx, "FxB");
        var ring = new SceneObject("FxRing", motherRig, active: false);
        MarkerPrefabs.Ring(ring, 1.6f);
        var mother = Walker(CharacterPrefabs.Playable(motherRig, "thirdPersonPlayer_Mother", HumanLook.Mother, TownLayout.LivingRoom, active: false), hud, stopped, runButton);
        var father = Walker(CharacterPrefabs.Playable(family, "thirdPersonPlayer_father", HumanLook.Father, TownLayout.FatherSpot, -90f, active: false), hud, stopped, runButton);
        var son = Walker(CharacterPrefabs.Playable(family, "thirdPersonPlayer_Son", HumanLook.Son, TownLayout.LivingRoom, active: false), hud, stopped, runButton);
        var dog = Walker(CharacterPrefabs.Dog(family, "TP_Dog_control", TownLayout.LivingRoom, active: false), hud, stopped, runButton);
        var dogCam = new SceneObject("Dog_cam", family);
        AddCamera(dogCam, DogCamDepth);
        var dogFollow = dogCam.AddComponent<FollowCamera>();
        dogFollow.followActiveCharacter = true;
        dogFollow.dogsOnly = true;
        dogFollow.distance = 3.4f;
        dogFollow.height = 0.9f;

        // The family car at the driveway, the player-control flag clear until someone gets in.
        var car = CarPrefabs.FamilyCar(world, TownLayout.Driveway, 0f);
        car.Name = "playerCar";
        var carEnter = Shapes.Empty(car, "playerCarEnter", new Vector3(-1.6f, 0, 0));
        var horn = new SceneObject("Horn", car).AddComponent<AudioSource>();
        horn.Clip = KitSounds.Horn();
        var hornPlayer = horn.SceneObject.AddComponent<Playsound>();
        var controller = car.GetComponent<CarController>()!;
        controller.controls = hud.VehicleControls;
        BuildCarControls(hud, controller);
        UiKit.Button(hud.Gp2, "HornButton", "Horn", UiKit.BottomRight, new Vector2(-40, -440), new Vector2(130, 80), UiPalette.Retry, 24f)
            .OnClick.Bind(hornPlayer, nameof(Playsound.Clicky));

        var vehicleCam = new SceneObject("vehicleCam", world, active: false);
        AddCamera(vehicleCam, VehicleCamDepth, 62f);
        var chase = vehicleCam.AddComponent<FollowCamera>();
        chase.SetTarget(car.Transform);
        chase.stayBehind = true;
        chase.distance = 8f;
        chase.height = 1.6f;
        chase.pitch = 12f;
        chase.smoothing = 6f;
        // Off until someone gets in the car: above the dog's camera in depth, it would hide it.
        var carCam = new SceneObject("carcam", world, active: false);
        AddCamera(carCam, CarCamDepth, 55f);
        var high = carCam.AddComponent<FollowCamera>();
        high.SetTarget(car.Transform);
        high.stayBehind = true;
        high.distance = 12f;
        high.pitch = 28f;
        high.height = 1.2f;
        var bikeCam = new SceneObject("bicycle_cam", world, active: false);
        AddCamera(bikeCam, BicycleCamDepth);
        bikeCam.AddComponent<FollowCamera>();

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
        return character;
    }

    private static void BuildCarControls(GameplayHud hud, CarController car)
    {
        var v = hud.VehicleControls;
        var wheel = UiKit.Panel(v, "SteeringWheel", UiKit.BottomLeft, new Vector2(50, -40), new Vector2(260, 260), new Color(1, 1, 1, 0.18f), 130f);
        UiKit.Panel(wheel, "Hub", UiKit.Centre, Vector2.Zero, new Vector2(80, 80), new Color(1, 1, 1, 0.5f), 40f).GetComponent<Image>()!.RaycastTarget = false;
        car.steerLeft = UiKit.Button(wheel, "SteerLeft", "<", UiKit.Centre, new Vector2(-70, 0), new Vector2(110, 200), new Color(0.12f, 0.16f, 0.24f, 0.55f), 48f);
        car.steerRight = UiKit.Button(wheel, "SteerRight", ">", UiKit.Centre, new Vector2(70, 0), new Vector2(110, 200), new Color(0.12f, 0.16f, 0.24f, 0.55f), 48f);
        car.gasPedal = UiKit.Button(v, "GasPedal", "GO", UiKit.BottomRight, new Vector2(-40, -40), new Vector2(130, 190), UiPalette.Go, 30f);
        car.brakePedal = UiKit.Button(v, "BrakePedal", "BRAKE", UiKit.BottomRight, new Vector2(-190, -40), new Vector2(130, 140), UiPalette.Retry, 24f);
        car.handBrake = UiKit.Button(v, "HandBrake", "P", UiKit.BottomRight, new Vector2(-340, -40), new Vector2(90, 90), UiPalette.Neutral, 30f);
    }
}
