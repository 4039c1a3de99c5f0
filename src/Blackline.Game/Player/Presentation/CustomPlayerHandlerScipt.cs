/*
 * Passes weapon changes to the weaponselector on the same object and remembers the last id other
 * than the temporary slot's. EquipWeaponLastWeapon can then bring that id back after the temporary
 * weapon. Awake publishes the component per world through Instance and seeds the remembered id.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.State;

namespace Blackline.Game.Player;

/// <summary>
/// The player's weapon-equip component: remembers the last ordinary weapon so that the temporary weapon of slot 31
/// can be handed out and taken back.
/// </summary>
public sealed class CustomPlayerHandlerScipt : Component
{
    public const int TemporaryWeaponSlot = 31;

    private static readonly WorldLocal<CustomPlayerHandlerScipt?> InstanceSlot = new();

    public int weaponToEquipID = 4;
    public GameObject? knife;
    public int playerID;
    public Sprite?[] weaponsIcon = [];

    private playercontroller? playerHandler;
    private weaponselector? weaponHandler;

    public static CustomPlayerHandlerScipt? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    public void EquipWeapon(int weaponID)
    {
        if (weaponID != TemporaryWeaponSlot)
        {
            weaponToEquipID = weaponID;
        }

        weaponHandler?.SwitchWeaponWithIndex(weaponID);
    }

    public void EquipWeaponLastWeapon() => weaponHandler?.SwitchWeaponWithIndex(weaponToEquipID);

    protected override void Awake()
    {
        Instance = this;
        playerHandler = GetComponent<playercontroller>();
        weaponHandler = GetComponent<weaponselector>();
        var holder = MMDataPersistenceHolderScript.Instance;
        // Uses the same rule as the rack's PrimarySlot, so both start from the same id: the trial
        // weapon's if one is set, else the stored primary, or 0 if none is stored.
        weaponToEquipID = holder is { isTrailWeapon: true } ? holder.trailWeaponID : Prefs.GetInt(PrefKeys.PrimaryWeaponID, 0);
    }

    protected override void OnEnable() => knife?.SetActive(false);

    protected override void OnDestroy()
    {
        // Another component may have taken the slot since, and its registration must survive.
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
