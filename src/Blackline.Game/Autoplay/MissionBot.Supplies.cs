using Blackline.Engine;
using Blackline.Game.Mission;

namespace Blackline.Game.Autoplay;

/// <summary>
/// Where the bot finds ammunition: the crate a fallen enemy left, while it is out, and the crates standing at the
/// level's item places, until taken. It goes to the nearest of them.
/// </summary>
public sealed partial class MissionBot
{
    // A level stands a few crates; they are listed with the player's body, so play looks none up.
    private readonly List<GameObject> _crates = new(8);

    private void ListCrates(World world)
    {
        _crates.Clear();
        var dropped = GameManagerScript.Instance?.weaponPickUp;
        foreach (var ammo in world.FindObjectsOfType<AmmoPickUp>(includeInactive: true))
        {
            if (!ReferenceEquals(ammo.GameObject, dropped))
            {
                _crates.Add(ammo.GameObject);
            }
        }
    }

    /// <summary>The nearest ammunition to be had, or null when none is out.</summary>
    private GameObject? PickUp()
    {
        var nearest = GameManagerScript.Instance?.weaponPickUp is { ActiveInHierarchy: true } dropped ? dropped : null;
        if (body is null)
        {
            return nearest;
        }

        var feet = body.Feet;
        var best = nearest is null ? float.MaxValue : Flat(feet, nearest.Transform.Position);
        foreach (var crate in _crates)
        {
            if (crate.IsAlive && crate.ActiveInHierarchy && Flat(feet, crate.Transform.Position) is var distance && distance < best)
            {
                (nearest, best) = (crate, distance);
            }
        }

        return nearest;
    }
}
