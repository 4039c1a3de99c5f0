namespace Blackline.Game.Ads;

/// <summary>How network 2 reports the end of a shown ad.</summary>
public enum UnityAdsShowCompletionState
{
    Completed,
    Skipped,
    Unknown,
}
