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
    public static SoldierGunStats For(SoldierGunKind kind) => kind switch
    {
        SoldierGunKind.Pistol => new(kind, 45f, 3f, 2, 1.0f, 1.5f, 40f, 1, 12, 1.6f, Shot(kind)),
        SoldierGunKind.Shotgun => new(kind, 16f, 1.2f, 1, 0.9f, 5f, 25f, 6, 6, 2.5f, Shot(kind)),
        SoldierGunKind.Assault => new(kind, 35f, 8f, 4, 0.9f, 1.5f, 50f, 1, 30, 2.2f, Shot(kind)),
        SoldierGunKind.Machinegun => new(kind, 40f, 10f, 7, 1.2f, 2.5f, 50f, 1, 60, 3f, Shot(kind)),
        SoldierGunKind.Rifle => new(kind, 110f, 1f, 1, 1.6f, 0.3f, 80f, 1, 5, 2.8f, Shot(kind)),
        SoldierGunKind.Minigun => new(kind, 45f, 14f, 12, 1.4f, 3f, 55f, 1, 120, 3.5f, Shot(kind)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    // The roster weapon's own shot, so a soldier's gun sounds like the one the player can buy.
    private static string Shot(SoldierGunKind kind) => SoldierGunModels.Roster(kind).ShotSound;
}
