using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Game.Ads;
using Blackline.Game.Menus;
using Blackline.Game.Platform;
using Blackline.Game.State;
using Blackline.Game.Story;

namespace Blackline.Game.Mission;

/// <summary>Leaving the mission through the loading overlay, the rewarded-video buttons and the ad requests.</summary>
public sealed partial class GP_UIManagerScript
{
    public const string MainMenuScene = SplashScreenHandlerScript.MainMenuScene;

    /// <summary>Set once a leaving button has handed its scene change to the overlay; later presses do nothing.</summary>
    [NonSerialized]
    private bool leaving;

    /// <summary>The next mission: the following episode mission, or the following story level in its environment.</summary>
    public void OnBtnNextLevelCkick() => Leave(NextMission);

    public void btnOnRestartClick()
    {
        if (leaving)
        {
            return;
        }

        if (IsShowing(PauseScreen))
        {
            AdsLinks.Loader?.Pause_RestartAds();
        }
        else if (IsShowing(MissionFailedScreen))
        {
            AdsLinks.Loader?.GameOver_RestartAds();
        }

        TriggerBtnSFX(1);
        Leave(() => SceneManager.LoadScene(SceneManager.ActiveScene.Name));
    }

    public void btnOnMMClick()
    {
        if (leaving)
        {
            return;
        }

        Leave(() => SceneManager.LoadScene(MainMenuScene));
        TriggerBtnSFX(1);
        if (IsShowing(PauseScreen))
        {
            AdsLinks.Loader?.Pause_HomeAds();
        }
        else
        {
            AdsLinks.Loader?.GameOver_HomeAds();
        }
    }

    /// <summary>Back to the menu, which opens the weapon store.</summary>
    public void btnOnWeaponStoreClick()
    {
        if (leaving)
        {
            return;
        }

        TriggerBtnSFX(1);
        Leave(() =>
        {
            if (Alive(msh))
            {
                msh!.isWeaponStore = true;
            }

            SceneManager.LoadScene(MainMenuScene);
        });
    }

    /// <summary>The double-reward video of the mission complete screen.</summary>
    public void DoubleCashAd() => StoreRewardFlag(PrefKeys.MissionCompletDouble);

    /// <summary>The mission-reward video of the mission complete screen.</summary>
    public void ClaimReward() => StoreRewardFlag(PrefKeys.GiveMCReward);

    /// <summary>The weapon-trial video.</summary>
    public void WatchadToGiveTrail() => StoreRewardFlag(PrefKeys.GiveTrail);

    public void TriggerOnPauseAd() => AdsLinks.Loader?.MainMenu_Ads();

    /// <summary>The video's flag tells the reward handler what a finished video pays for; without a network there is no video.</summary>
    private static void StoreRewardFlag(string key)
    {
        if (Device.IsNetworkReachable)
        {
            Prefs.SetInt(key, 1);
        }
    }

    /// <summary>Covers the screen with the overlay and changes scene under it, once per mission.</summary>
    private void Leave(Action change)
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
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

    private void NextMission()
    {
        var holder = msh;
        if (!Alive(holder))
        {
            SceneManager.LoadScene(MainMenuScene);
            return;
        }

        var story = StoryMode_handler.ModeFromMainMenu;
        if (holder!.selectedMode == 2 && story != StoryModeType.NonStory)
        {
            SceneManager.LoadScene(MainMenuScene);
            return;
        }

        holder.selectedMission++;
        if (story == StoryModeType.NonStory)
        {
            if (holder.selectedMission > MissionProgress.LastMission)
            {
                holder.selectedMission = 1;
            }

            TriggerBtnSFX(1);
            AdsLinks.Loader?.GameOver_NextAds();
            SceneManager.LoadScene(SceneManager.ActiveScene.Name);
            return;
        }

        NextStoryLevel(holder);
    }

    /// <summary>The following story level; the last one leads to a team match from the menu.</summary>
    private static void NextStoryLevel(MMDataPersistenceHolderScript holder)
    {
        // The complete screen offers no next level after the last one, so a level past the table is no level.
        if ((uint)holder.selectedMission >= (uint)holder.Levels.Length)
        {
            SceneManager.LoadScene(MainMenuScene);
            return;
        }

        StoryMode_handler.ModeFromMainMenu = holder.Levels[holder.selectedMission].type;
        if (holder.selectedMission > MissionProgress.LastMission)
        {
            holder.selectedMission = 1;
        }

        var episode = holder.Levels[holder.selectedMission].env - 1;
        holder.selectedEpisode = episode;
        if (holder.selectedMission == MissionProgress.LastMission)
        {
            holder.isDTM = true;
            SceneManager.LoadScene(MainMenuScene);
        }
        else if ((uint)episode < (uint)holder.episodeSceneName.Length)
        {
            SceneManager.LoadScene(holder.episodeSceneName[episode]);
        }
        else
        {
            SceneManager.LoadScene(MainMenuScene);
        }
    }
}
