namespace Blackline.Engine.Navigation;

public enum NavMeshPathStatus
{
    /// <summary>The path ends at the requested target.</summary>
    PathComplete,

    /// <summary>The target cannot be reached; the path ends at the closest reachable point.</summary>
    PathPartial,

    /// <summary>No path: the start or the target is off walkable ground.</summary>
    PathInvalid,
}
