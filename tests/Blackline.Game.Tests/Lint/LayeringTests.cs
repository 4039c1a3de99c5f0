/*
 * Reads the projects' .cs files as plain text, without compiling them, to check which way
 * dependencies point. One test maps each first-level namespace of Blackline.Game to the others its
 * using lines name, then reports pairs found in both directions. The other searches three projects
 * for the word Raylib. Both list their files through Sources and pass what they find to
 * Findings.None, which fails on any line.
 */
using System.Text.RegularExpressions;

namespace Blackline.Game.Tests.Lint;

/// <summary>The layers lean one way: no native drawing below Desktop, no pair of the game's subsystems leaning on each other.</summary>
public partial class LayeringTests
{
    [GeneratedRegex(@"^namespace (Blackline\.Game(?:\.\w+)?)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Group 1 stops one level below Blackline.Game, so a using of Blackline.Game.State.Saves
    /// counts as Blackline.Game.State.
    /// </summary>
    [GeneratedRegex(@"^using (Blackline\.Game(?:\.\w+)?)(?:\.\w+)*;", RegexOptions.Multiline)]
    private static partial Regex GameUsing();

    private static IEnumerable<string> Sources(string project) =>
        Directory.EnumerateFiles(Path.Combine(SourceTree.Src, project), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    [Fact]
    public void No_two_of_the_games_subsystems_use_each_other()
    {
        var uses = new Dictionary<string, HashSet<(string Used, string Where)>>();
        foreach (var file in Sources("Blackline.Game"))
        {
            var text = File.ReadAllText(file);
            if (NamespaceLine().Match(text) is not { Success: true } ns)
            {
                continue;
            }

            var own = ns.Groups[1].Value;
            foreach (Match used in GameUsing().Matches(text))
            {
                if (used.Groups[1].Value != own)
                {
                    (uses.TryGetValue(own, out var set) ? set : uses[own] = []).Add((used.Groups[1].Value, SourceTree.Relative(file)));
                }
            }
        }

        // A mutual pair is stored from both sides; the ordinal comparison keeps the side whose
        // name sorts first, so A <-> B is not repeated as B <-> A.
        Findings.None(
            "These subsystems use each other:",
            uses.SelectMany(a => a.Value
                .Where(b => string.CompareOrdinal(a.Key, b.Used) < 0 && uses.TryGetValue(b.Used, out var back) && back.Any(c => c.Used == a.Key))
                .Select(b => $"{a.Key} <-> {b.Used} (e.g. {b.Where} and {uses[b.Used].First(c => c.Used == a.Key).Where})")));
    }

    [Theory]
    [InlineData("Blackline.Engine")]
    [InlineData("Blackline.Game")]
    [InlineData("Blackline.Content")]
    public void Only_the_desktop_draws_through_raylib(string project)
    {
        // The project file is searched too, because a package reference there would not show in
        // any .cs file.
        Findings.None(
            $"{project} reaches the native layer:",
            Sources(project).Where(f => File.ReadAllText(f).Contains("Raylib", StringComparison.Ordinal)).Select(SourceTree.Relative)
                .Concat(File.ReadAllText(Path.Combine(SourceTree.Src, project, project + ".csproj")).Contains("Raylib", StringComparison.Ordinal) ? [project + ".csproj"] : []));
    }
}
