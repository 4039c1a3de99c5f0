using System.Collections.Concurrent;
using System.Collections.Frozen;
using Blackline.Engine.Audio.Synthesis;

namespace Blackline.Engine.Audio;

/// <summary>
/// The sounds a game registers by name: recipes synthesised from a seed derived from the name, and recordings read
/// from WAV files, each with a synthesised stand-in for when its file is missing or unreadable. The bank is made
/// the first time it is asked for (in parallel, deterministically), or, see <see cref="MakeOnFirstUse"/>, each
/// synthesised clip the first time it is used. Clips never change once made, so every world handed this catalogue
/// shares the bank.
/// </summary>
public sealed class SoundCatalogue
{
    private const string Missing = "missing";

    private readonly string? _recordingsDirectory;
    private readonly Action<string>? _log;
    private readonly List<(string Name, Func<uint, Signal> Recipe, bool IsRecording)> _entries = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private SoundBank? _bank;
    private bool _onFirstUse;
    private string? _lengthsDirectory;

    /// <param name="recordingsDirectory">Where the recordings' WAV files are, one per name; null when there are none.</param>
    /// <param name="log">Told in one line which recordings could not be loaded.</param>
    public SoundCatalogue(string? recordingsDirectory = null, Action<string>? log = null)
    {
        _recordingsDirectory = recordingsDirectory;
        _log = log;
    }

    /// <summary>Every registered sound, made on first use; later calls return the same bank.</summary>
    public SoundBank Bank
    {
        get
        {
            // Read without the lock once made: worlds on several threads ask for it in play, and a contended lock
            // allocates.
            if (Volatile.Read(ref _bank) is { } made)
            {
                return made;
            }

            lock (_gate)
            {
                if (_bank is null)
                {
                    Volatile.Write(ref _bank, BuildAll(deferSynthesis: _onFirstUse));
                }

                return _bank!;
            }
        }
    }

    /// <summary>
    /// Makes each synthesised clip the first time it is used instead of all with the bank, for a run that plays
    /// few of them or none aloud; where <paramref name="lengthsDirectory"/> is given, the clips' lengths are kept
    /// there, so later runs know them without synthesising: a silent run then makes none of its clips. A clip
    /// first used in play allocates its samples in that frame, so runs held to allocation-free play leave this
    /// off. Call before the bank is first used.
    /// </summary>
    /// <exception cref="InvalidOperationException">The bank was already made.</exception>
    public void MakeOnFirstUse(string? lengthsDirectory)
    {
        lock (_gate)
        {
            if (_bank is not null)
            {
                throw new InvalidOperationException("The sounds were already made; choose how to make them before the first use.");
            }

            _onFirstUse = true;
            _lengthsDirectory = lengthsDirectory;
        }
    }

    /// <summary>FNV-1a of the name: stable across runs and machines, unlike string.GetHashCode.</summary>
    public static uint Seed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }

    /// <summary>A synthesised sound. Sounds build in the order added, so the longest should come first: the
    /// parallel build then never ends waiting on one started late.</summary>
    /// <exception cref="ArgumentException">A sound of that name was already added.</exception>
    /// <exception cref="InvalidOperationException">The bank was already built.</exception>
    public void Add(string name, Func<uint, Signal> recipe) => Register(name, recipe, isRecording: false);

    /// <summary>A recorded sound, read from <c>name.wav</c> in the recordings folder; <paramref name="standIn"/> is
    /// synthesised in its place when the file is missing or unreadable, so the game runs without the files.</summary>
    /// <exception cref="ArgumentException">A sound of that name was already added.</exception>
    /// <exception cref="InvalidOperationException">The bank was already built.</exception>
    public void AddRecording(string name, Func<uint, Signal> standIn) => Register(name, standIn, isRecording: true);

    /// <summary>Builds every registered sound at once into a fresh bank, apart from <see cref="Bank"/>.</summary>
    public SoundBank Build()
    {
        lock (_gate)
        {
            return BuildAll(deferSynthesis: false);
        }
    }

    private void Register(string name, Func<uint, Signal> recipe, bool isRecording)
    {
        lock (_gate)
        {
            if (_bank is not null)
            {
                throw new InvalidOperationException("The sounds were already built; add them before the first use.");
            }

            if (!_names.Add(name))
            {
                throw new ArgumentException($"A sound named '{name}' was already added.", nameof(name));
            }

            _entries.Add((name, recipe, isRecording));
        }
    }

    private SoundBank BuildAll(bool deferSynthesis)
    {
        var built = new AudioClip[_entries.Count];
        var problems = new string?[_entries.Count];
        var now = new List<int>(_entries.Count);
        var lengths = deferSynthesis && _lengthsDirectory is not null ? new SoundLengthFile(_lengthsDirectory, RecipesKey()) : null;
        for (var i = 0; i < _entries.Count; i++)
        {
            var (name, recipe, isRecording) = _entries[i];
            if (deferSynthesis && !isRecording)
            {
                ClipLength? known = lengths is not null && lengths.TryGet(name, out var length) ? length : null;
                built[i] = AudioClip.OnFirstUse(name, () => Synthesise(name, recipe, lengths), known);
            }
            else
            {
                now.Add(i);
            }
        }

        // One item at a time, in the order added, so the long sounds start first and never queue behind each other.
        var order = Partitioner.Create(now, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(order, i =>
        {
            var entry = _entries[i];
            built[i] = entry.IsRecording
                ? LoadRecording(entry.Name, entry.Recipe, out problems[i])
                : entry.Recipe(Seed(entry.Name)).ToClip(entry.Name);
        });

        ReportUnloaded(problems);
        return new SoundBank(built.ToFrozenDictionary(clip => clip.Name, StringComparer.Ordinal));
    }

    private static AudioClip Synthesise(string name, Func<uint, Signal> recipe, SoundLengthFile? lengths)
    {
        var clip = recipe(Seed(name)).ToClip(name);
        lengths?.Learn(name, new ClipLength(clip.Samples, clip.SampleRate));
        return clip;
    }

    /// <summary>
    /// A key of the code that makes the sounds: the builds of the recipes' assemblies and of the synthesiser. The
    /// compiler's builds are deterministic, so the key changes exactly when that code does.
    /// </summary>
    private string RecipesKey()
    {
        var builds = _entries.Select(e => e.Recipe.Method.Module.ModuleVersionId)
            .Append(typeof(Signal).Module.ModuleVersionId)
            .Distinct()
            .Order()
            .Select(id => id.ToString("N"));
        return Seed(string.Join(',', builds)).ToString("x8", System.Globalization.CultureInfo.InvariantCulture);
    }

    private AudioClip LoadRecording(string name, Func<uint, Signal> standIn, out string? problem)
    {
        problem = null;
        var path = _recordingsDirectory is null ? null : Path.Combine(_recordingsDirectory, name + ".wav");
        try
        {
            if (path is not null && File.Exists(path))
            {
                return WavFile.Load(path, name);
            }

            problem = Missing;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        return standIn(Seed(name)).ToClip(name);
    }

    // One line for the whole set: a missing folder is normal for a bare build and should not flood the log.
    private void ReportUnloaded(string?[] problems)
    {
        var recordings = _entries.Count(e => e.IsRecording);
        var failed = problems.Select((problem, i) => (problem, _entries[i].Name)).Where(p => p.problem is not null).ToArray();
        if (failed.Length == 0 || _log is null)
        {
            return;
        }

        var unreadable = failed.Where(f => f.problem != Missing).Select(f => $"{f.Name}: {f.problem}").ToArray();
        var detail = unreadable.Length == 0 ? string.Empty : $" ({string.Join("; ", unreadable)})";
        _log($"sounds: {failed.Length} of {recordings} recordings not loaded from {_recordingsDirectory ?? "(no folder)"}{detail}; "
            + "their stand-ins play instead");
    }
}
