namespace Blackline.Content.Tables;

/// <summary>
/// The identifiers our simulated ad networks are started with. They name no account anywhere: the networks are
/// the game's own, offline.
/// </summary>
public static class AdNetworkConfiguration
{
    public const string AdmobAppId = "blackline-house-app";
    public const string AdmobBannerId = "blackline-house-banner";
    public const string AdmobInterstitialId = "blackline-house-interstitial";
    public const string AdmobRewardedVideoId = "blackline-house-rewarded";
    public const string AdmobNativeId = "blackline-house-native";
    public const string UnityGameId = "blackline-house-game";

    /// <summary>Network 1's key: 86 characters, as that network's keys are.</summary>
    public const string AppLovinSdkKey = "blackline-house-network-key-0000000000000000000000000000000000000000000000000000000000";
}
