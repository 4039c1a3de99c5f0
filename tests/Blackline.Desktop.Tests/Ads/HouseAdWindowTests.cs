/*
 * Starts the desktop game as a child process with the Android platform setting, clicks through to
 * the rewarded ad with xdotool, then checks pixels of the screenshot the game leaves on disk. The
 * remote config, preferences and picture share one temporary folder, made with the test object and
 * deleted by Dispose. The click steps need the shell variable that the first step sets to the
 * window's id.
 */
using System.Globalization;
using System.Text.Json;
using Blackline.Content.Scenes.Ads;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Tests.Ads;

/// <summary>
/// The phone profile in a real window: the coin wallet opens the free coins, its watch button brings up network
/// 0's rewarded house ad, and the picture taken during its count-down shows the card, the ring and the skip button.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HouseAdWindowTests : IDisposable
{
    private const double Hold = 0.3;

    // Where the buttons sit in a 1280 x 720 window.
    private static readonly (int X, int Y) Wallet = (1020, 46);
    private static readonly (int X, int Y) WatchButton = (420, 404);

    private readonly string _folder = Directory.CreateTempSubdirectory("blackline-ad-window-").FullName;

    [WindowFact]
    public void The_free_coins_video_shows_a_full_screen_house_ad_counting_down_to_its_reward()
    {
        // The menu's own interstitials are sent to no network (id 3), so the first ad is the rewarded one.
        var sequence = string.Join(',', Enumerable.Repeat("3", 28).Concat(Enumerable.Repeat("0", 4)).Concat(Enumerable.Repeat("3", 4)));
        var config = Path.Combine(_folder, "remote-config.json");
        File.WriteAllText(config, JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["admobStatus"] = true,
            ["AdsSequence"] = sequence,
            ["admobFillRate"] = 1,
            ["admobLoadSeconds"] = 0.2,
        }));
        var shot = Path.Combine(_folder, "ad.png");
        var prefs = Path.Combine(_folder, "prefs.json");
        // Each click takes its wait plus 0.2 s to settle and 0.3 s held, so the two use 1.7 + 1.5
        // = 3.2 s of the 5 s run; longer waits need a larger --seconds value.
        var steps = "window=$(xdotool search --sync --name Blackline | head -n 1); " + Click(Wallet, 1.2) + "; " + Click(WatchButton, 1.0);
        var (code, stdout, stderr) = DesktopProcess.Run(
            $"--scene _MainMenu --platform android --remote-config {config} --seconds 5 --screenshot {shot} --prefs {prefs} --seed 5 --json",
            steps,
            timeoutSeconds: 120);
        // Checked before the output is read, so a failed run reports its exit code and error text
        // rather than a parse or missing picture error.
        Assert.True(code == 0, $"exit {code}: {stderr}");
        using var summary = JsonDocument.Parse(DesktopProcess.Summary(stdout));
        Assert.Equal("_MainMenu", summary.RootElement.GetProperty("scene").GetString());

        var png = PngPixels.Load(shot);
        Assert.True(AnyNear(png, HouseAdView.Gold, 1040, 35, 40, 40), "no count-down ring at the top right");
        Assert.True(Bright(png, 1090, 45, 140, 20), "no count-down text beside the ring");
        Assert.True(Bright(png, 640, 170, 260, 70), "no title on the ad's card");
        Assert.True(AnyNear(png, HouseAdView.Gold, 32, 30, 280, 20), "no network name at the top left");
        Assert.True(Bright(png, 1100, 650, 90, 30), "no skip button");
        // Passes only if no pixel in the region is bright, whereas the checks above need just one
        // match.
        Assert.False(Bright(png, 40, 640, 100, 60), "the menu shows through the ad's backdrop");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Invariant culture keeps the decimal point in "sleep 1.2"; a comma from the machine's locale
    /// would break the command.
    /// </summary>
    private static string Click((int X, int Y) at, double after) =>
        string.Create(CultureInfo.InvariantCulture, $"sleep {after}; xdotool mousemove --window $window {at.X} {at.Y}; sleep 0.2; xdotool mousedown 1; sleep {Hold}; xdotool mouseup 1");

    /// <summary>
    /// The weakest channel must exceed 200, so near-white passes while a saturated colour with one
    /// low channel does not.
    /// </summary>
    private static bool Bright(PngPixels png, int x0, int y0, int width, int height) =>
        Pixels(x0, y0, width, height).Any(p => Math.Min(png[p.X, p.Y].R, Math.Min(png[p.X, p.Y].G, png[p.X, p.Y].B)) > 200);

    /// <summary>
    /// The tolerance is inclusive and per channel, with alpha ignored: an expected 200 accepts 170
    /// to 230.
    /// </summary>
    private static bool AnyNear(PngPixels png, Color expected, int x0, int y0, int width, int height, int tolerance = 30)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Pixels(x0, y0, width, height).Any(p =>
        {
            var c = png[p.X, p.Y];
            return Math.Abs(r - c.R) <= tolerance && Math.Abs(g - c.G) <= tolerance && Math.Abs(b - c.B) <= tolerance;
        });
    }

    private static IEnumerable<(int X, int Y)> Pixels(int x0, int y0, int width, int height) =>
        from y in Enumerable.Range(y0, height) from x in Enumerable.Range(x0, width) select (x, y);
}
