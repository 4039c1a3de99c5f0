using Blackline.Engine;
using Blackline.Engine.Randomness;

namespace Blackline.Game.Ads;

/// <summary>
/// What the three adapters share: their network is one of our simulated ones, with its fill rate and load delay
/// from the remote configuration ("{prefix}FillRate", "{prefix}LoadSeconds"), ticked on the main thread each frame.
/// </summary>
public abstract class SimulatedNetworkAdapter : Component, IAdNetwork
{
    /// <summary>The screen the network's ads show on.</summary>
    public HouseAdScreen? screen;

    [NonSerialized]
    private SimulatedAdNetwork? _network;

    /// <summary>The network, made on first use from the remote configuration.</summary>
    public SimulatedAdNetwork Network => _network ??= MakeNetwork();

    /// <summary>The prefix of this network's remote keys (its switch's name without "Status").</summary>
    protected abstract string ConfigPrefix { get; }

    /// <summary>The name the network's ads carry on screen.</summary>
    protected abstract string DisplayName { get; }

    protected abstract float DefaultFillRate { get; }

    protected abstract float DefaultLoadSeconds { get; }

    /// <summary>Mixed into the run's seed for this network's own draws, so no two networks draw alike.</summary>
    protected abstract ulong SeedSalt { get; }

    protected virtual bool ReloadsItself => false;

    protected static float Now => Time.RealtimeSinceStartup;

    public abstract bool ShowInterstitialAd();

    public abstract bool ShowRewardedAd();

    protected override void Update() => _network?.Tick(Now);

    protected static void PayReward() => OnRewardedComplete.instance?.GiveReward();

    private SimulatedAdNetwork MakeNetwork()
    {
        var config = RemoteConfigLinks.Config;
        return new SimulatedAdNetwork(
            DisplayName,
            config.GetFloat(RemoteKeys.FillRate(ConfigPrefix), DefaultFillRate),
            config.GetFloat(RemoteKeys.LoadSeconds(ConfigPrefix), DefaultLoadSeconds),
            new RandomSource(World.Random.Seed ^ SeedSalt))
        {
            ReloadsItself = ReloadsItself,
            Screen = screen,
        };
    }
}
