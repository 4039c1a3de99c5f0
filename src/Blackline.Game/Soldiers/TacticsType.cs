namespace Blackline.Game.Soldiers;

/// <summary>How a soldier fights once it has a target.</summary>
public enum TacticsType
{
    /// <summary>Closes in, strafes and fires in the open.</summary>
    Default = 0,

    /// <summary>Fights from cover: hides behind obstacles, peeks out to fire, ducks back when hurt.</summary>
    Tactical = 1,
}
