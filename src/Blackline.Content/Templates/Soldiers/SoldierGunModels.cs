using System.Collections.Concurrent;
using System.Numerics;
using Blackline.Content.Templates.Guns;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>Soldiers' gun models, one merged mesh per kind; the grip is at the origin and the barrel points along +Z.</summary>
public static class SoldierGunModels
{
    private static readonly ConcurrentDictionary<SoldierGunKind, Lazy<Mesh>> Cache = new();

    /// <summary>The model of <paramref name="kind"/>, shared by every gun of that kind.</summary>
    public static Mesh For(SoldierGunKind kind) =>
        Cache.GetOrAdd(kind, k => new Lazy<Mesh>(() => GunModels.Carried(Look(k)).Merge($"Gun {k}"))).Value;

    /// <summary>Where the barrel ends, in the model's space.</summary>
    public static Vector3 Muzzle(SoldierGunKind kind) => GunModels.Carried(Look(kind)).Muzzle;

    public static GunLook Look(SoldierGunKind kind) => kind switch
    {
        SoldierGunKind.Pistol => GunLook.Pistol,
        SoldierGunKind.Shotgun => GunLook.Shotgun,
        SoldierGunKind.Assault => GunLook.Carbine,
        SoldierGunKind.Machinegun => GunLook.Machinegun,
        SoldierGunKind.Rifle => GunLook.Marksman,
        SoldierGunKind.Minigun => GunLook.Minigun,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
