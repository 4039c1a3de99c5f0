namespace Blackline.Game.Combat;

/// <summary>Something a hit can hurt: soldiers' hit volumes and the player's body. The "Damage" message reaches it.</summary>
public interface IDamageable
{
    void Damage(Hit hit);
}
