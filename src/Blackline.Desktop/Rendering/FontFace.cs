using Raylib_cs;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// One font rasterised at one pixel size: its glyph metrics, where each glyph sits in a texture (the shared UI
/// page when there is room), and a direct codepoint-to-glyph table (raylib searches linearly), shared by every
/// face of the same codepoints.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int Padding = 2;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle[] _rects;
    /// <summary>
    /// Indexed by codepoint, with -1 where the font set has no glyph; a highest codepoint of 0x2715
    /// gives 10006 entries.
    /// </summary>
    private readonly int[] _index;
    private readonly Texture2D? _ownTexture;

    /// <param name="index">Glyph number of each codepoint (-1 for none): raylib keeps the order they were asked in.</param>
    public FontFace(byte[] file, int pixelSize, int[] codepoints, int[] index, UiTexturePage? page)
    {
        PixelSize = pixelSize;
        fixed (byte* data = file)
        {
            fixed (int* cps = codepoints)
            {
                _glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, cps, codepoints.Length, FontType.Default);
            }
        }

        Count = codepoints.Length;
        Rectangle* recs = null;
        var sheet = Raylib.GenImageFontAtlas(_glyphs, &recs, Count, pixelSize, Padding, 0);

        // The sheet holds every glyph's pixels now; the per-glyph copies are only metrics from here on.
        for (var i = 0; i < Count; i++)
        {
            Raylib.UnloadImage(_glyphs[i].Image);
            _glyphs[i].Image = default;
        }

        var (dx, dy) = (0, 0);
        var rgba = Raylib.ImageCopy(sheet);
        Raylib.ImageFormat(ref rgba, PixelFormat.UncompressedR8G8B8A8);
        var placed = page is not null && page.TryPlace(rgba, out dx, out dy);
        Raylib.UnloadImage(rgba);
        if (placed)
        {
            TextureId = page!.Texture.Id;
            TextureWidth = page.Width;
            TextureHeight = page.Height;
        }
        else
        {
            // A face of its own keeps the sheet's two channels (white and coverage): half the memory of colour,
            // and the big banner faces are the biggest textures the game has.
            var own = Raylib.LoadTextureFromImage(sheet);
            Raylib.SetTextureFilter(own, TextureFilter.Bilinear);
            _ownTexture = own;
            TextureId = own.Id;
            TextureWidth = own.Width;
            TextureHeight = own.Height;
        }

        Raylib.UnloadImage(sheet);
        _rects = new Rectangle[Count];
        for (var i = 0; i < Count; i++)
        {
            _rects[i] = new Rectangle(recs[i].X + dx, recs[i].Y + dy, recs[i].Width, recs[i].Height);
        }

        Raylib.MemFree(recs);
        _index = index;
        Fallback = Math.Max(0, GlyphIndex('?'));
    }

    public int PixelSize { get; }

    public int Count { get; }

    public int Fallback { get; }

    public uint TextureId { get; }

    public float TextureWidth { get; }

    public float TextureHeight { get; }

    public int GlyphIndex(int codepoint) => codepoint >= 0 && codepoint < _index.Length && _index[codepoint] >= 0 ? _index[codepoint] : Fallback;

    public GlyphInfo Glyph(int index) => _glyphs[index];

    public Rectangle Rect(int index) => _rects[index];

    public void Dispose()
    {
        Raylib.UnloadFontData(_glyphs, Count);
        // Set only when the page had no room or was absent; a page texture is left alone here.
        if (_ownTexture is { } own)
        {
            Raylib.UnloadTexture(own);
        }
    }
}
