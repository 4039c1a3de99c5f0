/*
 * Adds waveforms onto what a buffer already holds, so several calls can layer tones. Add picks a
 * shape struct and hands over to Render, which steps a phase counted in cycles and asks the shape
 * for its value. The phase stays in [0, 1) and the step at or below 0.5; the shapes and Blep rely
 * on both.
 */
using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Adds periodic waveforms into a buffer. Square and saw are band-limited (PolyBLEP) so high notes and
/// fast sweeps do not alias into noise.</summary>
public static class Oscillator
{
    // ln(2)/12: the slope of 2^(s/12) at zero, close enough for wobbles of under a semitone.
    private const float SemitoneSlope = 0.05776227f;

    /// <summary>
    /// A waveform without its own case is drawn as a triangle. The default vibrato has zero depth,
    /// which leaves the cheaper loop open to constant pitches.
    /// </summary>
    public static void Add(
        Span<float> destination,
        int sampleRate,
        Waveform wave,
        Sweep frequency,
        float gain = 1f,
        Vibrato vibrato = default,
        float phase = 0f)
    {
        // One specialised loop per shape: the JIT inlines each shape into its own copy of the loop.
        switch (wave)
        {
            case Waveform.Sine:
                Render<SineShape>(destination, sampleRate, frequency, gain, vibrato, phase);
                break;
            case Waveform.Square:
                Render<SquareShape>(destination, sampleRate, frequency, gain, vibrato, phase);
                break;
            case Waveform.Saw:
                Render<SawShape>(destination, sampleRate, frequency, gain, vibrato, phase);
                break;
            default:
                Render<TriangleShape>(destination, sampleRate, frequency, gain, vibrato, phase);
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Render<TShape>(Span<float> destination, int sampleRate, Sweep frequency, float gain,
        Vibrato vibrato, float phase)
        where TShape : struct, IWaveShape
    {
        var inverseRate = 1f / sampleRate;
        // Floor wraps negative phases too: -0.25 becomes 0.75.
        var p = phase - MathF.Floor(phase);
        if (frequency.IsConstant && vibrato.Semitones == 0f)
        {
            // The 0.5 cap holds pitch to half the sample rate. It also lets a single subtraction
            // wrap the phase and keeps Blep's two windows from overlapping.
            var step = Math.Min(frequency.To * inverseRate, 0.5f);
            for (var i = 0; i < destination.Length; i++)
            {
                destination[i] += gain * TShape.At(p, step);
                p += step;
                if (p >= 1f)
                {
                    p -= 1f;
                }
            }

            return;
        }

        var pitch = frequency.Start(sampleRate);
        var lfoStep = vibrato.Rate * inverseRate;
        // Vibrato fades in over Delay seconds: 0.5 s at 44100 Hz takes 22050 samples. The floor of
        // one sample avoids dividing by zero when there is no delay.
        var fadeStep = 1f / Math.Max(1f, vibrato.Delay * sampleRate);
        var fade = 0f;
        var lfoPhase = 0f;
        for (var i = 0; i < destination.Length; i++)
        {
            var f = pitch.Value;
            if (vibrato.Semitones != 0f)
            {
                // A depth of 0.35 semitones at full fade scales pitch by about 1.0202 at the
                // sine's peak.
                f *= 1f + (SemitoneSlope * vibrato.Semitones * fade * SineTable.At(lfoPhase));
                fade = Math.Min(1f, fade + fadeStep);
                lfoPhase += lfoStep;
                if (lfoPhase >= 1f)
                {
                    lfoPhase -= 1f;
                }
            }

            var dt = Math.Min(f * inverseRate, 0.5f);
            destination[i] += gain * TShape.At(p, dt);
            p += dt;
            if (p >= 1f)
            {
                p -= 1f;
            }

            pitch.Advance();
        }
    }

    // Residual of a band-limited step around each discontinuity.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Blep(float t, float dt)
    {
        // With dt = 0.1, t = 0.05 gives -0.25 and t = 0.95 gives +0.25. A zero dt matches neither
        // window, so nothing divides by it.
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }

    private interface IWaveShape
    {
        static abstract float At(float p, float dt);
    }

    private readonly struct SineShape : IWaveShape
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static float At(float p, float dt) => SineTable.At(p);
    }

    private readonly struct SawShape : IWaveShape
    {
        /// <summary>
        /// At p = 0 the raw -1 less a residual of -1 gives 0, halfway down the drop.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static float At(float p, float dt) => (2f * p) - 1f - Blep(p, dt);
    }

    private readonly struct SquareShape : IWaveShape
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static float At(float p, float dt)
        {
            // Shifting by half a cycle puts the falling edge at 0, where Blep expects a jump; it
            // is subtracted because that edge goes down.
            var half = p + 0.5f;
            return (p < 0.5f ? 1f : -1f) + Blep(p, dt) - Blep(half >= 1f ? half - 1f : half, dt);
        }
    }

    private readonly struct TriangleShape : IWaveShape
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static float At(float p, float dt)
        {
            // The quarter-cycle shift starts the wave at 0 and rising: p = 0.25 gives 1, p = 0.75
            // gives -1. It has corners but no jumps, so dt goes unused.
            var shifted = p + 0.25f;
            return 1f - (4f * MathF.Abs((shifted >= 1f ? shifted - 1f : shifted) - 0.5f));
        }
    }
}
