/*
 * Checks the easing curves as plain functions from progress to eased value, with no world or
 * runner involved. One test holds for every member of Ease, one compares chosen curves with values
 * worked out by hand, and one samples whole curves to see how far they leave the range from 0 to
 * 1.
 */
using Blackline.Engine.Tweening;

namespace Blackline.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_without_a_jump(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0));
        Assert.Equal(1, Easing.Evaluate(ease, 1));
        // Two decimals allow steep curves to move a little this close to an end, but not to jump.
        Assert.Equal(0, Easing.Evaluate(ease, 1e-4f), 2);
        Assert.Equal(1, Easing.Evaluate(ease, 1 - 1e-4f), 2);
        // Progress outside 0 to 1 is held at the nearer end.
        Assert.Equal(0, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1 / 2.75f, 1f)]
    public void Eases_pass_through_their_known_points(Ease ease, float t, float expected)
    {
        // For example, InOutCubic at 0.25 gives 4 * 0.25^3 = 0.0625, and OutBounce already touches
        // the end value at 1 / 2.75.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InOutFlash, true)]
    [InlineData(Ease.InOutBounce, false)]
    [InlineData(Ease.InOutCubic, false)]
    [InlineData(Ease.OutQuad, false)]
    public void Only_overshooting_eases_pass_beyond_the_end(Ease ease, bool overshoots)
    {
        // Samples 0 to 1 in steps of 0.001, both ends included.
        var highest = Enumerable.Range(0, 1001).Max(i => Easing.Evaluate(ease, i / 1000f));
        var lowest = Enumerable.Range(0, 1001).Min(i => Easing.Evaluate(ease, i / 1000f));

        // The margin of 0.01 keeps rounding near 1 from counting as an overshoot.
        Assert.Equal(overshoots, highest > 1.01f);
        Assert.True(highest < 1.4f, $"{ease} peaks at {highest}");
        Assert.True(lowest > -0.01f, $"{ease} dips to {lowest}");
    }
}
