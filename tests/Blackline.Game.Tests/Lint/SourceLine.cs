using Microsoft.CodeAnalysis;

namespace Blackline.Game.Tests.Lint;

/// <summary>file:line of an operation, relative to the checkout.</summary>
internal static class SourceLine
{
    public static string Of(IOperation op) => Of(op.Syntax);

    public static string Of(SyntaxNode node)
    {
        var span = node.GetLocation().GetLineSpan();
        return $"{SourceTree.Relative(span.Path)}:{span.StartLinePosition.Line + 1}";
    }
}
