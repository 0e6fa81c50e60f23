namespace Hearthside.Engine.Rendering;

/// <summary>Scene-wide look: ambient light, fog and the sky gradient. Reset with each scene by its builder.</summary>
public static class RenderSettings
{
    public static Color Ambient { get; set; } = new(0.45f, 0.5f, 0.6f);

    public static Color FogColor { get; set; } = new(0.8f, 0.87f, 0.95f);

    /// <summary>Fog begins at this distance from the camera...</summary>
    public static float FogStart { get; set; } = 60f;

    /// <summary>...and is full at this one.</summary>
    public static float FogEnd { get; set; } = 260f;

    public static bool FogEnabled { get; set; } = true;

    public static Color SkyTop { get; set; } = new(0.35f, 0.6f, 0.95f);

    public static Color SkyHorizon { get; set; } = new(0.85f, 0.92f, 1f);

    /// <summary>A sky material a scene may swap (its colour tints the top of the gradient).</summary>
    public static Material? Skybox { get; set; }

    public static void Reset()
    {
        Ambient = new Color(0.45f, 0.5f, 0.6f);
        FogColor = new Color(0.8f, 0.87f, 0.95f);
        FogStart = 60f;
        FogEnd = 260f;
        FogEnabled = true;
        SkyTop = new Color(0.35f, 0.6f, 0.95f);
        SkyHorizon = new Color(0.85f, 0.92f, 1f);
        Skybox = null;
    }
}
