/*
 * Builds a small scene in which the real ad adapters run against their simulated networks. The
 * constructor enters the world, sets the platform, device and remote configuration, and only then
 * creates the house-ad screen, the loader and the adapters, which it links together before the
 * first step. Tests move time with Seconds and must dispose the rig to leave the world.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Ads;
using Blackline.Game.Platform;
using Blackline.Game.Tests.Hud;

namespace Blackline.Game.Tests.Ads;

/// <summary>
/// The three real adapters over their simulated networks, on a bare house-ad screen, with the reward handler and a
/// sequencer (debug log on), on the phone profile with a device whose network can be switched off.
/// </summary>
internal sealed class NetworkRig : IDisposable
{
    /// <summary>
    /// Shared with the tests, so that they can wait for exactly as long as a load takes.
    /// </summary>
    public const float LoadSeconds = 0.5f;

    private readonly WorldScope _scope;

    public NetworkRig(float fillRate = 1f)
    {
        _scope = T.Enter();
        PlatformIdentity.Current = RuntimePlatform.Android;
        Device.Current = Phone;
        var config = new MapConfig();
        // Only fill rates and load times are set. Unlike AdsRig, this configuration holds no
        // status flags.
        foreach (var prefix in new[] { "admob", "applovin", "unity" })
        {
            config.Values[RemoteKeys.FillRate(prefix)] = fillRate;
            config.Values[RemoteKeys.LoadSeconds(prefix)] = LoadSeconds;
        }

        RemoteConfigLinks.Config = config;
        var canvas = new GameObject("House ads");
        Screen = canvas.AddComponent<HouseAdScreen>();
        Screen.Panel = canvas.CreateChild("Panel");
        Screen.CountDown = Screen.Panel.CreateChild("Count").AddComponent<Text>();
        Screen.NetworkLabel = Screen.Panel.CreateChild("Network").AddComponent<Text>();
        Screen.CloseButton = Screen.Panel.CreateChild("Close");
        Screen.SkipButton = Screen.Panel.CreateChild("Skip");
        Screen.Ads = [new HouseAd("TITLE", "Body", null)];
        Screen.NoticePanel = canvas.CreateChild("Notice");
        Screen.NoticeText = Screen.NoticePanel.AddComponent<Text>();

        var go = new GameObject("Ad services");
        Loader = go.AddComponent<AdsLoader>();
        Loader.DebugPackage = true;
        Loader.debugText = go.CreateChild("Debug").AddComponent<Text>();
        go.AddComponent<OnRewardedComplete>();
        AdMob = go.AddComponent<AdMobAds>();
        AppLovin = go.AddComponent<ApplovinController>();
        Unity = go.AddComponent<UnityAds>();
        AdMob.screen = AppLovin.screen = Unity.screen = Screen;
        // The place in this array is the network id used in the sequences: 0 is AdMob, 1 AppLovin
        // and 2 Unity.
        Loader.networks = [AdMob, AppLovin, Unity];
        Loader.screen = Screen;
        T.Step();
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the world already exists when the
    /// constructor enters it.
    /// </summary>
    public TestWorld T { get; } = new();

    public FakeDevice Phone { get; } = new();

    public HouseAdScreen Screen { get; }

    public AdsLoader Loader { get; }

    public AdMobAds AdMob { get; }

    public ApplovinController AppLovin { get; }

    public UnityAds Unity { get; }

    /// <summary>
    /// Rounds up to whole frames so that at least the time asked for passes: 0.5 seconds are 30
    /// frames, and 0.51 seconds are 31.
    /// </summary>
    public void Seconds(float seconds) => T.Step((int)MathF.Ceiling(seconds * 60f));

    public void Dispose() => _scope.Dispose();
}
