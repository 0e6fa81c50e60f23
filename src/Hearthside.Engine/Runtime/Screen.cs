namespace Hearthside.Engine.Runtime;

/// <summary>Size of the drawing surface in pixels, set by the backend each frame (1280x720 headless).</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    /// <summary>Asked for by the game or the player; the desktop applies it.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>A window size the game asked for and the backend has not applied yet.</summary>
    public static (int Width, int Height)? PendingSize { get; private set; }

    /// <summary>Asks the backend for a window of this size (applied when the window is not full screen).</summary>
    public static void RequestSize(int width, int height) => PendingSize = (width, height);

    /// <summary>The backend takes the pending size, once.</summary>
    public static (int Width, int Height)? TakePendingSize()
    {
        var size = PendingSize;
        PendingSize = null;
        return size;
    }
}
