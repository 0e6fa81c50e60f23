using Hearthside.Engine.Runtime;

namespace Hearthside.Engine.Diagnostics;

/// <summary>
/// The game's plain-text log. Lines go to an optional log file, to a bounded in-memory list that
/// tests read, and to the console: there the engine's and the program's lines (start-up, warnings,
/// errors) always, the game's diagnostic lines only when asked for (<see cref="ConsoleShowsGameLines"/>). Switching the game's lines off lasts for the rest of the run;
/// the engine's own lines (<see cref="System"/>) still get through.
/// Every line is made safe first (<see cref="LogText.Line"/>: control characters escaped, no
/// passwords of addresses). The file is opened as the save is: only ever a new regular file of
/// our own (whatever stood at its name, a link, a pipe, the last run's log, is moved or removed,
/// never opened), and it is kept within <see cref="MaxFileBytes"/>, one old log beside it.
/// </summary>
public static class DebugLog
{
    private const int MaxKeptLines = 4096;

    /// <summary>The log file is started afresh (the full one kept as <c>.1</c>) past this size.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    private static readonly object Gate = new();
    private static readonly List<string> Kept = new();
    [ProcessWide("the log file the host opened for the process")]
    private static StreamWriter? _file;
    [ProcessWide("bytes in the log file the host opened for the process")]
    private static long _fileBytes;

    /// <summary>False once the game has switched its diagnostic lines off for this run.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Echo lines to standard output (the desktop turns this on).</summary>
    [ProcessWide("where the host sends the log, set once at start-up")]
    public static bool WriteToConsole { get; set; }

    /// <summary>Whether the console echo includes the game's own diagnostic lines (the desktop's <c>--verbose</c>).</summary>
    [ProcessWide("where the host sends the log, set once at start-up")]
    public static bool ConsoleShowsGameLines { get; set; }

    /// <summary>Path of the log file, when one is open.</summary>
    [ProcessWide("the log file the host opened for the process")]
    public static string? FilePath { get; private set; }

    /// <summary>A diagnostic line of the game; dropped once the game has switched its log off.</summary>
    public static void Log(string line)
    {
        if (!Enabled)
        {
            return;
        }

        Write(line, fromGame: true);
    }

    /// <summary>
    /// A line from the engine or the program itself (a failure, bad input, start-up): written even after
    /// the game has switched its own diagnostic lines off, so a problem is never silent.
    /// </summary>
    public static void System(string line) => Write(line, fromGame: false);

    private static void Write(string line, bool fromGame)
    {
        line = LogText.Line(line);
        lock (Gate)
        {
            Kept.Add(line);
            if (Kept.Count > MaxKeptLines)
            {
                Kept.RemoveRange(0, Kept.Count - MaxKeptLines);
            }

            if (WriteToConsole && (!fromGame || ConsoleShowsGameLines))
            {
                Console.WriteLine(line);
            }

            if (_file != null)
            {
                WriteToFile(line);
            }
        }
    }

    private static void WriteToFile(string line)
    {
        try
        {
            if (_fileBytes > MaxFileBytes && FilePath != null)
            {
                var path = FilePath;
                _file!.Dispose();
                _file = null;
                if (!TryStartFile(path, out var problem))
                {
                    Console.Error.WriteLine($"Log file {path} could not be started again: {problem}");
                    FilePath = null;
                    return;
                }
            }

            _file!.WriteLine(line);
            _file.Flush();
            _fileBytes += global::System.Text.Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file?.Dispose();
            _file = null;
            FilePath = null;
        }
    }

    /// <summary>
    /// Starts a log file at <paramref name="path"/>, the last one kept as <c>path.1</c>; failures
    /// leave the log in memory and on the console only, with one line on the error stream.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFile();
            if (!TryStartFile(path, out var problem))
            {
                Console.Error.WriteLine($"Log file {LogText.Printable(path)} could not be opened: {problem}");
            }
        }
    }

    /// <summary>The old log moves to <c>.1</c>; anything else at the name goes; a new file is made that nothing else can be.</summary>
    private static bool TryStartFile(string path, out string problem)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var old = new FileInfo(path);
            if (old.LinkTarget != null || (old.Exists && old.Length == 0))
            {
                // A link (never written through) or an empty entry: an empty log, or a pipe or device
                // that would block or swallow the log. Only the name goes, never what it points to.
                File.Delete(path);
            }
            else if (old.Exists)
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            // CreateNew fails on anything at the name, a link included: only a new regular file is written.
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            _file = new StreamWriter(stream);
            _fileBytes = 0;
            FilePath = path;
            problem = string.Empty;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _file = null;
            FilePath = null;
            problem = e.Message;
            return false;
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            FilePath = null;
        }
    }

    /// <summary>A copy of the lines logged so far (the newest few thousand).</summary>
    public static IReadOnlyList<string> Lines
    {
        get
        {
            lock (Gate)
            {
                return Kept.ToArray();
            }
        }
    }

    public static bool Contains(string line)
    {
        lock (Gate)
        {
            return Kept.Contains(line);
        }
    }

    /// <summary>Forgets the kept lines and switches logging back on (used between tests and runs).</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Kept.Clear();
            Enabled = true;
        }
    }
}
