using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Physics;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The pick-up the mission manager drops where an enemy died: each time it comes out it rolls a reward (a weapon,
/// a grenade or a health kit; rewards above those give nothing) and shows its model; walking into it takes it.
/// </summary>
public sealed class InGameWeaponPickupScript : Component
{
    public const int FirstWeaponReward = 0;
    public const int SecondWeaponReward = 1;
    public const int GrenadeReward = 2;
    public const int HealthKitReward = 3;

    /// <summary>One roll in six leaves the pick-up bare: no model, no glow.</summary>
    private const int BareRolls = 6;
    private const int BareRoll = 3;

    /// <summary>The rolled reward.</summary>
    public int weaponID;

    /// <summary>A weapon reward's entry in <see cref="equipedWeaponID"/> gives the index of its slot here.</summary>
    public int[] weaponOrgGameID = [];

    public int[] equipedWeaponID = [];

    /// <summary>One model per reward.</summary>
    public GameObject?[] weaponModels = [];

    public GameObject? pickupEffect;

    /// <summary>Switched off once taken. The sound is the first audio source from here up, best kept above this
    /// object so that switching it off does not cut the sound short.</summary>
    public GameObject? pickupGameObject;

    private weaponselector? wSelector;

    /// <summary>The weapon slot walking into the crate would switch to; null for any other reward.</summary>
    public int? RewardWeapon => weaponID is FirstWeaponReward or SecondWeaponReward ? Slot(weaponID) : null;


    [NonSerialized]
    private GrenadeThrowHandlerScript? _grenades;

    [NonSerialized]
    private HealthKitHandlerScript? _healthKits;

    // Every reward's receiver is looked up with the level: a type's first look-up makes its search, which the first
    // grenade or health kit taken in play would pay for.
    protected override void Awake()
    {
        wSelector = FindObjectOfType<weaponselector>();
        _grenades = FindObjectOfType<GrenadeThrowHandlerScript>();
        _healthKits = FindObjectOfType<HealthKitHandlerScript>();
    }

    protected override void OnEnable()
    {
        weaponID = weaponModels.Length > 0 ? Rng.Below(weaponModels.Length) : 0;
        foreach (var model in weaponModels)
        {
            model?.SetActive(false);
        }

        if (Rng.Below(BareRolls) == BareRoll)
        {
            pickupEffect?.SetActive(false);
            return;
        }

        pickupEffect?.SetActive(true);
        if (weaponID < weaponModels.Length && weaponModels[weaponID] is { } shown)
        {
            // The weapon shown is the one the enemy dropped here: it wears the dropped look as it appears.
            if (shown.GetComponent<PickUpWeaponEquipScript>() is { } look)
            {
                look.isEnemyEquiped = true;
            }

            shown.SetActive(true);
        }
    }

    protected override void OnDisable() =>
        weaponID = equipedWeaponID.Length > 0 ? Rng.Below(equipedWeaponID.Length) : 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
        {
            return;
        }

        Give(weaponID);
        GetComponentInParent<AudioSource>()?.Play();
        pickupGameObject?.SetActive(false);
    }

    private void Give(int reward)
    {
        switch (reward)
        {
            case FirstWeaponReward or SecondWeaponReward:
                if (!Alive(wSelector))
                {
                    wSelector = FindObjectOfType<weaponselector>();
                }

                if (Slot(reward) is { } slot)
                {
                    wSelector?.SwitchWeaponWithIndex(slot);
                }

                break;
            case GrenadeReward:
                Prefs.SetInt(PrefKeys.HaveGrenades, Prefs.GetInt(PrefKeys.HaveGrenades, 0) + 1);
                if (!Alive(_grenades))
                {
                    _grenades = FindObjectOfType<GrenadeThrowHandlerScript>();
                }

                _grenades?.RefreshGrenadeStatus();
                break;
            case HealthKitReward:
                Prefs.SetInt(PrefKeys.HaveHealthKit, Prefs.GetInt(PrefKeys.HaveHealthKit, 0) + 1);
                if (!Alive(_healthKits))
                {
                    _healthKits = FindObjectOfType<HealthKitHandlerScript>();
                }

                _healthKits?.RefreshInsulinStatus();
                break;
        }
    }

    // A table shorter than the reward it is asked for names no weapon: the reward then gives nothing.
    private int? Slot(int reward)
    {
        if (reward >= equipedWeaponID.Length)
        {
            return null;
        }

        var index = equipedWeaponID[reward];
        return index >= 0 && index < weaponOrgGameID.Length ? weaponOrgGameID[index] : null;
    }
}
