/*
 * Plays each story type over the mission rig, with kills, zone visits and waiting time as the only
 * moves, and reads the verdict from the static MissionOutcome. The types differ in what decides
 * them: planting is won by the blast, defusing and capturing in the zone, a rescue by zone or
 * kills, and a cleared area by kills alone. Tests therefore often do the wrong thing first and
 * check that the result stays undecided. The last test records which start event each play mode
 * reports.
 */
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Game.Ads;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Tests.Mission;
using F_storyMode;

namespace Blackline.Game.Tests.Story;

/// <summary>Each story type's way to be won and lost, played out over the mission rig.</summary>
public class StoryObjectiveTests
{
    [Fact]
    public void A_planted_bomb_hides_the_controls_for_three_seconds_then_wins_when_it_goes_off_with_enemies_alive()
    {
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.BombPlant, Enemies = 6 }).Start();
        rig.Seconds(0.1f);
        Assert.False(rig.Controls.ActiveSelf);
        Assert.True(rig.Planting.ActiveSelf);

        // The checks stand at about 2.9 s and 3.1 s, either side of the three seconds of planting.
        // No enemy may appear while the player has no controls.
        rig.Seconds(2.8f);
        Assert.Empty(rig.Mission.Enemies());
        rig.Seconds(0.2f);
        Assert.True(rig.Controls.ActiveSelf);
        Assert.False(rig.Planting.ActiveSelf);
        Assert.Equal(2, rig.Mission.Enemies().Length);

        // The charge's countdown stands on the bomb clock while the player holds out.
        rig.Seconds(1f);
        Assert.True(rig.Bars.tasks[UI_fillbar.BombClockPanel]!.ActiveSelf);
        Assert.Equal("02:29", rig.ClockText.Value);

        rig.Mission.KillOne();
        // This brings the total to 152.6 s and the next wait to 153.2 s, so the charge must go off
        // about 150 s after planting ends.
        rig.Seconds(148.5f);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
        Assert.False(rig.Blast.ActiveSelf);

        rig.Seconds(0.6f);
        Assert.True(rig.Blast.ActiveSelf);
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
        // Enemies are still alive, which shows that the blast won the mission and not the kills.
        Assert.NotEmpty(rig.Mission.Enemies());
        Assert.False(rig.Bars.tasks[UI_fillbar.BombClockPanel]!.ActiveSelf);
    }

    [Fact]
    public void A_plant_mission_already_lost_is_not_won_by_the_blast_afterwards()
    {
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.BombPlant }).Start();
        rig.Seconds(10f);
        MissionOutcome.ReportDefeat();

        // At 160 s the blast's moment, near 153 s, has passed; a decided mission must neither set
        // it off nor change its result.
        rig.Seconds(150f);

        Assert.Equal(MissionResult.Defeat, MissionOutcome.Result);
        Assert.False(rig.Blast.ActiveSelf);
    }

    [Fact]
    public void The_ticking_bomb_beeps_in_a_loop_every_kill_leaves_it_undecided_and_only_defusing_in_the_zone_wins()
    {
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.BombDiffuse, Enemies = 2 }).Start();
        rig.Seconds(0.1f);
        var beep = rig.Bomb.GetComponent<AudioSource>()!;
        Assert.True(rig.Bomb.ActiveSelf);
        Assert.True(beep.IsPlaying && beep.Loop);

        rig.Mission.KillNext();
        rig.Mission.KillNext();
        rig.Seconds(3f);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
        // The preference must still be 0 after the kills, because it is written only with the
        // first objective won; the end of the test finds it set.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.FirstTime));

        rig.EnterZone();
        rig.Seconds(1.9f);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
        Assert.True(rig.Bars.tasks[UI_fillbar.DefusePanel]!.ActiveSelf);
        rig.Seconds(0.3f);

        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
        Assert.False(rig.Bars.tasks[UI_fillbar.DefusePanel]!.ActiveSelf);
        Assert.False(rig.Bars.tasks[UI_fillbar.BombClockPanel]!.ActiveSelf);
        Assert.Equal(mode_CaptureFlag.FirstObjectiveDone, Prefs.GetInt(PrefKeys.FirstTime));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rescue_is_won_in_the_zone_with_enemies_left_or_by_every_kill(bool byZone)
    {
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.RescueMission, Enemies = 2 }).Start();
        rig.Seconds(0.1f);
        Assert.True(rig.Hostage.ActiveSelf);
        // One of the two enemies dies in both cases. The zone case then wins with the other alive,
        // and the kill case finishes it off without any frame passing before the verdict is read.
        rig.Mission.KillNext();
        if (byZone)
        {
            rig.EnterZone();
            rig.Seconds(2.2f);
            Assert.NotEmpty(rig.Mission.Enemies());
        }
        else
        {
            rig.Mission.KillNext();
        }

        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
    }

    [Fact]
    public void A_capture_shows_the_flag_at_the_start_and_again_after_the_last_kill_and_is_won_only_in_the_zone()
    {
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.CaptureFlag, Enemies = 2 }).Start();
        rig.Seconds(0.1f);
        Assert.True(rig.Mission.Flag.ActiveSelf);
        // Hidden by hand, so that finding it active after the second kill proves the kill showed
        // it again.
        rig.Mission.Flag.SetActive(false);

        rig.Mission.KillNext();
        rig.Mission.KillNext();
        Assert.True(rig.Mission.Flag.ActiveSelf);
        rig.Seconds(3f);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);

        rig.EnterZone();
        rig.Seconds(2.2f);
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
    }

    [Fact]
    public void A_cleared_area_is_won_by_the_last_kill_and_brings_up_no_objective()
    {
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.ClearArea, Enemies = 2 }).Start();
        rig.Seconds(0.1f);
        Assert.False(rig.Bomb.ActiveSelf || rig.Hostage.ActiveSelf || rig.Mission.Flag.ActiveSelf || rig.Planting.ActiveSelf);

        rig.Mission.KillNext();
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
        // The verdict is read right after the kill with no frame in between, so it has to be
        // reported within the kill itself.
        rig.Mission.KillNext();
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
    }

    /// <summary>
    /// Episode 2 is reported as Env3 because the event counts environments from 1, while mission 4
    /// is passed on unchanged. Within Missions the campaign flag alone chooses between story and
    /// Endless.
    /// </summary>
    [Theory]
    [InlineData(PlayModes.Missions, true, "Mode_story_Env3_Mission_Start_4")]
    [InlineData(PlayModes.Missions, false, "Mode_Endless_Env3_Mission_Start_4")]
    [InlineData(PlayModes.TeamMatch, false, "Mode_DeathMatch_Env3_Mission_Start_4")]
    [InlineData(PlayModes.EnvironmentLevels, false, null)]
    public void The_start_is_reported_by_mode_and_the_environment_levels_send_nothing(int mode, bool campaign, string? expected)
    {
        var events = new RecordedEvents();
        using var rig = new StoryRig(new MissionSetup { Mode = mode, Episode = 2, Mission = 4, Story = StoryModeType.ClearArea });
        // The flag and the recorder are set in the start callback, so they are in place before the
        // frames in which the start is reported.
        rig.Mission.Start(_ =>
        {
            StorySelection.IsCampaign = campaign;
            RemoteValuesLinks.Values = events;
        });
        rig.Seconds(0.1f);

        // The whole list is compared, so a second or an extra event fails as well, and a null
        // expectation means no event at all.
        Assert.Equal(expected is null ? [] : [expected], events.Lines);
    }

    /// <summary>
    /// Stands in for the remote service and turns both design event forms into text lines in the
    /// order they arrive. Garage and resource events are accepted but not recorded, so they never
    /// count in the comparison.
    /// </summary>
    private sealed class RecordedEvents : IRemoteValues
    {
        public List<string> Lines { get; } = [];

        public void LogDesignEvent(string text) => Lines.Add(text);

        public void LogDesignEvent(ProgressionStatus status, int levelNumber, int env, LevelState state, string mode) =>
            Lines.Add($"Mode_{mode}_Env{env}_Mission_{state}_{levelNumber}");

        public void LogGarageEvent()
        {
        }

        public void LogResourceEvent(bool isAdd, float amount, string itemType)
        {
        }
    }
}
