/*
 * Drives a World tick by tick and asks RunLimits.Reached between ticks whether the run is over,
 * then reads Reason for the cause. The tests measure time in frames of FrameStep, so a long run
 * needs no real waiting.
 */
using Blackline.Desktop.Hosting;
using Blackline.Engine;

namespace Blackline.Desktop.Tests.CommandLine;

public class RunLimitsTests
{
    private const double FrameStep = 1.0 / 60.0;

    [Fact]
    public void ARunBoundedBySecondsEndsWhenGameTimeStandsStill()
    {
        var world = new World(new WorldOptions { Log = new ListLog() });
        var limits = new RunLimits(frames: null, seconds: 900, StopSignal.None());
        var frames = 0;
        // Two seconds at normal speed must not end the run. The counter carries on into the second
        // loop, so 120 is subtracted later to measure from the slowdown.
        for (; frames < 120; frames++)
        {
            world.Tick(FrameStep);
            Assert.False(limits.Reached(world, frames + 1));
        }

        // A result screen: time scale near 0.
        world.Time.TimeScale = 0.00001f;
        var stalledAt = -1;
        // A tick now adds under a millionth of a game second, so the 900 second limit is out of
        // reach and only the stall check can end the run. The cap stops the loop if it does not.
        for (; frames < 120 + (int)(3 * RunLimits.StallRealSeconds / FrameStep); frames++)
        {
            world.Tick(FrameStep);
            if (limits.Reached(world, frames + 1))
            {
                stalledAt = frames + 1;
                break;
            }
        }

        Assert.Equal(StopReason.Stalled, limits.Reason);
        Assert.InRange((stalledAt - 120) * FrameStep, RunLimits.StallRealSeconds - 0.1, (2 * RunLimits.StallRealSeconds) + 0.1);
    }

    [Fact]
    public void SlowMotionIsNotAStall()
    {
        var world = new World(new WorldOptions { Log = new ListLog() });
        var limits = new RunLimits(frames: null, seconds: 30, StopSignal.None());
        // At a fifth of normal speed, 30 game seconds take 150 seconds of ticks, about 9000
        // frames.
        world.Time.TimeScale = 0.2f;
        var frames = 0;
        while (!limits.Reached(world, frames))
        {
            world.Tick(FrameStep);
            frames++;
        }

        Assert.Equal(StopReason.Seconds, limits.Reason);
        Assert.True(world.Time.GameTimeAsDouble >= 30 - 1e-6);
    }

    /// <summary>
    /// A moment at 5 s comes before the 20 s limit; one at 50 s does not, so the seconds end that
    /// run.
    /// </summary>
    [Theory]
    [InlineData(5.0, true, 5.0)]
    [InlineData(50.0, false, 20.0)]
    public void A_screenshots_moment_ends_the_run_when_it_comes_and_the_seconds_bound_the_wait(double comesAt, bool came, double endsAt)
    {
        var world = new World(new WorldOptions { Log = new ListLog() });
        var limits = new RunLimits(frames: null, seconds: 20, StopSignal.None(), w => w.Time.GameTimeAsDouble >= comesAt);
        var frames = 0;
        while (!limits.Reached(world, frames))
        {
            world.Tick(FrameStep);
            frames++;
        }

        Assert.Equal(came ? StopReason.ScreenshotMoment : StopReason.Seconds, limits.Reason);
        Assert.InRange(world.Time.GameTimeAsDouble, endsAt - 1e-6, endsAt + FrameStep + 1e-6);
    }
}
