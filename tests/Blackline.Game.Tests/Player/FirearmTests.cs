/*
 * Drives the player's guns through simulated input and checks their ammunition, reloads, signs and
 * readiness to fire. Most tests settle a scene, enter its scope, set the clip and reserve by hand
 * and then let the world run for a time taken from the reload animation or the fire rate. The
 * rounds exist in two places, the gun's own fields and the selector's reserve, and some tests set
 * or compare both. The kit button test swaps in a small click counter.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

public sealed class FirearmTests
{
    /// <summary>Presses Reload and waits just past half the reload animation, when the clip is refilled.</summary>
    private static void ReloadHalfway(PlayerScene s, genericShooter gun)
    {
        s.Input.Tap(InputNames.Reload);
        s.Step(2);
        Assert.True(gun.ReloadRunning);
        // The refill comes at the midpoint, and the extra 0.05 s makes sure that the frame
        // containing it has been stepped.
        s.Seconds((gun.reloadAnim!.Length / 2) + 0.05f);
    }

    /// <summary>
    /// The clip is replaced, not topped up: with 7 in the clip and 100 in reserve the result is 30
    /// and 70, so the 7 are lost. A reserve of 12 goes in whole and leaves a clip of 12.
    /// </summary>
    [Theory]
    [InlineData(7, 100, 30, 70)]
    [InlineData(7, 12, 12, 0)]
    [InlineData(0, 5, 5, 0)]
    public void Reload_takes_a_full_clip_from_the_reserve_halfway_through(int clip, int reserve, int clipAfter, int reserveAfter)
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var gun = s.GunInHand;
        gun.currentammo = clip;
        gun.ammo = reserve;
        if (clip == 0)
        {
            // An empty clip reloads by itself.
            s.Step(2);
            Assert.True(gun.ReloadRunning);
            s.Seconds((gun.reloadAnim!.Length / 2) + 0.05f);
        }
        else
        {
            ReloadHalfway(s, gun);
        }

        Assert.Equal((clipAfter, reserveAfter), (gun.currentammo, gun.ammo));
        Assert.Equal(reserveAfter, s.Selector.CurrentReserve);
        Assert.False(s.Selector.canswitch, "switching waits for the end of the reload");
        // The second half of the animation; only its end gives back switching and aiming.
        s.Seconds(gun.reloadAnim!.Length / 2);
        Assert.True(s.Selector.canswitch);
        Assert.True(gun.canaim);
    }

    [Fact]
    public void Reload_with_a_full_clip_or_no_reserve_does_not_start()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var gun = s.GunInHand;
        s.Input.Tap(InputNames.Reload);
        s.Step(2);
        Assert.False(gun.ReloadRunning);

        // A part-empty clip with no reserve, so the missing reserve is now the only thing that can
        // stop the reload.
        gun.currentammo = 10;
        gun.ammo = 0;
        s.Input.Tap(InputNames.Reload);
        s.Step(2);
        Assert.False(gun.ReloadRunning);
    }

    [Fact]
    public void Bringing_a_gun_up_runs_a_reload_that_takes_a_full_clip_even_when_full()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var rifle = s.Rig.Guns[0]!;
        Assert.Equal((30, 210), (rifle.currentammo, rifle.ammo));

        s.Selector.SwitchWeaponWithIndex(1);
        // Time for the other gun to finish its own bring-up, since switching is blocked while a
        // reload runs.
        s.Seconds(2);
        s.Selector.SwitchWeaponWithIndex(0);
        s.Seconds(0.55f);
        Assert.True(rifle.ReloadRunning, "the bring-up reload runs in the background");
        Assert.False(s.Selector.canswitch);
        s.Seconds(1.1f);
        // 210 less a whole clip of 30 is 180, although the clip was already full.
        Assert.Equal((30, 180), (rifle.currentammo, rifle.ammo));
        s.Seconds(1);
        Assert.True(s.Selector.canswitch);
    }

    [Fact]
    public void Bringing_up_a_part_empty_gun_fills_its_clip()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var rifle = s.Rig.Guns[0]!;
        rifle.currentammo = 10;
        // Sets the reserve through the selector. The 10 rounds in the clip are dropped, so the end
        // is 100 - 30 = 70 and not 80.
        s.Selector.UpdateCurrentWeaponAmmo(100);
        s.Selector.SwitchWeaponWithIndex(1);
        s.Seconds(2);
        s.Selector.SwitchWeaponWithIndex(0);
        s.Seconds(0.5f + 1.1f);
        Assert.Equal((30, 70), (rifle.currentammo, rifle.ammo));
    }

    [Fact]
    public void Holding_fire_empties_the_clip_at_the_fire_rate_and_the_low_ammunition_sign_comes_on_at_half()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var sign = new GameObject("Low ammo");
        sign.SetActive(false);
        s.Player.lowAmmoTM = sign;
        var gun = s.GunInHand;
        s.Input.SetButton(InputNames.Fire1, true);
        var lowAt = -1;
        // The limit of 400 frames ends the loop if the gun never fires, so the test fails instead
        // of hanging.
        for (var i = 0; i < 400 && gun.currentammo > 0; i++)
        {
            s.Step();
            // Only the first frame with the sign on is recorded; later frames would overwrite it
            // with a lower count.
            if (lowAt < 0 && sign.ActiveSelf)
            {
                lowAt = gun.currentammo;
            }
        }

        Assert.Equal(15, lowAt);
        s.Input.SetButton(InputNames.Fire1, false);

        // 30 rounds at one per fire clip (0.11 s at speed 1.1): about 3 seconds.
        gun.currentammo = 30;
        s.Seconds(0.2f);
        s.Input.SetButton(InputNames.Fire1, true);
        s.Seconds(1);
        s.Input.SetButton(InputNames.Fire1, false);
        // 0.11 s at speed 1.1 is 0.1 s a round, so about 10 in one second, with room for frame
        // rounding at either end.
        Assert.InRange(30 - gun.currentammo, 8, 11);
    }

    [Fact]
    public void A_reload_puts_the_low_ammunition_sign_away_and_shows_the_reloading_sign_until_the_clip_is_full()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        // Starts switched on, and the reloading sign off, so the reload has to change both.
        var low = new GameObject("Low ammo");
        var reloading = new GameObject("Reloading");
        reloading.SetActive(false);
        s.Player.lowAmmoTM = low;
        s.Player.reloadingTM = reloading;
        var gun = s.GunInHand;
        gun.currentammo = 10;
        s.Selector.UpdateCurrentWeaponAmmo(100);

        s.Input.SetButton(InputNames.Reload, true);
        s.Step();
        s.Input.SetButton(InputNames.Reload, false);
        s.Seconds(0.3f);
        Assert.True(reloading.ActiveSelf, "no reloading sign while the gun reloads");
        Assert.False(low.ActiveSelf, "the low ammunition sign stays up through the reload");

        s.Seconds(4f);
        Assert.Equal(30, gun.currentammo);
        Assert.False(reloading.ActiveSelf, "the reloading sign stays up after the reload");
    }

    [Fact]
    public void Running_lowers_the_gun_and_holding_fire_stops_the_run_and_shoots()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var gun = s.GunInHand;
        s.Input.SetAxis(InputNames.Vertical, 1).SetButton(InputNames.Run1, true);
        s.Seconds(1);
        Assert.True(s.Player.running);
        Assert.False(gun.canfire);
        // The dot product is the cosine of half the angle between the two rotations, so below
        // 0.999 means a turn of more than about 5 degrees.
        Assert.True(Quaternion.Dot(gun.Transform.LocalRotation, Quaternion.Identity) < 0.999f, "the gun tilts in the run pose");
        Assert.Equal(30, gun.currentammo);

        // The run input is still held here, so it is firing that ends the run; letting go of fire
        // alone brings it back.
        s.Input.SetButton(InputNames.Fire1, true);
        s.Seconds(1);
        Assert.False(s.Player.running);
        Assert.True(gun.currentammo < 30);

        s.Input.SetButton(InputNames.Fire1, false);
        s.Seconds(1);
        Assert.True(s.Player.running);
        Assert.False(gun.canfire);
    }

    [Fact]
    public void An_empty_gun_only_clicks_until_it_picks_up_ammunition()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var gun = s.GunInHand;
        gun.currentammo = 0;
        gun.ammo = 0;
        // The selector's reserve is emptied along with the gun's own, so neither can supply a
        // reload.
        s.Selector.UpdateCurrentWeaponAmmo(0);
        s.Input.SetButton(InputNames.Fire1, true);
        s.Seconds(0.5f);
        Assert.False(gun.canreload);
        Assert.Equal("empty_click", gun.myAudioSource!.Clip!.Name);
        s.Input.SetButton(InputNames.Fire1, false);

        s.Selector.PickAmmo(0, 60);
        s.Seconds(0.1f);
        Assert.True(gun.ReloadRunning, "the picked-up rounds are loaded");
        s.Seconds(gun.reloadAnim!.Length);
        // The 60 picked-up rounds split into a full clip of 30 and 30 in reserve, with no press of
        // Reload.
        Assert.Equal((30, 30), (gun.currentammo, gun.ammo));
    }

    [Fact]
    public void The_health_kit_button_does_nothing_at_full_health()
    {
        var kit = new KitButton();
        // Made in the before step, so the button is already in the scene when the player is set
        // up.
        var s = PlayerScene.Create(before: () => new GameObject("Kit button").AddComponent<KitButtonComponent>().Button = kit).Settle();
        using var scope = s.Enter();
        s.Input.Tap(InputNames.Melee);
        s.Step(3);
        Assert.Equal(0, kit.Clicks);

        // With regeneration on, the health could climb back before the tap and the click would be
        // refused again.
        s.Player.regen = 0;
        s.Player.Damage(100);
        s.Input.Tap(InputNames.Melee);
        s.Step(3);
        Assert.Equal(1, kit.Clicks);
    }

    [Fact]
    public void Nothing_works_while_the_game_is_paused()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Hud.isGamePause = true;
        s.Input.SetButton(InputNames.Fire1, true);
        s.Seconds(0.5f);
        Assert.Equal(30, s.GunInHand.currentammo);
    }

    private sealed class KitButton : IHealthKitButton
    {
        public int Clicks { get; private set; }

        public void OnHealthKitClick() => Clicks++;
    }

    /// <summary>
    /// Lets the game find the button as a component in the scene while the test keeps the plain
    /// counter; a click with no counter set is ignored.
    /// </summary>
    private sealed class KitButtonComponent : Component, IHealthKitButton
    {
        public KitButton? Button { get; set; }

        public void OnHealthKitClick() => Button?.OnHealthKitClick();
    }
}
