namespace Blackline.Game.Ads;

/// <summary>The keys the game reads from the remote configuration.</summary>
public static class RemoteKeys
{
    public const string AdsSequence = "AdsSequence";
    public const string AdmobStatus = "admobStatus";
    public const string AppLovinStatus = "applovinStatus";
    public const string UnityStatus = "unityStatus";

    /// <summary>Real seconds between two interstitials (the cap of ours).</summary>
    public const string InterstitialInterval = "interstitialIntervalSeconds";

    /// <summary>Show the sequencer's log on its debug panel.</summary>
    public const string AdsDebugLog = "adsDebugLog";

    /// <summary>The web addresses behind the privacy, rate and more-games links.</summary>
    public const string PrivacyPolicyUrl = "privacyPolicyURL";
    public const string RateUsUrl = "rateUsURL";
    public const string MoreGamesUrl = "moreGamesURL";

    /// <summary>A simulated network's fill rate (0 to 1) and load delay (seconds), by its switch's prefix.</summary>
    public static string FillRate(string network) => network + "FillRate";

    public static string LoadSeconds(string network) => network + "LoadSeconds";
}
