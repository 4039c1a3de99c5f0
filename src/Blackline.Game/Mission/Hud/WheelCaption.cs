using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Player;

namespace Blackline.Game.Mission;

/// <summary>
/// Under the weapon wheel's chosen picture: the weapon's name and the rounds kept for it, so a player browsing
/// with keys, mouse or pad sees what the fire button will bring up.
/// </summary>
public sealed class WheelCaption : Component
{
    public weaponselector? selector;

    /// <summary>The weapon names by slot; a slot past the end shows no name.</summary>
    public string[] slotNames = [];

    public Text? nameText;

    /// <summary>The reserve of the chosen slot; empty for the knife, which has none.</summary>
    public Text? ammoText;

    [NonSerialized]
    private int _slot = -1;

    [NonSerialized]
    private int _ammo = -1;

    protected override void LateUpdate()
    {
        if (!Alive(selector) || !selector!.WheelOpen)
        {
            _slot = -1;
            return;
        }

        var slot = selector.WheelSlot;
        var ammo = slot < selector.WeaponsAmmo.Length ? selector.WeaponsAmmo[slot] : 0;
        if (slot != _slot && Alive(nameText))
        {
            nameText!.Value = slot < slotNames.Length ? slotNames[slot] : string.Empty;
        }

        if ((slot != _slot || ammo != _ammo) && Alive(ammoText))
        {
            if (slot == WeaponSlots.Knife)
            {
                ammoText!.Value = string.Empty;
            }
            else
            {
                LabelNumber.Set(ammoText, ammo);
            }
        }

        _slot = slot;
        _ammo = ammo;
    }
}
