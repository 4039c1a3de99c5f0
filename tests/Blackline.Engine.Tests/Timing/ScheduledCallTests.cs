/*
 * Runs calls scheduled by name through InvokeRepeating on a ScheduledTally, stepping a TestWorld
 * by hand, to check that a warm repetition allocates nothing and survives an exception.
 */
namespace Blackline.Engine.Tests.Timing;

public class ScheduledCallTests
{
    [Fact]
    public void A_repeating_call_of_an_operation_that_returns_a_number_allocates_nothing_once_warm()
    {
        var t = new TestWorld(1.0 / 60.0);
        using (t.Enter())
        {
            var tally = new GameObject("tally").AddComponent<ScheduledTally>();
            tally.InvokeRepeating(nameof(ScheduledTally.Tally), 0f, 1f / 60f);
            t.Step(30);
            var allocated = Allocation.Least(() => Allocation.Of(() => t.Step(60)));
            // At one call a frame, 30 warming steps and three measured runs of 60 make 210, so the
            // calls really ran while allocation was measured.
            Assert.InRange(tally.Count, 200, 212);
            Assert.Equal(0L, allocated);
        }
    }

    [Fact]
    public void A_call_that_throws_is_reported_and_its_repetition_goes_on()
    {
        var t = new TestWorld(0.1);
        using (t.Enter())
        {
            var tally = new GameObject("tally").AddComponent<ScheduledTally>();
            tally.InvokeRepeating(nameof(ScheduledTally.FailSecond), 0f, 0.1f);
            t.Step(5);
            // Five steps of 0.1 s give about five calls, with one either way for rounding.
            // Reaching four proves that calls went on after the second one threw.
            Assert.InRange(tally.Failing, 4, 6);
            Assert.Contains(t.Log.Lines, l => l.Contains("FailSecond of ScheduledTally", StringComparison.Ordinal) && l.Contains("second call", StringComparison.Ordinal));
            Assert.True(tally.IsInvoking(nameof(ScheduledTally.FailSecond)));
        }
    }
}
