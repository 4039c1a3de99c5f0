/*
 * Runs the level files through two kinds of check. Those on walking, collisions and ladders call
 * Build, which places the level in a TestWorld, and then question the navigation and physics
 * systems there. Those on the reset volume, the round trip, the spawn counts and the distinct
 * looks work on the loaded data alone. The level names come from the episode list plus the
 * warehouse, so a new episode in that list is checked without a change here.
 */
using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes;
using Blackline.Content.Scenes.Warehouse;
using Blackline.Engine;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;

namespace Blackline.Game.Tests.Content;

/// <summary>Checks every shipped level layout as built: where things stand, what can be reached, what catches a fall.</summary>
public class LevelChecksTests
{
    /// <summary>Half the player's width: a point closer than this to a wall puts a body inside it.</summary>
    private const float BodyRadius = 0.35f;

    /// <summary>How far a marked point may stand above or below the walkable ground found under it.</summary>
    private const float GroundTolerance = 0.35f;

    /// <summary>A standing body, from just above the feet to the head.</summary>
    private static readonly float[] BodyHeights = [0.5f, 1.1f, 1.6f];

    /// <summary>
    /// Feeds the theories that apply to every layout, the warehouse included; the wave check uses
    /// Episodes instead, since the warehouse is not part of that list.
    /// </summary>
    public static TheoryData<string> Levels => [.. LevelNames];

    public static TheoryData<string> Episodes => [.. EpisodeNames];

    private static IEnumerable<string> EpisodeNames => Enumerable.Range(0, EpisodeScene.Names.Count).Select(EpisodeScene.LevelName);

    private static IEnumerable<string> LevelNames => EpisodeNames.Append(WarehouseScene.LevelName);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_marked_point_stands_on_walkable_ground_reachable_from_every_player_start(string name)
    {
        var (level, t) = Build(name);
        using var scope = t.Enter();
        var navigation = t.World.GetSystem<NavigationSystem>();
        var path = new NavMeshPath();
        var starts = level.Of<PlayerStartElement>().ToList();
        var points = level.Elements.OfType<PointElement>().ToList();
        Assert.NotEmpty(starts);

        // Problems are gathered and reported together at the end, so one run lists every misplaced
        // point and not just the first.
        var problems = new List<string>();
        foreach (var point in points)
        {
            var label = $"{point.GetType().Name} at {point.Position}";
            // The search radius of 1 can find ground beside, above or below the point, so the
            // height is checked as well. Ground found 0.5 higher is inside the radius but beyond
            // the tolerance of 0.35, and is reported.
            if (!navigation.SamplePosition(point.Position, 1f, out var ground) || MathF.Abs(ground.Y - point.Position.Y) > GroundTolerance)
            {
                problems.Add($"{label}: no walkable ground under it");
                // Without ground under the point a path search would fail too and add a second
                // message for the same cause.
                continue;
            }

            foreach (var start in starts)
            {
                // A path may be found that stops short of its goal, so the status has to be
                // complete as well.
                if (!navigation.CalculatePath(start.Position, point.Position, path) || path.Status != NavMeshPathStatus.PathComplete)
                {
                    problems.Add($"{label}: not reachable from the start at {start.Position}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Nothing_is_placed_inside_geometry(string name)
    {
        var (level, t) = Build(name);
        using var scope = t.Enter();
        // The complement of the mask: all layers except those the level builder does not count as
        // ground.
        var solid = ~LevelBuilder.NotGround.Value;

        // Three spheres of radius 0.35 at these heights overlap and cover a body from 0.15 to 1.95
        // above the point. The lowest one clears the floor by 0.15, so standing on the ground is
        // no hit. Triggers are ignored, because a body may stand inside such a volume.
        var inside = level.Elements.OfType<PointElement>()
            .Where(p => BodyHeights.Any(h => Physics.CheckSphere(p.Position + new Vector3(0f, h, 0f), BodyRadius, solid, QueryTriggerInteraction.Ignore)))
            .Select(p => $"{p.GetType().Name} at {p.Position}")
            .ToList();

        Assert.True(inside.Count == 0, string.Join(Environment.NewLine, inside));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_ladder_joins_two_walkable_heights_and_its_foot_is_walked_to_from_the_start(string name)
    {
        var (level, t) = Build(name);
        using var scope = t.Enter();
        var navigation = t.World.GetSystem<NavigationSystem>();
        var path = new NavMeshPath();
        var start = level.Of<PlayerStartElement>().First().Position;
        var ladders = level.Of<LadderElement>().ToList();
        Assert.NotEmpty(ladders);

        foreach (var ladder in ladders)
        {
            // Turns the yaw into the direction from the climber towards the wall: yaw 0 gives +Z.
            // The foot is then tested 0.8 before the ladder and the top 0.8 beyond it, where a
            // climber steps off.
            var facing = Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(0f, ladder.Yaw, 0f));
            var bottom = ladder.Foot - (facing * 0.8f);
            var top = ladder.Foot + new Vector3(0f, ladder.Height, 0f) + (facing * 0.8f);
            foreach (var (end, where) in new[] { (bottom, "foot"), (top, "top") })
            {
                // The radius of 0.6 is smaller than the 0.8 offset, so the search cannot reach
                // across the ladder and accept ground on its other side.
                Assert.True(navigation.SamplePosition(end, 0.6f, out var ground) && MathF.Abs(ground.Y - end.Y) < GroundTolerance, $"{ladder.Name}: no ground at its {where} ({end})");
            }

            // Samples the foot once more to get a point on the walkable ground, and uses that as
            // the goal of the path.
            Assert.True(navigation.SamplePosition(bottom, 0.6f, out var foot) && navigation.CalculatePath(start, foot, path) && path.Status == NavMeshPathStatus.PathComplete, $"{ladder.Name}: its foot cannot be walked to");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_reset_volume_lies_under_the_whole_level(string name)
    {
        var level = LevelFile.Load(name);
        var reset = Assert.Single(level.Of<ResetVolumeElement>());
        var min = reset.Center - (reset.Size / 2f);
        var max = reset.Center + (reset.Size / 2f);
        var solid = level.Of<BoxElement>().Where(b => b.Solid).ToList();

        // Compares the top of the volume with the lowest underside of the solid boxes. A floor
        // centred at -0.5 and 1 thick ends at -1, so the volume's top must be below -1.
        Assert.True(max.Y < solid.Min(b => b.Center.Y - (b.Size.Y / 2f)), "the volume stands below the lowest floor");
        Assert.All(solid, b =>
        {
            // Height is left out here, as the check above deals with it; each box has to lie
            // within the volume's X and Z range.
            var half = b.Size / 2f;
            Assert.True(b.Center.X - half.X >= min.X && b.Center.X + half.X <= max.X && b.Center.Z - half.Z >= min.Z && b.Center.Z + half.Z <= max.Z, $"{b.Name} reaches past the volume");
        });
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_layout_reads_back_what_it_writes(string name)
    {
        var level = LevelFile.Load(name);

        var again = LevelFile.Parse(LevelFile.Write(level));

        Assert.Equal(level.Elements.Select(e => e.GetType()), again.Elements.Select(e => e.GetType()));
        // Comparing the written texts covers the values inside the elements, which the comparison
        // of types above cannot see.
        Assert.Equal(LevelFile.Write(level), LevelFile.Write(again));
        Assert.False(string.IsNullOrWhiteSpace(level.Title));
    }

    [Theory]
    [MemberData(nameof(Episodes))]
    public void An_episode_has_the_points_its_waves_need(string name)
    {
        var level = LevelFile.Load(name);

        Assert.True(level.Of<PlayerStartElement>().Count() >= 2, "the player starts on one of several points");
        Assert.True(level.Of<EnemySpawnElement>().Count() >= 8, "waves need spawn points all round the map");
        Assert.True(level.Of<FallbackElement>().Count() >= 2, "a level needs fallback points");
        // The order in the file matters: the fallback point with this name has to be the first
        // one.
        Assert.Equal("Boss arrival", level.Of<FallbackElement>().First().Name);
    }

    [Fact]
    public void Every_episode_is_a_place_of_its_own()
    {
        var levels = EpisodeNames.Select(LevelFile.Load).ToList();

        Assert.Equal(levels.Count, levels.Select(l => l.Name).Distinct().Count());
        Assert.Equal(levels.Count, levels.Select(l => l.Environment.Sky).Distinct().Count());
        Assert.Equal(levels.Count, levels.Select(l => l.Environment.FogColor).Distinct().Count());
        // Material names are looked up in their own level's table, hence the index: two levels may
        // use the same name for different colours, and the colour is what has to differ.
        Assert.Equal(levels.Count, levels.Select(l => l.Of<BoxElement>().First().Material).Select((m, i) => levels[i].Materials[m].Color).Distinct().Count());
        Assert.All(levels, l => Assert.Contains(l.Elements, e => e is RampElement or BuildingElement { Roof: true }));
    }

    /// <summary>
    /// Loads the level as a scene of a fresh TestWorld and returns it with its data, so that tests
    /// can compare the two. The scope opened here ends before the return, so each caller has to
    /// enter the world again.
    /// </summary>
    private static (LevelData Level, TestWorld World) Build(string name)
    {
        var level = LevelFile.Load(name);
        var t = new TestWorld();
        t.Catalogue.Register("Level", _ =>
        {
            LevelBuilder.Build(level);
            PlacementBuilder.Build(level);
        });
        using (t.Enter())
        {
            t.World.Scenes.LoadNow("Level");
            // No frame has run yet, so the colliders' positions are pushed to the physics system
            // by hand; otherwise sphere checks could work with outdated ones.
            Physics.SyncTransforms();
        }

        return (level, t);
    }
}
