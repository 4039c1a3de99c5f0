/*
 * Pins the health arithmetic to exact numbers, without building a scene.
 */
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

public sealed class HealthRulesTests
{
    /// <summary>
    /// Ties go to the even number: 4.5 gives 4 and 5.5 gives 6. A value of -0.1 must print as 0,
    /// without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(45f, "4")]
    [InlineData(55f, "6")]
    [InlineData(1000f, "100")]
    [InlineData(994.9f, "99")]
    [InlineData(0f, "0")]
    [InlineData(-1f, "0")]
    [InlineData(-6f, "-1")]
    public void Health_text_is_a_tenth_rounded_half_to_even(float hitpoints, string expected) =>
        Assert.Equal(expected, HealthRules.HealthText(hitpoints));

    /// <summary>
    /// 990 + 100 × 0.5 would be 1040 and is cut to 1000, but 1200 is already above the maximum and
    /// is left alone.
    /// </summary>
    [Theory]
    [InlineData(900f, 1000f, 100f, 0.5f, 950f)]
    [InlineData(990f, 1000f, 100f, 0.5f, 1000f)]
    [InlineData(1000f, 1000f, 100f, 0.5f, 1000f)]
    [InlineData(1200f, 1000f, 100f, 0.5f, 1200f)]
    public void Regeneration_stops_at_the_maximum(float hitpoints, float max, float regen, float dt, float expected) =>
        Assert.Equal(expected, HealthRules.Regenerate(hitpoints, max, regen, dt));

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.31f, true)]
    [InlineData(0.49f, true)]
    [InlineData(0.5f, false)]
    public void Hint_band_is_open_at_both_ends(float fill, bool inside) => Assert.Equal(inside, HealthRules.InHintBand(fill));
}
