/*
 * Follows the buttons that leave a mission (next, restart, home and store) to the scene, the
 * session holder's fields and the ad placement they end in. The tests press a button, step at
 * least a frame and then read the results. Loads is 1 after Start, so 2 means that the mission
 * scene was built again. StoryLevels fills the holder's level table before the start, and OnScreen
 * brings a rig to a given end or pause screen.
 */
using Blackline.Engine;
using Blackline.Game.Menus;
using Blackline.Game.Mission;
using Blackline.Game.State;
using F_storyMode;
using Blackline.Game.Tests.Mission;

namespace Blackline.Game.Tests.Hud;

public class LeavingTests
{
    /// <summary>
    /// Mission 23 still steps up by one, while 24 is the last and wraps round to 1.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(23, 24)]
    [InlineData(24, 1)]
    public void Next_mission_outside_the_story_reloads_the_scene_with_the_following_mission(int mission, int next)
    {
        using var rig = new HudRig(new MissionSetup { Mission = mission }).Start();
        rig.Ui.OnBtnNextLevelCkick();
        rig.T.Step();
        Assert.Equal(next, rig.Mission.Holder.selectedMission);
        Assert.Equal((2, "Mission"), (rig.Loads, rig.ActiveScene));
        Assert.Equal(["GameOver_NextAds"], rig.Ads.Requests);
        Assert.False(rig.Mission.Holder.isDTM);
    }

    [Fact]
    public void Next_story_level_takes_its_objective_and_environment_from_the_level_table()
    {
        using var rig = new HudRig(new MissionSetup { Mission = 5, Story = StoryModeType.BombDiffuse }).Start(StoryLevels);
        rig.Ui.OnBtnNextLevelCkick();
        rig.T.Step();
        var holder = rig.Mission.Holder;
        // The table gives level 6 environment 2. Environments count from 1 but selectedEpisode
        // from 0, so it becomes 1, the index of "Env2" in episodeSceneName.
        Assert.Equal((6, 1), (holder.selectedMission, holder.selectedEpisode));
        Assert.Equal("Env2", rig.ActiveScene);
        Assert.Equal(StoryModeType.CaptureFlag, StoryMode_handler.ModeFromMainMenu);
        Assert.Empty(rig.Ads.Requests);
    }

    [Fact]
    public void Next_after_story_level_23_ends_in_the_menu_bound_for_a_team_match()
    {
        using var rig = new HudRig(new MissionSetup { Mission = 23, Story = StoryModeType.ClearArea }).Start(StoryLevels);
        rig.Ui.OnBtnNextLevelCkick();
        rig.T.Step();
        // The mission number still moves on to 24, but the team match flag is set and the menu is
        // loaded instead of an environment.
        Assert.Equal(24, rig.Mission.Holder.selectedMission);
        Assert.True(rig.Mission.Holder.isDTM);
        Assert.Equal(GP_UIManagerScript.MainMenuScene, rig.ActiveScene);
    }

    [Fact]
    public void Next_in_the_environment_levels_with_a_story_objective_goes_to_the_menu_unchanged()
    {
        // Mode 2 decides here: although a story objective and the level table are present, the
        // mission number stays 4.
        using var rig = new HudRig(new MissionSetup { Mode = 2, Mission = 4, Story = StoryModeType.RescueMission }).Start(StoryLevels);
        rig.Ui.OnBtnNextLevelCkick();
        rig.T.Step();
        Assert.Equal(4, rig.Mission.Holder.selectedMission);
        Assert.Equal(GP_UIManagerScript.MainMenuScene, rig.ActiveScene);
    }

    /// <summary>
    /// A null restart placement means that restarting from that screen must ask for no ad at all.
    /// </summary>
    [Theory]
    [InlineData(GP_UIManagerScript.PauseScreen, "Pause_RestartAds", "Pause_HomeAds")]
    [InlineData(GP_UIManagerScript.MissionFailedScreen, "GameOver_RestartAds", "GameOver_HomeAds")]
    [InlineData(GP_UIManagerScript.MissionCompleteScreen, null, "GameOver_HomeAds")]
    public void Restart_and_home_ask_for_the_placement_of_the_screen_they_are_on(int screen, string? restartAd, string homeAd)
    {
        using (var rig = OnScreen(screen))
        {
            rig.Ui.btnOnRestartClick();
            rig.T.Step();
            Assert.Equal(restartAd is null ? [] : [restartAd], rig.Ads.Requests);
            Assert.Equal((2, "Mission"), (rig.Loads, rig.ActiveScene));
        }

        // A second rig is needed because the first press already left the mission, and its
        // recorded placement would mix with this one.
        using (var rig = OnScreen(screen))
        {
            rig.Ui.btnOnMMClick();
            rig.T.Step();
            Assert.Equal([homeAd], rig.Ads.Requests);
            Assert.Equal(GP_UIManagerScript.MainMenuScene, rig.ActiveScene);
        }
    }

    [Fact]
    public void Without_an_ad_sequencer_the_buttons_still_leave()
    {
        using var rig = OnScreen(GP_UIManagerScript.PauseScreen);
        // Start installs the recording sequencer, so it can be removed only after OnScreen has
        // returned.
        Blackline.Game.Ads.AdsLinks.Loader = null;
        rig.Ui.btnOnRestartClick();
        rig.T.Step();
        Assert.Equal(2, rig.Loads);
    }

    [Fact]
    public void The_store_button_goes_to_the_menu_with_the_store_flag()
    {
        using var rig = OnScreen(GP_UIManagerScript.MissionCompleteScreen);
        rig.Ui.btnOnWeaponStoreClick();
        rig.T.Step();
        Assert.True(rig.Mission.Holder.isWeaponStore);
        Assert.Equal(GP_UIManagerScript.MainMenuScene, rig.ActiveScene);
    }

    [Fact]
    public void Leaving_goes_through_the_overlay_once_however_often_the_buttons_are_pressed()
    {
        using var rig = new HudRig(new MissionSetup { Mission = 7 }).Start();
        var overlay = new GameObject("Overlay").AddComponent<LoadingScreen>();
        overlay.Loading_BG = overlay.GameObject.CreateChild("Cover");
        overlay.Loading_BG.SetActive(false);
        overlay.waitTim = 0.1f;
        rig.Ui.TriggerScreenWithoutDelay(GP_UIManagerScript.MissionCompleteScreen);
        rig.T.Step();

        // Three presses land in one frame and only the first may count: the mission goes from 7 to
        // 8, not 9, with one placement and one load.
        rig.Ui.OnBtnNextLevelCkick();
        rig.Ui.OnBtnNextLevelCkick();
        rig.Ui.btnOnRestartClick();
        // The cover is up at once while the old scene is still there, so the load has not happened
        // yet.
        Assert.True(overlay.Loading_BG.ActiveSelf);
        Assert.Equal(1, rig.Loads);

        rig.T.StepUntil(() => rig.Loads == 2, maxFrames: 400);
        // The extra frames give a wrongly queued second load time to show up in Loads, and let the
        // cover go down.
        rig.T.Step(60);
        Assert.Equal(8, rig.Mission.Holder.selectedMission);
        Assert.Equal(2, rig.Loads);
        Assert.False(overlay.Loading_BG.ActiveSelf);
        Assert.Equal(["GameOver_NextAds"], rig.Ads.Requests);
    }

    /// <summary>Story levels 0 to 24: environment 1 up to level 5, environment 2 after it; level 6 captures a flag.</summary>
    private static void StoryLevels(MMDataPersistenceHolderScript holder)
    {
        holder.episodeSceneName = ["Mission", "Env2"];
        // Indexed by mission number, so entry 0 is a filler that keeps level 6 at index 6.
        holder.Levels = [.. Enumerable.Range(0, 25).Select(i => new Story_Lvldata(i <= 5 ? 1 : 2, i == 6 ? StoryModeType.CaptureFlag : StoryModeType.ClearArea, string.Empty))];
    }

    /// <summary>
    /// The step lets the screen come up before a button is pressed, since the placement depends on
    /// it. The caller owns the rig and must dispose it.
    /// </summary>
    private static HudRig OnScreen(int screen)
    {
        var rig = new HudRig().Start();
        rig.Ui.TriggerScreenWithoutDelay(screen);
        rig.T.Step();
        return rig;
    }
}
