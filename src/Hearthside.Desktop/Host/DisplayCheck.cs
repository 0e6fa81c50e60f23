using System.Runtime.InteropServices;

namespace Hearthside.Desktop.Host;

/// <summary>
/// raylib crashes in InitWindow without a display, and also when DISPLAY names one that does not
/// answer, so the program looks first: a named X display must accept a connection.
/// </summary>
internal static unsafe class DisplayCheck
{
    public const string Message = "no display: run under xvfb-run -a dotnet run --project src/Hearthside.Desktop -c Release -- --screenshot shot.png --frames 120";

    public static bool HasDisplay()
    {
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x))
        {
            return XDisplayAnswers(x) ?? true;
        }

        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>Whether the X server at <paramref name="display"/> takes a connection; null when libX11 cannot be asked.</summary>
    public static bool? XDisplayAnswers(string display)
    {
        if (OperatingSystem.IsWindows()
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return null;
        }

        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(name);
            if (connection == 0)
            {
                return false;
            }

            _ = ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
