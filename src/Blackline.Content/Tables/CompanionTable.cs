using Blackline.Content.Templates.Soldiers;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Tables;

/// <summary>
/// The six companions by companion id (the store keys "isFemaleCompanion_0" to "_5"); the first run owns and picks
/// id 4. The stats turn into the soldier (health, gun damage, rate of fire and aim) as soldiers.json says.
/// </summary>
public static class CompanionTable
{
    private static readonly Color Blue = Color.FromHex("#39A7E8");

    public static IReadOnlyList<CompanionKind> All { get; } =
    [
        new("AVA", "Recon", 12000, 0.55f, 0.60f, 0.70f, 0.85f, Palette("Recon", "#4F6B4A", "#33452F", "#E0B896"), SoldierGunKind.Rifle, false),
        new("MIRA", "Assault", 18000, 0.70f, 0.75f, 0.80f, 0.65f, Palette("Assault", "#3E5A86", "#283C5C", "#C99A74"), SoldierGunKind.Assault, true),
        new("NADIA", "Breacher", 22000, 0.85f, 0.90f, 0.45f, 0.50f, Palette("Breacher", "#5A5E66", "#34373D", "#8D5E45"), SoldierGunKind.Shotgun, true),
        new("LENA", "Support", 30000, 0.90f, 0.70f, 0.95f, 0.55f, Palette("Support", "#2A2A2E", "#17171A", "#D9AE8C"), SoldierGunKind.Machinegun, true),
        new("ZARA", "Rifleman", 0, 0.60f, 0.55f, 0.65f, 0.60f, Palette("Rifleman", "#55613F", "#3B4330", "#D2A885"), SoldierGunKind.Assault, true),
        new("IRIS", "Sharpshooter", 40000, 0.65f, 1.00f, 0.40f, 1.00f, Palette("Sharpshooter", "#7C7354", "#4E4A36", "#E0B896"), SoldierGunKind.Rifle, false),
    ];

    private static SoldierPalette Palette(string name, string uniform, string armour, string skin) =>
        new(name, Color.FromHex(uniform), Color.FromHex(armour), Color.FromHex(skin), Color.FromHex("#1B2230"), Blue);
}
