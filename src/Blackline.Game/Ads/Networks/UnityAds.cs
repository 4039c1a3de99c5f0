/*
 * Connects a simulated ad network to the game's reward payment. Start registers the event receiver
 * and requests the first ad of each kind; the base class's Update then ticks the network, which
 * reloads after a show or an unfilled load. Both show methods go through Show, which captures the
 * placement id in the finish callback. When the ad ends, OnUnityAdsShowComplete uses that id and
 * the mapped outcome to decide whether PayReward runs.
 */
using Blackline.Engine;

namespace Blackline.Game.Ads;

/// <summary>
/// Network 2's adapter: shows its default placement as the interstitial and "rewardedVideo" as the rewarded video;
/// the network reloads by itself. A finished show pays only when its placement is "rewardedVideo".
/// </summary>
public sealed class UnityAds : SimulatedNetworkAdapter
{
    public const string DefaultPlacementId = "video";
    public const string AdsNotReadyLine = "Ads Not ready.";

    private static readonly WorldLocal<UnityAds?> InstanceSlot = new();

    public string gameId = string.Empty;

    public string myPlacementId = "rewardedVideo";

    public bool AdLoaded;

    public bool AdDidError;

    public bool AdStarted;

    public static UnityAds? instance => InstanceSlot.Value;

    /// <summary>
    /// Gives the remote keys "unityFillRate" and "unityLoadSeconds"; the two defaults below apply
    /// when a key has no value.
    /// </summary>
    protected override string ConfigPrefix => "unity";

    protected override string DisplayName => "Network 3";

    protected override float DefaultFillRate => 0.7f;

    protected override float DefaultLoadSeconds => 2f;

    protected override ulong SeedSalt => 0xA0D5_0000_0000_0003UL;

    protected override bool ReloadsItself => true;

    public bool ShowInterstitial() => Show(AdKind.Interstitial, DefaultPlacementId);

    public bool ShowRewarded() => Show(AdKind.Rewarded, myPlacementId);

    public override bool ShowInterstitialAd() => ShowInterstitial();

    public override bool ShowRewardedAd() => ShowRewarded();

    public void TestShowRewarded()
    {
        if (!ShowRewarded())
        {
            global::Blackline.Engine.Log.Line(AdsNotReadyLine);
        }
    }

    /// <summary>The network's finish callback: only a completed "rewardedVideo" pays.</summary>
    public void OnUnityAdsShowComplete(string placementId, UnityAdsShowCompletionState state)
    {
        // Interstitials arrive here too, with "video", and leave without paying or logging.
        if (placementId != myPlacementId)
        {
            return;
        }

        if (state == UnityAdsShowCompletionState.Completed)
        {
            PayReward();
        }
        else
        {
            global::Blackline.Engine.Log.Line($"{DisplayName}: {placementId} {state}");
        }
    }

    protected override void Awake()
    {
        InstanceSlot.Value ??= this;
    }

    protected override void Start()
    {
        gameId = AdIds._instance?.UnityAdId ?? string.Empty;
        // Without an AdsLoader the ads run in test mode.
        Network.TestMode = AdsLoader.instance?.isTestAds ?? true;
        Network.EventReceiver = OnNetworkEvent;
        // The network reloads by itself only after a show or an unfilled load, so the first load
        // of each kind must be requested here.
        Network.Load(AdKind.Interstitial, Now);
        Network.Load(AdKind.Rewarded, Now);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(InstanceSlot.Value, this))
        {
            InstanceSlot.Value = null;
        }
    }

    private bool Show(AdKind kind, string placementId)
    {
        // True means only that the ad went on screen; the outcome comes later through the
        // callback.
        if (!Network.Show(kind, (_, outcome) => OnUnityAdsShowComplete(placementId, State(outcome))))
        {
            return false;
        }

        AdStarted = true;
        return true;
    }

    // The flags the network's callbacks set; nothing reads them.
    private void OnNetworkEvent(string text)
    {
        // AdLoaded stays true once a load has filled, while AdDidError follows the latest text and
        // drops back to false on the next one that is not a failure.
        AdLoaded = text is NetworkEventTexts.LoadedInterstitial or NetworkEventTexts.LoadedRewarded || AdLoaded;
        AdDidError = text is NetworkEventTexts.InterstitialFailed or NetworkEventTexts.RewardedFailed;
    }

    /// <summary>
    /// Closed counts as Completed just as Watched does, so either one pays on the rewarded
    /// placement.
    /// </summary>
    private static UnityAdsShowCompletionState State(AdOutcome outcome) => outcome switch
    {
        AdOutcome.Watched or AdOutcome.Closed => UnityAdsShowCompletionState.Completed,
        AdOutcome.Skipped => UnityAdsShowCompletionState.Skipped,
        _ => UnityAdsShowCompletionState.Unknown,
    };
}
