namespace Hearthside.Game.Level.Beats;

/// <summary>Marks a low solid obstacle (a hurdle's bar) that a jumping character clears: ways lead across it.</summary>
public sealed class Jumpable : Component
{
}
