namespace Hearthside.Engine.Input;

/// <summary>What came of asking for a new key for an action.</summary>
public enum RebindKind
{
    /// <summary>The action already had that key.</summary>
    Unchanged,

    /// <summary>The action has the new key; no other action had it.</summary>
    Bound,

    /// <summary>The action has the new key; the actions that had it took the action's old key.</summary>
    Swapped,

    /// <summary>The key keeps a role of its own (Escape, a fixed key, a pad button) and is never chosen.</summary>
    Reserved,

    /// <summary>Another action has the key and could not take the old one in exchange; nothing changed.</summary>
    Taken,

    /// <summary>No action has that name.</summary>
    Unknown,
}
