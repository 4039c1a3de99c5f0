namespace Blackline.Content.Levels;

/// <summary>A wave spawn point, found by the spawning point detector near the player.</summary>
public sealed class EnemySpawnElement : PointElement
{
}
