/*
 * Builds battleground levels and checks that they can be played, then checks how a level file is
 * laid over its base. The first theory loads a level into a TestWorld and asks navigation and
 * physics about its team spawns; the second looks only at the level's data. The remaining tests
 * parse small JSON levels to pin down what is inherited from a base and which bases are refused.
 */
using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes.Deathmatch;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;

namespace Blackline.Game.Tests.Content;

/// <summary>Every battleground as built: two bases far apart on walkable ground, joined by lanes, with cover and height.</summary>
public class BattlegroundLevelTests
{
    private const float BodyRadius = 0.35f;
    /// <summary>
    /// Largest height difference allowed between a spawn and the walkable ground found near it.
    /// </summary>
    private const float GroundTolerance = 0.35f;

    /// <summary>The two bases' middles stand at least this far apart.</summary>
    private const float BasesApart = 35f;

    /// <summary>
    /// Centres of three spheres that stand in for a body. With a radius of 0.35 they cover 0.15 to
    /// 0.85, 0.75 to 1.45 and 1.25 to 1.95, so they overlap and leave no gap in height.
    /// </summary>
    private static readonly float[] BodyHeights = [0.5f, 1.1f, 1.6f];

    /// <summary>
    /// One theory case per battleground name, so a name added to the scene's list is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<int> Battlegrounds => [.. Enumerable.Range(0, BattlegroundScene.Names.Count)];

    [Theory]
    [MemberData(nameof(Battlegrounds))]
    public void Each_team_has_its_own_base_far_from_the_other_on_ground_from_which_every_enemy_spawn_is_reached(int b)
    {
        var level = LevelFile.Load(BattlegroundScene.LevelName(b));
        var t = new TestWorld();
        t.Catalogue.Register("Level", _ => LevelBuilder.Build(level));
        using var scope = t.Enter();
        t.World.Scenes.LoadNow("Level");
        Physics.SyncTransforms();
        var navigation = t.World.GetSystem<NavigationSystem>();
        var blue = level.Of<TeamSpawnElement>().Where(s => s.Team == MatchSide.A).ToList();
        var red = level.Of<TeamSpawnElement>().Where(s => s.Team == MatchSide.B).ToList();
        Assert.True(blue.Count >= 4 && red.Count >= 4, $"{blue.Count} blue and {red.Count} red spawns");
        // A battleground must hold neither a player start nor enemy spawns; both sides start from
        // team spawns.
        Assert.Empty(level.Of<PlayerStartElement>());
        Assert.Empty(level.Of<EnemySpawnElement>());

        // A base's middle is the mean of its spawn positions. The count check above keeps this
        // from dividing by zero.
        var middleA = blue.Aggregate(Vector3.Zero, (s, p) => s + p.Position) / blue.Count;
        var middleB = red.Aggregate(Vector3.Zero, (s, p) => s + p.Position) / red.Count;
        Assert.True(Vector3.Distance(middleA, middleB) >= BasesApart, $"the bases are {Vector3.Distance(middleA, middleB):0.0} m apart");

        // The inverted mask checks the layers that NotGround leaves out.
        var solid = ~LevelBuilder.NotGround.Value;
        var path = new NavMeshPath();
        // Problems are gathered and not asserted at once, so one run lists every bad spawn and
        // route.
        var problems = new List<string>();
        foreach (var spawn in blue.Concat(red))
        {
            var label = $"{spawn.Team} spawn at {spawn.Position}";
            // The search reaches 1 unit, further than the height allowed: ground 0.8 below a spawn
            // is found but still reported.
            if (!navigation.SamplePosition(spawn.Position, 1f, out var ground) || MathF.Abs(ground.Y - spawn.Position.Y) > GroundTolerance)
            {
                problems.Add(label + ": no walkable ground");
            }

            if (BodyHeights.Any(h => Physics.CheckSphere(spawn.Position + new Vector3(0f, h, 0f), BodyRadius, solid, QueryTriggerInteraction.Ignore)))
            {
                problems.Add(label + ": inside geometry");
            }
        }

        // Routes are checked from blue to red only, at least 4 x 4 = 16 pairs. A path that ends
        // short of its target counts as a failure, and the same path object is refilled for each
        // pair.
        foreach (var from in blue)
        {
            foreach (var to in red)
            {
                if (!navigation.CalculatePath(from.Position, to.Position, path) || path.Status != NavMeshPathStatus.PathComplete)
                {
                    problems.Add($"red spawn at {to.Position} cannot be reached from blue at {from.Position}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Theory]
    [MemberData(nameof(Battlegrounds))]
    public void A_battleground_keeps_its_environment_and_adds_cover_and_has_high_ground(int b)
    {
        var level = LevelFile.Load(BattlegroundScene.LevelName(b));
        Assert.False(string.IsNullOrWhiteSpace(level.Title));
        Assert.True(level.Of<PropElement>().Count(p => p.Prop is "sandbags" or "crate") >= 3, "cover along the lanes");
        Assert.Contains(level.Elements, e => e is RampElement or LadderElement);
        Assert.Single(level.Of<ResetVolumeElement>());
        // Compares written text, not objects: writing, parsing and writing again must give the
        // same file, so nothing that is written may be lost or changed by reading.
        var again = LevelFile.Parse(LevelFile.Write(level));
        Assert.Equal(LevelFile.Write(level), LevelFile.Write(again));
    }

    [Fact]
    public void A_level_whose_base_is_missing_or_itself_is_refused_with_the_reason()
    {
        var missing = Assert.Throws<LevelFormatException>(() => LevelFile.Parse("""{"name": "X", "base": "no_such_level", "elements": []}"""));
        Assert.Contains("no_such_level", missing.Message, StringComparison.Ordinal);
        var itself = Assert.Throws<LevelFormatException>(() => LevelFile.Parse("""{"name": "episode_1", "base": "episode_1", "elements": []}"""));
        Assert.Contains("its own base", itself.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Levels_laid_over_each_other_in_a_circle_are_refused_instead_of_read_without_end()
    {
        // The files go into the real level folder, where Load looks names up, so random names keep
        // them from meeting a real level or another run.
        var a = "circle_a_" + Guid.NewGuid().ToString("N");
        var b = "circle_b_" + Guid.NewGuid().ToString("N");
        var pathA = Path.Combine(LevelFile.Folder, a + ".json");
        var pathB = Path.Combine(LevelFile.Folder, b + ".json");
        try
        {
            File.WriteAllText(pathA, $$"""{"name": "A", "base": "{{b}}", "elements": []}""");
            File.WriteAllText(pathB, $$"""{"name": "B", "base": "{{a}}", "elements": []}""");
            // Loading a needs b, which needs a again; the load must end with an error at that
            // point.
            var e = Assert.Throws<LevelFormatException>(() => LevelFile.Load(a));
            Assert.Contains("laid over itself", e.Message, StringComparison.Ordinal);
        }
        finally
        {
            // File.Delete accepts a file that does not exist, so this also works if the second
            // write failed.
            File.Delete(pathA);
            File.Delete(pathB);
        }
    }

    [Fact]
    public void A_battleground_takes_its_base_without_the_bases_mission_points_and_may_bring_surfaces_of_its_own()
    {
        var level = LevelFile.Parse("""
            {"name": "Z", "base": "episode_2", "materials": {"paint": {"color": "#FF0000"}},
             "elements": [{"kind": "teamSpawn", "team": "b", "position": [1, 0, 2]}, {"kind": "box", "center": [0, 1, 0], "size": [1, 1, 1], "material": "paint"}]}
            """);
        var under = LevelFile.Load("episode_2");
        Assert.Equal(under.Environment.Sky, level.Environment.Sky);
        // The JSON above gives a name but no title, so the title comes from the base.
        Assert.Equal(under.Title, level.Title);
        Assert.Contains("sand", level.Materials.Keys);
        Assert.Contains("paint", level.Materials.Keys);
        // The base's elements without its player starts, enemy spawns and fallbacks, plus the two
        // listed here.
        Assert.Equal(under.Elements.Count(e => e is not (PlayerStartElement or EnemySpawnElement or FallbackElement)) + 2, level.Elements.Count);
        Assert.Equal(MatchSide.B, Assert.Single(level.Of<TeamSpawnElement>()).Team);
    }
}
