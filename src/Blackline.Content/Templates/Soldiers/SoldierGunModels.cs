using System.Collections.Concurrent;
using System.Numerics;
using Blackline.Content.Templates.Guns;
using Blackline.Content.Templates.Player;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>
/// Soldiers' guns are weapons of the store's roster, as the player could carry them: each kind's model (its shape
/// and finish, one merged mesh per kind) and shot are the roster weapon's. The grip is at the origin and the barrel
/// points along +Z.
/// </summary>
public static class SoldierGunModels
{
    private static readonly ConcurrentDictionary<SoldierGunKind, Lazy<Mesh>> Cache = new();

    /// <summary>The store weapon id of the roster weapon that <paramref name="kind"/> carries.</summary>
    public static int RosterWeapon(SoldierGunKind kind) => kind switch
    {
        SoldierGunKind.Pistol => 1,
        SoldierGunKind.Shotgun => 2,
        SoldierGunKind.Assault => 11,
        SoldierGunKind.Machinegun => 20,
        SoldierGunKind.Rifle => 18,
        SoldierGunKind.Minigun => 21,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    public static FirearmStats Roster(SoldierGunKind kind) => FirearmTable.ById(RosterWeapon(kind));

    /// <summary>The model of <paramref name="kind"/>, shared by every gun of that kind.</summary>
    public static Mesh For(SoldierGunKind kind) =>
        Cache.GetOrAdd(kind, k => new Lazy<Mesh>(() => Model(k).Merge($"Gun {k}"))).Value;

    /// <summary>Where the barrel ends, in the model's space.</summary>
    public static Vector3 Muzzle(SoldierGunKind kind) => Model(kind).Muzzle;

    /// <summary>The roster weapon's length against its model's, for the gun's joint to stretch the model by.</summary>
    public static float Length(SoldierGunKind kind) => Roster(kind).Length;

    public static GunLook Look(SoldierGunKind kind) => Roster(kind).Look;

    private static GunModel Model(SoldierGunKind kind) => GunModels.Carried(Roster(kind).Look, Roster(kind).Finish);
}
