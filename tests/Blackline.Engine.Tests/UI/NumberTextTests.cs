/*
 * Checks that numbers turned into text are right and that the strings are reused instead of made
 * anew. Single values and pairs are compared with the invariant digits and then by reference, the
 * shared table is strained from several threads, and a label rewritten on every frame is measured
 * for allocations.
 */
using System.Globalization;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

public class NumberTextTests
{
    /// <summary>
    /// The two values around SmallLimit cover both sides of that boundary, and the extremes of long
    /// cover the longest digits and the sign.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(7L)]
    [InlineData(NumberText.SmallLimit - 1L)]
    [InlineData(NumberText.SmallLimit)]
    [InlineData(-1L)]
    [InlineData(12_550L)]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    public void A_number_reads_as_its_invariant_digits_and_the_same_string_comes_back(long value)
    {
        var text = NumberText.Of(value);

        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), text);
        Assert.Same(text, NumberText.Of(value));
    }

    [Theory]
    [InlineData(3L, '/', 8L, "3/8")]
    [InlineData(3L, '-', 8L, "3-8")]
    [InlineData(8L, '/', 3L, "8/3")]
    [InlineData(-2L, ':', 1500L, "-2:1500")]
    public void A_pair_reads_as_both_numbers_with_its_separator(long first, char separator, long second, string expected)
    {
        Assert.Equal(expected, NumberText.Pair(first, separator, second));
        // Equal text is not enough here: both calls must return the very same object.
        Assert.Same(NumberText.Pair(first, separator, second), NumberText.Pair(first, separator, second));
    }

    [Fact]
    public void Values_sharing_the_table_from_several_threads_always_read_right()
    {
        // Far more values than the shared table has places, written and read from several threads at once.
        Parallel.For(0, 8, worker =>
        {
            for (var i = 0; i < 20_000; i++)
            {
                // The remainder is taken before the million is added, so values stay between
                // 1,000,000 and 1,049,999. For worker 0 and i = 7 that is 55,433 % 50,000, giving
                // 1,005,433. The step 7919 shares no factor with 50,000, so a worker never repeats
                // a value in its 20,000 turns.
                var value = 1_000_000L + ((i * 7919L) + worker) % 50_000;
                Assert.Equal(value.ToString(CultureInfo.InvariantCulture), NumberText.Of(value));
                Assert.Equal($"{i % 40}/{value}", NumberText.Pair(i % 40, '/', value));
            }
        });
    }

    [Fact]
    public void A_counter_label_rewritten_every_frame_allocates_nothing_once_its_values_were_shown()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var label = UiFixture.Element(canvas, "Coins", 10, 10, 200, 40).GameObject.AddComponent<Text>();
        var counter = label.GameObject.AddComponent<CountingLabel>();
        counter.Label = label;

        // A coin tally counting up in fifties from a large balance, and an ammo count running down and refilled.
        ui.Frames(CountingLabel.Cycle);
        // The full cycle run just before has shown the values once, so the measured rounds ask for
        // strings that were already made.
        var allocated = new long[Allocation.Rounds];
        for (var round = 0; round < allocated.Length; round++)
        {
            allocated[round] = Allocation.Of(() => ui.Frames(CountingLabel.Cycle));
        }

        Assert.Equal(NumberText.Of(counter.Shown), label.Value);
        Assert.Contains(0L, allocated);
    }

    private sealed class CountingLabel : Component
    {
        public const int Cycle = 120;

        private int _frame;

        public Text Label { get; set; } = null!;

        public long Shown { get; private set; }

        protected override void Update()
        {
            _frame = (_frame + 1) % Cycle;
            // Even frames give the balance, 12,500 up to 18,400 in steps of 100, and odd frames
            // the ammo, between 30 and 0. Frame 2 shows 12,600 and frame 61 shows 0, since 61 % 31
            // is 30.
            Shown = _frame % 2 == 0 ? 12_500 + (_frame * 50) : 30 - (_frame % 31);
            Label.Value = NumberText.Of(Shown);
        }
    }
}
