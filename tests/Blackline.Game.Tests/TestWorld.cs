using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.Storage;

namespace Blackline.Game.Tests;

/// <summary>A headless world for one test: a list log, an in-memory store, a scene catalogue, the game's pictures and
/// sounds, and a fixed frame step.</summary>
internal sealed class TestWorld
{
    public TestWorld(IPreferenceStore? prefs = null, double frameStep = 1.0 / 60.0, ulong seed = 1)
    {
        FrameStep = frameStep;
        Prefs = prefs ?? new MemoryPreferenceStore();
        World = new World(new WorldOptions { Log = Log, Catalogue = Catalogue, Prefs = Prefs, Seed = seed });
        TestAssets.Shared.HandTo(World);
    }

    public ListLog Log { get; } = new();

    public SceneCatalogue Catalogue { get; } = new();

    public IPreferenceStore Prefs { get; }

    public World World { get; }

    public double FrameStep { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Tick(FrameStep);
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds, failing after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> done, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                return;
            }

            World.Tick(FrameStep);
        }

        Assert.Fail($"Condition not met within {maxFrames} frames.");
    }

    public WorldScope Enter() => World.Enter();
}
