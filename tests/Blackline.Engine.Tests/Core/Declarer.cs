namespace Blackline.Engine.Tests.Core;

/// <summary>A component that declares to the capacity plan whatever the test gives it.</summary>
internal sealed class Declarer : Component, ICapacityNeeds
{
    public Action<CapacityPlan>? Needs { get; set; }

    public int Asked { get; private set; }

    public static Declarer On(GameObject go, Action<CapacityPlan> needs)
    {
        var declarer = go.AddComponent<Declarer>();
        declarer.Needs = needs;
        return declarer;
    }

    public void DeclareNeeds(CapacityPlan plan)
    {
        Asked++;
        Needs?.Invoke(plan);
    }
}
