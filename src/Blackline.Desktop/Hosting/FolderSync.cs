using System.Runtime.InteropServices;

namespace Blackline.Desktop.Hosting;

/// <summary>
/// Syncs a folder, so a rename inside it outlives a power loss. The runtime opens no folders as files, so this is
/// the C library's open and fsync.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnlyDirectory = 0x10000; // O_RDONLY | O_DIRECTORY on Linux

    public static void Sync(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var fd = Open(folder, ReadOnlyDirectory);
        if (fd < 0)
        {
            return;
        }

        // A folder that cannot be synced still holds the renamed file; the sync only makes it last a power cut.
        _ = FileSync(fd);
        _ = Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FileSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
