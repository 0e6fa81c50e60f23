namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// The town's colours. Materials are made fresh on each call, so a scene load never inherits a
/// material another visit has changed at run time.
/// </summary>
public static class Palette
{
    public static readonly Color Cream = Color.FromHex("#E6D5B8");
    public static readonly Color Coral = Color.FromHex("#F08A75");
    public static readonly Color SkyBlue = Color.FromHex("#9CC9EC");
    public static readonly Color Mint = Color.FromHex("#A8DDBE");
    public static readonly Color Butter = Color.FromHex("#F6D77A");
    public static readonly Color Lawn = Color.FromHex("#86C46B");
    public static readonly Color Road = Color.FromHex("#6F7B8C");
    public static readonly Color Pavement = Color.FromHex("#C9C6BE");
    public static readonly Color Marking = Color.FromHex("#F7F7F2");
    public static readonly Color RoofRed = Color.FromHex("#B8574A");
    public static readonly Color RoofSlate = Color.FromHex("#5E6B7A");
    public static readonly Color Wood = Color.FromHex("#A8774F");
    public static readonly Color DarkWood = Color.FromHex("#6E4B33");
    public static readonly Color Window = Color.FromHex("#BFE3F7");
    public static readonly Color Skin = Color.FromHex("#F1C7A5");
    public static readonly Color Hair = Color.FromHex("#5A3C2A");
    public static readonly Color Tyre = Color.FromHex("#2B2D31");
    public static readonly Color Task = Color.FromHex("#FFD43B");
    public static readonly Color Go = Color.FromHex("#4CC46A");
    public static readonly Color Danger = Color.FromHex("#E5484D");

    /// <summary>A fresh material of the colour; the ground's and wood's own colours come laid with their surface's picture.</summary>
    public static Material Mat(Color c, string name = "")
    {
        var m = Surfaces.SurfaceMaterials.ForPaletteColour(c) ?? new Material(c);
        m.Name = name;
        return m;
    }

    /// <summary>A translucent glowing material for task markers and effects.</summary>
    public static Material Glow(Color c, float alpha = 0.45f) => new(c.WithAlpha(alpha)) { Emission = c * 0.6f, Unlit = true };
}
