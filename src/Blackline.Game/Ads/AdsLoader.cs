using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Platform;
using Blackline.Game.State;

namespace Blackline.Game.Ads;

/// <summary>
/// The ad sequencer: decides which network serves each ad request. Each placement walks its own four network ids
/// (from one comma-separated string the remote configuration may replace) with a counter, tries up to three
/// networks from it and stops at the first that shows an ad. Requests do nothing off a phone. Kept across scene
/// loads; the first one created wins.
/// </summary>
public sealed class AdsLoader : Component, IAdsLoader
{
    public const string DefaultAdsSequenceTemplete = "0,1,2,3,1,2,0,3,0,1,2,3,2,0,1,3,2,1,0,3,0,1,2,3,2,0,1,3,0,1,2,3,0,2,1,3";

    public const float FlagsReadDelay = 0.52f;

    /// <summary>An interstitial shows at most once in this many real seconds, so a player going back and forth
    /// through menus and missions is not met by one at every step.</summary>
    public const float DefaultInterstitialInterval = 60f;

    /// <summary>Lines the debug panel keeps; older ones scroll away.</summary>
    public const int DebugLines = 14;

    public const string NoAdLine = "No Ad";
    public const string AdNotAvailableLine = "Ad not available";

    private const int MainMenuIndex = 0;
    private const int PauseMenuIndex = 1;
    private const int PauseRestartIndex = 2;
    private const int PauseHomeIndex = 3;
    private const int GameOverHomeIndex = 4;
    private const int GameOverNextIndex = 5;
    private const int GameOverRestartIndex = 6;
    private const int RewardedIndex = 7;
    private const int GameOverStartScreenIndex = 8;

    private static readonly WorldLocal<AdsLoader?> InstanceSlot = new();

    /// <summary>The sequence string in use.</summary>
    public string RemoteSettingSequence = DefaultAdsSequenceTemplete;

    /// <summary>Every id of the string, parsed (up to the first piece that is not a whole number).</summary>
    public int[] intSequence = [];

    public bool AdmobStatus;

    public bool AppLovinStatus;

    public bool UnityStatus;

    /// <summary>Handed to network 2's adapter at its start as its test mode.</summary>
    public bool isTestAds = true;

    /// <summary>Echo the log lines onto <see cref="debugText"/>.</summary>
    public bool DebugPackage;

    /// <summary>The debug panel's label.</summary>
    public Text? debugText;

    /// <summary>The debug panel, shown only while <see cref="DebugPackage"/> is set.</summary>
    public GameObject? debugPanel;

    /// <summary>Where the player is told that a video they asked for cannot be shown.</summary>
    public HouseAdScreen? screen;

    /// <summary>The adapters by network id: 0, 1 and 2.</summary>
    public IAdNetwork?[] networks = new IAdNetwork?[AdNetworkIds.Count];

    public float interstitialInterval = DefaultInterstitialInterval;

    [NonSerialized]
    private readonly AdPlacement[] _placements = AdPlacements.Create();

    [NonSerialized]
    private readonly Queue<string> _debugLines = new();

    [NonSerialized]
    private float _lastInterstitialAt = float.NegativeInfinity;

    public static AdsLoader? instance => InstanceSlot.Value;

    /// <summary>The nine placements in the order of the sequence string.</summary>
    public IReadOnlyList<AdPlacement> Placements => _placements;

    public AdPlacement Placement(string typeName) => _placements.First(p => p.TypeName == typeName);

    public void MainMenu_Ads() => Caught(MainMenuIndex);

    public void PauseMenuAds() => Caught(PauseMenuIndex);

    public void Pause_RestartAds() => Caught(PauseRestartIndex);

    public void Pause_HomeAds() => Caught(PauseHomeIndex);

    public void GameOver_HomeAds() => Caught(GameOverHomeIndex);

    public void GameOver_NextAds() => Caught(GameOverNextIndex);

    public void GameOver_RestartAds() => Caught(GameOverRestartIndex);

    public void GameOver_StartScreenAds() => Caught(GameOverStartScreenIndex);

    public void FreeCash()
    {
        try
        {
            Prefs.SetString(PrefKeys.IsFreeCash, "Yes");
            Prefs.SetInt(PrefKeys.FreeCash, 1);
            Request(RewardedIndex);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            global::Blackline.Engine.Log.Line(e.Message);
        }
    }

    public void ShowRwardedVideoAd() => Request(RewardedIndex);

    public void DoubleDailyReward()
    {
        Request(RewardedIndex);
        Prefs.SetInt(PrefKeys.DoubleDailyReward, 1);
    }

    public void ShowBanner_Top() => Banner(BannerPosition.Top);

    public void ShowBanner_TopLeft() => Banner(BannerPosition.TopLeft);

    public void ShowBanner_TopRight() => Banner(BannerPosition.TopRight);

    public void ShowBanner_Bottom() => Banner(BannerPosition.Bottom);

    public void ShowBanner_BottomLeft() => Banner(BannerPosition.BottomLeft);

    public void ShowBanner_BottomRight() => Banner(BannerPosition.BottomRight);

    public void ShowBanner_Center() => Banner(BannerPosition.Center);

    public void HideBanner()
    {
        if (AdmobStatus && PlatformIdentity.IsPhone)
        {
            AdMob?.HideBanner();
        }
    }

    /// <summary>Network 1's banner, centred at the bottom edge; a failure of the network is logged, not raised.</summary>
    public void ShowApplovinBannerAd()
    {
        if (!AppLovinStatus || !PlatformIdentity.IsPhone)
        {
            return;
        }

        try
        {
            AppLovin?.ShowBanner(BannerPosition.Bottom);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            global::Blackline.Engine.Log.Line(e.Message);
        }
    }

    public void ShowAdmob_Onnly()
    {
        if (AdmobStatus && PlatformIdentity.IsPhone && !(AdMob?.ShowInterstitial() ?? false))
        {
            global::Blackline.Engine.Log.Line(AdNotAvailableLine);
        }
    }

    public void ShowAdmob_Rewarded()
    {
        if (AdmobStatus && PlatformIdentity.IsPhone)
        {
            AdMob?.ShowRewardBasedVideo();
        }
    }

    public void ShowUnity_VideoAd()
    {
        if (UnityStatus && PlatformIdentity.IsPhone)
        {
            Unity?.ShowInterstitial();
        }
    }

    public void ShowUnity_RewardedVideo()
    {
        if (UnityStatus && PlatformIdentity.IsPhone)
        {
            Unity?.ShowRewarded();
        }
    }

    public void ShowApplovinInterstitialAd()
    {
        if (AppLovinStatus && PlatformIdentity.IsPhone)
        {
            AppLovin?._ShowInterstitial();
        }
    }

    public void ShowApplovinRewarded()
    {
        if (AppLovinStatus && PlatformIdentity.IsPhone)
        {
            AppLovin?._ShowRewardedInterstitial();
        }
    }

    /// <summary>Onto the debug panel when <see cref="DebugPackage"/> is set; otherwise nothing.</summary>
    public void Log(string text)
    {
        if (!DebugPackage)
        {
            return;
        }

        if (_debugLines.Count == DebugLines)
        {
            _debugLines.Dequeue();
        }

        _debugLines.Enqueue(text);
        if (Alive(debugText))
        {
            debugText!.Value = "\n" + string.Join("\n", _debugLines);
        }
    }

    /// <summary>
    /// Fills the placements from <see cref="RemoteSettingSequence"/>: piece j goes to position j mod 4 of placement
    /// j / 4. A piece that is not a whole number stops the parse there; false then.
    /// </summary>
    public bool ParseSequences()
    {
        var pieces = RemoteSettingSequence.Split(',');
        var parsed = new List<int>(pieces.Length);
        try
        {
            for (var j = 0; j < pieces.Length; j++)
            {
                if (!int.TryParse(pieces[j], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                {
                    global::Blackline.Engine.Log.Line($"AdsSequence: piece {j + 1} \"{pieces[j]}\" is not a whole number; the placements after it keep their sequences");
                    return false;
                }

                parsed.Add(id);
                var placement = j / AdRunOrder.SequenceLength;
                if (placement < _placements.Length)
                {
                    _placements[placement].Sequence[j % AdRunOrder.SequenceLength] = id;
                }
            }

            return true;
        }
        finally
        {
            intSequence = [.. parsed];
        }
    }

    /// <summary>The three network switches from the remote configuration (false when absent).</summary>
    public void ReadNetworkFlags()
    {
        var config = RemoteConfigLinks.Config;
        AdmobStatus = config.GetBool(RemoteKeys.AdmobStatus);
        AppLovinStatus = config.GetBool(RemoteKeys.AppLovinStatus);
        UnityStatus = config.GetBool(RemoteKeys.UnityStatus);
    }

    protected override void Awake()
    {
        if (InstanceSlot.Value is not null && Alive(InstanceSlot.Value))
        {
            Destroy(GameObject);
            return;
        }

        InstanceSlot.Value = this;
        AdsLinks.Loader = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        // The device screen never sleeps: a desktop window has no sleep time-out to lift.
        RemoteSettingSequence = RemoteConfigLinks.Config.GetString(RemoteKeys.AdsSequence, DefaultAdsSequenceTemplete);
        interstitialInterval = RemoteConfigLinks.Config.GetFloat(RemoteKeys.InterstitialInterval, interstitialInterval);
        DebugPackage |= RemoteConfigLinks.Config.GetBool(RemoteKeys.AdsDebugLog);
        debugPanel?.SetActive(DebugPackage);
        if (ParseSequences())
        {
            Invoke(nameof(ReadNetworkFlags), FlagsReadDelay);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(InstanceSlot.Value, this))
        {
            InstanceSlot.Value = null;
            AdsLinks.Loader = null;
        }
    }

    private AdMobAds? AdMob => networks.Length > AdNetworkIds.AdMob ? networks[AdNetworkIds.AdMob] as AdMobAds : null;

    private ApplovinController? AppLovin => networks.Length > AdNetworkIds.AppLovin ? networks[AdNetworkIds.AppLovin] as ApplovinController : null;

    private UnityAds? Unity => networks.Length > AdNetworkIds.Unity ? networks[AdNetworkIds.Unity] as UnityAds : null;

    private void Banner(BannerPosition position)
    {
        if (AdmobStatus && PlatformIdentity.IsPhone)
        {
            AdMob?.ShowBanner(position);
        }
    }

    // The placements outside the rewarded row swallow a failure of their networks; the caller carries on.
    private void Caught(int index)
    {
        try
        {
            Request(index);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            global::Blackline.Engine.Log.Line(e.Message);
        }
    }

    private void Request(int index)
    {
        if (!PlatformIdentity.IsPhone)
        {
            return;
        }

        var placement = _placements[index];
        if (placement.Runner == AdRunner.Interstitial && Time.RealtimeSinceStartup - _lastInterstitialAt < interstitialInterval)
        {
            Log(placement.TypeName + " held back: an interstitial showed less than " + interstitialInterval.ToString(CultureInfo.InvariantCulture) + " s ago");
            return;
        }

        var logName = placement.TypeName == AdPlacements.Rewarded ? AdPlacements.RewardedLogName : placement.TypeName;
        Log(logName + " counter: " + placement.Counter.ToString(CultureInfo.InvariantCulture));
        var shown = Run(placement);
        if (shown && placement.Runner == AdRunner.Interstitial)
        {
            _lastInterstitialAt = Time.RealtimeSinceStartup;
        }

        // The player pressed a button for this video: nothing happening would look like a broken button.
        if (!shown && index == RewardedIndex && Alive(screen))
        {
            screen!.ShowNoVideoNotice();
        }

        placement.Advance();
    }

    private bool Run(AdPlacement placement)
    {
        for (var attempt = 0; attempt < AdRunOrder.Tries; attempt++)
        {
            var id = placement.Sequence[AdRunOrder.Position(placement.Runner, placement.Counter, attempt)];
            if (Try(id, placement.Runner))
            {
                return true;
            }
        }

        global::Blackline.Engine.Log.Line(NoAdLine);
        return false;
    }

    private bool Try(int id, AdRunner runner)
    {
        if (id is < 0 or >= AdNetworkIds.Count || !IsOn(id) || id >= networks.Length || networks[id] is not { } network)
        {
            return false;
        }

        return runner == AdRunner.Interstitial ? network.ShowInterstitialAd() : network.ShowRewardedAd();
    }

    private bool IsOn(int id) => id switch
    {
        AdNetworkIds.AdMob => AdmobStatus,
        AdNetworkIds.AppLovin => AppLovinStatus,
        _ => UnityStatus,
    };
}
