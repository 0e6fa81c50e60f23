using Hearthside.Game.Scenes.Art;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// A small compass at the top right of the screen while driving or riding: its needle points along the
/// way the guide's trail shows (its next point, the one the arrow turns to), seen from the camera, so the driver knows
/// which way to turn before the marks on the road come into view.
/// </summary>
public sealed class RouteCompass : ScriptComponent
{
    /// <summary>Needle directions painted, one per 15 degrees.</summary>
    public const int Directions = 24;

    private const int Face = 64;

    public GuideArrowView? guide;

    /// <summary>The needle's picture, switched between the painted directions.</summary>
    public Image? needle;

    private Sprite[] _faces = [];

    /// <summary>The direction shown now (0 straight ahead, counting clockwise), or -1 with nothing to show.</summary>
    public int Shown { get; private set; } = -1;

    protected override void Awake()
    {
        var painter = new Painter(Face * Directions, Face, "RouteCompassNeedles");
        for (var k = 0; k < Directions; k++)
        {
            var turn = k * MathF.Tau / Directions;
            var (sin, cos) = MathF.SinCos(turn);
            Vector2 At(float x, float y) => new(((k + 0.5f) * Face) + (x * cos) - (y * sin), (Face / 2f) + (x * sin) + (y * cos));

            // Up on the picture is ahead; screen y grows downwards.
            painter.Triangle(At(0, -24), At(-15, 2), At(15, 2), Palette.Task);
            var a = At(0, 0);
            var b = At(0, 20);
            painter.Line(a.X, a.Y, b.X, b.Y, 9f, Palette.Task);
        }

        painter.ToSprite("RouteCompassNeedles");
        _faces = new Sprite[Directions];
        for (var k = 0; k < Directions; k++)
        {
            _faces[k] = new Sprite(painter.Texture, "RouteCompass" + k, new UiRect(k * Face, 0, Face, Face));
        }
    }

    protected override void LateUpdate()
    {
        var over = guide?.Over;
        var aim = guide?.Aim;
        var cam = Camera.Main;
        // The same next point the arrow turns to, so the two never disagree.
        Shown = over != null && aim != null && cam != null
            ? DirectionIndex(cam.Transform.Forward, aim.Value - over.Transform.Position)
            : -1;
        if (needle == null)
        {
            return;
        }

        needle.Enabled = Shown >= 0;
        if (Shown >= 0)
        {
            needle.Sprite = _faces[Shown];
        }
    }

    /// <summary>The painted direction nearest to <paramref name="toAim"/> seen along <paramref name="viewForward"/> (both flattened), clockwise from ahead.</summary>
    public static int DirectionIndex(Vector3 viewForward, Vector3 toAim)
    {
        var f = new Vector2(viewForward.X, viewForward.Z);
        var d = new Vector2(toAim.X, toAim.Z);
        if (f.LengthSquared() < 1e-6f || d.LengthSquared() < 1e-6f)
        {
            return 0;
        }

        // Clockwise seen from above is to the right of the view.
        var angle = MathF.Atan2((f.X * d.Y) - (f.Y * d.X), Vector2.Dot(f, d));
        var k = (int)MathF.Round(-angle / (MathF.Tau / Directions));
        return ((k % Directions) + Directions) % Directions;
    }

    /// <summary>The compass on the HUD at the top right, shown while driving or riding.</summary>
    public static RouteCompass Build(SceneObject canvas, SceneObject below, GuideArrowView guide)
    {
        // Under the pause button, clear of the objective panel and the countdown at any width.
        var disc = UiKit.Panel(canvas, "RouteCompass", UiKit.TopRight, new Vector2(-30, 120), new Vector2(Face, Face), UiPalette.Hud, Face / 2f);
        disc.GetComponent<Image>()!.RaycastTarget = false;
        // Under the fade and the dialogs, like the gameplay buttons.
        disc.Transform.SiblingIndex = below.Transform.SiblingIndex + 1;
        var face = new SceneObject("Needle", disc);
        face.AddComponent<RectTransform>().Place(UiKit.Centre, Vector2.Zero, new Vector2(Face, Face));
        var needle = face.AddComponent<Image>();
        needle.Color = Color.White;
        needle.RaycastTarget = false;
        var compass = disc.AddComponent<RouteCompass>();
        compass.guide = guide;
        compass.needle = needle;
        ModeGated.Mark(disc, false, HudMode.Driving, HudMode.Riding);
        return compass;
    }
}
