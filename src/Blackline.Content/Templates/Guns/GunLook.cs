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
    Revolver,

    /// <summary>A pistol in each hand; each is drawn from <see cref="Pistol"/>.</summary>
    Akimbo,
    Launcher,

    /// <summary>The two-barrel grenade launcher.</summary>
    TwinLauncher,
    Knife,

    /// <summary>The health-kit arm: a hand driving an injector.</summary>
    Injector,

    /// <summary>The grenade arm: a hand holding a frag grenade.</summary>
    Grenade,

    /// <summary>The remote bomb: a hand holding a charge of plastic explosive.</summary>
    Charge,
}
