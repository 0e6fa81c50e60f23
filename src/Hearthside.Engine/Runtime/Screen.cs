namespace Hearthside.Engine.Runtime;

/// <summary>Size of the drawing surface in pixels, set by the backend each frame (1280x720 headless).</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    /// <summary>Asked for by the game or the player; the desktop applies it.</summary>
    public static bool FullScreen { get; set; }
}
