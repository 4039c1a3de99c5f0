/*
 * Exercises the real store scene through StoreRig: what is shown on opening, buying, equipping,
 * the category tabs, the trial weapon, the entrance and the stat bars. Clicks go through the named
 * buttons and let a frame pass, and the waits between them matter because the store runs timed
 * effects. Two states are kept apart throughout: the weapon shown, in selectedWeaponID, and the
 * weapon equipped, in the stored preferences. Showing an owned weapon also equips it, which is why
 * opening and reopening get tests of their own.
 */
using Blackline.Content.Scenes.Store;
using Blackline.Content.Templates.Player;
using Blackline.Engine.Animation;
using Blackline.Game.AudioUi;
using Blackline.Game.State;
using Blackline.Game.Store;

namespace Blackline.Game.Tests.Store;

public sealed class WeaponStoreTests
{
    private const int Shotgun = 2;
    /// <summary>
    /// Must match the price in the store's own data: the tests below count on exactly 3000 being
    /// enough and 2999 being one short.
    /// </summary>
    private const int ShotgunPrice = 3000;

    /// <summary>
    /// The rows cover an equipped weapon other than the one shown, twice, and the case where weapon
    /// 0 is both shown and equipped. A key is given where the weapon must be marked as owned first.
    /// </summary>
    [Theory]
    [InlineData(5, "SPECTRE-M4")]
    [InlineData(Shotgun, "ITHACA")]
    [InlineData(0, null)]
    public void Opening_ends_on_weapon_zero_shown_and_leaves_the_equipped_primary_as_stored(int primary, string? key)
    {
        var rig = new StoreRig(p =>
        {
            if (key is not null)
            {
                p.SetInt(key, 1);
            }

            p.SetInt(PrefKeys.PrimaryWeaponID, primary);
        });
        // Lets the opening's timed steps finish, as one of them could still change the selection
        // or the equipped weapon.
        rig.Seconds(1.5f);
        Assert.Equal(0, rig.Store.selectedWeaponID);
        Assert.Equal(primary, rig.Prefs.GetInt(PrefKeys.PrimaryWeaponID));
        Assert.Equal(FirearmTable.ById(0).Name, rig.Store.SelectedWeaponName!.Value);
        Assert.True(rig.Shown(rig.Store.weaponModels[0]));
        // Together with the check above this means that weapon 0 is shown and no other model is
        // left on.
        Assert.Single(rig.Store.weaponModels, m => rig.Shown(m));

        // The equipped mark tells whether weapon 0 is the one equipped; the equipped picture shows the stored one.
        Assert.Equal(primary == 0, rig.Shown(rig.Store.unlockData[0]));
        // The pictures are indexed by weapon ID, so a stored primary of 5 must give the picture at
        // index 5 even while weapon 0 is on the stand.
        Assert.Same(rig.Store.weaponRendererSprite[primary], rig.Store.equpedPrimaryEquipWeapon!.Sprite);
        Assert.False(rig.Shown(rig.Store.btnBuyInGame));
        rig.AssertNoFailures();
    }

    [Fact]
    public void A_bought_and_equipped_shotgun_stays_equipped_over_reopening_the_store_until_the_player_shows_another()
    {
        var rig = new StoreRig(p => p.SetInt(PrefKeys.HaveCoins, ShotgunPrice));
        rig.Seconds(0.6f);
        rig.Click(StoreView.WeaponButtonName(Shotgun));
        rig.Click(StoreView.BuyName);
        Assert.Equal(Shotgun, rig.Prefs.GetInt(PrefKeys.PrimaryWeaponID));

        for (var opening = 0; opening < 2; opening++)
        {
            // Loads the scene anew, so the store's own state is gone and the equipped weapon can
            // come from nowhere but what was kept outside the scene.
            using (rig.T.Enter())
            {
                rig.T.World.Scenes.LoadNow(WeaponSelectionScene.Name);
            }

            rig.Seconds(0.6f);
            // Read through Instance because rig.Store still points at the store of the first load.
            Assert.Equal(0, WeaponSelectionScript.Instance!.selectedWeaponID);
            Assert.Equal(Shotgun, rig.Prefs.GetInt(PrefKeys.PrimaryWeaponID));
        }

        // Asked for: showing an owned weapon equips it, as it always did.
        rig.Click(StoreView.WeaponButtonName(Shotgun));
        // Weapon 0 was already on show after the reopening, and clicking the shown weapon does
        // nothing. The shotgun therefore has to be shown first, or this click would not equip
        // weapon 0.
        rig.Click(StoreView.WeaponButtonName(0));
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.PrimaryWeaponID));
        rig.AssertNoFailures();
    }

    [Fact]
    public void During_a_trial_the_primary_tab_opens_on_the_trial_weapon_and_marks_it_equipped()
    {
        var rig = new StoreRig();
        using (rig.T.Enter())
        {
            rig.Holder.isTrailWeapon = true;
            rig.Holder.trailWeaponID = 9;
        }

        // The opening's own switch to the primary tab holds the tabs for half a second.
        rig.Seconds(0.6f);
        rig.Click(StoreView.TabName(WeaponSelectionScript.Secondary));
        // The secondary tab opens on weapon 1; leaving the primary tab is needed so that coming
        // back opens it afresh, now with the trial in force.
        Assert.Equal(1, rig.Store.selectedWeaponID);
        rig.Seconds(0.6f);
        rig.Click(StoreView.TabName(WeaponSelectionScript.Primary));
        Assert.Equal(9, rig.Store.selectedWeaponID);
        Assert.True(rig.Shown(rig.Store.unlockData[0]));
        // A weapon on trial counts as equipped but is not owned, so the mark and the buy button
        // are up together.
        Assert.True(rig.Shown(rig.Store.btnBuyInGame));

        // Another primary shown: the mark goes, since the trial weapon is the one equipped.
        rig.Click(StoreView.WeaponButtonName(Shotgun));
        Assert.False(rig.Shown(rig.Store.unlockData[0]));
        rig.AssertNoFailures();
    }

    [Fact]
    public void A_category_tab_clicked_within_half_a_second_changes_where_equipping_writes_but_not_the_buttons_shown()
    {
        var rig = new StoreRig(p => p.SetInt("MP-9", 1));
        rig.Seconds(0.6f);
        rig.Click(StoreView.TabName(WeaponSelectionScript.Secondary));
        rig.Seconds(0.6f);
        rig.Click(StoreView.TabName(WeaponSelectionScript.Primary));
        // Shorter than the half second for which a tab change holds the tabs, so the next click
        // falls inside the hold.
        rig.Seconds(0.2f);
        rig.Click(StoreView.TabName(WeaponSelectionScript.Secondary));
        Assert.True(rig.Shown(rig.Store.weaponsCatagories[0]));
        Assert.False(rig.Shown(rig.Store.weaponsCatagories[1]));
        // The two disagree here: the primary buttons stay on show while the category is already
        // the secondary one. Code that equips goes by the category, not by what is visible.
        Assert.Equal(WeaponSelectionScript.Secondary, rig.Store.catagoryType);
    }

    /// <summary>
    /// With 3000 coins 0 are left, with 4234 coins 1234 are left, and with 2999 nothing is taken
    /// and the note asks for 1 more.
    /// </summary>
    [Theory]
    [InlineData(ShotgunPrice, true)]
    [InlineData(ShotgunPrice - 1, false)]
    [InlineData(ShotgunPrice + 1234, true)]
    public void Buying_the_shown_weapon_takes_its_price_at_once_or_with_too_few_coins_says_so_and_changes_nothing(int coins, bool bought)
    {
        var rig = new StoreRig(p => p.SetInt(PrefKeys.HaveCoins, coins));
        rig.Click(StoreView.WeaponButtonName(Shotgun));
        rig.Click(StoreView.BuyName);
        var left = bought ? coins - ShotgunPrice : coins;

        // Stored before the label counts: a quit in the middle of the count loses nothing.
        Assert.Equal(left, rig.Prefs.GetInt(PrefKeys.HaveCoins));
        Assert.Equal(bought ? 1 : 0, rig.Prefs.GetInt("ITHACA"));
        Assert.Equal(bought ? Shotgun : 0, rig.Prefs.GetInt(PrefKeys.PrimaryWeaponID));
        // The note and the purchase exclude each other, so one flag decides both expectations.
        Assert.Equal(!bought, rig.Shown(rig.Store.dialogueNotEnoughCash!.GameObject));
        if (!bought)
        {
            Assert.Contains("1 more", rig.Store.dialogueNotEnoughCash.Value, StringComparison.Ordinal);
        }

        rig.Seconds(1f);
        // The label counts towards the new balance over time, so it is compared after a second,
        // unlike the stored value above.
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Store.coinsCounter!.Value);
        Assert.Equal(bought, rig.Shown(rig.Store.unlockData[0]));
        Assert.Equal(!bought, rig.Shown(rig.Store.btnBuyInGame));
        Assert.Equal(bought, rig.Shown(rig.Store.isWeaponUnLocked[Shotgun]));
        rig.AssertNoFailures();
    }

    [Fact]
    public void Clicking_the_weapon_already_shown_does_nothing_not_even_a_sound_or_its_entrance()
    {
        var rig = new StoreRig();
        rig.Click(StoreView.WeaponButtonName(Shotgun));
        // Long enough for the entrance to end, which switches the stand's animator off; a later
        // entrance would show by switching it on again.
        rig.Seconds(1.5f);
        var stand = rig.Store.weaponHolderAnimator!;
        Assert.False(stand.Enabled);
        var fills = rig.Store.damageBar!.FillAmount;
        var sounds = SoundManagerScript.Instance!.soundSource!;
        rig.Seconds(3f);
        // Counted after a further wait, since one-shots still playing from the first click could
        // end and lower the count by themselves.
        var playing = sounds.OneShotsPlaying;
        rig.Click(StoreView.WeaponButtonName(Shotgun));
        Assert.False(stand.Enabled);
        Assert.Equal(fills, rig.Store.damageBar.FillAmount);
        Assert.Equal(playing, sounds.OneShotsPlaying);

        // Another weapon does all of it: the click sound, the entrance.
        rig.Click(StoreView.WeaponButtonName(Shotgun + 1));
        Assert.True(stand.Enabled);
        Assert.True(sounds.OneShotsPlaying > playing);
    }

    [Fact]
    public void Each_shown_weapon_rises_onto_the_stand_then_fires_once_with_its_flash()
    {
        var rig = new StoreRig();
        rig.Click(StoreView.WeaponButtonName(Shotgun));
        Animation? fire = null;
        var fired = false;
        // Stops at the first frame that fires and gives up after 90, which is 1.5 seconds at 60
        // frames a second.
        for (var frame = 0; frame < 90 && !fired; frame++)
        {
            rig.T.Step();
            using var scope = rig.T.Enter();
            fire = rig.Store.weaponModels[Shotgun]!.GetComponent<Animation>();
            fired = fire!.IsPlaying();
        }

        Assert.True(fired, "the shotgun fires once it is up");
        Assert.True(rig.Shown(rig.Store.muzzleVFX[Shotgun]));
        // The stand's animator being off by the time the shot plays is what proves the order: rise
        // first, then fire.
        Assert.False(rig.Store.weaponHolderAnimator!.Enabled);
    }

    [Fact]
    public void Bars_clicked_through_quickly_end_at_the_last_weapon_s_stats()
    {
        var rig = new StoreRig();
        var barrett = FirearmTable.ById(12);
        var pistol = FirearmTable.ById(1);
        rig.Seconds(0.6f);
        rig.Click(StoreView.WeaponButtonName(12));
        // Interrupts the bars while they are still moving towards weapon 12, so two changes
        // compete for the same bars.
        rig.Seconds(0.1f);
        rig.Click(StoreView.TabName(WeaponSelectionScript.Secondary));
        rig.Seconds(2f);
        Assert.Equal(1, rig.Store.selectedWeaponID);
        // The bars may stop slightly off the stat: for a stat of 0.5, a fill from 0.479 to 0.521
        // passes.
        Assert.InRange(rig.Store.damageBar!.FillAmount, pistol.DamageStat - 0.021f, pistol.DamageStat + 0.021f);
        Assert.InRange(rig.Store.rangeBar!.FillAmount, pistol.RangeStat - 0.021f, pistol.RangeStat + 0.021f);
        Assert.InRange(rig.Store.powerBar!.FillAmount, pistol.Power - 0.021f, pistol.Power + 0.021f);
        Assert.InRange(rig.Store.gripBar!.FillAmount, pistol.Grip - 0.021f, pistol.Grip + 0.021f);
        // The percentage is cut off, not rounded: a grip of 0.555 would read 55%.
        Assert.Equal(((int)(pistol.Grip * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", rig.Store.gripPercentageText!.Value);
        // Guards the test itself: if both weapons had the same damage, the bar could not tell
        // which of them it ended on.
        Assert.NotEqual(barrett.DamageStat, pistol.DamageStat);
    }
}
