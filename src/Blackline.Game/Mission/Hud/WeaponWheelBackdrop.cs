using Blackline.Engine;
using Blackline.Game.Player;

namespace Blackline.Game.Mission;

/// <summary>Shows the plate behind the weapon wheel's pictures while the wheel is open.</summary>
public sealed class WeaponWheelBackdrop : Component
{
    public weaponselector? selector;

    public GameObject? backdrop;

    protected override void LateUpdate()
    {
        var open = Alive(selector) && selector!.WheelOpen;
        if (Alive(backdrop) && backdrop!.ActiveSelf != open)
        {
            backdrop.SetActive(open);
        }
    }
}
