namespace Blackline.Content.Levels;

/// <summary>The two sides of a team match as level files name them.</summary>
public enum MatchSide
{
    /// <summary>The player's team (blue).</summary>
    A = 0,

    /// <summary>The opponents (red).</summary>
    B = 1,
}
