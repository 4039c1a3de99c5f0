/*
 * Separates a running mission from a won or lost one.
 */
namespace Blackline.Game.Mission;

public enum MissionResult
{
    /// <summary>
    /// Keep first: as zero, it is the enum's default value.
    /// </summary>
    Undecided,
    Victory,
    Defeat,
}
