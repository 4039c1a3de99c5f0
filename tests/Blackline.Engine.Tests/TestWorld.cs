using Blackline.Engine.Scenes;

namespace Blackline.Engine.Tests;

/// <summary>A world for one test: a list log, a catalogue to register scenes in and a fixed frame step.</summary>
internal sealed class TestWorld
{
    public TestWorld(double frameStep = 1.0 / 60.0, ulong seed = 1)
    {
        FrameStep = frameStep;
        World = new World(new WorldOptions { Log = Log, Catalogue = Catalogue, Seed = seed });
    }

    public ListLog Log { get; } = new();

    public SceneCatalogue Catalogue { get; } = new();

    public World World { get; }

    public double FrameStep { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Tick(FrameStep);
        }
    }

    public WorldScope Enter() => World.Enter();
}
