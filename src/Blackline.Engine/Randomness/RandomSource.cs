using System.Numerics;

namespace Blackline.Engine.Randomness;

/// <summary>
/// The one random source of a world (xoshiro256**, seeded through SplitMix64): the same seed replays a run
/// exactly on every machine.
/// </summary>
public sealed class RandomSource
{
    private ulong _s0;
    private ulong _s1;
    private ulong _s2;
    private ulong _s3;

    public RandomSource(ulong seed) => Reseed(seed);

    public ulong Seed { get; private set; }

    /// <summary>A seed for runs that were not given one.</summary>
#pragma warning disable RS0030 // The clock only picks the seed; every draw comes from this source, and the seed replays the run.
    public static ulong SeedFromHost() => (ulong)Environment.TickCount64 ^ ((ulong)Environment.ProcessId << 32);
#pragma warning restore RS0030

    public void Reseed(ulong seed)
    {
        Seed = seed;
        var x = seed;
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        _s2 = SplitMix(ref x);
        _s3 = SplitMix(ref x);
    }

    public ulong NextUInt64()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 17;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 45);
        return result;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value() => (float)((NextUInt64() >> 40) / (double)((1UL << 24) - 1));

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value());

    /// <summary>An int from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int RangeInclusive(int min, int max)
    {
        if (max < min)
        {
            (min, max) = (max, min);
        }

        return (int)(min + (long)Bounded((ulong)((long)max - min + 1)));
    }

    /// <summary>An int in [0, <paramref name="n"/>); 0 when n is not positive.</summary>
    public int Below(int n) => n <= 0 ? 0 : (int)Bounded((ulong)n);

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }

    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            var v = InsideUnitSphere();
            var length = v.Length();
            if (length > 1e-4f)
            {
                return v / length;
            }
        }
    }

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Unbiased draw in [0, n) by rejection.</summary>
    private ulong Bounded(ulong n)
    {
        var limit = ulong.MaxValue - (ulong.MaxValue % n);
        ulong r;
        do
        {
            r = NextUInt64();
        }
        while (r >= limit);
        return r % n;
    }
}
