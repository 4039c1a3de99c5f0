using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Ads;
using Blackline.Game.AudioUi;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The mission complete screen: pays the mission's coins, unlocks the next mission when the furthest one was won,
/// and grants the item reward of the missions that have one.
/// </summary>
public sealed class MissionCompleteHandlerScript : MissionResultScreen
{
    public const int GrenadeReward = 0;
    public const int HealthKitReward = 1;
    public const int ItemRewardAmount = 2;
    public const int NoRewardIcon = 1;
    public const string GrenadesText = "2 Grenades.";
    public const string HealthKitsText = "2 Health Kits.";

    /// <summary>Hidden after the last mission.</summary>
    public GameObject? btnNext;

    /// <summary>Hidden when the screen is shown in a single-player mission.</summary>
    public GameObject?[] objToDisableOnStart = [];

    /// <summary>Missions that give an item reward.</summary>
    public int[] rewardedLevelCount = [];

    /// <summary>Parallel to <see cref="rewardedLevelCount"/>: 0 grenades, 1 health kits.</summary>
    public int[] rewardType = [];

    /// <summary>The item reward panel.</summary>
    public GameObject? RewardedScreen;

    /// <summary>[0] the grenade icon, [1] the icon shown when there is no item reward.</summary>
    public Sprite?[] icons = [];

    public Image? iconImage;

    public Text? rewardeditemText;

    /// <summary>The player's coin balance.</summary>
    public Text? haveCoinTM;

    public GameObject? btnRewarded;

    public GameObject? btnNoThanks;

    public GameObject? btnHolder;

    public GameObject? btnNextLevel;

    [NonSerialized]
    private MMDataPersistenceHolderScript? mmData;

    private int SelectedMission => mmData?.selectedMission ?? 0;

    /// <summary>Shows the stored coin balance; each landing coin of the burst calls it.</summary>
    public void SetHaveCoinTM() => LabelNumber.Set(haveCoinTM, StoredCoins.Read());

    /// <summary>Grants and shows this mission's item reward, if it has one.</summary>
    public void GiveReward()
    {
        var mission = SelectedMission;
        for (var i = 0; i < rewardedLevelCount.Length; i++)
        {
            if (rewardedLevelCount[i] != mission)
            {
                continue;
            }

            switch (i < rewardType.Length ? rewardType[i] : -1)
            {
                case GrenadeReward:
                    Grant(PrefKeys.HaveGrenades, GrenadesText);
                    SetIcon(GrenadeReward);
                    break;
                case HealthKitReward:
                    Grant(PrefKeys.HaveHealthKit, HealthKitsText);
                    break;
            }

            RewardedScreen?.SetActive(true);
            return;
        }

        SetIcon(NoRewardIcon);
    }

    protected override void OnEnable()
    {
        var sound = SoundManagerScript.Instance;
        sound?.TriggerImmortalSFX(SoundIds.StingerMissionComplete);
        SetHaveCoinTM();
        mmData = MMDataPersistenceHolderScript.Instance;
        TakeTally();
        var mission = SelectedMission;
        if ((mmData?.selectedMode ?? PlayModes.Missions) == PlayModes.Missions)
        {
            MissionProgress.Complete(ProgressKey(), mission);
            // The missions-won count follows the episodes only: direct play starts an episode mission from it.
            if (!StorySelection.IsCampaign)
            {
                MissionProgress.RaiseLevelCount(mission);
            }
            if (mission > MissionProgress.LastMission)
            {
                btnNextLevel?.SetActive(false);
            }

            foreach (var go in objToDisableOnStart)
            {
                go?.SetActive(false);
            }
        }

        if (mission == MissionProgress.LastMission)
        {
            btnNext?.SetActive(false);
        }

        sound?.TriggerMusic(MusicIds.MissionComplete);
        AdsLinks.Loader?.GameOver_StartScreenAds();
        ReportCompletion(mission);
    }

    // Story levels report as "story", episode missions as "Endless"; other modes send nothing.
    private void ReportCompletion(int mission)
    {
        var mode = StorySelection.IsCampaign ? AnalyticsModes.Story
            : (mmData?.selectedMode ?? PlayModes.Missions) == PlayModes.Missions ? AnalyticsModes.Endless
            : null;
        if (mode is not null)
        {
            RemoteValuesLinks.Values?.LogDesignEvent(ProgressionStatus.Complete, mission, (mmData?.selectedEpisode ?? 0) + 1, LevelState.Complete, mode);
        }
    }

    // Story levels keep one campaign counter; episode missions one per episode.
    private string ProgressKey() =>
        StorySelection.Mode == StoryModeType.NonStory ? PrefKeys.Episode(mmData?.selectedEpisode ?? 0) : PrefKeys.StoryMode;

    private void Grant(string key, string text)
    {
        Prefs.SetInt(key, Prefs.GetInt(key) + ItemRewardAmount);
        if (Alive(rewardeditemText))
        {
            rewardeditemText!.Value = text;
        }
    }

    private void SetIcon(int index)
    {
        if (Alive(iconImage) && index < icons.Length)
        {
            iconImage!.Sprite = icons[index];
        }
    }
}
