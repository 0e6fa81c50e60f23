namespace Hearthside.Tools.PromoServer;

/// <summary>
/// The folder the server serves, as a request may reach it: regular files inside it only. A path
/// is walked one name at a time from the folder down; a name that starts with a dot (".git",
/// ".env", "..") or a link anywhere on the way ends the walk, so nothing outside the folder or
/// hidden in it is ever served. The list files also say which package names the server serves,
/// and so which reports it counts.
/// </summary>
public sealed class PromoFolder(string root)
{
    /// <summary>A list file is a few lines; a larger one is read only this far.</summary>
    public const int MaxListBytes = 64 * 1024;

    /// <summary>The list files of the 3D and the 2D promotions, below the folder.</summary>
    public static readonly string[] ListFiles = ["Android/Settings/crossPromo.txt", "2D/Android/Settings/crossPromo.txt"];

    /// <summary>The list files are looked at again at most this often (a change shows within it).</summary>
    public static readonly TimeSpan ListCheckInterval = TimeSpan.FromSeconds(1);

    private readonly object _gate = new();
    private HashSet<string> _served = new(StringComparer.Ordinal);
    private DateTime[] _listTimes = [];
    private long _checkedAt = -1;

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The regular file at <paramref name="relative"/> (slash-separated, below the folder), or null.</summary>
    public FileInfo? Resolve(string? relative)
    {
        if (string.IsNullOrEmpty(relative))
        {
            return null;
        }

        var names = relative.Split('/');
        var path = Root;
        for (var i = 0; i < names.Length; i++)
        {
            var name = names[i];
            if (name.Length == 0 || name[0] == '.' || name.IndexOfAny(['\\', ':', '\0']) >= 0)
            {
                return null;
            }

            path = Path.Combine(path, name);
            FileSystemInfo entry = i < names.Length - 1 ? new DirectoryInfo(path) : new FileInfo(path);
            if (!entry.Exists || entry.LinkTarget != null)
            {
                return null;
            }
        }

        return new FileInfo(path);
    }

    /// <summary>Whether <paramref name="package"/> is in one of the list files (read again when one changes).</summary>
    public bool Serves(string package)
    {
        lock (_gate)
        {
            var now = Environment.TickCount64;
            if (_checkedAt >= 0 && now - _checkedAt < (long)ListCheckInterval.TotalMilliseconds)
            {
                return _served.Contains(package);
            }

            _checkedAt = now;
            var times = ListFiles.Select(f => Resolve(f)?.LastWriteTimeUtc ?? DateTime.MinValue).ToArray();
            if (!times.SequenceEqual(_listTimes))
            {
                _listTimes = times;
                _served = new HashSet<string>(ListFiles.SelectMany(ReadList), StringComparer.Ordinal);
            }

            return _served.Contains(package);
        }
    }

    private IEnumerable<string> ReadList(string relative)
    {
        var file = Resolve(relative);
        if (file == null || file.Length == 0)
        {
            return [];
        }

        try
        {
            using var stream = file.OpenRead();
            var buffer = new byte[Math.Min(file.Length, MaxListBytes)];
            var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            return System.Text.Encoding.UTF8.GetString(buffer, 0, read).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
