namespace Hearthside.Game.Packages;

/// <summary>The tricks the bicycle model can perform.</summary>
public enum BicycleStunt
{
    Flip360,
    Flip180,
    BunnyHop,
}
