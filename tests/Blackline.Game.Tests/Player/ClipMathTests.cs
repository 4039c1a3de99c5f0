/*
 * Checks by table how ClipMath refills a clip from the reserve and when it calls a clip low.
 */
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

public sealed class ClipMathTests
{
    /// <summary>
    /// Rounds left in the clip are lost: 7 in the clip and 100 in reserve give 30 and 70, not 77. A
    /// short reserve of 12 gives only 12.
    /// </summary>
    [Theory]
    [InlineData(30, 7, 100, 30, 70)]
    [InlineData(30, 7, 12, 12, 0)]
    [InlineData(30, 30, 100, 30, 70)]
    [InlineData(30, 10, 100, 30, 70)]
    [InlineData(30, 0, 0, 0, 0)]
    [InlineData(5, 0, 3, 3, 0)]
    public void Refill_swaps_in_a_full_magazine_from_the_reserve(int clipSize, int clip, int reserve, int expectedClip, int expectedReserve)
    {
        var (newClip, newReserve) = ClipMath.Refill(clipSize, clip, reserve);

        Assert.Equal(expectedClip, newClip);
        Assert.Equal(expectedReserve, newReserve);
    }

    /// <summary>
    /// Exactly half counts as low.
    /// </summary>
    [Theory]
    [InlineData(30, 16, false)]
    [InlineData(30, 15, true)]
    [InlineData(5, 3, false)]
    [InlineData(5, 2, true)]
    [InlineData(1, 0, true)]
    public void Low_ammunition_starts_at_half_the_capacity(int clipSize, int clip, bool low) =>
        Assert.Equal(low, ClipMath.IsLow(clipSize, clip));
}
