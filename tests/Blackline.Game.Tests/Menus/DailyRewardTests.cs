/*
 * Checks the daily reward at three levels, each over a fresh TestWorld with its own stored
 * preferences. RewardToBeClaimed is called directly to see what a given day pays,
 * DailyRewardCycle.Claim is called with chosen dates to see which day falls due, and the menu
 * panel is then driven through a MenuRig to see both working together. Days count from 0 to 6, and
 * -1 is the answer when a date has nothing to claim. Dates are passed in or come from a settable
 * calendar, so the results do not depend on the real clock.
 */
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Menus;

/// <summary>The daily reward: what each day pays, and the seven-day cycle by calendar day.</summary>
public class DailyRewardTests
{
    private static readonly DateOnly Monday = new(2027, 1, 4);

    /// <summary>
    /// Each row gives the day index, the coins, the weapon key expected to be stored as 1, and the
    /// equipped weapon ID expected afterwards. A null weapon skips the weapon check, and an
    /// equipped value of -1 means the earlier choice must survive.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, null, -1)]
    [InlineData(1, 1000, "smg3", -1)]
    [InlineData(2, 2000, "pdr", 3)]
    [InlineData(3, 3000, "smg3", 2)]
    [InlineData(4, 4000, "doublepistol", 4)]
    [InlineData(5, 5000, "qkgun", 5)]
    [InlineData(6, 6000, "thumper", 6)]
    public void Each_day_pays_its_coins_weapon_and_equipped_weapon_even_without_a_menu(int day, int coins, string? weapon, int equipped)
    {
        var t = new TestWorld();
        t.Prefs.SetInt(PrefKeys.HaveCoins, 500);
        t.Prefs.SetInt(PrefKeys.EquipedWeaponID, 9);
        // Day 3 names the same weapon as day 1, so this row begins with smg3 already owned. Day 1
        // leaves the equipped weapon alone, while day 3 with the weapon in hand is expected to
        // equip ID 2.
        if (day == 3)
        {
            t.Prefs.SetInt("smg3", 1);
        }

        using (t.Enter())
        {
            new GameObject("Rewards").AddComponent<DailyRewardHandler>().RewardToBeClaimed(day);
        }

        Assert.Equal(500 + coins, t.Prefs.GetInt(PrefKeys.HaveCoins));
        if (weapon is not null)
        {
            Assert.Equal(1, t.Prefs.GetInt(weapon));
        }

        // The 9 stored at the start matches none of the IDs in the rows, so finding it again shows
        // that the claim did not touch the equipped weapon.
        Assert.Equal(equipped < 0 ? 9 : equipped, t.Prefs.GetInt(PrefKeys.EquipedWeaponID));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_day_outside_the_cycle_pays_nothing(int day)
    {
        var t = new TestWorld();
        t.Prefs.SetInt(PrefKeys.HaveCoins, 500);
        using (t.Enter())
        {
            new GameObject("Rewards").AddComponent<DailyRewardHandler>().RewardToBeClaimed(day);
        }

        Assert.Equal(500, t.Prefs.GetInt(PrefKeys.HaveCoins));
    }

    [Fact]
    public void One_claim_a_calendar_day_each_day_the_next_of_the_cycle_and_after_day_seven_day_one_again()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var paid = new List<int>();
        // Nine days cover the seven of the cycle and two more, which shows the wrap from 6 back to
        // 0 and the normal step after it.
        for (var d = 0; d < 9; d++)
        {
            var today = Monday.AddDays(d);
            paid.Add(DailyRewardCycle.Claim(today));
            // The refused second claim must also leave the cycle where it is; if it advanced, the
            // next date would pay the wrong day in the list below.
            Assert.Equal(-1, DailyRewardCycle.Claim(today));
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 0, 1], paid);
    }

    [Fact]
    public void A_missed_day_starts_the_cycle_again()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        Assert.Equal(0, DailyRewardCycle.Claim(Monday));
        Assert.Equal(1, DailyRewardCycle.Claim(Monday.AddDays(1)));
        Assert.Equal(2, DailyRewardCycle.Claim(Monday.AddDays(2)));
        // The last claim was on the third date, so the fourth was missed and the fifth falls due
        // as day 0. DueDay looks without claiming: the Claim for the same date on the next line
        // still pays.
        Assert.Equal(0, DailyRewardCycle.DueDay(Monday.AddDays(4)));
        Assert.Equal(0, DailyRewardCycle.Claim(Monday.AddDays(4)));
        Assert.Equal(1, DailyRewardCycle.Claim(Monday.AddDays(5)));
    }

    [Fact]
    public void A_calendar_moved_back_pays_nothing_until_the_day_after_the_last_claim()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        Assert.Equal(0, DailyRewardCycle.Claim(Monday.AddDays(10)));
        // Refused claims must not overwrite the stored last date. It stays at Monday plus 10, so
        // plus 11 is the following day and continues with day 1.
        Assert.Equal(-1, DailyRewardCycle.Claim(Monday));
        Assert.Equal(-1, DailyRewardCycle.Claim(Monday.AddDays(9)));
        Assert.Equal(-1, DailyRewardCycle.Claim(Monday.AddDays(10)));
        Assert.Equal(1, DailyRewardCycle.Claim(Monday.AddDays(11)));
    }

    [Fact]
    public void The_panel_stores_the_claim_before_paying_and_counts_the_menu_coins_up_to_the_new_total()
    {
        var calendar = new FixedCalendar(Monday);
        var rig = new MenuRig(p => p.SetInt(PrefKeys.HaveCoins, 250));
        // The calendar goes in before the panel is opened, because the due mark and the claim
        // button follow from its date.
        rig.T.World.Calendar = calendar;
        rig.Do(m => m.TriggerScreenByID(MenuPanels.DailyReward));
        var panel = rig.Menu.screen[MenuPanels.DailyReward]!.GetComponent<DailyRewardPanel>()!;
        Assert.True(panel.claimButton!.Interactable);
        Assert.True(panel.dueMarks[0]!.ActiveSelf);

        rig.Do(_ => panel.BtnOnClaimClick());
        // DayNumber is a whole count of days, so the claimed date fits an integer preference and
        // consecutive dates differ by exactly 1.
        Assert.Equal(Monday.DayNumber, rig.T.Prefs.GetInt(PrefKeys.DailyRewardLastDay));
        Assert.Equal(1250, rig.T.Prefs.GetInt(PrefKeys.HaveCoins));
        Assert.False(panel.claimButton.Interactable);
        Assert.True(panel.claimedMarks[0]!.ActiveSelf);
        // The stored total is already 250 + 1000 = 1250 right after the press, but the label
        // counts up over frames and needs time to arrive.
        rig.T.Step(120);
        Assert.Equal("1250", rig.Menu.coinsCounter!.Value);

        // A second press the same day pays nothing.
        rig.Do(_ => panel.BtnOnClaimClick());
        Assert.Equal(1250, rig.T.Prefs.GetInt(PrefKeys.HaveCoins));

        calendar.Today = Monday.AddDays(1);
        // Leaving for home and opening the panel again makes it take up the new date, on which day
        // index 1 is due.
        rig.Do(m => m.BtnHomeClick());
        rig.Do(m => m.TriggerScreenByID(MenuPanels.DailyReward));
        Assert.True(panel.claimButton.Interactable);
        Assert.True(panel.dueMarks[1]!.ActiveSelf);
    }
}
