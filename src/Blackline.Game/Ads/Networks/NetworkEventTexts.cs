/*
 * Supplies the texts SimulatedAdNetwork passes to its EventReceiver, and which UnityAds matches to
 * set its load flags. Sender and receiver use the same constants, so a changed text stays in step
 * on both sides.
 */
namespace Blackline.Game.Ads;

/// <summary>The event texts network 1 sends its receiver object; a reward is "REWARDAPPROVEDINFO|amount|currency".</summary>
public static class NetworkEventTexts
{
    public const string RewardApproved = "REWARDAPPROVEDINFO";
    /// <summary>
    /// Stands between the parts of an approval: with the amount 100 and the currency below, the
    /// text sent is "REWARDAPPROVEDINFO|100|Coins".
    /// </summary>
    public const char Separator = '|';
    public const string LoadedInterstitial = "LOADEDINTER";
    public const string LoadedRewarded = "LOADEDREWARDED";
    public const string InterstitialFailed = "LOADINTERFAILED";
    public const string RewardedFailed = "LOADREWARDEDFAILED";
    public const string DisplayedInterstitial = "DISPLAYEDINTER";
    public const string DisplayedRewarded = "DISPLAYEDREWARDED";
    public const string HiddenInterstitial = "HIDDENINTER";
    public const string HiddenRewarded = "HIDDENREWARDED";
    public const string RewardCurrency = "Coins";

    /// <summary>The amount the simulated network names in its approvals.</summary>
    public const int RewardAmount = 100;

    /// <summary>
    /// A kind other than Interstitial gets the rewarded text, as in the three methods below.
    /// </summary>
    public static string Loaded(AdKind kind) => kind == AdKind.Interstitial ? LoadedInterstitial : LoadedRewarded;

    public static string Failed(AdKind kind) => kind == AdKind.Interstitial ? InterstitialFailed : RewardedFailed;

    public static string Displayed(AdKind kind) => kind == AdKind.Interstitial ? DisplayedInterstitial : DisplayedRewarded;

    public static string Hidden(AdKind kind) => kind == AdKind.Interstitial ? HiddenInterstitial : HiddenRewarded;
}
