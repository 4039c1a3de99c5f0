/*
 * Finds the operations that a tag is compared with, so that a caller can trace them back to names.
 * In first asks Carriers for the parameters and locals that can hold a tag, then makes one pass
 * over the index and yields a pair for each value found opposite a tag. IsTag decides what counts
 * as a tag in both phases, which is why the carriers must be complete before the pass starts.
 * Values from patterns are taken apart by Constants; the others are yielded as they stand and may
 * be any expression.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace Blackline.Game.Tests.Lint;

/// <summary>
/// The values the source compares an object's tag with: in equality tests, string.Equals, switches and patterns,
/// on the tag itself or on a parameter or local that a tag is passed into.
/// </summary>
internal static class TagComparisons
{
    /// <summary>
    /// Built in the same form as SymbolMap.Key gives for a property, for example
    /// "P:Blackline.Engine.GameObject.Tag", so a reference matches whichever compilation it comes
    /// from.
    /// </summary>
    public static readonly IReadOnlyList<string> TagProperties =
    [
        SymbolMap.PropertyKey(typeof(Engine.GameObject), nameof(Engine.GameObject.Tag)),
        SymbolMap.PropertyKey(typeof(Engine.Component), nameof(Engine.Component.Tag)),
    ];

    /// <summary>Each value compared with a tag, and the comparison.</summary>
    public static IEnumerable<(IOperation Value, IOperation Comparison)> In(OperationIndex index)
    {
        var carriers = Carriers(index);
        foreach (var op in index.All)
        {
            switch (op)
            {
                case IBinaryOperation { OperatorKind: BinaryOperatorKind.Equals or BinaryOperatorKind.NotEquals } binary:
                    foreach (var value in OtherSide(binary.LeftOperand, binary.RightOperand, carriers))
                    {
                        yield return (value, binary);
                    }

                    break;
                // Only the first two arguments are compared values; a third, such as a
                // StringComparison, is accepted but ignored.
                case IInvocationOperation { TargetMethod: { Name: nameof(string.Equals), IsStatic: true, ContainingType.SpecialType: SpecialType.System_String }, Arguments.Length: >= 2 } equals:
                    foreach (var value in OtherSide(equals.Arguments[0].Value, equals.Arguments[1].Value, carriers))
                    {
                        yield return (value, equals);
                    }

                    break;
                case ISwitchExpressionOperation switchExpression when IsTag(switchExpression.Value, carriers):
                    foreach (var value in switchExpression.Arms.SelectMany(a => Constants(a.Pattern)))
                    {
                        yield return (value, switchExpression);
                    }

                    break;
                case ISwitchOperation switchStatement when IsTag(switchStatement.Value, carriers):
                    foreach (var clause in switchStatement.Cases.SelectMany(c => c.Clauses))
                    {
                        // A default clause names no value and falls to the empty case.
                        var values = clause switch
                        {
                            ISingleValueCaseClauseOperation single => [single.Value],
                            IPatternCaseClauseOperation pattern => Constants(pattern.Pattern),
                            _ => [],
                        };
                        foreach (var value in values)
                        {
                            yield return (value, switchStatement);
                        }
                    }

                    break;
                case IIsPatternOperation isPattern when IsTag(isPattern.Value, carriers):
                    foreach (var value in Constants(isPattern.Pattern))
                    {
                        yield return (value, isPattern);
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// The sides are tested independently: a.Tag == "X" yields "X", while a.Tag == b.Tag yields
    /// b.Tag and then a.Tag. With no tag on either side nothing is yielded.
    /// </summary>
    private static IEnumerable<IOperation> OtherSide(IOperation left, IOperation right, HashSet<object> carriers)
    {
        if (IsTag(left, carriers))
        {
            yield return right;
        }

        if (IsTag(right, carriers))
        {
            yield return left;
        }
    }

    /// <summary>
    /// Combined patterns are flattened and negation is dropped, since a value is compared either
    /// way: "A" or "B" gives both, and not "A" gives "A". Other patterns, such as a discard, give
    /// none.
    /// </summary>
    private static IEnumerable<IOperation> Constants(IPatternOperation pattern) => pattern switch
    {
        IConstantPatternOperation constant => [constant.Value],
        IBinaryPatternOperation binary => Constants(binary.LeftPattern).Concat(Constants(binary.RightPattern)),
        INegatedPatternOperation negated => Constants(negated.Pattern),
        _ => [],
    };

    /// <summary>
    /// Conversions are peeled off first. A parameter or local counts only through the carriers, so
    /// the answer depends on how far that set has grown.
    /// </summary>
    private static bool IsTag(IOperation op, HashSet<object> carriers) => op switch
    {
        IConversionOperation conversion => IsTag(conversion.Operand, carriers),
        IPropertyReferenceOperation property => TagProperties.Contains(SymbolMap.Key(property.Property)),
        _ => OperationIndex.Written(op) is IParameterSymbol or ILocalSymbol && carriers.Contains(Key(OperationIndex.Written(op)!)),
    };

    // The parameters and locals a tag is passed or assigned into, and those they pass it on to.
    private static HashSet<object> Carriers(OperationIndex index)
    {
        var carriers = new HashSet<object>();
        bool grew;
        // Repeats until a pass adds nothing, because the index may list a use before its source.
        // If F(x.Tag) passes its parameter t on with G(t), and G(t) is listed first, the first
        // pass adds only t and the second adds G's parameter. The set only grows and the symbols
        // are finite, so the loop ends.
        do
        {
            grew = false;
            foreach (var op in index.All)
            {
                var pairs = op switch
                {
                    IInvocationOperation call => call.Arguments.Select(a => (a.Parameter as ISymbol, a.Value)),
                    IObjectCreationOperation creation => creation.Arguments.Select(a => (a.Parameter as ISymbol, a.Value)),
                    IVariableDeclaratorOperation declarator when declarator.GetVariableInitializer() is { } initializer => [(declarator.Symbol, initializer.Value)],
                    ISimpleAssignmentOperation { Target: ILocalReferenceOperation local } assignment => [(local.Local, assignment.Value)],
                    _ => [],
                };
                foreach (var (symbol, value) in pairs)
                {
                    // The order matters: Add runs only once the value is known to be a tag, and it
                    // returns false for a symbol already held, so known carriers do not force
                    // another pass.
                    if (symbol is not null && IsTag(value, carriers) && carriers.Add(Key(symbol)))
                    {
                        grew = true;
                    }
                }
            }
        }
        while (grew);
        return carriers;
    }

    /// <summary>
    /// Ids compare by text, which lets a parameter seen from two compilations count as one carrier;
    /// locals have no id and stand for themselves.
    /// </summary>
    private static object Key(ISymbol symbol) => SymbolMap.Key(symbol) ?? (object)symbol;
}
