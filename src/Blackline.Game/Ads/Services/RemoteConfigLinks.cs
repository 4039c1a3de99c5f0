using Blackline.Engine;

namespace Blackline.Game.Ads;

/// <summary>The remote configuration of the running world; none (every default) unless the host gave one.</summary>
public static class RemoteConfigLinks
{
    private static readonly WorldLocal<IRemoteConfig> ConfigSlot = new(() => NoRemoteConfig.Instance);

    public static IRemoteConfig Config
    {
        get => ConfigSlot.Value;
        set => ConfigSlot.Value = value;
    }
}
