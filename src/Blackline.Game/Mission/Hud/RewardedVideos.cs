using Blackline.Engine;
using Blackline.Game.Ads;
using Blackline.Engine.UI;
using Blackline.Game.Platform;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The rewarded-video buttons of the result screens: the flag a watched video pays by, and the double reward
/// counted onto the result screen's coin label.
/// </summary>
public sealed class RewardedVideos : Component, IRewardedVideoListener
{
    /// <summary>The double-reward video pays this many more mission rewards on top of the one the screen paid.</summary>
    public const int DoubleRewardBonus = 3;

    /// <summary>Test switch for the rewarded videos, read by the companions.</summary>
    public bool isTestingRewardedVideo;

    /// <summary>The result screen's coin label that the double-reward count-up drives; set when it is paid.</summary>
    public Text? cashTM;

    /// <summary>The double reward is paid at most once a mission, however often the video reports its end.</summary>
    [NonSerialized]
    private bool _doubleRewardPaid;

    /// <summary>The double-reward video of the mission complete screen.</summary>
    public void DoubleCashAd() => StoreRewardFlag(PrefKeys.MissionCompletDouble);

    /// <summary>The mission-reward video of the mission complete screen.</summary>
    public void ClaimReward() => StoreRewardFlag(PrefKeys.GiveMCReward);

    /// <summary>The weapon-trial video.</summary>
    public void WatchadToGiveTrail() => StoreRewardFlag(PrefKeys.GiveTrail);

    /// <summary>
    /// The double-reward video was watched: three times the mission's reward on top of the one the result screen
    /// already paid, so the player ends with four times it. Stored at once, then counted up on the screen's label
    /// from what the screen counted there.
    /// </summary>
    public void CounterAfterDoubleEarn()
    {
        if (_doubleRewardPaid)
        {
            return;
        }

        var amount = 0;
        GameObject? rewardedButton = null;
        var failed = FindObjectOfType<MissionFailedHandlerScript>();
        var complete = FindObjectOfType<MissionCompleteHandlerScript>();
        if (Alive(failed))
        {
            amount = failed!.RewardedAmount;
            cashTM = failed.achievedCoinsTM;
        }
        else if (Alive(complete))
        {
            amount = complete!.RewardedAmount;
            cashTM = complete.achievedCoinsTM;
            rewardedButton = complete.btnRewarded;
            complete.btnHolder?.SetActive(true);
            complete.btnNoThanks?.SetActive(false);
        }
        else
        {
            return;
        }

        _doubleRewardPaid = true;
        var holder = MMDataPersistenceHolderScript.Instance;
        if (Alive(holder))
        {
            StartCoroutine(holder!.AddTotalCoins(DoubleRewardBonus * amount, cashTM));
        }

        rewardedButton?.SetActive(false);
    }

    /// <summary>A rewarded video was watched to its end: the double reward, when its button asked for the video.</summary>
    public void OnRewardedVideoWatched()
    {
        if (Prefs.GetInt(PrefKeys.MissionCompletDouble) != 1)
        {
            return;
        }

        Prefs.SetInt(PrefKeys.MissionCompletDouble, 0);
        CounterAfterDoubleEarn();
    }

    // A double reward asked for in an earlier mission whose video never played pays nothing in this one.
    protected override void Awake()
    {
        if (Prefs.GetInt(PrefKeys.MissionCompletDouble) != 0)
        {
            Prefs.SetInt(PrefKeys.MissionCompletDouble, 0);
        }
    }

    protected override void OnEnable() => RewardedVideoListeners.Add(this);

    protected override void OnDisable() => RewardedVideoListeners.Remove(this);

    /// <summary>The video's flag tells the reward handler what a finished video pays for; without a network there is no video.</summary>
    private static void StoreRewardFlag(string key)
    {
        if (Device.IsNetworkReachable)
        {
            Prefs.SetInt(key, 1);
        }
    }
}
