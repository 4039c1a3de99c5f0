/*
 * Covers the parts of the player that are seen rather than fought with: weapon sway, the follow
 * camera, weapon changes through the equipper, name labels and weapons parked by their animation.
 * Extra objects are added inside the scene builder, so they exist before the first frame is
 * stepped, and each test enters the world before stepping or calling into it. The sway and
 * weapon-change tests settle first; the others start from the first frame, so a follow camera has
 * not already moved when its test begins.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.UI;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Player;

public sealed class PresentationTests
{
    [Fact]
    public void Weapon_sway_follows_the_look_within_limits_and_settles_back_without_it()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var sway = s.Player.weaponroot!;
        var rest = sway.LocalPosition;
        s.Input.SetAxis(InputNames.MouseX, 20);
        s.Seconds(1);
        var offset = sway.LocalPosition - rest;
        // The offset runs against the look and stops near 0.08 units, even though an input of 20
        // is held for a whole second.
        Assert.InRange(offset.X, -0.081f, -0.07f);
        // The dot product with the identity is the cosine of half the turn, so 0.9999 asks for a
        // tilt of more than about 1.6 degrees.
        Assert.True(Quaternion.Dot(sway.LocalRotation, Quaternion.Identity) < 0.9999f, "the weapon tilts");

        s.Input.SetAxis(InputNames.MouseX, 0);
        s.Seconds(2);
        Assert.True(Vector3.Distance(sway.LocalPosition, rest) < 1e-3f);
        // By the same measure, less than about 0.5 degrees of tilt may remain.
        Assert.True(Quaternion.Dot(sway.LocalRotation, Quaternion.Identity) > 0.99999f);
    }

    [Fact]
    public void Camera_follow_switches_off_once_within_the_same_whole_unit_of_height_even_far_away()
    {
        CameraFollow? follow = null;
        var s = PlayerScene.Create(_ =>
        {
            var target = new GameObject("Target");
            // With the offset of 0.5 the height aimed for is 10.7, whose whole part is 10; the
            // camera starts at 30.
            target.Transform.Position = new Vector3(0, 10.2f, 100);
            var cam = new GameObject("Follow camera");
            cam.Transform.Position = new Vector3(0, 30, 0);
            follow = cam.AddComponent<CameraFollow>();
            follow.target = target.Transform;
            follow.offset = new Vector3(0, 0.5f, 0);
        });
        using var scope = s.Enter();
        s.StepUntil(() => !follow!.GameObject.ActiveSelf, 600);
        var position = follow!.Transform.Position;
        Assert.Equal(10, MathF.Truncate(position.Y));
        // The camera switches off on height alone, so it must still be more than one unit short in
        // z.
        Assert.True(position.Z < 99, $"still {100 - position.Z:0.0} units short of the target");
    }

    [Fact]
    public void Camera_follow_with_off_object_set_keeps_looking_at_the_target()
    {
        CameraFollow? follow = null;
        var s = PlayerScene.Create(_ =>
        {
            var target = new GameObject("Target");
            target.Transform.Position = new Vector3(0, 2, 20);
            var cam = new GameObject("Follow camera");
            cam.Transform.Position = new Vector3(0, 8, 0);
            follow = cam.AddComponent<CameraFollow>();
            follow.target = target.Transform;
            follow.offset = new Vector3(0, 1, -5);
            follow.offObject = true;
        });
        using var scope = s.Enter();
        s.Seconds(3);
        Assert.True(follow!.GameObject.ActiveSelf);
        var toTarget = Vector3.Normalize(follow.target!.Position - follow.Transform.Position);
        // A dot product of 0.999 allows the view to be about 2.6 degrees off the target.
        Assert.True(Vector3.Dot(follow.Transform.Forward, toTarget) > 0.999f);
    }

    [Fact]
    public void The_temporary_weapon_is_handed_back_to_the_weapon_equipped_before_it()
    {
        var s = PlayerScene.Create(sc =>
        {
            var special = new GameObject("Special weapon");
            special.Transform.SetParent(sc.Rig.Guns[0]!.Transform.Parent, false);
            special.SetActive(false);
            // The rack is copied into an array of at least 32 entries so that slot 31 exists; the
            // weapons already there keep their indices.
            var slots = new Transform?[Math.Max(32, sc.Rig.Selector.Weapons.Length)];
            Array.Copy(sc.Rig.Selector.Weapons, slots, sc.Rig.Selector.Weapons.Length);
            slots[CustomPlayerHandlerScipt.TemporaryWeaponSlot] = special.Transform;
            sc.Rig.Selector.Weapons = slots;
        }).Settle();
        using var scope = s.Enter();
        var equip = s.Rig.Equipper;
        Assert.Equal(0, equip.weaponToEquipID);
        equip.EquipWeapon(2);
        s.Seconds(1);
        equip.EquipWeapon(31);
        s.Seconds(1);
        Assert.True(s.Selector.Weapons[31]!.GameObject.ActiveSelf);
        // The temporary weapon does not overwrite the remembered id, which is what lets
        // EquipWeaponLastWeapon return to 2.
        Assert.Equal(2, equip.weaponToEquipID);

        equip.EquipWeaponLastWeapon();
        s.Seconds(1);
        Assert.False(s.Selector.Weapons[31]!.GameObject.ActiveSelf);
        Assert.True(s.Rig.Guns[2]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_weapon_id_without_a_weapon_in_the_rack_brings_up_the_default_weapon()
    {
        // The stored id has to be in the preferences before the rig is built; Create runs this
        // callback first.
        var s = PlayerScene.Create(prefs: p => p.SetInt(PrefKeys.PrimaryWeaponID, 28)).Settle();
        using var scope = s.Enter();
        Assert.Equal(0, s.Selector.currentweapon);
        Assert.True(s.Rig.Guns[0]!.GameObject.ActiveSelf);
        // The same fallback must hold for a switch during play as well as at start-up.
        s.Selector.SwitchWeaponWithIndex(40);
        s.Seconds(1);
        Assert.True(s.Rig.Guns[0]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_stored_player_name_goes_into_every_name_label()
    {
        Text?[] labels = [];
        var s = PlayerScene.Create(
            _ =>
            {
                labels = [new GameObject("Name 1").AddComponent<Text>(), new GameObject("Name 2").AddComponent<Text>()];
                new GameObject("Info").AddComponent<getplayerInfo>().Name = labels;
            },
            prefs: p => p.SetString(PrefKeys.PlayerName, "Soldier51234"));
        using var scope = s.Enter();
        s.Step();
        Assert.All(labels, l => Assert.Equal("Soldier51234", l!.Value));
    }

    [Fact]
    public void A_weapon_switched_off_by_its_animation_waits_at_the_parking_point()
    {
        WeaponAnimHandler? handler = null;
        var s = PlayerScene.Create(_ =>
        {
            var park = new GameObject("Park");
            park.Transform.Position = new Vector3(5, 5, 5);
            var weapon = new GameObject("Animated weapon");
            handler = weapon.AddComponent<WeaponAnimHandler>();
            handler.DisabledPos = park.Transform;
        });
        using var scope = s.Enter();
        s.Step();
        // Disabling both moves the weapon to DisabledPos and deactivates it; enabling is checked
        // only for making it active again.
        handler!.DisabledWeapon();
        Assert.False(handler.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(5, 5, 5), handler.Transform.Position);
        handler.EnabledWeapon();
        Assert.True(handler.GameObject.ActiveSelf);
    }
}
