using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>Switching the HUD's groups of objects: all of a group, or one of an on/off pair.</summary>
internal static class HudObjects
{
    public static void SetAll(GameObject?[] objects, bool active)
    {
        foreach (var go in objects)
        {
            go?.SetActive(active);
        }
    }

    /// <summary>An on/off pair: [0] shows while <paramref name="on"/>, [1] while not.</summary>
    public static void ShowPair(GameObject?[] pair, bool on)
    {
        if (pair.Length > 0)
        {
            pair[0]?.SetActive(on);
        }

        if (pair.Length > 1)
        {
            pair[1]?.SetActive(!on);
        }
    }
}
