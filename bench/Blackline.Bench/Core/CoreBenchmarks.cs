/*
 * Measures three engine costs in two worlds that Setup prepares once. The frame benchmark ticks a
 * world of 2,000 Ticker components; the scene load and the template copy share the other world,
 * whose catalogue and template are built ahead of time. Both worlds use seed 1.
 */
using BenchmarkDotNet.Attributes;
using Blackline.Engine;
using Blackline.Engine.Scenes;

namespace Blackline.Bench.Core;

/// <summary>The engine's own cost: one frame of 2,000 busy components, a 5,000-object scene load, a 200-object copy.</summary>
[MemoryDiagnoser]
public class CoreBenchmarks
{
    private World _frameWorld = null!;
    private World _loadWorld = null!;
    private GameObject _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        _frameWorld = new World(new WorldOptions { Seed = 1, Log = new ListLog() });
        using (_frameWorld.Enter())
        {
            for (var i = 0; i < 2000; i++)
            {
                new GameObject($"ticker {i}").AddComponent<Ticker>();
            }
        }

        // Ten frames pass before measuring, so that first-frame work, such as each Ticker starting
        // its routine, stays out of the timed ticks.
        for (var i = 0; i < 10; i++)
        {
            _frameWorld.Tick(1.0 / 60.0);
        }

        var catalogue = new SceneCatalogue().Register("Big", _ =>
        {
            for (var i = 0; i < 5000; i++)
            {
                var go = new GameObject($"object {i}");
                go.Transform.LocalPosition = new System.Numerics.Vector3(i % 100, 0, i / 100);
                // One object in five carries a component, so a load creates 1,000 Tickers.
                if (i % 5 == 0)
                {
                    go.AddComponent<Ticker>();
                }
            }
        });
        _loadWorld = new World(new WorldOptions { Seed = 1, Log = new ListLog(), Catalogue = catalogue });
        using (_loadWorld.Enter())
        {
            _template = Template.Create("squad");
            for (var i = 0; i < 199; i++)
            {
                var part = _template.CreateChild($"part {i}");
                part.AddComponent<Ticker>().Value = i;
            }
        }
    }

    [Benchmark]
    public void FrameOf2000Components() => _frameWorld.Tick(1.0 / 60.0);

    [Benchmark]
    public void LoadSceneOf5000Objects() => _loadWorld.Scenes.LoadNow("Big");

    [Benchmark]
    public GameObject CopyTemplateOf200Objects()
    {
        using (_loadWorld.Enter())
        {
            var copy = EngineObject.Instantiate(_template);
            // Destroying the copy at once keeps copies from piling up in the shared world between
            // invocations; the measured time therefore includes the destruction.
            _loadWorld.DestroyImmediate(copy);
            return copy;
        }
    }
}
