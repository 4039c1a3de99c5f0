/*
 * Carries one difficulty row from JSON to the checker in SoldierTuningFile; a missing property
 * fails the read, and the ranges are tested only afterwards.
 */
namespace Blackline.Content.Tables.Soldiers;

/// <summary>One row of the difficulty table, as written.</summary>
public sealed class DifficultyRowData
{
    public required float ReactionTime { get; init; }

    public required float Spread { get; init; }

    public required float FireRateScale { get; init; }

    public required float HealthScale { get; init; }

    public required float DamageScale { get; init; }

    public required float CloseInAfter { get; init; }

    public required float CloseInDistance { get; init; }
}
