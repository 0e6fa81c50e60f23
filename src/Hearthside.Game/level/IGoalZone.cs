namespace Hearthside.Game.Level;

/// <summary>
/// A trigger zone the player has to go to while it is armed (its box on): a household task, a course gate, a
/// beat's spot, a mini-game's counter. The autopilot walks to the nearest armed one it has not reached yet, so
/// a new kind of zone needs only this mark to be found.
/// </summary>
public interface IGoalZone
{
}
