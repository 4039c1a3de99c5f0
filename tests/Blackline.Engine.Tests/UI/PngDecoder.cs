/*
 * Turns PNG bytes back into width, height and RGBA pixels, failing the running test when the
 * signature, a chunk checksum or the pixel format is not as expected. Decode walks the chunks,
 * joins the IDAT data, inflates it, then undoes each row's filter with the help of Paeth.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Blackline.Engine.Tests.UI;

/// <summary>Reads back 8-bit RGBA PNGs (all five filter types), so the writer's output can be checked independently.</summary>
internal static class PngDecoder
{
    public static (int Width, int Height, byte[] Rgba) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        int width = 0, height = 0;
        using var idat = new MemoryStream();
        var offset = 8;
        while (offset < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
            var type = Encoding.ASCII.GetString(png, offset + 4, 4);
            var data = png.AsSpan(offset + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset + 8 + length));
            // The checksum covers the chunk's type and data but not its length field, hence the
            // start at offset + 4.
            Assert.Equal(Crc(png.AsSpan(offset + 4, length + 4)), crc);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bit depth 8 and colour type 6 mean four one-byte channels per pixel, which the
                // stride below relies on.
                Assert.Equal(8, data[8]);
                Assert.Equal(6, data[9]);
            }
            else if (type == "IDAT")
            {
                // IDAT chunks are pieces of a single zlib stream, so they are joined before
                // inflating.
                idat.Write(data);
            }

            // Twelve bytes surround the data: length, type and checksum, four each.
            offset += 12 + length;
        }

        // Writing left the position at the end, so without this the decompressor would read
        // nothing.
        idat.Position = 0;
        using var zlib = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var bytes = raw.ToArray();
        var stride = width * 4;
        var rgba = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row is one filter byte followed by stride pixel bytes.
            var filter = bytes[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var x = bytes[(y * (stride + 1)) + 1 + i];
                // a, b and c are the already rebuilt bytes to the left, above and above-left, four
                // bytes being one pixel. Neighbours outside the image count as 0.
                int a = i >= 4 ? rgba[(y * stride) + i - 4] : 0;
                int b = y > 0 ? rgba[((y - 1) * stride) + i] : 0;
                int c = i >= 4 && y > 0 ? rgba[((y - 1) * stride) + i - 4] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    _ => Paeth(a, b, c),
                };
                // The sum wraps modulo 256, as the filters require: 200 + 100 gives 44.
                rgba[(y * stride) + i] = (byte)(x + predictor);
            }
        }

        return (width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 10 the estimate is 20, so b is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// CRC-32 computed bit by bit, lowest bit first, with the register inverted at the start and
    /// the end.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var d in data)
        {
            crc ^= d;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return crc ^ 0xFFFFFFFFu;
    }
}
