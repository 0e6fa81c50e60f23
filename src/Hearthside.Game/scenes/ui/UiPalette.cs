/*
 * Holds the fixed colours shared by the screens; UiKit takes Backdrop, Card, Title and Ink from
 * here when it builds a dialog, so changing one of them recolours the dialogs built through it.
 */
namespace Hearthside.Game.Scenes.Ui;

/// <summary>The colours of the game's screens: warm cards, saturated buttons, a dimmed backdrop.</summary>
public static class UiPalette
{
    /// <summary>
    /// The fourth number is the alpha: 0.6 leaves the scene behind a dialog partly visible.
    /// </summary>
    public static readonly Color Backdrop = new(0.08f, 0.1f, 0.16f, 0.6f);
    public static readonly Color Card = Color.FromHex("#FFF8EC");
    public static readonly Color CardEdge = Color.FromHex("#F2DFC4");
    public static readonly Color Title = Color.FromHex("#D9604A");
    public static readonly Color Ink = Color.FromHex("#2F3A4A");
    public static readonly Color Go = Color.FromHex("#3FA45B");
    public static readonly Color Retry = Color.FromHex("#E8894A");
    public static readonly Color Home = Color.FromHex("#4A8FD9");
    public static readonly Color Neutral = Color.FromHex("#8A94A6");
    public static readonly Color Hud = new(0.12f, 0.16f, 0.24f, 0.78f);
    public static readonly Color HudText = Color.White;
    public static readonly Color Sky = Color.FromHex("#7EC8F0");
    public static readonly Color Bar = Color.FromHex("#F5C542");
}
