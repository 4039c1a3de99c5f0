using Blackline.Engine;

namespace Blackline.Game.Tests.Lint;

/// <summary>Every tag the code looks for is one some object carries, and every surface the levels set is one the code knows.</summary>
public class TagNameTests
{
    /// <summary>
    /// Tags whose objects belong to parts of the game not built yet. Each must still be compared and still be
    /// carried by nothing: the entry goes when the part is built.
    /// </summary>
    private static readonly Dictionary<string, string> AwaitingObjects = new(StringComparer.Ordinal)
    {
        [Tags.NoDecal] = "no level has a surface that keeps no bullet mark yet",
    };

    private static readonly Lazy<(IReadOnlyList<NameUse> Names, List<UnknownName> Unknown)> ComparedInCode = new(FindCompared);

    [Fact]
    public void Every_tag_the_code_compares_is_carried_by_some_object()
    {
        var (inCode, unknown) = ComparedInCode.Value;
        var compared = inCode.Concat(GameSource.Instance.ConstantsOf(typeof(Tags))).DistinctBy(n => (n.Name, n.Where)).ToArray();
        var carried = CarriedTags();

        Findings.None(
            "These tags are compared but no built scene, template, level or assignment in the code gives them to an object:",
            compared.Where(n => !carried.Contains(n.Name) && !AwaitingObjects.ContainsKey(n.Name))
                .Concat<object>(unknown.Select(u => $"cannot tell which tag {u}")));
        Findings.None(
            "These tags are listed as awaiting their objects, but are no longer compared, or are now carried:",
            AwaitingObjects.Keys.Where(tag => !inCode.Any(n => n.Name == tag) || carried.Contains(tag)));
    }

    [Fact]
    public void Every_surface_the_levels_set_is_a_tag_the_code_compares()
    {
        var compared = ComparedInCode.Value.Names.Select(n => n.Name).ToHashSet(StringComparer.Ordinal);

        Findings.None(
            "These surfaces are set by level data but no code compares them, so a bullet leaves nothing on them:",
            LevelSurfaces.All().Where(s => !compared.Contains(s.Name)));
    }

    // What reaches CompareTag, the searches by tag and every comparison with an object's tag.
    private static (IReadOnlyList<NameUse>, List<UnknownName>) FindCompared()
    {
        var source = GameSource.Instance;
        var sites = new NameSites(source)
            .Arguments(NameSites.Method(typeof(GameObject), nameof(GameObject.CompareTag), nameof(GameObject.FindWithTag), nameof(GameObject.FindGameObjectsWithTag)), "tag")
            .Arguments(NameSites.Method(typeof(Component), nameof(Component.CompareTag)), "tag")
            .Arguments(NameSites.Method(typeof(World), nameof(World.FindWithTag), nameof(World.FindGameObjectsWithTag)), "tag");
        foreach (var (value, comparison) in TagComparisons.In(source.Index))
        {
            sites.Follow(value, $"a tag comparison at {SourceLine.Of(comparison)}");
        }

        return (sites.Names, sites.Unknown);
    }

    private static HashSet<string> CarriedTags()
    {
        var assigned = new NameSites(GameSource.Instance);
        foreach (var property in TagComparisons.TagProperties)
        {
            assigned.Assignments(property);
        }

        return [.. BuiltGame.Instance.Tags.Keys, .. LevelSurfaces.All().Select(s => s.Name), .. assigned.Names.Select(n => n.Name)];
    }
}
