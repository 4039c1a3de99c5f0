/*
 * Checks when play may be paused and what pausing changes: the pause screen, the time scale, the
 * pause flag, the cursor lock and the ad request. Input comes from the rig's scripted keys and
 * window focus, and frames must be stepped for it to take effect. The refused cases first bring
 * the game into a held or decided state, then press the key and check that the pause screen stayed
 * shut and no ad was asked for.
 */
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Mission;

namespace Blackline.Game.Tests.Hud;

public class PauseTests
{
    [Fact]
    public void The_pause_key_freezes_the_game_frees_the_mouse_and_a_second_press_resumes()
    {
        using var rig = new HudRig().Start();
        // The cursor is checked after one frame of play, which gives the lock as it stands before
        // the pause.
        rig.T.Step();
        Assert.True(InputLockedNow(rig));

        rig.PressPause();
        Assert.True(rig.Screens[GP_UIManagerScript.PauseScreen].ActiveSelf);
        Assert.Equal(GP_UIManagerScript.ScreenTimeScale, Time.TimeScale);
        Assert.True(rig.Ui.isGamePause);
        Assert.False(InputLockedNow(rig));
        Assert.Equal(["MainMenu_Ads"], rig.Ads.Requests);

        // Time barely moves under the screen, but real-time waits do.
        var before = Time.GameTime;
        // The screen's time scale is tiny but need not be zero, so 60 frames may move game time by
        // less than 0.001.
        rig.T.Step(60);
        Assert.True(Time.GameTime - before < 0.001f);

        rig.PressPause();
        Assert.False(rig.Screens[GP_UIManagerScript.PauseScreen].ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(rig.Ui.isGamePause);
        Assert.True(InputLockedNow(rig));
    }

    [Fact]
    public void Losing_the_window_focus_pauses_and_the_resume_button_brings_play_back()
    {
        using var rig = new HudRig().Start();
        rig.T.Step(2);
        // The focus loss alone has to open the pause screen; no key is tapped in this case.
        rig.Keys.IsFocused = false;
        rig.T.Step(2);
        Assert.True(rig.Screens[GP_UIManagerScript.PauseScreen].ActiveSelf);
        Assert.Equal(GP_UIManagerScript.ScreenTimeScale, Time.TimeScale);

        // Getting the focus back does not resume by itself.
        rig.Keys.IsFocused = true;
        rig.T.Step(5);
        Assert.True(rig.Ui.isGamePause);

        rig.Ui.BtnOnResumeClick();
        rig.T.Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(InputLockedNow(rig));
    }

    [Fact]
    public void Nothing_opens_over_the_failed_screen_and_the_pause_key_does_nothing_there()
    {
        using var rig = new HudRig().Start();
        rig.Ui.TriggerScreenWithoutDelay(GP_UIManagerScript.MissionFailedScreen);
        rig.T.Step();
        rig.PressPause();
        // Three ways are tried over the failed screen: the key, a delayed request and an immediate
        // one. The frames after them let a delayed opening show up as well.
        rig.Ui.TriggerScreen(GP_UIManagerScript.PauseScreen, 0.5f);
        rig.Ui.TriggerScreenWithoutDelay(GP_UIManagerScript.MissionCompleteScreen);
        rig.T.Step(60);

        Assert.True(rig.Screens[GP_UIManagerScript.MissionFailedScreen].ActiveSelf);
        Assert.False(rig.Screens[GP_UIManagerScript.PauseScreen].ActiveSelf);
        Assert.False(rig.Screens[GP_UIManagerScript.MissionCompleteScreen].ActiveSelf);
        Assert.Equal(GP_UIManagerScript.ScreenTimeScale, Time.TimeScale);
        Assert.Empty(rig.Ads.Requests);
    }

    /// <summary>
    /// The text only picks a branch of the switch; the last row has no label of its own and lands
    /// in the default.
    /// </summary>
    [Theory]
    [InlineData("victory requested")]
    [InlineData("reward panel freeze")]
    [InlineData("result screen opening")]
    public void The_pause_key_does_nothing_once_play_is_held_or_decided(string holder)
    {
        using var rig = new HudRig().Start();
        rig.T.Step();
        switch (holder)
        {
            case "victory requested":
                rig.Ui.EnableSoloTagWithDelay();
                break;
            case "reward panel freeze":
                // Imitates a freeze that comes from something other than the pause screen: the
                // flag is set while that screen is closed, so the key must not treat it as its own
                // pause.
                Time.TimeScale = 0f;
                rig.Ui.isGamePause = true;
                break;
            default:
                // The 4 second delay is still running when the key is pressed, so the result is
                // decided but not yet visible.
                rig.Ui.TriggerScreen(GP_UIManagerScript.MissionCompleteScreen, 4f);
                break;
        }

        rig.PressPause();
        Assert.False(rig.Screens[GP_UIManagerScript.PauseScreen].ActiveSelf);
        Assert.Empty(rig.Ads.Requests);
    }

    [Fact]
    public void Resume_restores_normal_time_and_the_faded_hud()
    {
        using var rig = new HudRig(build: r =>
        {
            var faded = new GameObject("Fading HUD");
            faded.AddComponent<Blackline.Engine.UI.CanvasGroup>();
            // The two lists are hidden differently: entries here fade through their canvas group
            // to alpha 0 and stay active, while those in the other list are switched off.
            r.Ui.HideScreenThingsForPanels = [faded];
            r.Ui.otherUI = [new GameObject("Cash plate")];
        }).Start();
        var group = rig.Ui.HideScreenThingsForPanels[0]!.GetComponent<Blackline.Engine.UI.CanvasGroup>()!;
        rig.Ui.OnBtnPauseClick();
        rig.T.Step();
        Assert.Equal((0f, false), (group.Alpha, rig.Ui.otherUI[0]!.ActiveSelf));

        rig.Ui.BtnOnResumeClick();
        // No frame is stepped after the resume, so the HUD and the time scale must be restored
        // within the call itself.
        Assert.Equal((1f, true), (group.Alpha, rig.Ui.otherUI[0]!.ActiveSelf));
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Reads the lock from the input system's state, which the cases use as the sign that play has
    /// the mouse.
    /// </summary>
    private static bool InputLockedNow(HudRig rig) => rig.T.World.GetSystem<InputSystem>().State.CursorLocked;
}
