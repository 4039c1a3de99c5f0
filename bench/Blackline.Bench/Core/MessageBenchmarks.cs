using BenchmarkDotNet.Attributes;
using Blackline.Engine;

namespace Blackline.Bench.Core;

/// <summary>
/// The cost of one hit's message: "Damage" sent upwards from a hit box four levels deep to a body whose objects
/// carry a few other components, and the same damage broadcast from the body's root.
/// </summary>
[MemoryDiagnoser]
public class MessageBenchmarks
{
    private World _world = null!;
    private GameObject _root = null!;
    private GameObject _hitBox = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 1, Log = new ListLog() });
        using (_world.Enter())
        {
            _root = new GameObject("soldier");
            _root.AddComponent<DamageSink>();
            _root.AddComponent<Ticker>();
            var spine = _root.CreateChild("spine");
            spine.AddComponent<Ticker>();
            var chest = spine.CreateChild("chest");
            _hitBox = chest.CreateChild("head");
            _hitBox.AddComponent<Ticker>();
            _hitBox.AddComponent<DamageSink>();
        }
    }

    [Benchmark]
    public void UpwardsWithFloat() => _hitBox.SendMessageUpwards("Damage", 10f);

    [Benchmark]
    public void BroadcastWithInt() => _root.BroadcastMessage("Damage", 10);
}
