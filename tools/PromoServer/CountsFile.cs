namespace Hearthside.Tools.PromoServer;

/// <summary>Where the server keeps its counts when no file is named: the user's data folder, never the served one.</summary>
public static class CountsFile
{
    public const string FolderName = "hearthside-promo";
    public const string FileName = "counts.db";

    /// <summary><c>$XDG_DATA_HOME/hearthside-promo/counts.db</c>, else under <c>~/.local/share</c>; null without either.</summary>
    public static string? DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, FolderName, FileName);
        }

        var home = Environment.GetEnvironmentVariable("HOME");
        return !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) && Directory.Exists(home)
            ? Path.Combine(home, ".local", "share", FolderName, FileName)
            : null;
    }

    /// <summary>Whether <paramref name="file"/> lies in <paramref name="folder"/> or below it (it would be served).</summary>
    public static bool IsInside(string file, string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(file).StartsWith(root, StringComparison.Ordinal);
    }
}
