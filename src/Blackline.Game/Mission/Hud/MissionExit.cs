using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Game.Ads;
using Blackline.Game.AudioUi;
using Blackline.Game.Menus;
using Blackline.Game.Platform;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// Leaving the mission from the pause and result screens (next mission, restart, home, weapon store) through the
/// loading overlay, with the ad placement of the screen left (from the <see cref="HudScreens"/> beside it); and the
/// three web links of the pause screen.
/// </summary>
public sealed class MissionExit : Component
{
    // Past the last mission the count starts again at 1, not 0.
    private const int MissionAfterLast = 1;

    public string privacyPolicyURL = string.Empty;

    public string rateUsURL = string.Empty;

    public string moreGamesURL = string.Empty;

    /// <summary>Set once a leaving button has handed its scene change to the overlay; later presses do nothing.</summary>
    [NonSerialized]
    private bool _leaving;

    [NonSerialized]
    private HudScreens? _screens;

    private HudScreens? Screens => _screens ??= GetComponent<HudScreens>();

    /// <summary>The next mission: the following episode mission, or the following story level in its environment.</summary>
    public void OnBtnNextLevelCkick() => Leave(NextMission);

    public void btnOnRestartClick()
    {
        if (_leaving)
        {
            return;
        }

        if (IsShowing(InGameScreens.Pause))
        {
            AdsLinks.Loader?.Pause_RestartAds();
        }
        else if (IsShowing(InGameScreens.MissionFailed))
        {
            AdsLinks.Loader?.GameOver_RestartAds();
        }

        ButtonBack();
        Leave(() => SceneManager.LoadScene(SceneManager.ActiveScene.Name));
    }

    public void btnOnMMClick()
    {
        if (_leaving)
        {
            return;
        }

        Leave(() => SceneManager.LoadScene(SceneNames.MainMenu));
        ButtonBack();
        if (IsShowing(InGameScreens.Pause))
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
        if (_leaving)
        {
            return;
        }

        ButtonBack();
        Leave(() =>
        {
            var holder = MMDataPersistenceHolderScript.Instance;
            if (Alive(holder))
            {
                holder!.isWeaponStore = true;
            }

            SceneManager.LoadScene(SceneNames.MainMenu);
        });
    }

    public void OnPrivacyPolicyClick() => OpenAddress(privacyPolicyURL);

    public void OnRateUsClick() => OpenAddress(rateUsURL);

    public void OnMoreGamesClick() => OpenAddress(moreGamesURL);

    private static void OpenAddress(string url)
    {
        if (!string.IsNullOrWhiteSpace(url))
        {
            Device.OpenURL(url);
        }
    }

    private static void ButtonBack() => SoundManagerScript.Instance?.TriggerBtnSFX(SoundIds.ButtonBack);

    private bool IsShowing(int screen) => Screens?.IsShowing(screen) ?? false;

    /// <summary>Covers the screen with the overlay and changes scene under it, once per mission.</summary>
    private void Leave(Action change)
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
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

    private static void NextMission()
    {
        var holder = MMDataPersistenceHolderScript.Instance;
        if (!Alive(holder))
        {
            SceneManager.LoadScene(SceneNames.MainMenu);
            return;
        }

        var story = StorySelection.Mode;
        if (holder!.selectedMode == PlayModes.EnvironmentLevels && story != StoryModeType.NonStory)
        {
            SceneManager.LoadScene(SceneNames.MainMenu);
            return;
        }

        holder.selectedMission++;
        if (story == StoryModeType.NonStory)
        {
            if (holder.selectedMission > MissionProgress.LastMission)
            {
                holder.selectedMission = MissionAfterLast;
            }

            ButtonBack();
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
            SceneManager.LoadScene(SceneNames.MainMenu);
            return;
        }

        StorySelection.Mode = holder.Levels[holder.selectedMission].type;
        if (holder.selectedMission > MissionProgress.LastMission)
        {
            holder.selectedMission = MissionAfterLast;
        }

        var episode = holder.Levels[holder.selectedMission].env - 1;
        holder.selectedEpisode = episode;
        if (holder.selectedMission == MissionProgress.LastMission)
        {
            holder.isDTM = true;
            SceneManager.LoadScene(SceneNames.MainMenu);
        }
        else if ((uint)episode < (uint)holder.episodeSceneName.Length)
        {
            SceneManager.LoadScene(holder.episodeSceneName[episode]);
        }
        else
        {
            SceneManager.LoadScene(SceneNames.MainMenu);
        }
    }
}
