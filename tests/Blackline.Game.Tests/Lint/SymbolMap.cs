using Microsoft.CodeAnalysis;

namespace Blackline.Game.Tests.Lint;

/// <summary>
/// Lists of operations by symbol, the same symbol whichever of the compilations names it: members and their
/// parameters by their documentation id, locals (and lambdas' parameters) by the symbol itself.
/// </summary>
internal sealed class SymbolMap
{
    private readonly Dictionary<string, List<IOperation>> _named = new(StringComparer.Ordinal);
    private readonly Dictionary<ISymbol, List<IOperation>> _local = new(SymbolEqualityComparer.Default);

    public void Add(ISymbol symbol, IOperation operation)
    {
        List<IOperation>? list;
        if (Key(symbol) is { } key)
        {
            if (!_named.TryGetValue(key, out list))
            {
                _named[key] = list = [];
            }
        }
        else if (!_local.TryGetValue(symbol, out list))
        {
            _local[symbol] = list = [];
        }

        list.Add(operation);
    }

    public IReadOnlyList<IOperation> Of(ISymbol symbol) =>
        (Key(symbol) is { } key ? _named.GetValueOrDefault(key) : _local.GetValueOrDefault(symbol)) ?? [];

    public bool Contains(ISymbol symbol) => Of(symbol).Count > 0;

    public static string PropertyKey(Type type, string name) => "P:" + type.FullName!.Replace('+', '.') + "." + name;

    public static string FieldKey(Type type, string name) => "F:" + type.FullName!.Replace('+', '.') + "." + name;

    /// <summary>The id a symbol keeps across compilations; null for locals and for what lambdas declare.</summary>
    public static string? Key(ISymbol symbol) => symbol switch
    {
        IParameterSymbol p => Key(p.ContainingSymbol) is { } owner ? owner + "#" + p.Ordinal : null,
        ILocalSymbol => null,
        _ => symbol.OriginalDefinition.GetDocumentationCommentId(),
    };
}
