namespace Blackline.Engine.UI;

/// <summary>A named picture: a rectangle of an atlas, optionally with 9-slice borders.</summary>
public sealed class Sprite
{
    public Sprite(string name, PictureAtlas atlas, int x, int y, int width, int height, SpriteBorder border)
    {
        Name = name;
        Atlas = atlas;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Border = border;
    }

    public string Name { get; }

    public PictureAtlas Atlas { get; }

    /// <summary>Left edge in atlas pixels.</summary>
    public int X { get; }

    /// <summary>Top edge in atlas pixels (atlas rows run top to bottom).</summary>
    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Edges that keep their size when the picture is stretched (all zero: stretch the whole picture).</summary>
    public SpriteBorder Border { get; }

    public bool IsSliced => Border.Left > 0 || Border.Right > 0 || Border.Top > 0 || Border.Bottom > 0;

    /// <summary>The sprite's part of the atlas in 0..1 texture coordinates (v down, like the atlas rows).</summary>
    public UiRect UvRect => new((float)X / Atlas.Width, (float)Y / Atlas.Height, (float)Width / Atlas.Width, (float)Height / Atlas.Height);

    public float AspectRatio => (float)Width / Height;

    public override string ToString() => $"Sprite {Name} ({Width}x{Height})";
}
