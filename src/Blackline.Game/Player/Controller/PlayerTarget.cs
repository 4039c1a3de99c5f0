using Blackline.Engine;
using Blackline.Game.Combat;

namespace Blackline.Game.Player;

/// <summary>
/// The point soldiers aim at, on a child of the player without a collider of its own: "Damage" sent to it goes on
/// to the player controller. Shots that strike the player's body reach the controller directly.
/// </summary>
public sealed class PlayerTarget : Component, IDamageable
{
    public playercontroller? player;

    public void Damage(float damage) => Damage(Hit.OfAmount(damage));

    public void Damage(Hit hit)
    {
        player ??= GetComponentInParent<playercontroller>();
        if (player is not null && player.GameObject != GameObject)
        {
            player.Damage(hit);
        }
    }
}
