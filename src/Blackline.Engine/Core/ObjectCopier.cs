using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Blackline.Engine.Scenes;

namespace Blackline.Engine;

/// <summary>
/// Deep-copies an object tree with its components. References into the copied tree point to the copies,
/// references outside stay; arrays, lists and serializable plain objects are copied, other objects shared.
/// </summary>
internal sealed class ObjectCopier
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly World _world;

    private ObjectCopier(World world) => _world = world;

    public static GameObject Copy(World world, GameObject original, Scene scene)
    {
        var copier = new ObjectCopier(world);
        var pairs = new List<(Component From, Component To)>();
        var copy = copier.CopyTree(original, null, scene, pairs);
        foreach (var (from, to) in pairs)
        {
            copier.CopyFields(from, to);
        }

        if (copy.Scene == scene)
        {
            scene.AddRoot(copy);
        }

        return copy;
    }

    private GameObject CopyTree(GameObject source, GameObject? parent, Scene scene, List<(Component, Component)> pairs)
    {
        var go = new GameObject(_world, source.Name, null)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        // A template root is inactive only by living outside the scenes; its copy wakes unless it was switched off.
        go.SetActiveSilently(source.ActiveSelf);
        _map[source] = go;
        _map[source.Transform] = go.Transform;
        go.Transform.CopyLocalFrom(source.Transform);
        go.Scene = scene;
        if (parent is not null)
        {
            go.Transform.AttachForCopy(parent.Transform);
        }

        foreach (var c in source.ComponentList)
        {
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            clone.SetEnabledSilently(c.Enabled);
            clone.Attach(go);
            go.ComponentList.Add(clone);
            go.ComponentsVersion++;
            _map[c] = clone;
            pairs.Add((c, clone));
        }

        foreach (var child in source.Transform.ChildList)
        {
            CopyTree(child.GameObject, go, scene, pairs);
        }

        _world.OnObjectCreated(go);
        return go;
    }

    private void CopyFields(object from, object to)
    {
        for (var t = from.GetType(); t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in FieldsOf(t))
            {
                field.SetValue(to, Remap(field.GetValue(from)));
            }
        }
    }

    /// <summary>Fields a copy takes over; engine bookkeeping marked [NonSerialized] stays behind.</summary>
    private static FieldInfo[] FieldsOf(Type type) =>
        FieldCache.GetOrAdd(type, t => [.. t.GetFields(Flags).Where(f => !f.IsLiteral && !f.IsDefined(typeof(NonSerializedAttribute), false))]);

    private object? Remap(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject engineObject:
                return _map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            return value;
        }

        if (_map.TryGetValue(value, out var done))
        {
            return done;
        }

        switch (value)
        {
            case Array array:
                return RemapArray(array);
            case Delegate d:
                return RemapDelegate(d);
            case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                return RemapList(list, type);
        }

        if (type.IsDefined(typeof(SerializableAttribute), false) && !type.IsPrimitive)
        {
            var clone = RuntimeHelpers.GetUninitializedObject(type);
            _map[value] = clone;
            CopyFields(value, clone);
            return clone;
        }

        return value;
    }

    private Array RemapArray(Array array)
    {
        var element = array.GetType().GetElementType()!;
        if (element.IsValueType && array.Rank == 1)
        {
            var copy = (Array)array.Clone();
            _map[array] = copy;
            return copy;
        }

        var result = Array.CreateInstance(element, array.Length);
        _map[array] = result;
        for (var i = 0; i < array.Length; i++)
        {
            result.SetValue(Remap(array.GetValue(i)), i);
        }

        return result;
    }

    private IList RemapList(IList list, Type type)
    {
        var result = (IList)Activator.CreateInstance(type, list.Count)!;
        _map[list] = result;
        foreach (var item in list)
        {
            result.Add(Remap(item));
        }

        return result;
    }

    private Delegate? RemapDelegate(Delegate d)
    {
        Delegate? result = null;
        foreach (var single in d.GetInvocationList())
        {
            var target = single.Target is EngineObject eo && _map.TryGetValue(eo, out var mapped) ? mapped : single.Target;
            var rebuilt = target == single.Target ? single : Delegate.CreateDelegate(d.GetType(), target, single.Method);
            result = Delegate.Combine(result, rebuilt);
        }

        return result;
    }
}
