using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace Blackline.Game.Tests.Lint;

/// <summary>
/// Every operation of the compiled source, and by symbol: the calls of each method and constructor, what is
/// written into each field, property, local and parameter (and into their elements), and what each method returns.
/// </summary>
internal sealed class OperationIndex
{
    private readonly List<IOperation> _all = [];
    private readonly SymbolMap _calls = new();
    private readonly SymbolMap _writes = new();
    private readonly SymbolMap _elementWrites = new();
    private readonly SymbolMap _returns = new();
    private readonly SymbolMap _yields = new();
    private readonly SymbolMap _methodGroups = new();
    private readonly SymbolMap _loopSources = new();

    public OperationIndex(IEnumerable<Compilation> compilations)
    {
        foreach (var compilation in compilations)
        {
            foreach (var tree in compilation.SyntaxTrees)
            {
                var model = compilation.GetSemanticModel(tree);
                foreach (var root in Roots(tree, model))
                {
                    foreach (var op in root.DescendantsAndSelf())
                    {
                        _all.Add(op);
                        Record(op, model);
                    }
                }
            }
        }
    }

    public IReadOnlyList<IOperation> All => _all;

    /// <summary>Invocations and object creations of the method or constructor.</summary>
    public IReadOnlyList<IOperation> CallsOf(IMethodSymbol method) => _calls.Of(method);

    /// <summary>The values written into the symbol; an operation that is not a plain value (a deconstruction, an out argument) stands for a write the lint cannot follow.</summary>
    public IReadOnlyList<IOperation> WritesOf(ISymbol symbol) => _writes.Of(symbol);

    /// <summary>The values stored into the symbol's elements or added to it.</summary>
    public IReadOnlyList<IOperation> ElementWritesOf(ISymbol symbol) => _elementWrites.Of(symbol);

    /// <summary>The collections a loop variable walks.</summary>
    public IReadOnlyList<IOperation> LoopSourcesOf(ILocalSymbol local) => _loopSources.Of(local);

    public IReadOnlyList<IOperation> ReturnsOf(IMethodSymbol method) => _returns.Of(method);

    public IReadOnlyList<IOperation> YieldsOf(IMethodSymbol method) => _yields.Of(method);

    /// <summary>True when the method is used as a delegate somewhere, so it has callers the lint cannot see.</summary>
    public bool EscapesAsDelegate(IMethodSymbol method) => _methodGroups.Contains(method);

    /// <summary>The symbol an assignment target names: a local, field, property or parameter.</summary>
    public static ISymbol? Written(IOperation target) => target switch
    {
        ILocalReferenceOperation l => l.Local,
        IFieldReferenceOperation f => f.Field,
        IPropertyReferenceOperation p when !p.Property.IsIndexer => p.Property,
        IParameterReferenceOperation p => p.Parameter,
        IDeclarationExpressionOperation d => Written(d.Expression),
        IConversionOperation c => Written(c.Operand),
        _ => null,
    };

    // The bodies and initializers that hold operations: lambdas and local functions lie inside them.
    private static IEnumerable<IOperation> Roots(SyntaxTree tree, SemanticModel model)
    {
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            var holdsOperations = node switch
            {
                BaseMethodDeclarationSyntax or AccessorDeclarationSyntax => true,
                ArrowExpressionClauseSyntax { Parent: PropertyDeclarationSyntax or IndexerDeclarationSyntax } => true,
                EqualsValueClauseSyntax { Parent: PropertyDeclarationSyntax } => true,
                EqualsValueClauseSyntax { Parent: VariableDeclaratorSyntax { Parent.Parent: BaseFieldDeclarationSyntax } } => true,
                _ => false,
            };
            if (holdsOperations && model.GetOperation(node) is { } op)
            {
                yield return op;
            }
        }
    }

    private void Record(IOperation op, SemanticModel model)
    {
        switch (op)
        {
            case IInvocationOperation call:
                _calls.Add(call.TargetMethod, call);
                if (call.TargetMethod.Name == "Add" && call.Arguments.Length == 1 && call.Instance is { } list && Written(list) is { } collection)
                {
                    _elementWrites.Add(collection, call.Arguments[0].Value);
                }

                break;
            case IObjectCreationOperation { Constructor: { } constructor } creation:
                _calls.Add(constructor, creation);
                break;
            case ISimpleAssignmentOperation assignment:
                WriteTo(assignment.Target, assignment.Value);
                break;
            case ICompoundAssignmentOperation compound:
                WriteTo(compound.Target, compound);
                break;
            case IDeconstructionAssignmentOperation deconstruction:
                foreach (var target in deconstruction.Target.DescendantsAndSelf())
                {
                    if (Written(target) is { } symbol)
                    {
                        _writes.Add(symbol, deconstruction);
                    }
                }

                break;
            case IFieldInitializerOperation field:
                foreach (var f in field.InitializedFields)
                {
                    _writes.Add(f, field.Value);
                }

                break;
            case IPropertyInitializerOperation property:
                foreach (var p in property.InitializedProperties)
                {
                    _writes.Add(p, property.Value);
                }

                break;
            case IVariableDeclaratorOperation declarator when declarator.GetVariableInitializer() is { } initializer:
                _writes.Add(declarator.Symbol, initializer.Value);
                break;
            case IForEachLoopOperation loop:
                foreach (var local in loop.Locals)
                {
                    // A plain loop variable takes the collection's elements; the parts of a deconstruction are not followed.
                    if (loop.LoopControlVariable is IVariableDeclaratorOperation single && SymbolEqualityComparer.Default.Equals(single.Symbol, local))
                    {
                        _loopSources.Add(local, loop.Collection);
                    }
                    else
                    {
                        _writes.Add(local, loop);
                    }
                }

                break;
            case IReturnOperation { ReturnedValue: { } value } ret when model.GetEnclosingSymbol(ret.Syntax.SpanStart) is IMethodSymbol method:
                (ret.Kind == OperationKind.YieldReturn ? _yields : _returns).Add(method, value);
                break;
            case IMethodReferenceOperation reference:
                _methodGroups.Add(reference.Method, reference);
                break;
            case IArgumentOperation { Parameter.RefKind: RefKind.Out or RefKind.Ref } argument when Written(argument.Value) is { } written:
                _writes.Add(written, argument);
                break;
        }
    }

    private void WriteTo(IOperation target, IOperation value)
    {
        if (Written(target) is { } symbol)
        {
            _writes.Add(symbol, value);
        }
        else if (target is IArrayElementReferenceOperation { ArrayReference: var array } && Written(array) is { } arraySymbol)
        {
            _elementWrites.Add(arraySymbol, value);
        }
        else if (target is IPropertyReferenceOperation { Property.IsIndexer: true, Instance: { } instance } && Written(instance) is { } indexed)
        {
            _elementWrites.Add(indexed, value);
        }
    }
}
