namespace Hearthside.Engine.Input;

/// <summary>
/// The table of the player's actions and their keys, and of the named axes they drive. The game defines its
/// actions with their default keys; readers ask for an action, never for a key, so a key the player chose
/// drives the action and the old key no longer does. Escape is never chosen (it stays back and pause), nor is
/// a pad button (the pad keeps its buttons).
/// </summary>
public sealed class KeyBindings
{
    private readonly List<InputAction> _actions = new();
    private readonly Dictionary<string, InputAction> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (InputAction Positive, InputAction Negative)> _axes = new(StringComparer.Ordinal);
    private readonly HashSet<KeyCode> _reserved = [KeyCode.Escape];

    /// <summary>The table play reads (the game puts its own in at the start of a run).</summary>
    public static KeyBindings Current { get; set; } = new();

    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Grows with every change of a key, so a view of the keys knows when to show them again.</summary>
    public int Version { get; private set; }

    public InputAction Define(string name, KeyCode defaultKey, string group = "", params KeyCode[] fixedKeys)
    {
        if (_byName.ContainsKey(name))
        {
            throw new ArgumentException("The action " + name + " is defined twice", nameof(name));
        }

        var action = new InputAction(name, defaultKey, group, fixedKeys);
        _actions.Add(action);
        _byName[name] = action;
        return action;
    }

    /// <summary>A named axis: +1 while the positive action's keys are held, -1 for the negative one's.</summary>
    public KeyBindings DefineAxis(string axis, string positive, string negative)
    {
        _axes[axis] = (Require(positive), Require(negative));
        return this;
    }

    /// <summary>Keys with a role of their own (menus, the window) that no action may take.</summary>
    public KeyBindings Reserve(params KeyCode[] keys)
    {
        _reserved.UnionWith(keys);
        return this;
    }

    public InputAction? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The chosen key of the action, or None for a name the table does not have.</summary>
    public KeyCode KeyOf(string name) => Find(name)?.Key ?? KeyCode.None;

    public bool Held(InputState input, string name)
    {
        if (Find(name) is not { } action)
        {
            return false;
        }

        if (input.GetKey(action.Key))
        {
            return true;
        }

        foreach (var key in action.FixedKeys)
        {
            if (input.GetKey(key))
            {
                return true;
            }
        }

        return false;
    }

    public bool Down(InputState input, string name)
    {
        if (Find(name) is not { } action)
        {
            return false;
        }

        if (input.GetKeyDown(action.Key))
        {
            return true;
        }

        foreach (var key in action.FixedKeys)
        {
            if (input.GetKeyDown(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The keys' part of a named axis, when the table defines it.</summary>
    public bool TryAxis(InputState input, string axis, out float value)
    {
        value = 0f;
        if (!_axes.TryGetValue(axis, out var pair))
        {
            return false;
        }

        if (Held(input, pair.Positive.Name))
        {
            value += 1f;
        }

        if (Held(input, pair.Negative.Name))
        {
            value -= 1f;
        }

        return true;
    }

    /// <summary>Whether the key keeps a role of its own: reserved, a pad button, or an action's fixed key.</summary>
    public bool IsReserved(KeyCode key) => key == KeyCode.None || key >= KeyCode.GamepadSouth || _reserved.Contains(key) || FixedOwner(key) != null;

    /// <summary>The action that has the key as a fixed key, if any.</summary>
    public InputAction? FixedOwner(KeyCode key) => _actions.FirstOrDefault(a => a.FixedKeys.Contains(key));

    /// <summary>
    /// Gives the action the key. Actions that have it and are wanted at the same moments take the action's old
    /// key in exchange, when that clashes with nothing of theirs; otherwise nothing changes.
    /// </summary>
    public RebindOutcome Rebind(string name, KeyCode key)
    {
        if (Find(name) is not { } action)
        {
            return new RebindOutcome(RebindKind.Unknown, []);
        }

        if (action.Key == key)
        {
            return new RebindOutcome(RebindKind.Unchanged, []);
        }

        if (IsReserved(key))
        {
            return new RebindOutcome(RebindKind.Reserved, FixedOwner(key) is { } owner ? [owner] : []);
        }

        var holders = _actions.Where(a => a != action && a.Key == key && a.MeetsWith(action)).ToList();
        var old = action.Key;
        foreach (var holder in holders)
        {
            if (_actions.Any(a => a != action && !holders.Contains(a) && a.Key == old && a.MeetsWith(holder)))
            {
                return new RebindOutcome(RebindKind.Taken, [holder]);
            }
        }

        foreach (var holder in holders)
        {
            holder.Key = old;
        }

        action.Key = key;
        Version++;
        return new RebindOutcome(holders.Count == 0 ? RebindKind.Bound : RebindKind.Swapped, holders);
    }

    public void ResetToDefaults()
    {
        foreach (var action in _actions)
        {
            action.Key = action.DefaultKey;
        }

        Version++;
    }

    /// <summary>The name a key is kept under (the enum's own name: "J", "Space", "LeftShift").</summary>
    public static string NameOf(KeyCode key) => key.ToString();

    /// <summary>A keyboard key from its kept name; numbers, pad buttons and unknown names are not keys.</summary>
    public static bool TryParseKey(string? text, out KeyCode key)
    {
        key = KeyCode.None;
        if (string.IsNullOrEmpty(text) || !char.IsLetter(text[0]) || !text.All(char.IsLetterOrDigit) || !Enum.TryParse(text, ignoreCase: false, out KeyCode parsed)
            || !Enum.IsDefined(parsed) || parsed == KeyCode.None || parsed >= KeyCode.GamepadSouth)
        {
            return false;
        }

        key = parsed;
        return true;
    }

    private InputAction Require(string name) =>
        Find(name) ?? throw new ArgumentException("No action " + name + " in the table", nameof(name));
}
