using Blackline.Engine;
using Blackline.Engine.Physics;

namespace Blackline.Game.Player;

/// <summary>
/// A one-shot volume: the first time the player walks in, it hands them the weapon of slot 31, puts out its own
/// effect and switches scene objects on and off. Later entries and all exits do nothing.
/// </summary>
public sealed class TriggerWeaponOnCollisionScript : Component
{
    /// <summary>The player's weapon equip; the entering player's own when the scene leaves it unset.</summary>
    public CustomPlayerHandlerScipt? PCW;

    public GameObject? effect;
    public GameObject?[] objToEnable = [];
    public GameObject?[] objToDisable = [];

    private bool isOnce;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isOnce || !other.GameObject.CompareTag(Tags.Player))
        {
            return;
        }

        isOnce = true;
        (PCW ?? other.GetComponent<CustomPlayerHandlerScipt>())?.EquipWeapon(WeaponSlots.TriggerVolume);
        effect?.SetActive(false);
        foreach (var on in objToEnable)
        {
            on?.SetActive(true);
        }

        foreach (var off in objToDisable)
        {
            off?.SetActive(false);
        }
    }
}
