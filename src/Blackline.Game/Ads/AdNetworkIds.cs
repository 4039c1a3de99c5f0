namespace Blackline.Game.Ads;

/// <summary>The network ids of the ad sequences; any other id is no network (the attempt fails at once).</summary>
public static class AdNetworkIds
{
    public const int AdMob = 0;
    public const int AppLovin = 1;
    public const int Unity = 2;
    public const int Count = 3;
}
