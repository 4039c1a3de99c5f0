/*
 * Checks that the stored coin total stays between zero and the largest int, both when StoredCoins
 * adds to it directly and when a mission's reward is paid on the result screen.
 */
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Tests.Results;

namespace Blackline.Game.Tests.State;

public class StoredCoinsTests
{
    /// <summary>
    /// 2,147,483,000 + 5000 would overflow and stops at int.MaxValue; 5000 - 6000 stops at 0; a
    /// stored -800 is read as 0, so adding 1000 gives 1000, not 200.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_000, 5000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(5000, -6000, 0)]
    [InlineData(-800, 1000, 1000)]
    [InlineData(1000, 2400, 3400)]
    public void SumsSaturateAndANegativeStoredTotalCountsAsNone(int stored, int amount, int after)
    {
        var t = new TestWorld();
        t.Prefs.SetInt(PrefKeys.HaveCoins, stored);
        using (t.World.Enter())
        {
            Assert.Equal(Math.Max(0, stored), StoredCoins.Read());
            StoredCoins.Add(amount);
        }

        Assert.Equal(after, t.Prefs.GetInt(PrefKeys.HaveCoins));
    }

    [Fact]
    public void AMissionRewardOnANearlyFullPurseStopsAtTheLargestTotal()
    {
        using var rig = new ResultRig().Start();
        // Leaves room for only 647 more coins, so the reward must be larger than that for the
        // total to reach its limit.
        Prefs.SetInt(PrefKeys.HaveCoins, 2_147_483_000);
        rig.Tally(25, 25);
        rig.Open(GP_UIManagerScript.MissionCompleteScreen);

        Assert.Equal(int.MaxValue, rig.Coins);
    }
}
