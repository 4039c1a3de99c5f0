using Blackline.Engine.UI;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// The shipped TTF rasterised once per pixel size and style, so text is drawn at the size it is shown (crisp,
/// no scaling). Advances come from the same metrics the UI lays text out with, so lines end where they were
/// measured to end.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int MaxPixelSize = 200;

    private static readonly int[] Codepoints = BuildCodepoints();
    private static readonly int[] CodepointIndex = BuildIndex(Codepoints);

    // The faces world-space labels are drawn from, scaled down to their size: they zoom with distance, and a face
    // per size would be made all through a fight.
    private static readonly int[] ZoomSizes = [8, 12, 16, 24, 32, 48, 64, 96];

    private readonly byte[] _regular;
    private readonly byte[] _bold;
    private readonly FontMeasurer _metrics;
    private readonly UiTexturePage? _page;
    private readonly Dictionary<(int Size, bool Bold), FontFace> _faces = [];

    public FontCache(string regularPath, string boldPath, FontMeasurer metrics, UiTexturePage? page)
    {
        foreach (var path in (string[])[regularPath, boldPath])
        {
            if (!File.Exists(path))
            {
                throw new FileNotFoundException($"The UI font is missing: {path}", path);
            }
        }

        _regular = File.ReadAllBytes(regularPath);
        _bold = File.ReadAllBytes(boldPath);
        _metrics = metrics;
        _page = page;
    }

    public FontMeasurer Metrics => _metrics;

    /// <summary>
    /// raylib sizes a face by ascender-to-descender height, the UI by the em: the pixel size that shows an em
    /// of <paramref name="emPixels"/>.
    /// </summary>
    public float PixelSizeFor(float emPixels, bool bold)
    {
        var face = bold ? _metrics.BoldFace : _metrics.Regular;
        return emPixels * (face.Ascender - face.Descender) / face.UnitsPerEm;
    }

    /// <summary>
    /// The face to draw <paramref name="pixelSize"/> with. Small sizes are exact; larger ones snap to a coarser
    /// ladder (drawn a few percent scaled), so labels that zoom with distance do not load a face per pixel.
    /// </summary>
    public FontFace Get(int pixelSize, bool bold)
    {
        pixelSize = Quantize(Math.Clamp(pixelSize, 4, MaxPixelSize));
        if (!_faces.TryGetValue((pixelSize, bold), out var face))
        {
            face = new FontFace(bold ? _bold : _regular, pixelSize, Codepoints, CodepointIndex, _page);
            _faces.Add((pixelSize, bold), face);
        }

        return face;
    }

    /// <summary>The face a text of an em of <paramref name="emPixels"/> is drawn with, made now if it is new.</summary>
    public FontFace ForEm(float emPixels, bool bold) => Get((int)MathF.Round(PixelSizeFor(emPixels, bold)), bold);

    /// <summary>The face a label that zooms with distance is drawn from at <paramref name="pixelSize"/>: the next size up on a short ladder.</summary>
    public FontFace ForZoom(float pixelSize, bool bold)
    {
        foreach (var size in ZoomSizes)
        {
            if (size >= pixelSize)
            {
                return Get(size, bold);
            }
        }

        return Get(ZoomSizes[^1], bold);
    }

    /// <summary>Makes every face labels that zoom are drawn from, before the first of them shows.</summary>
    public void PrepareZoom(bool bold)
    {
        foreach (var size in ZoomSizes)
        {
            Get(size, bold);
        }
    }

    /// <summary>Advance of one character at an em of <paramref name="emPixels"/>.</summary>
    public float Advance(char c, float emPixels, bool bold) => (bold ? _metrics.BoldFace : _metrics.Regular).Advance(c, emPixels);

    public float MeasureWidth(ReadOnlySpan<char> text, float emPixels, bool bold) => _metrics.MeasureWidth(text, emPixels, bold);

    public void Dispose()
    {
        foreach (var face in _faces.Values)
        {
            face.Dispose();
        }

        _faces.Clear();
    }

    public static int Quantize(int pixelSize)
    {
        var step = pixelSize switch
        {
            <= 24 => 1,
            <= 48 => 2,
            <= 96 => 4,
            _ => 8,
        };
        return (pixelSize + (step / 2)) / step * step;
    }

    private static int[] BuildIndex(int[] codepoints)
    {
        var index = new int[codepoints.Max() + 1];
        Array.Fill(index, -1);
        for (var i = 0; i < codepoints.Length; i++)
        {
            index[codepoints[i]] = i;
        }

        return index;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715]);
        return [.. list];
    }
}
