using Hearthside.Engine.Runtime;

namespace Hearthside.Engine.Prefs;

/// <summary>
/// One save, one writer: a lock file beside the preference file, held with an exclusive lock for
/// the rest of the process. A second copy of the game on the same folder cannot take it and so
/// never writes over the first one's progress. Within one process the lock is shared, since the
/// store of a folder may be opened again (tests, a reload) by the same game.
/// </summary>
internal static class SaveLock
{
    public const string FileName = PreferenceFile.FileName + ".lock";

    // How a lock held elsewhere is reported: Windows' sharing violation, or the flock errno
    // EWOULDBLOCK (11 on Linux, 35 on macOS) that .NET passes on as the exception's HResult.
    private static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), OperatingSystem.IsMacOS() ? 35 : 11];

    [ProcessWide("the save locks this process holds until it ends")]
    private static readonly Dictionary<string, FileStream> Held = new(StringComparer.Ordinal);

    /// <summary>
    /// False when another process holds the folder's lock. A folder where no lock can be made at
    /// all (read-only, say) gives true: nothing can be saved there anyway, and saving reports that.
    /// </summary>
    public static bool TryTake(string folder)
    {
        lock (Held)
        {
            if (Held.ContainsKey(folder))
            {
                return true;
            }

            var path = Path.Combine(folder, FileName);
            try
            {
                Directory.CreateDirectory(folder);

                // A link in its place is never followed: the lock is a file of ours in our folder.
                if (new FileInfo(path).LinkTarget != null)
                {
                    File.Delete(path);
                }

                Held[folder] = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return true;
            }
            catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
            {
                return false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                return true;
            }
        }
    }
}
