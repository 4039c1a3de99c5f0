using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Game.Player;

namespace Blackline.Game.Mission;

/// <summary>
/// The pick-up dropped where an enemy died: the player walks into its trigger and gains reserve ammunition for the
/// weapon in hand; then it switches itself off until the mission manager
/// drops it again. Put it on the mission manager's <c>weaponPickUp</c> object, or on a crate in a level.
/// </summary>
public sealed class AmmoPickUp : Component
{
    /// <summary>Rounds in a crate standing in a level: more than a fallen enemy leaves.</summary>
    public const int CrateAmmo = 60;

    public int ammoAmount = 30;

    /// <summary>Cleared where another component on the object decides when it goes (the rolled reward of a drop).</summary>
    public bool switchOffWhenTaken = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
        {
            return;
        }

        var selector = other.Transform.Root.GameObject.GetComponentInChildren<weaponselector>();
        selector?.PickAmmo(selector.currentweapon, ammoAmount);
        if (switchOffWhenTaken)
        {
            GameObject.SetActive(false);
        }
    }
}
