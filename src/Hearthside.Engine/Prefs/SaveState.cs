namespace Hearthside.Engine.Prefs;

/// <summary>Whether the store's values reach the disk, and if not, why (so the game can tell the player).</summary>
public enum SaveState
{
    /// <summary>Every write is saved.</summary>
    Saving,

    /// <summary>Another copy of the game owns the save; this one keeps its values in memory.</summary>
    OtherCopy,

    /// <summary>There is no usable home folder to save in.</summary>
    NoFolder,

    /// <summary>The folder cannot be written just now; values are kept in memory until it can.</summary>
    Failing,
}
