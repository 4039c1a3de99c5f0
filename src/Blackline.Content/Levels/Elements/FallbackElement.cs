namespace Blackline.Content.Levels;

/// <summary>A fixed enemy spawn point, used when no wave spawn point is near the player.</summary>
public sealed class FallbackElement : PointElement
{
}
