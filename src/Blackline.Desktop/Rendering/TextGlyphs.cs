using Blackline.Engine.UI;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// A text's glyph quads, relative to its rectangle's top left, kept until the text, its size or its rectangle's
/// size changes: drawing an unchanged label is then a loop over ready quads.
/// </summary>
internal sealed class TextGlyphs
{
    public (int Version, float Width, float Height, float FontSize) Key { get; set; } = (-1, 0, 0, 0);

    public FontFace? Face { get; set; }

    // Room for a label or a counter's worth of glyphs from the start; a longer text grows it once.
    private const int QuadsReady = 16;

    public List<(UiRect Screen, UiRect Uv)> Quads { get; } = new(QuadsReady);

    /// <summary>Where a caret before character <paramref name="index"/> of a one-line text stands: x, top, height in pixels.</summary>
    public static (float X, float Top, float Height) Caret(Text text, int index, FontCache fonts)
    {
        var rect = text.ScreenRect;
        var size = text.ScreenFontSize;
        var line = text.Lines.Count > 0 ? text.Lines[0] : string.Empty;
        index = Math.Clamp(index, 0, line.Length);
        var width = fonts.MeasureWidth(line, size, text.Bold);
        var column = (int)text.Alignment % 3;
        var start = column switch
        {
            0 => 0f,
            1 => (rect.Width - width) * 0.5f,
            _ => rect.Width - width,
        };
        var height = text.ScreenLineHeight > 0f ? text.ScreenLineHeight : fonts.Metrics.LineHeight(size);
        var row = (int)text.Alignment / 3;
        var top = row switch
        {
            0 => 0f,
            1 => (rect.Height - height) * 0.5f,
            _ => rect.Height - height,
        };
        return (rect.X + start + fonts.MeasureWidth(line.AsSpan(0, index), size, text.Bold), rect.Y + top, height);
    }

    public void Build(Text text, FontCache fonts)
    {
        Quads.Clear();
        var rect = text.ScreenRect;
        var size = text.ScreenFontSize;
        var pixels = fonts.PixelSizeFor(size, text.Bold);
        if (pixels < 1f || text.Lines.Count == 0)
        {
            return;
        }

        var face = text.Canvas is { RenderMode: RenderMode.WorldSpace } ? fonts.ForZoom(pixels, text.Bold) : fonts.ForEm(size, text.Bold);
        Face = face;
        var lineHeight = text.ScreenLineHeight > 0f ? text.ScreenLineHeight : fonts.Metrics.LineHeight(size);
        var block = lineHeight * text.Lines.Count;
        var (column, row) = ((int)text.Alignment % 3, (int)text.Alignment / 3);
        var top = row switch
        {
            0 => 0f,
            1 => (rect.Height - block) * 0.5f,
            _ => rect.Height - block,
        };

        // Glyph bitmaps hang from the ascender line of a face the font's own height; centre that in the line box.
        var inset = (lineHeight - pixels) * 0.5f;
        var tw = face.TextureWidth;
        var th = face.TextureHeight;
        var scale = pixels / face.PixelSize;
        for (var li = 0; li < text.Lines.Count; li++)
        {
            var line = text.Lines[li];
            var width = fonts.MeasureWidth(line, size, text.Bold);
            var x = column switch
            {
                0 => 0f,
                1 => (rect.Width - width) * 0.5f,
                _ => rect.Width - width,
            };
            var y = MathF.Round(top + (li * lineHeight) + inset);
            foreach (var c in line)
            {
                if (c != ' ')
                {
                    var index = face.GlyphIndex(c);
                    var glyph = face.Glyph(index);
                    var src = face.Rect(index);
                    var gx = MathF.Round(x + (glyph.OffsetX * scale));
                    var gy = y + MathF.Round(glyph.OffsetY * scale);
                    Quads.Add((
                        new UiRect(gx, gy, src.Width * scale, src.Height * scale),
                        new UiRect(src.X / tw, src.Y / th, src.Width / tw, src.Height / th)));
                }

                x += fonts.Advance(c, size, text.Bold);
            }
        }
    }
}
