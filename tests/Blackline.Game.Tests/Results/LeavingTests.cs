/*
 * Checks where the buttons of the result screen lead: the next mission, the next story level, a
 * replay or the main menu. Each test starts a ResultRig at a given mission, clicks, steps one
 * frame so that the scene change happens, and then reads the active scene and the data holder that
 * outlives it.
 */
using Blackline.Game.Menus;
using Blackline.Game.Mission;
using Blackline.Game.State;
using F_storyMode;
using Blackline.Game.Tests.Mission;

namespace Blackline.Game.Tests.Results;

public class LeavingTests
{
    private const string Gameplay = "Mission";

    /// <summary>
    /// Mission 3 simply leads to 4, while mission 24 ends the episode and wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(24, 1)]
    public void NextMissionOfAnEpisodeReplaysTheSceneWithTheFollowingMission(int mission, int next)
    {
        using var rig = new ResultRig(new MissionSetup { Mission = mission }).Start();
        var first = rig.Ui;
        first.OnBtnNextLevelCkick();
        rig.Mission.T.Step();
        Assert.Equal(next, rig.Mission.Holder.selectedMission);
        Assert.Equal(Gameplay, rig.Mission.T.World.Scenes.ActiveScene.Name);
        // The scene keeps its name on a replay, so the dead first screen is the proof that it was
        // loaded anew.
        Assert.False(first.IsAlive);
    }

    [Fact]
    public void NextStoryLevelLoadsItsEnvironmentWithItsObjective()
    {
        using var rig = new ResultRig(new MissionSetup { Mission = 5, Story = StoryModeType.ClearArea }).Start(StoryLevels);
        rig.Ui.OnBtnNextLevelCkick();
        rig.Mission.T.Step();
        var holder = rig.Mission.Holder;
        Assert.Equal(6, holder.selectedMission);
        // Level 6 plays in environment 6 % 4 + 1 = 3, and the holder counts episodes from 0, hence
        // 2.
        Assert.Equal(2, holder.selectedEpisode);
        Assert.Equal(StoryModeType.RescueMission, StoryMode_handler.ModeFromMainMenu);
        Assert.Equal(Gameplay, rig.Mission.T.World.Scenes.ActiveScene.Name);
        Assert.False(holder.isDTM);
    }

    [Fact]
    public void AfterTheLastStoryLevelTheMenuOpensTheTeamMatch()
    {
        using var rig = new ResultRig(new MissionSetup { Mission = 23, Story = StoryModeType.ClearArea }).Start(StoryLevels);
        rig.Ui.OnBtnNextLevelCkick();
        rig.Mission.T.Step();
        Assert.True(rig.Mission.Holder.isDTM);
        Assert.Equal(SplashScreenHandlerScript.MainMenuScene, rig.Mission.T.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void RestartReplaysTheSceneAndHomeGoesToTheMenu()
    {
        using var rig = new ResultRig(new MissionSetup { Mission = 3 }).Start();
        var first = rig.Ui;
        rig.Ui.btnOnRestartClick();
        rig.Mission.T.Step();
        Assert.Equal(Gameplay, rig.Mission.T.World.Scenes.ActiveScene.Name);
        Assert.Equal(3, rig.Mission.Holder.selectedMission);
        Assert.False(first.IsAlive);

        // The screen is fetched again because the replay has replaced the first one.
        GP_UIManagerScript.instance!.btnOnMMClick();
        rig.Mission.T.Step();
        Assert.Equal(SplashScreenHandlerScript.MainMenuScene, rig.Mission.T.World.Scenes.ActiveScene.Name);
    }

    // Level n plays in environment n % 4 + 1; level 6 is a rescue.
    private static void StoryLevels(MMDataPersistenceHolderScript holder)
    {
        holder.Levels = [.. Enumerable.Range(0, 25).Select(n => new Story_Lvldata((n % 4) + 1, n == 6 ? StoryModeType.RescueMission : StoryModeType.ClearArea, "Level " + n))];
        // All four environments share one scene name, so selectedEpisode tells them apart and the
        // active scene does not.
        holder.episodeSceneName = [Gameplay, Gameplay, Gameplay, Gameplay];
    }
}
