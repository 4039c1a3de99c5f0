namespace Blackline.Engine.Physics;

/// <summary>Receives each tree item whose box overlaps the query box; returns false to stop the search.</summary>
internal interface IBoxVisitor
{
    bool Visit(int item);
}
