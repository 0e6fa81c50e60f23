using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// "Balloons left N" under the party energy while Super Mum has her balloons; with none left it
/// sends her back to the stall, so a player who missed them all knows how to go on.
/// </summary>
public sealed class BalloonsLeftLabel : ScriptComponent
{
    public LevelHandler? handler;
    public Text? label;

    /// <summary>The HUD's throw button: it comes up with the first armful from the stall.</summary>
    public SceneObject? throwButton;

    /// <summary>Whether she has had balloons yet: before the first grab the line would only confuse.</summary>
    private bool _handed;
    private int _shown = -1;

    /// <summary>The thrower's balloons, or -1 while there is no thrower yet.</summary>
    public int Left => handler?.FighterCopy is { IsDestroyed: false } copy && copy.GetComponent<PlayerScript>() is { } player ? player.throwObjectsLeft : -1;

    protected override void Update()
    {
        if (label == null)
        {
            return;
        }

        var left = Left;
        _handed |= left > 0 && throwButton is { ActiveSelf: true };
        var n = _handed ? Math.Max(0, left) : -1;
        if (n == _shown)
        {
            return;
        }

        _shown = n;
        // Lit while she has balloons to throw: the dark HUD colour read as a greyed-out button.
        if (throwButton?.GetComponent<Image>() is { } face)
        {
            face.Color = n > 0 ? UiPalette.Go : UiPalette.Hud;
        }

        label.Content = n < 0 ? TextCatalog.Get("level8.balloonsNone") : n == 0 ? TextCatalog.Get("level8.balloonsOut") : TextCatalog.Format("level8.balloonsLeft", n);
    }
}
