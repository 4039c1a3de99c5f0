using System.Numerics;

namespace Blackline.Engine;

public sealed partial class World
{
    /// <summary>
    /// Copies an object tree (a template or a live object) into the active scene. Hooks of the copy run once the
    /// whole tree is in place, so its references are already wired when the first Awake runs.
    /// </summary>
    internal GameObject Instantiate(GameObject original, Vector3? position, Quaternion? rotation, Transform? parent, bool placeInWorld, bool dormant = false)
    {
        if (original.IsDestroyed)
        {
            throw new ArgumentException($"'{original.Name}' is destroyed and cannot be copied.", nameof(original));
        }

        using var scope = Enter();
        BeginDeferral();
        try
        {
            var scene = parent?.GameObject.Scene ?? SceneForNewObjects;
            var copy = ObjectCopier.Copy(this, original, scene);
            if (parent is not null)
            {
                copy.Transform.SetParent(parent, placeInWorld && position is null);
            }

            if (position is { } p)
            {
                copy.Transform.Position = p;
            }

            if (rotation is { } r)
            {
                copy.Transform.Rotation = r;
            }

            // Switched off before the deferral ends, so that nothing of it wakes until it is switched on.
            if (dormant)
            {
                copy.SetActive(false);
                PrepareDormant(copy);
            }

            return copy;
        }
        finally
        {
            EndDeferral();
        }
    }

    /// <summary>
    /// A copy made to be handed out later pays now for what its first switch-on would make, and is counted into the
    /// capacity plan, so that switching it on in play grows no list.
    /// </summary>
    private void PrepareDormant(GameObject go)
    {
        PrepareTree(go);
        Capacity.CopyMadeForLater(go);
    }

    private static void PrepareTree(GameObject go)
    {
        var components = go._componentList;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].PrepareDormant();
        }

        foreach (var child in go.Transform._childList)
        {
            PrepareTree(child.GameObject);
        }
    }
}
