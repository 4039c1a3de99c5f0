/*
 * Tells which lifecycle and trigger hooks a component type overrides, looked up by reflection and
 * then cached for the process. For is the only way in: it returns the cached set for the type or
 * builds one, and a finished set never changes, so threads can share it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Blackline.Engine;

/// <summary>Which lifecycle hooks a component type overrides; found once per type so the frame skips the rest.</summary>
internal sealed class HookSet
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    private HookSet(Type type)
    {
        Awake = Overrides(type, "Awake");
        OnEnable = Overrides(type, "OnEnable");
        Start = Overrides(type, "Start");
        Update = Overrides(type, "Update");
        FixedUpdate = Overrides(type, "FixedUpdate");
        LateUpdate = Overrides(type, "LateUpdate");
        OnDisable = Overrides(type, "OnDisable");
        OnDestroy = Overrides(type, "OnDestroy");
        OnTriggerEnter = Overrides(type, "OnTriggerEnter", typeof(Physics.Collider));
        OnTriggerStay = Overrides(type, "OnTriggerStay", typeof(Physics.Collider));
        OnTriggerExit = Overrides(type, "OnTriggerExit", typeof(Physics.Collider));
    }

    public bool Awake { get; }

    public bool OnEnable { get; }

    public bool Start { get; }

    public bool Update { get; }

    public bool FixedUpdate { get; }

    public bool LateUpdate { get; }

    public bool OnDisable { get; }

    public bool OnDestroy { get; }

    public bool OnTriggerEnter { get; }

    public bool OnTriggerStay { get; }

    public bool OnTriggerExit { get; }

    public static HookSet For(Type type) => Cache.GetOrAdd(type, t => new HookSet(t));

    /// <summary>
    /// The parameter types select the overload, so an Update taking an int is not found as Update.
    /// The base definition must be Component's own, which rules out a same-named method that merely
    /// hides the hook. An override inherited from an intermediate class still counts.
    /// </summary>
    private static bool Overrides(Type type, string hook, params Type[] parameters)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
