/*
 * Plays the objective zone on a started mission rig by moving the player in and out of it and
 * letting seconds pass, then reads the zone, the panels and the static MissionOutcome. Two timers
 * compete in these tests: a capture that needs two unbroken seconds inside, and a mission clock
 * that ends the zone once about two seconds are left on it. Waits are chosen to land just before
 * and just after a threshold, so changing either duration means recalculating them.
 */
using Blackline.Engine.Audio;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Tests.Mission;
using F_storyMode;

namespace Blackline.Game.Tests.Story;

/// <summary>The objective zone: the capture held without leaving, the clock, and the loss at its end.</summary>
public class ObjectiveZoneTests
{
    [Fact]
    public void Leaving_the_zone_loses_the_capture_and_the_next_entry_needs_the_whole_two_seconds_again()
    {
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.CaptureFlag }).Start();
        rig.Seconds(0.1f);
        rig.EnterZone();
        rig.Seconds(1.5f);
        Assert.True(rig.Zone.PlayerInside);
        rig.LeaveZone();
        rig.Seconds(0.2f);
        // The 1.5 s already held must be gone. Were it kept, only 0.5 s would remain and the
        // undecided check after 1.8 s of the second visit would fail; with a full reset the win
        // falls between 1.8 s and 2.2 s.
        Assert.Equal(rig.Zone.CaptureTime, rig.Zone.CaptureLeft);
        Assert.False(rig.Bars.tasks[UI_fillbar.CapturePanel]!.ActiveSelf);

        rig.EnterZone();
        rig.Seconds(1.8f);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
        rig.Seconds(0.4f);
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
        Assert.True(rig.Zone.IsFinished);
    }

    [Fact]
    public void The_bomb_clock_shows_04_59_after_a_second_and_the_mission_is_lost_by_the_blast_at_two_seconds_left()
    {
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.BombDiffuse }, clock: 300f, cutscenes: true, playTime: 1f).Start();
        rig.Seconds(0.95f);
        Assert.True(rig.Bars.tasks[UI_fillbar.BombClockPanel]!.ActiveSelf);
        Assert.Equal("04:59", rig.ClockText.Value);

        // The clock has run about 297.45 s of 300, leaving some 2.55 s, which still reads 00:02.
        // The next 0.6 s takes it below two seconds, where the zone finishes but the result waits
        // for the cutscene.
        rig.Seconds(296.5f);
        Assert.Equal("00:02", rig.ClockText.Value);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);

        rig.Seconds(0.6f);
        Assert.True(rig.Zone.IsFinished);
        Assert.False(rig.Zone.GameObject.ActiveSelf);
        Assert.True(rig.Cutscenes!.CutsceneCanvas!.ActiveSelf);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);

        // The blast cutscene plays its second, then the mission failed screen.
        rig.Seconds(1.2f);
        Assert.Equal(MissionResult.Defeat, MissionOutcome.Result);
        rig.T.Step(3);
        Assert.True(rig.FailedScreen.ActiveSelf);
    }

    [Theory]
    [InlineData(StoryModeType.CaptureFlag)]
    [InlineData(StoryModeType.RescueMission)]
    public void The_other_zones_open_the_failed_screen_at_once_when_their_clock_runs_out(StoryModeType story)
    {
        using var rig = new StoryRig(new MissionSetup { Story = story }, clock: 10f).Start();
        // Of 10 s, about 2.1 s are left here and 1.9 s after the next wait, so the loss falls at
        // the two second mark and not at zero.
        rig.Seconds(7.9f);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
        rig.Seconds(0.2f);
        Assert.Equal(MissionResult.Defeat, MissionOutcome.Result);
    }

    [Fact]
    public void A_capture_begun_too_late_is_lost_with_the_clock()
    {
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.CaptureFlag }, clock: 10f).Start();
        // The player enters with about 3.5 s on the clock. The loss at two seconds left comes 1.5
        // s later, before the two second capture can complete.
        rig.Seconds(6.5f);
        rig.EnterZone();
        rig.Seconds(2f);
        Assert.Equal(MissionResult.Defeat, MissionOutcome.Result);
    }

    [Fact]
    public void Outside_the_single_player_modes_the_clock_ends_the_zone_silently()
    {
        using var rig = new StoryRig(new MissionSetup { Mode = PlayModes.TeamMatch, Story = StoryModeType.CaptureFlag }, clock: 5f).Start();
        // One second is left, so the zone is already past its limit; in TeamMatch it finishes
        // without reporting a result or opening the failed screen.
        rig.Seconds(4f);
        Assert.True(rig.Zone.IsFinished);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
        Assert.False(rig.FailedScreen.ActiveSelf);
    }

    [Fact]
    public void The_flag_zone_plays_its_capture_sound_on_entry_and_again_on_success()
    {
        // Read as one channel, the clip lasts four seconds, longer than the capture, so a one-shot
        // started during the test is still playing when it is counted.
        var captured = new AudioClip("flag", new float[4 * 44100], 44100);
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.CaptureFlag }, build: r => r.Zone.flagcapture = captured).Start();
        rig.Seconds(0.1f);
        var sources = rig.Zone.GetComponentsInChildren<AudioSource>();
        Assert.Equal(3, sources.Length);
        // The named source sits two levels below the zone, and Single also fails the test if more
        // than one source does.
        Assert.Equal(mode_CaptureFlag.WireCutName, sources.Single(s => s.GameObject.Transform.Parent?.Parent == rig.Zone.Transform).Name);

        rig.EnterZone();
        rig.T.Step(2);
        Assert.Equal(1, sources.Sum(s => s.OneShotsPlaying));
        rig.Seconds(2.2f);
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
        Assert.Equal(1, rig.Zone.GetComponent<AudioSource>()!.OneShotsPlaying);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 299.01 is 4 × 60 + 59.01 and reads 04:59, and 2.5 reads
    /// 00:02. A negative time is held at 00:00.
    /// </summary>
    [Theory]
    [InlineData(299.01f, "04:59")]
    [InlineData(60f, "01:00")]
    [InlineData(2.5f, "00:02")]
    [InlineData(-1f, "00:00")]
    public void The_clock_reads_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, mode_CaptureFlag.ClockText(seconds));
}
