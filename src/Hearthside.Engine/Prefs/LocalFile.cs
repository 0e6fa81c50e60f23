namespace Hearthside.Engine.Prefs;

/// <summary>
/// Reads a small file of ours that anything may have replaced: a folder, a pipe, a device, a huge
/// file. Only a regular file up to a size limit is read. Pipes and devices report a length of 0,
/// and opening a pipe would wait for a writer, so an entry of length 0 is never opened.
/// </summary>
public static class LocalFile
{
    /// <summary>
    /// The file's bytes; null when there is nothing to read: then <paramref name="problem"/> is null
    /// for a missing file, or says why the entry was refused.
    /// </summary>
    public static byte[]? TryRead(string path, long maxBytes, out string? problem)
    {
        problem = null;
        try
        {
            if (Directory.Exists(path))
            {
                problem = "it is a folder, not a file";
                return null;
            }

            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return null;
            }

            var target = info.LinkTarget == null ? info : info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
            if (target is not { Exists: true })
            {
                problem = "it is a link to nothing readable";
                return null;
            }

            if (target.Length == 0)
            {
                problem = "it is empty or not a regular file";
                return null;
            }

            if (target.Length > maxBytes)
            {
                problem = $"it is larger than {maxBytes / 1024} KiB";
                return null;
            }

            using var stream = new FileStream(target.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var buffer = new byte[target.Length + 1];
            var read = 0;
            int n;
            while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0)
            {
                read += n;
            }

            // It grew while being read: not the file that was measured.
            if (read > target.Length)
            {
                problem = "it changed while being read";
                return null;
            }

            return buffer.AsSpan(0, read).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            problem = "it cannot be read: " + e.Message;
            return null;
        }
    }
}
