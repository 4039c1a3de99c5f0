using Jitter2.Collision;

namespace Blackline.Engine.Physics;

/// <summary>Keeps triggers out of the solver and applies the layer collision matrix.</summary>
internal sealed class ContactFilter(LayerCollisionMatrix matrix) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is ColliderShape a && proxyB is ColliderShape b)
        {
            return !a.IsTrigger && !b.IsTrigger && matrix.Collides(a.Layer, b.Layer);
        }

        return true;
    }
}
