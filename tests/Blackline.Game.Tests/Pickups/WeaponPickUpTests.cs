/*
 * Checks what a dropped pick-up gives the player who walks into it, and what it shows before that.
 * Make builds the scene with a drop and a health kit button, and Take forces a chosen roll, moves
 * the drop to the player and checks what is common to all rewards: the pick-up goes, a sound plays
 * and the reserve grows by 30. The reward tests then look only at their own effect, in the
 * selector or in the stored preferences. The last test leaves the roll alone and compares the
 * visible models with it.
 */
using Blackline.Content.Templates.Pickups;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.State;
using Blackline.Game.Tests.Player;

namespace Blackline.Game.Tests.Pickups;

public sealed class WeaponPickUpTests
{
    private sealed record Drop(PlayerScene Scene, GameObject Holder, GameObject PickUp, InGameWeaponPickupScript Reward, HealthKitHandlerScript Kits);

    private static Drop Make()
    {
        (GameObject Holder, GameObject PickUp) made = default;
        HealthKitHandlerScript? kits = null;
        var s = PlayerScene.Create(
            sc =>
            {
                made = PickUpTemplates.Dropped();
                var button = new GameObject("Kit button");
                button.AddComponent<RectTransform>();
                kits = button.AddComponent<HealthKitHandlerScript>();
                kits.btnHealthKit = button.AddComponent<Button>();
            },
            prefs: p =>
            {
                // One grenade and no kit to begin with, so a gain shows as 2 or 1 and an untouched
                // store still reads 1 and 0.
                p.SetInt(PrefKeys.HaveGrenades, 1);
                p.SetInt(PrefKeys.HaveHealthKit, 0);
            });
        return new Drop(s, made.Holder!, made.PickUp!, made.PickUp!.GetComponent<InGameWeaponPickupScript>()!, kits!);
    }

    /// <summary>Drops the pick-up at the player's feet with <paramref name="reward"/> rolled, and lets the player walk in.</summary>
    private static void Take(Drop d, int reward)
    {
        d.Scene.Settle();
        // Read after settling and before the pick-up is switched on, so the difference of 30 comes
        // from the pick-up alone.
        var before = d.Scene.Selector.CurrentReserve;
        d.Holder.Transform.Position = d.Scene.Player.Transform.Position;
        d.PickUp.SetActive(true);
        // Must follow the activation: switching the pick-up on makes a roll of its own, which
        // would overwrite a value set earlier.
        d.Reward.weaponID = reward;
        d.Scene.Step(3);
        Assert.False(d.PickUp.ActiveSelf);
        // The sound sits on the holder, which stays active, so it can go on playing after the
        // pick-up has switched itself off.
        Assert.True(d.Holder.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(before + 30, d.Scene.Selector.CurrentReserve);
    }

    [Theory]
    [InlineData(InGameWeaponPickupScript.FirstWeaponReward, 2)]
    [InlineData(InGameWeaponPickupScript.SecondWeaponReward, 6)]
    public void A_weapon_reward_switches_the_player_to_its_weapon(int reward, int weapon)
    {
        var d = Make();
        using var scope = d.Scene.Enter();
        Take(d, reward);
        Assert.Equal(weapon, d.Scene.Selector.EquippedBySwitch);
        Assert.Equal(1, d.Scene.Prefs.GetInt(PrefKeys.HaveGrenades));
        Assert.Equal(0, d.Scene.Prefs.GetInt(PrefKeys.HaveHealthKit));
    }

    [Theory]
    [InlineData(InGameWeaponPickupScript.GrenadeReward, 2, 0)]
    [InlineData(InGameWeaponPickupScript.HealthKitReward, 1, 1)]
    [InlineData(4, 1, 0)]
    [InlineData(7, 1, 0)]
    public void Grenade_and_kit_rewards_add_one_to_the_store_and_rewards_above_three_give_nothing(int reward, int grenades, int kits)
    {
        var d = Make();
        using var scope = d.Scene.Enter();
        Take(d, reward);
        Assert.Equal(grenades, d.Scene.Prefs.GetInt(PrefKeys.HaveGrenades));
        Assert.Equal(kits, d.Scene.Prefs.GetInt(PrefKeys.HaveHealthKit));
        // The kit handler's own counter has to follow the stored number, and its button may be
        // pressed only with at least one kit.
        Assert.Equal(kits, d.Kits.healthKitCounter);
        Assert.Equal(kits > 0, d.Kits.btnHealthKit!.Interactable);
        Assert.Equal(1000, d.Scene.Selector.EquippedBySwitch);
    }

    [Fact]
    public void Each_drop_shows_the_model_of_its_roll_or_on_a_bare_roll_no_model_and_no_glow()
    {
        var d = Make();
        using var scope = d.Scene.Enter();
        var bare = 0;
        for (var i = 0; i < 60; i++)
        {
            d.PickUp.SetActive(true);
            var shown = d.Reward.weaponModels.Where(m => m is { ActiveSelf: true }).ToArray();
            if (d.Reward.pickupEffect!.ActiveSelf)
            {
                var model = d.Reward.weaponModels[d.Reward.weaponID];
                // A roll can have the glow but no model at its index; then nothing may be shown,
                // not even a model left over from an earlier roll.
                Assert.Equal(model is null ? [] : [model], shown);
            }
            else
            {
                bare++;
                Assert.Empty(shown);
            }

            // Switched off again so that the next pass really enables it and rolls anew.
            d.PickUp.SetActive(false);
        }

        // Bare rolls vary in number, so only bounds are checked: at least one of the 60 is bare,
        // and at least half have the glow.
        Assert.InRange(bare, 1, 30);
    }
}
