namespace Blackline.Game.Soldiers;

public enum SoldierState
{
    /// <summary>No target: the idle behaviour runs.</summary>
    Idle,

    /// <summary>Heard, was hit or lost sight of its target: turns to and checks the spot.</summary>
    Alert,

    /// <summary>Sees a target and fights it in the open.</summary>
    Engage,

    /// <summary>Fights from a cover spot (tactical soldiers).</summary>
    Cover,

    Dead,
}
