using System.Numerics;
using Blackline.Engine.Physics;

namespace Blackline.Engine.Navigation;

/// <summary>
/// The world's walkable ground and its agents: builds the grid from the static colliders of the loaded scenes
/// (again after each scene load, when next needed, reusing a grid of the same layout built before), answers path and position queries, and moves every enabled
/// <see cref="NavMeshAgent"/> once per frame after the updates.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    private readonly List<NavMeshAgent> _agents = [];
    private NavPathfinder? _pathfinder;
    private bool _stale = true;

    public NavBuildSettings Settings { get; set; } = new();

    /// <summary>How far from walkable ground a query's point may be and still be moved onto it.</summary>
    public float SampleDistance { get; set; } = 2f;

    /// <summary>Layers whose colliders make ground and obstacles; soldiers' hit volumes, for one, should not.</summary>
    public LayerMask ObstacleLayers { get; set; } = LayerMask.Everything;

    public NavGrid? Grid => Ready()?.Grid;

    internal IReadOnlyList<NavMeshAgent> Agents => _agents;

    public override void Initialize() => World.Scenes.SceneLoaded += (_, _) => _stale = true;

    /// <summary>
    /// Builds the walkable ground from the enabled, non-trigger colliders that no rigidbody moves, less the boxes of
    /// the enabled <see cref="NavCarve"/>s.
    /// </summary>
    public void Rebuild() => Build(StaticColliders());

    /// <summary>
    /// Builds the walkable ground from these boxes, replacing any built before; ground built lately in this
    /// process from the same boxes and settings is taken again instead.
    /// </summary>
    public void Build(IReadOnlyList<NavObstacle> obstacles)
    {
        _stale = false;
        var built = NavGridCache.Get(obstacles, Settings);
        if (_pathfinder?.Grid != built.Grid)
        {
            _pathfinder = new NavPathfinder(built.Grid, built.Runs);
        }

        foreach (var agent in _agents)
        {
            agent.OnGroundRebuilt();
        }
    }

    public bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        if (Ready() is not { } finder)
        {
            path.ClearCorners();
            return false;
        }

        return finder.CalculatePath(from, to, SampleDistance, path);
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
    public bool RandomPointNear(Vector3 position, float radius, out Vector3 point) => RandomPointNear(position, radius, World.Random, out point);

    /// <summary>As <see cref="RandomPointNear(Vector3, float, out Vector3)"/>, drawing from <paramref name="random"/>.</summary>
    public bool RandomPointNear(Vector3 position, float radius, Randomness.RandomSource random, out Vector3 point)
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
            var offset = random.InsideUnitCircle() * radius;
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
        if (dt <= 0f || _agents.Count == 0 || Ready() is not { } finder)
        {
            return;
        }

        for (var i = 0; i < _agents.Count; i++)
        {
            _agents[i].Step(finder, dt);
        }
    }

    public override void PlanCapacity(CapacityPlan plan) => _agents.EnsureCapacity(plan.Count<NavMeshAgent>());

    internal void Register(NavMeshAgent agent) => _agents.Add(agent);

    internal void Unregister(NavMeshAgent agent) => _agents.Remove(agent);

    private NavPathfinder? Ready()
    {
        if (_stale)
        {
            Rebuild();
        }

        return _pathfinder;
    }

    private List<NavObstacle> StaticColliders()
    {
        var obstacles = new List<NavObstacle>();
        foreach (var c in World.FindObjectsOfType<Collider>())
        {
            if (!c.IsActiveAndEnabled || c.IsTrigger || c.IsController || c.AttachedRigidbody is not null || !ObstacleLayers.Contains(c.Layer))
            {
                continue;
            }

            var shape = c.ComputeWorldShape();
            if (shape.Kind == ShapeKind.Box)
            {
                obstacles.Add(new NavObstacle(shape.Center, shape.HalfExtents, c.ShapeRotation));
            }
            else
            {
                var bounds = shape.Bounds;
                obstacles.Add(NavObstacle.FromBounds(bounds.Min, bounds.Max));
            }
        }

        foreach (var carve in World.FindObjectsOfType<NavCarve>())
        {
            if (carve.IsActiveAndEnabled)
            {
                obstacles.Add(carve.ToObstacle());
            }
        }

        return obstacles;
    }

    internal static float HorizontalDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
