namespace Blackline.Engine.Storage;

/// <summary>
/// The store kept as one JSON file. Each write goes to a temporary file that is synced and renamed over the old
/// one, so a write cut short never leaves a half file; the previous good content is kept beside it as ".bak",
/// written the same way. A file that partly reads keeps what reads; a file that does not read at all is moved
/// aside, never deleted, and the last good copy is used when there is one. A store written by a newer version,
/// held by another running game, or not readable is never written over. Write failures keep the progress in
/// memory and are retried with back-off; each trouble is logged once and told once through <see cref="Status"/>.
/// </summary>
public sealed class JsonFilePreferenceStore : MemoryPreferenceStore, IDurablePreferenceStore, IDisposable
{
    // After the n-th failure in a row, 2^(n-1) - 1 flushes are skipped, up to this many.
    private const int MaxSkippedFlushes = 63;

    private const int DiskFullErrno = 28;
    private const int QuotaErrno = 122;
    private const int ReadOnlyFileSystemErrno = 30;

    private readonly ILog _log;
    private readonly StoreLock? _lock;
    private readonly string _target;
    private readonly HashSet<StoreTrouble> _logged = [];
    private Dictionary<string, string> _unknown = new(StringComparer.Ordinal);
    private byte[]? _onDisk;
    private long _savedVersion;
    private int _failuresInARow;
    private int _flushesToSkip;
    private bool _salvaged;
    private bool _backupFailureLogged;
    private bool _backupDropLogged;

    public JsonFilePreferenceStore(string path, ILog log)
    {
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
        // A store that is a link is written through the link, not replaced by a plain file.
        _target = LinkTarget(Path);
        (_lock, var heldElsewhere) = StoreLock.TryTake(_target + ".lock");
        if (heldElsewhere)
        {
            StopSaving(StoreTrouble.InUse, $"Preferences {Path} are in use by another running game; this one will not write them.",
                "Another Blackline is already playing with this profile. This one will not save its progress.");
        }

        Load();
        _savedVersion = Status.Saving && _salvaged ? -1 : Version;
    }

    public string Path { get; }

    public string BackupPath => _target + ".bak";

    public StoreStatus Status { get; } = new();

    /// <summary>Syncs a folder after a rename, so the rename outlives a power loss; the host gives the system's call.</summary>
    public Action<string>? SyncFolder { get; init; }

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

        if (_flushesToSkip > 0)
        {
            _flushesToSkip--;
            return false;
        }

        Write(log);
        return true;
    }

    /// <summary>Writes now, whatever the back-off says.</summary>
    public override void Save() => Write(_log);

    public void Dispose() => _lock?.Dispose();

    private void Write(ILog log)
    {
        if (!Status.Saving)
        {
            Status.Unsaved = Version != _savedVersion;
            return;
        }

        try
        {
            if (File.Exists(_target) && !CanWrite(_target))
            {
                throw new UnauthorizedAccessException($"{_target} is read-only");
            }

            var content = PreferenceFile.Write(Values, _unknown);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(_target)!);
            KeepBackup(log);
            WriteMain(content, log);
            _onDisk = content;
            _savedVersion = Version;
            Status.Unsaved = false;
            if (_failuresInARow > 0)
            {
                log.Line($"Preferences saved again to {Path}.");
            }

            _failuresInARow = 0;
            _flushesToSkip = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept dirty and in memory: a later flush tries again, and the old file is still whole.
            var trouble = Classify(e);
            if (_logged.Add(trouble))
            {
                log.Line($"Could not save preferences to {Path}: {e.Message}");
            }

            Status.Tell(trouble, PlainWords(trouble));
            Status.Unsaved = true;
            _failuresInARow++;
            _flushesToSkip = Math.Min((1 << Math.Min(_failuresInARow - 1, 30)) - 1, MaxSkippedFlushes);
        }
    }

    /// <summary>
    /// On a full disk the backup gives way to the save: the store on disk stays whole either way, and the progress
    /// matters more than a second copy, which the next save with room writes again.
    /// </summary>
    private void WriteMain(byte[] content, ILog log)
    {
        try
        {
            AtomicFile.Write(_target, content, ModeOf(_target), SyncFolder);
        }
        catch (IOException e) when (Classify(e) == StoreTrouble.DiskFull && File.Exists(BackupPath))
        {
            File.Delete(BackupPath);
            if (!_backupDropLogged)
            {
                _backupDropLogged = true;
                log.Line($"The disk is full: dropped the backup {BackupPath} to make room for the save.");
            }

            AtomicFile.Write(_target, content, ModeOf(_target), SyncFolder);
        }
    }

    /// <summary>The content last known good on disk becomes the backup; a backup that cannot be written never blocks the save.</summary>
    private void KeepBackup(ILog log)
    {
        if (_onDisk is null || !File.Exists(_target))
        {
            return;
        }

        try
        {
            AtomicFile.Write(BackupPath, _onDisk, mode: null, SyncFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_backupFailureLogged)
            {
                _backupFailureLogged = true;
                log.Line($"Could not refresh the backup {BackupPath}: {e.Message}; the older backup is kept.");
            }
        }
    }

    private void Load()
    {
        if (!File.Exists(_target))
        {
            if (TryReadWhole(BackupPath) is { } fromBackup)
            {
                Take(fromBackup, null);
                _log.Line($"Preferences file {Path} was missing; restored the last good copy.");
                Status.Tell(StoreTrouble.Restored, "Your progress file was missing. The last good copy was loaded.");
            }

            return;
        }

        byte[] bytes;
        try
        {
            if (!CanRead(_target))
            {
                throw new UnauthorizedAccessException($"{_target} may not be read");
            }

            bytes = File.ReadAllBytes(_target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not damage: the file may be whole. It is left alone, and nothing is written over it this session.
            if (TryReadWhole(BackupPath) is { } backup)
            {
                Take(backup, null);
            }

            StopSaving(StoreTrouble.Unreadable, $"Could not read preferences {Path}: {e.Message}; left it untouched and will not write it this run.",
                $"Blackline may not read your progress file ({Path}). It was left untouched; this session will not be saved.");
            return;
        }

        var content = PreferenceFile.Read(bytes);
        if (content.Newer)
        {
            Take(content, null);
            StopSaving(StoreTrouble.NewerVersion, $"Preferences {Path} were written by a newer version (format {content.Format}); read what this version knows and will not write them.",
                "Your progress was saved by a newer version of Blackline. This version plays it but will not save over it.");
            return;
        }

        if (content.Clean)
        {
            Take(content, bytes);
            NoteReadOnly();
            return;
        }

        if (content.Unreadable is null)
        {
            // A store another game holds is read, never moved or copied under it.
            var kept = Status.Saving ? CopyAside() : Path;
            var recovered = FillFromBackup(content);
            Take(content, null);
            _salvaged = true;
            var what = content.SetAside.Count > 0 ? $"set aside {string.Join(", ", content.SetAside)}" : content.FramingDamage;
            var fromBackup = recovered > 0 ? $", {recovered} of them taken from the last good copy" : string.Empty;
            _log.Line($"Preferences file was partly damaged ({what}{fromBackup}); kept the rest and the original as {kept}.");
            Status.Tell(StoreTrouble.Damaged, content.SetAside.Count > 0
                ? $"Part of your saved progress could not be read ({content.SetAside.Count} of {content.SetAside.Count + content.Values.Count - recovered} values{fromBackup}). Everything else was loaded; the original file was kept as {kept}."
                : $"Your progress file was slightly damaged. Everything was loaded; the original file was kept as {kept}.");
            NoteReadOnly();
            return;
        }

        var aside = Status.Saving ? MoveAside() : Path;
        if (TryReadWhole(BackupPath) is { } last)
        {
            Take(last, null);
            _log.Line($"Preferences file was damaged ({content.Unreadable}); kept it as {aside} and restored the last good copy.");
            Status.Tell(StoreTrouble.Restored, $"Your progress file was damaged. The last good copy was loaded; the damaged file was kept as {aside}.");
        }
        else
        {
            _log.Line($"Preferences file was damaged ({content.Unreadable}); kept it as {aside} and started fresh.");
            Status.Tell(StoreTrouble.Restored, $"Your progress file was damaged and no good copy was found, so a fresh profile was started. The damaged file was kept as {aside}.");
        }
    }

    /// <summary>Keys that did not read take the last good copy's value where it has one; how many did.</summary>
    private int FillFromBackup(PreferenceFileContent content)
    {
        if (content.SetAside.Count == 0 || TryReadWhole(BackupPath) is not { } backup)
        {
            return 0;
        }

        var filled = 0;
        foreach (var key in content.SetAside)
        {
            if (backup.Values.TryGetValue(key, out var value))
            {
                content.Values[key] = value;
                filled++;
            }
        }

        return filled;
    }

    private void Take(PreferenceFileContent content, byte[]? cleanBytes)
    {
        Replace(content.Values);
        _unknown = content.Unknown;
        _onDisk = cleanBytes;
    }

    private void NoteReadOnly()
    {
        if (!CanWrite(_target))
        {
            _log.Line($"Preferences file {Path} is read-only; progress is kept in memory and saving is retried.");
            Status.Tell(StoreTrouble.ReadOnly, PlainWords(StoreTrouble.ReadOnly));
            _logged.Add(StoreTrouble.ReadOnly);
        }
    }

    private void StopSaving(StoreTrouble trouble, string logLine, string playerText)
    {
        if (Status.Tell(trouble, playerText))
        {
            _log.Line(logLine);
        }

        Status.Saving = false;
    }

    /// <summary>A backup is used only when it reads cleanly: a damaged backup is no better than a fresh start.</summary>
    private static PreferenceFileContent? TryReadWhole(string path)
    {
        try
        {
            if (!File.Exists(path) || !CanRead(path))
            {
                return null;
            }

            var content = PreferenceFile.Read(File.ReadAllBytes(path));
            return content.Unreadable is null && !content.Newer ? content : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    // Mode bits decide as well as the call, so a store run as root still leaves a read-only file alone.
    private static bool CanRead(string path) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & UnixFileMode.UserRead) != 0;

    private static bool CanWrite(string path)
    {
        if (!File.Exists(path))
        {
            return true;
        }

        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & UnixFileMode.UserWrite) == 0)
        {
            return false;
        }

        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static UnixFileMode? ModeOf(string path) =>
        !OperatingSystem.IsWindows() && File.Exists(path) ? File.GetUnixFileMode(path) : null;

    private static StoreTrouble Classify(Exception e) => e switch
    {
        UnauthorizedAccessException => StoreTrouble.ReadOnly,
        IOException { HResult: DiskFullErrno or QuotaErrno } => StoreTrouble.DiskFull,
        IOException { HResult: ReadOnlyFileSystemErrno } => StoreTrouble.ReadOnly,
        _ when e.Message.Contains("No space left", StringComparison.Ordinal) => StoreTrouble.DiskFull,
        _ => StoreTrouble.WriteFailed,
    };

    private static string PlainWords(StoreTrouble trouble) => trouble switch
    {
        StoreTrouble.ReadOnly => "Blackline may not write your progress file or its folder, so progress cannot be saved. This session's progress is kept and saving is retried.",
        StoreTrouble.DiskFull => "The disk is full, so progress cannot be saved. This session's progress is kept and saving is retried.",
        _ => "Progress cannot be saved right now. This session's progress is kept and saving is retried.",
    };

    private string CopyAside()
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{_target}.damaged-{n}";
            try
            {
                File.Copy(_target, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"{_target} (could not be copied: {e.Message})";
            }
        }
    }

    private string MoveAside()
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{_target}.damaged-{n}";
            if (File.Exists(aside))
            {
                continue;
            }

            try
            {
                File.Move(_target, aside);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"{_target} (could not be moved: {e.Message})";
            }
        }
    }
}
