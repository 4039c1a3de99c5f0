using Blackline.Content.Tables.Soldiers;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>The numbers of a soldier's gun; damage is against the player's 1000 health.</summary>
public sealed record SoldierGunStats(
    SoldierGunKind Kind,
    float Damage,
    float FireRate,
    int BurstCount,
    float BurstPause,
    float Spread,
    float Range,
    int Pellets,
    int ClipSize,
    float ReloadTime,
    string Sound)
{
    /// <summary>The numbers soldiers.json gives the gun.</summary>
    public static SoldierGunStats For(SoldierGunKind kind) => SoldierTuningFile.Current.Gun(kind);
}
