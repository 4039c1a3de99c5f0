using System.Numerics;

namespace Blackline.Engine.Navigation;

/// <summary>
/// The world's walkable ground and its agents: builds the grid, answers path and position queries, and moves
/// every enabled <see cref="NavMeshAgent"/> once per frame after the updates.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    private readonly List<NavMeshAgent> agents = [];
    private NavPathfinder? pathfinder;

    public NavBuildSettings Settings { get; set; } = new();

    /// <summary>How far from walkable ground a query's point may be and still be moved onto it.</summary>
    public float SampleDistance { get; set; } = 2f;

    public NavGrid? Grid => pathfinder?.Grid;

    internal IReadOnlyList<NavMeshAgent> Agents => agents;

    /// <summary>Builds the walkable ground from these boxes, replacing any built before.</summary>
    public void Build(IReadOnlyList<NavObstacle> obstacles)
    {
        pathfinder = new NavPathfinder(NavGridBuilder.Build(obstacles, Settings));
        foreach (var agent in agents)
        {
            agent.OnGroundRebuilt();
        }
    }

    public bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        if (pathfinder is null)
        {
            path.ClearCorners();
            return false;
        }

        return pathfinder.CalculatePath(from, to, SampleDistance, path);
    }

    /// <summary>The walkable point nearest to <paramref name="position"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 point)
    {
        point = position;
        return Grid is { } grid && grid.TrySample(position, maxDistance, -1, out point, out _);
    }

    /// <summary>
    /// A walkable point within <paramref name="radius"/> of <paramref name="position"/> that can be walked to
    /// from it, drawn from the world's random source. False when none was found.
    /// </summary>
    public bool RandomPointNear(Vector3 position, float radius, out Vector3 point)
    {
        point = position;
        if (Grid is not { } grid || !grid.TrySample(position, SampleDistance, -1, out var origin, out var originSpan))
        {
            return false;
        }

        var region = grid.Region(originSpan);
        var reach = radius + grid.CellSize;
        for (var attempt = 0; attempt < 30; attempt++)
        {
            var offset = World.Random.InsideUnitCircle() * radius;
            var candidate = new Vector3(origin.X + offset.X, origin.Y, origin.Z + offset.Y);
            if (grid.TrySample(candidate, Settings.AgentHeight, region, out var found, out _)
                && HorizontalDistance(found, origin) <= reach)
            {
                point = found;
                return true;
            }
        }

        return false;
    }

    public override void AfterUpdate()
    {
        var dt = World.Time.DeltaTime;
        if (dt <= 0f || pathfinder is null)
        {
            return;
        }

        for (var i = 0; i < agents.Count; i++)
        {
            agents[i].Step(pathfinder, dt);
        }
    }

    internal void Register(NavMeshAgent agent) => agents.Add(agent);

    internal void Unregister(NavMeshAgent agent) => agents.Remove(agent);

    internal NavPathfinder? Pathfinder => pathfinder;

    internal static float HorizontalDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
