namespace Blackline.Game.Ads;

/// <summary>How a shown ad ended: an interstitial closed, a rewarded video watched to its end or skipped.</summary>
public enum AdOutcome
{
    Closed,
    Watched,
    Skipped,
}
