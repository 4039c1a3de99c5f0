using Blackline.Content.Templates.Guns;

namespace Blackline.Content.Templates.Player;

/// <summary>One weapon of the roster: what the store shows and sells, and what sets the gun apart in the hand.</summary>
public sealed record FirearmStats
{
    /// <summary>Store weapon id, also the weapon's slot in the player's rack.</summary>
    public required int Id { get; init; }

    /// <summary>Preference key of the weapon's ownership flag.</summary>
    public required string Key { get; init; }

    public required string Name { get; init; }

    /// <summary>Price in coins.</summary>
    public int Price { get; init; }

    // The store's four bars, 0..1.
    public float Power { get; init; }

    public float DamageStat { get; init; }

    public float RangeStat { get; init; }

    public float Grip { get; init; }

    public WeaponCategory Category { get; init; }

    public FirearmVariant Variant { get; init; }

    /// <summary>Picture of the weapon on the wheel and in the store.</summary>
    public string Picture { get; init; } = "weapon_rifle";

    public required int ClipSize { get; init; }

    /// <summary>Reserve rounds carried into a mission.</summary>
    public required int Reserve { get; init; }

    public required float Damage { get; init; }

    public float Range { get; init; } = 100;

    public float Force { get; init; } = 500;

    public int ProjectileCount { get; init; } = 1;

    public required float SpreadNormal { get; init; }

    public required float SpreadAim { get; init; }

    /// <summary>Length of the fire clip; with <see cref="FireAnimSpeed"/> it sets the fire rate.</summary>
    public required float FireClipLength { get; init; }

    public float FireAnimSpeed { get; init; } = 1.1f;

    /// <summary>The reload clip; for guns loaded round by round, the clip of one round.</summary>
    public required float ReloadClipLength { get; init; }

    /// <summary>The machine gun's short reload, with rounds still on the belt.</summary>
    public float Reload2ClipLength { get; init; }

    /// <summary>The pump-action's pump after a shot; 0 for a gun that cycles by itself.</summary>
    public float PumpClipLength { get; init; }

    /// <summary>The bolt-action's bolt cycle after a shot; 0 for a rifle that cycles by itself.</summary>
    public float BoltClipLength { get; init; }

    public float ReadyClipLength { get; init; } = 0.45f;

    /// <summary>Sound bank name of the shot.</summary>
    public required string ShotSound { get; init; }

    /// <summary>Sound bank names of the reload and of the ready, in the tone and pace of the gun's kind.</summary>
    public string ReloadSound { get; init; } = "reload";

    public string ReadySound { get; init; } = "ready";

    public required GunLook Look { get; init; }

    /// <summary>The colour of the gun's furniture.</summary>
    public GunFinish Finish { get; init; }

    /// <summary>The gun's length against its model's: sub-machine guns are shortened carbines.</summary>
    public float Length { get; init; } = 1;

    public float AimFieldOfView { get; init; } = 45;
}
