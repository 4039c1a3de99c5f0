using System.Numerics;
using Blackline.Engine.Scenes;

namespace Blackline.Engine;

/// <summary>
/// Keeps given-back copies of templates for reuse, so that effects made many times a second cost no fresh copy.
/// A taken instance is placed and switched on, so its components re-arm in their enable hooks; a given-back one is
/// switched off and kept as a scene root, up to <see cref="CapacityPerTemplate"/> per template. Kept instances
/// live in their scene and go with it; one that was destroyed meanwhile is never handed out.
/// </summary>
public sealed class InstancePool : WorldSystem
{
    public const int DefaultCapacity = 64;

    private readonly Dictionary<GameObject, List<GameObject>> _shelves = [];
    private readonly List<GameObject> _emptied = [];

    // Copies made per template, kept or out, so the shelf has room for all of them before they come back.
    private readonly Dictionary<GameObject, int> _made = [];

    /// <summary>How many switched-off instances are kept per template; any more given back are destroyed.</summary>
    public int CapacityPerTemplate { get; set; } = DefaultCapacity;

    public override void Initialize() => World.Scenes.SceneUnloaded += OnSceneUnloaded;

    /// <summary>
    /// A kept instance of <paramref name="template"/>, or a fresh copy when none is kept. Either way the root is
    /// placed, parented and scaled as <see cref="EngineObject.Instantiate(GameObject, Vector3, Quaternion, Transform?)"/>
    /// places a copy; anything else a kept instance's last user changed is for its components to re-arm.
    /// </summary>
    public GameObject Take(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (_shelves.TryGetValue(template, out var shelf))
        {
            while (shelf.Count > 0)
            {
                var kept = shelf[^1];
                shelf.RemoveAt(shelf.Count - 1);
                kept.IsKept = false;
                if (!kept.IsDestroyed)
                {
                    return Reuse(kept, template, position, rotation, parent);
                }
            }
        }

        var copy = World.Instantiate(template, position, rotation, parent, true);
        copy.PoolTemplate = template;

        // Every copy out may come back at once: the shelf grows now, with the copy, rather than when one returns.
        var made = _made.GetValueOrDefault(template) + 1;
        _made[template] = made;
        ShelfOf(template).EnsureCapacity(Math.Min(made, CapacityPerTemplate));
        return copy;
    }

    /// <summary>
    /// Takes back an instance this pool handed out: it is switched off and kept, or destroyed when its template
    /// has enough kept. False when the object did not come from the pool, for the caller to dispose of.
    /// </summary>
    public bool GiveBack(GameObject instance)
    {
        if (instance.PoolTemplate is not { } template || instance.World != World)
        {
            return false;
        }

        if (instance.IsDestroyed || instance.IsKept)
        {
            return true;
        }

        var shelf = ShelfOf(template);
        if (template.IsDestroyed || shelf.Count >= CapacityPerTemplate)
        {
            World.Destroy(instance, 0f);
            return true;
        }

        instance.SetActive(false);
        if (instance.IsDestroyed)
        {
            return true;
        }

        // Back among the roots it left when taken, where the room for it is, rather than the last parent's scene.
        if (instance.KeptScene is { IsLoaded: true, IsUnloading: false } home && instance.Transform.Parent is not null)
        {
            instance.Transform.ParkAsRootIn(home);
        }
        else
        {
            instance.Transform.SetParent(null, false);
        }

        instance.KeptScene = instance.Scene;
        instance.IsKept = true;
        shelf.Add(instance);
        return true;
    }

    /// <summary>
    /// Makes copies of <paramref name="template"/> until <paramref name="count"/> are kept (within the capacity), for a
    /// level to pay for its effects while it loads rather than in the first fights. The copies stay switched off, so
    /// none of them wakes, plays or moves until it is taken; their engine parts (physics bodies and shapes, particle
    /// room) are made now, so taking one allocates nothing. A copy made before a change to the template does not
    /// see the change: whoever changes a template at run time applies the change to what it takes.
    /// </summary>
    public void Prewarm(GameObject template, int count)
    {
        var shelf = ShelfOf(template);
        var wanted = Math.Min(count, CapacityPerTemplate);
        for (var kept = shelf.Count(go => !go.IsDestroyed); kept < wanted; kept++)
        {
            var copy = World.Instantiate(template, null, null, null, true, dormant: true);
            copy.PoolTemplate = template;
            copy.IsKept = true;
            copy.KeptScene = copy.Scene;
            shelf.Add(copy);
            _made[template] = _made.GetValueOrDefault(template) + 1;
        }
    }

    /// <summary>
    /// Makes <paramref name="count"/> more copies of <paramref name="template"/> than are kept now (within the
    /// capacity), for users that each add what they will take to what others have asked for.
    /// </summary>
    public void PrewarmMore(GameObject template, int count) => Prewarm(template, KeptCount(template) + count);

    /// <summary>Instances of <paramref name="template"/> kept for reuse now.</summary>
    public int KeptCount(GameObject template) =>
        _shelves.TryGetValue(template, out var shelf) ? shelf.Count(go => !go.IsDestroyed) : 0;

    public override void Shutdown()
    {
        World.Scenes.SceneUnloaded -= OnSceneUnloaded;
        foreach (var shelf in _shelves.Values)
        {
            foreach (var kept in shelf)
            {
                kept.IsKept = false;
            }
        }

        _shelves.Clear();
        _made.Clear();
    }

    private GameObject Reuse(GameObject kept, GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var t = kept.Transform;
        if (parent is not null)
        {
            t.SetParent(parent, false);
        }
        else if (kept.Scene != World.SceneForNewObjects)
        {
            World.MoveRootToScene(kept, World.SceneForNewObjects);
        }

        t.LocalScale = template.Transform.LocalScale;
        t.Position = position;
        t.Rotation = rotation;
        kept.SetActive(template.ActiveSelf);
        return kept;
    }

    private List<GameObject> ShelfOf(GameObject template)
    {
        if (!_shelves.TryGetValue(template, out var shelf))
        {
            shelf = [];
            _shelves.Add(template, shelf);
        }

        return shelf;
    }

    /// <summary>The scene's kept instances went with it; shelves left empty are dropped so old templates can go.</summary>
    private void OnSceneUnloaded(Scene scene)
    {
        foreach (var (template, shelf) in _shelves)
        {
            shelf.RemoveAll(go => go.IsDestroyed);
            if (shelf.Count == 0 || template.IsDestroyed)
            {
                _emptied.Add(template);
            }
        }

        foreach (var template in _emptied)
        {
            foreach (var kept in _shelves[template])
            {
                World.Destroy(kept, 0f);
            }

            _shelves.Remove(template);
            _made.Remove(template);
        }

        _emptied.Clear();
    }
}
