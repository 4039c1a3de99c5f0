/*
 * Runs a resonant low-pass, high-pass or band-pass over audio, one sample at a time or in place
 * over a span. Tune turns the cut-off into five coefficients, which Next and both Process
 * overloads apply while carrying z1 and z2 from sample to sample. Those two fields persist between
 * calls, so consecutive blocks join smoothly, but a copy of the struct carries on with its own
 * state.
 */
using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Second-order resonant filter (the well-known cookbook forms). The cut-off may follow a sweep,
/// with coefficients refreshed every few samples, for filter envelopes and whooshes.</summary>
public struct BiquadFilter
{
    private const int RefreshInterval = 16;

    private readonly FilterMode mode;
    private readonly int sampleRate;
    private readonly float q;
    private float b0, b1, b2, a1, a2;
    private float z1, z2;

    public BiquadFilter(FilterMode mode, float cutoff, float q, int sampleRate)
    {
        this.mode = mode;
        this.sampleRate = sampleRate;
        // The floor keeps Tune's division by 2q finite and positive when q is zero or negative.
        this.q = Math.Max(q, 0.05f);
        Tune(cutoff);
    }

    // Transposed direct form II: the shortest chain of dependent operations per sample.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float input)
    {
        var output = (b0 * input) + z1;
        z1 = (b1 * input) - (a1 * output) + z2;
        z2 = (b2 * input) - (a2 * output);
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples)
    {
        // State in locals: the loop then runs in registers instead of through the struct's fields.
        var (c0, c1, c2, d1, d2) = (b0, b1, b2, a1, a2);
        var (s1, s2) = (z1, z2);
        for (var i = 0; i < samples.Length; i++)
        {
            var input = samples[i];
            var output = (c0 * input) + s1;
            s1 = (c1 * input) - (d1 * output) + s2;
            s2 = (c2 * input) - (d2 * output);
            samples[i] = output;
        }

        (z1, z2) = (s1, s2);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples, Sweep cutoff)
    {
        if (cutoff.IsConstant)
        {
            Tune(cutoff.To);
            Process(samples);
            return;
        }

        var stepper = cutoff.Start(sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            // Since i starts at 0, the first sample is tuned before it is filtered; the stepper
            // still advances on every sample, so each refresh reads the sweep's current value.
            if (i % RefreshInterval == 0)
            {
                Tune(stepper.Value);
            }

            samples[i] = Next(samples[i]);
            stepper.Advance();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Tune(float cutoff)
    {
        // The upper clamp holds w0 to at most 0.9 pi (21600 Hz at a rate of 48000), so the sine
        // and alpha stay positive.
        var w0 = 2f * MathF.PI * Math.Clamp(cutoff, 10f, sampleRate * 0.45f) / sampleRate;
        var cos = MathF.Cos(w0);
        var alpha = MathF.Sin(w0) / (2f * q);
        var a0 = 1f + alpha;
        switch (mode)
        {
            case FilterMode.LowPass:
                b0 = (1f - cos) * 0.5f;
                b1 = 1f - cos;
                b2 = b0;
                break;
            case FilterMode.HighPass:
                b0 = (1f + cos) * 0.5f;
                b1 = -(1f + cos);
                b2 = b0;
                break;
            default:
                b0 = alpha;
                b1 = 0f;
                b2 = -alpha;
                break;
        }

        // Dividing by a0 makes the leading feedback coefficient 1, which is why Next needs no a0
        // term.
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }
}
