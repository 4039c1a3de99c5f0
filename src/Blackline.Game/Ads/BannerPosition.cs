/*
 * Names the spots that HouseAdScreen turns into a banner's anchor and pivot.
 */
namespace Blackline.Game.Ads;

public enum BannerPosition
{
    Top,
    TopLeft,
    TopRight,
    Bottom,
    BottomLeft,
    BottomRight,
    Center,
}
