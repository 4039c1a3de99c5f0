namespace Blackline.Engine.Audio;

/// <summary>
/// A mono sound held in memory as float samples in [-1, 1]. A clip from a catalogue is made on first use: its
/// samples are synthesised the first time they are asked for, once, however many threads ask; so are its rate
/// and length, unless they were known beforehand.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _data;
    private readonly Lazy<AudioClip>? _deferred;
    private readonly ClipLength? _known;

    /// <summary>Copies <paramref name="samples"/> so later changes to the caller's buffer cannot alter the clip.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
        : this(name, samples.ToArray(), sampleRate)
    {
    }

    private AudioClip(string name, float[] owned, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _data = owned;
        SampleRate = sampleRate;
    }

    private AudioClip(string name, Func<AudioClip> make, ClipLength? known)
    {
        Name = name;
        _data = [];
        _known = known;
        _deferred = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>The kind of sound, whose volume setting scales it; effects unless the game says otherwise.</summary>
    public AudioGroup Group { get; set; }

    public int SampleRate => _deferred is null ? field : _known is { } known && !_deferred.IsValueCreated ? known.SampleRate : _deferred.Value.SampleRate;

    /// <summary>Number of samples (frames; clips are mono).</summary>
    public int Samples => _known is { } known && _deferred is { IsValueCreated: false } ? known.Samples : Data.Length;

    /// <summary>Duration in seconds at normal pitch.</summary>
    public float Length => (float)Samples / SampleRate;

    public ReadOnlySpan<float> Data => _deferred is null ? _data : _deferred.Value.Data;

    /// <summary>False for a clip made on first use that nothing has used yet.</summary>
    public bool IsMade => _deferred is null || _deferred.IsValueCreated;

    /// <summary>Takes ownership of a buffer the caller will not touch again, saving a copy of long music loops.</summary>
    internal static AudioClip Adopt(string name, float[] samples, int sampleRate) => new(name, samples, sampleRate);

    /// <summary>
    /// A clip made by <paramref name="make"/> the first time its samples are asked for, or its rate or length when
    /// <paramref name="known"/> does not give them.
    /// </summary>
    internal static AudioClip OnFirstUse(string name, Func<AudioClip> make, ClipLength? known = null) => new(name, make, known);

    public override string ToString() => IsMade ? $"{Name} ({Length:0.###} s, {SampleRate} Hz)" : $"{Name} (not made yet)";
}
