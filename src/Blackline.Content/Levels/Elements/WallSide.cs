namespace Blackline.Content.Levels;

/// <summary>A building's walls in its own frame: north is +Z, east is +X.</summary>
public enum WallSide
{
    North,
    East,
    South,
    West,
}
