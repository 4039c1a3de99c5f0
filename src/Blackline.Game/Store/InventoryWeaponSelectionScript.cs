using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Store;

/// <summary>
/// The weapon pick inside a mission: play stands still while it is open; an owned offer is switched to at once,
/// another is bought with coins first. A buy with too few coins shows a note that hides two seconds of game time
/// after the panel closes.
/// </summary>
public sealed class InventoryWeaponSelectionScript : Component
{
    public const int NameChild = 2;
    public const int PriceChild = 3;
    public const int LockChild = 4;
    public const string OwnedCaption = "SELECT";

    /// <summary>Game seconds the not-enough-coins note stays once play runs again.</summary>
    public const float PopupTime = 2f;

    /// <summary>One per offer; child 2 is the name, child 3 the price, child 4 the lock mark.</summary>
    public GameObject?[] weaponsButtons = [];

    public string[] weaponsTag = [];
    public string[] weaponsName = [];
    public int[] weaponsAmount = [];

    /// <summary>The weapon id switched to and stored for each offer.</summary>
    public int[] weaponsOrgID = [];

    public weaponselector? wSelector;
    public Text? haveCashTM;
    public GameObject? dontEnoughCash;

    /// <summary>HUD markers faded out while the panel is open.</summary>
    public GameObject?[] Indicator = [];

    private bool _wasPaused;

    public bool IsOwned(int offer) => offer >= 0 && offer < weaponsTag.Length && Prefs.GetInt(weaponsTag[offer]) != 0;

    public void OnBtnGunSelect(int ID)
    {
        if (ID < 0 || ID >= weaponsOrgID.Length)
        {
            return;
        }

        if (!IsOwned(ID))
        {
            var price = weaponsAmount[ID];
            if (StoredCoins.Read() < price)
            {
                ShowNotEnoughCashPopup();
                return;
            }

            StoredCoins.Add(-price);
            if (MMDataPersistenceHolderScript.Instance is { } holder)
            {
                holder.ReductAmountM(price, haveCashTM);
            }

            Prefs.SetInt(weaponsTag[ID], 1);
            Label();
        }

        OnWeaponClickByID(weaponsOrgID[ID]);
    }

    public void OnWeaponClickByID(int weaponID)
    {
        if (!Alive(wSelector))
        {
            wSelector = FindObjectOfType<weaponselector>();
        }

        wSelector?.SwitchWeaponWithIndex(weaponID);
        GameObject.SetActive(false);
        Prefs.SetInt(PrefKeys.PrimaryWeaponID, weaponID);
    }

    public void ShowNotEnoughCashPopup()
    {
        if (dontEnoughCash is null || dontEnoughCash.ActiveSelf)
        {
            return;
        }

        dontEnoughCash.SetActive(true);
        Invoke(nameof(DisableNotEnoughCashPopup), PopupTime);
    }

    public void DisableNotEnoughCashPopup() => dontEnoughCash?.SetActive(false);

    protected override void OnEnable()
    {
        // Labelled on every opening: the store may have sold an offer since the last one.
        Label();
        NumberLabel.Of(haveCashTM, StoredCoins.Read())?.Set(StoredCoins.Read());
        Fade(0f);
        SlomoTimeManagerScript.isTime = false;
        Time.TimeScale = 0f;

        // The HUD holds the game like a screen does: the pointer is free to pick, and the pause key waits.
        if (GP_UIManagerScript.instance is { } ui)
        {
            _wasPaused = ui.isGamePause;
            ui.isGamePause = true;
        }
    }

    protected override void OnDisable()
    {
        if (GP_UIManagerScript.instance is { } ui)
        {
            ui.isGamePause = _wasPaused;
        }

        Fade(1f);
        SlomoTimeManagerScript.isTime = true;
        Time.TimeScale = 1f;
    }

    private void Label()
    {
        for (var i = 0; i < weaponsButtons.Length; i++)
        {
            if (weaponsButtons[i] is not { } button || button.Transform.ChildCount <= LockChild)
            {
                continue;
            }

            Caption(button, NameChild, i < weaponsName.Length ? weaponsName[i] : string.Empty);
            var owned = IsOwned(i);
            Caption(button, PriceChild, owned ? OwnedCaption : NumberText.Of(i < weaponsAmount.Length ? weaponsAmount[i] : 0));
            button.Transform.GetChild(LockChild).GameObject.SetActive(!owned);
        }
    }

    private static void Caption(GameObject button, int child, string value)
    {
        if (button.Transform.GetChild(child).GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } text)
        {
            text.Value = value;
        }
    }

    private void Fade(float alpha)
    {
        foreach (var indicator in Indicator)
        {
            if (indicator?.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = alpha;
            }
        }
    }
}
