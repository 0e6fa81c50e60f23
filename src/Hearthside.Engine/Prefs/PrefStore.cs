using Hearthside.Engine.Runtime;

namespace Hearthside.Engine.Prefs;

/// <summary>
/// The game's persistent preference store: a static facade over one <see cref="PreferenceFile"/>.
/// If nothing was opened, the first access opens <see cref="DefaultDataFolder"/>
/// (<c>$XDG_DATA_HOME/hearthside</c>, else <c>~/.local/share/hearthside</c>). Tests call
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
                return _current ??= new PreferenceFile(DefaultDataFolder());
            }
        }
    }

    /// <summary>The folder in use; the debug log file lives next to the prefs file.</summary>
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

    /// <summary>
    /// <c>$XDG_DATA_HOME/hearthside</c> when that variable holds an absolute path (the XDG rule),
    /// otherwise <c>~/.local/share/hearthside</c>; on Windows without XDG_DATA_HOME, the local
    /// application data folder.
    /// </summary>
    public static string DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolderName);
        }

        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
        }

        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        if (string.IsNullOrEmpty(home))
        {
            home = Path.GetTempPath();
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
