using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Tests.Soldiers;

/// <summary>Carries its object over the ground at a set velocity, as a mover other than the soldier's agent would.</summary>
internal sealed class SteadyWalk : Component
{
    public Vector3 Velocity { get; set; }

    protected override void Update() => Transform.Position += Velocity * World.Time.DeltaTime;
}
