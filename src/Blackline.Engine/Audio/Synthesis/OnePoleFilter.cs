/*
 * Moves a running state a fixed fraction toward each input; low pass returns that state, high pass
 * what remains of the input. Process runs a buffer through Next in order, and the state carries
 * over between calls, so each continuous stream needs its own instance.
 */
using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Gentle 6 dB/octave low or high pass; cheap enough for every voice.</summary>
public struct OnePoleFilter
{
    private readonly float _coefficient;
    private readonly bool _highPass;
    private float _state;

    public OnePoleFilter(FilterMode mode, float cutoff, int sampleRate)
    {
        if (mode == FilterMode.BandPass)
        {
            throw new ArgumentException("a one-pole filter is low or high pass", nameof(mode));
        }

        _highPass = mode == FilterMode.HighPass;
        // The clamp keeps this fraction between 0 and 1; 1000 Hz at 44100 gives about 0.133.
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate * 0.49f) / sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float input)
    {
        _state += _coefficient * (input - _state);
        return _highPass ? input - _state : _state;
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
