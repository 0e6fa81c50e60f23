namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>The three ways the family house is done up: each level that plays in it has its own.</summary>
public static class HouseStyles
{
    /// <summary>Warm and lived-in: oak boards, sage walls under a terracotta frieze, a blue carpet upstairs.</summary>
    public static readonly HouseStyle Oak = new()
    {
        Name = "oak",
        Living = new(FloorKind.Planks, Color.FromHex("#B07A4A"), default),
        SonsRoom = new(FloorKind.Carpet, Color.FromHex("#6F9BC8"), default),
        Hall = new(FloorKind.Planks, Color.FromHex("#A36E42"), default),
        Kitchen = new(FloorKind.Tiles, Color.FromHex("#C8734E"), Color.FromHex("#E8C9A8")),
        Dado = Color.FromHex("#93B08A"),
        Frieze = Color.FromHex("#D98C6A"),
        Sofa = Color.FromHex("#D9A441"),
        Armchair = Color.FromHex("#5C8FC7"),
        BedCover = Color.FromHex("#A8DDBE"),
        Pictures = [Color.FromHex("#4E9B47"), Color.FromHex("#F6D77A"), Color.FromHex("#3F7FD1")],
        Rugs = Color.FromHex("#D9604A"),
    };

    /// <summary>Fresh and tidy: pale birch, blue-grey walls under white, a black-and-white kitchen, a green carpet.</summary>
    public static readonly HouseStyle Birch = new()
    {
        Name = "birch",
        Living = new(FloorKind.Planks, Color.FromHex("#D9BE94"), default),
        SonsRoom = new(FloorKind.Carpet, Color.FromHex("#7FB069"), default),
        Hall = new(FloorKind.Tiles, Color.FromHex("#C9BFA8"), Color.FromHex("#9E9482")),
        Kitchen = new(FloorKind.Tiles, Color.FromHex("#F2F0EA"), Color.FromHex("#3A3F47")),
        Dado = Color.FromHex("#7E9CB8"),
        Frieze = Color.FromHex("#F2EEE4"),
        Sofa = Color.FromHex("#D9604A"),
        Armchair = Color.FromHex("#F6D77A"),
        BedCover = Color.FromHex("#3F7FD1"),
        Pictures = [Color.FromHex("#E5484D"), Color.FromHex("#9CC9EC"), Color.FromHex("#F6D77A")],
        Rugs = Color.FromHex("#3F6FA8"),
    };

    /// <summary>Bright and playful: dark walnut, rose walls under mint, blue-and-white kitchen tiles, a lilac carpet.</summary>
    public static readonly HouseStyle Walnut = new()
    {
        Name = "walnut",
        Living = new(FloorKind.Planks, Color.FromHex("#7A5034"), default),
        SonsRoom = new(FloorKind.Carpet, Color.FromHex("#B49AD6"), default),
        Hall = new(FloorKind.Planks, Color.FromHex("#86593A"), default),
        Kitchen = new(FloorKind.Tiles, Color.FromHex("#F2F0EA"), Color.FromHex("#5C8FC7")),
        Dado = Color.FromHex("#E3A3A0"),
        Frieze = Color.FromHex("#A8DDBE"),
        Sofa = Color.FromHex("#6E9E5A"),
        Armchair = Color.FromHex("#E88A2E"),
        BedCover = Color.FromHex("#F08A75"),
        Pictures = [Color.FromHex("#8E5CD9"), Color.FromHex("#4CC46A"), Color.FromHex("#F08A75")],
        Rugs = Color.FromHex("#F6D77A"),
    };
}
