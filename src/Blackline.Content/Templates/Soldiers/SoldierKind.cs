using Blackline.Content.Tables.Soldiers;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>
/// One kind of soldier: its look and its gun; how tough and how quick it is comes from soldiers.json, unless the kind
/// carries its own (the companions, whose stats are their table's).
/// </summary>
/// <param name="Scale">Size against an ordinary soldier (bosses are bigger).</param>
/// <param name="Rank">The marks a leader wears over its kit.</param>
public sealed record SoldierKind(string Name, SoldierPalette Palette, SoldierGunKind Gun, float Scale, bool Helmet, float? OwnHealth = null, float? OwnRunSpeed = null,
    SoldierRank Rank = SoldierRank.Trooper)
{
    public static readonly SoldierKind Pistol = new("Pistolero", SoldierPalette.Desert, SoldierGunKind.Pistol, 1f, false);
    public static readonly SoldierKind Shotgun = new("Breacher", SoldierPalette.Urban, SoldierGunKind.Shotgun, 1f, true);
    public static readonly SoldierKind Assault = new("Rifleman", SoldierPalette.Woodland, SoldierGunKind.Assault, 1f, true);
    public static readonly SoldierKind Heavy = new("Gunner", SoldierPalette.Black, SoldierGunKind.Machinegun, 1.05f, true);
    public static readonly SoldierKind Rifle = new("Marksman", SoldierPalette.Marksman, SoldierGunKind.Rifle, 1f, false);
    public static readonly SoldierKind MiniBoss = new("Commander", SoldierPalette.Commander, SoldierGunKind.Machinegun, 1.15f, true, Rank: SoldierRank.MiniBoss);
    public static readonly SoldierKind Boss = new("Warlord", SoldierPalette.Warlord, SoldierGunKind.Minigun, 1.35f, true, Rank: SoldierRank.Boss);
    public static readonly SoldierKind Companion = new("Ally", SoldierPalette.Ally, SoldierGunKind.Assault, 1f, true);

    /// <summary>The mission manager's enemy slots: 0 pistol, 1 shotgun, 2 assault, 3 boss, 4 rifle.</summary>
    public static readonly SoldierKind[] EnemySlots = [Pistol, Shotgun, Assault, Heavy, Rifle];

    /// <summary>Every kind the game builds.</summary>
    public static readonly SoldierKind[] All = [Pistol, Shotgun, Assault, Heavy, Rifle, MiniBoss, Boss, Companion];

    /// <summary>Health it is built with, before the mission's difficulty scale.</summary>
    public float Health => OwnHealth ?? SoldierTuningFile.Current.Kind(Name).Health;

    public float RunSpeed => OwnRunSpeed ?? SoldierTuningFile.Current.Kind(Name).RunSpeed;
}
