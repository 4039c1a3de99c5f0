/*
 * Gathers painted canvases under unique names and copies them into a single RGBA texture with a
 * sprite for each. Build sorts the pictures, then asks TryPack for positions in ever larger
 * squares until one holds them all. The positions come back in the sorted order, so the two lists
 * are read by the same index.
 */
namespace Blackline.Engine.UI;

/// <summary>Collects painted pictures and packs them into one atlas (shelves, tallest first).</summary>
public sealed class PictureAtlasBuilder
{
    private const int Padding = 2;
    private const int MaxSize = 4096;

    /// <summary>
    /// Holds the canvases by reference; their pixels are read only in Build, so painting done after
    /// Add still shows.
    /// </summary>
    private readonly List<(string Name, PictureCanvas Canvas, SpriteBorder Border)> _pictures = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public int Count => _pictures.Count;

    public void Add(string name, PictureCanvas canvas, SpriteBorder border = default)
    {
        if (!_names.Add(name))
        {
            throw new ArgumentException($"A picture named '{name}' was already added.", nameof(name));
        }

        _pictures.Add((name, canvas, border));
    }

    public PictureAtlas Build()
    {
        // Order by height then name so the packing, and with it every sprite rectangle, is the same each run.
        var order = _pictures
            .OrderByDescending(p => p.Canvas.Height)
            .ThenByDescending(p => p.Canvas.Width)
            .ThenBy(p => p.Name, StringComparer.Ordinal)
            .ToList();

        for (var size = 256; size <= MaxSize; size *= 2)
        {
            var places = TryPack(order, size, out var height);
            if (places is null)
            {
                continue;
            }

            // Rounds the used height up to a power of two; it cannot exceed size, itself a power
            // of two no smaller than height.
            var atlasHeight = 1;
            while (atlasHeight < height)
            {
                atlasHeight *= 2;
            }

            var pixels = new byte[size * atlasHeight * 4];
            var atlas = new PictureAtlas(size, atlasHeight, pixels);
            for (var i = 0; i < order.Count; i++)
            {
                var (name, canvas, border) = order[i];
                var (x, y) = places[i];
                canvas.CopyTo(pixels, size, x, y);
                atlas.Add(new Sprite(name, atlas, x, y, canvas.Width, canvas.Height, border));
            }

            return atlas;
        }

        throw new InvalidOperationException($"The pictures do not fit in a {MaxSize}x{MaxSize} atlas.");
    }

    private static (int X, int Y)[]? TryPack(List<(string Name, PictureCanvas Canvas, SpriteBorder Border)> order, int size, out int usedHeight)
    {
        var places = new (int X, int Y)[order.Count];
        int x = Padding, y = Padding, shelf = 0;
        for (var i = 0; i < order.Count; i++)
        {
            var canvas = order[i].Canvas;
            if (canvas.Width + (2 * Padding) > size)
            {
                usedHeight = 0;
                return null;
            }

            // Starts a new shelf when the right-hand gap would not fit. At size 256, pictures
            // 150x100 and 150x80 land at (2, 2) and (2, 104), using height 186, which Build rounds
            // to 256.
            if (x + canvas.Width + Padding > size)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }

            places[i] = (x, y);
            x += canvas.Width + Padding;
            shelf = Math.Max(shelf, canvas.Height);
        }

        usedHeight = y + shelf + Padding;
        return usedHeight <= size ? places : null;
    }
}
