/*
 * Checks the reward a mission offers when it is won, and what claiming it does to the player's
 * stored items. RewardMission fills the manager with reward missions, pictures, text and panel;
 * giveReward then picks the reward and shows the panel after a delay, and
 * GiveMissionCompleteReward hands it over. Ownership, the primary weapon and the consumable counts
 * live in Prefs, so the tests set them before the claim and read them afterwards.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Mission;

public class ItemRewardTests
{
    /// <summary>
    /// A mission's place in rewardLevelIDs is its reward id: mission 3 stands at index 1 and gives
    /// id 1, mission 10 at index 7 gives id 7. Eight pictures match the eight entries.
    /// </summary>
    private static MissionRig RewardMission(int mission, Action<MissionRig>? more = null) =>
        new(new MissionSetup { Mission = mission }, r =>
        {
            r.GM.rewardLevelIDs = [2, 3, 4, 5, 6, 7, 8, 10];
            r.GM.rewardedItemObj = [.. Enumerable.Range(0, 8).Select(i => Hidden("Reward picture " + i))];
            r.GM.rewardItemText = new GameObject("Reward text").AddComponent<Text>();
            r.GM.rewardPanel = Hidden("Reward panel");
            more?.Invoke(r);
        });

    /// <summary>
    /// Starts inactive, so that an active object later proves the reward code switched it on.
    /// </summary>
    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// An owned weapon turns into two grenades and shows picture 0, though the reward id stays that
    /// of the weapon. Id 7 also reads as grenades but keeps its own picture.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, "Get 2 Grenades.", 0)]
    [InlineData(3, 1, false, "Get CARBINO Rifle", 1)]
    [InlineData(3, 1, true, "Get 2 Grenades.", 0)]
    [InlineData(4, 2, false, "Get 1 First-Aid Kit.", 2)]
    [InlineData(5, 3, false, "Get ITHACA Shortgun.", 3)]
    [InlineData(5, 3, true, "Get 2 Grenades.", 0)]
    [InlineData(7, 5, false, "Get PDR Rifle.", 5)]
    [InlineData(8, 6, false, "Get AM-Rifle.", 6)]
    [InlineData(8, 6, true, "Get 2 Grenades.", 0)]
    [InlineData(10, 7, false, "Get 2 Grenades.", 7)]
    public void RewardScreenOffersTheMissionsRewardAfterASecondAndFreezesTheGame(int mission, int id, bool owned, string message, int picture)
    {
        using var rig = RewardMission(mission).Start();
        if (owned)
        {
            // Indexed by reward id; the blanks are ids with no weapon to own. The rows with owned
            // set use ids 1, 3 and 6.
            Prefs.SetInt(new[] { "", "CARBINO", "", "ITHACA", "", "PDR", "AM-RIFLE" }[id], 1);
        }

        Assert.True(rig.GM.giveReward());
        Assert.Equal(id, rig.GM.rewardeditemID);
        rig.Seconds(0.9f);
        Assert.False(rig.GM.rewardPanel!.ActiveSelf);

        rig.Seconds(0.2f);
        Assert.True(rig.GM.rewardPanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(rig.Ui.isGamePause);
        Assert.Equal(message, rig.GM.rewardItemText!.Value);
        // Comparing the list of active indices checks that the right picture is on and the other
        // seven are off.
        Assert.Equal([picture], rig.GM.rewardedItemObj.Select((o, i) => (o, i)).Where(p => p.o!.ActiveSelf).Select(p => p.i));
    }

    /// <summary>
    /// Mission 3 is in the reward list and mission 1 is not, so the same victory leads to the
    /// reward panel in one case and straight to the tag in the other.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void WinningAMissionOffersItsRewardBeforeTheVictoryTagAndTheClaimBringsUpTheTag(int mission, bool rewarded)
    {
        using var rig = new MissionRig(new MissionSetup { Mission = mission, Enemies = 2 }, r =>
        {
            r.GM.rewardLevelIDs = [2, 3, 4, 5, 6, 7, 8, 10];
            r.GM.rewardedItemObj = [.. Enumerable.Range(0, 8).Select(i => Hidden("Reward picture " + i))];
            r.GM.rewardItemText = new GameObject("Reward text").AddComponent<Text>();
            r.GM.rewardPanel = Hidden("Reward panel");
        }).Start();
        rig.KillNext();
        rig.KillNext();
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);

        // The tag comes 2.5 s of game time after the last kill (50 s of real time in slow motion).
        rig.T.StepUntil(() => rig.VictoryTag.ActiveSelf || rig.GM.rewardPanel!.ActiveSelf, 4000);
        // The wait above stops as soon as either object shows. One more second gives the other a
        // chance to appear, so the two checks below also prove that just one of them came.
        rig.Seconds(1f);
        Assert.Equal(rewarded, rig.GM.rewardPanel!.ActiveSelf);
        Assert.Equal(!rewarded, rig.VictoryTag.ActiveSelf);
        if (rewarded)
        {
            Assert.Equal("Get CARBINO Rifle", rig.GM.rewardItemText!.Value);
            rig.GM.GiveMissionCompleteReward();
            Assert.True(rig.VictoryTag.ActiveSelf);
            Assert.Equal(1, Prefs.GetInt("CARBINO"));
        }
    }

    /// <summary>
    /// Mission 9 falls in the gap between 8 and 10 in the reward list. Time must keep running too,
    /// since a reward would have set the time scale to 0.
    /// </summary>
    [Fact]
    public void MissionWithoutARewardOffersNothing()
    {
        using var rig = RewardMission(9).Start();
        Assert.False(rig.GM.giveReward());
        rig.Seconds(2f);
        Assert.False(rig.GM.rewardPanel!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The primary weapon number is not the reward id: id 1 selects weapon 9, id 6 weapon 17. When
    /// the weapon is already owned, the primary stays 0 and the grenades go from 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(1, false, "CARBINO", 9)]
    [InlineData(3, false, "ITHACA", 2)]
    [InlineData(5, false, "PDR", 7)]
    [InlineData(6, false, "AM-RIFLE", 17)]
    [InlineData(1, true, "CARBINO", 0)]
    [InlineData(6, true, "AM-RIFLE", 0)]
    public void ClaimingAWeaponRewardGivesTheWeaponOrTwoGrenadesWhenOwned(int id, bool owned, string key, int primary)
    {
        using var rig = RewardMission(0).Start();
        Prefs.SetInt(PrefKeys.HaveGrenades, 1);
        Prefs.SetInt(PrefKeys.PrimaryWeaponID, 0);
        Prefs.SetInt(key, owned ? 1 : 0);
        rig.GM.rewardPanel!.SetActive(true);
        // Setting the id directly tests the claim on its own, without giveReward and its delay.
        rig.GM.rewardeditemID = id;

        rig.GM.GiveMissionCompleteReward();

        Assert.Equal(1, Prefs.GetInt(key));
        Assert.Equal(primary, Prefs.GetInt(PrefKeys.PrimaryWeaponID));
        Assert.Equal(owned ? 3 : 1, Prefs.GetInt(PrefKeys.HaveGrenades));
        Assert.False(rig.GM.rewardPanel.ActiveSelf);
        Assert.True(rig.VictoryTag.ActiveSelf);
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
    }

    /// <summary>
    /// Ids 0, 4 and 7 add two grenades and id 2 adds one kit. Id 8 lies past the last reward and
    /// must change nothing; its null key matches neither count below.
    /// </summary>
    [Theory]
    [InlineData(0, "haveGrenades", 2)]
    [InlineData(2, "haveHealthKit", 1)]
    [InlineData(4, "haveGrenades", 2)]
    [InlineData(7, "haveGrenades", 2)]
    [InlineData(8, null, 0)]
    public void ClaimingAConsumableAddsToItsCount(int id, string? key, int added)
    {
        using var rig = RewardMission(0).Start();
        Prefs.SetInt(PrefKeys.HaveGrenades, 1);
        Prefs.SetInt(PrefKeys.HaveHealthKit, 1);
        rig.GM.rewardeditemID = id;
        rig.GM.GiveMissionCompleteReward();

        // Both counts start at 1 and both are checked in each row, so an addition to the wrong one
        // fails.
        Assert.Equal(1 + (key == PrefKeys.HaveGrenades ? added : 0), Prefs.GetInt(PrefKeys.HaveGrenades));
        Assert.Equal(1 + (key == PrefKeys.HaveHealthKit ? added : 0), Prefs.GetInt(PrefKeys.HaveHealthKit));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.PrimaryWeaponID));
    }
}
