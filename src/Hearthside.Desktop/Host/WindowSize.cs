/*
 * Reads a size from text and writes it back in the same form; only TryParse enforces the side
 * limits, so a size built through the constructor can hold any numbers.
 */
using System.Globalization;

namespace Hearthside.Desktop.Host;

/// <summary>A window size asked for on the command line, written "1920x1080".</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;
    public const int MaxSide = 8192;

    public static WindowSize Default { get; } = new(1280, 720);

    public static bool TryParse(string? text, out WindowSize size)
    {
        size = Default;
        var parts = text?.Split('x', 'X');
        // Null text leaves parts null and fails the pattern; NumberStyles.None takes digits alone,
        // so "+800x600" is refused, as is "640x359" for its height.
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
        {
            return false;
        }

        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
