using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Blackline.Game.Tests.Lint;

/// <summary>
/// The game's assemblies compiled from their source, each against the one below it, so that every string a call
/// passes can be followed to where it is written. Compiled once per test run.
/// </summary>
internal sealed class GameSource
{
    /// <summary>The projects, lowest first: each references those before it.</summary>
    public static readonly IReadOnlyList<string> Projects = ["Blackline.Engine", "Blackline.Game", "Blackline.Content"];

    // What ImplicitUsings adds to every project of the solution.
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    private static readonly Lazy<GameSource> Shared = new(() => new GameSource(), LazyThreadSafetyMode.ExecutionAndPublication);

    private GameSource()
    {
        var parse = new CSharpParseOptions(LanguageVersion.Latest);
        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true);
        var references = FrameworkAndPackages();
        var compilations = new List<CSharpCompilation>();
        foreach (var project in Projects)
        {
            var folder = Path.Combine(SourceTree.Src, project);
            var trees = SourceFiles(folder)
                .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), parse, path))
                .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, parse, Path.Combine(folder, "ImplicitUsings.g.cs")));
            var compilation = CSharpCompilation.Create(project, trees, references.Concat(compilations.Select(c => c.ToMetadataReference())), options);
            compilations.Add(compilation);
        }

        Compilations = compilations;
        var errors = compilations.SelectMany(c => c.GetDiagnostics()).Where(d => d.Severity == DiagnosticSeverity.Error).Take(10).ToArray();
        if (errors.Length > 0)
        {
            throw new InvalidOperationException("The game's source does not compile as the lint sees it:" + Environment.NewLine + string.Join(Environment.NewLine, errors.Select(e => e.ToString())));
        }

        Index = new OperationIndex(compilations);
    }

    public static GameSource Instance => Shared.Value;

    public IReadOnlyList<CSharpCompilation> Compilations { get; }

    public OperationIndex Index { get; }

    /// <summary>The string constants a class declares, each with where it is declared.</summary>
    public IReadOnlyList<NameUse> ConstantsOf(Type type)
    {
        var symbol = Compilations.Select(c => c.GetTypeByMetadataName(type.FullName!)).First(t => t is not null)!;
        return [.. symbol.GetMembers().OfType<IFieldSymbol>()
            .Where(f => f is { IsConst: true, ConstantValue: string })
            .Select(f => new NameUse((string)f.ConstantValue!, SourceLine.Of(f.DeclaringSyntaxReferences[0].GetSyntax()), $"{symbol.Name}.{f.Name}"))];
    }

    /// <summary>Every .cs file of a project, leaving out what the build writes under bin and obj.</summary>
    private static IEnumerable<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !Path.GetRelativePath(folder, path).Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal);

    /// <summary>The assemblies the test itself runs on (the framework and the packages), but not the game's own.</summary>
    private static List<MetadataReference> FrameworkAndPackages()
    {
        var trusted = (AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") as string ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return [.. trusted
            .Where(path => !Path.GetFileName(path).StartsWith("Blackline.", StringComparison.Ordinal))
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))];
    }
}
