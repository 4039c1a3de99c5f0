using Blackline.Engine;

namespace Blackline.Desktop.Rendering;

/// <summary>Draws the live scenes of a world into the current window frame.</summary>
internal interface ISceneDrawer : IDisposable
{
    void Draw(World world, int width, int height);
}
