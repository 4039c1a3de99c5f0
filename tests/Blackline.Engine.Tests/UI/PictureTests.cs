/*
 * Checks the picture code from the bottom up: PNG encoding and decoding, shapes painted on a
 * canvas, and the finished atlas of standard pictures. Shapes are functions giving a signed
 * distance, negative inside, and the canvas turns them into pixel coverage. The atlas tests read
 * the shared StandardPictures.Atlas, and HasInk looks into its pixels to find sprites left blank.
 */
using System.Numerics;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

public class PictureTests
{
    [Fact]
    public void PngRoundTripKeepsEveryPixel()
    {
        // Unequal, odd sizes make swapped dimensions or a wrong row length show up.
        const int w = 37, h = 11;
        var rgba = new byte[w * h * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            rgba[i] = (byte)((i * 31) ^ (i >> 3));
        }

        var (width, height, decoded) = PngDecoder.Decode(PngWriter.Encode(w, h, rgba));

        Assert.Equal((w, h), (width, height));
        Assert.Equal(rgba, decoded);
    }

    [Fact]
    public void PngRejectsAPixelBufferOfTheWrongSize()
    {
        // Three bytes a pixel give 48, where 4 by 4 RGBA needs 64.
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(4, 4, new byte[4 * 4 * 3]));
    }

    [Fact]
    public void FilledCircleIsSolidInsideClearOutsideAndSoftOnTheEdge()
    {
        var canvas = new PictureCanvas(32, 32);
        canvas.Fill(Shapes.Circle(16, 16, 10.25f), Paint.Hex(0xff0000));

        Assert.Equal(1f, canvas[16, 16].W, 3);
        Assert.Equal(0f, canvas[1, 1].W, 3);
        var edge = canvas[26, 16].W; // pixel centre 26.5 lies a quarter pixel outside the edge
        // From (16, 16) to the pixel centre (26.5, 16.5) is about 10.51, some 0.26 beyond the
        // radius, so the pixel is only partly covered.
        Assert.InRange(edge, 0.2f, 0.3f);
    }

    [Fact]
    public void PolygonSignIsInsideForConcaveShapes()
    {
        // An L whose notch is the square from (4, 4) to (10, 10). Point (8, 8) is in the notch,
        // inside the bounding box but outside the shape, and (8, 6) is 2 from the edge at y 4.
        var l = Shapes.Polygon(0, 0, 10, 0, 10, 4, 4, 4, 4, 10, 0, 10);

        Assert.True(l(new Vector2(2, 8)) < 0);
        Assert.True(l(new Vector2(8, 8)) > 0);
        Assert.Equal(2f, l(new Vector2(8, 6)), 3);
    }

    [Fact]
    public void AtlasHasTheNamedPicturesWithoutOverlapAndPaintsTheSameEachTime()
    {
        var atlas = StandardPictures.Atlas;

        string[] required =
        [
            "weapon_pistol", "weapon_revolver", "weapon_shotgun", "weapon_rifle", "weapon_sniper", "weapon_smg",
            "weapon_minigun", "weapon_launcher", "weapon_knife", "weapon_grenade", "healthkit", "coin", "coins",
            "medal_gold", "medal_silver", "medal_bronze", "lock", "icon_fire", "icon_aim", "icon_jump", "icon_crouch",
            "icon_sprint", "icon_reload", "icon_grenade", "icon_kit", "icon_pause", "icon_switch", "crosshair",
            "joystick_ring", "joystick_knob", "panel", "button", "white",
        ];
        foreach (var name in required)
        {
            Assert.True(atlas.TryGet(name, out _), name);
        }

        Assert.True(StandardPictures.FlagCount >= 20);
        for (var i = 0; i < StandardPictures.FlagCount; i++)
        {
            Assert.Equal($"flag_{i}", StandardPictures.Flag(i).Name);
        }

        Assert.Equal(5, StandardPictures.AvatarCount);
        Assert.True(atlas.Get("panel").IsSliced);

        var sprites = atlas.Sprites.ToList();
        foreach (var s in sprites)
        {
            Assert.InRange(s.X, 0, atlas.Width - s.Width);
            Assert.InRange(s.Y, 0, atlas.Height - s.Height);
            Assert.True(HasInk(atlas, s), $"{s.Name} is empty");
        }

        for (var i = 0; i < sprites.Count; i++)
        {
            for (var j = i + 1; j < sprites.Count; j++)
            {
                var (a, b) = (sprites[i], sprites[j]);
                // Two rectangles are apart if a gap separates them on either axis; touching edges
                // are allowed.
                var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a.Name} overlaps {b.Name}");
            }
        }

        // Paints a second atlas and compares every byte, so painting must not depend on anything
        // that varies between runs, such as unseeded randomness.
        Assert.Equal(atlas.Pixels, StandardPictures.Paint().Pixels);
    }

    [Fact]
    public void UnknownPictureNameSaysWhichNamesExist()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => StandardPictures.Get("weapon_banana"));
        Assert.Contains("weapon_pistol", error.Message);
    }

    [Fact]
    public void AtlasDumpsToAReadablePng()
    {
        var atlas = StandardPictures.Atlas;
        // The process id keeps test runs going on at the same time from writing to the same file.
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

    /// <summary>
    /// Looks for one pixel with alpha above 128, the fourth byte of each RGBA group, and stops at
    /// the first. A sprite made only of faint pixels therefore counts as empty.
    /// </summary>
    private static bool HasInk(PictureAtlas atlas, Sprite s)
    {
        for (var y = s.Y; y < s.Y + s.Height; y++)
        {
            for (var x = s.X; x < s.X + s.Width; x++)
            {
                if (atlas.Pixels[(((y * atlas.Width) + x) * 4) + 3] > 128)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
