using System.Reflection;
using Blackline.Content;
using Blackline.Engine;
using Microsoft.CodeAnalysis;

namespace Blackline.Game.Tests.Lint;

/// <summary>The game's assemblies as loaded, and their component types.</summary>
internal static class GameAssemblies
{
    public static readonly IReadOnlyList<Assembly> All = [typeof(Component).Assembly, typeof(Messages).Assembly, typeof(BlacklineGame).Assembly];

    public static readonly IReadOnlyList<Type> Components = [.. All.SelectMany(a => a.GetTypes()).Where(t => typeof(Component).IsAssignableFrom(t))];

    /// <summary>The loaded type a compiled type symbol names, if it is one of the game's.</summary>
    public static Type? Find(ITypeSymbol symbol) =>
        symbol is INamedTypeSymbol named ? All.Select(a => a.GetType(MetadataName(named))).FirstOrDefault(t => t is not null) : null;

    private static string MetadataName(INamedTypeSymbol type) =>
        type.ContainingType is { } outer
            ? MetadataName(outer) + "+" + type.MetadataName
            : type.ContainingNamespace.IsGlobalNamespace ? type.MetadataName : type.ContainingNamespace.ToDisplayString() + "." + type.MetadataName;
}
