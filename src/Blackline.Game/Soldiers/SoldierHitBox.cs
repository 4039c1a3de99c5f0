using Blackline.Engine;
using Blackline.Game.Player;

namespace Blackline.Game.Soldiers;

/// <summary>
/// A hit volume of a soldier's body: the head (tagged "Headshot") or a body part (tagged "HitBox"), on the layer
/// of enemy hit volumes. It takes the "Damage" message that shots and blasts send and passes it to the soldier's
/// health, which itself answers to no message so that a hit sent upwards counts once.
/// </summary>
public sealed class SoldierHitBox : Component, IHitBoxTarget
{
    public const string HeadTag = "Headshot";
    public const string BodyTag = "HitBox";
    public const int EnemyLayer = 14;
    public const int CompanionLayer = 24;

    /// <summary>The health this volume belongs to; found above it when not set.</summary>
    public SoldierHealth? health;

    public bool IsHead => CompareTag(HeadTag);

    public void Damage(float damage)
    {
        health ??= GetComponentInParent<SoldierHealth>();
        if (EngineObject.Alive(health))
        {
            health!.TakeDamage(damage);
        }
    }

    /// <summary>The player's bullet records its shooter on the health, so the kill is credited to it.</summary>
    public void SetHitBy(int playerID)
    {
        health ??= GetComponentInParent<SoldierHealth>();
        if (health is not null)
        {
            health.hitBy = playerID;
        }
    }

    protected override void Awake() => health ??= GetComponentInParent<SoldierHealth>();
}
