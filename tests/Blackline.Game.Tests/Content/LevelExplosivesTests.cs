/*
 * Compares the explosives found in a running episode with the markers in its level file, and
 * follows the boss's drone from hovering to its blast. Barrels, mines and the drone's charge share
 * the LandMineHandler component, and its isDroneFireSFX flag separates mines from the other two.
 * Count and Near link markers to what was built, by name and by distance on the ground plane. The
 * last test asks the navigation system for ways across the mine fields and measures how close they
 * come to a mine.
 */
using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes;
using Blackline.Engine;
using Blackline.Engine.Navigation;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Content;

/// <summary>The places the episode levels mark for explosives are armed in play, and the boss's drone carries its charge.</summary>
public class LevelExplosivesTests
{
    // Cluster and field sizes around a marker, and how far from it they may spread.
    private const int BarrelsPerCluster = 3;
    private const int MinesPerField = 8;
    private const float Spread = 4.5f;

    // Farther than a mine's pressure plate reaches from its middle.
    private const float KeepOff = 0.5f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_marked_barrel_cluster_mine_field_and_timed_blast_area_is_armed_where_it_is_marked(int episode)
    {
        // The markers are read from the file and not from the running scene, so they give an
        // independent expectation.
        var level = LevelFile.Load(EpisodeScene.LevelName(episode));
        var markers = level.Of<MarkerElement>().ToArray();
        var run = new GameRun(EpisodeScene.Names[episode], new LaunchOptions { Episode = episode, Mission = 0 });
        run.Host.RunFrames(2);
        using var scope = run.Enter();
        // Keeps active charges whose root object is the level, because the same component also
        // sits on a boss's drone.
        var charges = run.World.FindObjectsOfType<LandMineHandler>().Where(m => m.GameObject.ActiveInHierarchy && m.Transform.Root.Name.StartsWith("Level", StringComparison.Ordinal)).ToArray();
        var barrels = charges.Where(c => c.isDroneFireSFX).ToArray();
        var mines = charges.Where(c => !c.isDroneFireSFX).ToArray();
        var timers = run.World.FindObjectsOfType<TimerBombInstantiatorScript>();

        // The totals must match exactly: two barrel markers, for example, call for 6 barrels, and
        // an episode without such markers must have none.
        Assert.Equal(BarrelsPerCluster * Count(markers, LevelExplosives.BarrelsMarker), barrels.Length);
        Assert.Equal(MinesPerField * Count(markers, LevelExplosives.MineFieldMarker), mines.Length);
        Assert.Equal(Count(markers, LevelExplosives.TimedBlastMarker), timers.Length);
        Assert.All(barrels, b => Assert.True(Near(markers, LevelExplosives.BarrelsMarker, b.Transform.Position)));
        Assert.All(mines, m => Assert.True(Near(markers, LevelExplosives.MineFieldMarker, m.Transform.Position)));
        // A timed blast is judged by the points where it explodes, not by where its script sits.
        Assert.All(timers, t => Assert.All(t.explosionPoints, p => Assert.True(Near(markers, LevelExplosives.TimedBlastMarker, p!.Position))));
        Assert.All(charges, c => Assert.NotNull(c.GetComponent<WarningBeacon>()));
        // Without this an episode with no explosive markers would pass, since zero equals zero and
        // Assert.All accepts empty arrays.
        Assert.True(barrels.Length + mines.Length + timers.Length > 0, "every episode marks some explosive");
        run.AssertNoFailures();
    }

    [Fact]
    public void The_bosss_fall_sets_off_the_charge_its_drone_carries_over_it()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0 });
        run.Host.RunFrames(2);
        // Declared outside the scopes so that all three steps look at the same drone while frames
        // run between them.
        GameObject drone;
        using (run.Enter())
        {
            var boss = EngineObject.Instantiate(GameManagerScript.Instance!.bossAIModel!, new Vector3(0f, 0f, 30f), Quaternion.Identity);
            var wrapper = boss.GetComponent<AIWrapperScript>()!;
            drone = wrapper.bossDrone!;
            Assert.True(drone.GetComponent<LandMineHandler>()!.isDroneFireSFX);
            Assert.True(drone.Transform.Position.Y > 2f, "the drone hovers over the boss's head");
        }

        run.Host.RunFrames(2);
        using (run.Enter())
        {
            Assert.True(drone.ActiveInHierarchy);
            drone.GetComponentInParent<AIWrapperScript>()!.DestroyBossDrone();
        }

        run.Host.RunFrames(2);
        using (run.Enter())
        {
            // Reads the drone's own flag, so a drone hidden merely through an inactive parent
            // would not pass.
            Assert.False(drone.ActiveSelf);
            // Matched by prefix, so a suffix on the spawned object's name does not matter.
            Assert.Contains(run.World.FindObjectsOfType<explosionForce>(), b => b.GameObject.ActiveInHierarchy && b.GameObject.Name.StartsWith("Drone blast", StringComparison.Ordinal));
        }

        run.AssertNoFailures();
    }

    /// <summary>
    /// An episode listed here must have at least one mine field marker, or the NotEmpty check
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Soldiers_ground_leaves_every_armed_mine_out_and_a_way_across_a_mine_field_goes_between_the_mines(int episode)
    {
        var level = LevelFile.Load(EpisodeScene.LevelName(episode));
        var fields = level.Of<MarkerElement>().Where(m => m.Name == LevelExplosives.MineFieldMarker).ToArray();
        var run = new GameRun(EpisodeScene.Names[episode], new LaunchOptions { Episode = episode, Mission = 0 });
        run.Host.RunFrames(2);
        using var scope = run.Enter();
        var navigation = run.World.GetSystem<NavigationSystem>();
        var mines = run.World.FindObjectsOfType<LandMineHandler>()
            .Where(m => m.GameObject.ActiveInHierarchy && !m.isDroneFireSFX)
            .Select(m => m.Transform.Position)
            .ToArray();
        Assert.NotEmpty(fields);
        // No walkable ground may be found within 0.5 of any mine, so the navigation data has to
        // leave a hole around each.
        Assert.All(mines, m => Assert.False(navigation.SamplePosition(m, KeepOff, out var p), $"walkable ground at {p}, by the mine at {m}"));

        var path = new NavMeshPath();
        foreach (var field in fields)
        {
            foreach (var across in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitZ])
            {
                // Each way starts and ends 6.5 from the marker, which is 2 outside the spread of
                // 4.5, and so has to pass the whole field, once along X and once along Z.
                navigation.CalculatePath(field.Position - (across * (Spread + 2f)), field.Position + (across * (Spread + 2f)), path);
                for (var i = 1; i < path.Corners.Count; i++)
                {
                    // Checks 41 points on each leg, both ends included. A straight leg of 13 is
                    // thus sampled every 0.325, closer than the distance to be kept.
                    for (var k = 0; k <= 40; k++)
                    {
                        var p = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], k / 40f);
                        Assert.All(mines, m => Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(m.X, m.Z)) >= KeepOff, $"the way passes {p}, over the mine at {m}"));
                    }
                }
            }
        }

        run.AssertNoFailures();
    }

    private static int Count(MarkerElement[] markers, string name) => markers.Count(m => m.Name == name);

    /// <summary>
    /// Height is ignored, and a distance of exactly 4.5 still counts as near. The name has to match
    /// too, so a mine beside a barrel marker is not accepted.
    /// </summary>
    private static bool Near(MarkerElement[] markers, string name, Vector3 at) =>
        markers.Any(m => m.Name == name && Vector2.Distance(new Vector2(m.Position.X, m.Position.Z), new Vector2(at.X, at.Z)) <= Spread);
}
