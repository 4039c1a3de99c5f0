using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>Turns its object by a fixed angle every frame while <see cref="isRotate"/> is set (wheels, fans, radar).</summary>
public sealed class TrafficVehicleRotatorScript : Component
{
    /// <summary>Degrees about each axis, per frame.</summary>
    public Vector3 rotations;

    public bool isRotate = true;

    protected override void Update()
    {
        if (isRotate)
        {
            Transform.Rotate(rotations);
        }
    }
}
