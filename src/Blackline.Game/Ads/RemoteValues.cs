/*
 * Turns the game's calls into analytics events and ad requests. The Log methods build a design,
 * progression or resource event, and all of them end in Send, which stamps nothing itself: the
 * time is read from Now when the event is built. Awake claims the per-world slot and publishes the
 * same object through RemoteValuesLinks; Start then initialises the service, schedules
 * UpdateValues and sends the start event. The ad and banner methods pass straight to AdManager and
 * do nothing when it is null.
 */
using System.Globalization;
using Blackline.Engine;

namespace Blackline.Game.Ads;

/// <summary>
/// The game's bridge to the remote configuration and the analytics service: sends the game-start event, copies the
/// ad settings into the sequencer a quarter second after start, names every analytics event the game sends, and
/// forwards the scenes' ad buttons to the sequencer. The first one created is the one used.
/// </summary>
public sealed class RemoteValues : Component, IRemoteValues
{
    public const float UpdateDelay = 0.25f;
    public const string GameStartEvent = "Game_Start";
    /// <summary>
    /// Serves both as the name of a resource event and as its Currency field.
    /// </summary>
    public const string Currency = "Coins";
    public const string StoreOpenTask = "OpenStore";

    public const string PauseRestartEvent = "PauseRestart";
    public const string PauseHomeEvent = "PauseHome";
    public const string GameOverHomeEvent = "GameOverHome";
    public const string GameOverRestartEvent = "GameOverRestart";
    public const string GameOverNextEvent = "GameOverNext";
    public const string ShopOpenEvent = "EnterShop";
    public const string ShopCloseEvent = "ExitShop";

    private static readonly WorldLocal<RemoteValues?> InstanceSlot = new();

    /// <summary>The ad sequencer the remote settings go to.</summary>
    public AdsLoader? AdManager;

    public static RemoteValues? Instance => InstanceSlot.Value;

    /// <summary>"Mode_" + mode + "_Env" + env + "_Mission_" + state + "_" + level, numbers in plain decimal.</summary>
    public static string ProgressionName(int levelNumber, int env, LevelState state, string mode) =>
        "Mode_" + mode + "_Env" + Number(env) + "_Mission_" + state + "_" + Number(levelNumber);

    /// <summary>Reads the ad settings into the sequencer.</summary>
    public void UpdateValues()
    {
        // Alive must hold before the settings are written: without a live sequencer there is
        // nothing to configure, and the null-forgiving access below relies on this check.
        if (!Alive(AdManager))
        {
            return;
        }

        var config = RemoteConfigLinks.Config;
        AdManager!.RemoteSettingSequence = config.GetString(RemoteKeys.AdsSequence, AdsLoader.DefaultAdsSequenceTemplete);
        // GetBool falls back to false, so a network whose status key is missing or not a boolean
        // is set to off.
        AdManager.AdmobStatus = config.GetBool(RemoteKeys.AdmobStatus);
        AdManager.AppLovinStatus = config.GetBool(RemoteKeys.AppLovinStatus);
        AdManager.UnityStatus = config.GetBool(RemoteKeys.UnityStatus);
    }

    public void LogDesignEvent(string msg) => Send(new AnalyticsEvent(Now, AnalyticsKind.Design, msg));

    public void LogCustomEvent(string eventName) => LogDesignEvent(eventName);

    /// <summary>
    /// Despite its name this overload sends a Progression event, not a Design one, as does the
    /// next.
    /// </summary>
    public void LogDesignEvent(ProgressionStatus status, int levelNumber, int env, LevelState state, string mode) =>
        Progression(status, ProgressionName(levelNumber, env, state, mode));

    public void LogDesignEvent(ProgressionStatus status, int levelNumber) => Progression(status, LevelName(levelNumber));

    public void LogLevelStart(int levelNumber) => Progression(ProgressionStatus.Start, LevelName(levelNumber));

    /// <summary>
    /// The score is cut to a whole number: level 7 with 87.9 sends "Level_7" with Score 87.
    /// </summary>
    public void LogLevelCompleteSuccessful(int levelNumber, float levelScore) =>
        Progression(ProgressionStatus.Complete, LevelName(levelNumber), score: Whole(levelScore));

    public void LogLevelCompleteFailed(int levelNumber, float levelScore) =>
        Progression(ProgressionStatus.Fail, LevelName(levelNumber), score: Whole(levelScore));

    public void LogTaskStart(string taskName) => Progression(ProgressionStatus.Start, taskName);

    /// <summary>
    /// A task's score travels as text in Name2 and Score stays null; the invariant culture keeps
    /// 12.5 as "12.5" on every device.
    /// </summary>
    public void LogTaskSuccessful(string taskName, float taskScore) =>
        Progression(ProgressionStatus.Complete, taskName, taskScore.ToString(CultureInfo.InvariantCulture));

    public void LogTaskFailed(string taskName, float taskScore) =>
        Progression(ProgressionStatus.Fail, taskName, taskScore.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Reported as the start of the task "OpenStore".
    /// </summary>
    public void LogGarageEvent() => Progression(ProgressionStatus.Start, StoreOpenTask);

    /// <summary>
    /// The direction is carried by Flow, Source for coins gained and Sink for coins spent; Ammount
    /// is passed on unchanged, with no sign added for a sink.
    /// </summary>
    public void LogResourceEvent(bool isAdd, float Ammount, string ItemType) => Send(new AnalyticsEvent(Now, AnalyticsKind.Resource, Currency)
    {
        Flow = isAdd ? ResourceFlow.Source : ResourceFlow.Sink,
        Currency = Currency,
        Amount = Ammount,
        ItemType = ItemType,
        ItemId = string.Empty,
    });

    public void LogPauseRestart() => LogDesignEvent(PauseRestartEvent);

    public void LogPauseHome() => LogDesignEvent(PauseHomeEvent);

    public void LogGameOverHome() => LogDesignEvent(GameOverHomeEvent);

    public void LogGameOverRestart() => LogDesignEvent(GameOverRestartEvent);

    public void LogGameOverNext() => LogDesignEvent(GameOverNextEvent);

    public void LogShopOpen() => LogDesignEvent(ShopOpenEvent);

    public void LogShopClose() => LogDesignEvent(ShopCloseEvent);

    public void mainMenuAds() => AdManager?.MainMenu_Ads();

    public void pauseMenuAds() => AdManager?.PauseMenuAds();

    public void pauseHomeAds() => AdManager?.Pause_HomeAds();

    public void pauseRestartAds() => AdManager?.Pause_RestartAds();

    public void gameOverScreenAds() => AdManager?.GameOver_StartScreenAds();

    public void gameOverHomeAds() => AdManager?.GameOver_HomeAds();

    public void gameOverNextAds() => AdManager?.GameOver_NextAds();

    public void gameOverRestartAds() => AdManager?.GameOver_RestartAds();

    public void FreeCash() => AdManager?.FreeCash();

    public void ShowRwardedVideo() => AdManager?.ShowRwardedVideoAd();

    public void ShowBannerTop() => AdManager?.ShowBanner_Top();

    public void ShowBannerTopLeft() => AdManager?.ShowBanner_TopLeft();

    public void ShowBannerTopRight() => AdManager?.ShowBanner_TopRight();

    public void ShowBannerBottom() => AdManager?.ShowBanner_Bottom();

    public void ShowBannerBottomLeft() => AdManager?.ShowBanner_BottomLeft();

    public void ShowBannerBottomRight() => AdManager?.ShowBanner_BottomRight();

    public void ShowBannerCenter() => AdManager?.ShowBanner_Center();

    public void HideBanner() => AdManager?.HideBanner();

    protected override void Awake()
    {
        // A destroyed holder may be replaced, but a live one keeps the slot. A later copy is not
        // destroyed, so its own methods still work; it just is not the published instance.
        if (InstanceSlot.Value is null || !Alive(InstanceSlot.Value))
        {
            InstanceSlot.Value = this;
            RemoteValuesLinks.Values = this;
        }
    }

    protected override void Start()
    {
        // A copy that lost the slot stops here, otherwise the service would be initialised again
        // and the game start counted twice.
        if (!ReferenceEquals(InstanceSlot.Value, this))
        {
            return;
        }

        // Must come before the first event: AnalyticsFile creates its folder in Initialize, and
        // Send needs that folder to exist.
        AnalyticsLinks.Service.Initialize();
        // UpdateValues is scheduled by name, so it has to remain callable without arguments.
        Invoke(nameof(UpdateValues), UpdateDelay);
        LogDesignEvent(GameStartEvent);
    }

    protected override void OnDestroy()
    {
        // Only the holder clears the two slots, and clears them together; a copy going away must
        // not unpublish the live instance.
        if (ReferenceEquals(InstanceSlot.Value, this))
        {
            InstanceSlot.Value = null;
            RemoteValuesLinks.Values = null;
        }
    }

    private static double Now => World.Current.Time.RealtimeSinceStartup;

    /// <summary>
    /// Invariant formatting keeps event names identical whatever the device's language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string LevelName(int levelNumber) => "Level_" + Number(levelNumber);

    /// <summary>
    /// Truncates toward zero, so 87.9 gives 87 and -2.5 gives -2; NaN and the infinities give 0.
    /// </summary>
    private static int Whole(float score) => float.IsFinite(score) ? (int)Math.Clamp(MathF.Truncate(score), int.MinValue, int.MaxValue) : 0;

    private static void Progression(ProgressionStatus status, string name, string? name2 = null, int? score = null) =>
        Send(new AnalyticsEvent(Now, AnalyticsKind.Progression, name) { Status = status, Name2 = name2, Score = score });

    /// <summary>
    /// Looks the service up on each call, so a service replaced during the run receives the events
    /// that follow.
    /// </summary>
    private static void Send(AnalyticsEvent e) => AnalyticsLinks.Service.Send(e);
}
