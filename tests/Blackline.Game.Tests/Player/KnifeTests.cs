/*
 * Checks the knife and the health-kit arm as melee weapons: when a swing lands, how far it
 * reaches, and what the HUD, the sound and the player's invincibility do meanwhile. KnifeFacing
 * builds a settled scene with a target at a chosen distance and switches to the knife; the tests
 * that need a sound manager or the kit arm build their own scene. Time is stepped in frames of a
 * sixtieth of a second, so the waits between input and assertion are part of what is tested.
 */
using System.Numerics;
using Blackline.Engine.Input;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

public sealed class KnifeTests
{
    /// <summary>The player with the knife in hand, a box of enemy hit volume <paramref name="distance"/> ahead of the eyes.</summary>
    private static PlayerScene KnifeFacing(float distance, out DamageRecorder target)
    {
        DamageRecorder? made = null;
        var s = PlayerScene.Create(_ =>
        {
            // Half the box's depth is added so that its near face, not its centre, stands at the
            // given distance: 1.5 puts the centre at 1.75 and the face at 1.5.
            var box = PlayerScene.Box("Target", new Vector3(0, 1.75f, distance + 0.25f), new Vector3(2, 2, 0.5f), raycastfire.EnemyLayer, "HitBox");
            made = box.AddComponent<DamageRecorder>();
        }).Settle();
        target = made!;
        // The world is entered just for the weapon change; the test enters it again for itself.
        using (s.Enter())
        {
            s.Selector.SwitchWeaponWithIndex(WeaponSlots.Knife);
            s.Seconds(1);
        }

        return s;
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.8f, true)]
    [InlineData(3.3f, false)]
    public void A_swing_strikes_once_three_tenths_in_and_only_within_three_units(float distance, bool reaches)
    {
        var s = KnifeFacing(distance, out var target);
        using var scope = s.Enter();
        Assert.True(s.Rig.Knife.GameObject.ActiveSelf);
        s.Input.Tap(InputNames.Fire1);
        // Fifteen frames end before the strike at 0.3 s, and the six below carry the swing past
        // it.
        s.Seconds(0.25f);
        Assert.Empty(target.Received);
        s.Seconds(0.1f);
        Assert.Equal(reaches ? [1000f] : [], target.Received);
        s.Seconds(1);
        Assert.Equal(reaches ? 1 : 0, target.Received.Count);
    }

    [Fact]
    public void Holding_fire_swings_continuously_one_strike_per_swing()
    {
        var s = KnifeFacing(1.5f, out var target);
        using var scope = s.Enter();
        s.Input.SetButton(InputNames.Fire1, true);
        s.Seconds(3);
        // Letting go and waiting a second lets a swing already begun land its strike before the
        // count.
        s.Input.SetButton(InputNames.Fire1, false);
        s.Seconds(1);

        // The swings last 0.45 to 0.6 s, so three seconds hold five to seven of them.
        Assert.InRange(target.Received.Count, 5, 7);
        Assert.All(target.Received, d => Assert.Equal(1000f, d));
    }

    [Fact]
    public void The_knife_shortens_the_cross_hair_ray_and_a_gun_gets_it_back_at_full_length()
    {
        var s = KnifeFacing(1.5f, out _);
        using var scope = s.Enter();
        // This 2 unit ray serves the cross-hair, not the blade, which still strikes a target 2.8
        // units away.
        Assert.Equal(2f, s.Rig.Firer.range);
        Assert.Equal(0, s.Selector.currentammo);

        s.Selector.SwitchWeaponWithIndex(0);
        s.Seconds(1);
        Assert.False(s.Rig.Knife.GameObject.ActiveSelf);
        Assert.Equal(100f, s.Rig.Firer.range);
    }

    [Fact]
    public void Auto_fire_stabs_an_enemy_in_reach_without_the_fire_button()
    {
        var s = KnifeFacing(1.5f, out var target);
        using var scope = s.Enter();
        // The target's near face at 1.5 lies inside the knife's 2 unit cross-hair ray, so it can
        // be seen as an enemy.
        s.Rig.Firer.isAutoFire = true;
        s.Seconds(1.5f);
        Assert.NotEmpty(target.Received);
    }

    [Fact]
    public void The_knife_handler_fades_the_cross_hair_while_the_knife_is_out()
    {
        var s = KnifeFacing(5, out _);
        using var scope = s.Enter();
        // A rig built without a HUD has no cross-hair to fade, so no handler of its own.
        var handler = s.Rig.Knife.GetComponent<KnifeHandler>() ?? s.Rig.Knife.GameObject.AddComponent<KnifeHandler>();
        var shown = new GameObject("Shown");
        var knifePicture = new GameObject("Knife picture");
        var cross = new GameObject("Cross").AddComponent<CanvasGroup>();
        handler.crossHairCG = cross;
        handler.objToDisable = [shown];
        handler.knifObj = knifePicture;
        // Going back to a gun first gives the opposite state to compare with, so the later change
        // must come from the knife.
        s.Selector.SwitchWeaponWithIndex(0);
        s.Seconds(1);
        Assert.Equal((1f, true, false), (cross.Alpha, shown.ActiveSelf, knifePicture.ActiveSelf));
        s.Selector.SwitchWeaponWithIndex(WeaponSlots.Knife);
        s.Seconds(1);
        Assert.Equal((0f, false, true), (cross.Alpha, shown.ActiveSelf, knifePicture.ActiveSelf));
    }

    [Fact]
    public void With_sound_off_the_knife_still_rings_as_it_comes_up_but_swings_silently()
    {
        var s = PlayerScene.Create(_ => new GameObject("Sound manager").AddComponent<SoundManagerScript>()).Settle();
        using var scope = s.Enter();
        SoundManagerScript.Instance!.isSound = false;
        s.Selector.SwitchWeaponWithIndex(WeaponSlots.Knife);
        s.Seconds(0.55f);
        var k = s.Rig.Knife;
        Assert.Equal("knife_ready", k.myAudioSource!.Clip?.Name);
        Assert.True(k.myAudioSource.IsPlaying);
        s.Seconds(1);
        s.Input.Tap(InputNames.Fire1);
        s.Step(3);
        Assert.False(k.fireAudioSource!.IsPlaying);
        // A null clip shows that no swing sound is loaded, rather than one that has merely
        // stopped.
        Assert.Null(k.fireAudioSource.Clip);
    }

    [Fact]
    public void Making_the_knife_ready_restores_grip_a()
    {
        var s = KnifeFacing(5, out _);
        using var scope = s.Enter();
        var k = s.Rig.Knife;
        k.doswitch();
        Assert.False(k.InGripA);
        s.Seconds(1);
        k.doNormal();
        Assert.True(k.InGripA);
    }

    [Fact]
    public void The_health_kit_arm_strikes_ahead_and_keeps_the_player_unharmed_while_it_is_up()
    {
        DamageRecorder? target = null;
        var s = PlayerScene.Create(_ =>
        {
            var box = PlayerScene.Box("Target", new Vector3(0, 1.75f, 2.25f), new Vector3(2, 2, 0.5f), raycastfire.EnemyLayer, "HitBox");
            target = box.AddComponent<DamageRecorder>();
        }).Settle();
        using var scope = s.Enter();
        // Without regeneration, hitpoints cannot creep up between the two blows, so the comparison
        // below shows whether the second one was absorbed.
        s.Player.regen = 0;
        s.Player.Damage(30);
        var hurt = s.Player.hitpoints;
        s.Input.Tap(InputNames.Melee);
        s.Step(2);
        Assert.True(s.Rig.KitArm.GameObject.ActiveSelf);
        Assert.True(s.Mission.isInvincible);
        s.Player.Damage(40);
        Assert.Equal(hurt, s.Player.hitpoints);
        Assert.Empty(target!.Received);
        // With the two frames already stepped this makes 17 frames, about 0.28 s after the tap.
        s.Seconds(0.25f);
        Assert.Equal([1000f], target.Received);

        s.Seconds(1);
        Assert.False(s.Rig.KitArm.GameObject.ActiveSelf);
        Assert.False(s.Mission.isInvincible);
        Assert.True(s.GunInHand.canfire);
    }
}
