namespace Hearthside.Game.Level;

/// <summary>Marks a shop item; it has no behaviour of its own.</summary>
public sealed class buyitem : ScriptComponent
{
}
