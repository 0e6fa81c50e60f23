using System.Text.RegularExpressions;

namespace Hearthside.Game.Controls;

/// <summary>
/// The game's actions with their default keys, the groups that may share a key (on foot, on wheels, on the
/// dialogs), and the
/// keys that keep roles of their own: Escape (back and pause), Tab (the menus' frame), F11 (full screen), and
/// the fixed second keys (the arrows move, Enter acts).
/// </summary>
public static partial class GameKeys
{
    public const string OnFoot = "foot";
    public const string OnWheels = "wheels";

    /// <summary>The keys of the dialogs that stop play (restart, home, how to play): play's keys wait under them.</summary>
    public const string OnDialogs = "dialogs";

    /// <summary>A fresh table of the defaults.</summary>
    public static KeyBindings Defaults()
    {
        var table = new KeyBindings();
        table.Define(GameAction.MoveForward, KeyCode.W, "", KeyCode.UpArrow);
        table.Define(GameAction.MoveBack, KeyCode.S, "", KeyCode.DownArrow);
        table.Define(GameAction.MoveLeft, KeyCode.A, "", KeyCode.LeftArrow);
        table.Define(GameAction.MoveRight, KeyCode.D, "", KeyCode.RightArrow);
        table.Define(GameAction.Run, KeyCode.LeftShift, OnFoot, KeyCode.RightShift);
        table.Define(GameAction.Jump, KeyCode.Space, OnFoot);
        table.Define(GameAction.Action, KeyCode.E, OnFoot, KeyCode.Return, KeyCode.KeypadEnter);
        table.Define(GameAction.Throw, KeyCode.F, OnFoot);
        table.Define(GameAction.Squirt, KeyCode.Q, OnFoot);
        table.Define(GameAction.Brake, KeyCode.Space, OnWheels);
        table.Define(GameAction.Horn, KeyCode.H, OnWheels);
        table.Define(GameAction.Stunt360, KeyCode.Alpha1, OnWheels);
        table.Define(GameAction.Stunt180, KeyCode.Alpha2, OnWheels);
        table.Define(GameAction.Hop, KeyCode.Alpha3, OnWheels);
        table.Define(GameAction.Tips, KeyCode.F1);
        table.Define(GameAction.MoreTime, KeyCode.Equals, "", KeyCode.KeypadPlus);
        table.Define(GameAction.Restart, KeyCode.R, OnDialogs);
        table.Define(GameAction.Home, KeyCode.H, OnDialogs);
        table.Define(GameAction.HowToPlay, KeyCode.C, OnDialogs);
        table.Define(GameAction.FreeMouse, KeyCode.LeftAlt, "", KeyCode.RightAlt);
        table.DefineAxis("Horizontal", GameAction.MoveRight, GameAction.MoveLeft);
        table.DefineAxis("Vertical", GameAction.MoveForward, GameAction.MoveBack);
        table.Reserve(KeyCode.Escape, KeyCode.Tab, KeyCode.F11);
        return table;
    }

    /// <summary>Puts the defaults in force (part of the reset of a run; the saved choices are applied at start).</summary>
    public static void Install() => KeyBindings.Current = Defaults();

    /// <summary>
    /// What a key cap shows for the key: its letter or digit, a short name ("Shift", "F1", "+"), or a key of the
    /// text tables for a word that differs by language ("keys.space").
    /// </summary>
    public static string Caption(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => key.ToString(),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        >= KeyCode.F1 and <= KeyCode.F12 => key.ToString(),
        KeyCode.Space => "keys.space",
        KeyCode.Return or KeyCode.KeypadEnter => "keys.enter",
        KeyCode.Escape => "Esc",
        KeyCode.LeftShift or KeyCode.RightShift => "Shift",
        KeyCode.LeftControl or KeyCode.RightControl => "Ctrl",
        KeyCode.LeftAlt or KeyCode.RightAlt => "Alt",
        KeyCode.Backspace => "Backspace",
        KeyCode.Delete => "Del",
        KeyCode.Equals or KeyCode.KeypadPlus => "+",
        KeyCode.Minus or KeyCode.KeypadMinus => "-",
        _ => key.ToString(),
    };

    /// <summary>A text with each "[[Action]]" replaced by the name of the key chosen for it, in the text's language.</summary>
    public static string FillKeys(string text, Language language) =>
        ActionToken().Replace(text, m => KeyBindings.Current.Find(m.Groups[1].Value) is { } action ? Shown(Caption(action.Key), language) : m.Value);

    /// <summary>A caption as a player of the language reads it (a word of the text tables, or the key's own name).</summary>
    public static string Shown(string caption, Language language) =>
        TextCatalog.Table(language).TryGet(caption, out var word) ? word : caption;

    /// <summary>The cap of the key chosen for the action now.</summary>
    public static string CaptionOf(string action) => Caption(GameInput.KeyOf(action));

    /// <summary>A caption as the player reads it in the language in force.</summary>
    public static string Shown(string caption) => Shown(caption, TextCatalog.Current);

    /// <summary>Whether a key of the action went down this frame, leaving out a key a shown screen gives to its own button.</summary>
    public static bool DownUnclaimed(string action)
    {
        if (KeyBindings.Current.Find(action) is not { } a)
        {
            return false;
        }

        if (Unclaimed(a.Key))
        {
            return true;
        }

        foreach (var key in a.FixedKeys)
        {
            if (Unclaimed(key))
            {
                return true;
            }
        }

        return false;
    }

    [GeneratedRegex(@"\[\[(\w+)\]\]", RegexOptions.CultureInvariant)]
    private static partial Regex ActionToken();

    private static bool Unclaimed(KeyCode key) => GameInput.GetKeyDown(key) && !Activities.ButtonHotkeys.Claims(key);
}
