/*
 * Looks a process up by pid under Linux's /proc, answering "(no pid)" for memory when the pid is
 * not positive or has no status file.
 */
namespace Hearthside.Bench.PromoLoad;

/// <summary>The server process's resident and peak memory, read from /proc.</summary>
public static class ServerMemory
{
    public static string Describe(int pid)
    {
        if (pid <= 0 || !File.Exists($"/proc/{pid}/status"))
        {
            return "(no pid)";
        }

        var lines = File.ReadAllLines($"/proc/{pid}/status");
        // A missing key yields "?"; otherwise the value keeps its unit.
        string Get(string key) => lines.FirstOrDefault(l => l.StartsWith(key, StringComparison.Ordinal))?[key.Length..].Trim() ?? "?";
        return $"rss {Get("VmRSS:")}, peak {Get("VmHWM:")}";
    }

    public static bool IsAlive(int pid) => pid > 0 && Directory.Exists($"/proc/{pid}");
}
