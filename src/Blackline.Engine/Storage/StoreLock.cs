namespace Blackline.Engine.Storage;

/// <summary>
/// One game per store: an exclusive lock on a file beside it, held while the store is open. The lock is the
/// system's (released when the process ends, however it ends), so a dead game's leftover file blocks nobody.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    private readonly FileStream _stream;

    private StoreLock(FileStream stream) => _stream = stream;

    /// <summary>The lock, or null when another process holds it; a folder where no lock can be made gives a lock-less store.</summary>
    public static (StoreLock? Lock, bool HeldElsewhere) TryTake(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return (new StoreLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)), false);
        }
        catch (UnauthorizedAccessException)
        {
            return (null, false);
        }
        catch (IOException) when (File.Exists(path))
        {
            return (null, true);
        }
        catch (IOException)
        {
            return (null, false);
        }
    }

    public void Dispose() => _stream.Dispose();
}
