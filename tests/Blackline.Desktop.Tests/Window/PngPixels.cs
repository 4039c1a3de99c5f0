/*
 * Decodes a PNG in three steps: Load walks the chunks and gathers the compressed data, inflates
 * it, and Unfilter turns the filtered rows into plain RGBA, which the indexer then reads. It
 * handles only what these tests need, so checksums are not verified and interlaced files are not
 * supported.
 */
using System.IO.Compression;

namespace Blackline.Desktop.Tests.Window;

/// <summary>Reads the 8-bit RGB(A) PNG files the host writes, so tests can look at pixels.</summary>
internal sealed class PngPixels
{
    /// <summary>
    /// Four bytes per pixel, rows from the top down, whatever the file's channel count.
    /// </summary>
    private readonly byte[] _rgba;

    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    public static PngPixels Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var width = 0;
        var height = 0;
        var channels = 0;
        using var idat = new MemoryStream();
        // Skips the 8-byte PNG signature.
        for (var pos = 8; pos < bytes.Length;)
        {
            var length = (bytes[pos] << 24) | (bytes[pos + 1] << 16) | (bytes[pos + 2] << 8) | bytes[pos + 3];
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            if (type == "IHDR")
            {
                width = ReadInt(bytes, pos + 8);
                height = ReadInt(bytes, pos + 12);
                // The chunk's data starts at pos + 8, so the colour type is its tenth byte: 2 is
                // RGB, 6 is RGBA.
                channels = bytes[pos + 17] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException("only RGB and RGBA PNGs") };
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks together form one zlib stream, so they are joined before
                // inflating.
                idat.Write(bytes, pos + 8, length);
            }

            // Length, type and checksum take 4 bytes each, besides the data.
            pos += 12 + length;
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngPixels(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static int ReadInt(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];

    private static byte[] Unfilter(byte[] data, int width, int height, int channels)
    {
        var stride = width * channels;
        var result = new byte[width * height * 4];
        // Starts as zeros, which is what the format prescribes for the row above the first.
        var previous = new byte[stride];
        var current = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            // Each row is preceded by one byte naming its filter, hence stride + 1.
            var filter = data[y * (stride + 1)];
            Array.Copy(data, (y * (stride + 1)) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Left, above and upper left neighbours, taken from bytes already restored; left
                // of the first pixel they count as 0.
                var a = i >= channels ? current[i - channels] : 0;
                var b = previous[i];
                var c = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the sum modulo 256, as the format needs: 250 + 10 gives 4.
                current[i] = (byte)(current[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }

            for (var x = 0; x < width; x++)
            {
                for (var k = 0; k < 3; k++)
                {
                    result[(((y * width) + x) * 4) + k] = current[(x * channels) + k];
                }

                result[(((y * width) + x) * 4) + 3] = channels == 4 ? current[(x * channels) + 3] : (byte)255;
            }

            (previous, current) = (current, previous);
        }

        return result;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 50, 60, 50 the
    /// estimate is 60, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
