using System.Collections;
using System.Reflection;
using Blackline.Engine;

namespace Blackline.Game.Tests.Lint;

/// <summary>
/// The operations a name reaches on a type, found as the engine finds them: instance methods of that name,
/// inherited or private, not generic, with at most one parameter.
/// </summary>
internal static class Operations
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IEnumerable<MethodInfo> Named(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name == name && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1)
                {
                    yield return m;
                }
            }
        }
    }

    /// <summary>True when a message of that name sent with an argument of <paramref name="argument"/> (null: none) reaches the type.</summary>
    public static bool Receives(Type type, string name, Type? argument) =>
        Named(type, name).Any(m => m.GetParameters() switch
        {
            [] => true,
            [var p] => argument is not null && Takes(p.ParameterType, argument),
            _ => false,
        });

    /// <summary>True when the type has the operation a call scheduled or started by name makes: one without parameters.</summary>
    public static bool HasParameterless(Type type, string name, Type? returning = null) =>
        Named(type, name).Any(m => m.GetParameters().Length == 0 && (returning is null || returning.IsAssignableFrom(m.ReturnType)));

    public static bool HasRoutine(Type type, string name) => HasParameterless(type, name, typeof(IEnumerator));

    // The argument itself, its plain form, or a number converted to another.
    private static bool Takes(Type parameter, Type argument) =>
        parameter.IsAssignableFrom(argument)
        || argument.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IMessageArgument<>) && parameter.IsAssignableFrom(i.GetGenericArguments()[0]))
        || (parameter.IsPrimitive && typeof(IConvertible).IsAssignableFrom(argument));
}
