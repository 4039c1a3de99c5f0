namespace Blackline.Content.Tables.Soldiers;

/// <summary>
/// How a companion's four stats (0 to 1) become the soldier, as written: health at a health stat of 1, and each other
/// number as a pair, its value at a stat of 0 and at a stat of 1.
/// </summary>
public sealed class CompanionStatsData
{
    public required float FullHealth { get; init; }

    public required float[] ReactionTime { get; init; }

    public required float[] Spread { get; init; }

    public required float[] FireRateScale { get; init; }

    public required float[] DamageScale { get; init; }
}
