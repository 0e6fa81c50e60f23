namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// The cells of the button block at the bottom right of the HUD, so the buttons of every mode share
/// one grid and never sit on each other: column 0 is at the right edge, row 0 at the bottom.
/// </summary>
public static class HudGrid
{
    public const float Margin = 40f;
    public const float Pitch = 150f;

    /// <summary>The bottom-right corner of a cell, from the canvas's bottom-right corner.</summary>
    public static Vector2 Cell(int column, int row) => new(-Margin - (column * Pitch), -Margin - (row * Pitch));
}
