/*
 * Mixes delayed repeats into a signal in place, using a circular buffer that holds the feedback
 * loop. Only the fed-back part passes the low-pass, so the first repeat keeps its highs and each
 * later one is duller. Buffer, position and filter persist between calls, so one instance serves
 * one continuous signal.
 */
using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Feedback delay whose repeats lose their highs, like a tape or a distant wall.</summary>
public sealed class Echo
{
    private readonly float[] _line;
    private readonly float _feedback;
    private readonly float _wet;
    private OnePoleFilter _tone;
    private int _index;

    public Echo(int sampleRate, float delaySeconds, float feedback, float wet, float toneCutoff = 3500f)
    {
        _line = new float[Math.Max(1, (int)(delaySeconds * sampleRate))];
        // Staying below 1 makes the repeats die away instead of building up.
        _feedback = Math.Clamp(feedback, 0f, 0.95f);
        _wet = wet;
        _tone = new OnePoleFilter(FilterMode.LowPass, toneCutoff, sampleRate);
    }

    /// <summary>Seconds until the repeats have fallen below -60 dB.</summary>
    public static float TailSeconds(float delaySeconds, float feedback) =>
        feedback <= 0f ? delaySeconds : delaySeconds * MathF.Ceiling(MathF.Log(0.001f) / MathF.Log(Math.Min(feedback, 0.95f)));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples)
    {
        var filter = _tone;
        var at = _index;
        var delay = _line;
        for (var i = 0; i < samples.Length; i++)
        {
            // Read before the overwrite: this slot was written one full delay ago.
            var delayed = delay[at];
            delay[at] = samples[i] + (filter.Next(delayed) * _feedback);
            if (++at == delay.Length)
            {
                at = 0;
            }

            samples[i] += delayed * _wet;
        }

        _tone = filter;
        _index = at;
    }
}
