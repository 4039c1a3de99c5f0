using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace Blackline.Game.Tests.Lint;

/// <summary>The by-name calls of the game's source and the names that reach them.</summary>
internal sealed class NameSites(GameSource source, IReadOnlySet<string> checkedElsewhere)
{
    private const string EngineFolder = "src/Blackline.Engine/";

    private readonly StringFlow _flow = new(source.Index, checkedElsewhere);

    public NameSites(GameSource source)
        : this(source, new HashSet<string>(StringComparer.Ordinal))
    {
    }

    private readonly List<NameUse> _names = [];

    /// <summary>Each name once per place it is written, with the call it reaches outside the engine where there is one.</summary>
    public IReadOnlyList<NameUse> Names =>
        [.. _names.GroupBy(n => (n.Name, n.Where)).Select(g => g.FirstOrDefault(n => !n.Site.Contains(EngineFolder, StringComparison.Ordinal)) ?? g.First())];

    public List<UnknownName> Unknown { get; } = [];

    /// <summary>True for a method named one of <paramref name="names"/> declared by <paramref name="type"/>.</summary>
    public static Func<IMethodSymbol, bool> Method(Type type, params string[] names) =>
        m => names.Contains(m.Name) && m.ContainingType.ToDisplayString() == type.FullName;

    public IEnumerable<IInvocationOperation> Calls(Func<IMethodSymbol, bool> which) =>
        source.Index.All.OfType<IInvocationOperation>().Where(c => which(c.TargetMethod));

    /// <summary>Adds the names passed as <paramref name="parameter"/> to the calls <paramref name="which"/> picks.</summary>
    public NameSites Arguments(Func<IMethodSymbol, bool> which, string parameter)
    {
        foreach (var call in Calls(which))
        {
            foreach (var argument in call.Arguments.Where(a => a.Parameter?.Name == parameter))
            {
                Follow(argument.Value, $"{call.TargetMethod.Name} at {SourceLine.Of(call)}");
            }
        }

        return this;
    }

    /// <summary>Adds the names assigned to the property or field with documentation id <paramref name="member"/>.</summary>
    public NameSites Assignments(string member)
    {
        foreach (var assignment in source.Index.All.OfType<ISimpleAssignmentOperation>())
        {
            if (OperationIndex.Written(assignment.Target) is { } symbol && SymbolMap.Key(symbol) == member)
            {
                Follow(assignment.Value, $"{symbol.Name} = at {SourceLine.Of(assignment)}");
            }
        }

        return this;
    }

    public void Follow(IOperation value, string site)
    {
        var (names, unknown) = _flow.Follow(value, site);
        _names.AddRange(names);
        // The engine names nothing of its own that it cannot be followed through: what its plumbing passes on (a
        // search's lambda, a copied tag) comes from its callers, and their calls are followed from where they are.
        Unknown.AddRange(unknown.Where(u => !u.Where.StartsWith(EngineFolder, StringComparison.Ordinal)));
    }
}
