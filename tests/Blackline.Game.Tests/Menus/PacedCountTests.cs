using System.Globalization;

namespace Blackline.Game.Tests.Menus;

/// <summary>The count behind the splash and the overlay: its steps, its end, its bars and its clock.</summary>
public class PacedCountTests
{
    [Theory]
    [InlineData(CountRig.Overlay, 1UL)]
    [InlineData(CountRig.Overlay, 7UL)]
    [InlineData(CountRig.Splash, 3UL)]
    [InlineData(CountRig.Splash, 11UL)]
    public void At_interval_zero_each_step_takes_one_frame_and_the_text_stops_one_short_of_the_end(string kind, ulong seed)
    {
        var rig = new CountRig(kind, seed, interval: 0f);
        rig.Begin();
        var seen = rig.RunToEnd();

        // Every frame shows the next step until the end: "0%" ... "(E-1)%", then the count's end.
        var shown = seen.Select(s => s.Percent).Distinct().ToList();
        var end = shown.Count;
        Assert.InRange(end, 60, 99);
        Assert.Equal(Enumerable.Range(0, end).Select(i => i.ToString(CultureInfo.InvariantCulture) + "%"), shown);

        // The overlay's action comes E frames after the call; the splash's zero pause takes one frame more.
        var framesToEnd = seen.Count - 1;
        Assert.Equal(kind == CountRig.Splash ? end + 1 : end, framesToEnd);

        // The short bar ends one step short of full; the long bar waits for step 16 and ends at (E - 6) / 100.
        Assert.Equal((end - 1f) / end, seen[end - 1].Short, 5);
        Assert.Equal((end - 6) / 100f, seen[^1].Long, 5);
        Assert.Equal(0f, seen[15].Long);
        Assert.Equal(0.11f, seen[16].Long, 5);
        Assert.Contains(rig.Tip, rig.Tips);
    }

    [Theory]
    [InlineData(CountRig.Overlay, 0f)]
    [InlineData(CountRig.Splash, 0.5f)]
    public void A_frozen_game_does_not_slow_the_count(string kind, float pause)
    {
        const float Interval = 0.05f;
        var rig = new CountRig(kind, seed: 5, Interval, pause);
        rig.T.World.Time.TimeScale = 0f;
        var startedAt = rig.T.World.Time.RealtimeSinceStartup;

        rig.Begin();
        var seen = rig.RunToEnd();

        var end = seen.Select(s => s.Percent).Distinct().Count();
        var took = rig.T.World.Time.RealtimeSinceStartup - startedAt;
        Assert.InRange(took, (end * Interval) + pause - 1e-6, (end * Interval) + pause + (4 * rig.T.FrameStep));
        Assert.Equal(0, rig.T.World.Time.GameTimeAsDouble);
    }
}
