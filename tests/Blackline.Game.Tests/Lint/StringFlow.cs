/*
 * Walks Roslyn operations backwards from one value handed to a by-name call. Follow starts a fresh
 * Walk, which recurses between two questions: Scalar asks what single string an operation yields,
 * Elements asks what strings a collection holds. Both pass fields, properties, locals and
 * parameters to Symbol, which looks up their writes in the OperationIndex and sends those back
 * through Value in the mode it was asked for. Parameters go on to the arguments of the calls. The
 * walk ends at constants, at symbols already seen or checked elsewhere, and at operations it has
 * to report as unknown.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace Blackline.Game.Tests.Lint;

/// <summary>
/// Follows a string value back to the names written in the source: constants (literals, const fields, nameof),
/// and through the fields, properties, locals and parameters it passes, the arguments of every call, the elements
/// of the collections it is taken from and what the methods it comes from return. What cannot be followed is
/// reported as unknown; empty strings and nulls stand for no name and are left out.
/// </summary>
internal sealed class StringFlow(OperationIndex index, IReadOnlySet<string> checkedElsewhere)
{
    private const int LongestShownExpression = 80;

    /// <summary>Where each name reaching <paramref name="value"/> is written, and what could not be followed.</summary>
    public (List<NameUse> Names, List<UnknownName> Unknown) Follow(IOperation value, string site)
    {
        // The walk's results and its record of visited symbols belong to this one value, so a
        // symbol followed for one site is followed again for the next and reported under that site
        // too.
        var walk = new Walk(index, checkedElsewhere, site);
        walk.Scalar(value);
        return (walk.Names, walk.Unknown);
    }

    private sealed class Walk(OperationIndex index, IReadOnlySet<string> checkedElsewhere, string site)
    {
        /// <summary>
        /// Symbol is the documentation id where there is one, otherwise the symbol itself. The flag
        /// is part of the entry because a symbol can be asked for as a single value and as a
        /// collection, and the two follow different writes.
        /// </summary>
        private readonly HashSet<(object Symbol, bool Elements)> _seen = [];

        public List<NameUse> Names { get; } = [];

        public List<UnknownName> Unknown { get; } = [];

        public void Scalar(IOperation op)
        {
            // Tested before the kind of operation, so anything the compiler folds arrives whole:
            // "Ene" + "my" gives the one name "Enemy" and its two halves are not visited.
            if (op.ConstantValue.HasValue)
            {
                if (op.ConstantValue.Value is string { Length: > 0 } name)
                {
                    Names.Add(new NameUse(name, SourceLine.Of(op), site));
                }

                // Also reached for a null or empty constant, which therefore adds neither a name
                // nor an unknown.
                return;
            }

            switch (op)
            {
                case IConversionOperation conversion:
                    Scalar(conversion.Operand);
                    break;
                case IParenthesizedOperation parenthesized:
                    Scalar(parenthesized.Operand);
                    break;
                // Both branches are followed whatever the condition is, since either may supply
                // the name.
                case IConditionalOperation { WhenFalse: { } whenFalse } conditional:
                    Scalar(conditional.WhenTrue);
                    Scalar(whenFalse);
                    break;
                case ICoalesceOperation coalesce:
                    Scalar(coalesce.Value);
                    Scalar(coalesce.WhenNull);
                    break;
                case ISwitchExpressionOperation switchExpression:
                    foreach (var arm in switchExpression.Arms)
                    {
                        Scalar(arm.Value);
                    }

                    break;
                case IThrowOperation or IDefaultValueOperation:
                    break;
                // string.Empty is a readonly field and not a constant, so the test at the top
                // misses it; without this case it would be looked up as a symbol declared outside
                // the source and reported as unknown.
                case IFieldReferenceOperation { Field: { Name: nameof(string.Empty), ContainingType.SpecialType: SpecialType.System_String } }:
                    break;
                case IArrayElementReferenceOperation element:
                    Elements(element.ArrayReference);
                    break;
                // Which element is taken is not worked out: names[1] yields the names of the whole
                // collection. The index itself is not followed.
                case IPropertyReferenceOperation { Property.IsIndexer: true, Instance: { } list }:
                    Elements(list);
                    break;
                // A call that fails the guard drops to the default case instead of being followed
                // into a body.
                case IInvocationOperation call when Follows(call.TargetMethod):
                    foreach (var returned in index.ReturnsOf(call.TargetMethod))
                    {
                        Scalar(returned);
                    }

                    break;
                default:
                    if (OperationIndex.Written(op) is { } symbol)
                    {
                        Symbol(symbol, op, elements: false);
                    }
                    else
                    {
                        Unfollowed(op);
                    }

                    break;
            }
        }

        private void Elements(IOperation op)
        {
            // A constant such as null holds no elements to follow, so it ends here without
            // becoming an unknown.
            if (op.ConstantValue.HasValue)
            {
                return;
            }

            switch (op)
            {
                case IConversionOperation conversion:
                    Elements(conversion.Operand);
                    break;
                case IConditionalOperation { WhenFalse: { } whenFalse } conditional:
                    Elements(conditional.WhenTrue);
                    Elements(whenFalse);
                    break;
                case ICoalesceOperation coalesce:
                    Elements(coalesce.Value);
                    Elements(coalesce.WhenNull);
                    break;
                case ICollectionExpressionOperation collection:
                    foreach (var element in collection.Elements)
                    {
                        // A spread stands for the contents of its operand: [.. others, "A"] asks
                        // for the elements of others and then takes "A" as a single value.
                        if (element is ISpreadOperation spread)
                        {
                            Elements(spread.Operand);
                        }
                        else
                        {
                            Scalar(element);
                        }
                    }

                    break;
                case IArrayCreationOperation { Initializer: { } initializer }:
                    foreach (var element in initializer.ElementValues)
                    {
                        Scalar(element);
                    }

                    break;
                case IObjectCreationOperation { Initializer: { } initializer }:
                    // Only one-argument Add calls contribute. An initializer entry such as { "a",
                    // "b" } becomes a two-argument Add and is passed over, as are member
                    // assignments.
                    foreach (var add in initializer.Initializers.OfType<IInvocationOperation>().Where(a => a.Arguments.Length == 1))
                    {
                        Scalar(add.Arguments[0].Value);
                    }

                    break;
                case IInvocationOperation call when Follows(call.TargetMethod):
                    // A returned operation is itself a collection, so it stays in element mode,
                    // while a yielded one is a single item and switches to Scalar.
                    foreach (var returned in index.ReturnsOf(call.TargetMethod))
                    {
                        Elements(returned);
                    }

                    foreach (var yielded in index.YieldsOf(call.TargetMethod))
                    {
                        Scalar(yielded);
                    }

                    break;
                default:
                    if (OperationIndex.Written(op) is { } symbol)
                    {
                        Symbol(symbol, op, elements: true);
                    }
                    else
                    {
                        Unfollowed(op);
                    }

                    break;
            }
        }

        private void Symbol(ISymbol symbol, IOperation reference, bool elements)
        {
            var key = SymbolMap.Key(symbol);
            // The set holds keys, so this can only stop at symbols that have one; locals and
            // lambda parameters have none and are always followed.
            if (key is not null && checkedElsewhere.Contains(key))
            {
                return;
            }

            // Marked before its writes are followed, which is what ends cycles. With a = b and b =
            // a, the walk goes a, b, then meets a again and returns.
            if (!_seen.Add((key ?? (object)symbol, elements)))
            {
                return;
            }

            if (symbol is IParameterSymbol parameter)
            {
                Parameter(parameter, reference, elements);
                return;
            }

            // A symbol declared only in a referenced assembly has no writes in the source to look
            // up. Returning silently would make the value look fully explained, so it is reported.
            if (!symbol.Locations.Any(l => l.IsInSource))
            {
                Unfollowed(reference);
                return;
            }

            foreach (var write in index.WritesOf(symbol))
            {
                // In these writes the stored string is not an operand that can be followed by
                // itself, so the write is reported in place of the reference that led to it.
                if (write is ICompoundAssignmentOperation or IDeconstructionAssignmentOperation or IForEachLoopOperation or IArgumentOperation)
                {
                    Unfollowed(write);
                }
                else
                {
                    Value(write, elements);
                }
            }

            // Writes into the collection matter only when its contents are asked for; the writes
            // above replace the collection as a whole.
            if (elements)
            {
                foreach (var element in index.ElementWritesOf(symbol))
                {
                    Scalar(element);
                }
            }

            switch (symbol)
            {
                // A foreach variable has the value of an element of the collection looped over, so
                // a single value here turns into an element question about that collection.
                case ILocalSymbol local when !elements:
                    foreach (var collection in index.LoopSourcesOf(local))
                    {
                        Elements(collection);
                    }

                    break;
                // A property can get its value from assignments, handled above, from what its
                // getter returns, or from a record's constructor, so these sources add up.
                case IPropertySymbol property:
                    if (property.GetMethod is { } getter)
                    {
                        foreach (var returned in index.ReturnsOf(getter))
                        {
                            Value(returned, elements);
                        }
                    }

                    if (PositionalParameter(property) is { } positional)
                    {
                        Parameter(positional, reference, elements);
                    }

                    break;
            }
        }

        private void Parameter(IParameterSymbol parameter, IOperation reference, bool elements)
        {
            // The values of a parameter are known only if its callers are. A lambda, or a method
            // used as a delegate, can be invoked where the index records no call to it, so the
            // reference is reported.
            if (parameter.ContainingSymbol is not IMethodSymbol method || method.MethodKind is MethodKind.AnonymousFunction || index.EscapesAsDelegate(method))
            {
                Unfollowed(reference);
                return;
            }

            // A setter's value parameter receives whatever is assigned to the property, so the
            // question moves to the property's own writes.
            if (method.MethodKind is MethodKind.PropertySet && method.AssociatedSymbol is { } property)
            {
                Symbol(property, reference, elements);
                return;
            }

            // A call through a base type is recorded against the base method. If B.M overrides
            // A.M, a call on an A variable can still supply B.M's parameter, so the chain is
            // climbed to its root.
            for (var m = method; m is not null; m = m.OverriddenMethod)
            {
                foreach (var call in index.CallsOf(m))
                {
                    var arguments = call switch
                    {
                        IInvocationOperation invocation => invocation.Arguments,
                        IObjectCreationOperation creation => creation.Arguments,
                        _ => [],
                    };
                    // Matched by ordinal because named arguments may be written in another order
                    // and an override may rename its parameters.
                    if (arguments.FirstOrDefault(a => a.Parameter?.Ordinal == parameter.Ordinal) is { } argument)
                    {
                        Value(argument.Value, elements);
                    }
                }
            }
        }

        private void Value(IOperation op, bool elements)
        {
            if (elements)
            {
                Elements(op);
            }
            else
            {
                Scalar(op);
            }
        }

        // What a method returns does not depend on who calls it, so one used as a delegate is followed too.
        private static bool Follows(IMethodSymbol method) =>
            !method.IsAbstract && !method.IsVirtual && method.Locations.Any(l => l.IsInSource);

        private void Unfollowed(IOperation op)
        {
            // Text of exactly 80 characters is shown whole; 100 characters become the first 80
            // plus three dots.
            var text = op.Syntax.ToString();
            Unknown.Add(new UnknownName(text.Length > LongestShownExpression ? text[..LongestShownExpression] + "..." : text, SourceLine.Of(op), site));
        }

        // A record's positional property takes the primary constructor's parameter of the same name.
        private static IParameterSymbol? PositionalParameter(IPropertySymbol property) =>
            property.DeclaringSyntaxReferences.Select(r => r.GetSyntax()).OfType<ParameterSyntax>().Any()
                ? property.ContainingType.InstanceConstructors
                    .Where(c => c.Parameters.Any(p => p.Name == property.Name) && c.DeclaringSyntaxReferences.Any(r => r.GetSyntax() is RecordDeclarationSyntax))
                    .Select(c => c.Parameters.First(p => p.Name == property.Name))
                    .FirstOrDefault()
                : null;
    }
}
