namespace Blackline.Engine.Navigation;

/// <summary>One node's search state, kept together so a visit touches one cache line.</summary>
internal struct NavSearchNode(float cost, int parent, int stamp, int arrival)
{
    public float Cost = cost;
    public int Parent = parent;
    public int Stamp = stamp;

    /// <summary>Direction the node was reached in, or -1 at the start.</summary>
    public int Arrival = arrival;
}
