/*
 * Checks that a RandomSource is repeatable for a seed and keeps its draws within the promised
 * bounds. Seeds are fixed, so the sampled checks give the same outcome on each run.
 */
using Blackline.Engine.Randomness;

namespace Blackline.Engine.Tests.Core;

public class RandomSourceTests
{
    [Fact]
    public void TheSameSeedReplaysTheSameDraws()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        var drawsA = Enumerable.Range(0, 50).Select(_ => a.RangeInclusive(0, 1000)).ToArray();
        Assert.Equal(drawsA, Enumerable.Range(0, 50).Select(_ => b.RangeInclusive(0, 1000)).ToArray());
        Assert.NotEqual(drawsA, Enumerable.Range(0, 50).Select(_ => c.RangeInclusive(0, 1000)).ToArray());
    }

    [Fact]
    public void RangesReachBothEndsAndStayInside()
    {
        var r = new RandomSource(7);
        // With 2000 draws over four values, a missing end points to a wrong bound rather than bad
        // luck.
        var inclusive = Enumerable.Range(0, 2000).Select(_ => r.RangeInclusive(3, 6)).ToHashSet();
        Assert.Equal([3, 4, 5, 6], inclusive.Order());
        var below = Enumerable.Range(0, 2000).Select(_ => r.Below(4)).ToHashSet();
        Assert.Equal([0, 1, 2, 3], below.Order());
        // Below excludes its limit, yet a limit of zero gives 0 instead of throwing.
        Assert.Equal(0, r.Below(0));
        Assert.All(Enumerable.Range(0, 2000).Select(_ => r.Value()), v => Assert.InRange(v, 0f, 1f));
        Assert.All(Enumerable.Range(0, 500).Select(_ => r.InsideUnitSphere()), v => Assert.True(v.LengthSquared() <= 1f));
    }
}
