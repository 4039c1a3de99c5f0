using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Amplitude shapes applied in place.</summary>
public static class Envelope
{
    /// <summary>-60 dB expressed in nepers: the decay time given is the time to fall to a thousandth.</summary>
    private const float SixtyDecibels = 6.9077554f;

    /// <summary>Linear rise over <paramref name="attack"/> seconds, then an exponential fall reaching -60 dB
    /// <paramref name="decay"/> seconds later: the shape of struck and exploding things.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Exponential(Span<float> samples, int sampleRate, float attack, float decay)
    {
        var attackSamples = (int)(attack * sampleRate);
        var factor = MathF.Exp(-SixtyDecibels / Math.Max(decay * sampleRate, 1f));
        var level = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i < attackSamples)
            {
                samples[i] *= (float)i / attackSamples;
                continue;
            }

            samples[i] *= level;
            level *= factor;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeIn(Span<float> samples, int sampleRate, float seconds)
    {
        var count = Math.Min(samples.Length, (int)(seconds * sampleRate));
        for (var i = 0; i < count; i++)
        {
            samples[i] *= (float)i / count;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeOut(Span<float> samples, int sampleRate, float seconds)
    {
        var count = Math.Min(samples.Length, (int)(seconds * sampleRate));
        var start = samples.Length - count;
        for (var i = 0; i < count; i++)
        {
            samples[start + i] *= 1f - ((i + 1f) / count);
        }
    }
}
