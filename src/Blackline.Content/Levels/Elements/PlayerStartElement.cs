namespace Blackline.Content.Levels;

/// <summary>Where the player may be placed at the start of a mission or after falling off the map.</summary>
public sealed class PlayerStartElement : PointElement
{
}
