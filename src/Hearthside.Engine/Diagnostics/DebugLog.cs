using Hearthside.Engine.Runtime;

namespace Hearthside.Engine.Diagnostics;

/// <summary>
/// The game's plain-text log. Lines go to an optional log file, to a bounded in-memory list that
/// tests read, and to the console: there the engine's and the program's lines (start-up, warnings,
/// errors) always, the game's diagnostic lines only when asked for (<see cref="ConsoleShowsGameLines"/>). Switching the game's lines off lasts for the rest of the run;
/// the engine's own lines (<see cref="System"/>) still get through.
/// </summary>
public static class DebugLog
{
    private const int MaxKeptLines = 4096;
    private static readonly object Gate = new();
    private static readonly List<string> Kept = new();
    [ProcessWide("the log file the host opened for the process")]
    private static StreamWriter? _file;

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
                try
                {
                    _file.WriteLine(line);
                    _file.Flush();
                }
                catch (IOException)
                {
                    _file = null;
                }
            }
        }
    }

    /// <summary>Opens (appends to) a log file; failures leave the log in memory and on the console only.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFile();
            try
            {
                var folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
                FilePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Log file {path} could not be opened: {e.Message}");
                _file = null;
                FilePath = null;
            }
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
