namespace Blackline.Engine;

/// <summary>A component's own list sized by a <see cref="CapacityPlan"/> declaration.</summary>
internal sealed class ListRoom<T>(List<T> list) : IPlannedRoom
{
    public void MakeRoom(int more) => list.EnsureCapacity(list.Count + more);
}
