using Blackline.Engine;

namespace Blackline.Bench.Core;

/// <summary>Receives "Damage" the way a hit box or a health component does.</summary>
public sealed class DamageSink : Component
{
    public float Taken { get; private set; }

    public void Damage(float amount) => Taken += amount;
}
