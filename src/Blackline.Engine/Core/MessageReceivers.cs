using System.Collections.Concurrent;
using System.Reflection;

namespace Blackline.Engine;

/// <summary>
/// Finds the operations of a type that can receive a named message: instance methods of that name, inherited or
/// private, with zero or one parameter. A derived declaration hides a base one of the same signature.
/// </summary>
internal static class MessageReceivers
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Candidates = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Parameterless = new();

    /// <summary>Every candidate, the most derived type's first.</summary>
    public static MethodInfo[] Of(Type type, string method) =>
        Candidates.GetOrAdd((type, method), static key => [.. FindAll(key.Item1, key.Item2).Where(m => m.GetParameters().Length <= 1)]);

    public static MethodInfo? ParameterlessOf(Type type, string method) =>
        Parameterless.GetOrAdd((type, method), static key => FindAll(key.Item1, key.Item2).FirstOrDefault(m => m.GetParameters().Length == 0));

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
}
