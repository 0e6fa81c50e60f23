namespace Hearthside.Game.TestSupport;

/// <summary>The window sizes every screen must fit: small, 4:3, square, 16:9 and ultra-wide.</summary>
public static class WindowSizes
{
    public static readonly (int Width, int Height)[] All =
        [(800, 600), (1024, 768), (1024, 1024), (1280, 720), (1920, 1080), (2560, 1440), (2560, 1080)];

    /// <summary>Runs <paramref name="check"/> with the screen at each size in turn, then puts 1280x720 back.</summary>
    public static void Each(Action<int, int> check)
    {
        try
        {
            foreach (var (w, h) in All)
            {
                Screen.Width = w;
                Screen.Height = h;
                check(w, h);
            }
        }
        finally
        {
            Screen.Width = 1280;
            Screen.Height = 720;
        }
    }
}
