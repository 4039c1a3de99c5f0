namespace Blackline.Content.Templates.Soldiers;

/// <summary>One kind of soldier: its look, its gun, how tough and how quick it is.</summary>
/// <param name="Scale">Size against an ordinary soldier (bosses are bigger).</param>
/// <param name="Health">Health it is built with, before the mission's difficulty scale.</param>
public sealed record SoldierKind(string Name, SoldierPalette Palette, SoldierGunKind Gun, float Health, float Scale, float RunSpeed, bool Helmet)
{
    public static readonly SoldierKind Pistol = new("Pistolero", SoldierPalette.Desert, SoldierGunKind.Pistol, 400f, 1f, 4.2f, false);
    public static readonly SoldierKind Shotgun = new("Breacher", SoldierPalette.Urban, SoldierGunKind.Shotgun, 400f, 1f, 4.4f, true);
    public static readonly SoldierKind Assault = new("Rifleman", SoldierPalette.Woodland, SoldierGunKind.Assault, 400f, 1f, 4f, true);
    public static readonly SoldierKind Heavy = new("Gunner", SoldierPalette.Black, SoldierGunKind.Machinegun, 400f, 1.05f, 3.4f, true);
    public static readonly SoldierKind Rifle = new("Marksman", SoldierPalette.Marksman, SoldierGunKind.Rifle, 400f, 1f, 3.8f, false);
    public static readonly SoldierKind MiniBoss = new("Commander", SoldierPalette.Commander, SoldierGunKind.Machinegun, 2500f, 1.15f, 3.8f, true);
    public static readonly SoldierKind Boss = new("Warlord", SoldierPalette.Warlord, SoldierGunKind.Minigun, 6000f, 1.35f, 3f, true);
    public static readonly SoldierKind Companion = new("Ally", SoldierPalette.Ally, SoldierGunKind.Assault, 1500f, 1f, 4.2f, true);

    /// <summary>The mission manager's enemy slots: 0 pistol, 1 shotgun, 2 assault, 3 boss, 4 rifle.</summary>
    public static readonly SoldierKind[] EnemySlots = [Pistol, Shotgun, Assault, Heavy, Rifle];
}
