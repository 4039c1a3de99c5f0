using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// One row of the mission item rewards: a consumable, or a weapon that falls back to two grenades when the player
/// owns it already.
/// </summary>
internal readonly record struct ItemReward(string Message, string? WeaponKey, int WeaponId, string CountKey, int Amount)
{
    public const string GrenadesMessage = "Get 2 Grenades.";

    /// <summary>Offered after the mission named in the reward level table, by id 0 to 7.</summary>
    public static readonly ItemReward[] Table =
    [
        Grenades(),
        Weapon("Get CARBINO Rifle", "CARBINO", 9),
        new("Get 1 First-Aid Kit.", null, 0, PrefKeys.HaveHealthKit, 1),
        Weapon("Get ITHACA Shortgun.", "ITHACA", 2),
        Grenades(),
        Weapon("Get PDR Rifle.", "PDR", 7),
        Weapon("Get AM-Rifle.", "AM-RIFLE", 17),
        Grenades(),
    ];

    /// <summary>The weapon is offered only while it is not owned; otherwise the grenades are.</summary>
    public bool OffersWeapon => WeaponKey is not null && Prefs.GetInt(WeaponKey) == 0;

    public string Offer => WeaponKey is null || OffersWeapon ? Message : GrenadesMessage;

    /// <summary>The picture of this id, or that of the grenades when an owned weapon gives way to them.</summary>
    public int PictureFor(int id) => WeaponKey is null || OffersWeapon ? id : 0;

    public void Grant()
    {
        if (OffersWeapon)
        {
            Prefs.SetInt(WeaponKey!, 1);
            Prefs.SetInt(PrefKeys.PrimaryWeaponID, WeaponId);
            return;
        }

        Prefs.SetInt(CountKey, Prefs.GetInt(CountKey) + Amount);
    }

    private static ItemReward Grenades() => new(GrenadesMessage, null, 0, PrefKeys.HaveGrenades, 2);

    private static ItemReward Weapon(string message, string key, int id) => new(message, key, id, PrefKeys.HaveGrenades, 2);
}
