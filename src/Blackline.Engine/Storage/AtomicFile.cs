namespace Blackline.Engine.Storage;

/// <summary>
/// Replaces a file so that a kill or a power loss leaves the old content or the new, never a mix: a temporary file
/// beside it is written and synced, renamed over it, and the folder synced so the rename itself lasts.
/// </summary>
internal static class AtomicFile
{
    public static void Write(string path, byte[] content, UnixFileMode? mode, Action<string>? syncFolder)
    {
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                if (mode is { } m && !OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(stream.SafeFileHandle, m);
                }

                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A half temporary file on a full disk holds the room the next try needs.
            TryDelete(temp);
            throw;
        }

        syncFolder?.Invoke(Path.GetDirectoryName(path)!);
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next write, which truncates it.
        }
    }
}
