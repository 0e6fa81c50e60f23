namespace Hearthside.Desktop.Host;

/// <summary>raylib crashes in InitWindow without a display, so the program looks for one first.</summary>
internal static class DisplayCheck
{
    public const string Message = "no display: run under xvfb-run -a dotnet run --project src/Hearthside.Desktop -c Release -- --screenshot shot.png --frames 120";

    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
