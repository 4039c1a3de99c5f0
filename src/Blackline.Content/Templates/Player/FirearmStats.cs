using Blackline.Content.Templates.Guns;

namespace Blackline.Content.Templates.Player;

/// <summary>What sets one firearm of the rack apart: its clip, damage, spread, timing, sound and look.</summary>
public sealed record FirearmStats
{
    public required int Id { get; init; }

    public required string Name { get; init; }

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

    public required float ReloadClipLength { get; init; }

    public float ReadyClipLength { get; init; } = 0.45f;

    /// <summary>Sound bank name of the shot.</summary>
    public required string ShotSound { get; init; }

    public required GunLook Look { get; init; }

    public float AimFieldOfView { get; init; } = 45;
}
