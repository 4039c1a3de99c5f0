using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Blackline.Engine.Physics;

/// <summary>A collider's shape inside the Jitter world, placed in its body's frame; carries what the contact filter reads.</summary>
internal sealed class ColliderShape(RigidBodyShape shape, JVector translation, JMatrix transformation, Collider owner)
    : TransformedShape(shape, translation, transformation)
{
    public Collider Owner { get; } = owner;

    public bool IsTrigger { get; set; }

    public int Layer { get; set; }
}
