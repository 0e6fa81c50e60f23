using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Runtime;

namespace Hearthside.Engine.Prefs;

/// <summary>
/// The game's persistent preference store: a static facade over one <see cref="PreferenceFile"/>.
/// If nothing was opened, the first access opens <see cref="DefaultDataFolder()"/>
/// (<c>$XDG_DATA_HOME/hearthside</c>, else <c>~/.local/share/hearthside</c>); with no usable home
/// the store keeps its values in memory for the run and says so once. Tests call
/// <see cref="Open"/> with a temp folder first.
/// </summary>
public static class PrefStore
{
    /// <summary>The folder name under the user's data folder.</summary>
    public const string AppFolderName = "hearthside";

    private static readonly object Gate = new();
    [ProcessWide("the player's preference file, opened once by the host; a run reads and keeps it")]
    private static PreferenceFile? _current;

    /// <summary>The store in use (opened on first access).</summary>
    public static PreferenceFile Current
    {
        get
        {
            lock (Gate)
            {
                return _current ??= DefaultDataFolder(out var reason) is { } folder
                    ? new PreferenceFile(folder)
                    : PreferenceFile.WithoutFolder(reason);
            }
        }
    }

    /// <summary>The folder in use (empty when there is none); the debug log file lives next to the prefs file.</summary>
    public static string DataFolder => Current.Folder;

    /// <summary>Switches the store to <paramref name="folder"/>, reading its file (never throws on I/O).</summary>
    public static PreferenceFile Open(string folder)
    {
        var file = new PreferenceFile(folder);
        lock (Gate)
        {
            _current = file;
        }

        return file;
    }

    /// <summary>Forgets the store so the next access opens the default folder again (tests).</summary>
    internal static void Forget()
    {
        lock (Gate)
        {
            _current = null;
        }
    }

    /// <summary>The data folder, or null when there is no usable home (see <see cref="DefaultDataFolder(out string)"/>).</summary>
    public static string? DefaultDataFolder() => DefaultDataFolder(out _);

    /// <summary>
    /// <c>$XDG_DATA_HOME/hearthside</c> when that variable holds an absolute path (the XDG rule),
    /// otherwise <c>~/.local/share/hearthside</c> under an existing home; on Windows without
    /// XDG_DATA_HOME, the local application data folder. Null, with the reason, when there is no
    /// home or it does not exist: a shared folder such as /tmp is never used in its place, since
    /// anyone could plant or read files there.
    /// </summary>
    public static string? DefaultDataFolder(out string reason)
    {
        reason = string.Empty;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolderName);
        }

        if (OperatingSystem.IsWindows())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (!string.IsNullOrEmpty(local))
            {
                return Path.Combine(local, AppFolderName);
            }
        }

        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
        {
            reason = "neither HOME nor XDG_DATA_HOME is set";
            return null;
        }

        if (!Path.IsPathRooted(home) || !Directory.Exists(home))
        {
            reason = $"the home folder {LogText.Printable(home)} does not exist";
            return null;
        }

        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Every write is already on disk; kept for callers used to an explicit save.</summary>
    public static void Save() => Current.Save();
}
