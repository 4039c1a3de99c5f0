/*
 * Walks the direct children of a transform lazily, reading the child count again at each step.
 */
using Blackline.Engine;

namespace Blackline.Game.Tests.Content;

internal static class TransformChildren
{
    public static IEnumerable<Transform> Children(this Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            yield return t.GetChild(i);
        }
    }
}
