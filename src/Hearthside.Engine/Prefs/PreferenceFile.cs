using System.Globalization;
using System.Text;
using System.Text.Json;
using Hearthside.Engine.Diagnostics;

namespace Hearthside.Engine.Prefs;

/// <summary>
/// Ints (32-bit), floats and strings by key, kept in memory and persisted as one JSON file
/// (<see cref="FileName"/>) in a folder. Every write reaches disk atomically: the whole store is
/// written to a temp file in the same folder, flushed to the device (Flush(true)) and renamed over
/// the old file (then the folder itself is flushed where the system allows), so a process killed
/// at any moment leaves either the old or the new file; temp files left by such a kill
/// are removed at a later open.
/// One process writes a folder's file: a second copy of the game on the same folder (see
/// <see cref="SaveLock"/>) reads it but saves nothing, so it can never roll the first one's
/// progress back. A value of the wrong type or range is dropped alone (it reads as its default)
/// with one log line, and a copy of the file is kept beside it as
/// <c>prefs.json.damaged-&lt;timestamp&gt;</c>.
/// A file that is not JSON at all, or unreadable, is moved aside as <c>prefs.json.damaged-&lt;timestamp&gt;</c> with a
/// log line and the store starts from defaults (so is a folder, pipe, device or a file over
/// <see cref="MaxFileBytes"/> in its place); a folder that cannot be written keeps the values
/// in memory for the run (one log line when saving starts failing). Nothing here throws on I/O.
/// </summary>
/// <remarks>
/// File shape: <c>{"version":1,"ints":{"k":1},"floats":{"k":"0.1"},"strings":{"k":"s"}}</c>.
/// Floats are stored as strings in round-trip ("R") invariant form so every value, including
/// -0, NaN and the infinities (which JSON numbers cannot hold), reads back bit for bit.
/// A key holds one value of one type; setting it with another type replaces it, and reading it
/// with another type gives the default (an int key read as float gives the default).
/// </remarks>
public sealed class PreferenceFile
{
    public const string FileName = "prefs.json";

    private const string TempPrefix = FileName + ".tmp-";
    private const int FormatVersion = 1;

    /// <summary>The store holds a few dozen keys; anything far larger is not a file we wrote.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private static readonly TimeSpan StaleTempAge = TimeSpan.FromMinutes(1);

    private readonly object _gate = new();
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly bool _ownsSave;
    private bool _saveFailing;

    /// <summary>Opens the store in <paramref name="folder"/>, reading its file when there is one.</summary>
    public PreferenceFile(string folder)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        _ownsSave = SaveLock.TryTake(Folder);
        if (!_ownsSave)
        {
            DebugLog.System($"PrefStore: another copy of the game is using {Folder}; this copy plays without saving.");
        }

        Load();
    }

    private PreferenceFile(string reason, bool _)
    {
        Folder = string.Empty;
        FilePath = string.Empty;
        DebugLog.System($"PrefStore: {reason}; the game runs without saving.");
    }

    /// <summary>A store that keeps its values in memory only, for a run with no usable home folder.</summary>
    public static PreferenceFile WithoutFolder(string reason) => new(reason, false);

    /// <summary>The folder holding the file (empty for a store without one).</summary>
    public string Folder { get; }

    /// <summary>The full path of <c>prefs.json</c> (empty for a store without a folder).</summary>
    public string FilePath { get; }

    /// <summary>Whether this process is the one that writes the folder's file (false for a second copy or without a folder).</summary>
    public bool OwnsSave => _ownsSave;

    /// <summary>Whether values reach the disk, and why not when they do not.</summary>
    public SaveState State
    {
        get
        {
            lock (_gate)
            {
                return _ownsSave ? (_saveFailing ? SaveState.Failing : SaveState.Saving)
                    : Folder.Length == 0 ? SaveState.NoFolder : SaveState.OtherCopy;
            }
        }
    }

    /// <summary>False while nothing reaches the disk: no folder, another copy owns it, or it cannot be written.</summary>
    public bool IsPersisting
    {
        get
        {
            lock (_gate)
            {
                return _ownsSave && !_saveFailing;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (key is null)
        {
            return defaultValue;
        }

        lock (_gate)
        {
            return _ints.TryGetValue(key, out var v) ? v : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (key is null)
        {
            return defaultValue;
        }

        lock (_gate)
        {
            return _floats.TryGetValue(key, out var v) ? v : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (key is null)
        {
            return defaultValue;
        }

        lock (_gate)
        {
            return _strings.TryGetValue(key, out var v) ? v : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Replace(key, k => _ints[k] = value);

    public void SetFloat(string key, float value) => Replace(key, k => _floats[k] = value);

    public void SetString(string key, string value) => Replace(key, k => _strings[k] = Clean(value ?? string.Empty));

    public bool HasKey(string key)
    {
        if (key is null)
        {
            return false;
        }

        lock (_gate)
        {
            return _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        if (key is null)
        {
            return;
        }

        lock (_gate)
        {
            if (RemoveUnlocked(key))
            {
                SaveUnlocked();
            }
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            SaveUnlocked();
        }
    }

    /// <summary>Writes the whole store again (every write already does; this retries after failures).</summary>
    public void Save()
    {
        lock (_gate)
        {
            SaveUnlocked();
        }
    }

    // Lone surrogates cannot be written as JSON; they become U+FFFD, as a UTF-8 round trip does.
    private static string Clean(string s) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(s));

    /// <summary>A key holds one kind of value: any old one goes before <paramref name="store"/> puts the new one.</summary>
    private void Replace(string key, Action<string> store)
    {
        ArgumentNullException.ThrowIfNull(key);
        key = Clean(key);
        lock (_gate)
        {
            RemoveUnlocked(key);
            store(key);
            SaveUnlocked();
        }
    }

    private bool RemoveUnlocked(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    private void Load()
    {
        if (_ownsSave)
        {
            RemoveStaleTempFiles();
        }

        var data = LocalFile.TryRead(FilePath, MaxFileBytes, out var problem);
        if (problem != null)
        {
            SetAside(problem);
            return;
        }

        var dropped = new List<string>();
        if (data != null && !TryParse(data, dropped, out var reason))
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            SetAside(reason);
            return;
        }

        foreach (var line in dropped)
        {
            DebugLog.System("PrefStore: " + line + "; it reads as its default.");
        }

        if (dropped.Count > 0)
        {
            CopyAside();
        }
    }

    /// <summary>
    /// Temp files of writes that were killed before their rename. One younger than a minute may
    /// belong to a second copy of the game saving right now, so it stays.
    /// </summary>
    private void RemoveStaleTempFiles()
    {
        string[] temps;
        try
        {
            temps = Directory.Exists(Folder) ? Directory.GetFiles(Folder, TempPrefix + "*") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        var removed = 0;
        foreach (var temp in temps)
        {
            try
            {
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(temp) >= StaleTempAge)
                {
                    File.Delete(temp);
                    removed++;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Tried again at the next start.
            }
        }

        if (removed > 0)
        {
            DebugLog.System($"PrefStore: removed {removed} temp file(s) left by interrupted saves.");
        }
    }

    /// <summary>
    /// Reads the file's sections; false (with the reason) only when the file as a whole is not ours.
    /// A single value of the wrong type or range, or a section of the wrong shape, is left out and
    /// named in <paramref name="dropped"/>: the rest of the player's progress is kept.
    /// </summary>
    private bool TryParse(byte[] data, List<string> dropped, out string reason)
    {
        try
        {
            // Strict UTF-8: binary garbage is rejected here rather than read as replacement characters.
            var text = new UTF8Encoding(false, true).GetString(data);

            // Deep nesting inside one value is that value's damage, not the file's: the parser
            // keeps no stack of its own, and the file's size already bounds the depth.
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = (int)MaxFileBytes });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reason = "the top level is not a JSON object";
                return false;
            }

            foreach (var section in root.EnumerateObject())
            {
                switch (section.Name)
                {
                    case "ints":
                        ReadSection(section.Value, "ints", "a 32-bit integer", dropped, (k, v) =>
                        {
                            if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i))
                            {
                                return false;
                            }

                            _ints[k] = i;
                            return true;
                        });
                        break;
                    case "floats":
                        ReadSection(section.Value, "floats", "a float", dropped, (k, v) =>
                        {
                            if (v.ValueKind == JsonValueKind.String
                                && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
                            {
                                _floats[k] = f;
                                return true;
                            }

                            if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var n) && float.IsFinite(n))
                            {
                                _floats[k] = n; // Tolerated for hand-edited files.
                                return true;
                            }

                            return false;
                        });
                        break;
                    case "strings":
                        ReadSection(section.Value, "strings", "a string", dropped, (k, v) =>
                        {
                            if (v.ValueKind != JsonValueKind.String)
                            {
                                return false;
                            }

                            _strings[k] = v.GetString()!;
                            return true;
                        });
                        break;
                    default:
                        break; // "version" is informational; unknown sections are ignored for later formats.
                }
            }

            reason = string.Empty;
            return true;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or ArgumentException or InvalidOperationException)
        {
            reason = "it is not valid JSON: " + e.Message;
            return false;
        }
    }

    private void ReadSection(JsonElement section, string name, string kind, List<string> dropped, Func<string, JsonElement, bool> take)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            dropped.Add($"\"{name}\" is not a JSON object, so its values are left out");
            return;
        }

        foreach (var entry in section.EnumerateObject())
        {
            if (HasKey(entry.Name))
            {
                dropped.Add($"\"{LogText.Printable(entry.Name)}\" appears twice; the later one in \"{name}\" is left out");
            }
            else if (!take(entry.Name, entry.Value))
            {
                dropped.Add($"\"{LogText.Printable(entry.Name)}\" in \"{name}\" holds {Describe(entry.Value)}, not {kind}");
            }
        }
    }

    /// <summary>A damaged value as a log line may show it: numbers and short strings as they are, anything else by its kind.</summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => LogText.Printable(value.GetRawText()),
        JsonValueKind.String => "\"" + LogText.Printable(value.GetString()) + "\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => "null",
    };

    /// <summary>A copy of a file with damaged values, beside it; the next save writes the good values back.</summary>
    private void CopyAside()
    {
        if (!_ownsSave)
        {
            return;
        }

        var backup = BackupPath();
        try
        {
            File.Copy(FilePath, backup);
            DebugLog.System($"PrefStore: the file as it was is kept at {backup}; every other value is kept.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.System($"PrefStore: the file as it was could not be copied aside ({e.Message}); every other value is kept.");
        }
    }

    private string BackupPath()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var backup = FilePath + ".damaged-" + stamp;
        for (var n = 1; File.Exists(backup) || Directory.Exists(backup); n++)
        {
            backup = FilePath + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return backup;
    }

    private void SetAside(string reason)
    {
        if (!_ownsSave)
        {
            DebugLog.System($"PrefStore: {FilePath} is damaged ({reason}); left to the copy of the game that owns it; starting from defaults.");
            return;
        }

        var backup = BackupPath();
        try
        {
            if (Directory.Exists(FilePath))
            {
                Directory.Move(FilePath, backup);
            }
            else
            {
                File.Move(FilePath, backup);
            }

            DebugLog.System($"PrefStore: {FilePath} is damaged ({reason}); moved aside to {backup}; starting from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.System($"PrefStore: {FilePath} is damaged ({reason}) and could not be moved aside ({e.Message}); starting from defaults.");
        }
    }

    private void SaveUnlocked()
    {
        if (!_ownsSave)
        {
            return;
        }

        string? temp = null;
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = Serialize();
            temp = Path.Combine(Folder, TempPrefix + Guid.NewGuid().ToString("N"));
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }

            File.Move(temp, FilePath, overwrite: true);
            temp = null;
            DirectorySync.Flush(Folder);
            if (_saveFailing)
            {
                _saveFailing = false;
                DebugLog.System($"PrefStore: saving to {FilePath} works again.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException)
        {
            if (!_saveFailing)
            {
                _saveFailing = true;
                DebugLog.System($"PrefStore: cannot save to {FilePath} ({e.Message}); values are kept in memory for this run.");
            }
        }
        finally
        {
            if (temp != null)
            {
                TryDelete(temp);
            }
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            w.WriteStartObject("ints");
            foreach (var (k, v) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteNumber(k, v);
            }

            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (k, v) in _floats.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteString(k, v.ToString("R", CultureInfo.InvariantCulture));
            }

            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in _strings.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteString(k, v);
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temp file is ignored on the next open.
        }
    }
}
