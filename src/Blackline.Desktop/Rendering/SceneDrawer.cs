using Blackline.Engine;

namespace Blackline.Desktop.Rendering;

/// <summary>The window's drawing: every camera of the world, then the UI canvases over everything.</summary>
internal sealed class SceneDrawer : ISceneDrawer
{
    private readonly WorldRenderer _world = new();

    public FrameStats Stats => _world.Stats;

    public void Draw(World world, int width, int height)
    {
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        _world.Render(world, width, height);
    }

    public void Dispose() => _world.Dispose();
}
