namespace Hearthside.Game.Frontend.Audio;

/// <summary>The voices of the synthesiser.</summary>
public enum Timbre
{
    Bell,
    Pluck,
    Bass,
    Pad,
    Voice,

    /// <summary>Wooden mallet: a bright strike that dies fast.</summary>
    Marimba,

    /// <summary>Breathy and round, held; for calm leads.</summary>
    Flute,

    /// <summary>A low thump whose pitch falls: the kick drum.</summary>
    Kick,
}
