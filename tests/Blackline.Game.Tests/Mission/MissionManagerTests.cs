/*
 * Plays small headless missions and checks what kills lead to: the counter's text and colour, the
 * mission result, slow motion, the flag, the boss cutscene and the kill banners. Each test builds
 * a MissionRig from a MissionSetup, starts it, then either kills spawned enemies through the rig
 * or calls the game manager directly. Results are read partly from statics such as MissionOutcome
 * and Time while the rig's world is still entered. The using declaration leaves that world at the
 * end of the test, and a logged hook failure then fails the test too.
 */
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Game.AudioUi;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Mission;

public class MissionManagerTests
{
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    [Fact]
    public void CounterShowsNoKillsFirstAndTurnsGreenWhenEveryEnemyIsDown()
    {
        using var rig = new MissionRig(new MissionSetup { Enemies = 9 }).Start();
        Assert.Equal(9, rig.GM.totalInLevelEnemy);
        Assert.Equal("0/9", rig.EnemiesCounter.Value);
        // A call with true must not count a kill: no enemy is down yet, so the text has to stay at
        // 0/9.
        rig.GM.SetEnemyCounter(true);
        Assert.Equal("0/9", rig.EnemiesCounter.Value);

        // Eight of nine kills stop one short, which pins down that neither the colour nor the
        // result changes early.
        for (var i = 0; i < 8; i++)
        {
            rig.KillNext();
        }

        Assert.Equal("8/9", rig.EnemiesCounter.Value);
        Assert.NotEqual(Green, rig.EnemiesCounter.Color);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);

        // Written by hand before the last kill, so that the outcome read after it has to carry 9
        // kills together with 2 headshots.
        rig.GM.totalHeadshot = 2;
        rig.KillNext();
        Assert.Equal("9/9", rig.EnemiesCounter.Value);
        Assert.Equal((9, 2), (MissionOutcome.Kills, MissionOutcome.Headshots));
        Assert.Equal(Green, rig.EnemiesCounter.Color);
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
        // Episode and mission are counted from 0 in the setup and from 1 on screen, so the default
        // 0 and 0 reads 1-1.
        Assert.Equal("1-1", rig.GM.missionCounter!.Value);
    }

    /// <summary>
    /// Null leaves a key unwritten, and an unwritten key must read as on. Only a stored 0 switches
    /// a channel off, and the two keys must not affect each other: (1, 0) gives music on and sound
    /// off.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, null, false, true)]
    [InlineData(null, 0, true, false)]
    [InlineData(1, 0, true, false)]
    public void TheMissionReadsAbsentSoundKeysAsOnLikeTheSoundManager(int? music, int? sound, bool musicOn, bool soundOn)
    {
        SoundManagerScript? manager = null;
        // The keys are written inside the scene's build step and ahead of AddComponent, so they
        // are in place before any hook of the sound manager can read them.
        using var rig = new MissionRig(build: _ =>
        {
            if (music is { } m)
            {
                Prefs.SetInt(PrefKeys.IsMusic, m);
            }

            if (sound is { } s)
            {
                Prefs.SetInt(PrefKeys.IsSound, s);
            }

            manager = new GameObject("Sound manager").AddComponent<SoundManagerScript>();
        }).Start();
        rig.Seconds(0.1f);

        Assert.Equal((musicOn, soundOn), (manager!.isMusic, manager.isSound));
        Assert.Equal((musicOn, soundOn), (SoundSettings.MusicOn, SoundSettings.SoundOn));
    }

    /// <summary>
    /// Clearing the enemies wins in every row but two: BombDiffuse stays undecided with nothing
    /// shown, and CaptureFlag brings out the flag instead. RescueMission and ClearArea win without
    /// the green counter or slow motion.
    /// </summary>
    [Theory]
    [InlineData(StoryModeType.BombDiffuse, false, false, false, false)]
    [InlineData(StoryModeType.BombPlant, true, true, true, false)]
    [InlineData(StoryModeType.RescueMission, true, false, false, false)]
    [InlineData(StoryModeType.CaptureFlag, false, false, false, true)]
    [InlineData(StoryModeType.ClearArea, true, false, false, false)]
    [InlineData(StoryModeType.OtherMode, true, true, true, false)]
    [InlineData(StoryModeType.NonStory, true, true, true, false)]
    public void LastKillActsByStoryType(StoryModeType story, bool wins, bool green, bool slowMotion, bool flagShown)
    {
        using var rig = new MissionRig(new MissionSetup { Story = story, Enemies = 2, Mission = 4 }).Start();
        rig.KillNext();
        rig.KillNext();

        Assert.Equal(wins ? MissionResult.Victory : MissionResult.Undecided, MissionOutcome.Result);
        Assert.Equal(green, rig.EnemiesCounter.Color == Green);
        Assert.Equal(slowMotion ? rig.SlowMotion.slowDownFactor : 1f, Time.TimeScale);
        Assert.Equal(flagShown, rig.Flag.ActiveSelf);

        // The tag itself follows 2.5 s of game time later (50 s of real time in slow motion).
        rig.T.StepUntil(() => rig.VictoryTag.ActiveSelf || Time.GameTime > 3f, 4000);
        // Rows without a win run at normal speed and leave the wait by its 3 s bound, half a
        // second after the tag would have come, so its absence is a real result.
        Assert.Equal(wins, rig.VictoryTag.ActiveSelf);
    }

    [Fact]
    public void BossMissionHidesTheCounterStartsTheCutsceneAndIsWonOnlyByTheBoss()
    {
        using var rig = new MissionRig(new MissionSetup { Story = StoryModeType.OtherMode, Mission = 9, Enemies = 2 }).Start();
        rig.KillNext();
        rig.KillNext();
        Assert.Equal(0f, rig.CounterHolder.Alpha);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
        Assert.Equal(1f, Time.TimeScale);

        // Stepping 2.9 s and then 0.2 s brackets the start of the cutscene: still off just before
        // 3 s, on just after.
        rig.Seconds(2.9f);
        Assert.False(rig.BossRig.ActiveSelf);
        rig.Seconds(0.2f);
        Assert.True(rig.BossRig.ActiveSelf);

        // The boss comes out some time after the cutscene begins, so the test polls for it, and
        // its mere arrival must not decide the mission.
        rig.T.StepUntil(() => rig.Enemies().Any(e => e.Slot == MissionRig.BossSlot), 400);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);

        rig.KillBoss();
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
        Assert.Equal(Green, rig.EnemiesCounter.Color);
    }

    /// <summary>
    /// Shares mission index 9 with the boss test but uses episode index 3 and the default NonStory
    /// type. Here one ordinary kill wins and the counter stays visible.
    /// </summary>
    [Fact]
    public void TenthMissionOfTheFourthEpisodeIsWonAtOnce()
    {
        using var rig = new MissionRig(new MissionSetup { Episode = 3, Mission = 9, Enemies = 1 }).Start();
        rig.KillNext();
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
        Assert.Equal(1f, rig.CounterHolder.Alpha);
        // Waits past the 3 s after which the boss mission starts its cutscene, so a late start
        // would be caught.
        rig.Seconds(4f);
        Assert.False(rig.BossRig.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(6, true)]
    public void LastEnemyHandedOutIsTheMiniBossAfterTheFirstMission(int mission, bool miniBoss)
    {
        using var rig = new MissionRig(new MissionSetup { Mission = mission, Enemies = 3 }).Start();
        var handed = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // Nothing is spawned here: the call returns a template, yet each call raises
            // spawnedEnemies. With 3 enemies the third call is therefore the last one, where the
            // mini-boss is due from mission index 1 on.
            var template = rig.GM.GetRandomEnemy()!;
            handed.Add(template.GetComponent<SpawnedEnemy>()!.Slot);
        }

        Assert.All(handed.Take(2), slot => Assert.InRange(slot, 0, MissionRig.SlotCount - 1));
        Assert.Equal(miniBoss, handed[2] == MissionRig.MiniBossSlot);
        Assert.Equal(3, rig.GM.spawnedEnemies);
    }

    [Fact]
    public void TeamMatchModeLeavesCountersAndHeadshotsAlone()
    {
        using var rig = new MissionRig(new MissionSetup { Mode = 1, Enemies = 1 }, r => r.AddHeadshotBanner()).Start();
        Assert.False(rig.Placement.ActiveSelf);
        // The total is raised by hand to the level's full count of 1, so a counter update that
        // ignored the mode would show here as text or a win.
        rig.GM.totalKilledEnemies = 1;
        rig.GM.SetEnemyCounter(false);
        rig.GM.TriggerHeadshot();
        Assert.Equal(string.Empty, rig.EnemiesCounter.Value);
        Assert.Equal(0, rig.GM.totalHeadshot);
        Assert.False(rig.GM.headshot!.ActiveSelf);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
    }

    [Fact]
    public void HeadshotsWhileTheBannerIsUpCountOnce()
    {
        using var rig = new MissionRig(build: r => r.AddHeadshotBanner()).Start();
        rig.GM.TriggerHeadshot();
        rig.Seconds(0.5f);
        rig.GM.TriggerHeadshot();
        Assert.Equal(1, rig.GM.totalHeadshot);
        Assert.True(rig.GM.IsHeadshotBannerShown);

        // 0.5 s and 1.2 s make 1.7 s since the first headshot, past the banner's 1.5 s. The
        // ignored second headshot must not restart that time, or the banner would stay until 2 s.
        rig.Seconds(1.2f);
        Assert.False(rig.GM.IsHeadshotBannerShown);
        rig.GM.TriggerHeadshot();
        Assert.Equal(2, rig.GM.totalHeadshot);
    }

    [Fact]
    public void QuickKillsMakeDoubleThenTrippleKillAndTheFourthEndsTheStreak()
    {
        using var rig = new MissionRig(build: r => r.AddStreakBanners()).Start();
        var message = rig.GM.doubleKillTM!;
        rig.GM.SetDoubleKillCount();
        Assert.Equal(string.Empty, message.Value);
        Assert.False(message.GameObject.ActiveSelf);

        rig.GM.SetDoubleKillCount();
        Assert.Equal("Double Kill", message.Value);
        Assert.True(message.GameObject.ActiveSelf);
        rig.GM.SetDoubleKillCount();
        Assert.Equal("Tripple Kill", message.Value);
        // The fourth kill sets the count back to 0 but leaves the text as it was, so the message
        // stays up until its own time runs out.
        rig.GM.SetDoubleKillCount();
        Assert.Equal(0, rig.GM.killCount_);
        Assert.Equal("Tripple Kill", message.Value);

        // Once the message goes away the streak starts over.
        rig.GM.SetDoubleKillCount();
        rig.GM.SetDoubleKillCount();
        Assert.Equal(2, rig.GM.killCount_);
        // No time has passed since the first message, so 2 s outlasts its 1.5 s; hiding it is what
        // clears the count of 2.
        rig.Seconds(2f);
        Assert.False(message.GameObject.ActiveSelf);
        Assert.Equal(0, rig.GM.killCount_);
    }

    [Fact]
    public void FirstKillOfAStreakShowsAtMostOneSingleKillBanner()
    {
        var normal = 0;
        var critical = 0;
        // One rig per seed gives 60 separate first kills. A third of 60 is 20 normal banners, and
        // a third of the remaining 40 is about 13 critical ones; the ranges below leave room
        // around both.
        for (ulong seed = 1; seed <= 60; seed++)
        {
            using var rig = new MissionRig(new MissionSetup { Seed = seed }, r => r.AddStreakBanners()).Start();
            rig.GM.SetDoubleKillCount();
            var n = rig.GM.normalKillTM!.ActiveSelf;
            var c = rig.GM.criticalKill!.ActiveSelf;
            Assert.False(n && c);
            normal += n ? 1 : 0;
            critical += c ? 1 : 0;
        }

        // A third of first kills show the normal banner; a third of the rest the critical one.
        Assert.InRange(normal, 10, 32);
        Assert.InRange(critical, 4, 24);
    }
}
