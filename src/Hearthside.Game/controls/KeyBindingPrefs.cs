using Hearthside.Game.Core;

namespace Hearthside.Game.Controls;

/// <summary>
/// The keys the player chose, kept in the preferences as "key_" + action = the key's name, only for the
/// actions whose key differs from the default. A name that is no key, or a key that cannot go to its action,
/// is logged and the default stays.
/// </summary>
public static class KeyBindingPrefs
{
    /// <summary>Applies the kept keys to the table in force (after a run's reset, at the start of a played game).</summary>
    public static void ApplySaved()
    {
        var table = KeyBindings.Current;
        foreach (var action in table.Actions)
        {
            var prefKey = SaveKeys.ActionKey(action.Name);
            if (!PrefStore.HasKey(prefKey))
            {
                continue;
            }

            var text = PrefStore.GetString(prefKey, string.Empty);
            if (!KeyBindings.TryParseKey(text, out var key))
            {
                DebugLog.Log($"Key preference {prefKey} '{Shortened(text)}' is not a key name; {action.Name} keeps {KeyBindings.NameOf(action.Key)}");
                continue;
            }

            var outcome = table.Rebind(action.Name, key);
            if (outcome.Kind is not (RebindKind.Bound or RebindKind.Swapped or RebindKind.Unchanged))
            {
                DebugLog.Log($"Key preference {prefKey} '{text}' cannot be used ({outcome.Kind}); {action.Name} keeps {KeyBindings.NameOf(action.Key)}");
            }
        }
    }

    // A damaged file may hold anything: the log line names only its start (the log escapes the rest).
    private static string Shortened(string text) => text.Length <= 40 ? text : text[..40] + "...";

    /// <summary>Keeps the table's keys: a chosen key under its action's name, a default one by no entry at all.</summary>
    public static void Save()
    {
        foreach (var action in KeyBindings.Current.Actions)
        {
            var prefKey = SaveKeys.ActionKey(action.Name);
            if (action.Key == action.DefaultKey)
            {
                if (PrefStore.HasKey(prefKey))
                {
                    PrefStore.DeleteKey(prefKey);
                }
            }
            else
            {
                PrefStore.SetString(prefKey, KeyBindings.NameOf(action.Key));
            }
        }
    }
}
