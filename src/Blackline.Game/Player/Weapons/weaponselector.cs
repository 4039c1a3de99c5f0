using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.State;

namespace Blackline.Game.Player;

/// <summary>
/// The player's weapon rack: one child object per weapon slot (slot = store weapon id), exactly one in hand. It
/// switches through short routines, keeps each slot's reserve ammunition, counts grenades and shows the labels.
/// </summary>
public sealed partial class weaponselector : Component
{
    private const float SwitchDelay = 0.5f;
    private const float HideDelay = 0.15f;

    /// <summary>The weapon objects by slot; a slot without its own weapon falls back to slot 0.</summary>
    public Transform?[] Weapons = [];
    public bool[] HaveWeapons = [];
    public int[] WeaponsAmmo = [];

    /// <summary>The slot in hand (or coming up); the ammunition operations index <see cref="WeaponsAmmo"/> with it.</summary>
    public int currentweapon;

    public int grenade = 10;
    public float lastGrenade;
    public bool canswitch = true;
    public bool hideweapons;
    public int currentammo = 10;
    public int clipSize;
    public Text? ammotext;
    public Text? clipSizeTM;
    public Text? grenadetext;
    public GameObject? AIM;
    public IWeaponPanel? inventory;

    private int equipWeapon = 1000;
    private bool isOnce;
    private bool oldhideweapons;
    private int oldAmmo = -1;
    private int oldTotalAmmo = -1;
    private int _shownGrenades = int.MinValue;
    private playercontroller? playercontrol;

    [NonSerialized]
    private Coroutine? _pendingSelect;

    [NonSerialized]
    private Coroutine? _ladderRoutine;

    /// <summary>Slot of the last <see cref="SwitchWeaponWithIndex"/>; 1000 before the first.</summary>
    public int EquippedBySwitch => equipWeapon;

    /// <summary>Switches to slot <paramref name="weaponID"/>: the weapon in hand goes at once, the new one comes up 0.5 s later.</summary>
    public void SwitchWeaponWithIndex(int weaponID)
    {
        weaponID = SlotOf(weaponID);
        if (weaponID == equipWeapon)
        {
            return;
        }

        StartSelect(weaponID);
        StartCoroutine(hidecurrentWeapon(isOnce ? equipWeapon : currentweapon));
        isOnce = true;
        equipWeapon = weaponID;
    }

    /// <summary>Brings up the primary (or trial) weapon without putting another away.</summary>
    public void EquipPrimaryWeapon() => StartSelect(PrimarySlot());

    public void PickAmmo(int weaponNumber, int amountAmmo)
    {
        EnsureAmmoSlots();
        if (weaponNumber < 0 || weaponNumber >= WeaponsAmmo.Length)
        {
            return;
        }

        WeaponsAmmo[weaponNumber] += amountAmmo;
        if (weaponNumber == currentweapon)
        {
            WeaponAt(weaponNumber)?.GameObject.BroadcastMessage(Messages.PickAmmo, WeaponsAmmo[weaponNumber]);
        }
    }

    public void InitCurrentWeaponAmmo(int amountAmmo)
    {
        EnsureAmmoSlots();
        WeaponsAmmo[currentweapon] += amountAmmo;
    }

    public void UpdateCurrentWeaponAmmo(int amountAmmo)
    {
        EnsureAmmoSlots();
        WeaponsAmmo[currentweapon] = amountAmmo;
    }

    /// <summary>The stored reserve of the slot in hand.</summary>
    public int CurrentReserve
    {
        get
        {
            EnsureAmmoSlots();
            return WeaponsAmmo[currentweapon];
        }
    }

    public void showAIM(bool show) => AIM?.SetActive(show);

    public IEnumerator selectWeapon(int index) => _selects.Take().For(this, index);

    public IEnumerator hidecurrentWeapon(int index) => _stows.Take().For(this, index, putAway: true, recordWhatItDid: false);

    public IEnumerator unhidecurrentWeapon(int index) => _stows.Take().For(this, index, putAway: false, recordWhatItDid: false);

    /// <summary>The slot a weapon id is held in: the id itself when the rack has a weapon there, else slot 0.</summary>
    public int SlotOf(int weaponID) => weaponID >= 0 && weaponID < Weapons.Length && Weapons[weaponID] is not null ? weaponID : 0;

    private Transform? WeaponAt(int slot) => slot >= 0 && slot < Weapons.Length ? Weapons[slot] : null;

    protected override void Awake()
    {
        HideAll();
        PrewarmRoutines();

        grenade = 10;
        currentweapon = SlotOf(PrimarySlot());
        canswitch = true;
        HaveWeapons = new bool[Weapons.Length];
        Array.Fill(HaveWeapons, true);
        EnsureAmmoSlots();
        playercontrol = GetComponent<playercontroller>();
    }

    protected override void OnEnable() => showAIM(true);

    protected override void Start()
    {
        if (PlayerLinks.Story is { } story)
        {
            story.wSelector = this;
        }

        PrepareWeaponMessages();
        StartSelect(currentweapon);
        BuildWheel();
    }

    protected override void Update()
    {
        RefreshLabels();
        UpdateWheel();
        if (hideweapons != oldhideweapons && _ladderRoutine is not { IsDone: false })
        {
            _ladderRoutine = StartCoroutine(LadderStow(hideweapons));
        }
    }

    // A climb may end while the gun is still going away: its routine records what it did, not what is wanted by
    // then, so that the change meanwhile still gets its turn.
    private WeaponStow LadderStow(bool putAway) => _stows.Take().For(this, currentweapon, putAway, recordWhatItDid: true);

    private void RefreshLabels()
    {
        var reserve = CurrentReserve;
        if (currentammo != oldAmmo || reserve != oldTotalAmmo)
        {
            oldAmmo = currentammo;
            oldTotalAmmo = reserve;
            if (inventory?.selectedWeaponID == WeaponSlots.Knife)
            {
                SetLabel(ammotext, string.Empty);
                SetLabel(clipSizeTM, string.Empty);
            }
            else
            {
                SetLabel(ammotext, NumberText.Of(currentammo));
            }
        }

        if (grenade != _shownGrenades)
        {
            _shownGrenades = grenade;
            SetLabel(grenadetext, NumberText.Of(grenade));
        }
    }

    /// <summary>A newer switch replaces one still waiting, so only the last chosen weapon ever comes up.</summary>
    private void StartSelect(int index)
    {
        StopCoroutine(_pendingSelect);
        _pendingSelect = StartCoroutine(selectWeapon(SlotOf(index)));
    }

    private void HideAll()
    {
        foreach (var weapon in Weapons)
        {
            weapon?.GameObject.SetActive(false);
        }
    }

    private static void SetLabel(Text? label, string value)
    {
        if (label is not null)
        {
            label.Value = value;
        }
    }

    private void EnsureAmmoSlots()
    {
        if (WeaponsAmmo.Length < Weapons.Length)
        {
            Array.Resize(ref WeaponsAmmo, Weapons.Length);
        }
    }

    private static int PrimarySlot()
    {
        var holder = MMDataPersistenceHolderScript.Instance;
        return holder is { isTrailWeapon: true } ? holder.trailWeaponID : Prefs.GetInt(PrefKeys.PrimaryWeaponID, 0);
    }
}
