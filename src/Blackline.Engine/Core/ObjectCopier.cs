using System.Runtime.CompilerServices;
using Blackline.Engine.Scenes;

namespace Blackline.Engine;

/// <summary>
/// Deep-copies an object tree with its components. References into the copied tree point to the copies,
/// references outside stay; arrays, lists and serializable plain objects are copied, other objects shared.
/// </summary>
internal sealed class ObjectCopier
{
    // Waves spawn copies during play: the map and pair list are kept per thread rather than made per copy.
    [ThreadStatic]
    private static ObjectCopier? _spare;

    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> _pairs = [];
    private World _world = null!;

    public static GameObject Copy(World world, GameObject original, Scene scene)
    {
        // A copy begun while this one is under way (from a component's constructor) finds none spare and makes its own.
        var copier = _spare ?? new ObjectCopier();
        _spare = null;
        copier._world = world;
        try
        {
            return copier.CopyRoot(original, scene);
        }
        finally
        {
            copier._map.Clear();
            copier._pairs.Clear();
            copier._world = null!;
            _spare = copier;
        }
    }

    /// <summary>The copy of a reference field's value: remapped into the tree, duplicated, or shared.</summary>
    internal object? Remap(object? value)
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

        var plan = CopyPlan.For(value.GetType());
        if (plan.Kind == CopyKind.Shared)
        {
            return value;
        }

        if (_map.TryGetValue(value, out var done))
        {
            return done;
        }

        switch (plan.Kind)
        {
            case CopyKind.Array:
                return RemapArray((Array)value);
            case CopyKind.Delegate:
                return RemapDelegate((Delegate)value);
            case CopyKind.List:
                return plan.CopyList(value, this);
            default:
                var clone = RuntimeHelpers.GetUninitializedObject(value.GetType());
                _map[value] = clone;
                plan.CopyFields(value, clone, this);
                return clone;
        }
    }

    internal void Remember(object original, object copy) => _map[original] = copy;

    private GameObject CopyRoot(GameObject original, Scene scene)
    {
        var copy = CopyTree(original, null, scene);
        foreach (var (from, to) in _pairs)
        {
            CopyPlan.For(from.GetType()).CopyFields(from, to, this);
        }

        if (copy.Scene == scene)
        {
            scene.AddRoot(copy);
        }

        return copy;
    }

    private GameObject CopyTree(GameObject source, GameObject? parent, Scene scene)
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

        // Sized once from the source, so a copy does not grow its lists step by step.
        go._componentList.EnsureCapacity(source._componentList.Count);
        go.Transform._childList.EnsureCapacity(source.Transform._childList.Count);
        foreach (var c in source._componentList)
        {
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            clone.SetEnabledSilently(c.Enabled);
            clone.Attach(go);
            go._componentList.Add(clone);
            go._componentsVersion++;
            _map[c] = clone;
            _pairs.Add((c, clone));
        }

        foreach (var child in source.Transform._childList)
        {
            CopyTree(child.GameObject, go, scene);
        }

        _world.OnObjectCreated(go);
        return go;
    }

    private Array RemapArray(Array array)
    {
        var element = array.GetType().GetElementType()!;
        if (element.IsValueType)
        {
            var copy = (Array)array.Clone();
            _map[array] = copy;
            return copy;
        }

        if (array is object?[] items)
        {
            var result = (object?[])Array.CreateInstance(element, items.Length);
            _map[array] = result;
            for (var i = 0; i < items.Length; i++)
            {
                result[i] = Remap(items[i]);
            }

            return result;
        }

        return RemapGrid(array);
    }

    // Arrays of more than one dimension: same shape, each cell remapped.
    private Array RemapGrid(Array array)
    {
        var result = (Array)array.Clone();
        _map[array] = result;
        var index = new int[array.Rank];
        for (var n = 0; n < array.Length; n++)
        {
            var rest = n;
            for (var d = array.Rank - 1; d >= 0; d--)
            {
                var length = array.GetLength(d);
                index[d] = array.GetLowerBound(d) + (rest % length);
                rest /= length;
            }

            result.SetValue(Remap(array.GetValue(index)), index);
        }

        return result;
    }

    private Delegate? RemapDelegate(Delegate d)
    {
        Delegate? result = null;
        foreach (var single in Delegate.EnumerateInvocationList(d))
        {
            var target = single.Target is EngineObject eo && _map.TryGetValue(eo, out var mapped) ? mapped : single.Target;
            var rebuilt = target == single.Target ? single : Delegate.CreateDelegate(d.GetType(), target, single.Method);
            result = Delegate.Combine(result, rebuilt);
        }

        return result;
    }
}
