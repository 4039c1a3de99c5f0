using Blackline.Engine.Scenes;
using Blackline.Game.AudioUi;
using Blackline.Game.Menus;
using Blackline.Game.State;
using Blackline.Game.Story;

namespace Blackline.Game.Mission;

/// <summary>The buttons that leave a mission: each change of scene runs behind the loading overlay.</summary>
public sealed partial class GP_UIManagerScript
{
    private const int LeaveButtonSound = 1;

    /// <summary>Next mission: the following episode mission or story level, or the menu after the campaign.</summary>
    public void OnBtnNextLevelCkick() => Leave(NextMission);

    /// <summary>Plays the mission again.</summary>
    public void btnOnRestartClick()
    {
        SoundManagerScript.Instance?.TriggerBtnSFX(LeaveButtonSound);
        Leave(SceneManager.ActiveScene.Name);
    }

    /// <summary>Back to the main menu.</summary>
    public void btnOnMMClick()
    {
        SoundManagerScript.Instance?.TriggerBtnSFX(LeaveButtonSound);
        Leave(SplashScreenHandlerScript.MainMenuScene);
    }

    // A scene reached straight away when no overlay runs (a gameplay scene played on its own).
    private static void Leave(Action change)
    {
        var overlay = LoadingScreen.instance;
        if (Alive(overlay))
        {
            overlay!.ShowLoading(change);
        }
        else
        {
            change();
        }
    }

    private static void Leave(string scene) => Leave(() => SceneManager.LoadScene(scene));

    private static void NextMission()
    {
        var holder = MMDataPersistenceHolderScript.Instance;
        var story = StoryMode_handler.ModeFromMainMenu;
        if (holder is null || (holder.selectedMode == 2 && story != StoryModeType.NonStory))
        {
            SceneManager.LoadScene(SplashScreenHandlerScript.MainMenuScene);
            return;
        }

        holder.selectedMission++;
        if (story == StoryModeType.NonStory)
        {
            if (holder.selectedMission > MissionProgress.LastMission)
            {
                holder.selectedMission = 1;
            }

            SoundManagerScript.Instance?.TriggerBtnSFX(LeaveButtonSound);
            SceneManager.LoadScene(SceneManager.ActiveScene.Name);
            return;
        }

        NextStoryLevel(holder);
    }

    // The campaign's table is read at the new level before the number wraps; a level the table or the scene list
    // does not hold ends in the menu rather than in a broken scene load.
    private static void NextStoryLevel(MMDataPersistenceHolderScript holder)
    {
        var levels = holder.Levels;
        if (holder.selectedMission >= levels.Length)
        {
            SceneManager.LoadScene(SplashScreenHandlerScript.MainMenuScene);
            return;
        }

        var level = levels[holder.selectedMission];
        StoryMode_handler.ModeFromMainMenu = level.type;
        if (holder.selectedMission > MissionProgress.LastMission)
        {
            holder.selectedMission = 1;
        }

        var episode = level.env - 1;
        holder.selectedEpisode = episode;
        if (holder.selectedMission == MissionProgress.LastMission)
        {
            holder.isDTM = true;
            SceneManager.LoadScene(SplashScreenHandlerScript.MainMenuScene);
            return;
        }

        var scenes = holder.episodeSceneName;
        SceneManager.LoadScene(episode >= 0 && episode < scenes.Length ? scenes[episode] : SplashScreenHandlerScript.MainMenuScene);
    }
}
