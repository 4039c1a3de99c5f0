/*
 * Times path queries and the build of the walkable ground on one generated level. Setup draws the
 * level and then the query points from a single random source with a fixed seed, so an added or
 * reordered draw changes everything after it. It keeps 256 point pairs that gave a complete path,
 * and the query benchmark replays them in the same order, writing into one shared path object.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Blackline.Engine.Navigation;
using Blackline.Engine.Randomness;

namespace Blackline.Bench.Navigation;

/// <summary>
/// Path queries between random points of a 100 m × 100 m level strewn with crates, buildings and long walls,
/// and the build of its walkable ground.
/// </summary>
[MemoryDiagnoser]
public class PathQueryBenchmarks
{
    private const int Queries = 256;
    private readonly NavMeshPath _path = new();
    private readonly Vector3[] _from = new Vector3[Queries];
    private readonly Vector3[] _to = new Vector3[Queries];
    private List<NavObstacle> _level = null!;
    private NavPathfinder _pathfinder = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new RandomSource(7);
        _level = Level(random);
        _pathfinder = new NavPathfinder(NavGridBuilder.Build(_level, new NavBuildSettings()));
        // The index moves on only when a pair is accepted, so rejected pairs are redrawn and the
        // loop runs until all 256 slots are filled.
        for (var i = 0; i < Queries;)
        {
            var a = new Vector3(random.Range(-48, 48), 0, random.Range(-48, 48));
            var b = new Vector3(random.Range(-48, 48), 0, random.Range(-48, 48));
            if (_pathfinder.CalculatePath(a, b, 0.1f, _path) && _path.Status == NavMeshPathStatus.PathComplete)
            {
                _from[i] = a;
                _to[i] = b;
                i++;
            }
        }
    }

    [Benchmark(OperationsPerInvoke = Queries)]
    public int PathBetweenRandomPoints()
    {
        var corners = 0;
        for (var i = 0; i < Queries; i++)
        {
            _pathfinder.CalculatePath(_from[i], _to[i], 2f, _path);
            // Corners are read before the next query reuses the path; returning their sum gives
            // the benchmark a result that depends on every query.
            corners += _path.Corners.Count;
        }

        return corners;
    }

    [Benchmark]
    public NavPathfinder BuildLevel() => new(NavGridBuilder.Build(_level, new NavBuildSettings()));

    private static List<NavObstacle> Level(RandomSource random)
    {
        // The floor is a 100 m square slab whose top lies at y = 0.
        var level = new List<NavObstacle> { NavObstacle.FromBounds(new Vector3(-50, -1, -50), new Vector3(50, 0, 50)) };
        for (var i = 0; i < 250; i++)
        {
            // Centres lie at floor level, so half of each box is below ground and it rises by its
            // half height, 0.5 to 4 m.
            var center = new Vector3(random.Range(-48, 48), 0, random.Range(-48, 48));
            var half = new Vector3(random.Range(0.5f, 3f), random.Range(0.5f, 4f), random.Range(0.5f, 3f));
            level.Add(new NavObstacle(center, half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0, MathF.PI))));
        }

        for (var i = 0; i < 16; i++)
        {
            var center = new Vector3(random.Range(-40, 40), 1.5f, random.Range(-40, 40));
            // Half extents again: walls 8 to 20 m long, 3 m high and 0.4 m thick, standing on the
            // floor.
            var half = new Vector3(random.Range(4f, 10f), 1.5f, 0.2f);
            level.Add(new NavObstacle(center, half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0, MathF.PI))));
        }

        return level;
    }
}
