namespace Blackline.Engine.Physics;

/// <summary>Gathers the items whose boxes touch the query box, for an exact test afterwards.</summary>
internal struct BoxCollector(List<int> items) : IBoxVisitor
{
    public readonly bool Visit(int item)
    {
        items.Add(item);
        return true;
    }
}
