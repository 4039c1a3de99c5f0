using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Game.Ads;
using Blackline.Game.Launch;
using Blackline.Game.Platform;

namespace Blackline.Content.Scenes.Ads;

/// <summary>
/// Sets up a world's outside services from the launch options: the platform it reports, the remote configuration
/// (read once, now), the analytics sink, and the ads scene that outlives every later one.
/// </summary>
public static class AdServices
{
    public static void Install(World world, LaunchOptions launch)
    {
        PlatformIdentity.Current = launch.Platform;
        // A phone has a network for its videos; the desktop window puts in its own device later.
        if (PlatformIdentity.IsPhone && Device.Current is OfflineDevice)
        {
            Device.Current = PhoneDevice.Instance;
        }

        RemoteConfigLinks.Config = launch.RemoteConfigPath is { } config ? RemoteConfigFile.Load(config, world.Log) : NoRemoteConfig.Instance;
        AnalyticsLinks.Service = launch.AnalyticsPath is { } analytics ? new AnalyticsFile(analytics, world.Log) : new AnalyticsMemory();
        world.Scenes.LoadNow(AdsScene.Name, LoadSceneMode.Additive);
    }
}
