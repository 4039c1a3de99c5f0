namespace Blackline.Engine.UI;

/// <summary>One RGBA texture holding many named sprites; the renderer uploads <see cref="Pixels"/> once.</summary>
public sealed class PictureAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    internal PictureAtlas(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>8-bit straight-alpha RGBA, top row first.</summary>
    public byte[] Pixels { get; }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    /// <summary>The sprite called <paramref name="name"/>; a missing name is a content error and says which names exist.</summary>
    public Sprite Get(string name)
    {
        if (_sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        throw new KeyNotFoundException($"No picture named '{name}'. Known: {string.Join(", ", _sprites.Keys.Order(StringComparer.Ordinal))}");
    }

    public bool TryGet(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    public void SavePng(string path) => PngWriter.Write(path, Width, Height, Pixels);

    internal void Add(Sprite sprite) => _sprites.Add(sprite.Name, sprite);
}
