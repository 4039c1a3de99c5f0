namespace Blackline.Engine;

public sealed partial class World
{
    /// <summary>The first active object of that name in the loaded scenes.</summary>
    public GameObject? Find(string name) => FirstWhere(name, static (go, n) => go.ActiveInHierarchy && go.Name == n);

    public GameObject? FindWithTag(string tag) => FirstWhere(tag, static (go, t) => go.ActiveInHierarchy && go.CompareTag(t));

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        Walk(go =>
        {
            if (go.ActiveInHierarchy && go.CompareTag(tag))
            {
                list.Add(go);
            }

            return true;
        });
        return [.. list];
    }

    /// <summary>The first component of that type in the loaded scenes, then the kept objects; the search makes no garbage.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class =>
        FirstWhere(includeInactive, static (go, all) => OwnOfType<T>(go, all) is not null) is { } holder ? OwnOfType<T>(holder, includeInactive) : null;

    public T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        Walk(go =>
        {
            if (!includeInactive && !go.ActiveInHierarchy)
            {
                return true;
            }

            foreach (var c in go._componentList)
            {
                if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled))
                {
                    list.Add(t);
                }
            }

            return true;
        });
        return [.. list];
    }

    /// <summary>Visits every object of the loaded scenes and the kept objects, depth first, until told to stop.</summary>
    public void Walk(Func<GameObject, bool> visit) => FirstWhere(visit, static (go, v) => !v(go));

    private static T? OwnOfType<T>(GameObject go, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy)
        {
            return null;
        }

        var components = go._componentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed && (includeInactive || components[i].Enabled))
            {
                return t;
            }
        }

        return null;
    }

    // Every search goes this one way: depth first through the loaded scenes, then the kept objects; a destroyed
    // object is skipped with its children, an inactive one is offered like any other. The match gets its state as
    // an argument, so a search made in play allocates nothing.
    private GameObject? FirstWhere<TState>(TState state, Func<GameObject, TState, bool> match)
    {
        var loaded = Scenes.Loaded;
        for (var i = 0; i < loaded.Count; i++)
        {
            if (FirstWhere(loaded[i].RootObjects, state, match) is { } found)
            {
                return found;
            }
        }

        return FirstWhere(Scenes.Persistent.RootObjects, state, match);
    }

    private static GameObject? FirstWhere<TState>(IReadOnlyList<GameObject> roots, TState state, Func<GameObject, TState, bool> match)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (FirstWhere(roots[i], state, match) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FirstWhere<TState>(GameObject go, TState state, Func<GameObject, TState, bool> match)
    {
        if (go.IsDestroyed)
        {
            return null;
        }

        if (match(go, state))
        {
            return go;
        }

        var children = go.Transform._childList;
        for (var i = 0; i < children.Count; i++)
        {
            if (FirstWhere(children[i].GameObject, state, match) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
