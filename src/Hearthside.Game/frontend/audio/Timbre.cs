namespace Hearthside.Game.Frontend.Audio;

/// <summary>The few voices of the synthesiser.</summary>
public enum Timbre
{
    Bell,
    Pluck,
    Bass,
    Pad,
    Voice,
}
