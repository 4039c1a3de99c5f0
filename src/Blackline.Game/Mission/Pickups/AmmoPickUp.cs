using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Game.Player;

namespace Blackline.Game.Mission;

/// <summary>
/// The pick-up dropped where an enemy died: the player walks into its trigger and gains reserve ammunition for the
/// weapon in hand; then it switches itself off until the mission manager
/// drops it again. Put it on the mission manager's <c>weaponPickUp</c> object.
/// </summary>
public sealed class AmmoPickUp : Component
{
    public int ammoAmount = 30;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
        {
            return;
        }

        var selector = other.Transform.Root.GameObject.GetComponentInChildren<weaponselector>();
        selector?.PickAmmo(selector.currentweapon, ammoAmount);
        GameObject.SetActive(false);
    }
}
