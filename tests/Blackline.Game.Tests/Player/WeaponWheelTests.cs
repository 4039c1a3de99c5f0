/*
 * Works the weapon wheel through input alone and checks the selector's WheelOpen, WheelSlot and
 * resulting weapon. WithWheel builds the canvas, picture template and sprite array the wheel
 * needs, then settles the scene. Inventory opens the wheel, which takes over the axes and disables
 * the player's own input until Fire1 confirms a slot. A held axis moves the selection at
 * intervals, so tests either hold it for a known time or use Step to make separate moves.
 */
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.UI;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

public sealed class WeaponWheelTests
{
    /// <summary>
    /// The count sets the length of weaponsprites, whose entries stay null. The test that walks the
    /// whole wheel passes WeaponSlots.Count.
    /// </summary>
    private static PlayerScene WithWheel(int pictures = 3) => PlayerScene.Create(s =>
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var picture = Template.Create("Wheel picture");
        picture.AddComponent<Image>();
        // Uses the canvas's RectTransform if it already has one, and adds one otherwise.
        s.Rig.Selector.mycanvas = canvas.GetComponent<RectTransform>() ?? canvas.AddComponent<RectTransform>();
        s.Rig.Selector.weaponspriteprefab = picture;
        s.Rig.Selector.weaponsprites = new Sprite?[pictures];
    }).Settle();

    [Fact]
    public void Inventory_opens_the_wheel_which_takes_the_movement_and_fire_picks_the_weapon()
    {
        var s = WithWheel();
        using var scope = s.Enter();
        s.Input.Tap(InputNames.Inventory);
        s.Seconds(0.3f);
        Assert.True(s.Selector.WheelOpen);
        Assert.False(s.Player.respondstoInput);
        Assert.False(s.Rig.Guns[0]!.GameObject.ActiveSelf, "the weapon is put away while the wheel is open");

        s.Input.SetAxis(InputNames.Vertical, -1);
        s.Seconds(0.5f);
        s.Input.SetAxis(InputNames.Vertical, 0);
        Assert.Equal(1, s.Selector.WheelSlot);
        // Half a second of backward input would have walked the player off this spot if the wheel
        // had not taken it.
        Assert.InRange(s.Player.Transform.Position.Z, -0.05f, 0.05f);

        s.Input.Tap(InputNames.Fire1);
        s.Seconds(0.7f);
        Assert.False(s.Selector.WheelOpen);
        Assert.True(s.Player.respondstoInput);
        Assert.True(s.Rig.Guns[1]!.GameObject.ActiveSelf);
        Assert.False(s.Rig.Guns[0]!.GameObject.ActiveSelf);
        Assert.Equal(1, s.Selector.currentweapon);
    }

    [Fact]
    public void The_wheel_moves_once_per_interval()
    {
        var s = WithWheel();
        using var scope = s.Enter();
        s.Input.Tap(InputNames.Inventory);
        s.Step(2);
        s.Input.SetAxis(InputNames.Vertical, -1);
        // Held throughout, the axis has moved the selection once by 1.5 s and twice by 2.5 s.
        s.Seconds(1.5f);
        Assert.Equal(1, s.Selector.WheelSlot);
        s.Seconds(1);
        Assert.Equal(2, s.Selector.WheelSlot);
    }

    [Fact]
    public void While_a_reload_runs_the_wheel_does_not_open()
    {
        var s = WithWheel();
        using var scope = s.Enter();
        s.GunInHand.currentammo = 3;
        s.Input.Tap(InputNames.Reload);
        s.Step(2);
        Assert.False(s.Selector.canswitch);
        s.Input.Tap(InputNames.Inventory);
        s.Step(2);
        Assert.False(s.Selector.WheelOpen);
        Assert.True(s.Player.respondstoInput);
    }

    [Fact]
    public void Every_place_on_the_wheel_is_a_weapon_the_rack_holds_and_every_weapon_it_holds_has_a_place()
    {
        var s = WithWheel(WeaponSlots.Count);
        using var scope = s.Enter();
        var held = Enumerable.Range(0, WeaponSlots.Count).Where(slot => s.Selector.Weapons[slot] is not null).ToHashSet();
        Assert.Contains(WeaponSlots.Knife, held);
        // Makes sure the rack has at least one empty slot, so the walk below can show that gaps
        // are skipped.
        Assert.DoesNotContain(WeaponSlots.Count - 1, held);

        s.Input.Tap(InputNames.Inventory);
        s.Step(2);
        var seen = new HashSet<int>();
        // Coming back to a row already walked does no harm, since the set ignores repeats.
        for (var row = 0; row < 12; row++)
        {
            // Down the row until it comes round to its first place again, then over to the next row.
            var first = s.Selector.WheelSlot;
            do
            {
                seen.Add(s.Selector.WheelSlot);
                Step(s, InputNames.Vertical, -1);
            }
            while (s.Selector.WheelSlot != first);

            Step(s, InputNames.Horizontal, -1);
        }

        // Equality checks both directions: a weapon without a place and a place without a weapon
        // each fail.
        Assert.Equal(held.Order(), seen.Order());
    }

    /// <summary>
    /// Makes one move: a press of 0.1 s, then 2.1 s of rest, so that the interval between moves is
    /// over before the next press.
    /// </summary>
    private static void Step(PlayerScene s, string axis, float value)
    {
        s.Input.SetAxis(axis, value);
        s.Seconds(0.1f);
        s.Input.SetAxis(axis, 0);
        s.Seconds(2.1f);
    }
}
