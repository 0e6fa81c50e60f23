using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>Pieces the levels share: spawn points, task zones, end zones, speech boxes and the level's own screen panels.</summary>
public static class LevelKit
{
    /// <summary>Where the level's info cards sit: top left, under the objective panel at its tallest.</summary>
    public static readonly Vector2 CardSpot = new(20, 160);

    public const float CardWidth = 300f;

    /// <summary>Tallest card that still ends above the joystick's hint.</summary>
    public const float MaxCardHeight = 252f;

    /// <summary>The level's root "LevelN" (inactive) with its two spawn points from the definition: child 0 the vehicle, child 1 the character; then its opening shot, if it has one.</summary>
    public static SceneObject Root(LevelContext ctx, LevelDefinition level)
    {
        // A copy registered under another number builds through the original's code: its own number and spawns win.
        level = ctx.Level ?? level;
        var root = new SceneObject("Level" + level.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), ctx.LevelsParent, active: false);
        Shapes.Empty(root, "VehicleSpawn", level.VehicleSpawn.Position, level.VehicleSpawn.Yaw);
        Shapes.Empty(root, "CharacterSpawn", level.CharacterSpawn.Position, level.CharacterSpawn.Yaw);
        if (level.OpeningShot is { } framing)
        {
            Levels.OpeningShot.Add(root, ctx.Controller, framing);
        }

        return root;
    }

    /// <summary>An empty trigger zone (ignore-raycast layer) with a glowing ring under it.</summary>
    public static SceneObject Zone(SceneObject parent, string name, Vector3 at, float width = 1.6f, float depth = 1.6f, bool ring = true, bool active = true)
    {
        var o = Shapes.Empty(parent, name, at, active: active);
        Shapes.Zone(o, new Vector3(width, 2f, depth));
        if (ring)
        {
            MarkerPrefabs.Ring(o, MathF.Min(width, depth));
        }

        return o;
    }

    /// <summary>
    /// A thing to find by looking around: a small zone at <paramref name="at"/> holding the thing (built by
    /// <paramref name="thing"/> inside it, with its glint); walking onto it hides the thing and shows <paramref name="next"/>.
    /// </summary>
    public static SceneObject GlintFindZone(SceneObject parent, string name, Vector3 at, Func<SceneObject, SceneObject> thing, SceneObject next, string lookText, bool active = true)
    {
        var zone = Zone(parent, name, at, 1.2f, 1.2f, ring: false, active: active);
        zone.AddComponent<BeatMark>();
        var find = zone.AddComponent<GlintFind>();
        find.thing = thing(zone);
        find.itemToShow = next;
        find.lookText = lookText;
        return zone;
    }

    /// <summary>
    /// The end zone: a tall trigger over a glowing 2 m disc (its own renderer), confetti at child 0. Its own transform is
    /// unscaled, so props and arrows can be put inside it (local positions relative to <paramref name="at"/>).
    /// </summary>
    public static LevelCompletehandler EndZone(SceneObject parent, string name, Vector3 at, SceneObject? arrow, bool active = false, float size = 2f)
    {
        var end = Shapes.Empty(parent, name, at, active: active);
        end.Layer = Layers.IgnoreRaycast;
        var box = end.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size, 50f, size);
        box.Center = new Vector3(0, 25f, 0);
        MarkerPrefabs.Confetti(end);

        // The glowing disc is drawn by the zone itself, so the zone's "marker off" step puts it out.
        var disc = end.AddComponent<MeshRenderer>();
        disc.CustomMesh = DiscMesh.Build(size, 0.01f, 0.05f);
        disc.Material = Palette.Glow(Palette.Go, 0.5f);
        disc.CastShadows = false;
        end.AddComponent<GlowPulse>();
        var complete = end.AddComponent<LevelCompletehandler>();
        complete.Arrow = arrow;
        Cheer(end);
        return complete;
    }

    /// <summary>The cheer on arrival at an end zone: confetti from the zone and a banner under the countdown.</summary>
    private static void Cheer(SceneObject end)
    {
        var cheer = new SceneObject("Cheer", end, active: false);
        var burst = MarkerPrefabs.Confetti(cheer, "CheerConfetti", active: true);
        burst.GetComponent<ParticleEmitter>()!.Rate = 60f;
        var canvas = UiKit.Canvas("CheerCanvas", GameplayHud.SortOrder + 1, cheer);
        var banner = UiKit.Panel(canvas, "CheerBanner", UiKit.TopCentre, new Vector2(0, 104), new Vector2(420, 92), UiPalette.Card, 24f);
        banner.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(banner, "Text", "level.cheer", 46f, UiKit.Centre, Vector2.Zero, new Vector2(400, 84), UiPalette.Title).Shadow = true;
        end.AddComponent<LevelEndCheer>().cheer = cheer;
    }

    /// <summary>
    /// A hand-over zone (<see cref="MomTask"/>) with a guide arrow to it from <paramref name="arrowFrom"/>: walking in
    /// shows <paramref name="speaker"/>'s <paramref name="greeting"/>; then <paramref name="taken"/> goes, (behind a short
    /// fade, unless <paramref name="fade"/> is off) <paramref name="given"/> shows and <paramref name="reply"/> follows;
    /// <paramref name="trailIn"/>, the way there, goes out on arrival. Each speech box is named after its text,
    /// "level4.helpMe" giving "L4_HelpMe".
    /// </summary>
    public static MomTask HandOver(GameplayHud hud, SceneObject parent, string name, Vector3 at, string speaker, string greeting, string reply, string arrow, Vector3 arrowFrom, SceneObject? taken = null, SceneObject? given = null, SceneObject? trailIn = null, float width = 1.6f, float depth = 1.6f, bool fade = true)
    {
        var zone = Zone(parent, name, at, width, depth);
        var task = zone.AddComponent<MomTask>();
        zone.AddComponent<SpentRing>().ring = zone.Transform.Find("Ring")?.SceneObject;
        task.Footpair = trailIn;
        task.ItemTopick = taken;
        task.Handover_item = given;
        task.Dialoguebox = Speech(hud, BoxName(greeting), speaker, greeting);
        task.Dialoguebox1 = Speech(hud, BoxName(reply), speaker, reply);
        if (fade)
        {
            task.fadein = Fade(hud, BoxName(greeting, "Fade"));
        }

        MarkerPrefabs.GuideArrow(parent, arrow, arrowFrom, zone);
        return task;
    }

    /// <summary>"level4.helpMe" gives "L4_HelpMe" (or, with <paramref name="tail"/>, "L4_" and the tail).</summary>
    private static string BoxName(string textKey, string? tail = null)
    {
        var dot = textKey.IndexOf('.', StringComparison.Ordinal);
        var number = textKey["level".Length..dot];
        var rest = textKey[(dot + 1)..];
        return "L" + number + "_" + (tail ?? char.ToUpperInvariant(rest[0]) + rest[1..]);
    }

    /// <summary>A speech box over the bottom of the screen, hidden until a task shows it.</summary>
    public static SceneObject Speech(GameplayHud hud, string name, string who, string text)
    {
        var box = UiKit.Panel(hud.Canvas, name, UiKit.BottomCentre, new Vector2(0, -240), new Vector2(640, 110), UiPalette.Card, 22f, active: false);
        box.GetComponent<Image>()!.RaycastTarget = false;
        CountdownHold.Mark(box, playGoesOn: true);
        UiKit.Label(box, "Who", who, 22f, UiKit.TopLeft, new Vector2(24, 10), new Vector2(300, 30), UiPalette.Title, TextAnchor.MiddleLeft);
        UiKit.Label(box, "Text", text, 28f, UiKit.TopLeft, new Vector2(24, 42), new Vector2(592, 56), UiPalette.Ink, TextAnchor.MiddleLeft);
        return box;
    }

    /// <summary>A short full-screen fade used while an item changes hands.</summary>
    public static SceneObject Fade(GameplayHud hud, string name)
    {
        var fade = new SceneObject(name, hud.Canvas, active: false);
        fade.AddComponent<RectTransform>().Fill();
        var image = fade.AddComponent<Image>();
        image.Color = new Color(1f, 0.97f, 0.9f, 0.45f);
        image.RaycastTarget = false;
        return fade;
    }

    /// <summary>
    /// A screen panel that belongs to the level (it lives in the level root, so the wind-downs of the
    /// gameplay groups never hide it): a card with a title at the left, under the objective panel,
    /// clear of the joystick and of the buttons at the bottom right.
    /// </summary>
    public static SceneObject ScreenPanel(SceneObject root, string name, string title, float height)
    {
        var canvas = UiKit.Canvas(name + "Canvas", GameplayHud.SortOrder + 1, root);
        var panel = UiKit.Panel(canvas, name, UiKit.TopLeft, CardSpot, new Vector2(CardWidth, MathF.Min(height, MaxCardHeight)), UiPalette.Card, 22f, active: false);
        panel.AddComponent<InfoCard>();
        UiKit.Label(panel, "Title", title, 28f, UiKit.TopCentre, new Vector2(0, 12), new Vector2(280, 40), UiPalette.Title);
        return panel;
    }

    /// <summary>
    /// The hose panel: a line saying what to do, "hose.suitUp" (greys out once pressed; Q) when <paramref name="suitUp"/>,
    /// and "hose.spray" (the action keys, or a click), which starts the spraying and closes the panel: one key per button.
    /// </summary>
    public static SceneObject HosePanel(SceneObject root, string name, Gameplay_Script_Handler g, bool suitUp)
    {
        var panel = ScreenPanel(root, name, "hose.title", suitUp ? 252f : 180f);
        var hint = UiKit.Label(panel, "Hint", "hose.hint", 19f, UiKit.TopCentre, new Vector2(0, 48), new Vector2(CardWidth - 24f, 52), UiPalette.Title);
        hint.RaycastTarget = false;
        var keys = panel.AddComponent<Hearthside.Game.Activities.ButtonHotkeys>();
        var y = 104f;
        if (suitUp)
        {
            var suit = UiKit.Button(panel, "SuitUpButton", "hose.suitUp", UiKit.TopCentre, new Vector2(0, y), new Vector2(240, 64), UiPalette.Retry, 28f);
            suit.OnClick.Bind(g, nameof(Gameplay_Script_Handler.fireFighterClothesHandler));
            suit.OnClick.AddListener(() => suit.Interactable = false);
            KeyCaptions.Add(suit, Controls.GameKeys.CaptionOf(Controls.GameAction.Squirt));
            keys.Add(Controls.GameAction.Squirt, suit);
            y += 72f;
        }

        var spray = ActionKeyButton.Mark(UiKit.Button(panel, "SprayButton", "hose.spray", UiKit.TopCentre, new Vector2(0, y), new Vector2(240, 64), UiPalette.Home, 30f));
        spray.OnClick.Bind(g, nameof(Gameplay_Script_Handler.sprayWater_ON));
        spray.OnClick.AddListener(() => panel.SetActive(false));

        // Read by the panel itself: on the mark the walking controls are off, so the action key has no walker to act for.
        keys.Add(Controls.GameAction.Action, spray).Add(KeyCode.GamepadSouth, spray);
        return panel;
    }

    /// <summary>
    /// The mark where Dad stands to spray: the same pulsing yellow ring as every other place to go (a
    /// pale blue pad on the lawn was never seen), over a tall trigger of the ring's own footprint (so a
    /// walker of any height meets it the moment they stand on the ring, and rays pass it) that opens the hose panel.
    /// </summary>
    public static SceneObject HoseMark(SceneObject parent, string name, Vector3 at, Vector2 size, SceneObject panel)
    {
        var across = MathF.Min(size.X, size.Y);
        var mark = Shapes.Empty(parent, name, at);
        mark.Layer = Layers.IgnoreRaycast;
        var box = mark.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(across, 50f, across);
        box.Center = new Vector3(0, 25f, 0);
        MarkerPrefabs.Ring(mark, across);
        mark.AddComponent<WaterTrigger>().SprayWater = panel;
        return mark;
    }

    /// <summary>A footprint trail through several points.</summary>
    public static SceneObject Trail(SceneObject parent, string name, params Vector3[] points)
    {
        var trail = new SceneObject(name, parent);
        for (var i = 1; i < points.Length; i++)
        {
            MarkerPrefabs.Footprints(trail, name + i.ToString(System.Globalization.CultureInfo.InvariantCulture), points[i - 1], points[i]);
        }

        return trail;
    }
}
