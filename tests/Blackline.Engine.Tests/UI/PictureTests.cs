/*
 * Tests the picture tools from shape to file: signed distance functions describe shapes, a
 * PictureCanvas fills them with paint, the builder packs canvases into an atlas, and PngWriter and
 * PngDecoder carry pixels out and back. Expected values come from geometry or from the bytes that
 * went in.
 */
using System.Numerics;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

public class PictureTests
{
    [Fact]
    public void PngRoundTripKeepsEveryPixel()
    {
        const int W = 37, H = 11;
        var rgba = new byte[W * H * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            // Mixing in the shifted index keeps the pattern from simply repeating every 256 bytes.
            // Index 9 gives 279 ^ 1 = 278, stored as 22.
            rgba[i] = (byte)((i * 31) ^ (i >> 3));
        }

        var (width, height, decoded) = PngDecoder.Decode(PngWriter.Encode(W, H, rgba));

        Assert.Equal((W, H), (width, height));
        Assert.Equal(rgba, decoded);
    }

    [Fact]
    public void PngRejectsAPixelBufferOfTheWrongSize()
    {
        // Three bytes per pixel make 48, where RGBA needs 64.
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(4, 4, new byte[4 * 4 * 3]));
    }

    [Fact]
    public void FilledCircleIsSolidInsideClearOutsideAndSoftOnTheEdge()
    {
        var canvas = new PictureCanvas(32, 32);
        canvas.Fill(Shapes.Circle(16, 16, 10.25f), Paint.Hex(0xff0000));

        Assert.Equal(1f, canvas[16, 16].W, 3);
        Assert.Equal(0f, canvas[1, 1].W, 3);
        // The pixel's centre is about 10.51 from the circle's centre against a radius of 10.25, so
        // roughly a quarter of full alpha remains.
        var edge = canvas[26, 16].W; // pixel centre 26.5 lies a quarter pixel outside the edge
        Assert.InRange(edge, 0.2f, 0.3f);
    }

    [Fact]
    public void PolygonSignIsInsideForConcaveShapes()
    {
        // An L whose notch is the square from (4, 4) to (10, 10). Negative means inside, so (8, 8)
        // must be positive though it lies within the outline's bounds. From (8, 6) the nearest
        // edge is y = 4, 2 away.
        var l = Shapes.Polygon(0, 0, 10, 0, 10, 4, 4, 4, 4, 10, 0, 10);

        Assert.True(l(new Vector2(2, 8)) < 0);
        Assert.True(l(new Vector2(8, 8)) > 0);
        Assert.Equal(2f, l(new Vector2(8, 6)), 3);
    }

    [Fact]
    public void AtlasDumpsToAReadablePng()
    {
        var atlas = SampleAtlas();
        // The process id keeps test processes running side by side from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"blackline-atlas-{Environment.ProcessId}.png");
        try
        {
            atlas.SavePng(path);
            var (width, height, rgba) = PngDecoder.Decode(File.ReadAllBytes(path));
            Assert.Equal((atlas.Width, atlas.Height), (width, height));
            Assert.Equal(atlas.Pixels, rgba);
        }
        finally
        {
            File.Delete(path);
        }
    }

    // Wide enough for a 1024-pixel atlas, with soft edges and see-through parts, so every byte of RGBA is exercised.
    private static PictureAtlas SampleAtlas()
    {
        var builder = new PictureAtlasBuilder();
        var band = new PictureCanvas(600, 90);
        band.Fill(Shapes.Box(4, 4, 592, 82, 20), Paint.Vertical(Paint.Hex(0x1d4e9e), Paint.Hex(0xf2c230, 0.4f), 0, 90));
        builder.Add("band", band);
        var disc = new PictureCanvas(120, 120);
        disc.Fill(Shapes.Circle(60, 60, 55), Paint.Radial(Paint.White, Paint.Hex(0xc8102e, 0.7f), 40, 40, 80));
        builder.Add("disc", disc);
        return builder.Build();
    }
}
