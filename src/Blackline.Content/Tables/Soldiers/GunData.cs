/*
 * Carries one gun's values from JSON to the checker in SoldierTuningFile, which tests them and
 * copies them into a SoldierGunStats; a missing property fails the read.
 */
namespace Blackline.Content.Tables.Soldiers;

/// <summary>A soldier gun's numbers, as written; damage is against the player's 1000 health.</summary>
public sealed class GunData
{
    public required float Damage { get; init; }

    public required float FireRate { get; init; }

    public required int BurstCount { get; init; }

    /// <summary>
    /// May be 0, unlike the burst count.
    /// </summary>
    public required float BurstPause { get; init; }

    public required float Spread { get; init; }

    public required float Range { get; init; }

    public required int Pellets { get; init; }

    public required int ClipSize { get; init; }

    public required float ReloadTime { get; init; }

    public required string Sound { get; init; }
}
