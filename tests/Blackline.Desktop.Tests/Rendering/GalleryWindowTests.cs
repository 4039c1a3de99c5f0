/*
 * Starts the desktop program as a separate process on the Gallery scene and judges it from
 * outside, by its exit code, its log on stderr and its saved screenshot. Two tests read pixels, at
 * 1280x720 and after a resize; the third sends a click and typing through an xdotool script.
 * Layout works out where the elements should be for a given window size, so the tests both look
 * and click at computed points. The window title in the script and the log texts have to match
 * what the program produces.
 */
using Blackline.Content.Scenes;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Tests.Rendering;

/// <summary>
/// The real host drawing the gallery under Xvfb: what lands on screen, and real pointer and keyboard events
/// sent with xdotool reaching its widgets.
/// </summary>
[Collection(WindowCollection.Name)]
public class GalleryWindowTests
{
    /// <summary>
    /// Waits until a window with exactly this title exists and leaves its id in the shell variable
    /// wid, so this has to be the first command of a script that uses $wid.
    /// </summary>
    private const string FindWindow = "wid=$(xdotool search --sync --name '^Blackline$' | head -1)";

    [Fact]
    public void Gallery_draws_its_panel_widgets_minimap_and_scene()
    {
        var shot = TempFile("png");
        try
        {
            // The preferences path is a fresh name, so settings from another run cannot change the
            // picture.
            var (code, _, stderr) = DesktopProcess.Run($"--scene Gallery --frames 20 --screenshot {shot} --prefs {TempFile("json")}");
            Assert.True(code == 0, $"exit {code}: {stderr}");
            var png = PngPixels.Load(shot);
            Assert.Equal((1280, 720), (png.Width, png.Height));
            var layout = new Layout(1280, 720);

            AssertNear(GalleryScene.BadgeColor, png[layout.BadgeCentre.X, layout.BadgeCentre.Y]);
            AssertNear(GalleryScene.MinimapFrameColor, png[layout.MinimapBorder.X, layout.MinimapBorder.Y]);

            // The fire button is the accent colour left of its caption; the panel behind it is dark.
            var (r, g, b) = png[layout.Panel(GalleryScene.FireX + 10, GalleryScene.FireY + (GalleryScene.FireHeight / 2)).X, layout.Panel(0, GalleryScene.FireY + (GalleryScene.FireHeight / 2)).Y];
            // Red has to lead both other channels by more than 60, so a grey or white pixel fails
            // however bright it is.
            Assert.True(r > g + 60 && r > b + 60, $"fire button is ({r},{g},{b})");
            var panel = png[layout.Panel(8, 300).X, layout.Panel(8, 300).Y];
            Assert.True(panel.R < 60 && panel.G < 60 && panel.B < 80, $"panel is {panel}");

            // The title is real text: many shades in its box, from the dark panel up to near white.
            var shades = new HashSet<(byte, byte, byte)>();
            var brightest = 0;
            for (var y = 0; y < 30; y++)
            {
                // Steps in canvas units, not pixels: at a scale other than 1 some pixels are
                // skipped or read twice, which does no harm to a count of distinct shades.
                for (var x = 0; x < 360; x++)
                {
                    var p = layout.Panel(24 + x, 20 + y);
                    var c = png[p.X, p.Y];
                    shades.Add(c);
                    // The weakest channel counts, so a strong colour does not pass for white:
                    // (255, 40, 40) scores 40.
                    brightest = Math.Max(brightest, Math.Min(c.R, Math.Min(c.G, c.B)));
                }
            }

            Assert.True(shades.Count > 20, $"the title box has {shades.Count} shades");
            Assert.True(brightest > 200, $"the title's brightest pixel is {brightest}");

            // The minimap shows the top-down camera's picture, not a flat fill.
            var map = new HashSet<(byte, byte, byte)>();
            for (var i = 0; i < 60; i++)
            {
                // Spreads 60 samples over ten columns and six rows, u from 0.2 to 0.74 and v from
                // 0.2 to 0.7, which keeps them off the frame. The integer division i / 10 picks
                // the row.
                var p = layout.MinimapPoint(0.2f + (i % 10 * 0.06f), 0.2f + (i / 10 * 0.1f));
                map.Add(png[p.X, p.Y]);
            }

            Assert.True(map.Count > 5, $"the minimap has {map.Count} colours");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [Fact]
    public void A_real_click_fires_the_button_and_typed_text_lands_in_the_field()
    {
        var layout = new Layout(1280, 720);
        var fire = layout.Panel(GalleryScene.FireX + (GalleryScene.FireWidth / 2), GalleryScene.FireY + (GalleryScene.FireHeight / 2));
        var field = layout.Panel(GalleryScene.InputX + 40, GalleryScene.InputY + (GalleryScene.InputHeight / 2));
        // The button is held for 0.2 s so that press and release can fall in different frames, and
        // the field is clicked before typing to give it the focus. The sleeps and six keys at 120
        // ms take about 4.3 s, which has to fit in the 8 s run.
        var script = string.Join("; ", FindWindow, "sleep 1.5",
            $"xdotool mousemove --window $wid {fire.X} {fire.Y}", "sleep 0.3",
            "xdotool mousedown 1", "sleep 0.2", "xdotool mouseup 1", "sleep 0.3",
            $"xdotool mousemove --window $wid {field.X} {field.Y}", "sleep 0.3",
            "xdotool mousedown 1", "sleep 0.2", "xdotool mouseup 1", "sleep 0.3",
            "xdotool type --delay 120 Ghost7", "sleep 0.5");

        var (code, _, stderr) = DesktopProcess.Run($"--scene Gallery --seconds 8 --prefs {TempFile("json")}", script);

        Assert.True(code == 0, $"exit {code}: {stderr}");
        // The log carries a running count, so finding 1 and not 2 shows that one click fired once.
        Assert.Contains("Gallery: fire 1", stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("Gallery: fire 2", stderr, StringComparison.Ordinal);
        Assert.Contains("Gallery: typed 'Ghost7'", stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void After_a_resize_anchored_elements_keep_their_corners()
    {
        var shot = TempFile("png");
        // The shape changes as well as the size, from 1.78 to 1.32 wide per high, so the scale has
        // to combine both ratios correctly.
        const int Width = 1000;
        const int Height = 760;
        try
        {
            var script = string.Join("; ", FindWindow, "sleep 1", $"xdotool windowsize $wid {Width} {Height}", "sleep 1");
            var (code, _, stderr) = DesktopProcess.Run($"--scene Gallery --seconds 5 --screenshot {shot} --prefs {TempFile("json")}", script);
            Assert.True(code == 0, $"exit {code}: {stderr}");
            var png = PngPixels.Load(shot);
            Assert.Equal((Width, Height), (png.Width, png.Height));

            var layout = new Layout(Width, Height);
            AssertNear(GalleryScene.BadgeColor, png[layout.BadgeCentre.X, layout.BadgeCentre.Y]);
            AssertNear(GalleryScene.MinimapFrameColor, png[layout.MinimapBorder.X, layout.MinimapBorder.Y]);
            // One badge width left of the centre is half a badge beyond its left edge, so a badge
            // drawn too large or stretched is caught here.
            var outside = png[layout.BadgeCentre.X - (int)(GalleryScene.BadgeSize * layout.Scale), layout.BadgeCentre.Y];
            Assert.False(Near(GalleryScene.BadgeColor, outside), $"the badge reaches too far left: {outside}");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    private static string TempFile(string extension) => Path.Combine(Path.GetTempPath(), $"blackline-gallery-{Guid.NewGuid():N}.{extension}");

    private static void AssertNear(Color expected, (byte R, byte G, byte B) actual) =>
        Assert.True(Near(expected, actual), $"expected about {expected.ToBytes()}, got {actual}");

    /// <summary>
    /// Allows each channel to be off by 12 and ignores alpha: an expected 100 accepts 88 to 112.
    /// </summary>
    private static bool Near(Color expected, (byte R, byte G, byte B) actual)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Math.Abs(r - actual.R) <= 12 && Math.Abs(g - actual.G) <= 12 && Math.Abs(b - actual.B) <= 12;
    }

    /// <summary>Where the gallery's elements land on a screen, from its constants and the scaler's rule.</summary>
    private sealed class Layout(int width, int height)
    {
        // Scale with the screen, matching width and height half and half: the geometric mean of both ratios.
        public float Scale { get; } = MathF.Sqrt(width / GalleryScene.ReferenceWidth * (height / GalleryScene.ReferenceHeight));

        /// <summary>
        /// Measured back from the right and bottom edges, so the point follows that corner when the
        /// window changes size.
        /// </summary>
        public (int X, int Y) BadgeCentre => Pixel(
            width - ((GalleryScene.Margin + (GalleryScene.BadgeSize / 2)) * Scale),
            height - ((GalleryScene.Margin + (GalleryScene.BadgeSize / 2)) * Scale));

        /// <summary>Middle of the minimap frame's right border.</summary>
        public (int X, int Y) MinimapBorder => Pixel(
            width - ((GalleryScene.Margin + (GalleryScene.MinimapBorder / 2)) * Scale),
            (GalleryScene.Margin + (GalleryScene.MinimapSize / 2)) * Scale);

        /// <summary>
        /// Takes u and v as fractions of the minimap from its top left: u = 0 is its left edge and
        /// u = 1 its right edge, one margin in from the window's side.
        /// </summary>
        public (int X, int Y) MinimapPoint(float u, float v) => Pixel(
            width - ((GalleryScene.Margin + GalleryScene.MinimapSize - (u * GalleryScene.MinimapSize)) * Scale),
            (GalleryScene.Margin + (v * GalleryScene.MinimapSize)) * Scale);

        /// <summary>A point given in canvas units from the panel's top left.</summary>
        public (int X, int Y) Panel(float x, float y) => Pixel((GalleryScene.Margin + x) * Scale, (GalleryScene.Margin + y) * Scale);

        private static (int X, int Y) Pixel(float x, float y) => ((int)MathF.Round(x), (int)MathF.Round(y));
    }
}
