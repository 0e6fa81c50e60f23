using Microsoft.Data.Sqlite;

namespace Hearthside.Tools.PromoServer;

/// <summary>
/// The impression and click counts of each package, kept in an SQLite database file so that a
/// restart of the server loses none. One connection, used under a lock: a report is one small
/// write, and the write-ahead journal makes each one cheap.
/// </summary>
public sealed class ReportCounts : IDisposable
{
    private readonly object _gate = new();
    private readonly SqliteConnection _db;

    /// <summary>Opens (or makes) the database at <paramref name="path"/>, and its folder.</summary>
    public ReportCounts(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        _db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString());
        _db.Open();
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=NORMAL;");
        Execute("CREATE TABLE IF NOT EXISTS counts (package TEXT PRIMARY KEY NOT NULL, impressions INTEGER NOT NULL DEFAULT 0, clicks INTEGER NOT NULL DEFAULT 0);");
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>Counts one report of <paramref name="package"/>.</summary>
    public void Add(string package, bool impression, bool click)
    {
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = "INSERT INTO counts (package, impressions, clicks) VALUES ($p, $i, $c) "
                + "ON CONFLICT(package) DO UPDATE SET impressions = impressions + excluded.impressions, clicks = clicks + excluded.clicks;";
            command.Parameters.AddWithValue("$p", package);
            command.Parameters.AddWithValue("$i", impression ? 1 : 0);
            command.Parameters.AddWithValue("$c", click ? 1 : 0);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Every package's counts, by name.</summary>
    public IReadOnlyDictionary<string, PackageCount> Read()
    {
        lock (_gate)
        {
            using var command = _db.CreateCommand();
            command.CommandText = "SELECT package, impressions, clicks FROM counts ORDER BY package;";
            using var reader = command.ExecuteReader();
            var result = new Dictionary<string, PackageCount>(StringComparer.Ordinal);
            while (reader.Read())
            {
                result[reader.GetString(0)] = new PackageCount(reader.GetInt64(1), reader.GetInt64(2));
            }

            return result;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _db.Dispose();
        }
    }

    private void Execute(string sql)
    {
        using var command = _db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
