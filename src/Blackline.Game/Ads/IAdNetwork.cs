namespace Blackline.Game.Ads;

/// <summary>
/// What the sequencer needs of a network's adapter: each show returns true when an ad of that kind was ready and
/// is now being shown, false otherwise (the adapter then sees to loading one).
/// </summary>
public interface IAdNetwork
{
    bool ShowInterstitialAd();

    bool ShowRewardedAd();
}
