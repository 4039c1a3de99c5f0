namespace Blackline.Content.Templates.Guns;

/// <summary>The gun models there are; players and soldiers pick theirs from these.</summary>
public enum GunLook
{
    Carbine,
    Pistol,
    Shotgun,
    Marksman,
    Machinegun,
    Minigun,
}
