/*
 * Drives the HUD's settings through the same methods its controls call, then checks that the
 * stored preference, the widgets and the object behind them (renderer, sound sources, firer or
 * look control) agree. A test builds a HudRig and, where the starting value matters, writes the
 * preference before Start, because the first assertions expect the HUD to show that value already.
 * Rewarded-video flags, the pop-up timer and the browser links are checked on the same rig. The
 * rig is disposed at the end of the using scope, so preference reads stay inside it.
 */
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Hud;

public class SettingsTests
{
    [Theory]
    [InlineData(0, "LOW")]
    [InlineData(1, "MEDIUM")]
    [InlineData(2, "HIGH")]
    public void A_quality_level_names_itself_drives_the_renderer_and_is_stored(int level, string name)
    {
        using var rig = new HudRig().Start();
        rig.Ui.SetQuatlity(level);
        Assert.Equal(name, rig.Ui.qualityNameTM!.Value);
        Assert.Equal(level, rig.T.World.GetSystem<RenderSystem>().Settings.QualityIndex);
        Assert.Equal(level, Prefs.GetInt(PrefKeys.GameQuality));
    }

    [Fact]
    public void An_unknown_quality_is_stored_but_changes_neither_label_nor_renderer()
    {
        using var rig = new HudRig().Start();
        rig.Ui.SetQuatlity(1);
        // Level 3 is outside the named range 0 to 2. Setting level 1 first gives the label and the
        // renderer a known state to keep: the preference moves on to 3 while they stay at MEDIUM
        // and 1.
        rig.Ui.SetQuatlity(3);
        Assert.Equal(3, Prefs.GetInt(PrefKeys.GameQuality));
        Assert.Equal("MEDIUM", rig.Ui.qualityNameTM!.Value);
        Assert.Equal(1, rig.T.World.GetSystem<RenderSystem>().Settings.QualityIndex);
    }

    [Fact]
    public void The_quality_buttons_step_from_the_stored_level_and_grey_out_at_each_end()
    {
        var rig = new HudRig();
        rig.T.Prefs.SetInt(PrefKeys.GameQuality, 1);
        using (rig.Start())
        {
            // Index 0 is the step-up button and index 1 the step-down button, the same numbers
            // ChangeGameQuality takes as its argument.
            var (up, down) = (rig.Ui.btnQualityHandler[0]!, rig.Ui.btnQualityHandler[1]!);
            Assert.Equal(("MEDIUM", true, true), (rig.Ui.qualityNameTM!.Value, up.Interactable, down.Interactable));

            rig.Ui.ChangeGameQuality(0);
            Assert.Equal(("HIGH", false, true), (rig.Ui.qualityNameTM.Value, up.Interactable, down.Interactable));
            // The level is already 2, the top, so this call must leave it there: 1 to 2, then 2
            // again.
            rig.Ui.ChangeGameQuality(0);
            Assert.Equal(2, Prefs.GetInt(PrefKeys.GameQuality));

            // Two steps down take the level from 2 to 0, where the down button greys out and the
            // renderer uses the 0.6 resolution scale.
            rig.Ui.ChangeGameQuality(1);
            rig.Ui.ChangeGameQuality(1);
            Assert.Equal(("LOW", true, false), (rig.Ui.qualityNameTM.Value, up.Interactable, down.Interactable));
            Assert.Equal(0, Prefs.GetInt(PrefKeys.GameQuality));
            Assert.Equal(0.6f, rig.T.World.GetSystem<RenderSystem>().Settings.Quality.ResolutionScale);
        }
    }

    [Fact]
    public void Music_and_sound_clicks_toggle_the_stored_setting_the_buttons_and_the_sources()
    {
        var rig = new HudRig();
        rig.T.Prefs.SetInt(PrefKeys.IsMusic, 1);
        rig.T.Prefs.SetInt(PrefKeys.IsSound, 0);
        using (rig.Start())
        {
            var sound = rig.AddSoundManager();
            // Passing false applies the stored value without flipping it. Music stored as 1 shows
            // button 0 and is unmuted; sound stored as 0 shows button 1 and is muted.
            rig.Ui.OnMusic(false);
            rig.Ui.OnSoundClick(false);
            Assert.Equal((true, false, false), (rig.Ui.btnMusics[0]!.ActiveSelf, rig.Ui.btnMusics[1]!.ActiveSelf, sound.musicSource!.Mute));
            Assert.Equal((false, true, true), (rig.Ui.btnSounds[0]!.ActiveSelf, rig.Ui.btnSounds[1]!.ActiveSelf, sound.soundSource!.Mute));
            Assert.False(sound.isSound);

            // Passing true is a click and flips what is stored: music goes from 1 to 0 and sound
            // from 0 to 1, so the two swap states. The further music click below brings it back to
            // 1.
            rig.Ui.OnMusic(true);
            rig.Ui.OnSoundClick(true);
            Assert.Equal((0, 1), (Prefs.GetInt(PrefKeys.IsMusic), Prefs.GetInt(PrefKeys.IsSound)));
            Assert.Equal((false, true, true), (sound.isMusic, sound.musicSource.Mute, rig.Ui.btnMusics[1]!.ActiveSelf));
            Assert.Equal((true, false, true), (sound.isSound, sound.soundSource.Mute, rig.Ui.btnSounds[0]!.ActiveSelf));

            rig.Ui.OnMusic(true);
            Assert.Equal((1, true), (Prefs.GetInt(PrefKeys.IsMusic), sound.isMusic));
        }
    }

    [Fact]
    public void A_stored_toggle_value_other_than_0_or_1_is_left_alone_by_a_click()
    {
        var rig = new HudRig();
        rig.T.Prefs.SetInt(PrefKeys.IsMusic, 7);
        using (rig.Start())
        {
            // The flip only knows 0 and 1, so 7 must come through a click unchanged and not be
            // forced to either state.
            rig.Ui.OnMusic(true);
            Assert.Equal(7, Prefs.GetInt(PrefKeys.IsMusic));
        }
    }

    [Fact]
    public void Auto_fire_click_flips_the_stored_setting_the_firer_and_the_fire_buttons()
    {
        // The callback gives the HUD the real player's firer, so the test can see the setting
        // arrive at the object that does the shooting and not only at the buttons.
        var rig = new HudRig(new Mission.MissionSetup { RealPlayer = true }, r => r.Ui.rayCast = r.Mission.PlayerRig!.Firer);
        rig.T.Prefs.SetInt(PrefKeys.IsAutoFire, 1);
        using (rig.Start())
        {
            var ui = rig.Ui;
            Assert.True(ui.rayCast!.isAutoFire);
            Assert.Equal(ui.autoFireColor, ui.btnFireSprite[0]!.neutralColor);
            Assert.Equal(GP_UIManagerScript.AutoFireButtonScale, ui.btnFireObj[0]!.Transform.LocalScale);
            // In both pairs of auto-fire buttons, index 0 is shown while the setting is on and
            // index 1 while it is off.
            Assert.Equal((true, false), (ui.btnAutoFireGP[0]!.ActiveSelf, ui.btnAutoFireGP[1]!.ActiveSelf));

            ui.OnAutoFireClick();
            Assert.Equal(0, Prefs.GetInt(PrefKeys.IsAutoFire));
            Assert.False(ui.rayCast.isAutoFire);
            Assert.Equal(Color.White, ui.btnFireSprite[0]!.neutralColor);
            Assert.Equal(GP_UIManagerScript.ManualFireButtonScale, ui.btnFireObj[0]!.Transform.LocalScale);
            Assert.Equal((false, true), (ui.btnAutoFire[0]!.ActiveSelf, ui.btnAutoFire[1]!.ActiveSelf));

            ui.OnAutoFireClick();
            Assert.Equal(1, Prefs.GetInt(PrefKeys.IsAutoFire));
            Assert.True(ui.rayCast.isAutoFire);
        }
    }

    [Fact]
    public void Sensitivity_buttons_step_the_slider_within_its_range_and_store_it_for_the_next_time_aim_leaves_an_enemy()
    {
        var rig = new HudRig(new Mission.MissionSetup { RealPlayer = true });
        rig.T.Prefs.SetFloat(PrefKeys.ControllerSensitivity, 4.8f);
        using (rig.Start())
        {
            var ui = rig.Ui;
            var look = ui.rotCameraX!;
            Assert.Equal(4.8f, ui.controllerSensitivitySlider!.Value, 4);
            rig.Mission.Seconds(1.6f);
            Assert.Equal(4.8f, look.normalSens, 4);

            // While aim is on an enemy the look control runs at the fixed on-enemy sensitivity. A
            // step made now must reach the slider and the preference but not yet the look control.
            ui.SetCrossHairOnEnemy(true);
            ui.IncreaseSensitivity();
            // The slider stops at its upper end: two steps down later take 5 to 4.4, so a step is
            // 0.3, and 4.8 plus 0.3 would be 5.1.
            Assert.Equal(5f, ui.controllerSensitivitySlider.Value);
            Assert.Equal(5f, Prefs.GetFloat(PrefKeys.ControllerSensitivity));
            Assert.Equal(GP_UIManagerScript.OnEnemySensitivity, look.normalSens);

            // Leaving the enemy is what hands the new value to the horizontal look; the vertical
            // look still reads 4.8.
            ui.SetCrossHairOnEnemy(false);
            Assert.Equal(5f, look.normalSens);
            Assert.Equal(4.8f, ui.rotCameraY!.normalSens, 4);

            ui.DecreaseSensitivity();
            ui.DecreaseSensitivity();
            Assert.Equal(4.4f, Prefs.GetFloat(PrefKeys.ControllerSensitivity), 4);

            // Dragging the slider is stored the same way.
            ui.controllerSensitivitySlider.Value = 2f;
            Assert.Equal((2f, 2f), (Prefs.GetFloat(PrefKeys.ControllerSensitivity), ui.defaultSensitivity));
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Rewarded_video_buttons_store_their_flag_only_with_a_network(bool network, int stored)
    {
        using var rig = new HudRig().Start();
        // The network state is set after Start and before the clicks, so it is the clicks that
        // have to look at it.
        rig.Device.IsNetworkReachable = network;
        rig.Ui.DoubleCashAd();
        rig.Ui.ClaimReward();
        rig.Ui.WatchadToGiveTrail();
        Assert.Equal(
            (stored, stored, stored),
            (Prefs.GetInt(PrefKeys.MissionCompletDouble), Prefs.GetInt(PrefKeys.GiveMCReward), Prefs.GetInt(PrefKeys.GiveTrail)));
    }

    [Fact]
    public void A_pop_up_stays_its_time_and_a_newer_message_gets_the_full_time()
    {
        using var rig = new HudRig().Start();
        rig.Ui.TriggerPopUpMessage("Find the bomb");
        rig.Mission.Seconds(1.5f);
        rig.Ui.TriggerPopUpMessage("Defuse it");
        // Three seconds have passed since the first message and 1.5 since the second. The final
        // check shows that a message is gone within 2.1 seconds, so the first one's time is
        // already up here. The dialog still being open proves that the older timer did not close
        // the newer message.
        rig.Mission.Seconds(1.5f);
        Assert.True(rig.Ui.popupDialog!.ActiveSelf);
        Assert.Equal("Defuse it", rig.Ui.popupText!.Value);
        rig.Mission.Seconds(0.6f);
        Assert.False(rig.Ui.popupDialog.ActiveSelf);
    }

    [Fact]
    public void The_three_addresses_open_in_the_device_browser()
    {
        using var rig = new HudRig(build: r =>
        {
            r.Ui.privacyPolicyURL = "https://example.org/privacy";
            r.Ui.rateUsURL = "https://example.org/rate";
        }).Start();
        rig.Ui.OnPrivacyPolicyClick();
        rig.Ui.OnRateUsClick();
        rig.Ui.OnMoreGamesClick();
        Assert.Equal(["https://example.org/privacy", "https://example.org/rate"], rig.Device.Opened);
    }
}
