/*
 * Separates two kinds of ad; an unset value means Interstitial.
 */
namespace Blackline.Game.Ads;

public enum AdKind
{
    Interstitial,
    Rewarded,
}
