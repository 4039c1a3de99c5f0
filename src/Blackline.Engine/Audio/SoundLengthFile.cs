using System.Globalization;

namespace Blackline.Engine.Audio;

/// <summary>
/// The lengths of synthesised clips kept on disk, so a later run knows how long a sound is without synthesising it
/// (a silent run needs nothing more). One file per build of the recipes: its name carries a key of the code that
/// makes them, so a changed recipe never meets a length an older one left. Lines are "name samples rate"; the file
/// is written whole to a temporary file and renamed, so a reader never sees half of it.
/// </summary>
internal sealed class SoundLengthFile
{
    private readonly string _path;
    private readonly Lock _gate = new();
    private readonly Dictionary<string, ClipLength> _lengths = new(StringComparer.Ordinal);

    public SoundLengthFile(string directory, string key)
    {
        _path = Path.Combine(directory, $"sound-lengths-{key}.txt");
        Read();
    }

    public bool TryGet(string name, out ClipLength length)
    {
        lock (_gate)
        {
            return _lengths.TryGetValue(name, out length);
        }
    }

    /// <summary>Keeps a length learnt by synthesis; a problem writing costs only the saving, never the sound.</summary>
    public void Learn(string name, ClipLength length)
    {
        lock (_gate)
        {
            if (_lengths.TryGetValue(name, out var known) && known == length)
            {
                return;
            }

            _lengths[name] = length;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
                var temp = $"{_path}.{Environment.ProcessId}.tmp";
                File.WriteAllLines(temp, _lengths.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key} {p.Value.Samples} {p.Value.SampleRate}")));
                File.Move(temp, _path, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The next run synthesises what it needs again.
            }
        }
    }

    private void Read()
    {
        try
        {
            if (!File.Exists(_path))
            {
                return;
            }

            foreach (var line in File.ReadLines(_path))
            {
                var parts = line.Split(' ');
                if (parts.Length == 3
                    && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var samples)
                    && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var rate)
                    && rate > 0)
                {
                    _lengths[parts[0]] = new ClipLength(samples, rate);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable: every length is learnt again.
        }
    }
}
