using Blackline.Engine;

namespace Blackline.Game.Player;

/// <summary>What the player's body and guns ask of the mission manager; it registers itself in <see cref="PlayerLinks"/>.</summary>
public interface IPlayerMission
{
    /// <summary>While set, damage to the player is ignored.</summary>
    bool isInvincible { get; set; }

    /// <summary>The player landed a headshot: banner and announcer.</summary>
    void TriggerHeadshot();

    /// <summary>A bullet struck a hit volume: 1 for a headshot, 0 for a body hit.</summary>
    void TriggerFloatingDamage(GameObject hitObject, int kind);

    /// <summary>A blast went off at the player's feet: the view shakes.</summary>
    void DoPlayerExplosionShake();
}
