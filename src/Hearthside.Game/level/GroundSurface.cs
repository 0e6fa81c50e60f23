namespace Hearthside.Game.Level;

/// <summary>What a foot lands on, as far as the sound of a step goes.</summary>
public enum GroundSurface
{
    Grass,
    Hard,
}
