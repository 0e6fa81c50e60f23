#pragma warning disable CS8981 // the scene binds this name as the game spells it

namespace Hearthside.Game.Level;

/// <summary>Marks a gift that can be picked up; it has no behaviour of its own.</summary>
public sealed class pickupgift : ScriptComponent
{
}
