/*
 * Drives slow motion and the mission screens through a MissionRig and checks the time scale, the
 * pause flag and the mission result they leave behind. Time.TimeScale,
 * SlomoTimeManagerScript.isTime and MissionOutcome are static, so two tests reload the "Mission"
 * scene to see what is reset and what is kept. The waits count as real seconds, since most of them
 * pass while game time is slowed. In rig.Screens, 0 is the pause screen, 1 mission complete and 2
 * mission failed.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;

namespace Blackline.Game.Tests.Mission;

public class SlowMotionAndScreensTests
{
    [Fact]
    public void SlowMotionSlowsTimeAndTheShorterPhysicsStepAndRecoversOnRealTime()
    {
        using var rig = new MissionRig().Start();
        // StartTime allows the recovery; without it DoSlowMotion leaves the game slow, as the next
        // test shows.
        rig.SlowMotion.StartTime();
        rig.SlowMotion.DoSlowMotion();
        Assert.Equal(0.05f, Time.TimeScale);
        Assert.Equal(0.01f, Time.FixedDeltaTime, 5);

        rig.Seconds(1f);
        // The scale climbs by about 0.5 a real second: 0.05 becomes roughly 0.55 after one second
        // and is held at 1 after two.
        Assert.InRange(Time.TimeScale, 0.5f, 0.6f);
        rig.Seconds(1f);
        Assert.Equal(1f, Time.TimeScale);
        // The physics step stays at 0.01 and does not grow back with the time scale.
        Assert.Equal(0.01f, Time.FixedDeltaTime, 5);
    }

    [Fact]
    public void WithoutRecoveryAllowedTheGameStaysSlow()
    {
        using var rig = new MissionRig().Start();
        rig.SlowMotion.DoSlowMotion();
        // Longer than the two seconds a permitted recovery takes, so a scale of 0.05 means that
        // none began.
        rig.Seconds(3f);
        Assert.Equal(0.05f, Time.TimeScale);
    }

    [Fact]
    public void PauseOrAnInactivePlayerHoldsTheRecovery()
    {
        using var rig = new MissionRig().Start();
        rig.SlowMotion.StartTime();
        rig.SlowMotion.DoSlowMotion();
        // The flag is set directly, without opening a screen, because a screen would change the
        // time scale itself.
        rig.Ui.isGamePause = true;
        rig.Seconds(1f);
        Assert.Equal(0.05f, Time.TimeScale);

        // The pause is lifted before the player is switched off, so each condition is shown to
        // hold the recovery on its own.
        rig.Ui.isGamePause = false;
        rig.Player.SetActive(false);
        rig.Seconds(1f);
        Assert.Equal(0.05f, Time.TimeScale);

        rig.Player.SetActive(true);
        rig.Seconds(3f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void NewSceneStartsAtNormalSpeedAndRecoveryStaysAllowedAcrossScenes()
    {
        using var rig = new MissionRig().Start();
        rig.SlowMotion.StartTime();
        rig.SlowMotion.StopTime();
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(SlomoTimeManagerScript.isTime);
        rig.SlowMotion.StartTime();
        // Kept because rig.SlowMotion gives the new scene's manager after the load, and the old
        // one must be seen to be gone.
        var first = rig.SlowMotion;
        // Slows the game before the load, so the normal speed found afterwards must come from the
        // new scene.
        first.DoSlowMotion();

        rig.T.World.Scenes.LoadNow("Mission");
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(SlomoTimeManagerScript.isTime);
        Assert.False(first.IsAlive);
        Assert.Same(rig.SlowMotion, SlomoTimeManagerScript.Instance);
    }

    [Fact]
    public void FailedScreenRequestIsADefeatAndNoScreenOpensOverIt()
    {
        using var rig = new MissionRig().Start();
        // The request itself decides the defeat, before any frame runs; the screen opens a step
        // later.
        rig.Ui.TriggerScreen(GP_UIManagerScript.MissionFailedScreen, 0f);
        Assert.Equal(MissionResult.Defeat, MissionOutcome.Result);
        rig.T.Step();
        Assert.True(rig.Screens[2].ActiveSelf);
        Assert.True(rig.Ui.isGamePause);
        Assert.Equal(GP_UIManagerScript.ScreenTimeScale, Time.TimeScale);

        // Neither the complete screen nor the solo tag request may replace the failed screen or
        // its result.
        rig.Ui.TriggerScreenWithoutDelay(GP_UIManagerScript.MissionCompleteScreen);
        rig.Ui.EnableSoloTagWithDelay();
        rig.T.Step(2);
        Assert.False(rig.Screens[1].ActiveSelf);
        Assert.Equal(MissionResult.Defeat, MissionOutcome.Result);
    }

    [Fact]
    public void ScreensWaitOnRealTimeAndAFailedScreenMayStillOpenOverTheCompleteOne()
    {
        using var rig = new MissionRig().Start();
        rig.Ui.ToSetTimeScle(false);
        rig.Ui.TriggerScreen(GP_UIManagerScript.MissionCompleteScreen, 4f);
        rig.Seconds(3.9f);
        Assert.False(rig.Screens[1].ActiveSelf);
        rig.Seconds(0.2f);
        Assert.True(rig.Screens[1].ActiveSelf);
        // Showing the complete screen does not decide a victory; ShowVictoryTag does that.
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);

        // The block works one way only: a failed screen may open over the complete one, but not
        // the reverse.
        rig.Ui.TriggerScreenWithoutDelay(GP_UIManagerScript.MissionFailedScreen);
        rig.T.Step();
        Assert.True(rig.Screens[1].ActiveSelf && rig.Screens[2].ActiveSelf);
    }

    [Fact]
    public void VictoryIsDecidedWhenTheTagIsAskedForAndTheTagFollows()
    {
        using var rig = new MissionRig().Start();
        rig.Seconds(1f);
        var asked = rig.T.World.Time.RealtimeSinceStartup;
        rig.Handler.ShowVictoryTag();
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
        // No frame runs between reading the clock and asking for the tag, so the times match
        // exactly.
        Assert.Equal(asked, MissionOutcome.DecidedAt);

        rig.Seconds(2.4f);
        Assert.False(rig.VictoryTag.ActiveSelf);
        rig.Seconds(0.2f);
        Assert.True(rig.VictoryTag.ActiveSelf);
        // The first decision stands: a failed screen asked for after the victory does not turn it
        // into a defeat.
        rig.Ui.TriggerScreenWithoutDelay(GP_UIManagerScript.MissionFailedScreen);
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);

        // The next mission's manager starts undecided.
        rig.T.World.Scenes.LoadNow("Mission");
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
    }

    [Fact]
    public void ResumeClosesThePauseScreenAndBringsTheHudBack()
    {
        using var rig = new MissionRig(build: r =>
        {
            // The HUD is hidden in two ways: this list fades through its CanvasGroup alpha, while
            // otherUI is switched off.
            r.Ui.HideScreenThingsForPanels = [new GameObject("Fading HUD")];
            r.Ui.HideScreenThingsForPanels[0]!.AddComponent<CanvasGroup>();
            r.Ui.otherUI = [new GameObject("Other HUD")];
        }).Start();
        var group = rig.Ui.HideScreenThingsForPanels[0]!.GetComponent<CanvasGroup>()!;
        rig.Ui.TriggerScreenWithoutDelay(GP_UIManagerScript.PauseScreen);
        rig.T.Step();
        Assert.True(rig.Screens[0].ActiveSelf);
        Assert.Equal(0f, group.Alpha);
        Assert.False(rig.Ui.otherUI[0]!.ActiveSelf);

        // Resuming works at once, so unlike the opening it needs no step before the checks.
        rig.Ui.BtnOnResumeClick();
        Assert.False(rig.Screens[0].ActiveSelf);
        Assert.Equal(1f, group.Alpha);
        Assert.True(rig.Ui.otherUI[0]!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(rig.Ui.isGamePause);
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
    }

    [Fact]
    public void EachCounterRefreshCountsFiveHundredOntoTheHudCoins()
    {
        using var rig = new MissionRig(new MissionSetup { Enemies = 9 }, r =>
        {
            r.Ui.inGameCashCount = new GameObject("Cash").AddComponent<Text>();
            r.Ui.cashAnimText = new GameObject("Cash anim");
            r.Ui.cashAnimText.SetActive(false);
        }).Start();
        Prefs.SetInt("haveCoins", 1200);
        // Switching the UI off and on makes it read the saved coins again, since they were set
        // after the start.
        rig.Ui.GameObject.SetActive(false);
        rig.Ui.GameObject.SetActive(true);
        Assert.Equal("1200", rig.Ui.inGameCashCount!.Value);

        for (var i = 0; i < 5; i++)
        {
            rig.KillNext();
        }

        Assert.True(rig.Ui.cashAnimText!.ActiveSelf);
        rig.Seconds(0.3f);
        // The count is still running here, strictly between 1200 and the final 1200 + 5 × 500 =
        // 3700.
        Assert.InRange(int.Parse(rig.Ui.inGameCashCount.Value, System.Globalization.CultureInfo.InvariantCulture), 1201, 3699);
        rig.Seconds(0.5f);
        Assert.Equal("3700", rig.Ui.inGameCashCount.Value);
        // Only the display counts up; the saved coins stay as they were.
        Assert.Equal(1200, Prefs.GetInt("haveCoins"));
    }
}
