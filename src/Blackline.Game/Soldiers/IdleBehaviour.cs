namespace Blackline.Game.Soldiers;

/// <summary>What a soldier does while it has no target.</summary>
public enum IdleBehaviour
{
    /// <summary>Holds its post and looks around.</summary>
    Guard = 0,

    /// <summary>Sweeps towards the area where its enemies are.</summary>
    Search = 1,

    /// <summary>Walks its patrol points in order, round and round.</summary>
    Patrol = 2,

    /// <summary>Strolls to random reachable points near where it started.</summary>
    Wander = 3,

    /// <summary>Keeps its place in its squad's formation behind the leader (<see cref="SquadFollower"/>); searches without one.</summary>
    Follow = 4,
}
