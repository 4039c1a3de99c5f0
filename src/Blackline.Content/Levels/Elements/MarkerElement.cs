namespace Blackline.Content.Levels;

/// <summary>A named place a scene's own code builds at (a course's fight entrance, an exit, a target lane).</summary>
public sealed class MarkerElement : PointElement
{
}
