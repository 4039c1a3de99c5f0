namespace Blackline.Engine;

/// <summary>Something whose room a <see cref="CapacityPlan"/> declaration sizes.</summary>
internal interface IPlannedRoom
{
    /// <summary>Room for <paramref name="more"/> entries beyond those held now.</summary>
    void MakeRoom(int more);
}
