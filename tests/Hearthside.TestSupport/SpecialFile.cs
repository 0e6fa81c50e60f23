using System.Runtime.InteropServices;

namespace Hearthside.TestSupport;

/// <summary>Named pipes for tests of files that something else has taken the place of (Unix only).</summary>
public static partial class SpecialFile
{
    /// <summary>Makes a named pipe at <paramref name="path"/>; false where the system has none.</summary>
    public static bool MakeFifo(string path) => !OperatingSystem.IsWindows() && mkfifo(path, 0x180 /* 0600 */) == 0;

    /// <summary>
    /// Opens the pipe for reading and writing, which waits for no partner, and puts
    /// <paramref name="text"/> in it. While the returned stream is open, a reader of the pipe gets
    /// the text and then waits forever for its end.
    /// </summary>
    public static FileStream HoldOpen(string path, string text)
    {
        var pipe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        pipe.Write(System.Text.Encoding.UTF8.GetBytes(text));
        pipe.Flush();
        return pipe;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int mkfifo(string path, uint mode);
}
