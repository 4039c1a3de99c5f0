using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Attack, decay and release in seconds, sustain as a level in [0, 1]. The note is held for a gate time;
/// release starts from whatever level the envelope had reached then, so short notes do not click.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Seconds from note on until the envelope is silent.</summary>
    public float Length(float gate) => Math.Max(gate, 0f) + Release;

    public float At(float seconds, float gate)
    {
        if (seconds < 0f)
        {
            return 0f;
        }

        if (seconds < gate)
        {
            return Held(seconds);
        }

        var released = seconds - gate;
        return released >= Release ? 0f : Held(gate) * (1f - (released / Release));
    }

    /// <summary>Multiplies <paramref name="samples"/> by the envelope of a note held for <paramref name="gate"/>
    /// seconds; everything after the release is silenced.</summary>
    public void Apply(Span<float> samples, int sampleRate, float gate)
    {
        // Piecewise linear, so walk each segment with a constant step instead of evaluating At per sample.
        gate = Math.Max(gate, 0f);
        var attackEnd = Math.Min(Attack, gate);
        var decayEnd = Math.Min(Attack + Decay, gate);
        var index = 0;
        index = Ramp(samples, index, ToSample(attackEnd, sampleRate), 0f, Held(attackEnd));
        index = Ramp(samples, index, ToSample(decayEnd, sampleRate), Held(attackEnd), Held(decayEnd));
        index = Ramp(samples, index, ToSample(gate, sampleRate), Held(decayEnd), Held(gate));
        index = Ramp(samples, index, ToSample(gate + Release, sampleRate), Held(gate), 0f);
        samples[Math.Min(index, samples.Length)..].Clear();
    }

    private static int ToSample(float seconds, int sampleRate) => (int)MathF.Round(seconds * sampleRate);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Ramp(Span<float> samples, int from, int to, float start, float end)
    {
        var stop = Math.Min(to, samples.Length);
        var step = to > from ? (end - start) / (to - from) : 0f;
        for (var i = from; i < stop; i++)
        {
            samples[i] *= start + (step * (i - from));
        }

        return Math.Max(from, to);
    }

    private float Held(float seconds)
    {
        if (seconds < Attack)
        {
            return seconds / Attack;
        }

        var intoDecay = seconds - Attack;
        return intoDecay >= Decay ? Sustain : 1f - ((1f - Sustain) * (intoDecay / Decay));
    }
}
