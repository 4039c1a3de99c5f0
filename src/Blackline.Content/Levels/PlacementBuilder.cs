using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;

namespace Blackline.Content.Levels;

/// <summary>
/// Builds a level's mission placement, switched off until the mission manager arms it: the player start points
/// (children of the player spawn holder), the fallback enemy points (children of the fixed spawn holder), the wave
/// spawn points on layer 26 and the reset volume under the map.
/// </summary>
public static class PlacementBuilder
{
    public const int SpawnPointLayer = 26;

    /// <summary>Radius of a wave spawn point's marker volume.</summary>
    private const float MarkerRadius = 0.5f;

    public static Placement Build(LevelData level, Transform? parent = null)
    {
        var root = new GameObject($"Mission placement {level.Name}");
        root.SetActive(false);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, false);
        }

        var players = Holder(root, "PSpawnHolder", level.Of<PlayerStartElement>(), "Player spawn");
        var fallbacks = Holder(root, "SSpawnHolder", level.Of<FallbackElement>(), "Enemy fallback");
        if (players.Transform.ChildCount == 0 || fallbacks.Transform.ChildCount == 0)
        {
            throw new LevelFormatException($"{level.Name}: a mission placement needs at least one player start and one fallback point");
        }

        var waves = Holder(root, "Enemy spawn points", level.Of<EnemySpawnElement>(), "Enemy spawn");
        var points = new List<GameObject>();
        for (var i = 0; i < waves.Transform.ChildCount; i++)
        {
            var point = waves.Transform.GetChild(i).GameObject;
            point.Layer = SpawnPointLayer;
            var marker = point.AddComponent<SphereCollider>();
            marker.IsTrigger = true;
            marker.Radius = MarkerRadius;
            marker.Center = new Vector3(0f, MarkerRadius, 0f);
            points.Add(point);
        }

        var reset = root.CreateChild("Reset volume");
        var volume = level.Of<ResetVolumeElement>().FirstOrDefault()
            ?? throw new LevelFormatException($"{level.Name}: a mission placement needs a reset volume under the map");
        reset.Transform.Position = volume.Center;
        var box = reset.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = volume.Size;
        return new Placement(root, players, fallbacks, points, reset);
    }

    private static GameObject Holder(GameObject root, string name, IEnumerable<PointElement> points, string pointName)
    {
        var holder = root.CreateChild(name);
        var n = 0;
        foreach (var p in points)
        {
            var point = holder.CreateChild(p.Name ?? $"{pointName} {++n}");
            point.Transform.SetPositionAndRotation(p.Position, EulerMath.FromEuler(0f, p.Yaw, 0f));
        }

        return holder;
    }
}
