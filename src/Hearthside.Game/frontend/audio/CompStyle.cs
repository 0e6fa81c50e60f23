namespace Hearthside.Game.Frontend.Audio;

/// <summary>How the chords under the tune are played.</summary>
public enum CompStyle
{
    /// <summary>Held chords, one a bar.</summary>
    Pad,

    /// <summary>The chord broken into eighths.</summary>
    Arpeggio,

    /// <summary>Short chords on the off-beats.</summary>
    Offbeat,
}
