using System.Numerics;
using Blackline.Engine.Navigation;

namespace Blackline.Engine.Tests.Navigation;

/// <summary>Small levels of boxes: a floor whose top is at height 0 plus whatever a test stands on it.</summary>
internal static class NavTestLevel
{
    public static NavObstacle Floor(float size = 20f) =>
        NavObstacle.FromBounds(new Vector3(-size / 2, -1, -size / 2), new Vector3(size / 2, 0, size / 2));

    public static NavObstacle Box(float minX, float minZ, float maxX, float maxZ, float bottom, float top) =>
        NavObstacle.FromBounds(new Vector3(minX, bottom, minZ), new Vector3(maxX, top, maxZ));

    public static NavPathfinder Pathfinder(params NavObstacle[] obstacles) =>
        new(NavGridBuilder.Build(obstacles, new NavBuildSettings()));

    public static NavMeshPath Path(NavPathfinder pathfinder, Vector3 from, Vector3 to)
    {
        var path = new NavMeshPath();
        pathfinder.CalculatePath(from, to, 2f, path);
        return path;
    }
}
