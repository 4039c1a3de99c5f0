/*
 * Mixes, scales and measures sample buffers for Signal and Shaping. Each kernel handles as many
 * whole hardware vectors as fit, then finishes in a scalar loop that starts where the vectors
 * stopped. Without vector hardware, or with fewer samples than one vector holds, the scalar loop
 * does all the work.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Vectorised kernels for the bulk operations every clip goes through (mixing, gain, peak).</summary>
internal static class SampleMath
{
    /// <summary>
    /// Only the overlap of the two spans is processed. Signal.Mix relies on this to drop what runs
    /// past its end.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(Span<float> destination, ReadOnlySpan<float> source, float gain)
    {
        var count = Math.Min(destination.Length, source.Length);
        var i = 0;
        if (Vector.IsHardwareAccelerated && count >= Vector<float>.Count)
        {
            // Both spans are cut to count first so that d and s have equal lengths. The cast
            // ignores a partial vector: with 8 lanes, 1003 samples give 125 vectors, and i resumes
            // at 1000.
            var d = MemoryMarshal.Cast<float, Vector<float>>(destination[..count]);
            var s = MemoryMarshal.Cast<float, Vector<float>>(source[..count]);
            var g = new Vector<float>(gain);
            for (var v = 0; v < d.Length; v++)
            {
                d[v] += s[v] * g;
            }

            i = d.Length * Vector<float>.Count;
        }

        for (; i < count; i++)
        {
            destination[i] += source[i] * gain;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scale(Span<float> samples, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated && samples.Length >= Vector<float>.Count)
        {
            var vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
            var g = new Vector<float>(gain);
            for (var v = 0; v < vectors.Length; v++)
            {
                vectors[v] *= g;
            }

            i = vectors.Length * Vector<float>.Count;
        }

        for (; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Largest absolute sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        // Starting at zero makes an empty buffer report 0, which Shaping.Normalize treats as
        // silence.
        var peak = 0f;
        var i = 0;
        if (Vector.IsHardwareAccelerated && samples.Length >= Vector<float>.Count)
        {
            var vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
            var max = Vector<float>.Zero;
            for (var v = 0; v < vectors.Length; v++)
            {
                max = Vector.Max(max, Vector.Abs(vectors[v]));
            }

            // Each lane holds the maximum of its own column of samples, so the lanes still have to
            // be folded into one value.
            for (var lane = 0; lane < Vector<float>.Count; lane++)
            {
                peak = Math.Max(peak, max[lane]);
            }

            i = vectors.Length * Vector<float>.Count;
        }

        for (; i < samples.Length; i++)
        {
            peak = Math.Max(peak, MathF.Abs(samples[i]));
        }

        return peak;
    }
}
