using Blackline.Engine;

namespace Blackline.Game.Tests.Player;

/// <summary>Stands in for a damageable object: adds up every "Damage" it is sent.</summary>
internal sealed class DamageRecorder : Component
{
    public List<float> Received { get; } = [];

    public float Total => Received.Sum();

    public void Damage(float damage) => Received.Add(damage);
}
