using Blackline.Engine;
using Blackline.Game.Combat;

namespace Blackline.Game.Soldiers;

/// <summary>
/// A hit volume of a soldier's body: the head (tagged "Headshot") or a body part (tagged "HitBox"), on the layer
/// of enemy hit volumes. It takes the "Damage" that shots and blasts send and passes it to the soldier's health,
/// which itself answers to no message so that a hit sent upwards counts once.
/// </summary>
public sealed class SoldierHitBox : Component, IDamageable
{
    public const string HeadTag = Tags.Headshot;
    public const string BodyTag = Tags.HitBox;
    public const int EnemyLayer = Layers.EnemyHitVolume;
    public const int CompanionLayer = Layers.Companion;

    /// <summary>The health this volume belongs to; found above it when not set.</summary>
    public SoldierHealth? health;

    public bool IsHead => CompareTag(HeadTag);

    /// <summary>The plain "Damage" message: a hit known only by its amount.</summary>
    public void Damage(float damage) => Damage(Hit.OfAmount(damage));

    public void Damage(Hit hit)
    {
        health ??= GetComponentInParent<SoldierHealth>();
        if (EngineObject.Alive(health))
        {
            health!.TakeDamage(hit);
        }
    }

    protected override void Awake() => health ??= GetComponentInParent<SoldierHealth>();
}
