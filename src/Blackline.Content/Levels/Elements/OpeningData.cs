namespace Blackline.Content.Levels;

/// <summary>A doorway or window in one wall of a building; <see cref="Offset"/> runs along the wall from its middle.</summary>
public sealed class OpeningData
{
    public WallSide Side { get; set; }

    public float Offset { get; set; }

    public float Width { get; set; } = 1.4f;

    public float Height { get; set; } = 2.3f;

    /// <summary>Height of the opening's bottom above the ground: 0 for a doorway.</summary>
    public float Sill { get; set; }
}
