using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Level and waveshaping operations applied in place.</summary>
public static class Shaping
{
    public static void Gain(Span<float> samples, float gain) => SampleMath.Scale(samples, gain);

    /// <summary>Saturates smoothly into [-1, 1]: the input is multiplied by <paramref name="drive"/> and bent
    /// through a tanh-like curve, so quiet parts stay near linear and peaks round off instead of wrapping.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SoftClip(Span<float> samples, float drive = 1f)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            // Padé form of tanh; it reaches exactly 1 with zero slope at 3, so clamping there leaves no corner.
            var x = Math.Clamp(samples[i] * drive, -3f, 3f);
            var squared = x * x;
            samples[i] = Math.Clamp(x * (27f + squared) / (27f + (9f * squared)), -1f, 1f);
        }
    }

    /// <summary>Hard, asymmetric overdrive for gritty blasts; <paramref name="amount"/> from 0 (clean) up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Distort(Span<float> samples, float amount)
    {
        var drive = 1f + amount;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i] * drive;
            // Positive half folds earlier than the negative one, adding even harmonics like a driven stage.
            x = x > 0f ? x / (1f + (x * 1.2f)) : x / (1f - (x * 0.8f));
            samples[i] = Math.Clamp(x * 1.1f, -1f, 1f);
        }
    }

    public static float Peak(ReadOnlySpan<float> samples) => SampleMath.Peak(samples);

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        var current = Peak(samples);
        if (current > 1e-9f)
        {
            Gain(samples, peak / current);
        }
    }
}
