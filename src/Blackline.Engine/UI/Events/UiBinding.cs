using System.Collections.Concurrent;
using System.Reflection;

namespace Blackline.Engine.UI;

/// <summary>
/// A call bound by name, the way scenes bind buttons: a public operation of a target component with no argument,
/// with one fixed argument, or (for value events) with the event's value. Copies of a template call the copied
/// target.
/// </summary>
[Serializable]
public sealed class UiBinding
{
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Methods = new();

    public UiBinding(Component target, string method, object? argument, bool passesValue)
    {
        Target = target;
        Method = method;
        Argument = argument;
        PassesValue = passesValue;
    }

    public Component Target { get; private set; }

    public string Method { get; private set; }

    /// <summary>The fixed argument, or null for none.</summary>
    public object? Argument { get; private set; }

    /// <summary>True when the operation receives the event's value.</summary>
    public bool PassesValue { get; private set; }

    internal void Call(object? value, Type? valueType)
    {
        if (Target.IsDestroyed)
        {
            return;
        }

        var method = Resolve(valueType);
        if (method is null)
        {
            Target.World.Log.Line($"UI binding: {Target.GetType().Name} on '{Target.Name}' has no public operation {Method} taking {ArgumentDescription(valueType)}.");
            return;
        }

        var arguments = method.GetParameters().Length == 0 ? null : new[] { PassesValue ? value : Argument };
        Target.World.CallSafely(Target, method, arguments, $"UI binding {Method}");
    }

    /// <summary>The operation this binding calls for events passing <paramref name="valueType"/>; null when there is none.</summary>
    public MethodInfo? Resolve(Type? valueType) =>
        Methods.GetOrAdd((Target.GetType(), Method, PassesValue ? valueType : Argument?.GetType()), Find);

    private string ArgumentDescription(Type? valueType) =>
        (PassesValue ? valueType : Argument?.GetType())?.Name ?? "no argument";

    private static MethodInfo? Find((Type Type, string Name, Type? Argument) key)
    {
        foreach (var m in key.Type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.Name != key.Name)
            {
                continue;
            }

            var parameters = m.GetParameters();
            if (key.Argument is null && parameters.Length == 0)
            {
                return m;
            }

            if (key.Argument is not null && parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(key.Argument))
            {
                return m;
            }
        }

        return null;
    }
}
