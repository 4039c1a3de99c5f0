/*
 * Holds the fixed list of firearm stats that the player rig is built from. The rig builder makes
 * one gun per entry and stores it in an array at the entry's Id, while ById looks up a single
 * entry and falls back to the first.
 */
using Blackline.Content.Templates.Guns;

namespace Blackline.Content.Templates.Player;

/// <summary>The firearms built so far, by store weapon id. Ids without an entry are held by weapon 0.</summary>
public static class FirearmTable
{
    /// <summary>
    /// Ids serve as array indexes, so keep them unique, non-negative and close together; a gap
    /// becomes an empty slot. The first entry is also the fallback of ById, so its place matters.
    /// </summary>
    public static IReadOnlyList<FirearmStats> All { get; } =
    [
        new FirearmStats
        {
            Id = 0,
            Name = "Tommy rifle",
            ClipSize = 30,
            Reserve = 240,
            Damage = 50,
            SpreadNormal = 0.06f,
            SpreadAim = 0.015f,
            FireClipLength = 0.11f,
            ReloadClipLength = 2.0f,
            ShotSound = "shot_rifle",
            Look = GunLook.Carbine,
        },
        new FirearmStats
        {
            Id = 1,
            Name = "Service pistol",
            ClipSize = 12,
            Reserve = 96,
            Damage = 70,
            Range = 60,
            SpreadNormal = 0.04f,
            SpreadAim = 0.01f,
            FireClipLength = 0.28f,
            ReloadClipLength = 1.4f,
            ReadyClipLength = 0.3f,
            ShotSound = "shot_pistol",
            Look = GunLook.Pistol,
            AimFieldOfView = 52,
        },
        new FirearmStats
        {
            Id = 2,
            Name = "Pump shotgun",
            ClipSize = 6,
            Reserve = 42,
            Damage = 22,
            Range = 40,
            Force = 300,
            ProjectileCount = 8,
            SpreadNormal = 0.1f,
            SpreadAim = 0.07f,
            FireClipLength = 0.95f,
            ReloadClipLength = 2.6f,
            ReadyClipLength = 0.55f,
            ShotSound = "shot_shotgun",
            Look = GunLook.Shotgun,
            AimFieldOfView = 50,
        },
    ];

    /// <summary>
    /// An id without an entry, such as 7, yields the rifle at index 0 rather than null. The list
    /// must not be empty.
    /// </summary>
    public static FirearmStats ById(int id) => All.FirstOrDefault(f => f.Id == id) ?? All[0];
}
