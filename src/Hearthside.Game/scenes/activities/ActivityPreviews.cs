using Hearthside.Game.Activities;
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Activities;

/// <summary>Small scenes that show one mini-game screen each, for screenshots and for trying a screen on its own.</summary>
public static class ActivityPreviews
{
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = new[]
    {
        new SceneDefinition("preview-keypad", _ => Keypad(wrong: false)),
        new SceneDefinition("preview-keypad-wrong", _ => Keypad(wrong: true)),
        new SceneDefinition("preview-keypad-open", _ => Keypad(wrong: false, open: true)),
        new SceneDefinition("preview-scanner", _ => Scanner(0)),
        new SceneDefinition("preview-scanner-scan", _ => Scanner(1)),
        new SceneDefinition("preview-scanner-denied", _ => Scanner(2)),
        new SceneDefinition("preview-quiz", _ => Quiz(wrong: false)),
        new SceneDefinition("preview-quiz-wrong", _ => Quiz(wrong: true)),
        new SceneDefinition("preview-homework", _ => Homework()),
        new SceneDefinition("preview-piano", _ => Piano()),
        new SceneDefinition("preview-shop", _ => Shop()),
        new SceneDefinition("preview-bicycle", _ => Bicycle()),
        new SceneDefinition("preview-bicycle-flip", _ => Bicycle(flipAtFrame: 150)),
        new SceneDefinition("preview-bicycle-side", _ => BicycleSide(rider: 0)),
        new SceneDefinition("preview-bicycle-mother", _ => BicycleSide(rider: 1)),
    };

    private static SceneObject Room(bool furniture = true)
    {
        RenderSettings.Reset();

        // The gameplay scene's sky light, so faces turned from the sun do not go grey.
        RenderSettings.Ambient = new Color(0.62f, 0.64f, 0.7f);
        var cam = new SceneObject("Camera");
        cam.Transform.Position = new Vector3(0, 1.6f, -6);
        cam.Transform.LookAt(new Vector3(0, 1.2f, 0));
        cam.AddComponent<Camera>();
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(50, 30, 0);
        sun.AddComponent<Light>();
        var world = new SceneObject("World");
        Primitives.Part("Lawn", world, PrimitiveMesh.Cube, new Vector3(0, -0.05f, 0), new Vector3(120, 0.1f, 120), new Material(new Color(0.55f, 0.8f, 0.45f)));
        if (furniture)
        {
            FurniturePrefabs.Sofa(world, new Vector3(-2, 0, 1));
            FurniturePrefabs.Table(world, new Vector3(1.5f, 0, 1));
        }

        return world;
    }

    private static Gameplay_Script_Handler Controller(int level)
    {
        var c = new SceneObject("GameplayController").AddComponent<Gameplay_Script_Handler>();
        c.selectedLevel_Prefs = level;
        return c;
    }

    private static void Pose(Action step, int afterFrames = 2, Action? everyFrame = null)
    {
        var p = new SceneObject("Preview").AddComponent<PreviewScript>();
        p.step = step;
        p.afterFrames = afterFrames;
        p.everyFrame = everyFrame;
    }

    private static void Keypad(bool wrong, bool open = false)
    {
        Room();
        var keypad = VaultKeypadPrefab.Build(null, new SceneObject("objective"), new SceneObject("Clothing_trigger", null, active: false));
        Pose(() =>
        {
            var code = keypad.vaultkeyCode.ToArray();
            if (wrong)
            {
                code[3] = (code[3] + 1) % 9;
            }

            foreach (var d in wrong || open ? code : code.Take(2))
            {
                keypad.keyCodePressed(d);
            }

            if (wrong || open)
            {
                keypad.confirmButton();
            }
        });
    }

    private static void Scanner(int state)
    {
        Room();
        var scanner = EyeScannerPrefab.Build(null);
        if (state == 2)
        {
            scanner.randomAccessUpperLimit = 2;
            scanner.randmoAccessLowerLimit = 3;
        }

        Pose(() =>
        {
            if (state == 1)
            {
                scanner.startScanner();
            }
            else if (state == 2)
            {
                scanner.scannerButton.SetActive(false);
                scanner.scannerBar.SetActive(true);
                scanner.accessType.SetActive(true);
                scanner.accessType.GetComponent<Image>()!.Sprite = scanner.accessDenied;
            }
        });
    }

    private static void Quiz(bool wrong)
    {
        Room();
        Controller(11);
        var quiz = QuizPrefab.Build(null);
        if (wrong)
        {
            Pose(() =>
            {
                var decoy = quiz.Option1.SceneObject.GetChild(0).GetComponent<Text>()!;
                decoy.Content = (quiz.mAnswer + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                quiz.CheckAnswer(decoy);
            });
        }
    }

    private static void Homework()
    {
        Room();
        Controller(9);
        var hw = HomeworkPrefab.Build(null);
        Pose(() =>
        {
            hw.RightButtons[0].Click();
            hw.WrongButtons[1].Click();
        });
    }

    private static void Piano()
    {
        Room();
        PianoPrefab.Build(null);
    }

    private static void Shop()
    {
        Room();
        var mall = ShoppingMallPrefab.Build(null);
        Pose(() =>
        {
            mall.ShopPictures[0].SetActive(true);
            mall.ShoppingScroll.SetActive(true);
            mall.BucketSet.SetActive(true);
            mall.Selection.OnClickItem5();
            mall.Selection.OnClickItem2();
        });
    }

    private static void BicycleSide(int rider)
    {
        Room(furniture: false);
        var cam = SceneObject.Find("Camera")!;
        cam.Transform.Position = new Vector3(3.2f, 1.3f, 0.6f);
        cam.Transform.LookAt(new Vector3(0, 0.75f, 0));
        var hub = BicyclePrefab.BuildHub(null);
        var bike = BicyclePrefab.Build(null, Vector3.Zero, 0f);
        Pose(() =>
        {
            for (var k = 0; k < bike.riders.Length; k++)
            {
                bike.riders[k].SetActive(k == rider);
            }
        });
        _ = hub;
    }

    private static void Bicycle(int flipAtFrame = 0)
    {
        var world = Room(furniture: false);
        for (var k = 0; k < 6; k++)
        {
            Primitives.Part("Road" + k, world, PrimitiveMesh.Cube, new Vector3(0, 0.01f, k * 12), new Vector3(6, 0.02f, 12), new Material(new Color(0.5f, 0.55f, 0.62f)));
            Primitives.Part("Line" + k, world, PrimitiveMesh.Cube, new Vector3(0, 0.025f, k * 12), new Vector3(0.15f, 0.02f, 4), new Material(Color.White));
        }

        // A street to ride down: trees along both verges and houses behind them.
        for (var k = 0; k < 7; k++)
        {
            PropPrefabs.Tree(world, new Vector3(-4.5f, 0, (k * 10) - 6), 0.9f + (0.1f * (k % 3)));
            PropPrefabs.Tree(world, new Vector3(4.5f, 0, (k * 10) - 1), 0.9f + (0.1f * ((k + 1) % 3)));
        }

        Color[] walls = [Palette.Cream, Palette.Coral, Palette.SkyBlue, Palette.Mint];
        for (var k = 0; k < 4; k++)
        {
            var z = (k * 16f) - 4f;
            BuildingPrefabs.House(world, "HouseW" + k, -16, -8, z, z + 7, walls[k], Palette.RoofRed);
            BuildingPrefabs.House(world, "HouseE" + k, 8, 16, z + 6, z + 13, walls[(k + 2) % 4], Palette.RoofSlate);
        }

        var controller = Controller(10);
        controller.hub = BicyclePrefab.BuildHub(null);
        var bike = BicyclePrefab.Build(null, new Vector3(0, 0, -4), 0f);
        controller.Bicycle_control = bike.SceneObject;
        var cam = SceneObject.Find("Camera")!;
        cam.Transform.Position = new Vector3(-2.5f, 1.8f, -8);
        var follow = cam.AddComponent<BicycleFollowCamera>();
        follow.target = bike.Transform;
        follow.distance = 4.2f;
        follow.height = 3f;
        BicycleCanvasPrefab.Build(null, controller, bike, active: true);
        Pose(() => controller.Accelerate(1f), 3);
        if (flipAtFrame > 0)
        {
            Pose(() => SceneObject.Find("Flip360")?.GetComponent<Button>()?.Click(), flipAtFrame);
        }
    }
}
