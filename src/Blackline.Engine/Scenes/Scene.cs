namespace Blackline.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>Set while the scene tears itself down, so each root need not be taken out one by one.</summary>
    internal bool IsUnloading { get; set; }

    /// <summary>Callers add an object only when it is not a root yet: a new object, or one that just lost its parent.</summary>
    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go)
    {
        if (!IsUnloading)
        {
            _roots.Remove(go);
        }
    }

    internal void ClearRoots() => _roots.Clear();

    public override string ToString() => Name;
}
