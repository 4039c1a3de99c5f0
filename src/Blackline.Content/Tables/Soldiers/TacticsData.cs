/*
 * Carries the numbers that tune soldiers' group fighting; each is required and init-only, so
 * creating code must supply them all and they stay fixed afterwards.
 */
namespace Blackline.Content.Tables.Soldiers;

/// <summary>How soldiers fight together, as written.</summary>
public sealed class TacticsData
{
    public required float CallRadius { get; init; }

    public required float FlankChance { get; init; }

    public required float FlankDistance { get; init; }

    public required float SuppressSeconds { get; init; }

    public required float MovingTargetSpread { get; init; }

    public required float FlinchSpread { get; init; }

    public required float FlinchSeconds { get; init; }
}
