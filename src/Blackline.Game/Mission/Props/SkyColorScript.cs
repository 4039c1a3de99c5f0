using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Mission;

/// <summary>
/// Gives the level's sky to the cameras. The cameras belong to the gameplay scene, which is built after the
/// environment, so the colour is handed over on the first frame rather than at creation.
/// </summary>
public sealed class SkyColorScript : Component
{
    public Color sky = new(0.53f, 0.66f, 0.82f);

    protected override void Start()
    {
        foreach (var camera in FindObjectsOfType<Camera>())
        {
            if (camera.ClearFlags != CameraClearFlags.DepthOnly)
            {
                camera.BackgroundColor = sky;
            }
        }
    }
}
