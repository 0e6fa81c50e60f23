using System.Globalization;

namespace Hearthside.Engine.Rendering;

/// <summary>
/// The player's render scale for the 3D view: a fixed share of the window's pixels (50 to 100 per cent)
/// or Auto, which follows the measured frame time. Written as "auto" or the whole per cent ("75").
/// </summary>
public readonly record struct RenderScaleChoice
{
    public const int MinPercent = 50;
    public const int MaxPercent = 100;

    private RenderScaleChoice(int percent) => Percent = percent;

    /// <summary>Follows the frame time.</summary>
    public static RenderScaleChoice Auto { get; } = new(0);

    /// <summary>Every pixel of the window.</summary>
    public static RenderScaleChoice Full { get; } = new(MaxPercent);

    /// <summary>The fixed per cent, or 0 for Auto.</summary>
    public int Percent { get; }

    public bool IsAuto => Percent == 0;

    /// <summary>A fixed scale; a per cent outside 50 to 100 is clamped into it.</summary>
    public static RenderScaleChoice Fixed(int percent) => new(Math.Clamp(percent, MinPercent, MaxPercent));

    /// <summary>Reads "auto" or a whole number 50 to 100 (a trailing "%" is allowed); anything else is refused.</summary>
    public static bool TryParse(string? text, out RenderScaleChoice choice)
    {
        choice = Full;
        var t = text?.Trim();
        if (string.IsNullOrEmpty(t))
        {
            return false;
        }

        if (t.Equals("auto", StringComparison.OrdinalIgnoreCase))
        {
            choice = Auto;
            return true;
        }

        if (t.EndsWith('%'))
        {
            t = t[..^1].TrimEnd();
        }

        if (!int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out var percent) || percent < MinPercent || percent > MaxPercent)
        {
            return false;
        }

        choice = new RenderScaleChoice(percent);
        return true;
    }

    public override string ToString() => IsAuto ? "auto" : Percent.ToString(CultureInfo.InvariantCulture);
}
