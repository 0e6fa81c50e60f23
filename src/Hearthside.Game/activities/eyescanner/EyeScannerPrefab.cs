/*
 * Builds the eye-scanner screen in code and returns its handler with the references filled in.
 * Build stacks the stages of a scan over one window area as separate objects that start inactive,
 * while the button and its idle picture show from the start. A click or hotkey goes through the
 * button's OnClick to startScanner. The result comes back as the sprite on accessType, which
 * AccessResultView carries to the visible picture and words.
 */
using Hearthside.Game.Scenes.Activities;


namespace Hearthside.Game.Activities;

/// <summary>
/// The eye-scanner screen: the scan button, the eye under a sweeping bar with a blinking light, and
/// the granted or denied padlock with its words. Keyboard: Enter or Space scans.
/// </summary>
public static class EyeScannerPrefab
{
    /// <summary>Draws 0–3; below 2 grants, so half the scans open.</summary>
    public const int DefaultLowerDraw = 0;
    public const int DefaultUpperDraw = 4;

    public static EyeScanner_Handler Build(SceneObject? parent)
    {
        var root = ActivityUi.Screen("EyeScanner", parent);
        var scanner = root.AddComponent<EyeScanner_Handler>();
        ActivityUi.Dim(root);
        var card = ActivityUi.Card("Card", root, new Vector2(620, 560));
        ActivityUi.Label("Title", card, "scanner.title", new Vector2(0, -235), new Vector2(560, 50), 36);

        var window = ActivityUi.Box("Window", card, new Vector2(0, -50), new Vector2(460, 260), new Color(0.12f, 0.16f, 0.24f), 18);

        var eye = new SceneObject("scanningEye", window.SceneObject, active: false);
        eye.AddComponent<RectTransform>().Fill();
        ActivityUi.Picture("Eye", eye, ActivityIcons.Eye, new Vector2(0, -10), new Vector2(300, 200));
        ActivityUi.Label("Scanning", eye, "scanner.scanning", new Vector2(0, 105), new Vector2(420, 32), 22, new Color(0.75f, 0.95f, 1f));

        var look = new SceneObject("scannerLookAt", window.SceneObject, active: false);
        look.AddComponent<RectTransform>().Fill();
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            ActivityUi.Box("CornerH", look, new Vector2(x * 150, (y * 95) - 10), new Vector2(40, 6), ActivityUi.Mint, 3);
            // The offset of 17 is half the bar's length less half its thickness (20 - 3), so each
            // pair meets in an L. For x = 1, y = 1 the bars centre on (150, 85) and (133, 68):
            // both begin at x = 130 and end at y = 88.
            ActivityUi.Box("CornerV", look, new Vector2((x * 150) + (x * -17), (y * 95) - 10 + (y * -17)), new Vector2(6, 40), ActivityUi.Mint, 3);
        }

        var bar = new SceneObject("scannerBar", window.SceneObject, active: false);
        bar.AddComponent<RectTransform>().Fill(10);
        var lineObj = new SceneObject("Line", bar);
        var line = lineObj.AddComponent<RectTransform>();
        // The anchors span the parent's width but share one height, so a SizeDelta of (0, 6) means
        // full width and 6 units tall.
        line.AnchorMin = new Vector2(0, 0.5f);
        line.AnchorMax = new Vector2(1, 0.5f);
        line.SizeDelta = new Vector2(0, 6);
        var lineImage = lineObj.AddComponent<Image>();
        lineImage.Color = new Color(0.4f, 1f, 0.7f, 0.85f);
        lineImage.RaycastTarget = false;
        bar.AddComponent<ScanSweep>().line = line;

        var blinker = new SceneObject("scanBlinker", card, active: false);
        blinker.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(205, -215), new Vector2(150, 30), new Vector2(0.5f, 0.5f));
        var lamp = ActivityUi.Box("Lamp", blinker, new Vector2(-55, 0), new Vector2(24, 24), ActivityUi.Danger, 12);
        var blink = blinker.AddComponent<Blinker>();
        // Blinker sits on the parent and toggles only the lamp's Enabled, so it keeps running
        // while the lamp is dark. Its period of 0.5 gives 0.25 lit, then 0.25 dark, starting lit
        // at each showing.
        blink.target = lamp;

        // The result: the picture is set by the scanner, the words follow the picture.
        var access = new SceneObject("accessType", card, active: false);
        // Same place and size as the window, so the result covers it. Keep this a direct child of
        // the card: EyeScannerSolver takes an active parent of accessType as the sign that the
        // screen is up, even while the result is hidden.
        access.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(460, 260), new Vector2(0.5f, 0.5f));
        var accessBg = new SceneObject("Background", access);
        accessBg.AddComponent<RectTransform>().Fill();
        accessBg.AddComponent<Image>().Color = new Color(0.96f, 0.96f, 0.98f);
        accessBg.GetComponent<Image>()!.CornerRadius = 18;
        var resultPicture = new SceneObject("Picture", access);
        resultPicture.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -25), new Vector2(160, 160), new Vector2(0.5f, 0.5f));
        var resultImage = resultPicture.AddComponent<Image>();
        resultImage.RaycastTarget = false;
        var words = ActivityUi.Label("Words", access, string.Empty, new Vector2(0, 90), new Vector2(440, 40), 30);

        // The scanner sets the sprite of accessType's own image; keep that image invisible and mirror it.
        var accessImage = access.AddComponent<Image>();
        accessImage.Color = Color.Clear;
        accessImage.RaycastTarget = false;
        var mirror = access.AddComponent<AccessResultView>();
        mirror.source = accessImage;
        mirror.picture = resultImage;
        mirror.words = words;
        mirror.granted = ActivityIcons.Lock(open: true);
        mirror.denied = ActivityIcons.Lock(open: false);

        var button = ActivityUi.MakeButton("scannerButton", card, "scanner.button", new Vector2(0, 175), new Vector2(300, 84), ActivityUi.Sky, 32);
        // Bound by name without an argument, so startScanner must stay public and take no
        // parameters; otherwise a click only writes a log line.
        button.OnClick.Bind(scanner, nameof(EyeScanner_Handler.startScanner));
        // Shown with the button: what the dark window is waiting for.
        var idle = ActivityUi.Picture("IdleEye", button.SceneObject, ActivityIcons.Eye, new Vector2(0, -240), new Vector2(200, 130));
        // Placed relative to the button, whose centre is at y = 175 on the card: 175 - 240 = -65,
        // inside the window.
        idle.Color = new Color(1, 1, 1, 0.22f);
        ActivityUi.Label("IdleHint", button.SceneObject, "scanner.idle", new Vector2(0, -145), new Vector2(420, 32), 22, new Color(0.75f, 0.85f, 0.95f));
        ActivityUi.Label("KeysHint", card, "scanner.keys", new Vector2(0, 245), new Vector2(560, 28), 18, ActivityUi.SoftInk);
        // The hotkeys sit on the root and stay active when the button is hidden, but a key clicks
        // only a button that is shown and uncovered.
        root.AddComponent<ButtonHotkeys>().Add(KeyCode.Return, button).Add(KeyCode.Space, button).Add(KeyCode.KeypadEnter, button);
        ActivityUi.KeyLine(button, "keys.enter");

        scanner.scannerButton = button.SceneObject;
        scanner.scannerBar = bar;
        scanner.scanBlinker = blinker;
        scanner.scannerLookAt = look;
        scanner.scanningEye = eye;
        scanner.accessType = access;
        scanner.randomAccessUpperLimit = DefaultLowerDraw;
        scanner.randmoAccessLowerLimit = DefaultUpperDraw;
        // Shares the mirror's Sprite objects instead of making new ones: Sprite compares by
        // reference, so a second padlock would not equal the first.
        scanner.accessGranted = mirror.granted;
        scanner.accessDenied = mirror.denied;
        return scanner;
    }
}
