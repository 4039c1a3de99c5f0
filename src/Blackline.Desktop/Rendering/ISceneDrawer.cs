using Blackline.Engine;

namespace Blackline.Desktop.Rendering;

/// <summary>Draws the live scenes of a world into the current window frame.</summary>
internal interface ISceneDrawer : IDisposable
{
    /// <summary>Before the world's frame: tells the world the screen it lays its UI out for.</summary>
    void BeforeFrame(World world, int width, int height);

    void Draw(World world, int width, int height);
}
