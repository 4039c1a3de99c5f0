using Blackline.Engine;
using Blackline.Engine.Animation;
using Microsoft.CodeAnalysis;

namespace Blackline.Game.Tests.Lint;

/// <summary>Every operation named by a string, as a message, a delayed call or a routine, exists where the name is sent.</summary>
public class MessageNameTests
{
    /// <summary>
    /// Messages whose receivers belong to parts of the game not built yet. Each must still be sent and still lack a
    /// receiver: the entry goes when the part is built.
    /// </summary>
    private static readonly Dictionary<string, string> AwaitingReceivers = new(StringComparer.Ordinal)
    {
    };

    // The clips' events are checked on the objects their clips play on (AnimationEventTests).
    private static readonly HashSet<string> CheckedElsewhere = new(StringComparer.Ordinal)
    {
        SymbolMap.PropertyKey(typeof(AnimationEvent), nameof(AnimationEvent.FunctionName)),
    };

    private static string[] MessageSenders => [nameof(GameObject.SendMessage), nameof(GameObject.SendMessageUpwards), nameof(GameObject.BroadcastMessage), nameof(GameObject.PrepareMessage)];

    [Fact]
    public void Every_message_sent_names_an_operation_some_component_has()
    {
        var sites = new NameSites(GameSource.Instance, CheckedElsewhere)
            .Arguments(NameSites.Method(typeof(GameObject), MessageSenders), "method")
            .Arguments(NameSites.Method(typeof(Component), MessageSenders), "method");
        var sent = sites.Names.Concat(GameSource.Instance.ConstantsOf(typeof(Messages))).ToArray();

        Findings.None(
            "These messages reach no operation (of that name, with at most one parameter) on any component type of the game:",
            sent.Where(n => !AwaitingReceivers.ContainsKey(n.Name) && !GameAssemblies.Components.Any(c => Operations.Named(c, n.Name).Any()))
                .Concat<object>(sites.Unknown.Select(u => $"cannot tell which message {u}")));
        Findings.None(
            "These messages are listed as awaiting a receiver, but are no longer sent, or now have one:",
            AwaitingReceivers.Keys.Where(name => !sites.Names.Any(n => n.Name == name) || GameAssemblies.Components.Any(c => Operations.Named(c, name).Any())));
    }

    [Fact]
    public void Every_call_delayed_or_started_by_name_names_an_operation_of_its_component()
    {
        var source = GameSource.Instance;
        var missing = new List<object>();
        foreach (var call in new NameSites(source).Calls(NameSites.Method(typeof(Component), nameof(Component.Invoke), nameof(Component.InvokeRepeating), nameof(Component.CancelInvoke), nameof(Component.IsInvoking), nameof(Component.StartCoroutine))))
        {
            if (call.Arguments.FirstOrDefault(a => a.Parameter is { Name: "method", Type.SpecialType: SpecialType.System_String }) is not { } argument)
            {
                continue;
            }

            var routine = call.TargetMethod.Name == nameof(Component.StartCoroutine);
            var candidates = ComponentsThatMayBe(call.Instance?.Type);
            var sites = new NameSites(source);
            sites.Follow(argument.Value, $"{call.TargetMethod.Name} at {SourceLine.Of(call)}");
            missing.AddRange(sites.Names
                .Where(n => !candidates.Any(c => routine ? Operations.HasRoutine(c, n.Name) : Operations.HasParameterless(c, n.Name)))
                .Select(n => $"{n} on {call.Instance?.Type?.Name}"));
            missing.AddRange(sites.Unknown.Select(u => $"cannot tell which operation {u}"));
        }

        Findings.None(
            "These names reach no operation without parameters (returning a routine, for StartCoroutine) of the component they are called on:",
            missing);
    }

    // A call made on a component of a static type reaches the operations of that type or of any type derived from it.
    private static Type[] ComponentsThatMayBe(ITypeSymbol? type) =>
        type is not null && GameAssemblies.Find(type) is { } declared
            ? [.. GameAssemblies.Components.Where(declared.IsAssignableFrom)]
            : [.. GameAssemblies.Components];
}
