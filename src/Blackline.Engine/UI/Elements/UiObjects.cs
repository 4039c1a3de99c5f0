namespace Blackline.Engine.UI;

/// <summary>Lookups shared by the UI components.</summary>
internal static class UiObjects
{
    /// <summary>The object's rect transform; every object under a canvas gets one on first use.</summary>
    public static RectTransform RectOf(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>The nearest component of type T on the object or its parents, up to (and including) <paramref name="stop"/>.</summary>
    public static T? InParents<T>(GameObject go, Transform? stop = null)
        where T : class
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }

            if (t == stop)
            {
                break;
            }
        }

        return null;
    }
}
