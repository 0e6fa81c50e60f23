using Hearthside.Engine.Runtime;
using System.Runtime.InteropServices;

namespace Hearthside.Engine.Prefs;

/// <summary>
/// Flushes a folder's entry list to disk on Linux and macOS (open + fsync of the folder), so a
/// rename that replaced the prefs file survives a power cut as well as a killed process.
/// Best effort: anywhere else, or on any failure, it does nothing.
/// </summary>
internal static class DirectorySync
{
    [ProcessWide("what the file system can do does not change within a process")]
    private static bool _unavailable;

    /// <summary>False once the system calls turned out to be missing.</summary>
    public static bool IsAvailable => !_unavailable && (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS());

    /// <summary>The result of the last fsync (0 when it worked, -1 when it failed or did not run).</summary>
    [ProcessWide("the last sync of the process, for its log line")]
    public static int LastResult { get; private set; } = -1;

    public static void Flush(string folder)
    {
        if (_unavailable || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return;
        }

        LastResult = -1;
        try
        {
            var fd = open(folder, 0); // O_RDONLY: enough to fsync a folder.
            if (fd < 0)
            {
                return;
            }

            try
            {
                LastResult = fsync(fd);
            }
            finally
            {
                _ = close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            _unavailable = true;
        }
    }

#pragma warning disable SYSLIB1054 // A plain DllImport keeps this free of source generators.
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054
}
