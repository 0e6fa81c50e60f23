/*
 * Build creates a small scene entirely in code: it sets the render settings, places the camera and
 * sun, then calls one builder each for the street, houses, trees, car, extras and interface card.
 * The builders share no state, but some positions have to agree by number, such as the car's route
 * with the roads and the smoke with a chimney. World pieces go through Shape and card pieces
 * through UiObject and Label, which create, place and return an object for further set-up. After
 * that, movement and responses come from components such as DemoCar and from the button and slider
 * listeners.
 */
using Hearthside.Game.Scenes.Kit;
namespace Hearthside.Game.Scenes;

/// <summary>
/// The stand-in first scene until the splash and menu exist: a small toy street of primitives under
/// the sun, a car driving round the block, and a card with a title, Chinese text, a button and a slider.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";

    /// <summary>The card's colour and its rectangle in reference units (the smoke test looks for it).</summary>
    public static readonly Color CardColor = Color.FromHex("#FFF8EC");

    /// <summary>
    /// BuildPanel places the card from this, but the rows inside use fixed numbers: they are 374
    /// wide and start at 28, which leaves 28 on the right of a 430 card. A new size needs those
    /// rows adjusted too.
    /// </summary>
    public static readonly UiRect CardRect = new(32, 32, 430, 330);

    /// <summary>The sky's colour at the top of the window and at the horizon (the smoke test looks for them too).</summary>
    public static readonly Color SkyTop = Color.FromHex("#5DA7F0");

    public static readonly Color SkyHorizon = Color.FromHex("#DCEEFF");

    private static readonly Color Lawn = Color.FromHex("#7DC05E");
    private static readonly Color Road = Color.FromHex("#6E7D93");
    private static readonly Color Marking = Color.FromHex("#F4F6F8");
    private static readonly Color Ink = Color.FromHex("#3B3350");

    public static void Build(GameRuntime runtime)
    {
        // GameScenes passes Build to a SceneDefinition, which sets this signature; nothing below
        // needs the runtime.
        _ = runtime;
        // Render settings are static, so values from another scene could carry over. The reset has
        // to come before the assignments below, or it would undo them.
        RenderSettings.Reset();
        RenderSettings.Ambient = new Color(0.46f, 0.52f, 0.64f);
        RenderSettings.SkyTop = SkyTop;
        RenderSettings.SkyHorizon = SkyHorizon;
        // The same colour as SkyHorizon, written out again, so that distant ground fades into the
        // sky; change the two together. The ground reaches more than 300 units from the camera in
        // each direction, well past FogEnd, so its edge is lost in the fog.
        RenderSettings.FogColor = Color.FromHex("#DCEEFF");
        RenderSettings.FogStart = 45f;
        RenderSettings.FogEnd = 150f;

        var cam = new SceneObject("Main Camera");
        cam.Transform.Position = new Vector3(-3f, 8.5f, -19f);
        cam.Transform.LookAt(new Vector3(2f, 1.8f, 9f));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        cam.AddComponent<AudioListener>();

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(52f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 1f;

        BuildStreet();
        BuildHouses();
        BuildTrees();
        BuildCar();
        BuildExtras();
        BuildPanel();
    }

    private static void BuildStreet()
    {
        var street = new SceneObject("Street");
        // Shape adds no collider, so the ground gets its own here; roads, houses and trees have
        // none.
        var ground = Shape("Ground", street, PrimitiveMesh.Plane, new Vector3(0, 0, 10), new Vector3(700, 1, 700), Lawn);
        var groundBox = ground.AddComponent<BoxCollider>();
        groundBox.Size = new Vector3(1f, 0.02f, 1f);

        // A rectangle of road round the block of houses.
        Shape("Road South", street, PrimitiveMesh.Cube, new Vector3(0, 0.02f, 2f), new Vector3(46, 0.04f, 5.5f), Road);
        Shape("Road North", street, PrimitiveMesh.Cube, new Vector3(0, 0.02f, 24f), new Vector3(46, 0.04f, 5.5f), Road);
        // The side roads run from z 2 to 24 and so overlap the ends of the south and north roads.
        // Their centres are 0.001 higher to keep the overlapping top faces from lying in one
        // plane, which would flicker. Their outer edges, at x 23 either way, line up with the ends
        // of the 46-long roads.
        Shape("Road West", street, PrimitiveMesh.Cube, new Vector3(-20.25f, 0.021f, 13f), new Vector3(5.5f, 0.04f, 22f), Road);
        Shape("Road East", street, PrimitiveMesh.Cube, new Vector3(20.25f, 0.021f, 13f), new Vector3(5.5f, 0.04f, 22f), Road);
        // Nine dashes on each long road, from x -16 to 16. A dash is 0.02 thick and centred at
        // 0.05, so it rests on the road's top at 0.04 and shows above it.
        for (var x = -16f; x <= 16f; x += 4f)
        {
            Shape("Marking", street, PrimitiveMesh.Cube, new Vector3(x, 0.05f, 2f), new Vector3(1.8f, 0.02f, 0.22f), Marking);
            Shape("Marking", street, PrimitiveMesh.Cube, new Vector3(x, 0.05f, 24f), new Vector3(1.8f, 0.02f, 0.22f), Marking);
        }

        // Four dashes on each side road, at z 7, 11, 15 and 19, which keeps them clear of the
        // corners where the roads cross.
        for (var z = 7f; z <= 19f; z += 4f)
        {
            Shape("Marking", street, PrimitiveMesh.Cube, new Vector3(-20.25f, 0.05f, z), new Vector3(0.22f, 0.02f, 1.8f), Marking);
            Shape("Marking", street, PrimitiveMesh.Cube, new Vector3(20.25f, 0.05f, z), new Vector3(0.22f, 0.02f, 1.8f), Marking);
        }

        // Pavement strip in front of the houses.
        Shape("Pavement", street, PrimitiveMesh.Cube, new Vector3(0, 0.06f, 5.6f), new Vector3(35f, 0.12f, 1.6f), Color.FromHex("#E7E1D6"));
    }

    private static void BuildHouses()
    {
        var walls = new[] { "#FFF1D6", "#FF9F8A", "#9FD3F5", "#A8E6C8" };
        var roofs = new[] { "#D9664A", "#8C5A7A", "#E0894F", "#5F7FBF" };
        // Both colour arrays are read with the same index, so each needs an entry for every house.
        // The centres fall at x -13.5, -4.5, 4.5 and 13.5, evenly about zero.
        for (var i = 0; i < 4; i++)
        {
            var x = -13.5f + (i * 9f);
            BuildHouse($"House {i + 1}", new Vector3(x, 0, 11f), Color.FromHex(walls[i]), Color.FromHex(roofs[i]), i);
        }
    }

    /// <summary>
    /// Every part is a child of the house, so its position is relative to a point on the ground in
    /// the middle of the walls. The front faces negative Z, towards the south road and the camera.
    /// An odd variant makes the house 0.8 taller and swaps the sides of the door and the lower
    /// window.
    /// </summary>
    private static void BuildHouse(string name, Vector3 at, Color wall, Color roof, int variant)
    {
        var house = new SceneObject(name);
        house.Transform.Position = at;
        var w = 5.5f;
        var h = 3.4f + (variant % 2 * 0.8f);
        var d = 5f;
        Shape("Walls", house, PrimitiveMesh.Cube, new Vector3(0, h / 2, 0), new Vector3(w, h, d), wall);
        Shape("Base", house, PrimitiveMesh.Cube, new Vector3(0, 0.15f, 0), new Vector3(w + 0.3f, 0.3f, d + 0.3f), Color.FromHex("#CFC6B8"));

        // Two slabs leaning together make a pitched roof with its ridge along X.
        var slope = 34f;
        // Half the depth plus a 0.35 overhang is the flat run of one roof side. Dividing by the
        // cosine gives the sloping length and multiplying by the tangent gives the height gained:
        // a run of 2.85 at 34 degrees gives about 3.44 and 1.92.
        var half = (d / 2) + 0.35f;
        var slab = half / MathF.Cos(slope * MathUtil.Deg2Rad);
        var rise = MathF.Tan(slope * MathUtil.Deg2Rad) * half;
        // Each slab is centred halfway along its slope, at half the rise and half the run, and
        // tilted about X; the two tilts need opposite signs to meet at the top. The slabs are cut
        // to 0.9 of the full slope length, and the ridge piece covers the gap left between them.
        var front = Shape("Roof Front", house, PrimitiveMesh.Cube, new Vector3(0, h + (rise / 2), -half / 2), new Vector3(w + 0.6f, 0.25f, slab * 0.9f), roof);
        front.Transform.LocalRotation = MathUtil.Euler(-slope, 0, 0);
        var back = Shape("Roof Back", house, PrimitiveMesh.Cube, new Vector3(0, h + (rise / 2), half / 2), new Vector3(w + 0.6f, 0.25f, slab * 0.9f), roof);
        back.Transform.LocalRotation = MathUtil.Euler(slope, 0, 0);
        // A plain box fills part of the open triangle under the roof. At its front and back edges,
        // 1 unit from the middle, the roof line is still at about 0.65 of the rise, so a box only
        // half the rise tall stays hidden below the slabs.
        Shape("Gable", house, PrimitiveMesh.Cube, new Vector3(0, h + (rise * 0.25f), 0), new Vector3(w - 0.05f, rise * 0.5f, d * 0.4f), wall);
        Shape("Ridge", house, PrimitiveMesh.Cube, new Vector3(0, h + rise + 0.02f, 0), new Vector3(w + 0.7f, 0.24f, 0.55f), roof * 0.85f);
        Shape("Chimney", house, PrimitiveMesh.Cube, new Vector3(w * 0.3f, h + rise, d * 0.15f), new Vector3(0.6f, 1.4f, 0.6f), Color.FromHex("#B9ADA0"));

        // Just in front of the wall: the 0.12-thick door centred here sinks 0.02 into the wall and
        // stands out 0.10, so no face coincides with the wall's.
        var faceZ = -(d / 2) - 0.04f;
        Shape("Door", house, PrimitiveMesh.Cube, new Vector3(variant % 2 == 0 ? -1.2f : 1.2f, 0.95f, faceZ), new Vector3(1.1f, 1.9f, 0.12f), Color.FromHex("#7A4E3A"));
        Shape("Door Knob", house, PrimitiveMesh.Sphere, new Vector3(variant % 2 == 0 ? -0.85f : 1.55f, 0.95f, faceZ - 0.08f), new Vector3(0.14f, 0.14f, 0.14f), Color.FromHex("#F2C94C"));
        // One material serves all three windows of a house, so a change to it shows in each of
        // them.
        var glass = new Material(Color.FromHex("#CDEBFF")) { Emission = new Color(0.12f, 0.14f, 0.16f) };
        var frame = Color.White;
        var windowX = variant % 2 == 0 ? 1.2f : -1.2f;
        Window(house, new Vector3(windowX, 1.45f, faceZ), glass, frame);
        // The upper windows hang from the top of the wall. With h at 3.4 their frames start at
        // 2.0, just above the lower frame's top at 1.95; walls lower than 3.35 would make them
        // overlap.
        Window(house, new Vector3(-1.2f, h - 0.9f, faceZ), glass, frame);
        Window(house, new Vector3(1.2f, h - 0.9f, faceZ), glass, frame);
    }

    private static void Window(SceneObject house, Vector3 at, Material glass, Color frame)
    {
        Shape("Window Frame", house, PrimitiveMesh.Cube, at, new Vector3(1.15f, 1.0f, 0.1f), frame);
        // The pane is smaller than the frame but reaches 0.02 further forward, so the frame shows
        // as a border round it.
        var pane = Shape("Window", house, PrimitiveMesh.Cube, at + new Vector3(0, 0, -0.04f), new Vector3(0.9f, 0.75f, 0.06f), Color.White);
        // Shape makes a plain coloured material, so the glowing glass replaces it afterwards.
        // Shape always adds a MeshRenderer, which is why the lookup can't be null here.
        pane.GetComponent<MeshRenderer>()!.Material = glass;
    }

    private static void BuildTrees()
    {
        // The first two trees stand outside the side roads, whose outer edges are at x 23 either
        // way, the third behind the houses and the last on the camera's side of the south road.
        var spots = new[] { new Vector3(-25f, 0, 9f), new Vector3(25.5f, 0, 8f), new Vector3(-9f, 0, 18f), new Vector3(12f, 0, -6f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var tree = new SceneObject($"Tree {i + 1}");
            tree.Transform.Position = spots[i];
            Shape("Trunk", tree, PrimitiveMesh.Cylinder, new Vector3(0, 0.9f, 0), new Vector3(0.45f, 1.8f, 0.45f), Color.FromHex("#8A5A3C"));
            Shape("Crown", tree, PrimitiveMesh.Sphere, new Vector3(0, 2.7f, 0), new Vector3(2.6f, 2.4f, 2.6f), Color.FromHex("#4FA85B"));
            Shape("Crown Top", tree, PrimitiveMesh.Sphere, new Vector3(0.3f, 3.7f, 0.2f), new Vector3(1.6f, 1.5f, 1.6f), Color.FromHex("#62BC68"));
        }
    }

    private static void BuildCar()
    {
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(-12f, 0f, 1f);
        // The car is modelled with its front along positive Z. The quarter turn points it along
        // positive X, straight at the first route point, so it sets off without swerving.
        car.Transform.Rotation = MathUtil.Euler(0, 90f, 0);
        var shadow = car.AddComponent<BlobShadow>();
        shadow.Radius = 2.1f;
        shadow.Opacity = 0.55f;

        var paint = Color.FromHex("#F25C54");
        // Every part of the car passes isStatic false, because DemoCar moves the parent object
        // each frame.
        Shape("Body", car, PrimitiveMesh.Cube, new Vector3(0, 0.75f, 0), new Vector3(1.9f, 0.6f, 3.3f), paint, isStatic: false);
        var nose = Shape("Bumper Front", car, PrimitiveMesh.Capsule, new Vector3(0, 0.7f, 1.62f), new Vector3(0.55f, 1.9f, 0.55f), paint, isStatic: false);
        nose.Transform.LocalRotation = MathUtil.Euler(0, 0, 90f);
        var tail = Shape("Bumper Back", car, PrimitiveMesh.Capsule, new Vector3(0, 0.7f, -1.62f), new Vector3(0.55f, 1.9f, 0.55f), paint, isStatic: false);
        tail.Transform.LocalRotation = MathUtil.Euler(0, 0, 90f);
        Shape("Cabin", car, PrimitiveMesh.Cube, new Vector3(0, 1.32f, -0.2f), new Vector3(1.6f, 0.6f, 1.8f), Color.FromHex("#FFE3DD"), isStatic: false);
        // The glass is 0.04 wider than the cabin but shorter and lower, so it shows only as a band
        // on the two sides.
        Shape("Cabin Glass", car, PrimitiveMesh.Cube, new Vector3(0, 1.34f, -0.2f), new Vector3(1.64f, 0.42f, 1.5f), Color.FromHex("#7FB7E6"), isStatic: false);
        Shape("Roof", car, PrimitiveMesh.Cube, new Vector3(0, 1.66f, -0.2f), new Vector3(1.5f, 0.1f, 1.7f), paint, isStatic: false);
        var lamp = new Material(Color.FromHex("#FFF3B0")) { Emission = new Color(0.6f, 0.55f, 0.3f) };
        foreach (var side in new[] { -0.6f, 0.6f })
        {
            var l = Shape("Headlight", car, PrimitiveMesh.Sphere, new Vector3(side, 0.8f, 1.68f), new Vector3(0.32f, 0.22f, 0.2f), Color.White, isStatic: false);
            l.GetComponent<MeshRenderer>()!.Material = lamp;
        }

        var driver = car.AddComponent<DemoCar>();
        // The nested selection yields four wheel places: x -0.98 and 0.98, each with z 1.05 and
        // -1.05.
        foreach (var (x, z) in new[] { (-1f, 0f), (1f, 0f) }.SelectMany(s => new[] { (s.Item1 * 0.98f, 1.05f), (s.Item1 * 0.98f, -1.05f) }))
        {
            // DemoCar spins the hub about its X axis, which is the axle. The quarter turn that
            // lays the cylinder on its side belongs to the tyre below it; on the hub itself, it
            // would turn that axis away from the axle.
            var hub = new SceneObject("Wheel", car);
            hub.Transform.LocalPosition = new Vector3(x, 0.36f, z);
            var tyre = Shape("Tyre", hub, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.72f, 0.32f, 0.72f), Color.FromHex("#2E2E36"), isStatic: false);
            tyre.Transform.LocalRotation = MathUtil.Euler(0, 0, 90f);
            // The cap goes on the outer side, at positive X for right wheels and negative X for
            // left ones. It is a long bar, so the rolling can be seen, which a plain round tyre
            // would not show.
            var cap = Shape("Hubcap", hub, PrimitiveMesh.Cube, new Vector3(x > 0 ? 0.17f : -0.17f, 0, 0), new Vector3(0.04f, 0.42f, 0.16f), Color.FromHex("#C9CED6"), isStatic: false);
            _ = cap;
            driver.Wheels.Add(hub.Transform);
        }

        // The points lie on the four roads in driving order, and DemoCar returns to the first
        // after the last. It moves on 2.5 units before each point, so it rounds the corners. If
        // the roads move, these have to move with them.
        driver.Route.AddRange(new[] { new Vector3(17f, 0, 1f), new Vector3(19.5f, 0, 22f), new Vector3(-19.5f, 0, 24.5f), new Vector3(-19.5f, 0, 3f) });
    }

    private static void BuildExtras()
    {
        // A glowing translucent marker where a task would be, as the game's task places look.
        var marker = Shape("Task Marker", null, PrimitiveMesh.Cylinder, new Vector3(-4.5f, 0.6f, 6.4f), new Vector3(2.2f, 1.2f, 2.2f), Color.White, isStatic: false);
        marker.GetComponent<MeshRenderer>()!.Material = new Material(new Color(1f, 0.86f, 0.2f, 0.45f)) { Emission = new Color(0.35f, 0.3f, 0.05f) };

        var smoke = new SceneObject("Chimney Smoke");
        // This repeats the chimney sums for the third house: its x of 4.5 plus 0.3 of the 5.5
        // width, and z 11 plus 0.75. That chimney's top is at about 6.02, so the smoke starts just
        // above it. Changes to the house's place, size or roof slope need a matching change here.
        smoke.Transform.Position = new Vector3(4.5f + (5.5f * 0.3f), 6.1f, 11.75f);
        smoke.Transform.Rotation = MathUtil.Euler(-90f, 0, 0);
        new EmitterPreset
        {
            Rate = 14f,
            Speed = 1.2f,
            Gravity = -0.4f,
            ConeAngle = 12f,
            Size = 0.8f,
            Lifetime = 2.4f,
        }.Fading(new Color(0.93f, 0.93f, 0.95f, 0.8f)).AddTo(smoke);

        // A striped sign by the road, drawn from a texture made here.
        var stripes = new Texture2D(32, 32, name: "sign stripes");
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                // Whole-number division groups the diagonals in fours, so the bands are 4 pixels
                // wide: x 1, y 2 gives 0 and yellow, x 3, y 2 gives 1 and dark. The pattern
                // repeats every 8 pixels, which divides 32, so opposite edges match.
                stripes.SetPixel(x, y, ((x + y) / 4) % 2 == 0 ? Color.FromHex("#F2C94C") : Color.FromHex("#3B3350"));
            }
        }

        var post = Shape("Sign Post", null, PrimitiveMesh.Cylinder, new Vector3(17.5f, 0.8f, 5.6f), new Vector3(0.15f, 1.6f, 0.15f), Color.FromHex("#9AA3AE"));
        _ = post;
        var sign = Shape("Sign", null, PrimitiveMesh.Cube, new Vector3(17.5f, 1.9f, 5.6f), new Vector3(1.4f, 0.7f, 0.08f), Color.White, isStatic: false);
        sign.GetComponent<MeshRenderer>()!.Material = new Material(Color.White) { MainTexture = stripes };
    }

    private static void BuildPanel()
    {
        var canvasObj = new SceneObject("Demo Canvas");
        canvasObj.AddComponent<Canvas>();
        canvasObj.AddComponent<RectTransform>().Fill();
        var audio = canvasObj.AddComponent<AudioSource>();
        var click = ToneClip.Blip("click", 1046f, 0.09f, 0.45f);

        var card = UiObject("Card", canvasObj, new Vector2(0, 0), CardRect.Min, CardRect.Size);
        var cardImage = card.AddComponent<Image>();
        cardImage.Color = CardColor;
        cardImage.CornerRadius = 20f;

        var title = Label("Title", card, new Vector2(0, 0), new Vector2(28, 22), new Vector2(374, 56), "menu.title", 46f, Ink);
        title.Alignment = TextAnchor.MiddleLeft;
        var sub = Label("Subtitle", card, new Vector2(0, 0), new Vector2(28, 80), new Vector2(374, 40), Hearthside.Game.Core.Gameplay_Script_Handler.PetShopObjective, 30f, Color.FromHex("#D9664A"));
        sub.Alignment = TextAnchor.MiddleLeft;
        var blurb = Label("Blurb", card, new Vector2(0, 0), new Vector2(28, 124), new Vector2(374, 48), "demo.blurb", 19f, Color.FromHex("#6B6478"));
        blurb.Alignment = TextAnchor.UpperLeft;

        var buttonObj = UiObject("Button", card, new Vector2(0, 0), new Vector2(28, 182), new Vector2(374, 58));
        var buttonImage = buttonObj.AddComponent<Image>();
        buttonImage.Color = Color.FromHex("#3FA66B");
        buttonImage.CornerRadius = 14f;
        var button = buttonObj.AddComponent<Button>();
        var buttonLabel = Label("Label", buttonObj, new Vector2(0, 0), Vector2.Zero, Vector2.Zero, "demo.click", 26f, Color.White);
        // The label is created with no size and then stretched over the button.
        buttonLabel.RectTransform.Fill();
        // The listener captures this local, so the count lasts as long as the button and starts at
        // zero with each Build.
        var clicks = 0;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            // One click has its own wording because the counted text takes a number: the second
            // click shows it with 2.
            buttonLabel.Content = clicks == 1 ? TextCatalog.Get("demo.clickedOnce") : TextCatalog.Format("demo.clicked", clicks);
            audio.PlayOneShot(click);
        });

        var volume = Label("Volume Label", card, new Vector2(0, 0), new Vector2(28, 252), new Vector2(374, 30), TextCatalog.Format("demo.volume", 80), 20f, Ink);
        volume.Alignment = TextAnchor.MiddleLeft;
        var sliderObj = UiObject("Slider", card, new Vector2(0, 0), new Vector2(38, 292), new Vector2(354, 14));
        var track = sliderObj.AddComponent<Image>();
        track.Color = Color.FromHex("#E4DCCF");
        track.CornerRadius = 7f;
        var fillObj = UiObject("Fill", sliderObj, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fillObj.GetComponent<RectTransform>()!.Fill();
        var fill = fillObj.AddComponent<Image>();
        fill.Color = Color.FromHex("#F2A541");
        fill.CornerRadius = 7f;
        // The fill lies over the track, so it has to let the pointer through to the object that
        // carries the Slider.
        fill.RaycastTarget = false;
        var handleObj = UiObject("Handle", sliderObj, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 30));
        var handleRect = handleObj.GetComponent<RectTransform>()!;
        handleRect.Pivot = new Vector2(0.5f, 0.5f);
        var handle = handleObj.AddComponent<Image>();
        handle.Color = Color.FromHex("#FFFFFF");
        handle.CornerRadius = 15f;
        var slider = sliderObj.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = handleRect;
        slider.TargetGraphic = handle;
        slider.HighlightedTint = new Color(0.92f, 0.92f, 0.92f);
        slider.OnValueChanged.AddListener(v =>
        {
            // The slider's fraction becomes a whole percentage, so 0.456 shows as 46. Exact halves
            // go to the even number: 0.125 shows as 12.
            volume.Content = TextCatalog.Format("demo.volume", MathF.Round(v * 100));
            AudioListener.Volume = v;
        });
        // Set last, once the fill, handle and listener are attached, so that they can follow the
        // change. It matches the 80 written into the volume label above.
        slider.Value = 0.8f;
    }

    /// <summary>
    /// Creates one coloured primitive with a material of its own. Without a parent, localPos is a
    /// position in the world. Pieces count as static unless told otherwise, so anything that will
    /// move has to pass false.
    /// </summary>
    private static SceneObject Shape(string name, SceneObject? parent, PrimitiveMesh mesh, Vector3 localPos, Vector3 scale, Color color, bool isStatic = true)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPos;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color, name);
        r.IsStatic = isStatic;
        return o;
    }

    /// <summary>
    /// The RectTransform is added here, so callers can fetch it from the result without a null
    /// check.
    /// </summary>
    private static SceneObject UiObject(string name, SceneObject parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Place(anchor, pos, size);
        return o;
    }

    /// <summary>
    /// The content may be a text key such as "menu.title" or finished text, as the volume label
    /// passes.
    /// </summary>
    private static Text Label(string name, SceneObject parent, Vector2 anchor, Vector2 pos, Vector2 size, string content, float fontSize, Color color)
    {
        var o = UiObject(name, parent, anchor, pos, size);
        var t = o.AddComponent<Text>();
        t.LocalizeOrShow(content);
        t.FontSize = fontSize;
        t.Color = color;
        return t;
    }
}
