using System.Numerics;

namespace Blackline.Engine.Navigation;

/// <summary>
/// A box the walkable ground leaves out, for something agents must not step on though it lies flat (a mine): its
/// floor is taken away when the ground is built, so paths and sampled points go round it. Read at that build only;
/// enabling or disabling it later does not rebuild the ground.
/// </summary>
public sealed class NavCarve : Component
{
    /// <summary>The box's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's size in the object's local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box in world space, as the ground builder takes it.</summary>
    public NavObstacle ToObstacle() =>
        new(Transform.TransformPoint(Center), Size * Transform.LossyScale * 0.5f, Transform.Rotation, carves: true);
}
