namespace Hearthside.Engine.Rendering;

/// <summary>The graphics presets and the one in force; applying one takes effect on the next frame drawn.</summary>
public static class QualitySettings
{
    /// <summary>The preset a new process starts with (High).</summary>
    public const int DefaultLevel = 3;

    private static int _level = DefaultLevel;

    /// <summary>Six presets from the lightest to the richest.</summary>
    public static IReadOnlyList<QualityLevel> Levels { get; } = new[]
    {
        new QualityLevel("Very Low", 0.5f, 0, false, 90f, 0.25f, true, 80f),
        new QualityLevel("Low", 0.66f, 0, false, 130f, 0.5f, true, 120f),
        new QualityLevel("Medium", 0.8f, 0, true, 180f, 0.75f, true, 180f),
        new QualityLevel("High", 1f, 2, true, 240f, 1f, true, 250f),
        new QualityLevel("Very High", 1f, 4, true, 320f, 1f, true, 350f, PixelLighting: true),
        new QualityLevel("Ultra", 1f, 4, true, 420f, 1.25f, true, 500f, PixelLighting: true),
    };

    public static int Level => _level;

    /// <summary>Multisample count in force (0 or 1: none); set from the preset, a caller may lower or raise it.</summary>
    public static int AntiAliasing { get; set; } = 2;

    /// <summary>Vertical sync: 0 off, 1 every refresh; set from the preset and overridable.</summary>
    public static int VSyncCount { get; set; } = 1;

    public static QualityLevel Current => Levels[_level];

    public static string[] Names => Levels.Select(l => l.Name).ToArray();

    /// <summary>Changes the preset; an index outside the table is clamped into it.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        _ = applyExpensiveChanges;
        _level = Math.Clamp(index, 0, Levels.Count - 1);
        AntiAliasing = Current.AntiAliasing;
        VSyncCount = Current.VSync ? 1 : 0;
    }
}
