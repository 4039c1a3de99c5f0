using Raylib_cs;

namespace Blackline.Desktop.Rendering;

/// <summary>One font loaded at one pixel size, with a direct codepoint-to-glyph table (raylib searches linearly).</summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly int[] _index;

    public FontFace(Font font, int pixelSize)
    {
        Font = font;
        PixelSize = pixelSize;
        var max = 0;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            max = Math.Max(max, font.Glyphs[i].Value);
        }

        _index = new int[max + 1];
        Array.Fill(_index, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            _index[font.Glyphs[i].Value] = i;
        }

        Fallback = GlyphIndex('?');
    }

    public Font Font { get; }

    public int PixelSize { get; }

    public int Fallback { get; }

    public uint TextureId => Font.Texture.Id;

    public float TextureWidth => Font.Texture.Width;

    public float TextureHeight => Font.Texture.Height;

    public int GlyphIndex(int codepoint) => codepoint >= 0 && codepoint < _index.Length && _index[codepoint] >= 0 ? _index[codepoint] : Fallback;

    public GlyphInfo Glyph(int index) => Font.Glyphs[index];

    public Rectangle Rect(int index) => Font.Recs[index];

    public void Dispose() => Raylib.UnloadFont(Font);
}
