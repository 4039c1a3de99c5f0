/*
 * Plays the remote bomb through scripted input: one press of fire places a charge, the next
 * detonates it, and the grenade and health-kit arms can interrupt it. BombInHand builds and
 * settles the scene, switches to the bomb and waits 1.5 s for it to be ready. PlacedBomb is the
 * state between the two presses: set after the first and null again after the second.
 */
using System.Numerics;
using Blackline.Engine.Input;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

public sealed class RemoteBombTests
{
    private static PlayerScene BombInHand(Action<PlayerScene>? build = null)
    {
        var s = PlayerScene.Create(build).Settle();
        using (s.Enter())
        {
            s.Selector.SwitchWeaponWithIndex(WeaponSlots.RemoteBomb);
            s.Seconds(1.5f);
        }

        return s;
    }

    [Fact]
    public void Fire_sets_a_charge_down_ahead_and_fire_again_sets_it_off_among_the_enemies_near_it()
    {
        DamageRecorder? near = null;
        DamageRecorder? far = null;
        var s = BombInHand(_ =>
        {
            // The near box is off to the side, leaving the way ahead clear for the charge; the far
            // one is 25 units away, outside the blast.
            near = PlayerScene.Box("Near", new Vector3(1.5f, 1, 2), new Vector3(0.6f, 2, 0.6f), raycastfire.EnemyLayer, "HitBox").AddComponent<DamageRecorder>();
            far = PlayerScene.Box("Far", new Vector3(0, 1, 25), new Vector3(0.6f, 2, 0.6f), raycastfire.EnemyLayer, "HitBox").AddComponent<DamageRecorder>();
        });
        using var scope = s.Enter();
        var bomb = s.Rig.RemoteBomb;
        Assert.True(bomb.GameObject.ActiveSelf);
        var charges = bomb.ammo;
        // With regeneration off, unchanged hitpoints at the end mean the blast spared the player,
        // not that the player healed.
        s.Player.regen = 0;
        var health = s.Player.hitpoints;

        s.Input.Tap(InputNames.Fire1);
        s.Seconds(1.5f);
        var placed = bomb.PlacedBomb;
        Assert.NotNull(placed);
        Assert.Equal(charges - 1, bomb.ammo);
        Assert.Equal(charges - 1, s.Selector.CurrentReserve);
        Assert.InRange(placed.Transform.Position.Z, 0.5f, 4f);
        // The floor's top is at height 0, so the charge must be lying on it.
        Assert.InRange(placed.Transform.Position.Y, -0.05f, 0.3f);
        Assert.Empty(near!.Received);

        s.Input.Tap(InputNames.Fire1);
        s.Step(3);
        Assert.Null(bomb.PlacedBomb);
        Assert.Single(near.Received);
        Assert.Empty(far!.Received);
        Assert.Equal(health, s.Player.hitpoints);
        // Only placing costs a charge; detonating leaves the count alone.
        Assert.Equal(charges - 1, bomb.ammo);
    }

    [Fact]
    public void With_no_charges_left_fire_only_clicks()
    {
        var s = BombInHand();
        using var scope = s.Enter();
        var bomb = s.Rig.RemoteBomb;
        bomb.ammo = 0;
        s.Input.SetButton(InputNames.Fire1, true);
        s.Seconds(0.3f);
        Assert.Null(bomb.PlacedBomb);
        Assert.Equal("empty_click", bomb.myAudioSource!.Clip!.Name);
    }

    [Fact]
    public void The_grenade_and_kit_arms_come_up_from_the_bomb_while_their_buttons_are_held()
    {
        var s = BombInHand();
        using var scope = s.Enter();
        var grenades = s.Selector.grenade;
        s.Input.SetButton(InputNames.ThrowGrenade, true);
        s.Step(2);
        // Two frames of the held button are enough to bring the arm up; released here, it goes
        // down again by itself.
        s.Input.SetButton(InputNames.ThrowGrenade, false);
        Assert.True(s.Rig.GrenadeArm.GameObject.ActiveSelf);
        Assert.Equal(grenades - 1, s.Selector.grenade);
        s.Seconds(1.5f);
        Assert.False(s.Rig.GrenadeArm.GameObject.ActiveSelf);

        s.Input.SetButton(InputNames.Melee, true);
        s.Step(2);
        s.Input.SetButton(InputNames.Melee, false);
        Assert.True(s.Rig.KitArm.GameObject.ActiveSelf);
        s.Seconds(1.5f);
        Assert.False(s.Rig.KitArm.GameObject.ActiveSelf);
        Assert.True(s.Rig.RemoteBomb.canfire);
    }
}
