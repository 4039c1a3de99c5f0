using Blackline.Engine;
using Blackline.Game.Ads;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Platform;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Ads;

/// <summary>
/// The simulated networks draw their fills from streams of their own, seeded from the run's seed: a seeded
/// mission on the phone profile ends in the same state whether every ad fills or none does.
/// </summary>
public sealed class AdDrawsTests : IDisposable
{
    // Half a minute of a fight: soldiers spawned, walking and shooting, many loads finished meanwhile.
    private const int Frames = 60 * 30;

    private readonly string _folder = Directory.CreateTempSubdirectory("blackline-ad-draws-").FullName;

    [Theory]
    [InlineData(1UL)]
    [InlineData(4UL)]
    public void A_seeded_mission_ends_in_the_same_state_whether_the_ads_fill_or_not(ulong seed)
    {
        var filled = Play(seed, fillRate: 1f, out var readyWhenFilled);
        var unfilled = Play(seed, fillRate: 0f, out var readyWhenUnfilled);

        Assert.Equal(3, readyWhenFilled);
        Assert.Equal(0, readyWhenUnfilled);
        Assert.Equal(filled, unfilled);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The state fingerprint after <see cref="Frames"/> of the bot's fight, with every network at <paramref name="fillRate"/>.</summary>
    private ulong Play(ulong seed, float fillRate, out int ready)
    {
        var config = Path.Combine(_folder, $"remote-config-{seed}-{fillRate}.json");
        var rate = fillRate.ToString(System.Globalization.CultureInfo.InvariantCulture);
        File.WriteAllText(config, $$"""
            { "admobStatus": true, "applovinStatus": true, "unityStatus": true,
              "admobFillRate": {{rate}}, "applovinFillRate": {{rate}}, "unityFillRate": {{rate}},
              "admobLoadSeconds": 0, "applovinLoadSeconds": 0, "unityLoadSeconds": 0 }
            """);
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan, Platform = RuntimePlatform.Android, RemoteConfigPath = config };
        var run = new GameRun("Episode_1", launch, seed);
        run.Host.RunFrames(Frames);
        using var scope = run.Enter();
        ready = EngineObject.FindObjectsOfType<SimulatedNetworkAdapter>().Count(a => a.Network.IsReady(AdKind.Rewarded));
        run.AssertNoFailures();
        return RunState.Hash(run.World);
    }
}
