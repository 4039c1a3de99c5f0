using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Scenes;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;
using Blackline.Game.Ads;
using Blackline.Game.AudioUi;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Store;

/// <summary>
/// The weapon store: two categories of weapons (0 primary, 1 secondary), each shown turning on its stand with four
/// stat bars and a price. Coins buy a locked weapon; choosing an owned one equips it in the category shown.
/// Every array is indexed by store weapon id.
/// </summary>
public sealed class WeaponSelectionScript : Component, IWeaponShowcase
{
    public const int Primary = 0;
    public const int Secondary = 1;

    public const int NoneShown = -1;


    /// <summary>Seconds before the category tabs take another tap.</summary>
    public const float TypeClickDelay = 0.5f;

    /// <summary>A bar moves by this much every <see cref="BarTick"/> seconds of real time.</summary>
    public const float BarStep = 0.02f;

    public const float BarTick = 0.005f;

    /// <summary>The coin label counts a payment down in ten ticks of this many seconds of real time.</summary>
    public const float CoinTick = 0.05f;

    private const int CoinSteps = 10;
    private const int PercentScale = 100;
    private const int WeaponClickSound = 2;
    private const string PercentSign = "%";

    private static readonly WaitForSecondsRealtime BarWait = new(BarTick);
    private static readonly WaitForSecondsRealtime CoinWait = new(CoinTick);

    public string[] weaponsTag = [];
    public string[] weaponsName = [];
    public int[] weaponsAmountInGame = [];
    public float[] weaponPower = [];
    public float[] weaponDamage = [];
    public float[] weaponRange = [];
    public float[] weaponGrip = [];
    public GameObject?[] weaponModels = [];
    public GameObject?[] muzzleVFX = [];
    public AudioClip?[] weaponFireSfX = [];
    public Sprite?[] weaponRendererSprite = [];
    public Text?[] weaponNamesTM = [];
    public Text?[] weaponsAmountTM = [];
    public GameObject?[] isWeaponLocked = [];
    public GameObject?[] isWeaponUnLocked = [];
    public GameObject?[] selectedWeaopnHighlighter = [];
    public string[] GunsInfo = [];

    public Animator? weaponHolderAnimator;

    /// <summary>The button groups of category 0 and 1.</summary>
    public GameObject?[] weaponsCatagories = [];

    public Text? SelectedWeaponName;
    public Text? weaponInGameAmountTM;
    public Image? powerBar;
    public Image? damageBar;
    public Image? rangeBar;
    public Image? gripBar;
    public Text? powerPercentageText;
    public Text? damagePercentageText;
    public Text? rangePercentageText;
    public Text? gripPercentageText;

    /// <summary>Shown for a weapon not owned.</summary>
    public GameObject?[] lockedData = [];

    /// <summary>Shown for an owned weapon; [0] is the equipped mark and carries a button.</summary>
    public GameObject?[] unlockData = [];

    public GameObject? btnBuyInGame;
    public Text? coinsCounter;
    public Text? dialogueNotEnoughCash;
    public Image? equpedPrimaryEquipWeapon;
    public Image? equpedSecondaryEquipWeapon;

    /// <summary>One per category, hidden once a weapon of it is equipped.</summary>
    public GameObject?[] weaponEquipEffect = [];

    public Text? txt_GunInfo;
    public GameObject?[] objToDisable = [];
    public GameObject? loadingScreen;
    public int selectedWeaponInGameID;

    /// <summary>The weapon shown; −1 before the first, so that the first weapon shown is shown even when it is weapon 0.</summary>
    public int selectedWeaponID = NoneShown;

    /// <summary>The category equipping writes to.</summary>
    public int catagoryType;

    /// <summary>The category whose buttons are shown; −1 before the first.</summary>
    public int tempSelectedType = -1;

    public bool isTypeClickable = true;

    private const int DamageSlot = 0;
    private const int PowerSlot = 1;
    private const int RangeSlot = 2;
    private const int GripSlot = 3;

    [NonSerialized]
    private SceneLoadOperation? _pendingLoad;

    // Set while the opening shows weapon 0: showing it there must not replace what the player equipped.
    [NonSerialized]
    private bool _showOnly;

    [NonSerialized]
    private readonly Coroutine?[] _fills = new Coroutine?[4];

    public static WeaponSelectionScript? Instance => FindObjectOfType<WeaponSelectionScript>();

    /// <summary>Whether the weapon of store id <paramref name="id"/> is owned (its key holds anything but 0).</summary>
    public bool IsOwned(int id) => id >= 0 && id < weaponsTag.Length && Prefs.GetInt(weaponsTag[id]) != 0;

    /// <summary>The equipped weapon of a category: the trial weapon stands in for the primary while a trial runs.</summary>
    public static int EquippedOf(int category)
    {
        if (category == Secondary)
        {
            return Prefs.GetInt(PrefKeys.SecondaryWeaponID, WeaponSlots.DefaultSecondary);
        }

        var holder = MMDataPersistenceHolderScript.Instance;
        return holder is { isTrailWeapon: true } ? holder.trailWeaponID : Prefs.GetInt(PrefKeys.PrimaryWeaponID, 0);
    }

    public void OnWeaponsTypeClick(int selectedWeaponType)
    {
        if (selectedWeaponType == tempSelectedType)
        {
            return;
        }

        if (isTypeClickable)
        {
            tempSelectedType = selectedWeaponType;
            for (var i = 0; i < weaponsCatagories.Length; i++)
            {
                weaponsCatagories[i]?.SetActive(i == selectedWeaponType);
            }

            // The category is set first, so that showing its equipped weapon equips it there and nowhere else.
            catagoryType = selectedWeaponType;
            BtnOnWeaponClick(EquippedOf(selectedWeaponType));
            isTypeClickable = false;
            Invoke(nameof(TypeClickable), TypeClickDelay);
        }

        catagoryType = selectedWeaponType;
        CheckPlayState();
    }

    public void BtnOnWeaponClick(int weaponID)
    {
        if (weaponID == selectedWeaponID || weaponID < 0 || weaponID >= weaponsTag.Length)
        {
            return;
        }

        selectedWeaponID = weaponID;
        if (weaponHolderAnimator is not null)
        {
            weaponHolderAnimator.Enabled = false;
            weaponHolderAnimator.Enabled = true;
        }

        EnableWeaponByID(weaponID);
        if (SelectedWeaponName is not null)
        {
            SelectedWeaponName.Value = weaponsName[weaponID];
        }

        SoundManagerScript.Instance?.TriggerBtnSFX(WeaponClickSound);
    }

    /// <summary>Buys the weapon shown for the price its label shows; with too few coins it says how many are missing.</summary>
    public void BtnOnBuyClick()
    {
        if (selectedWeaponID < 0)
        {
            return;
        }

        var price = ShownPrice();
        var coins = StoredCoins.Read();
        if (coins < price)
        {
            NotEnoughCash(price - coins);
            return;
        }

        StartCoroutine(CountDown(price));
        var key = weaponsTag[selectedWeaponID];
        Prefs.SetInt(key, 1);
        UpdatingState(key);
        EnableWeaponByID(selectedWeaponID);
    }

    public void OnBtnEquipClick()
    {
        var sprite = At(weaponRendererSprite, selectedWeaponID);
        if (catagoryType == Secondary)
        {
            if (equpedSecondaryEquipWeapon is not null)
            {
                equpedSecondaryEquipWeapon.Sprite = sprite;
            }

            Prefs.SetInt(PrefKeys.SecondaryWeaponID, selectedWeaponID);
        }
        else if (catagoryType == Primary)
        {
            if (equpedPrimaryEquipWeapon is not null)
            {
                equpedPrimaryEquipWeapon.Sprite = sprite;
            }

            Prefs.SetInt(PrefKeys.PrimaryWeaponID, selectedWeaponID);
        }

        if (catagoryType is Primary or Secondary && catagoryType < weaponEquipEffect.Length)
        {
            weaponEquipEffect[catagoryType]?.SetActive(false);
        }

        Show(unlockData, 0, true);
    }

    public void BtnOnEquipClick() => Prefs.SetInt(PrefKeys.EquipWeapon, selectedWeaponInGameID);

    /// <summary>Fires the model shown once: its muzzle flash, its firing animation and its sound.</summary>
    public void WeaponFireTesterClick()
    {
        var model = At(weaponModels, selectedWeaponID);
        var animation = model?.GetComponent<Animation>();
        if (animation is null || animation.IsPlaying())
        {
            return;
        }

        for (var i = 0; i < muzzleVFX.Length; i++)
        {
            muzzleVFX[i]?.SetActive(i == selectedWeaponID);
        }

        animation.Play();
        TriggerFireSFX(selectedWeaponID);
    }

    public void TriggerFireSFX(int iD) => SoundManagerScript.Instance?.TriggerSFX(At(weaponFireSfX, iD));

    /// <summary>Leaves for the main menu behind the loading cover; the menu opens on the loadout.</summary>
    public void MMSceneTrigger()
    {
        if (_pendingLoad is not null)
        {
            return;
        }

        loadingScreen?.SetActive(true);
        if (MMDataPersistenceHolderScript.Instance is { } holder)
        {
            holder.isWeaponStore = true;
        }

        _pendingLoad = SceneManager.LoadSceneAsync(SceneNames.MM);
        StartCoroutine(PollLoad());
    }

    public void UnlockSelectedWeapon()
    {
        if (selectedWeaponID < 0)
        {
            return;
        }

        var key = weaponsTag[selectedWeaponID];
        Prefs.SetInt(key, 1);
        UpdatAllWeaponStatus();
        UpdatingState(key);
    }

    public void UpdatingState(string weaponTag)
    {
        if (Prefs.GetInt(weaponTag) != 0)
        {
            ShowAll(lockedData, false);
            ShowAll(unlockData, true);
            UnlockButton();
            CheckPlayState();
        }
        else
        {
            ShowAll(lockedData, true);
            ShowAll(unlockData, false);
        }

        SetWeaponStatus();
    }

    public void UpdatAllWeaponStatus()
    {
        foreach (var key in weaponsTag)
        {
            UpdatingState(key);
        }
    }

    public void SetWeaponStatus()
    {
        for (var i = 0; i < weaponsTag.Length; i++)
        {
            var owned = IsOwned(i);
            Show(isWeaponLocked, i, !owned);
            Show(isWeaponUnLocked, i, owned);
        }

        // The info line tells about the weapon shown.
        if (txt_GunInfo is not null && selectedWeaponID >= 0 && selectedWeaponID < GunsInfo.Length)
        {
            txt_GunInfo.Value = GunsInfo[selectedWeaponID];
        }
    }

    protected override void Awake()
    {
        for (var i = 0; i < weaponsTag.Length; i++)
        {
            SetText(At(weaponNamesTM, i), weaponsName[i]);
            SetText(At(weaponsAmountTM, i), NumberText.Of(weaponsAmountInGame[i]));
        }

        SetWeaponStatus();
    }

    protected override void OnEnable()
    {
        isTypeClickable = true;
        NumberLabel.Of(coinsCounter, StoredCoins.Read())?.Set(StoredCoins.Read());
        if (Time.TimeScale < 1f)
        {
            Time.TimeScale = 1f;
        }

        // The equipped pictures show what is equipped before any weapon is chosen.
        SetPicture(equpedPrimaryEquipWeapon, At(weaponRendererSprite, EquippedOf(Primary)));
        SetPicture(equpedSecondaryEquipWeapon, At(weaponRendererSprite, EquippedOf(Secondary)));
        OnWeaponsTypeClick(Primary);
        RemoteValuesLinks.Values?.LogDesignEvent(DesignEvents.OpenStore);
        _showOnly = true;
        BtnOnWeaponClick(0);
        _showOnly = false;
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(TypeClickable));
        foreach (var obj in objToDisable)
        {
            obj?.SetActive(false);
        }
    }

    /// <summary>The category tabs take taps again.</summary>
    public void TypeClickable() => isTypeClickable = true;

    /// <summary>The equipped mark shows exactly when the weapon shown is the one equipped in the category.</summary>
    private void CheckPlayState()
    {
        if (catagoryType is Primary or Secondary)
        {
            Show(unlockData, 0, selectedWeaponID == EquippedOf(catagoryType));
        }
    }

    private void EnableWeaponByID(int id)
    {
        dialogueNotEnoughCash?.GameObject.SetActive(false);
        for (var i = 0; i < selectedWeaopnHighlighter.Length; i++)
        {
            Show(selectedWeaopnHighlighter, i, i == id);
        }

        if (!IsOwned(id))
        {
            btnBuyInGame?.SetActive(true);
            ShowAll(lockedData, true);
            ShowAll(unlockData, false);
        }
        else
        {
            btnBuyInGame?.SetActive(false);
            ShowAll(unlockData, true);
            CheckPlayState();
            UnlockButton();
            if (!_showOnly)
            {
                OnBtnEquipClick();
            }

            ShowAll(lockedData, false);
        }

        foreach (var model in weaponModels)
        {
            model?.SetActive(false);
        }

        SetText(weaponInGameAmountTM, NumberText.Of(weaponsAmountInGame[id]));
        Fill(DamageSlot, damageBar, weaponDamage[id]);
        Fill(PowerSlot, powerBar, weaponPower[id]);
        Fill(RangeSlot, rangeBar, weaponRange[id]);
        Fill(GripSlot, gripBar, weaponGrip[id]);
        SetText(damagePercentageText, Percent(weaponDamage[id]));
        SetText(powerPercentageText, Percent(weaponPower[id]));
        SetText(rangePercentageText, Percent(weaponRange[id]));
        SetText(gripPercentageText, Percent(weaponGrip[id]));
        At(weaponModels, id)?.SetActive(true);
        selectedWeaponID = id;
        SetWeaponStatus();
    }

    private static string Percent(float stat) => NumberText.Of((int)(stat * PercentScale)) + PercentSign;

    // The price is read back from the label the last weapon shown wrote.
    private int ShownPrice() =>
        weaponInGameAmountTM is not null && int.TryParse(weaponInGameAmountTM.Value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var price)
            ? price
            : weaponsAmountInGame[selectedWeaponID];

    private void NotEnoughCash(int missing)
    {
        if (dialogueNotEnoughCash is null)
        {
            return;
        }

        dialogueNotEnoughCash.Value = "Not enough coins: " + NumberText.Of(missing) + " more needed.";
        dialogueNotEnoughCash.GameObject.SetActive(true);
    }

    /// <summary>The payment is stored before the label counts, so leaving mid-count loses nothing.</summary>
    private IEnumerator CountDown(int price)
    {
        var shown = NumberLabel.Of(coinsCounter, StoredCoins.Read());
        StoredCoins.Add(-price);

        // At least one coin a tick, so a price below ten still counts down to its end.
        var step = Math.Max(1, price / CoinSteps);
        for (var counted = 0; counted < price; counted += step)
        {
            yield return CoinWait;
            shown?.Add(-Math.Min(step, price - counted));
            SoundManagerScript.Instance?.TriggerCoinSFX();
        }
    }

    // A new fill of a bar takes over from the one still running: two fills racing on one bar (weapons clicked
    // quickly) would both push it the first one's way, and the bar would end at the wrong weapon's stat.
    private void Fill(int slot, Image? bar, float target)
    {
        if (bar is not null)
        {
            StopCoroutine(_fills[slot]);
            _fills[slot] = StartCoroutine(BarFill(bar, target));
        }
    }

    /// <summary>Moves the bar by steps of <see cref="BarStep"/> until it reaches or passes its target.</summary>
    private static IEnumerator BarFill(Image bar, float target)
    {
        if (bar.FillAmount < target)
        {
            while (bar.FillAmount < target)
            {
                yield return BarWait;
                bar.FillAmount += BarStep;
            }
        }
        else
        {
            while (bar.FillAmount > target)
            {
                yield return BarWait;
                bar.FillAmount -= BarStep;
            }
        }
    }

    private void UnlockButton()
    {
        if (At(unlockData, 0)?.GetComponentInChildren<Button>() is { } button)
        {
            button.Interactable = true;
        }
    }

    private IEnumerator PollLoad()
    {
        while (_pendingLoad is { IsDone: false })
        {
            yield return null;
        }

        _pendingLoad = null;
    }

    private static T? At<T>(T?[] items, int i)
        where T : class => i >= 0 && i < items.Length ? items[i] : null;

    private static void Show(GameObject?[] items, int i, bool shown) => At(items, i)?.SetActive(shown);

    private static void ShowAll(GameObject?[] items, bool shown)
    {
        foreach (var item in items)
        {
            item?.SetActive(shown);
        }
    }

    private static void SetPicture(Image? image, Sprite? sprite)
    {
        if (image is not null && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
        {
            label.Value = value;
        }
    }
}
