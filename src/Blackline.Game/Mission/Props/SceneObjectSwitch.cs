using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>Switches a designer's list of scene objects on or off, passing over empty and destroyed entries.</summary>
internal static class SceneObjectSwitch
{
    public static void SetAll(GameObject?[] objects, bool active)
    {
        foreach (var go in objects)
        {
            if (go is { IsDestroyed: false })
            {
                go.SetActive(active);
            }
        }
    }
}
