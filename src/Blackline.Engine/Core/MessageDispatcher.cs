using System.Collections;
using System.Reflection;

namespace Blackline.Engine;

/// <summary>
/// Delivers named messages to components that have an operation of that name with zero or one parameter.
/// Steady sending allocates nothing: calls are compiled once per receiver type, name and argument type, and a
/// broadcast gathers its targets into a list kept for reuse.
/// </summary>
internal sealed class MessageDispatcher(World world)
{
    // One list per broadcast in progress, so a receiver may broadcast again while the outer one is delivering.
    private readonly List<List<GameObject>> _broadcastTargets = [];
    private int _broadcastDepth;

    /// <param name="argumentType">The argument's runtime type, null when there is no argument.</param>
    public void Send<T>(GameObject target, string method, T argument, Type? argumentType)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return;
        }

        var components = target._componentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }

            var call = MessageCall<T>.For(c.GetType(), method, argumentType);
            if (call is null)
            {
                continue;
            }

            try
            {
                call(c, argument);
            }
            catch (Exception e)
            {
                world.ReportException(c, method, e);
            }
        }
    }

    public void SendUpwards<T>(GameObject origin, string method, T argument, Type? argumentType)
    {
        for (var t = origin.Transform; t is not null; t = t.Parent)
        {
            Send(t.GameObject, method, argument, argumentType);
        }
    }

    /// <summary>Sends to the object and every descendant, as the tree stood when the broadcast began.</summary>
    public void Broadcast<T>(GameObject root, string method, T argument, Type? argumentType)
    {
        if (_broadcastDepth == _broadcastTargets.Count)
        {
            _broadcastTargets.Add([]);
        }

        var targets = _broadcastTargets[_broadcastDepth++];
        try
        {
            Gather(root.Transform, targets);
            for (var i = 0; i < targets.Count; i++)
            {
                Send(targets[i], method, argument, argumentType);
            }
        }
        finally
        {
            targets.Clear();
            _broadcastDepth--;
        }
    }

    /// <summary>
    /// Makes now the calls that sending <paramref name="method"/> to the object (and its descendants, inactive ones
    /// too) will need, for a sender that knows whom it will address: the first send in play then compiles nothing.
    /// </summary>
    public void Prepare<T>(GameObject root, string method, Type? argumentType, bool withChildren)
    {
        foreach (var c in root._componentList)
        {
            MessageCall<T>.For(c.GetType(), method, argumentType);
        }

        if (withChildren)
        {
            foreach (var child in root.Transform._childList)
            {
                Prepare<T>(child.GameObject, method, argumentType, withChildren: true);
            }
        }
    }

    public MethodInfo? FindParameterless(Type type, string method) => MessageReceivers.ParameterlessOf(type, method);

    public IEnumerator? CallForRoutine(Component component, string method) =>
        FindParameterless(component.GetType(), method) is { } m && typeof(IEnumerator).IsAssignableFrom(m.ReturnType)
            ? (IEnumerator?)m.Invoke(component, null)
            : null;

    private static void Gather(Transform t, List<GameObject> into)
    {
        into.Add(t.GameObject);
        var children = t._childList;
        for (var i = 0; i < children.Count; i++)
        {
            Gather(children[i], into);
        }
    }
}
