/*
 * Holds a person's outfit colours and size as a value, with ready-made family looks and a
 * passer-by look that varies only in its top colour. Each access builds a new record, and two
 * looks with equal values compare equal.
 */
namespace Hearthside.Game.Scenes.Kit;

/// <summary>How a family member looks: top, legs, hair, a dress, and a size (children are smaller).</summary>
public sealed record HumanLook(Color Top, Color Legs, Color Hair, bool Dress = false, float Scale = 1f, Color? Shoes = null)
{
    public static HumanLook Father => new(Color.FromHex("#3F7FD1"), Color.FromHex("#7D838C"), Palette.Hair);

    /// <summary>
    /// Legs take the skin colour, so they look bare below the dress.
    /// </summary>
    public static HumanLook Mother => new(Color.FromHex("#F07B68"), Palette.Skin, Color.FromHex("#7A4A2C"), Dress: true);

    public static HumanLook Son => new(Color.FromHex("#4DB866"), Color.FromHex("#44628F"), Palette.Hair, Scale: 0.72f);

    public static HumanLook Daughter => new(Color.FromHex("#F5C93A"), Palette.Skin, Color.FromHex("#A0642F"), Dress: true, Scale: 0.7f);

    public static HumanLook Grandma => new(Color.FromHex("#B48AD8"), Palette.Skin, Color.FromHex("#DADADA"), Dress: true, Scale: 0.95f);

    public static HumanLook Passerby(Color top) => new(top, Color.FromHex("#4B5563"), Palette.Hair);
}
