using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Blackline.Engine;

/// <summary>
/// Delivers named messages to components that have an operation of that name with zero or one parameter.
/// The lookup is cached per type and name.
/// </summary>
internal sealed class MessageDispatcher(World world)
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Receivers = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Parameterless = new();

    public void Send(GameObject target, string method, object? argument)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return;
        }

        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }

            var receiver = Choose(ReceiversOf(c.GetType(), method), argument, out var converted);
            if (receiver is not null)
            {
                world.CallSafely(c, receiver, receiver.GetParameters().Length == 0 ? null : [converted], method);
            }
        }
    }

    public MethodInfo? FindParameterless(Type type, string method) =>
        Parameterless.GetOrAdd((type, method), key => FindAll(key.Item1, key.Item2).FirstOrDefault(m => m.GetParameters().Length == 0));

    public IEnumerator? CallForRoutine(Component component, string method) =>
        FindParameterless(component.GetType(), method) is { } m && typeof(IEnumerator).IsAssignableFrom(m.ReturnType)
            ? (IEnumerator?)m.Invoke(component, null)
            : null;

    private static MethodInfo[] ReceiversOf(Type type, string method) =>
        Receivers.GetOrAdd((type, method), key => [.. FindAll(key.Item1, key.Item2).Where(m => m.GetParameters().Length <= 1)]);

    private static IEnumerable<MethodInfo> FindAll(Type type, string method)
    {
        var seen = new HashSet<string>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == method && !m.IsGenericMethodDefinition && seen.Add(Signature(m)))
                {
                    yield return m;
                }
            }
        }
    }

    private static string Signature(MethodInfo m) => string.Join(",", m.GetParameters().Select(p => p.ParameterType.FullName));

    /// <summary>Picks the overload that takes the argument (converting numbers), else the one without parameters.</summary>
    private static MethodInfo? Choose(MethodInfo[] candidates, object? argument, out object? converted)
    {
        converted = null;
        MethodInfo? parameterless = null;
        foreach (var m in candidates)
        {
            var parameters = m.GetParameters();
            if (parameters.Length == 0)
            {
                parameterless ??= m;
                continue;
            }

            var type = parameters[0].ParameterType;
            if (argument is null)
            {
                continue;
            }

            if (type.IsInstanceOfType(argument))
            {
                converted = argument;
                return m;
            }

            if (argument is IConvertible && type.IsPrimitive)
            {
                try
                {
                    converted = Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
                    return m;
                }
                catch (InvalidCastException)
                {
                }
                catch (FormatException)
                {
                }
                catch (OverflowException)
                {
                }
            }
        }

        return parameterless;
    }
}
