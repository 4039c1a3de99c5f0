using Blackline.Content.Scenes.Hud;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Desktop;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Desktop;

/// <summary>The built HUD of the first mission: the touch layout gives way to key hints while keys and mouse play.</summary>
public class DesktopHudTests
{
    [Fact]
    public void Touch_controls_hide_with_keyboard_and_mouse_and_come_back_on_a_touch()
    {
        var (run, keys, layout) = Start();
        using var scope = run.Enter();
        var touchOnly = layout.touchOnly!;

        // Keys and mouse from the start: the strip, no joystick, and the mouse held for looking.
        Assert.False(touchOnly.ActiveSelf);
        Assert.True(layout.keyHints!.GameObject.ActiveSelf);
        Assert.True(layout.desktopReadout!.ActiveSelf);
        Assert.True(keys.CursorLocked);
        Assert.Contains("SPACE JUMP", layout.keyHintsText!.Value, StringComparison.Ordinal);

        // A touch on the screen: the touch layout is back and the pointer is left free to press it.
        keys.Device = InputDevice.Touch;
        run.Host.RunFrames(3);
        Assert.True(touchOnly.ActiveSelf);
        Assert.False(layout.keyHints.GameObject.ActiveSelf);
        Assert.False(keys.CursorLocked);

        // A key again: hidden again, the mouse captured again.
        keys.Device = InputDevice.KeyboardMouse;
        run.Host.RunFrames(3);
        Assert.False(touchOnly.ActiveSelf);
        Assert.True(keys.CursorLocked);

        // A pad shows the pad's buttons in the strip.
        keys.Device = InputDevice.Gamepad;
        run.Host.RunFrames(2);
        Assert.False(touchOnly.ActiveSelf);
        Assert.Contains("START PAUSE", layout.keyHintsText.Value, StringComparison.Ordinal);
        run.AssertNoFailures();
    }

    [Fact]
    public void The_setting_keeps_the_touch_layout_up_whatever_plays()
    {
        var (run, keys, layout) = Start(prefs => prefs.SetInt(DesktopPrefKeys.TouchControls, TouchLayoutModes.Always));
        using var scope = run.Enter();
        keys.Device = InputDevice.KeyboardMouse;
        run.Host.RunFrames(3);
        Assert.True(layout.touchOnly!.ActiveSelf);
        Assert.False(layout.keyHints!.GameObject.ActiveSelf);

        // Switched back to automatic in the middle of play, it takes effect at once.
        Prefs.SetInt(DesktopPrefKeys.TouchControls, TouchLayoutModes.Automatic);
        run.Host.RunFrames(2);
        Assert.False(layout.touchOnly.ActiveSelf);
    }

    [Fact]
    public void The_key_hints_fade_after_a_minute_of_play_and_a_pause_does_not_count()
    {
        var (run, _, layout) = Start();
        using var scope = run.Enter();
        var hints = layout.keyHints!;

        // The hint timer is under test, not the fight: a player who dies part way never plays the minute.
        GameManagerScript.Instance!.isInvincible = true;
        run.Host.RunSeconds(20);
        var ui = GP_UIManagerScript.instance!;
        ui.TriggerScreenWithoutDelay(InGameScreens.Pause);
        run.Host.RunFrames(60 * 60);
        ui.BtnOnResumeClick();
        run.Host.RunSeconds(30);
        Assert.Equal(1f, hints.Alpha);

        run.Host.RunSeconds(TouchLayout.HintSeconds - 50 + TouchLayout.HintFadeSeconds);
        Assert.Equal(0f, hints.Alpha);
    }

    [Fact]
    public void The_read_out_shows_auto_fire_and_the_kits_the_hidden_buttons_showed()
    {
        var (run, _, layout) = Start();
        using var scope = run.Enter();
        Prefs.SetInt(PrefKeys.HaveHealthKit, 3);
        run.Host.RunFrames(1);
        Assert.Equal("3", layout.kitText!.Value);
        var onAtStart = Prefs.GetInt(PrefKeys.IsAutoFire) == 1;
        Assert.Equal(onAtStart ? "AUTO-FIRE" : "MANUAL FIRE", layout.autoFireText!.Value);

        GP_UIManagerScript.instance!.OnAutoFireClick();
        Prefs.SetInt(PrefKeys.HaveHealthKit, 2);
        run.Host.RunFrames(2);
        Assert.Equal(onAtStart ? "MANUAL FIRE" : "AUTO-FIRE", layout.autoFireText.Value);
        Assert.Equal("2", layout.kitText.Value);
    }

    [Theory]
    [InlineData(2, 0, true, false)]
    [InlineData(0, 0, false, false)]
    [InlineData(0, 2, false, true)]
    [InlineData(3, 2, true, true)]
    public void With_the_touch_buttons_hidden_the_throw_and_kit_keys_still_spend_the_stored_counts(int grenades, int kits, bool throws, bool heals)
    {
        var (run, keys, layout) = Start(prefs =>
        {
            // A returning player, so the first run's defaults leave the counts alone.
            prefs.SetInt(PrefKeys.FirstRunMarker, 1);
            prefs.SetInt(PrefKeys.HaveGrenades, grenades);
            prefs.SetInt(PrefKeys.HaveHealthKit, kits);
        });
        using var scope = run.Enter();
        Assert.False(layout.touchOnly!.ActiveSelf);
        var player = run.World.FindObjectsOfType<playercontroller>().Single();
        var rack = run.World.FindObjectsOfType<weaponselector>().Single();

        // The gun up and idle, and the player hurt, so that either key has something to do.
        run.Host.RunSeconds(3);
        player.hitpoints = player.maxhitpoints / 2;
        var inRack = rack.grenade;
        keys.Tap(InputNames.ThrowGrenade);
        run.Host.RunSeconds(2);
        keys.Tap(InputNames.Melee);
        run.Host.RunFrames(3);

        Assert.Equal(throws ? inRack - 1 : inRack, rack.grenade);
        Assert.Equal(throws ? grenades - 1 : grenades, Prefs.GetInt(PrefKeys.HaveGrenades));
        Assert.Equal(heals ? kits - 1 : kits, Prefs.GetInt(PrefKeys.HaveHealthKit));
        run.AssertNoFailures();
    }

    [Theory]
    [InlineData(null)]
    [InlineData(InGameScreens.Pause)]
    [InlineData(InGameScreens.MissionFailed)]
    public void The_weapon_pick_button_opens_the_pick_in_play_and_lies_under_a_screen_that_holds_the_game(int? screen)
    {
        var (run, keys, _) = Start();
        using var scope = run.Enter();
        GameManagerScript.Instance!.isInvincible = true;

        // Pressed with a finger, so the pointer is free in play as well.
        keys.Device = InputDevice.Touch;
        run.Host.RunSeconds(2);
        if (screen is { } held)
        {
            GP_UIManagerScript.instance!.TriggerScreenWithoutDelay(held);
            run.Host.RunFrames(30);
        }

        var button = GameObject.Find(WeaponPickView.OpenButtonName)!.GetComponent<Engine.UI.RectTransform>()!;
        keys.PointerPosition = button.ScreenRect.Center;
        keys.SetPointerButton(PointerButton.Left, true);
        run.Host.RunFrames(2);
        keys.SetPointerButton(PointerButton.Left, false);
        run.Host.RunFrames(2);

        Assert.Equal(screen is null, GameObject.Find(WeaponPickView.PanelName)?.ActiveInHierarchy == true);
    }

    private static (GameRun Run, ScriptedInput Keys, TouchLayout Layout) Start(Action<Engine.Storage.MemoryPreferenceStore>? prefs = null)
    {
        var run = new GameRun("Episode_1", prefs: prefs);
        var keys = new ScriptedInput();
        TouchLayout layout;
        using (run.Enter())
        {
            run.World.GetSystem<InputSystem>().Source = keys;
            run.Host.RunFrames(3);
            layout = run.World.FindObjectsOfType<TouchLayout>().Single();
            Assert.Equal(TouchControls.TouchOnlyName, layout.touchOnly!.Name);
        }

        return (run, keys, layout);
    }
}
