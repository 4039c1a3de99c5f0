using Blackline.Engine;
using Blackline.Engine.Physics;

namespace Blackline.Game.Mission;

/// <summary>Finds the enemy spawn points (colliders on layer 26) around itself for the next enemy wave.</summary>
public sealed class EnemySpawningPointDetector : Component
{
    public const int SpawnPointLayer = Layers.EnemySpawnPoint;
    public const int SpawnPointMask = Layers.EnemySpawnPointMask;

    public float radius = 50f;

    /// <summary>Spawn points found by the last search.</summary>
    public List<GameObject> surroundingEnemies = [];

    [NonSerialized]
    private readonly List<Collider> _found = [];

    /// <summary>Refills and returns <see cref="surroundingEnemies"/> (the same list every time).</summary>
    public List<GameObject> GetEnemiesSpawningPoints()
    {
        surroundingEnemies.Clear();
        Physics.OverlapSphere(Transform.Position, radius, _found, SpawnPointMask, QueryTriggerInteraction.Collide);
        foreach (var collider in _found)
        {
            surroundingEnemies.Add(collider.GameObject);
        }

        return surroundingEnemies;
    }

    /// <summary>Room for a search that finds <paramref name="points"/> spawn points, before play needs it.</summary>
    public void DeclareNeeds(CapacityPlan plan, int points)
    {
        plan.Room(_found, points);
        plan.Room(surroundingEnemies, points);
    }

    protected override void Start() => GetEnemiesSpawningPoints();
}
