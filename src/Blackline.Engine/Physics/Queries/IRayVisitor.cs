namespace Blackline.Engine.Physics;

/// <summary>Tests one tree item against a ray; returns the reach left to search (shorter after a nearest hit).</summary>
internal interface IRayVisitor
{
    float Visit(int item, float maxDistance);
}
