using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Tests.Window;

/// <summary>
/// A story level in the real window, played by the bot: the intro cutscene letterboxes the view and types the
/// objective out, and the defuse bar fills while the bot holds the bomb's zone. The pictures go to docs/screenshots.
/// </summary>
[Collection(WindowCollection.Name)]
public class StoryWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>The defuse level the bot walks straight to (the radar base's bomb, in the snow).</summary>
    private const int DefuseLevel = 6;

    /// <summary>Game seconds by which the bot has reached the bomb, however slowly the window's frames come.</summary>
    private const int DefuseWaitSeconds = 90;

    private static readonly Color Banner = Color.FromHex("#FFD54A");
    private static readonly Color Warning = Color.FromHex("#FFB43C");

    [WindowFact]
    public void The_intro_cutscene_letterboxes_the_view_and_types_the_objective()
    {
        var png = Shot("story_intro", $"--autoplay story --mission 1 --seed 1 --seconds 4");

        // Dark bands over the top and the bottom of the view, the picture of the level between them.
        Assert.True(Brightest(png, 200, 20, 300, 40) < 40, "no dark band over the top");
        Assert.True(Brightest(png, 40, 700, 300, 14) < 40, "no dark band under the view");
        Assert.True(Colours(png, 0, 200, Width, 300) > 20, "the cutscene's view of the level looks flat");

        // The gold heading, and white letters typed on the band.
        Assert.True(Near(png, Banner, 560, 585, 160, 22), "no objective heading on the band");
        Assert.True(Count(png, 300, 630, 680, 50, c => c.R > 220 && c.G > 220 && c.B > 220) > 200, "no typed text on the band");
    }

    [WindowFact]
    public void The_defuse_bar_fills_while_the_bot_holds_the_bombs_zone()
    {
        // The bot's walk and fights in a window run on real frame times, so when it kneels at the bomb varies with
        // the machine's load: the picture is taken the frame the bar is a third full, whenever that comes.
        var png = Shot("story_defuse", $"--autoplay story --mission {DefuseLevel} --seed 1 --seconds {DefuseWaitSeconds} --screenshot-when objective");
        var filled = Count(png, 420, 505, 440, 30, c => Close(c, Warning, 40));
        Assert.True(filled is > 40 and < 6000, $"the defuse bar did not show filling ({filled} bar pixels)");
        Assert.True(Near(png, Color.White, 470, 480, 340, 24), "no caption over the defuse bar");
    }

    private static PngPixels Shot(string name, string args)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"blackline-{name}-{Guid.NewGuid():N}.png");
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-prefs-{Guid.NewGuid():N}.json");
        try
        {
            var (code, _, stderr) = DesktopProcess.Run($"{args} --screenshot {shot} --prefs {prefs} --width {Width} --height {Height}", timeoutSeconds: 180);
            Assert.True(code == 0, $"exit {code}: {stderr}");
            var png = PngPixels.Load(shot);
            Assert.Equal((Width, Height), (png.Width, png.Height));
            return png;
        }
        finally
        {
            File.Delete(shot);
            File.Delete(prefs);
            File.Delete(prefs + ".lock");
            File.Delete(prefs + ".bak");
        }
    }

    private static bool Close((byte R, byte G, byte B) c, Color expected, int tolerance)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Math.Abs(r - c.R) <= tolerance && Math.Abs(g - c.G) <= tolerance && Math.Abs(b - c.B) <= tolerance;
    }

    private static bool Near(PngPixels png, Color expected, int x0, int y0, int width, int height) =>
        Count(png, x0, y0, width, height, c => Close(c, expected, 40)) > 0;

    private static int Count(PngPixels png, int x0, int y0, int width, int height, Func<(byte R, byte G, byte B), bool> match)
    {
        var n = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                n += match(png[x, y]) ? 1 : 0;
            }
        }

        return n;
    }

    private static int Brightest(PngPixels png, int x0, int y0, int width, int height)
    {
        var brightest = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var (r, g, b) = png[x, y];
                brightest = Math.Max(brightest, Math.Max(r, Math.Max(g, b)));
            }
        }

        return brightest;
    }

    private static int Colours(PngPixels png, int x0, int y0, int width, int height)
    {
        var colours = new HashSet<(int, int, int)>();
        for (var y = y0; y < y0 + height; y += 8)
        {
            for (var x = x0; x < x0 + width; x += 8)
            {
                var (r, g, b) = png[x, y];
                colours.Add((r / 16, g / 16, b / 16));
            }
        }

        return colours.Count;
    }
}
