using Blackline.Engine;

namespace Blackline.Game.Tests.Mission;

/// <summary>Stands in for a drone's explosive: records the damage it is dealt.</summary>
internal sealed class DroneProbe : Component
{
    public float Taken;

    public void DoDamage(float damage) => Taken += damage;
}
