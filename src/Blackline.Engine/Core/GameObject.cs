using Blackline.Engine.Scenes;

namespace Blackline.Engine;

/// <summary>A scene object: a name, a tag, a layer, a transform and a list of components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> _componentList = [];

    /// <summary>Counts additions and destructions of components, for lookups cached per object.</summary>
    internal int _componentsVersion;
    private bool _activeSelf = true;
    private int _layer;

    public GameObject(string name = "GameObject")
        : this(World.Current, name, World.Current.SceneForNewObjects)
    {
    }

    internal GameObject(World world, string name, Scene? scene)
    {
        World = world;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _componentList.Add(Transform);
        Scene = scene;
        if (scene is not null)
        {
            scene.AddRoot(this);
            world.OnObjectCreated(this);
        }
    }

    public World World { get; }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; null for templates, which live outside every scene.</summary>
    public Scene? Scene { get; internal set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and <= 31
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every parent are active and it is not a template part.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>The template an <see cref="InstancePool"/> made this object from; null for plain objects.</summary>
    internal GameObject? PoolTemplate { get; set; }

    /// <summary>True while the object sits switched off in its pool, waiting to be taken again.</summary>
    internal bool IsKept { get; set; }

    /// <summary>The scene whose roots the object was kept among last, for its pool to keep it there again.</summary>
    internal Scene? KeptScene { get; set; }

    /// <summary>True while the object lies under a template root (an inactive tree outside the scenes).</summary>
    internal bool IsTemplatePart => Scene is null && !IsDestroyed;

    public IReadOnlyList<Component> Components => _componentList;

    /// <summary>Makes a child object in the same scene, or in the same template.</summary>
    public GameObject CreateChild(string name)
    {
        var child = new GameObject(World, name, null);
        child.Transform.SetParent(Transform, false);
        return child;
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        World.RefreshActivation(this);
    }

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        World.AttachComponent(this, component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
        {
            throw new ArgumentException($"'{type.Name}' is not a component that can be added.", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        World.AttachComponent(this, component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _componentList)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        CollectOwn(list);
        return [.. list];
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform._childList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInParent<T>()
        where T : class
    {
        var list = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            t.GameObject.CollectOwn(list);
        }

        return [.. list];
    }

    /// <summary>Calls the operation <paramref name="method"/> on every enabled component of this object.</summary>
    public void SendMessage(string method, object? argument = null) => World.Messages.Send(this, method, argument, argument?.GetType());

    /// <summary>Sends a value argument without boxing it.</summary>
    public void SendMessage<T>(string method, T argument)
        where T : struct => World.Messages.Send(this, method, argument, typeof(T));

    /// <summary>Sends the message to this object and then to each of its parents in turn.</summary>
    public void SendMessageUpwards(string method, object? argument = null) =>
        World.Messages.SendUpwards(this, method, argument, argument?.GetType());

    public void SendMessageUpwards<T>(string method, T argument)
        where T : struct => World.Messages.SendUpwards(this, method, argument, typeof(T));

    /// <summary>Sends the message to this object and every descendant.</summary>
    public void BroadcastMessage(string method, object? argument = null) =>
        World.Messages.Broadcast(this, method, argument, argument?.GetType());

    public void BroadcastMessage<T>(string method, T argument)
        where T : struct => World.Messages.Broadcast(this, method, argument, typeof(T));

    /// <summary>
    /// Readies this object's components (and with <paramref name="withChildren"/> its descendants') for the message
    /// <paramref name="method"/> sent without an argument or with one of <paramref name="argumentType"/>, so that
    /// the first send in play costs no more than the later ones.
    /// </summary>
    public void PrepareMessage(string method, Type? argumentType = null, bool withChildren = false) =>
        World.Messages.Prepare<object?>(this, method, argumentType, withChildren);

    /// <summary>Readies the object for the message sent with a value of type <typeparamref name="T"/>.</summary>
    public void PrepareMessage<T>(string method, bool withChildren = false)
        where T : struct => World.Messages.Prepare<T>(this, method, typeof(T), withChildren);

    public static GameObject? Find(string name) => World.Current.Find(name);

    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindGameObjectsWithTag(tag);

    private void CollectOwn<T>(List<T> list)
        where T : class
    {
        foreach (var c in _componentList)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
        {
            return;
        }

        CollectOwn(list);
        foreach (var child in Transform._childList)
        {
            child.GameObject.CollectInChildren(list, includeInactive);
        }
    }
}
