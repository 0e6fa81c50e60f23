using Hearthside.Game.Scenes.Kit.Characters;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// How a person looks: top, legs, hair, a dress, a size (children are smaller), and the build, hair style,
/// glasses, backpack and accent colour (cap, ribbons, bag) that tell the family apart at a glance.
/// </summary>
public sealed record HumanLook(
    Color Top,
    Color Legs,
    Color Hair,
    bool Dress = false,
    float Scale = 1f,
    Color? Shoes = null,
    HumanFigure Figure = HumanFigure.Man,
    HairStyle HairStyle = HairStyle.Short,
    bool Glasses = false,
    bool Backpack = false,
    Color? Accent = null)
{
    public static HumanLook Father => new(Color.FromHex("#3F7FD1"), Color.FromHex("#7D838C"), Palette.Hair, Shoes: Color.FromHex("#5A4030"));

    public static HumanLook Mother => new(Color.FromHex("#F07B68"), Palette.Skin, Color.FromHex("#7A4A2C"), Dress: true, Figure: HumanFigure.Woman, HairStyle: HairStyle.Long, Accent: Color.FromHex("#FFF1D6"));

    public static HumanLook Son => new(Color.FromHex("#4DB866"), Color.FromHex("#44628F"), Palette.Hair, Scale: 0.72f, Shoes: Color.FromHex("#E5484D"), Figure: HumanFigure.Boy, HairStyle: HairStyle.Cap, Backpack: true, Accent: Color.FromHex("#E5484D"));

    public static HumanLook Daughter => new(Color.FromHex("#F5C93A"), Palette.Skin, Color.FromHex("#A0642F"), Dress: true, Scale: 0.7f, Shoes: Color.FromHex("#E86FA8"), Figure: HumanFigure.Girl, HairStyle: HairStyle.Pigtails, Accent: Color.FromHex("#E86FA8"));

    public static HumanLook Grandma => new(Color.FromHex("#B48AD8"), Palette.Skin, Color.FromHex("#DADADA"), Dress: true, Scale: 0.95f, Shoes: Color.FromHex("#6E4B33"), Figure: HumanFigure.Elder, HairStyle: HairStyle.Bun, Glasses: true, Accent: Color.FromHex("#F4EEDC"));

    /// <summary>A passer-by in a top of its own; the colour also picks a man or a woman, so a street is not all one figure.</summary>
    public static HumanLook Passerby(Color top)
    {
        var woman = ((int)(top.R * 255) + (int)(top.G * 255) + (int)(top.B * 255)) % 2 == 1;
        return woman
            ? new(top, Color.FromHex("#4B5563"), Color.FromHex("#2E2320"), Figure: HumanFigure.Woman, HairStyle: HairStyle.Bun, Shoes: Color.FromHex("#2B2D31"))
            : new(top, Color.FromHex("#4B5563"), Palette.Hair);
    }
}
