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
    Knife,

    /// <summary>The health-kit arm: a hand driving an injector.</summary>
    Injector,

    /// <summary>The grenade arm: a hand holding a frag grenade.</summary>
    Grenade,
}
