using System.Runtime.InteropServices;

namespace Hearthside.Desktop.Host;

/// <summary>
/// raylib crashes in InitWindow without a display, and also when DISPLAY names one that does not
/// answer, so the program looks first: a named X display must accept a connection and answer it
/// within <see cref="AnswerTimeout"/> (a socket that takes the connection and never answers would
/// otherwise hang the start with no word).
/// </summary>
internal static unsafe class DisplayCheck
{
    public const string Message = "no display: run under xvfb-run -a dotnet run --project src/Hearthside.Desktop -c Release -- --screenshot shot.png --frames 120";

    /// <summary>How long a display may take to answer before the start gives up on it.</summary>
    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(5);

    public static bool HasDisplay()
    {
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x))
        {
            return XDisplayAnswers(x) ?? true;
        }

        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>
    /// Whether the X server at <paramref name="display"/> takes a connection and answers within
    /// <see cref="AnswerTimeout"/>; null when libX11 cannot be asked. A probe that does not come back
    /// is left on its background thread: the program then exits, and the thread with it.
    /// </summary>
    public static bool? XDisplayAnswers(string display)
    {
        var probe = Task.Factory.StartNew(() => Connect(display), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return probe.Wait(AnswerTimeout) ? probe.Result : false;
    }

    private static bool? Connect(string display)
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
