using System.Numerics;

namespace Blackline.Content.Levels;

/// <summary>
/// A guard rail along an edge from <see cref="From"/> to <see cref="To"/> (points on the floor it stands on):
/// posts, a top and a middle rail, and a solid sheet the height of the rail so that nobody walks through the gaps.
/// </summary>
public sealed class RailingElement : LevelElement
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Height { get; set; } = 1f;

    /// <summary>Greatest distance between posts.</summary>
    public float Spacing { get; set; } = 1.5f;

    public string Material { get; set; } = "default";
}
