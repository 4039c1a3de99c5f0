namespace Blackline.Game.Ads;

/// <summary>How a placement walks its sequence: interstitials, or rewarded videos (which differ at the last counter).</summary>
public enum AdRunner
{
    Interstitial,
    Video,
}
