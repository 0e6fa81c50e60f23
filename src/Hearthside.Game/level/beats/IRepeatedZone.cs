namespace Hearthside.Game.Level.Beats;

/// <summary>A zone the player may have to come back to (a dropped ball, the basket for the next ball).</summary>
public interface IRepeatedZone
{
}
