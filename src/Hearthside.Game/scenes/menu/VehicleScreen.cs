/*
 * Builds the car-choosing screen in code, as an inactive object tree, and returns the handler
 * component that runs it. Build makes that handler first, then the row of cars, the two backdrops,
 * the camera and the engine sounds, and BuildUi adds the canvas; each step stores what it made in
 * the handler's fields. The per-car arrays share one index, the car's place in the row, so their
 * length and order must agree. The paint material returned for a car is passed on to the colour
 * picker with the same index. Buttons reach the handler by method name, so the names and text
 * arguments bound here are part of its contract.
 */
using System.Globalization;
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Art;
using static Hearthside.Game.Scenes.Menu.UiBuilder;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>
/// The vehicle screen: a row of cars on turntables in front of mountains or the town, its own
/// camera, and the browse, unlock, colour and select controls.
/// </summary>
public static class VehicleScreen
{
    /// <summary>Where the row stands, away from the menu's own backdrop.</summary>
    public static readonly Vector3 RowOrigin = new(400, 0, 0);

    /// <summary>
    /// Gap along Z, used for both the cars and the camera's aim. The floor's centre and the steps
    /// of the mountains and town are fixed numbers, so they do not follow a change here.
    /// </summary>
    public const float CarSpacing = 10f;

    /// <summary>
    /// The position in this array is the number a swatch click passes to pickColor, and every car's
    /// picker is given this same array, so reordering it changes what an index means.
    /// </summary>
    public static readonly Color[] Swatches =
    [
        Color.FromHex("#3B82F6"), Color.FromHex("#E53935"), Color.FromHex("#3DBB5C"),
        Color.FromHex("#FFC93C"), Color.FromHex("#F5F5F5"), Color.FromHex("#2E3A4A"),
    ];

    public static VehicleSelection_Handler Build(SceneObject? parent, Menus_Script_Handler menu, SceneObject mainMenu)
    {
        // The screen stays inactive until Build has returned, so the handler's fields are filled
        // before anything can turn it on. The caller gets the handler back and has to see to
        // showing the screen.
        var screen = new SceneObject("VehicleSelection", parent, active: false);
        var handler = screen.AddComponent<VehicleSelection_Handler>();
        handler.vehicleSelectionObject = screen;
        handler.showStats = true;
        handler.cityLevels = Levels.LevelTable.All.Where(d => d.InCity).Select(d => d.Number).ToArray();

        var count = ShowroomCar.Count;
        // Uses the same formula as the placing of the cars below: with the row at Z 0, car 3
        // stands at 30 and is looked at there. Change both together, or the camera will aim beside
        // the cars.
        handler.cameraLookAt_ZAxis = Enumerable.Range(0, count).Select(i => RowOrigin.Z + (i * CarSpacing)).ToArray();
        var paints = new Material[count];
        var world = new SceneObject("Showroom", screen);
        for (var i = 0; i < count; i++)
        {
            paints[i] = ShowroomCar.Build(world, i, RowOrigin + new Vector3(0, 0, i * CarSpacing)).Paint;
        }

        Props.Shape("Floor", world, PrimitiveMesh.Plane, RowOrigin + new Vector3(0, 0, 20), new Vector3(200, 1, 200), Color.FromHex("#9BCB86"), shadows: false);
        handler.mountains = Mountains(world);
        // The town is built inactive and the mountains active, so the mountains are the backdrop
        // until something swaps them.
        handler.City = City(world);
        handler.MountainSkybox = new Material(Color.FromHex("#5FA8F0"), "MountainSky");
        handler.citySkybox = new Material(Color.FromHex("#F2A65A"), "CitySky");

        var cam = new SceneObject("VehicleCamera", screen);
        // Stands 9.5 to the side of the row away from the backdrops, level with the first car. The
        // look-at point has the same Z, so the view runs straight across the row, dropping 1.6
        // over 9.5, or about 10 degrees. Reading index 0 means the row needs at least one car.
        cam.Transform.Position = new Vector3(RowOrigin.X - 9.5f, 2.6f, handler.cameraLookAt_ZAxis[0]);
        cam.Transform.LookAt(new Vector3(RowOrigin.X, 1.0f, handler.cameraLookAt_ZAxis[0]));
        var camera = cam.AddComponent<Camera>();
        camera.Depth = 10;
        camera.FieldOfView = 45;
        handler.vehicleSelection_Cam = cam;

        handler.vehicleRev = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var rev = new SceneObject("EngineSound" + i, screen);
            var source = rev.AddComponent<AudioSource>();
            source.Clip = EngineSounds.Idle(i);
            source.Loop = true;
            source.PlayOnAwake = true;
            source.Volume = 0.5f;
            // Every source loops and plays on awake, so this switch alone keeps the others quiet.
            // Car 0 is left on because the camera and the stats panel also start there.
            source.Enabled = i == 0;
            handler.vehicleRev[i] = rev;
        }

        BuildUi(screen, handler, menu, mainMenu, paints);
        return handler;
    }

    private static void BuildUi(SceneObject screen, VehicleSelection_Handler handler, Menus_Script_Handler menu, SceneObject mainMenu, Material[] paints)
    {
        var canvas = Canvas("VehicleCanvas", 5, screen);
        var count = paints.Length;

        var back = Button("BackButton", canvas, new Vector2(0, 0), new Vector2(32, 28), new Vector2(160, 60), "vehicles.back", Color.FromHex("#5B6B7D"), 26);
        back.OnClick.Bind(handler, nameof(VehicleSelection_Handler.backVehicleSelection));
        // The handler's method is bound by name, but mainMenu is an argument of this method, so a
        // closure brings it back on the same click.
        back.OnClick.AddListener(() => mainMenu.SetActive(true));
        back.SceneObject.AddComponent<EscapeClicks>().button = back;

        var namePlate = Rect("CarName", canvas, new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(440, 70));
        namePlate.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
        Paint(namePlate, new Color(1, 1, 1, 0.88f), 35);
        var nameLabel = namePlate.AddComponent<CarNameLabel>();
        nameLabel.handler = handler;
        nameLabel.label = Label(namePlate, string.Empty, 34, MenuArt.Ink);
        // The names come from SelectedCarLook.Models while the row's length comes from
        // ShowroomCar.Count, so both must keep the cars in the same order.
        nameLabel.names = SelectedCarLook.Models.Select(m => m.Name).ToArray();

        var coinBar = Rect("CoinBar", canvas, new Vector2(1, 0), new Vector2(-32, 28), new Vector2(220, 60));
        coinBar.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0);
        Paint(coinBar, new Color(1, 1, 1, 0.92f), 30);
        var coinIcon = Rect("Coin", coinBar, new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(44, 44));
        Paint(coinIcon, Color.White, 0, MenuArt.Coin(48)).RaycastTarget = false;
        var balance = coinBar.AddComponent<CoinBarLabel>();
        balance.label = LabelAt(coinBar, "0", 30, MenuArt.Ink, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(136, 44), TextAnchor.MiddleRight, "Balance");
        balance.label.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        handler.coinBar = coinBar;

        // The pattern rejects both a null and a destroyed store, and the fixed reward is used
        // then. The amount is read once, while the screen is built, so a later change does not
        // reach the caption.
        var reward = MyStoreHandler.myStoreInstance is { IsDestroyed: false } store ? store.videoReward : Survivors.VideoReward;
        var video = Button("VideoCoins", canvas, new Vector2(1, 0), new Vector2(-32, 100), new Vector2(220, 54), "vehicles.videoCoins", Color.FromHex("#8E5CE6"), 21);
        // The whole screen is still inactive here, so the search has to include inactive objects
        // to find the caption.
        video.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!.Localize("vehicles.videoCoins", reward);
        video.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0);
        video.OnClick.Bind(handler, nameof(VehicleSelection_Handler.watchVideoForCoins));
        handler.videoCoins = video.SceneObject;

        var left = Rect("LeftButton", canvas, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(96, 96));
        Paint(left, Color.White, 0, MenuArt.Arrow(false));
        // Both arrows call one method and differ only in the text they pass, so "Left" and "Right"
        // must stay as the handler expects them.
        left.AddComponent<Button>().OnClick.Bind(handler, nameof(VehicleSelection_Handler.SelectionButtonEvent), "Left");
        handler.leftButton = left;
        var right = Rect("RightButton", canvas, new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(96, 96));
        Paint(right, Color.White, 0, MenuArt.Arrow(true));
        right.AddComponent<Button>().OnClick.Bind(handler, nameof(VehicleSelection_Handler.SelectionButtonEvent), "Right");
        handler.rightButton = right;

        var select = Button("SelectButton", canvas, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(280, 84), "vehicles.select", MenuArt.Go, 36);
        select.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1);
        select.OnClick.Bind(handler, nameof(VehicleSelection_Handler.selectCurrentCar));
        handler.selectButton = select.SceneObject;

        // Has the same place and size as the select button, so only one of the two should be
        // active at a time; this one starts hidden.
        var unlock = Button("UnlockButton", canvas, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(280, 84), "vehicles.unlock", Color.FromHex("#F08A24"), 36);
        unlock.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1);
        unlock.OnClick.Bind(handler, nameof(VehicleSelection_Handler.unlockCar));
        unlock.SceneObject.SetActive(false);
        handler.unlockButton = unlock.SceneObject;
        var cost = unlock.SceneObject.AddComponent<UnlockAffordance>();
        cost.handler = handler;
        cost.face = unlock.TargetGraphic as Image;
        // Looked up by name, the button's own name plus "Edge". Renaming the button without
        // changing this makes Find return null and the build throw.
        cost.edge = unlock.SceneObject.Transform.Find("UnlockButtonEdge")!.SceneObject.GetComponent<Image>();
        // Hung from the canvas, not from the button. Measured from the canvas edge it fills 8 to
        // 44, the button 50 to 134 and the lock panel 150 to 224, so the three never overlap.
        cost.hint = Rect("CoinsHint", canvas, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(620, 36), active: false);
        cost.hint.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1);
        Paint(cost.hint, new Color(1, 1, 1, 0.9f), 18).RaycastTarget = false;
        cost.hintLabel = Label(cost.hint, "vehicles.needCoins", 20, MenuArt.Ink, name: "Text");

        // The lock panel; its first child holds the price.
        var locked = Rect("CarLocked", canvas, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(330, 74), active: false);
        locked.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1);
        Paint(locked, new Color(0.12f, 0.15f, 0.22f, 0.85f), 24);
        // Has to be created before the padlock, caption and coin, since child order follows
        // creation order. It is as large as the panel, so offsets inside it match the panel's.
        var price = Rect("Price", locked, new Vector2(0, 0), Vector2.Zero, new Vector2(330, 74));
        LabelAt(price, "0", 30, MenuArt.Sun, new Vector2(0, 0.5f), new Vector2(176, 0), new Vector2(84, 44), TextAnchor.MiddleRight, "PriceText")
            .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        var lockIcon = Rect("Padlock", locked, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(50, 50));
        Paint(lockIcon, Color.White, 0, MenuArt.Padlock(64)).RaycastTarget = false;
        LabelAt(locked, "vehicles.locked", 26, Color.White, new Vector2(0, 0.5f), new Vector2(84, 0), new Vector2(100, 44), TextAnchor.MiddleLeft, "LockedText")
            .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        var priceCoin = Rect("Coin", locked, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(38, 38));
        Paint(priceCoin, Color.White, 0, MenuArt.Coin(48)).RaycastTarget = false;
        handler.carLocked = locked;

        handler.vehicleStats = new SceneObject[count];
        handler.colorPicker = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            // The stats panels of all cars lie on one spot, as do the pickers, so at most one of
            // each should be active. Stats start with car 0 shown, pickers all hidden.
            handler.vehicleStats[i] = Stats(canvas, i);
            handler.colorPicker[i] = Picker(canvas, i, paints[i]);
        }

        // Created after the other canvas children, so that the dimmed layer lies over them.
        var poor = Dim("InsufficientCoins", canvas, active: false);
        var card = Card("InsufficientCard", poor, new Vector2(560, 300));
        LabelAt(card, "vehicles.poor.title", 36, MenuArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(500, 50), name: "Title");
        LabelAt(card, "vehicles.poor.text", 24, Color.FromHex("#44505E"), new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(480, 70), name: "Text");
        var get = Button("GetCoins", card, new Vector2(0.5f, 1), new Vector2(-120, -36), new Vector2(210, 64), "vehicles.poor.get", Color.FromHex("#8E5CE6"), 26);
        get.OnClick.Bind(handler, nameof(VehicleSelection_Handler.openStore));
        get.OnClick.Bind(handler, nameof(VehicleSelection_Handler.watchVideoForCoins));
        var okButton = Button("NotNow", card, new Vector2(0.5f, 1), new Vector2(120, -36), new Vector2(210, 64), "vehicles.poor.ok", MenuArt.Go, 26);
        okButton.OnClick.Bind(handler, nameof(VehicleSelection_Handler.notOpenStore));
        // The back key closes this card first, as its OK does, not the vehicle screen under it.
        poor.AddComponent<EscapeClicks>().button = okButton;
        handler.insufficientCoins = poor;
        _ = menu;
    }

    private static SceneObject Stats(SceneObject canvas, int car)
    {
        var panel = Rect("Stats" + car, canvas, new Vector2(0, 1), new Vector2(40, -40), new Vector2(300, 150), active: car == 0);
        panel.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 1);
        Paint(panel, new Color(1, 1, 1, 0.9f), 22);
        // The bars are worked out from the car's index alone. Speed repeats every four cars: 0.45
        // for car 0, 0.81 for car 3, 0.45 again for car 4. Comfort falls by 0.1 a car, and only
        // car 4 gets a full seats bar.
        var values = new[] { ("Speed", "vehicles.stat.speed", 0.45f + (0.12f * (car % 4))), ("Comfort", "vehicles.stat.comfort", 0.9f - (0.1f * car)), ("Seats", "vehicles.stat.seats", car == 4 ? 1f : 0.6f) };
        for (var r = 0; r < values.Length; r++)
        {
            var (name, caption, v) = values[r];
            // Rows start at 16, 58 and 100, and the last ends at 132 of the panel's 150, so a
            // fourth row needs a taller panel.
            LabelAt(panel, caption, 22, MenuArt.Ink, new Vector2(0, 0), new Vector2(20, 16 + (r * 42)), new Vector2(100, 32), TextAnchor.MiddleLeft, name);
            var track = Rect(name + "Track", panel, new Vector2(0, 0), new Vector2(124, 26 + (r * 42)), new Vector2(156, 14));
            Paint(track, Color.FromHex("#DCE3EA"), 7);
            // The clamp keeps the fill inside its 156-wide track and never narrower than 15.6,
            // just over its own height. A value of 0.45 gives 70.2.
            var fill = Rect("Fill", track, new Vector2(0, 0), Vector2.Zero, new Vector2(156 * Math.Clamp(v, 0.1f, 1f), 14));
            Paint(fill, MenuArt.Go, 7);
        }

        return panel;
    }

    private static SceneObject Picker(SceneObject canvas, int car, Material paint)
    {
        // Beside the car, right of its turntable, so the whole car (wheels too) stays in view while painting.
        var panel = Rect("ColorPicker" + car, canvas, new Vector2(1, 0.5f), new Vector2(-32, 40), new Vector2(300, 250), active: false);
        Paint(panel, new Color(1, 1, 1, 0.94f), 26);
        LabelAt(panel, "vehicles.pickColour", 21, MenuArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(270, 60), name: "Title");
        var picker = panel.AddComponent<CarPaintPicker>();
        picker.carIndex = car;
        picker.paint = paint;
        picker.swatches = Swatches;
        var ticks = new SceneObject?[Swatches.Length];
        for (var i = 0; i < Swatches.Length; i++)
        {
            // Three to a row: swatch 4 is column 1, row 1, at 122, 166. Six swatches end at 222 of
            // the panel's 250; a seventh would start at 242 and run out of it.
            var s = Rect("Swatch" + i, panel, new Vector2(0, 0), new Vector2(42 + (i % 3 * 80), 90 + (i / 3 * 76)), new Vector2(56, 56));
            Paint(s, Color.FromHex("#9AA6B2"), 28);
            var inner = Filled("Paint", s, 4);
            // Inset by 4, so the grey behind shows as a ring. It ignores raycasts so that clicks
            // land on the swatch, which holds the button.
            Paint(inner, Swatches[i], 24).RaycastTarget = false;
            // The index is passed as a value. A closure over the loop variable would see its final
            // value, the swatch count, for every button.
            s.AddComponent<Button>().OnClick.Bind(picker, nameof(CarPaintPicker.pickColor), i);

            // The chosen swatch's tick, on a dark badge so it shows on the white swatch too.
            var badge = Rect("Chosen", s, new Vector2(1, 0), new Vector2(6, -6), new Vector2(24, 24), active: false);
            Paint(badge, MenuArt.Ink, 12).RaycastTarget = false;
            var tick = Rect("Tick", badge, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16, 16));
            Paint(tick, Color.White, 0, MenuArt.Tick()).RaycastTarget = false;
            // Keeps the badge, the tick's parent, so switching this one object shows or hides
            // both.
            ticks[i] = badge;
        }

        picker.ticks = ticks;

        return panel;
    }

    private static SceneObject Mountains(SceneObject world)
    {
        var root = new SceneObject("Mountains", world);
        for (var i = 0; i < 9; i++)
        {
            var z = RowOrigin.Z - 20 + (i * 10);
            // Varies the height by index, not at random, so the range looks the same each time:
            // 16, 23, 19, 26 and so on, within 16 to 26.
            var h = 16 + ((i * 7) % 11);
            Props.Shape("Peak", root, PrimitiveMesh.Cone, RowOrigin + new Vector3(42 + ((i % 3) * 8), h / 2f, z), new Vector3(24, h, 24), Color.FromHex(i % 2 == 0 ? "#7C9A8A" : "#6E8B7D"), shadows: false);
            // The cap's tip is 0.1 above the peak's, and its base is wider than the rock there,
            // 8.6 against about 7.7 on the lowest peak, so the rock does not show through.
            Props.Shape("Snow", root, PrimitiveMesh.Cone, RowOrigin + new Vector3(42 + ((i % 3) * 8), h - 2.5f, z), new Vector3(8.6f, 5.2f, 8.6f), Color.FromHex("#F4F8FB"), shadows: false);
        }

        for (var i = 0; i < 10; i++)
        {
            // X runs from 12 to 20, between the cars and the peaks, whose near edge is at 30.
            Props.Tree("Pine", root, RowOrigin + new Vector3(12 + ((i * 5) % 9), 0, -10 + (i * 6.5f)), 1.1f);
        }

        return root;
    }

    private static SceneObject City(SceneObject world)
    {
        var root = new SceneObject("City", world, active: false);
        var colours = new[] { "#FFF6E6", "#FF8A70", "#7CC4F4", "#8EDDB8", "#FFC93C", "#C7A2F0" };
        for (var i = 0; i < 14; i++)
        {
            var h = 6 + ((i * 5) % 13);
            var z = RowOrigin.Z - 20 + (i * 6);
            var b = Props.Shape("Block", root, PrimitiveMesh.Cube, RowOrigin + new Vector3(24 + ((i % 2) * 6), h / 2f, z), new Vector3(5, h, 5), Color.FromHex(colours[i % colours.Length]), shadows: false);
            // Stops short of the roof: a block 6 high gets rows at 1 and 3, one 18 high gets
            // eight.
            for (var f = 1; f < h - 1; f += 2)
            {
                // The block's near wall is at 21.5, so a pane 0.1 thick centred on 21.45 sits just
                // outside it, facing the camera. It hangs from the block's parent because the
                // block's own stretched scale would distort a child.
                Props.Shape("Window", b.Parent!, PrimitiveMesh.Cube, RowOrigin + new Vector3(21.45f + ((i % 2) * 6), f + 0.5f, z), new Vector3(0.1f, 0.8f, 3.2f), Color.FromHex("#CFEFFF"), shadows: false);
            }
        }

        // Its top is 0.04 above the floor, so the two surfaces do not coincide. It spans X 6 to
        // 14, which leaves the lamps at 15 beside it.
        Props.Shape("Street", root, PrimitiveMesh.Cube, RowOrigin + new Vector3(10, 0.02f, 20), new Vector3(8, 0.04f, 120), Color.FromHex("#7D8A99"), shadows: false);
        for (var i = 0; i < 12; i++)
        {
            Props.Shape("Lamp", root, PrimitiveMesh.Cylinder, RowOrigin + new Vector3(15, 1.8f, -18 + (i * 8)), new Vector3(0.15f, 3.6f, 0.15f), Color.FromHex("#5B6B7D"));
            Props.Shape("Bulb", root, PrimitiveMesh.Sphere, RowOrigin + new Vector3(15, 3.7f, -18 + (i * 8)), new Vector3(0.45f, 0.45f, 0.45f), Color.FromHex("#FFF3C4"));
        }

        _ = CultureInfo.InvariantCulture;
        return root;
    }
}
