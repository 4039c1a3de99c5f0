namespace Blackline.Engine.Audio;

/// <summary>A mono sound held in memory as float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    private readonly float[] _data;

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

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Number of samples (frames; clips are mono).</summary>
    public int Samples => _data.Length;

    /// <summary>Duration in seconds at normal pitch.</summary>
    public float Length => (float)_data.Length / SampleRate;

    public ReadOnlySpan<float> Data => _data;

    /// <summary>Takes ownership of a buffer the caller will not touch again, saving a copy of long music loops.</summary>
    internal static AudioClip Adopt(string name, float[] samples, int sampleRate) => new(name, samples, sampleRate);

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz)";
}
