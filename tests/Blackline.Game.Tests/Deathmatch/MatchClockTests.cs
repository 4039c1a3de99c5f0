/*
 * Tests the match clock: how it writes the time left, how fast it runs and what it does at zero.
 * Clock hangs a timer on a MatchFixture and points it at the fixture's own banners, so timer and
 * match manager act on the same objects. The tests then step time past the end and check which
 * banner shows. A match already won by kills must not be announced again.
 */
using Blackline.Engine.Rendering;
using Blackline.Game.Deathmatch;

namespace Blackline.Game.Tests.Deathmatch;

public class MatchClockTests
{
    /// <summary>
    /// The object is active from the start, so the fields are set before the caller steps the
    /// world. Blue as the draw colour differs from the yellow of a draw by kills, which tells the
    /// two endings apart.
    /// </summary>
    private static TDMTimeHandlerScript Clock(MatchFixture m, float time)
    {
        var clock = MatchFixture.Label("Clock").GameObject.AddComponent<TDMTimeHandlerScript>();
        clock.timerText = clock.GetComponent<Engine.UI.Text>();
        clock.time = time;
        clock.TDMCompletaionScreen = m.Manager.victoryTAG;
        clock.TDMDefeatTag = m.Manager.defeatTAG;
        clock.victoryTag = m.Manager.victoryTag;
        clock.drawColor = Color.Blue;
        return clock;
    }

    /// <summary>
    /// The time is rounded before it is split into minutes and seconds: 59.6 becomes 60 and so
    /// "01:00", not "00:60". Negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(600f, "10:00")]
    [InlineData(599.4f, "09:59")]
    [InlineData(61f, "01:01")]
    [InlineData(59.6f, "01:00")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-3f, "00:00")]
    public void The_clock_shows_two_digit_minutes_and_seconds_of_the_time_left_rounded_to_the_second(float left, string text) =>
        Assert.Equal(text, ClockText.Format(left));

    [Fact]
    public void The_match_lasts_ten_minutes_and_the_first_text_shows_that_length_at_any_frame_rate()
    {
        using var m = new MatchFixture();
        var clock = Clock(m, TDMTimeHandlerScript.MatchLength);
        Assert.Equal(600f, new TDMTimeHandlerScript().time);
        // One frame at 24 a second takes about 0.042 seconds, leaving 599.958, which still rounds
        // to "10:00". Ten seconds later about 589.96 is left, shown as "09:50".
        m.T.FrameStep = 1.0 / 24.0;
        m.T.Step();
        Assert.Equal("10:00", clock.timerText!.Value);
        m.Seconds(10f);
        Assert.InRange(clock.time, 589.9f, 590.1f);
        Assert.Equal("09:50", clock.timerText.Value);
    }

    /// <summary>Scores when the clock runs out → the banner shown and the word on the completion banner.</summary>
    [Theory]
    [InlineData(1, 1, true, "Draw")]
    [InlineData(0, 1, false, "")]
    [InlineData(3, 1, true, "")]
    public void Time_out_ends_the_match_on_the_score(int a, int b, bool completion, string word)
    {
        using var m = new MatchFixture();
        var clock = Clock(m, 1f);
        m.Manager.TeamAKills = a;
        m.Manager.TeamBKills = b;
        m.Seconds(1.1f);
        Assert.True(clock.timesUp);
        Assert.Equal(completion, m.Manager.victoryTAG!.ActiveSelf);
        // Exactly one banner may show. A draw uses the victory banner and is told from a win only
        // by its word and colour.
        Assert.Equal(!completion, m.Manager.defeatTAG!.ActiveSelf);
        Assert.Equal(word, m.Manager.victoryTag!.Value);
        if (word.Length > 0)
        {
            Assert.Equal(Color.Blue, m.Manager.victoryTag.Color);
        }

        Assert.Equal("00:00", clock.timerText!.Value);
        Assert.True(m.Manager.IsMatchOver);
    }

    [Fact]
    public void A_match_ended_by_fifty_kills_shows_no_second_banner_when_the_clock_runs_out()
    {
        using var m = new MatchFixture();
        var clock = Clock(m, 3f);
        // The last of these kills ends the match for the other team, with the banner due two
        // seconds later, while the clock still has three seconds.
        for (var i = 0; i < DTMManagerScript.KillTarget; i++)
        {
            m.Manager.DoIncrementInTeamBKills();
        }

        m.Seconds(2.1f);
        Assert.True(m.Manager.defeatTAG!.ActiveSelf);
        // The banner is hidden by hand with about 0.9 seconds on the clock, so if time-out showed
        // it again the last checks would notice.
        m.Manager.defeatTAG.SetActive(false);
        m.Seconds(1f);
        Assert.True(clock.timesUp);
        Assert.False(m.Manager.defeatTAG.ActiveSelf);
        Assert.False(m.Manager.victoryTAG!.ActiveSelf);
    }
}
