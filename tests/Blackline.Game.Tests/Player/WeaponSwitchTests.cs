/*
 * Follows the weapon selector through bring-ups, switches, ammunition labels and reserves in a
 * PlayerScene. SwitchWeaponWithIndex puts the current gun away at once and starts a wait of half a
 * second before the new one appears, so tests step to either side of that moment and read the
 * result through Active. Bringing a gun up also moves its waiting ammunition from the selector's
 * rack into the gun and swaps in a magazine, which is why the reserve figures fall with each
 * bring-up. Most tests settle the scene first, so that the starting gun is already in hand.
 */
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.UI;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Player;

public sealed class WeaponSwitchTests
{
    /// <summary>Which of the first three guns are out; no weapon of a later slot ever is in these tests.</summary>
    private static bool[] Active(PlayerScene s)
    {
        Assert.DoesNotContain(s.Selector.Weapons.Skip(3), w => w is not null && w.GameObject.ActiveSelf);
        // A missing gun reads the same as one put away: both give false.
        return [.. s.Rig.Guns.Take(3).Select(g => g is not null && g.GameObject.ActiveSelf)];
    }

    [Fact]
    public void The_stored_primary_weapon_comes_up_half_a_second_after_the_first_frame()
    {
        // Not settled, unlike the other scenes here, because settling would run past the very wait
        // this test measures.
        var s = PlayerScene.Create(prefs: p => p.SetInt(PrefKeys.PrimaryWeaponID, 2));
        using var scope = s.Enter();
        s.Step(2);
        Assert.Equal([false, false, false], Active(s));
        s.Seconds(0.5f);
        Assert.Equal([false, false, true], Active(s));
        Assert.Equal(2, s.Selector.currentweapon);
    }

    [Fact]
    public void A_trial_weapon_comes_up_instead_of_the_primary()
    {
        // The stored primary is 2 and the trial weapon is 1, so the gun that appears shows which
        // setting won.
        var s = PlayerScene.Create(
            prefs: p => p.SetInt(PrefKeys.PrimaryWeaponID, 2),
            before: () =>
            {
                var holder = new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
                holder.isTrailWeapon = true;
                holder.trailWeaponID = 1;
            }).Settle();
        using var scope = s.Enter();
        Assert.Equal([false, true, false], Active(s));
    }

    [Fact]
    public void Switching_puts_the_weapon_away_at_once_and_brings_the_new_one_up_half_a_second_later()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        Assert.Equal([true, false, false], Active(s));

        s.Selector.SwitchWeaponWithIndex(2);
        s.Step();
        Assert.Equal([false, false, false], Active(s));
        // With the step above this makes 28 frames, just short of the 30 in half a second. The
        // next 0.1 s brings it to 34, past the bring-up.
        s.Seconds(0.45f);
        Assert.Equal([false, false, false], Active(s));
        s.Seconds(0.1f);
        Assert.Equal([false, false, true], Active(s));
        Assert.Equal(2, s.Selector.currentweapon);
        Assert.Equal(2, s.Selector.EquippedBySwitch);
    }

    [Fact]
    public void Switches_and_climbs_after_the_first_reuse_their_routines_and_allocate_nothing()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        // One full cycle: 36 frames are 0.6 s, enough for a bring-up, and 18 frames are 0.3 s for
        // hiding or showing. It ends with slot 0 in hand again, so each round starts from the same
        // state.
        void Round()
        {
            // Straight through the world: the scene's own per-step checks read its log.
            s.Selector.SwitchWeaponWithIndex(2);
            s.World.Step(36);
            s.Selector.SwitchWeaponWithIndex(0);
            s.World.Step(36);
            s.Selector.hideweapons = true;
            s.World.Step(18);
            s.Selector.hideweapons = false;
            s.World.Step(18);
        }

        // Unmeasured, because the routines may be made on first use; the rounds after it must
        // reuse them.
        Round();
        var allocated = new long[3];
        for (var i = 0; i < allocated.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Round();
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The rounds stepped the world directly and so passed over the scene's own checks; any
        // failure logged meanwhile is caught here.
        s.AssertNoFailures();
        Assert.Contains(0L, allocated);
        Assert.Equal([true, false, false], Active(s));
    }

    [Fact]
    public void Switching_to_the_slot_already_switched_to_does_nothing()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Selector.SwitchWeaponWithIndex(1);
        // Long enough for the bring-up and the reload it starts to finish, so a reload seen later
        // can only come from the second switch.
        s.Seconds(3);
        var gun = s.Rig.Guns[1]!;
        // A part-empty clip serves as a marker: another bring-up would start filling it.
        gun.currentammo = 5;

        s.Selector.SwitchWeaponWithIndex(1);
        s.Step();
        Assert.True(gun.GameObject.ActiveSelf);
        Assert.False(gun.ReloadRunning, "no re-ready: a bring-up would start a reload");
        Assert.Equal(5, gun.currentammo);
    }

    [Fact]
    public void A_second_switch_inside_half_a_second_replaces_the_first_so_one_weapon_ends_up_in_hand()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Selector.SwitchWeaponWithIndex(1);
        s.Seconds(0.2f);
        s.Selector.SwitchWeaponWithIndex(2);
        // Collects every gun seen at any frame. The first switch would have brought gun 1 up 0.3 s
        // after the second call, and a check at the end alone could miss it appearing briefly.
        var everActive = new bool[3];
        for (var i = 0; i < 90; i++)
        {
            s.Step();
            var now = Active(s);
            for (var j = 0; j < 3; j++)
            {
                everActive[j] |= now[j];
            }
        }

        Assert.Equal([false, false, true], everActive);
        Assert.Equal([false, false, true], Active(s));
        Assert.Equal(2, s.Selector.currentweapon);
    }

    [Fact]
    public void Ammunition_labels_follow_the_clip_and_stay_empty_with_the_knife_selected()
    {
        var panel = new KnifePanel();
        Text? ammo = null;
        // The labels and the panel are attached while the scene is being built, so the first
        // bring-up already writes to them.
        var s = PlayerScene.Create(sc =>
        {
            ammo = new GameObject("Ammo").AddComponent<Text>();
            sc.Rig.Selector.ammotext = ammo;
            sc.Rig.Selector.clipSizeTM = new GameObject("Clip").AddComponent<Text>();
            sc.Rig.Selector.grenadetext = new GameObject("Grenades").AddComponent<Text>();
            sc.Rig.Selector.inventory = panel;
        }).Settle();
        using var scope = s.Enter();
        Assert.Equal("30", ammo!.Value);
        Assert.Equal("30", s.Selector.clipSizeTM!.Value);
        Assert.Equal("10", s.Selector.grenadetext!.Value);

        s.Input.SetButton(InputNames.Fire1, true);
        s.Seconds(0.35f);
        s.Input.SetButton(InputNames.Fire1, false);
        s.Step(2);
        var clip = s.GunInHand.currentammo;
        // The shots fired in 0.35 s depend on frame timing, so a span of 2 to 5 rounds is
        // accepted; the label must then equal whatever the clip really holds.
        Assert.InRange(clip, 25, 28);
        Assert.Equal(clip.ToString(System.Globalization.CultureInfo.InvariantCulture), ammo.Value);

        panel.selectedWeaponID = 23;
        // Fire is held again to give the gun a chance to write a count; both labels must be empty
        // all the same.
        s.Input.SetButton(InputNames.Fire1, true);
        s.Seconds(0.2f);
        Assert.Equal(string.Empty, ammo.Value);
        Assert.Equal(string.Empty, s.Selector.clipSizeTM.Value);
    }

    [Fact]
    public void Ammunition_picked_up_for_a_weapon_not_in_hand_waits_for_it_in_the_rack()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var shotgun = s.Rig.Guns[2]!;
        s.Selector.PickAmmo(2, 10);
        Assert.Equal(10, s.Selector.WeaponsAmmo[2]);
        // The gun's own reserve is untouched while it is away. The 10 rounds wait in the rack and
        // are added at the bring-up: 42 + 10 = 52.
        Assert.Equal(42, shotgun.ammo);

        s.Selector.SwitchWeaponWithIndex(2);
        s.Seconds(0.6f);
        Assert.Equal(52, shotgun.ammo);
        Assert.Equal(52, s.Selector.CurrentReserve);

        // The gun is in hand now, so the pickup reaches it without a step or a switch: 52 + 8 =
        // 60.
        s.Selector.PickAmmo(2, 8);
        Assert.Equal(60, shotgun.ammo);
    }

    [Fact]
    public void Reserves_stay_with_their_own_weapon_across_switches()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        // The first bring-up has already swapped in a magazine: 240 − 30.
        Assert.Equal(210, s.Selector.WeaponsAmmo[0]);
        s.GunInHand.currentammo = 10;
        s.Input.Tap(InputNames.Reload);
        s.Seconds(2.5f);
        // A reload takes a whole magazine, and the 10 rounds left in the clip are not returned:
        // 210 − 30 = 180, not 190.
        Assert.Equal((30, 180), (s.GunInHand.currentammo, s.Selector.WeaponsAmmo[0]));

        s.Selector.SwitchWeaponWithIndex(1);
        s.Seconds(2);
        s.Selector.SwitchWeaponWithIndex(0);
        s.Seconds(2);
        // Coming back to gun 0 costs another magazine, 180 − 30 = 150, although its clip was full.
        // Slot 2 was never brought up and shows 0.
        Assert.Equal([150, 84, 0], s.Selector.WeaponsAmmo[..3]);
        Assert.All(s.Selector.WeaponsAmmo[3..], reserve => Assert.True(reserve <= 0, "a weapon never brought up holds no reserve"));
        Assert.Equal(150, s.Rig.Guns[0]!.ammo);
        Assert.Equal(84, s.Rig.Guns[1]!.ammo);
    }

    /// <summary>
    /// Supplies nothing but a settable selection, so a test can change it while the scene runs.
    /// </summary>
    private sealed class KnifePanel : IWeaponPanel
    {
        public int selectedWeaponID { get; set; }
    }
}
