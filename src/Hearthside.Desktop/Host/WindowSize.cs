using System.Globalization;

namespace Hearthside.Desktop.Host;

/// <summary>Reads a window size written as "WIDTHxHEIGHT" (for looking at the screens at other sizes).</summary>
internal static class WindowSize
{
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    public const int MaxWidth = 7680;
    public const int MaxHeight = 4320;

    public static (int Width, int Height)? Parse(string? text)
    {
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < MinWidth || h < MinHeight || w > MaxWidth || h > MaxHeight)
        {
            return null;
        }

        return (w, h);
    }
}
