namespace Blackline.Engine.UI;

/// <summary>9-slice borders of a sprite in picture pixels.</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    public static SpriteBorder None => default;

    public static SpriteBorder All(int size) => new(size, size, size, size);
}
