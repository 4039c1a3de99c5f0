using Blackline.Engine;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The in-game weapon panel: the primary weapon (the trial weapon while a trial runs), the secondary weapon and the
/// knife. It ignores taps for its first 1.5 seconds, then switches to the chosen one and closes itself.
/// </summary>
public sealed class InGameInventoryHandlerScript : Component, IWeaponPanel
{
    public const float ClickableAfter = 1.5f;

    public const int PrimaryHighlight = 0;
    public const int SecondaryHighlight = 1;
    public const int KnifeHighlight = 2;

    public weaponselector? wSelector;

    /// <summary>The slot last chosen.</summary>
    public int selectedWeaponID { get; set; }

    /// <summary>Primary, secondary, knife.</summary>
    public GameObject?[] weaponHighlighter = [];

    /// <summary>Weapon pictures by store weapon id.</summary>
    public GameObject?[] weaponIcons = [];

    private bool isClickable;

    private int _primary;

    public bool IsClickable => isClickable;

    public void OnPrimaryWeaponClick() => Choose(_primary, PrimaryHighlight);

    public void OnSecondaryWeaponClick() => Choose(Prefs.GetInt(PrefKeys.SecondaryWeaponID, WeaponSlots.DefaultSecondary), SecondaryHighlight);

    public void OnKnif() => Choose(WeaponSlots.Knife, KnifeHighlight);

    public void OnWeaponClick(int weaponID)
    {
        if (!Alive(wSelector))
        {
            wSelector = FindObjectOfType<weaponselector>();
        }

        wSelector?.SwitchWeaponWithIndex(weaponID);
        GameObject.SetActive(false);
        selectedWeaponID = weaponID;
    }

    /// <summary>Lets the panel take taps.</summary>
    public void MakeClickable() => isClickable = true;

    protected override void OnEnable()
    {
        var holder = MMDataPersistenceHolderScript.Instance;
        _primary = holder is { isTrailWeapon: true } ? holder.trailWeaponID : Prefs.GetInt(PrefKeys.PrimaryWeaponID, 0);
        selectedWeaponID = _primary;
        Icon(_primary);
        Icon(Prefs.GetInt(PrefKeys.SecondaryWeaponID, WeaponSlots.DefaultSecondary));
        isClickable = false;
        Invoke(nameof(MakeClickable), ClickableAfter);
    }

    protected override void OnDisable() => CancelInvoke(nameof(MakeClickable));

    private void Choose(int weaponID, int highlight)
    {
        if (!isClickable)
        {
            return;
        }

        for (var i = 0; i < weaponHighlighter.Length; i++)
        {
            weaponHighlighter[i]?.SetActive(i == highlight);
        }

        OnWeaponClick(weaponID);
    }

    private void Icon(int weaponID)
    {
        if (weaponID >= 0 && weaponID < weaponIcons.Length)
        {
            weaponIcons[weaponID]?.SetActive(true);
        }
    }
}
