/*
 * Keeps a running average that moves a fixed fraction towards the input; the high pass returns
 * what is left after subtracting it. State carries over between Next and Process calls, so feed
 * one signal in order through one instance, not a copy.
 */
using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Gentle 6 dB/octave low or high pass; cheap enough for every voice.</summary>
public struct OnePoleFilter
{
    private readonly float coefficient;
    private readonly bool highPass;
    private float state;

    public OnePoleFilter(FilterMode mode, float cutoff, int sampleRate)
    {
        if (mode == FilterMode.BandPass)
        {
            throw new ArgumentException("a one-pole filter is low or high pass", nameof(mode));
        }

        highPass = mode == FilterMode.HighPass;
        // Clamping bounds the fraction; 1000 Hz at 44100 gives about 0.133.
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate * 0.49f) / sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float input)
    {
        state += coefficient * (input - state);
        return highPass ? input - state : state;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Next(samples[i]);
        }
    }
}
