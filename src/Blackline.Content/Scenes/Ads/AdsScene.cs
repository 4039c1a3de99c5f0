using Blackline.Content.Tables;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Blackline.Game.Ads;

namespace Blackline.Content.Scenes.Ads;

/// <summary>
/// The ad services' scene, loaded once at boot and kept for the run: the remote values, the sequencer with its
/// debug panel, the networks' identifiers, the reward handler, the three adapters over their simulated networks
/// and the house-ad screen they show on.
/// </summary>
public static class AdsScene
{
    public const string Name = "Ads";

    public static void Build(Scene scene)
    {
        var screen = HouseAdView.Build();
        var services = new GameObject("Ad services");
        var loader = services.AddComponent<AdsLoader>();
        var ids = services.AddComponent<AdIds>();
        ids.AdmobAppId = AdNetworkConfiguration.AdmobAppId;
        ids.AdmobBannerId = AdNetworkConfiguration.AdmobBannerId;
        ids.AdmobInterstitialId = AdNetworkConfiguration.AdmobInterstitialId;
        ids.AdmobRewardedVideoId = AdNetworkConfiguration.AdmobRewardedVideoId;
        ids.AdmobNativeId = AdNetworkConfiguration.AdmobNativeId;
        ids.UnityAdId = AdNetworkConfiguration.UnityGameId;
        services.AddComponent<OnRewardedComplete>();
        var admob = services.AddComponent<AdMobAds>();
        var applovin = services.AddComponent<ApplovinController>();
        applovin.sdkKey = AdNetworkConfiguration.AppLovinSdkKey;
        var unity = services.AddComponent<UnityAds>();
        admob.screen = applovin.screen = unity.screen = screen;
        loader.networks = [admob, applovin, unity];
        loader.screen = screen;
        loader.debugText = HouseAdView.DebugPanel(screen.GetComponent<Canvas>()!);
        loader.debugPanel = loader.debugText.Transform.Parent!.GameObject;
        services.AddComponent<RemoteValues>().AdManager = loader;
    }
}
