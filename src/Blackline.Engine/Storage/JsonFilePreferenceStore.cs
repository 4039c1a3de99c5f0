namespace Blackline.Engine.Storage;

/// <summary>
/// The store kept as one JSON file. Each write goes to a temporary file that is flushed and renamed over the
/// old one, so a write cut short never leaves a half file; the previous good file stays beside it as ".bak".
/// A damaged file is moved aside, never deleted, and the last good copy is used when there is one.
/// </summary>
public sealed class JsonFilePreferenceStore : MemoryPreferenceStore, IDurablePreferenceStore
{
    private readonly ILog _log;
    private long _savedVersion;

    public JsonFilePreferenceStore(string path, ILog log)
    {
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
        Load();
        _savedVersion = Version;
    }

    public string Path { get; }

    public string BackupPath => Path + ".bak";

    private string TempPath => Path + ".tmp";

    /// <summary>The folder the game keeps its store in: XDG_DATA_HOME/blackline, else ~/.local/share/blackline.</summary>
    public static string DefaultPath()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(dataHome) || !System.IO.Path.IsPathRooted(dataHome))
        {
            dataHome = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return System.IO.Path.Combine(dataHome, "blackline", "prefs.json");
    }

    public bool FlushIfChanged(ILog log)
    {
        if (Version == _savedVersion)
        {
            return false;
        }

        Write(log);
        return true;
    }

    public override void Save() => Write(_log);

    private void Write(ILog log)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var content = PreferenceFile.Write(Values);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(Path))
            {
                File.Copy(Path, BackupPath, overwrite: true);
            }

            File.Move(TempPath, Path, overwrite: true);
            _savedVersion = Version;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept dirty: the next frame tries again, and the old file is still whole.
            log.Line($"Could not save preferences to {Path}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(Path))
        {
            if (File.Exists(BackupPath) && TryRead(BackupPath, out var fromBackup))
            {
                Replace(fromBackup);
                _log.Line($"Preferences file {Path} was missing; restored the last good copy.");
            }

            return;
        }

        if (TryRead(Path, out var values))
        {
            Replace(values);
            return;
        }

        var aside = MoveAside();
        if (File.Exists(BackupPath) && TryRead(BackupPath, out var backup))
        {
            Replace(backup);
            _log.Line($"Preferences file was damaged; kept it as {aside} and restored the last good copy.");
        }
        else
        {
            _log.Line($"Preferences file was damaged; kept it as {aside} and started fresh.");
        }
    }

    private static bool TryRead(string path, out Dictionary<string, PreferenceValue> values)
    {
        try
        {
            values = PreferenceFile.Read(File.ReadAllBytes(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            values = [];
            return false;
        }
    }

    private string MoveAside()
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{Path}.damaged-{n}";
            if (File.Exists(aside))
            {
                continue;
            }

            try
            {
                File.Move(Path, aside);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"{Path} (could not be moved: {e.Message})";
            }
        }
    }
}
