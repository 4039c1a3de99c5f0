/*
 * Turns the bytes of a TrueType font into the few numbers needed to measure text. Load and Parse
 * do all the reading up front: ReadTables finds where each table starts, the line metrics and
 * advances are copied out, and ReadCharacterMap picks the map from characters to glyphs. After
 * that the object does not change, and Advance, Width and LineHeight only look up font units and
 * scale them by font size over UnitsPerEm. A needed table or usable map that is absent raises
 * InvalidDataException during parsing.
 */
using System.Buffers.Binary;

namespace Blackline.Engine.UI;

/// <summary>
/// Advance widths and line spacing read from a TrueType file (tables head, hhea, hmtx and a format 4 cmap), so
/// wrapping without a window matches what the window draws with the same font.
/// </summary>
public sealed class TrueTypeMetrics
{
    /// <summary>
    /// Indexed by glyph, in font units. It can be shorter than the font's glyph count, so Advance
    /// limits the index.
    /// </summary>
    private readonly ushort[] _advances;
    /// <summary>
    /// Holds only characters with a non-zero glyph; an absent key means glyph 0.
    /// </summary>
    private readonly Dictionary<char, ushort> _glyphs;

    private TrueTypeMetrics(float unitsPerEm, float ascender, float descender, float lineGap, ushort[] advances, Dictionary<char, ushort> glyphs)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _advances = advances;
        _glyphs = glyphs;
    }

    public float UnitsPerEm { get; }

    /// <summary>Height above the baseline in font units.</summary>
    public float Ascender { get; }

    /// <summary>Depth below the baseline in font units (negative).</summary>
    public float Descender { get; }

    public float LineGap { get; }

    public static TrueTypeMetrics Load(string path) => Parse(File.ReadAllBytes(path));

    public static TrueTypeMetrics Parse(byte[] font)
    {
        var tables = ReadTables(font);
        var head = Table(tables, "head");
        var hhea = Table(tables, "hhea");
        var unitsPerEm = U16(font, head + 18);
        // The vertical metrics are signed, so the cast matters: a descender stored as 65336
        // becomes -200.
        var ascender = (short)U16(font, hhea + 4);
        var descender = (short)U16(font, hhea + 6);
        var lineGap = (short)U16(font, hhea + 8);
        var metricCount = U16(font, hhea + 34);
        var hmtx = Table(tables, "hmtx");
        var advances = new ushort[metricCount];
        for (var i = 0; i < metricCount; i++)
        {
            // Each record is four bytes, the advance and then a side bearing, which is skipped.
            advances[i] = U16(font, hmtx + (i * 4));
        }

        return new TrueTypeMetrics(unitsPerEm, ascender, descender, lineGap, advances, ReadCharacterMap(font, Table(tables, "cmap")));
    }

    /// <summary>Advance of one character at <paramref name="fontSize"/>; characters the font lacks use its missing-glyph box.</summary>
    public float Advance(char c, float fontSize)
    {
        var glyph = _glyphs.TryGetValue(c, out var g) ? g : (ushort)0;
        // Glyphs past the end share the last advance, as hmtx prescribes: with 3 entries, glyph 7
        // uses index 2.
        var advance = _advances[Math.Min(glyph, _advances.Length - 1)];
        return advance * fontSize / UnitsPerEm;
    }

    public float Width(ReadOnlySpan<char> text, float fontSize)
    {
        // A plain sum without kerning; empty text gives 0, and a surrogate pair counts as two
        // characters.
        var width = 0f;
        foreach (var c in text)
        {
            width += Advance(c, fontSize);
        }

        return width;
    }

    /// <summary>
    /// Descender is negative, so subtracting it adds the depth: 1600, -400 and no gap in a
    /// 1000-unit em give 40 at size 20.
    /// </summary>
    public float LineHeight(float fontSize) => (Ascender - Descender + LineGap) * fontSize / UnitsPerEm;

    private static Dictionary<string, int> ReadTables(byte[] font)
    {
        var count = U16(font, 4);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            // Records start after a 12-byte header and take 16 bytes each: the tag comes first and
            // the offset, counted from the start of the file, sits at byte 8.
            var record = 12 + (i * 16);
            var tag = System.Text.Encoding.ASCII.GetString(font, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }

        return tables;
    }

    private static int Table(Dictionary<string, int> tables, string tag) =>
        tables.TryGetValue(tag, out var offset) ? offset : throw new InvalidDataException($"The font has no '{tag}' table.");

    private static Dictionary<char, ushort> ReadCharacterMap(byte[] font, int cmap)
    {
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // This offset counts from the start of the cmap table, not of the file.
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            // Takes the first format 4 subtable in file order that is Windows Unicode BMP (3, 1)
            // or on the Unicode platform (0); other subtables are passed over.
            if (U16(font, sub) == 4 && (platform == 3 && encoding == 1 || platform == 0))
            {
                return ReadFormat4(font, sub);
            }
        }

        throw new InvalidDataException("The font has no Unicode BMP character map (cmap format 4).");
    }

    private static Dictionary<char, ushort> ReadFormat4(byte[] font, int sub)
    {
        // The file stores twice the segment count.
        var segments = U16(font, sub + 6) / 2;
        var ends = sub + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        var map = new Dictionary<char, ushort>();
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + (s * 2));
            int start = U16(font, starts + (s * 2));
            var delta = (short)U16(font, deltas + (s * 2));
            var rangeOffsetAt = rangeOffsets + (s * 2);
            int rangeOffset = U16(font, rangeOffsetAt);
            // 0xFFFF is left out because it only marks the closing segment.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 16 bits: character 65 with delta -29 is glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own position in the file, so with
                    // offset 8 the segment's third character is read 8 + 4 = 12 bytes past that
                    // position.
                    glyph = U16(font, rangeOffsetAt + rangeOffset + ((c - start) * 2));
                    // A stored 0 means no glyph and must stay 0, so the delta is not added to it.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    map[(char)c] = (ushort)glyph;
                }
            }
        }

        return map;
    }

    /// <summary>
    /// Font files are big-endian. An offset that leaves fewer than two bytes throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    private static ushort U16(byte[] font, int offset) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset));
}
