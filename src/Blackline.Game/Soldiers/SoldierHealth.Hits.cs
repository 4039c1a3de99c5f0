namespace Blackline.Game.Soldiers;

public sealed partial class SoldierHealth
{
    /// <summary>A hit of <paramref name="damage"/> from any of the soldier's hit volumes.</summary>
    public void TakeDamage(float damage)
    {
        if (damage > RagdollDamage)
        {
            _ragdoll = true;
        }

        AI?.OnHurt();
        health -= damage;
        if (health > 0f)
        {
            return;
        }

        Die();
    }
}
