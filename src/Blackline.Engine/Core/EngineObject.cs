using System.Numerics;

namespace Blackline.Engine;

/// <summary>Base of everything that lives in a world: scene objects and their components.</summary>
public abstract class EngineObject
{
    private string _name = string.Empty;

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>True once the object has been torn down; references to it stay valid but it takes no part.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when the reference is usable: set and not destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>True when <paramref name="obj"/> is set and not destroyed.</summary>
    public static bool Alive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public static GameObject Instantiate(GameObject original) =>
        World.Current.Instantiate(original, null, null, null, true);

    public static GameObject Instantiate(GameObject original, Transform? parent) =>
        World.Current.Instantiate(original, null, null, parent, false);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.Instantiate(original, position, rotation, parent, true);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
    {
        var copy = World.Current.Instantiate(original.GameObject, position, rotation, parent, true);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"Copy of '{original.Name}' lost its {typeof(T).Name}.");
    }

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is not null)
        {
            World.Current.Destroy(obj, delay);
        }
    }

    /// <summary>Tears the object down at once, calling its disable and destroy hooks now.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is not null)
        {
            World.Current.DestroyImmediate(obj);
        }
    }

    public static void DontDestroyOnLoad(EngineObject obj) => World.Current.DontDestroyOnLoad(obj);

    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => World.Current.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => World.Current.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
