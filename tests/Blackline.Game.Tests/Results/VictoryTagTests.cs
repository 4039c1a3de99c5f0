/*
 * Follows the victory tag from its appearance to the screen that comes after it. Tests show the
 * tag through EnableSoloTag or by winning a mission, let the rig run, then check which screens are
 * open, the coins and the stored episode progress. The tag pauses the game, yet its end event must
 * still arrive, and that event opens the complete screen or, in a team match, the match screen. A
 * lost mission must stay lost even if the tag plays.
 */
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Tests.Mission;

namespace Blackline.Game.Tests.Results;

public class VictoryTagTests
{
    [Fact]
    public void TheTagFreezesTheGameAndCallsTriggerMCScreenOnceOnRealTime()
    {
        using var rig = new ResultRig().Start();
        var probe = rig.Tag.AddComponent<TagEndProbe>();
        rig.Ui.EnableSoloTag();
        rig.Mission.T.Step();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(rig.Ui.isGamePause);
        Assert.Equal(0f, rig.Hud.Alpha);
        Assert.False(rig.Hud.Interactable);

        // The end event must fall between about 2.5 s and 2.7 s. The time scale is 0 here, so a
        // tag running on game time would never get there.
        rig.Seconds(2.5f);
        Assert.Equal(0, probe.Calls);
        rig.Seconds(0.2f);
        Assert.Equal(1, probe.Calls);
        rig.Seconds(5f);
        Assert.Equal(1, probe.Calls);

        Assert.False(rig.Tag.ActiveSelf);
        Assert.True(rig.Complete.GameObject.ActiveSelf);
        Assert.Equal(GP_UIManagerScript.ScreenTimeScale, Time.TimeScale);
    }

    [Fact]
    public void AWonMissionAlwaysReachesItsResultScreenAndIsPaidOnce()
    {
        using var rig = new ResultRig(new MissionSetup { Enemies = 3 }).Start();
        rig.Mission.Seconds(3.2f);
        for (var i = 0; i < 3; i++)
        {
            rig.Mission.KillNext();
        }

        // The last kill leaves the game in slow motion, and the result screen has to be reached
        // from that state.
        Assert.True(Time.TimeScale < 0.1f);
        rig.Mission.T.StepUntil(() => rig.Complete.GameObject.ActiveSelf, 60 * 10);
        rig.Seconds(2.5f);
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
        // An exact sum catches a second payment, which would push the total past 1200.
        Assert.Equal(1200, rig.Coins);
        Assert.Equal("1200", ResultRig.Shown(rig.Complete.achievedCoinsTM));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Episode(0)));
    }

    [Fact]
    public void ATagOverALostMissionOpensNoCompleteScreen()
    {
        using var rig = new ResultRig().Start();
        rig.Tally(2, 0);
        rig.Open(GP_UIManagerScript.MissionFailedScreen);
        rig.Ui.EnableSoloTag();
        rig.Seconds(3f);
        Assert.False(rig.Complete.GameObject.ActiveSelf);
        Assert.Equal(800, rig.Coins);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Episode(0)));
    }

    [Fact]
    public void InATeamMatchTheTagShowsTheResultPanelAtOnceAndTheMatchScreenAtItsEnd()
    {
        using var rig = new ResultRig(new MissionSetup { Mode = 1 }).Start();
        var tag = rig.Set.VictoryTag;
        // Both objects start inactive, so finding one active later shows that the tag opened it.
        tag.resultPanel = new GameObject("Result panel");
        tag.resultPanel.SetActive(false);
        tag.tdmScreen = new GameObject("Match screen");
        tag.tdmScreen.SetActive(false);

        rig.Ui.EnableSoloTag();
        rig.Mission.T.Step();
        Assert.True(tag.resultPanel.ActiveSelf);
        Assert.False(tag.tdmScreen.ActiveSelf);
        rig.Seconds(3f);
        Assert.True(tag.tdmScreen.ActiveSelf);
        Assert.False(rig.Complete.GameObject.ActiveSelf);
    }

    /// <summary>Counts the tag's end event as it is delivered to the tag's object.</summary>
    private sealed class TagEndProbe : Component
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Receives the event by its method name, so a rename would leave Calls at 0.
        /// </summary>
        public void TriggerMCScreen() => Calls++;
    }
}
