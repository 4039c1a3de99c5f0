using System.Runtime.CompilerServices;

using Blackline.Engine.Randomness;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Seeded noise from the engine's random source, so that a clip built twice is the same sample for
/// sample on every machine.</summary>
public sealed class NoiseGenerator
{
    private readonly RandomSource _random;
    private float _pink0, _pink1, _pink2, _pink3, _pink4, _pink5, _pink6;
    private float _brown;

    public NoiseGenerator(ulong seed) => _random = new RandomSource(seed);

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextFloat() => (_random.NextUInt64() >> 40) * (1f / 16777216f);

    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(NoiseColor color)
    {
        var white = (NextFloat() * 2f) - 1f;
        switch (color)
        {
            case NoiseColor.Pink:
                // Kellet's filter bank: -3 dB/octave within 0.05 dB over the audible band.
                _pink0 = (0.99886f * _pink0) + (white * 0.0555179f);
                _pink1 = (0.99332f * _pink1) + (white * 0.0750759f);
                _pink2 = (0.96900f * _pink2) + (white * 0.1538520f);
                _pink3 = (0.86650f * _pink3) + (white * 0.3104856f);
                _pink4 = (0.55000f * _pink4) + (white * 0.5329522f);
                _pink5 = (-0.7616f * _pink5) - (white * 0.0168980f);
                var pink = _pink0 + _pink1 + _pink2 + _pink3 + _pink4 + _pink5 + _pink6 + (white * 0.5362f);
                _pink6 = white * 0.115926f;
                return pink * 0.11f;
            case NoiseColor.Brown:
                // Leaky integration keeps the walk from drifting off.
                _brown = (_brown + (0.02f * white)) / 1.02f;
                return _brown * 3.5f;
            default:
                return white;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Span<float> destination, NoiseColor color, float gain)
    {
        for (var i = 0; i < destination.Length; i++)
        {
            destination[i] += Next(color) * gain;
        }
    }
}
