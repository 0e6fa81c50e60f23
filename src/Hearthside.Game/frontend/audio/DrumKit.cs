namespace Hearthside.Game.Frontend.Audio;

/// <summary>How much percussion a theme carries.</summary>
public enum DrumKit
{
    None,

    /// <summary>Kick on one and three, soft hats on the eighths.</summary>
    Light,

    /// <summary>Kick, a brushed snare on two and four, hats on the sixteenths.</summary>
    Busy,
}
