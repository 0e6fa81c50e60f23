#pragma warning disable CS8981 // the scene binds this name as the game spells it

namespace Hearthside.Game.Level;

/// <summary>Marks a shop item; it has no behaviour of its own.</summary>
public sealed class buyitem : ScriptComponent
{
}
