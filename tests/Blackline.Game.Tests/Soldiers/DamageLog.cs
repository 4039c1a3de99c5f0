using Blackline.Engine;

namespace Blackline.Game.Tests.Soldiers;

/// <summary>Stands in for the player's body: adds up the "Damage" it is sent.</summary>
internal sealed class DamageLog : Component
{
    public float Total { get; private set; }

    public int Hits { get; private set; }

    public void Damage(float damage)
    {
        Total += damage;
        Hits++;
    }
}
