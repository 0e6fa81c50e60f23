using System.Globalization;
using Hearthside.Game.Core;

namespace Hearthside.Game.Frontend;

/// <summary>
/// The window size, full screen and v-sync chosen in the settings: each applies at once and is kept
/// under its own preference key for the next start. A saved value the game cannot use is dropped
/// with a log line and the default is used.
/// </summary>
public static class DisplayPreference
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;
    public const int MaxSide = 8192;

    /// <summary>The sizes the settings offer.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(1024, 576), (1280, 720), (1600, 900), (1920, 1080)];

    public static string Format(int width, int height) => string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");

    public static bool TryParse(string? text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
        {
            return false;
        }

        size = (w, h);
        return true;
    }

    /// <summary>The saved window size, or none when nothing usable is saved.</summary>
    public static (int Width, int Height)? SavedSize()
    {
        if (!PrefStore.HasKey(SaveKeys.WindowSize))
        {
            return null;
        }

        var saved = PrefStore.GetString(SaveKeys.WindowSize, string.Empty);
        if (TryParse(saved, out var size))
        {
            return size;
        }

        DebugLog.Log($"Window size '{saved}' cannot be used; the window opens at its default size");
        return null;
    }

    public static bool SavedFullScreen => PrefStore.GetInt(SaveKeys.FullScreen, 0) == 1;

    /// <summary>At start (not for benchmarks): full screen and v-sync as last chosen.</summary>
    public static void ApplyAtStart()
    {
        Screen.FullScreen = SavedFullScreen;
        if (PrefStore.HasKey(SaveKeys.VSync))
        {
            QualitySettings.VSyncCount = PrefStore.GetInt(SaveKeys.VSync, 1) == 1 ? 1 : 0;
        }
    }

    public static void ChooseSize(int width, int height)
    {
        if (!TryParse(Format(width, height), out _))
        {
            return;
        }

        PrefStore.SetString(SaveKeys.WindowSize, Format(width, height));
        Screen.FullScreen = false;
        PrefStore.SetInt(SaveKeys.FullScreen, 0);
        Screen.RequestSize(width, height);
    }

    public static void ChooseFullScreen(bool on)
    {
        PrefStore.SetInt(SaveKeys.FullScreen, on ? 1 : 0);
        Screen.FullScreen = on;
    }

    public static void ChooseVSync(bool on)
    {
        PrefStore.SetInt(SaveKeys.VSync, on ? 1 : 0);
        QualitySettings.VSyncCount = on ? 1 : 0;
    }
}
