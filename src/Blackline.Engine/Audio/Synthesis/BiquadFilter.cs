/*
 * Filters audio in place with one second-order section whose five coefficients come from Tune and
 * whose memory is _z1 and _z2. The constructor tunes once; after that Next handles single samples
 * and the Process overloads whole blocks. Retuning leaves the memory alone, so a signal may be fed
 * in consecutive blocks. A copy of this struct carries its own memory and diverges from then on.
 */
using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Second-order resonant filter (the well-known cookbook forms). The cut-off may follow a sweep,
/// with coefficients refreshed every few samples, for filter envelopes and whooshes.</summary>
public struct BiquadFilter
{
    private const int RefreshInterval = 16;

    private readonly FilterMode _mode;
    private readonly int _sampleRate;
    private readonly float _q;
    private float _b0, _b1, _b2, _a1, _a2;
    private float _z1, _z2;

    public BiquadFilter(FilterMode mode, float cutoff, float q, int sampleRate)
    {
        _mode = mode;
        _sampleRate = sampleRate;
        // The floor keeps the division by _q in Tune finite when q is zero or negative.
        _q = Math.Max(q, 0.05f);
        Tune(cutoff);
    }

    // Transposed direct form II: the shortest chain of dependent operations per sample.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float input)
    {
        var output = (_b0 * input) + _z1;
        _z1 = (_b1 * input) - (_a1 * output) + _z2;
        _z2 = (_b2 * input) - (_a2 * output);
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples)
    {
        // State in locals: the loop then runs in registers instead of through the struct's fields.
        var (c0, c1, c2, d1, d2) = (_b0, _b1, _b2, _a1, _a2);
        var (s1, s2) = (_z1, _z2);
        for (var i = 0; i < samples.Length; i++)
        {
            var input = samples[i];
            var output = (c0 * input) + s1;
            s1 = (c1 * input) - (d1 * output) + s2;
            s2 = (c2 * input) - (d2 * output);
            samples[i] = output;
        }

        (_z1, _z2) = (s1, s2);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples, Sweep cutoff)
    {
        // A constant sweep needs one tuning, so it takes the faster fixed-coefficient loop.
        if (cutoff.IsConstant)
        {
            Tune(cutoff.To);
            Process(samples);
            return;
        }

        // The sweep starts afresh on each call, so splitting a sound into blocks would restart it.
        var stepper = cutoff.Start(_sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % RefreshInterval == 0)
            {
                Tune(stepper.Value);
            }

            samples[i] = Next(samples[i]);
            // Advances on every sample although Value is read only at 0, 16, 32 and so on, which
            // keeps the sweep in real time.
            stepper.Advance();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Tune(float cutoff)
    {
        // Keeps the cut-off below half the sample rate, where the formulas stop holding: at 44100
        // Hz the ceiling is 19845 Hz.
        var w0 = 2f * MathF.PI * Math.Clamp(cutoff, 10f, _sampleRate * 0.45f) / _sampleRate;
        var cos = MathF.Cos(w0);
        var alpha = MathF.Sin(w0) / (2f * _q);
        var a0 = 1f + alpha;
        switch (_mode)
        {
            case FilterMode.LowPass:
                _b0 = (1f - cos) * 0.5f;
                _b1 = 1f - cos;
                _b2 = _b0;
                break;
            case FilterMode.HighPass:
                _b0 = (1f + cos) * 0.5f;
                _b1 = -(1f + cos);
                _b2 = _b0;
                break;
            default:
                _b0 = alpha;
                _b1 = 0f;
                _b2 = -alpha;
                break;
        }

        // Dividing by a0 lets the sample loops omit that coefficient, and gives the low-pass a
        // gain of 1 at zero frequency.
        _b0 /= a0;
        _b1 /= a0;
        _b2 /= a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }
}
