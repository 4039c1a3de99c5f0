using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>A mono buffer being built up by the synthesiser. Generators add into it, processors change it in
/// place, and every operation returns the same signal so a sound reads as one chain.</summary>
public sealed class Signal
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;

    public Signal(float seconds, int sampleRate = DefaultSampleRate)
        : this((int)MathF.Round(Math.Max(seconds, 0f) * sampleRate), sampleRate)
    {
    }

    public Signal(int length, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        _samples = new float[length];
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public int Length => _samples.Length;

    public float Seconds => (float)_samples.Length / SampleRate;

    public Span<float> Span => _samples;

    public float this[int index] => _samples[index];

    /// <summary>The samples from <paramref name="start"/> seconds on, for <paramref name="seconds"/> or to the end.
    /// </summary>
    public Span<float> Slice(float start, float seconds = float.PositiveInfinity)
    {
        var from = Math.Clamp(IndexOf(start), 0, Length);
        var count = float.IsPositiveInfinity(seconds) ? Length - from : Math.Clamp(IndexOf(seconds), 0, Length - from);
        return _samples.AsSpan(from, count);
    }

    public int IndexOf(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public Signal Tone(Waveform wave, Sweep frequency, float gain = 1f, Vibrato vibrato = default, float phase = 0f)
    {
        Oscillator.Add(_samples, SampleRate, wave, frequency, gain, vibrato, phase);
        return this;
    }

    public Signal Noise(NoiseColor color, uint seed, float gain = 1f)
    {
        var noise = new NoiseGenerator(seed);
        noise.Add(_samples, color, gain);
        return this;
    }

    public Signal Envelope(Adsr envelope, float gate)
    {
        envelope.Apply(_samples, SampleRate, gate);
        return this;
    }

    /// <summary>Linear attack then exponential fall to -60 dB after <paramref name="decay"/> seconds.</summary>
    public Signal Decay(float attack, float decay)
    {
        Synthesis.Envelope.Exponential(_samples, SampleRate, attack, decay);
        return this;
    }

    public Signal FadeIn(float seconds)
    {
        Synthesis.Envelope.FadeIn(_samples, SampleRate, seconds);
        return this;
    }

    public Signal FadeOut(float seconds)
    {
        Synthesis.Envelope.FadeOut(_samples, SampleRate, seconds);
        return this;
    }

    public Signal Filter(FilterMode mode, Sweep cutoff, float q = 0.7071f)
    {
        var filter = new BiquadFilter(mode, cutoff.From, q, SampleRate);
        filter.Process(_samples, cutoff);
        return this;
    }

    public Signal LowPass(Sweep cutoff, float q = 0.7071f) => Filter(FilterMode.LowPass, cutoff, q);

    public Signal HighPass(Sweep cutoff, float q = 0.7071f) => Filter(FilterMode.HighPass, cutoff, q);

    public Signal BandPass(Sweep centre, float q = 1f) => Filter(FilterMode.BandPass, centre, q);

    /// <summary>One-pole (6 dB/octave) filtering, for gentle tone shaping.</summary>
    public Signal Soften(FilterMode mode, float cutoff)
    {
        var filter = new OnePoleFilter(mode, cutoff, SampleRate);
        filter.Process(_samples);
        return this;
    }

    public Signal Gain(float gain)
    {
        Shaping.Gain(_samples, gain);
        return this;
    }

    public Signal SoftClip(float drive = 1f)
    {
        Shaping.SoftClip(_samples, drive);
        return this;
    }

    public Signal Distort(float amount)
    {
        Shaping.Distort(_samples, amount);
        return this;
    }

    public Signal Echo(float delaySeconds, float feedback, float wet, float toneCutoff = 3500f)
    {
        new Echo(SampleRate, delaySeconds, feedback, wet, toneCutoff).Process(_samples);
        return this;
    }

    public Signal Reverb(float roomSize, float damping, float wet, float dry = 1f)
    {
        new Reverb(SampleRate, roomSize, damping, wet, dry).Process(_samples);
        return this;
    }

    public Signal Normalize(float peak = 0.95f)
    {
        Shaping.Normalize(_samples, peak);
        return this;
    }

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="at"/> seconds; what runs past the end
    /// is dropped.</summary>
    public Signal Mix(Signal other, float at = 0f, float gain = 1f)
    {
        RequireSameRate(other);
        var offset = IndexOf(at);
        var skip = Math.Max(0, -offset);
        var start = Math.Max(0, offset);
        if (skip < other.Length && start < Length)
        {
            SampleMath.AddScaled(_samples.AsSpan(start), other._samples.AsSpan(skip), gain);
        }

        return this;
    }

    /// <summary>Adds <paramref name="other"/> at sample <paramref name="offset"/>, wrapping what runs past the end
    /// round to the start: a note ringing over the loop point rings on into the loop's beginning.</summary>
    public Signal MixWrapped(Signal other, int offset, float gain = 1f)
    {
        RequireSameRate(other);
        if (Length == 0)
        {
            return this;
        }

        var index = ((offset % Length) + Length) % Length;
        var source = other._samples.AsSpan();
        while (!source.IsEmpty)
        {
            var count = Math.Min(source.Length, Length - index);
            SampleMath.AddScaled(_samples.AsSpan(index, count), source[..count], gain);
            source = source[count..];
            index = 0;
        }

        return this;
    }

    /// <summary>Runs a stateful effect as if this signal repeated forever, so the tail of the end feeds the start
    /// and the loop point stays seamless: the effect first runs over <paramref name="warmUpSeconds"/> of the
    /// loop's own ending (at least as long as the effect's memory, whole loop by default), then over the loop.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Looped(Action<Signal> effect, float warmUpSeconds = float.PositiveInfinity)
    {
        if (Length == 0)
        {
            return this;
        }

        var warmUp = Math.Min(float.IsPositiveInfinity(warmUpSeconds) ? Length : IndexOf(warmUpSeconds), 64 * Length);
        var run = new Signal(warmUp + Length, SampleRate);
        for (var i = 0; i < warmUp; i++)
        {
            // Walks back from the loop's end: sample warmUp-1 of the run is the loop's last one.
            run._samples[warmUp - 1 - i] = _samples[Length - 1 - (i % Length)];
        }

        _samples.CopyTo(run._samples, warmUp);
        effect(run);
        run._samples.AsSpan(warmUp).CopyTo(_samples);
        return this;
    }

    public Signal Copy() => new Signal(Length, SampleRate).Mix(this);

    public AudioClip ToClip(string name) => new(name, _samples, SampleRate);

    private void RequireSameRate(Signal other)
    {
        if (other.SampleRate != SampleRate)
        {
            throw new ArgumentException("signals to mix must share a sample rate", nameof(other));
        }
    }
}
