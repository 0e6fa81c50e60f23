namespace Hearthside.Game.Level;

/// <summary>Which theme suits the moment of play.</summary>
public enum MusicMood
{
    Town,
    Indoors,
    Calm,
    Busy,
}
