using Blackline.Engine;

namespace Blackline.Content.Levels;

/// <summary>A level's mission placement: the holders and points the episode handler is wired to.</summary>
public sealed record Placement(GameObject Root, GameObject PSpawnHolder, GameObject SSpawnHolder, IReadOnlyList<GameObject> EnemySpawnPoints, GameObject ResetVolume);
