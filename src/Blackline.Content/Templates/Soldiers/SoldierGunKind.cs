namespace Blackline.Content.Templates.Soldiers;

/// <summary>The guns soldiers carry; each has its model, its numbers and its shot sound.</summary>
public enum SoldierGunKind
{
    Pistol,
    Shotgun,
    Assault,
    Machinegun,
    Rifle,
    Minigun,
}
