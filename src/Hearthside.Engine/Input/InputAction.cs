namespace Hearthside.Engine.Input;

/// <summary>
/// One thing the player does by a key: the key the player chose (or the default), and keys that always do it
/// as well and can never be taken by another action (Enter beside a chosen key, the arrows beside letters).
/// </summary>
public sealed class InputAction
{
    internal InputAction(string name, KeyCode defaultKey, string group, IReadOnlyList<KeyCode> fixedKeys)
    {
        Name = name;
        DefaultKey = defaultKey;
        Key = defaultKey;
        Group = group;
        FixedKeys = fixedKeys;
    }

    public string Name { get; }

    public KeyCode DefaultKey { get; }

    /// <summary>The key chosen for the action now.</summary>
    public KeyCode Key { get; internal set; }

    /// <summary>
    /// Actions never needed at the same moment (on foot and on wheels) name different groups and may share a key;
    /// an action of the empty group is needed everywhere and shares with nothing.
    /// </summary>
    public string Group { get; }

    public IReadOnlyList<KeyCode> FixedKeys { get; }

    /// <summary>Whether the two can be wanted at the same moment, so they must not share a key.</summary>
    public bool MeetsWith(InputAction other) => Group.Length == 0 || other.Group.Length == 0 || Group == other.Group;

    /// <summary>Whether the key does this action (the chosen one or a fixed one).</summary>
    public bool Uses(KeyCode key) => key != KeyCode.None && (Key == key || FixedKeys.Contains(key));
}
