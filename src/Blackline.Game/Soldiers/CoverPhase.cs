namespace Blackline.Game.Soldiers;

/// <summary>Where a tactical soldier is in its cover cycle.</summary>
public enum CoverPhase
{
    Moving,
    Hiding,
    Peeking,
}
