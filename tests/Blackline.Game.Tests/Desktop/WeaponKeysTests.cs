/*
 * Exercises weapon changes in the first mission with scripted input: direct keys, the last-weapon
 * key, stepping through the carried weapons and browsing the weapon wheel. Start installs the
 * input source, stores a secondary weapon and waits until the rack may switch. Press taps a
 * control and waits out the change, so the current weapon can be read as soon as it returns. The
 * test of refused switches lowers canswitch by hand and then pauses the game.
 */
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Desktop;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Desktop;

/// <summary>Weapon switching by keys, the mouse wheel and the weapon wheel browsed with the mouse, in the first mission.</summary>
public class WeaponKeysTests
{
    /// <summary>
    /// The slot that Start stores as the carried secondary, and so the value currentweapon must
    /// show once it is drawn.
    /// </summary>
    private const int Secondary = 9;

    [Fact]
    public void Number_keys_go_straight_to_a_weapon_and_the_last_weapon_key_goes_back()
    {
        var (run, keys, rack) = Start();
        using var scope = run.Enter();
        var primary = rack.currentweapon;

        Press(run, keys, InputNames.SecondaryWeapon);
        Assert.Equal(Secondary, rack.currentweapon);
        Press(run, keys, InputNames.KnifeWeapon);
        Assert.Equal(WeaponSlots.Knife, rack.currentweapon);
        // The key swaps the last two weapons, so pressing it twice goes from the knife to the
        // secondary and back.
        Press(run, keys, InputNames.LastWeapon);
        Assert.Equal(Secondary, rack.currentweapon);
        Press(run, keys, InputNames.LastWeapon);
        Assert.Equal(WeaponSlots.Knife, rack.currentweapon);
        Press(run, keys, InputNames.PrimaryWeapon);
        Assert.Equal(primary, rack.currentweapon);

        // The key of the weapon in hand changes nothing, and the last weapon stays the one before.
        Press(run, keys, InputNames.PrimaryWeapon);
        Assert.Equal(primary, rack.currentweapon);
        // The primary was drawn from the knife. Had the repeated press been recorded as a switch,
        // the last slot would now be the primary itself.
        Assert.Equal(WeaponSlots.Knife, rack.GetComponent<WeaponKeys>()!.LastSlot);
        run.AssertNoFailures();
    }

    [Fact]
    public void The_mouse_wheel_walks_the_carried_weapons_both_ways_and_wraps()
    {
        var (run, keys, rack) = Start();
        using var scope = run.Enter();
        var primary = rack.currentweapon;
        var walked = new List<int>();
        // Three weapons are carried, so the fourth step shows the wrap. It ends on the secondary,
        // from which two steps back pass the primary and reach the knife.
        for (var i = 0; i < 4; i++)
        {
            Press(run, keys, InputNames.NextWeapon);
            walked.Add(rack.currentweapon);
        }

        Assert.Equal([Secondary, WeaponSlots.Knife, primary, Secondary], walked);
        Press(run, keys, InputNames.PreviousWeapon);
        Press(run, keys, InputNames.PreviousWeapon);
        Assert.Equal(WeaponSlots.Knife, rack.currentweapon);
    }

    [Fact]
    public void No_switch_while_a_reload_holds_the_rack_or_the_game_is_paused()
    {
        var (run, keys, rack) = Start();
        using var scope = run.Enter();
        var primary = rack.currentweapon;
        // The tap arrives while the flag is down. Press then returns only after the running game
        // has raised it again, so a switch that was merely put off has a chance to show.
        rack.canswitch = false;
        Press(run, keys, InputNames.KnifeWeapon);
        Assert.Equal(primary, rack.currentweapon);
        rack.canswitch = true;

        GP_UIManagerScript.instance!.TriggerScreenWithoutDelay(InGameScreens.Pause);
        run.Host.RunFrames(2);
        // Tapped directly, because Press would wait for play to go on while the pause holds it.
        // The second run after resuming would reveal a key that was kept for later.
        keys.Tap(InputNames.KnifeWeapon);
        run.Host.RunFrames(2);
        GP_UIManagerScript.instance.BtnOnResumeClick();
        run.Host.RunSeconds(1);
        Assert.Equal(primary, rack.currentweapon);
    }

    [Fact]
    public void The_weapon_wheel_is_browsed_with_the_mouse_without_turning_the_view_and_names_the_weapon()
    {
        var (run, keys, rack) = Start();
        using var scope = run.Enter();
        var look = rack.GetComponent<HorizontalLook>()!;
        var caption = run.World.FindObjectsOfType<WheelCaption>().Single();
        keys.Tap(InputNames.Inventory);
        run.Host.RunFrames(3);
        Assert.True(rack.WheelOpen);
        var yaw = look.Yaw;
        var before = rack.WheelSlot;

        // A small push is not a step; a deliberate one moves a row, as the movement keys do.
        keys.SetAxis(InputNames.MouseX, -WheelStep / 4, keys.Frame, keys.Frame);
        run.Host.RunFrames(2);
        Assert.Equal(before, rack.WheelSlot);
        keys.SetAxis(InputNames.MouseX, -WheelStep, keys.Frame, keys.Frame);
        run.Host.RunFrames(2);
        var browsed = rack.WheelSlot;
        Assert.NotEqual(before, browsed);
        // The yaw was read with the wheel already open, so neither push may have turned the view.
        Assert.Equal(yaw, look.Yaw, 3);
        Assert.Equal(caption.slotNames[browsed], caption.nameText!.Value);
        // The comparison above would also hold for a slot without a name, so the text is checked
        // for being there at all.
        Assert.NotEqual(string.Empty, caption.nameText.Value);

        // Fire takes the browsed weapon.
        keys.Tap(InputNames.Fire1);
        run.Host.RunSeconds(1);
        Assert.False(rack.WheelOpen);
        Assert.Equal(browsed, rack.currentweapon);
    }

    /// <summary>
    /// Mouse travel that counts as a deliberate push: 6 moves the wheel, while a quarter of it,
    /// 1.5, must not.
    /// </summary>
    private const float WheelStep = 6f;

    /// <summary>A key press, and the time the weapon takes to come up and get ready (a fresh gun reloads first).</summary>
    private static void Press(GameRun run, ScriptedInput keys, string control)
    {
        keys.Tap(control);
        // This wait comes first because canswitch may still be true just after the tap, and
        // waiting on it alone could return before the change has begun.
        run.Host.RunSeconds(0.8);
        var rack = run.World.FindObjectsOfType<weaponselector>().Single();
        // The limit of 600 frames makes a rack that stays locked fail the test instead of hanging
        // it.
        Assert.True(run.Host.RunUntil(() => rack.canswitch, 60 * 10));
    }

    private static (GameRun Run, ScriptedInput Keys, weaponselector Rack) Start()
    {
        var run = new GameRun("Episode_1");
        var keys = new ScriptedInput();
        weaponselector rack;
        using (run.Enter())
        {
            run.World.GetSystem<InputSystem>().Source = keys;
            run.Host.RunFrames(3);
            // Stored before any test asks for the secondary, so that its key and the stepping have
            // slot 9 to draw.
            Prefs.SetInt(PrefKeys.SecondaryWeaponID, Secondary);
            rack = run.World.FindObjectsOfType<weaponselector>().Single();

            // The gun in hand comes up with its first reload; the rack switches once that is done.
            Assert.True(run.Host.RunUntil(() => rack.canswitch, 60 * 10));
        }

        return (run, keys, rack);
    }
}
