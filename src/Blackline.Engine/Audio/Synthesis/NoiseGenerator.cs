using System.Runtime.CompilerServices;

using Blackline.Engine.Randomness;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Seeded noise from the engine's random source, so that a clip built twice is the same sample for
/// sample on every machine.</summary>
public sealed class NoiseGenerator
{
    private readonly RandomSource random;
    private float pink0, pink1, pink2, pink3, pink4, pink5, pink6;
    private float brown;

    public NoiseGenerator(ulong seed) => random = new RandomSource(seed);

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextFloat() => (random.NextUInt64() >> 40) * (1f / 16777216f);

    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(NoiseColor color)
    {
        var white = (NextFloat() * 2f) - 1f;
        switch (color)
        {
            case NoiseColor.Pink:
                // Kellet's filter bank: -3 dB/octave within 0.05 dB over the audible band.
                pink0 = (0.99886f * pink0) + (white * 0.0555179f);
                pink1 = (0.99332f * pink1) + (white * 0.0750759f);
                pink2 = (0.96900f * pink2) + (white * 0.1538520f);
                pink3 = (0.86650f * pink3) + (white * 0.3104856f);
                pink4 = (0.55000f * pink4) + (white * 0.5329522f);
                pink5 = (-0.7616f * pink5) - (white * 0.0168980f);
                var pink = pink0 + pink1 + pink2 + pink3 + pink4 + pink5 + pink6 + (white * 0.5362f);
                pink6 = white * 0.115926f;
                return pink * 0.11f;
            case NoiseColor.Brown:
                // Leaky integration keeps the walk from drifting off.
                brown = (brown + (0.02f * white)) / 1.02f;
                return brown * 3.5f;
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
