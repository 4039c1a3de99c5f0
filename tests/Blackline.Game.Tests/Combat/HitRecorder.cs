using Blackline.Engine;
using Blackline.Game.Combat;

namespace Blackline.Game.Tests.Combat;

/// <summary>A damageable stand-in that keeps every hit it is dealt.</summary>
internal sealed class HitRecorder : Component, IDamageable
{
    public List<Hit> Hits { get; } = [];

    public void Damage(Hit hit) => Hits.Add(hit);
}
