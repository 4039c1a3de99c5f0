using Blackline.Engine;
using Blackline.Engine.Physics;

namespace Blackline.Game.Player;

/// <summary>
/// A land mine (or any charge that goes off when worn down): the player stepping on it sets it off under their
/// feet; the player's shots wear it down until it blows up by itself. With <see cref="isDroneFireSFX"/> set only
/// blows set it off: explosive barrels and the boss's drone.
/// </summary>
public sealed class LandMineHandler : Component
{
    /// <summary>What stepping on a mine takes from the player, whatever health is left.</summary>
    public const float PlayerDamage = 80;

    /// <summary>The mine's remaining strength.</summary>
    public float damage = 50;

    public GameObject? landMineDestroyedExplosion;
    public GameObject? onCollisionExplosion;

    /// <summary>The player's touch does not set it off; it only reacts to blows.</summary>
    public bool isDroneFireSFX;

    // Gone: a second touch or blow in the same step sets nothing off again.
    [NonSerialized]
    private bool _spent;

    protected override void OnEnable() => _spent = false;

    // The blast and the blow that sets it off are made ready with the mine, so setting it off in play makes nothing new.
    protected override void Start()
    {
        GameObject.PrepareMessage<float>(Messages.DoDamage);
        foreach (var blast in (ReadOnlySpan<GameObject?>)[landMineDestroyedExplosion, onCollisionExplosion])
        {
            if (blast is not null)
            {
                Pool.PrewarmMore(blast, 1);
            }
        }
    }

    /// <summary>Wears the mine down by <paramref name="_damage"/>; at 0 it blows up where it lies.</summary>
    public void DoDamage(float _damage)
    {
        if (_spent)
        {
            return;
        }

        damage -= _damage;
        if (damage <= 0)
        {
            GoOff(landMineDestroyedExplosion);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_spent || isDroneFireSFX || !other.GameObject.CompareTag(Tags.Player))
        {
            return;
        }

        GoOff(onCollisionExplosion);
        PlayerLinks.Mission?.DoPlayerExplosionShake();
        other.GetComponent<playercontroller>()?.Damage(PlayerDamage);
    }

    // The mine leaves play at once; switched off rather than freed, so that going off in play frees nothing.
    private void GoOff(GameObject? blast)
    {
        _spent = true;
        if (blast is not null)
        {
            Pool.Take(blast, Transform.Position, Transform.Rotation);
        }

        GameObject.SetActive(false);
    }
}
