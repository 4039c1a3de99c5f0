namespace Blackline.Engine;

/// <summary>
/// A component that knows of room it will need in play beyond what the world holds when its level has loaded: how
/// many impacts may hang under a surface, how many tweens a screen starts at once. The world's
/// <see cref="CapacityPlan"/> asks every such component it finds, switched on or off, while it counts; a component
/// that has never woken is asked too, so a declaration reads only what the component was built or copied with.
/// </summary>
public interface ICapacityNeeds
{
    void DeclareNeeds(CapacityPlan plan);
}
