using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Desktop;

/// <summary>
/// Switching weapons as a desktop player expects: a key straight to the primary, the secondary or the knife, one
/// back to the weapon held before, and the mouse wheel along those three. It goes through the rack's own switch,
/// and waits while the rack may not switch (a reload, a ladder, the wheel open).
/// </summary>
public sealed class WeaponKeys : Component
{
    private const int None = -1;

    [NonSerialized]
    private weaponselector? _rack;

    [NonSerialized]
    private int _last = None;

    [NonSerialized]
    private readonly int[] _carried = new int[3];

    /// <summary>The slot held before the one in hand, or -1 before the first switch.</summary>
    public int LastSlot => _last;

    protected override void Awake() => _rack = GetComponent<weaponselector>();

    protected override void Update()
    {
        if (_rack is not { canswitch: true, hideweapons: false, WheelOpen: false } || PlayerLinks.Hud is { isGamePause: true })
        {
            return;
        }

        var (primary, secondary) = Stored();
        var count = Carried(primary, secondary);
        if (Input.GetButtonDown(InputNames.PrimaryWeapon))
        {
            SwitchTo(primary);
        }
        else if (Input.GetButtonDown(InputNames.SecondaryWeapon))
        {
            SwitchTo(secondary);
        }
        else if (Input.GetButtonDown(InputNames.KnifeWeapon))
        {
            SwitchTo(WeaponSlots.Knife);
        }
        else if (Input.GetButtonDown(InputNames.LastWeapon) && _last != None)
        {
            SwitchTo(_last);
        }
        else if (Input.GetButtonDown(InputNames.NextWeapon))
        {
            Step(count, 1);
        }
        else if (Input.GetButtonDown(InputNames.PreviousWeapon))
        {
            Step(count, -1);
        }
    }

    /// <summary>Along the carried weapons, wrapping; from a weapon outside them (a pick-up) the walk starts at the primary.</summary>
    private void Step(int count, int by)
    {
        var at = Array.IndexOf(_carried, _rack!.currentweapon, 0, count);
        var next = at < 0 ? 0 : (((at + by) % count) + count) % count;
        SwitchTo(_carried[next]);
    }

    private void SwitchTo(int slot)
    {
        var rack = _rack!;
        slot = rack.SlotOf(slot);
        var held = rack.currentweapon;
        if (slot == held)
        {
            return;
        }

        _last = held;
        rack.SwitchWeaponWithIndex(slot);
    }

    /// <summary>The primary (the trial weapon while a trial runs, as the rack starts with it) and the secondary.</summary>
    private static (int Primary, int Secondary) Stored()
    {
        var holder = MMDataPersistenceHolderScript.Instance;
        var primary = holder is { isTrailWeapon: true } ? holder.trailWeaponID : Prefs.GetInt(PrefKeys.PrimaryWeaponID, 0);
        return (primary, Prefs.GetInt(PrefKeys.SecondaryWeaponID, primary));
    }

    /// <summary>Fills the carried weapons in order (primary, secondary, knife), each once; returns how many.</summary>
    private int Carried(int primary, int secondary)
    {
        var count = 0;
        Add(ref count, primary);
        Add(ref count, secondary);
        Add(ref count, WeaponSlots.Knife);
        return count;
    }

    private void Add(ref int count, int slot)
    {
        slot = _rack!.SlotOf(slot);
        if (Array.IndexOf(_carried, slot, 0, count) < 0)
        {
            _carried[count++] = slot;
        }
    }
}
