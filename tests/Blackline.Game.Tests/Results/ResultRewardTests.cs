/*
 * Checks the coins, counters and item rewards of the mission complete and mission failed screens.
 * A test starts a ResultRig, sets the tally, shows a screen, then lets real time run while the
 * entrance animates. Payment and display are separate: the stored coins rise the moment a screen
 * shows, and the labels count up to the same amount afterwards. The tally and any stored balance
 * therefore have to be set before the screen opens.
 */
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Tests.Mission;

namespace Blackline.Game.Tests.Results;

public class ResultRewardTests
{
    /// <summary>
    /// Real seconds to wait after a screen opens before its final label values are checked.
    /// </summary>
    private const float EntranceSeconds = 2.5f;

    /// <summary>
    /// Seven kills and three headshots give 7 × 400 + 3 × 600 = 4600. Headshots are paid on top of
    /// kills and are not capped by them, as the row with 0 and 4 shows: 4 × 600 = 2400.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 4600, false)]
    [InlineData(7, 3, 4600, true)]
    [InlineData(0, 0, 0, false)]
    [InlineData(2, 0, 800, true)]
    [InlineData(0, 4, 2400, false)]
    [InlineData(25, 25, 25000, true)]
    public void BothScreensPayFourHundredPerKillAndSixHundredPerHeadshotTheMomentTheyShow(int kills, int headshots, int amount, bool failed)
    {
        using var rig = new ResultRig().Start();
        Prefs.SetInt(PrefKeys.HaveCoins, 1000);
        rig.Tally(kills, headshots);
        rig.Open(failed ? GP_UIManagerScript.MissionFailedScreen : GP_UIManagerScript.MissionCompleteScreen);

        MissionResultScreen screen = failed ? rig.Failed : rig.Complete;
        Assert.Equal(amount, screen.RewardedAmount);
        Assert.Equal(1000 + amount, rig.Coins);
        // The balance already includes the reward here, while the label has yet to start counting.
        Assert.Equal("0", ResultRig.Shown(screen.achievedCoinsTM));

        rig.Seconds(EntranceSeconds);
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), ResultRig.Shown(screen.achievedCoinsTM));
        Assert.Equal(1000 + amount, rig.Coins);
    }

    [Fact]
    public void TheCoinCountClimbsInTenStepsOverCoinsAlreadyStoredAndASecondCountPaysNothing()
    {
        using var rig = new ResultRig().Start();
        rig.Tally(7, 3);
        rig.Complete.GameObject.SetActive(true);
        Assert.Equal(4600, rig.Coins);

        // Starts the visible count by hand, without waiting for the entrance animation to call it.
        rig.Complete.AddReward();
        var seen = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            rig.Mission.T.Step();
            var shown = ResultRig.Shown(rig.Complete.achievedCoinsTM);
            // Keeps a value only when it differs from the last, so the list holds the steps of the
            // count whatever number of frames each one lasts.
            if (seen.Count == 0 || seen[^1] != shown)
            {
                seen.Add(shown);
            }

            Assert.Equal(4600, rig.Coins);
        }

        // A tenth of 4600 is 460, so the label goes 0, 460, 920 and so on up to 4600.
        Assert.Equal(["0", .. Enumerable.Range(1, 10).Select(i => (i * 460).ToString(System.Globalization.CultureInfo.InvariantCulture))], seen);

        rig.Complete.AddReward();
        rig.Seconds(1f);
        Assert.Equal(4600, rig.Coins);
    }

    /// <summary>
    /// The products are 5, 21 and 3: two are smaller than the ten steps, and none divides evenly,
    /// so rounding in the steps must not change the final value.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(7, 3)]
    [InlineData(3, 1)]
    public void AnAmountThatTenDoesNotDivideStillCountsToExactlyItself(int multiplier, int kills)
    {
        using var rig = new ResultRig().Start();
        // Set before the screen is activated, because the reward is worked out at that moment.
        rig.Complete.killMultiplier = multiplier;
        rig.Tally(kills, 0);
        rig.Complete.GameObject.SetActive(true);
        rig.Seconds(3f);
        Assert.Equal((multiplier * kills).ToString(System.Globalization.CultureInfo.InvariantCulture), ResultRig.Shown(rig.Complete.achievedCoinsTM));
    }

    [Fact]
    public void LeavingBeforeAnyCountKeepsTheCoins()
    {
        using var rig = new ResultRig().Start();
        rig.Tally(3, 1);
        rig.Open(GP_UIManagerScript.MissionCompleteScreen);
        rig.Ui.btnOnMMClick();
        rig.Mission.T.Step();
        Assert.Equal("_MainMenu", rig.Mission.T.World.Scenes.ActiveScene.Name);
        // 3 × 400 + 1 × 600 = 1800, kept although the screen was left before its count ran.
        Assert.Equal(1800, rig.Coins);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.00001f)]
    public void TheEntranceCountsEverythingUpOnRealTimeWhileTheGameIsFrozen(float timeScale)
    {
        using var rig = new ResultRig(new MissionSetup { Mission = 5 }).Start();
        Prefs.SetInt(PrefKeys.HaveCoins, 1000);
        rig.Tally(7, 3);
        rig.Open(GP_UIManagerScript.MissionCompleteScreen);
        // Covers a full stop and a nearly stopped clock. The scale is read again after the wait,
        // so the counts cannot have passed by quietly restoring normal time.
        Time.TimeScale = timeScale;
        // The balance label starts from the old 1000 and reaches 5600 only once the burst has
        // landed.
        Assert.Equal("1000", ResultRig.Shown(rig.Complete.haveCoinTM));

        rig.Seconds(EntranceSeconds);
        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal("7", ResultRig.Shown(rig.Complete.totalKillTM));
        Assert.Equal("3", ResultRig.Shown(rig.Complete.headshotTM));
        Assert.Equal("4600", ResultRig.Shown(rig.Complete.achievedCoinsTM));

        // The burst's coins have landed on the balance, and mission 5 gives its item reward.
        Assert.Equal("5600", ResultRig.Shown(rig.Complete.haveCoinTM));
        Assert.True(rig.Complete.RewardedScreen!.ActiveSelf);
        Assert.Equal(MissionCompleteHandlerScript.HealthKitsText, rig.Complete.rewardeditemText!.Value);
    }

    [Fact]
    public void TheFailedScreenShowsItsTalliesAtOnceAndACountNeverDoublesThem()
    {
        using var rig = new ResultRig().Start();
        rig.Tally(4, 2);
        rig.Open(GP_UIManagerScript.MissionFailedScreen);
        Assert.Equal("4", ResultRig.Shown(rig.Failed.totalKillTM));
        Assert.Equal("2", ResultRig.Shown(rig.Failed.headshotTM));

        // The failed screen fills these labels directly, so the animation's count events are
        // called by hand here; adding to the shown values would give 8 and 4.
        var events = rig.Failed.GetComponent<SoloMissionCompleteAnimatorEventHandler>()!;
        events.AddKillCounter();
        events.AddHeadshotCounter();
        rig.Seconds(EntranceSeconds);
        Assert.Equal("4", ResultRig.Shown(rig.Failed.totalKillTM));
        Assert.Equal("2", ResultRig.Shown(rig.Failed.headshotTM));
        Assert.Equal("2800", ResultRig.Shown(rig.Failed.achievedCoinsTM));
        Assert.Equal(2800, rig.Coins);
    }

    [Fact]
    public void AFailedScreenOverTheCompleteOneCountsItsOwnNumbers()
    {
        using var rig = new ResultRig().Start();
        rig.Tally(2, 1);
        rig.Open(GP_UIManagerScript.MissionCompleteScreen);
        rig.Open(GP_UIManagerScript.MissionFailedScreen);
        rig.Seconds(EntranceSeconds);
        // 2 × 400 + 1 × 600 = 1400 on each screen, so opening the second neither stops the first
        // one's count nor feeds into it.
        Assert.Equal("1400", ResultRig.Shown(rig.Complete.achievedCoinsTM));
        Assert.Equal("1400", ResultRig.Shown(rig.Failed.achievedCoinsTM));
        Assert.Equal("2", ResultRig.Shown(rig.Complete.totalKillTM));
    }

    /// <summary>
    /// A reward type of -1 marks a mission without an item, for which the reward panel has to stay
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(1, MissionCompleteHandlerScript.GrenadeReward)]
    [InlineData(5, MissionCompleteHandlerScript.HealthKitReward)]
    [InlineData(2, -1)]
    public void TheItemRewardOfListedMissionsIsGrantedOnceTheCountsAreDone(int mission, int rewardType)
    {
        using var rig = new ResultRig(new MissionSetup { Mission = mission }).Start();
        rig.Open(GP_UIManagerScript.MissionCompleteScreen);
        // Taken before the wait, because the health kit reward leaves the icon as it was, while
        // the other two cases replace it.
        var icon = rig.Complete.iconImage!.Sprite;
        rig.Seconds(EntranceSeconds);

        // Each item reward grants two, and the other item's count must stay at zero.
        Assert.Equal(rewardType == MissionCompleteHandlerScript.GrenadeReward ? 2 : 0, Prefs.GetInt(PrefKeys.HaveGrenades));
        Assert.Equal(rewardType == MissionCompleteHandlerScript.HealthKitReward ? 2 : 0, Prefs.GetInt(PrefKeys.HaveHealthKit));
        Assert.Equal(rewardType >= 0, rig.Complete.RewardedScreen!.ActiveSelf);
        var expectedIcon = rewardType switch
        {
            MissionCompleteHandlerScript.GrenadeReward => rig.Complete.icons[0],
            MissionCompleteHandlerScript.HealthKitReward => icon,
            _ => rig.Complete.icons[MissionCompleteHandlerScript.NoRewardIcon],
        };
        Assert.Same(expectedIcon, rig.Complete.iconImage.Sprite);
    }
}
