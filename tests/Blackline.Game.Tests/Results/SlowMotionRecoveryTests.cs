/*
 * Tests how game time returns to normal after DoSlowMotion, and what delays that return. Each test
 * builds a started rig, triggers the slow motion, lets the rig run for some seconds and reads the
 * engine's global Time values. Recovery depends on a static permission,
 * SlomoTimeManagerScript.isTime. The gameplay scene sets it as it starts, while a bare MissionRig
 * leaves it off until a test grants it.
 */
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.Tests.Mission;

namespace Blackline.Game.Tests.Results;

public class SlowMotionRecoveryTests
{
    public enum Hold
    {
        Paused,
        PlayerInactive,
        RecoveryNeverAllowed,
    }

    [Theory]
    [InlineData(Hold.Paused)]
    [InlineData(Hold.PlayerInactive)]
    [InlineData(Hold.RecoveryNeverAllowed)]
    public void EachHoldKeepsTheSlowValueUntilItIsLifted(Hold hold)
    {
        using var rig = new MissionRig().Start();
        var slow = rig.SlowMotion;
        // The other two holds need recovery allowed first, otherwise the missing permission would
        // keep time slow and hide what the hold itself does.
        if (hold != Hold.RecoveryNeverAllowed)
        {
            slow.StartTime();
        }

        slow.DoSlowMotion();
        Apply(rig, hold, on: true);
        rig.Seconds(3f);
        Assert.Equal(0.05f, Time.TimeScale);

        Apply(rig, hold, on: false);
        rig.Seconds(2f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void WithRecoveryNeverAllowedTheVictoryTagWaitsFiftyRealSeconds()
    {
        using var rig = new MissionRig().Start();
        rig.SlowMotion.DoSlowMotion();
        rig.Ui.EnableSoloTagWithDelay();
        // 49.5 s and then 1 s more bracket the fifty-second wait from both sides.
        rig.Seconds(49.5f);
        Assert.False(rig.VictoryTag.ActiveSelf);
        rig.Seconds(1f);
        Assert.True(rig.VictoryTag.ActiveSelf);
    }

    [Fact]
    public void TheGameplaySceneAllowsRecoveryAsItStartsSoTheTagFollowsInAFewSeconds()
    {
        using var rig = new ResultRig().Start();
        Assert.True(SlomoTimeManagerScript.isTime);

        rig.Mission.SlowMotion.DoSlowMotion();
        rig.Ui.EnableSoloTagWithDelay();
        rig.Seconds(1.95f);
        Assert.Equal(1f, Time.TimeScale);
        rig.Mission.T.StepUntil(() => rig.Tag.ActiveSelf, 120);
    }

    [Fact]
    public void TheNextMissionRunsItsPhysicsAtTheNormalStepAgain()
    {
        using var rig = new MissionRig().Start();
        // Read before the slow motion shortens the physics step, so it can be compared after the
        // scene load.
        var normal = Time.FixedDeltaTime;
        rig.SlowMotion.DoSlowMotion();
        Assert.Equal(0.01f, Time.FixedDeltaTime, 5);
        rig.Seconds(1f);
        Assert.Equal(0.01f, Time.FixedDeltaTime, 5);

        rig.T.World.Scenes.LoadNow("Mission");
        Assert.Equal(normal, Time.FixedDeltaTime);
    }

    [Fact]
    public void NoRecoveryLengthMeansFullSpeedAtOnce()
    {
        using var rig = new MissionRig().Start();
        // With a zero length there is no ramp to divide over time, so a single frame has to reach
        // full speed.
        rig.SlowMotion.slowDownLength = 0f;
        rig.SlowMotion.StartTime();
        rig.SlowMotion.DoSlowMotion();
        rig.T.Step();
        Assert.Equal(1f, Time.TimeScale);
    }

    private static void Apply(MissionRig rig, Hold hold, bool on)
    {
        switch (hold)
        {
            case Hold.Paused:
                rig.Ui.isGamePause = on;
                break;
            case Hold.PlayerInactive:
                rig.Player.SetActive(!on);
                break;
            default:
                // This hold is the absence of permission, so switching it on needs no action and
                // only lifting it sets the flag.
                if (!on)
                {
                    SlomoTimeManagerScript.isTime = true;
                }

                break;
        }
    }
}
