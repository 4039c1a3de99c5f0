using Blackline.Content;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Storage;
using Blackline.Game.Launch;

namespace Blackline.Game.Tests.Content;

/// <summary>The real game in a headless host, started in a scene with a launch selection and an in-memory store.</summary>
internal sealed class GameRun
{
    public GameRun(string scene, LaunchOptions? launch = null, ulong seed = 1, Action<MemoryPreferenceStore>? prefs = null)
    {
        prefs?.Invoke(Prefs);
        Host = new HeadlessHost(BlacklineGame.Definition(launch, TestAssets.Shared), new HostOptions { Scene = scene, Seed = seed, Prefs = Prefs, Log = Log });
    }

    public ListLog Log { get; } = new();

    public MemoryPreferenceStore Prefs { get; } = new();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public WorldScope Enter() => World.Enter();

    /// <summary>Engine hooks that throw are logged, not raised: a test fails on any such line.</summary>
    public void AssertNoFailures()
    {
        var failures = Log.Lines.Where(l => l.Contains(" failed: ", StringComparison.Ordinal)).ToArray();
        Assert.True(failures.Length == 0, string.Join(Environment.NewLine, failures));
    }
}
