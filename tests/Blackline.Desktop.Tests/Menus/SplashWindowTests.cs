using Blackline.Content.Scenes;
using Blackline.Content.Scenes.Menus;
using Blackline.Content.Ui;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Tests.Menus;

/// <summary>The real host drawing the first scene: the title, the count's ring and bar, and a tip over the skyline.</summary>
[Collection(WindowCollection.Name)]
public class SplashWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [Fact]
    public void The_splash_draws_its_title_count_and_tip()
    {
        var shot = TempFile("png");
        var prefs = TempFile("json");
        try
        {
            // Two seconds in, the count is past 50 and short of its end at most 98: both bars part filled.
            var (code, stdout, stderr) = DesktopProcess.Run($"--seconds 2 --screenshot {shot} --prefs {prefs} --seed 4 --json");
            Assert.True(code == 0, $"exit {code}: {stderr}");
            Assert.Contains($"\"scene\":\"{SplashScene.Name}\"", stdout, StringComparison.Ordinal);
            var png = PngPixels.Load(shot);
            Assert.Equal((Width, Height), (png.Width, png.Height));

            // The title is big real text: near-white strokes and many shades in its box.
            var titleTop = (Height / 2f) - LoadingView.TitleY - (LoadingView.TitleHeight / 2f);
            var (shades, brightest) = Survey(png, 300, (int)titleTop, 680, (int)LoadingView.TitleHeight);
            Assert.True(shades > 30, $"the title box has {shades} shades");
            Assert.True(brightest > 220, $"the title's brightest pixel is {brightest}");

            // The long bar: accent from its left end, the bare track at its right end (it never fills).
            var barY = Height - (int)LoadingView.BarY - ((int)LoadingView.BarHeight / 2);
            var barLeft = (Width - LoadingView.BarWidth) / 2f;
            AssertNear(UiStyle.Accent, png[(int)(barLeft + (0.2f * LoadingView.BarWidth)), barY]);
            Assert.False(Near(UiStyle.Accent, png[(int)(barLeft + (0.98f * LoadingView.BarWidth)), barY]), "the long bar is full");

            // The ring fills clockwise from the top: by now it has passed its right side.
            var ringX = Width / 2;
            var ringY = (int)((Height / 2f) - LoadingView.RingY);
            var radius = (int)(LoadingView.RingSize * 58f / 128f);
            Assert.True(AnyNear(png, UiStyle.Accent, ringX + radius - 3, ringY - 1, 6, 3), "the ring's right side is not filled");

            // The tip line is text over the dark footer.
            var (tipShades, tipBrightest) = Survey(png, 240, Height - (int)LoadingView.TipY - 30, 800, 24);
            Assert.True(tipShades > 10 && tipBrightest > 180, $"the tip line has {tipShades} shades, brightest {tipBrightest}");
        }
        finally
        {
            File.Delete(shot);
            File.Delete(prefs);
            File.Delete(prefs + ".lock");
        }
    }

    private static (int Shades, int Brightest) Survey(PngPixels png, int x0, int y0, int width, int height)
    {
        var shades = new HashSet<(byte, byte, byte)>();
        var brightest = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var c = png[x, y];
                shades.Add(c);
                brightest = Math.Max(brightest, Math.Min(c.R, Math.Min(c.G, c.B)));
            }
        }

        return (shades.Count, brightest);
    }

    private static bool AnyNear(PngPixels png, Color expected, int x0, int y0, int width, int height)
    {
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                if (Near(expected, png[x, y]))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static string TempFile(string extension) => Path.Combine(Path.GetTempPath(), $"blackline-splash-{Guid.NewGuid():N}.{extension}");

    private static void AssertNear(Color expected, (byte R, byte G, byte B) actual) =>
        Assert.True(Near(expected, actual), $"expected about {expected.ToBytes()}, got {actual}");

    private static bool Near(Color expected, (byte R, byte G, byte B) actual)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Math.Abs(r - actual.R) <= 16 && Math.Abs(g - actual.G) <= 16 && Math.Abs(b - actual.B) <= 16;
    }
}
