using Blackline.Engine.Scenes;

namespace Blackline.Engine;

public sealed partial class World
{
    /// <summary>The first active object of that name in the loaded scenes.</summary>
    public GameObject? Find(string name) => FirstActive(name, static (go, n) => go.Name == n);

    public GameObject? FindWithTag(string tag) => FirstActive(tag, static (go, t) => go.CompareTag(t));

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
        where T : class
    {
        var loaded = Scenes.Loaded;
        for (var i = 0; i < loaded.Count; i++)
        {
            if (FirstOfType<T>(loaded[i], includeInactive) is { } found)
            {
                return found;
            }
        }

        return FirstOfType<T>(Scenes.Persistent, includeInactive);
    }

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

            foreach (var c in go.ComponentList)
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
    public void Walk(Func<GameObject, bool> visit)
    {
        foreach (var scene in Scenes.Loaded)
        {
            if (!WalkScene(scene, visit))
            {
                return;
            }
        }

        WalkScene(Scenes.Persistent, visit);
    }

    // The first active object that matches, in the order Walk goes; the match gets its state as an argument, so a
    // search made in play allocates nothing.
    private GameObject? FirstActive<TState>(TState state, Func<GameObject, TState, bool> match)
    {
        var loaded = Scenes.Loaded;
        for (var i = 0; i < loaded.Count; i++)
        {
            if (FirstActive(loaded[i].RootObjects, state, match) is { } found)
            {
                return found;
            }
        }

        return FirstActive(Scenes.Persistent.RootObjects, state, match);
    }

    private static GameObject? FirstActive<TState>(IReadOnlyList<GameObject> roots, TState state, Func<GameObject, TState, bool> match)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (FirstActive(roots[i], state, match) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FirstActive<TState>(GameObject go, TState state, Func<GameObject, TState, bool> match)
    {
        if (go.IsDestroyed)
        {
            return null;
        }

        if (go.ActiveInHierarchy && match(go, state))
        {
            return go;
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (FirstActive(children[i].GameObject, state, match) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static bool WalkScene(Scene scene, Func<GameObject, bool> visit)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            if (!WalkTree(roots[i], visit))
            {
                return false;
            }
        }

        return true;
    }

    private static T? FirstOfType<T>(Scene scene, bool includeInactive)
        where T : class
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FirstOfType<T>(roots[i], includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // Depth first, as Walk goes: an inactive object is skipped but its children are still looked at.
    private static T? FirstOfType<T>(GameObject go, bool includeInactive)
        where T : class
    {
        if (go.IsDestroyed)
        {
            return null;
        }

        if (includeInactive || go.ActiveInHierarchy)
        {
            var components = go.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T t && !components[i].IsDestroyed && (includeInactive || components[i].Enabled))
                {
                    return t;
                }
            }
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (FirstOfType<T>(children[i].GameObject, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static bool WalkTree(GameObject go, Func<GameObject, bool> visit)
    {
        if (go.IsDestroyed)
        {
            return true;
        }

        if (!visit(go))
        {
            return false;
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (!WalkTree(children[i].GameObject, visit))
            {
                return false;
            }
        }

        return true;
    }
}
