using Blackline.Engine.Scenes;

namespace Blackline.Engine;

public sealed partial class World
{
    /// <summary>The first active object of that name in the loaded scenes.</summary>
    public GameObject? Find(string name)
    {
        GameObject? found = null;
        Walk(go =>
        {
            if (go.ActiveInHierarchy && go.Name == name)
            {
                found = go;
                return false;
            }

            return true;
        });
        return found;
    }

    public GameObject? FindWithTag(string tag)
    {
        GameObject? found = null;
        Walk(go =>
        {
            if (go.ActiveInHierarchy && go.CompareTag(tag))
            {
                found = go;
                return false;
            }

            return true;
        });
        return found;
    }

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

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        T? found = null;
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
                    found = t;
                    return false;
                }
            }

            return true;
        });
        return found;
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
