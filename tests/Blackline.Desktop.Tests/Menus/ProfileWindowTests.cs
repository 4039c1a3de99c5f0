using System.Globalization;
using System.Text.Json;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Tests.Menus;

/// <summary>
/// The rank board and the profile card in a real window: the board's two lists with their medals, its error panel
/// offline, and a name typed into the profile with real key events and kept by the done button.
/// </summary>
[Collection(WindowCollection.Name)]
public class ProfileWindowTests
{
    private const double Hold = 0.3;

    // Where things sit in a 1280 x 720 window.
    private static readonly (int X, int Y) RankTile = (970, 423);
    private static readonly (int X, int Y) ProfileChip = (750, 46);
    private static readonly (int X, int Y) NameField = (321, 418);
    private static readonly (int X, int Y) DoneButton = (253, 652);

    private static readonly Color Gold = Color.FromHex("#F2B233");

    [WindowFact]
    public void Online_the_rank_board_shows_both_lists_with_medals_on_the_first_three_places()
    {
        using var run = new Run(Click(RankTile, 1.5) + "; sleep 3", "--online true", seconds: 8);
        var png = run.Shot;
        // Each list: a medal at each of its first three rows, the row tints behind them, and counts in gold.
        foreach (var x in new[] { 117, 727 })
        {
            for (var row = 0; row < 3; row++)
            {
                var y = 244 + (row * 48);
                Assert.True(Colourful(png, x, y, 36, 34, 40), $"no medal at row {row + 1} of the list at x {x}");
            }

            Assert.False(Colourful(png, x, 244 + (3 * 48), 36, 34, 40), $"a medal on row 4 of the list at x {x}");
            Assert.True(Near(png, Gold, x + 400, 244, 80, 30), $"no count on the first row of the list at x {x}");
            Assert.True(Bright(png, x + 100, 244 + (6 * 48), 150, 30), $"no name on row 7 of the list at x {x}");
        }

        Assert.True(Bright(png, 60, 640, 80, 40), "no place in the player's kills summary");
    }

    [WindowFact]
    public void Offline_the_rank_board_says_so_over_its_lists()
    {
        using var run = new Run(Click(RankTile, 1.5) + "; sleep 3", "--online false", seconds: 8);
        var png = run.Shot;
        Assert.True(Bright(png, 300, 410, 700, 40), "no message on the error panel");
        Assert.False(Colourful(png, 117, 244, 36, 34, 40), "a medal shows through the error panel");
    }

    [WindowFact]
    public void A_name_typed_on_the_keyboard_into_the_profile_is_kept_by_done()
    {
        var steps = Click(ProfileChip, 1.5) + "; " + Click(NameField, 0.8)
            + "; sleep 0.3; xdotool key --delay 150 --repeat 16 BackSpace; sleep 0.3; xdotool type --delay 120 'Night Owl'; sleep 0.5; "
            + Click(DoneButton, 0.3) + "; sleep 1";
        using var run = new Run(steps, string.Empty, seconds: 17);
        using var stored = JsonDocument.Parse(File.ReadAllText(run.PrefsPath));
        Assert.Equal("Night Owl", stored.RootElement.GetProperty("values").GetProperty("PlayerName").GetProperty("string").GetString());
        // Done closed the card and its shade: the home panel's greeting is bright again.
        Assert.True(Bright(run.Shot, 45, 155, 90, 35), "the profile card is still up");
    }

    private static string Click((int X, int Y) at, double after) =>
        string.Create(CultureInfo.InvariantCulture, $"sleep {after}; xdotool mousemove --window $window {at.X} {at.Y}; sleep 0.2; xdotool mousedown 1; sleep {Hold}; xdotool mouseup 1");

    private static bool Bright(PngPixels png, int x0, int y0, int width, int height) =>
        Any(png, x0, y0, width, height, c => Math.Min(c.R, Math.Min(c.G, c.B)) > 200);

    // Pixels with a clear hue (a medal's ribbon or metal), not the greys and near-blacks of the board.
    private static bool Colourful(PngPixels png, int x0, int y0, int width, int height, int spread) =>
        Any(png, x0, y0, width, height, c => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > spread * 2 && Math.Max(c.R, Math.Max(c.G, c.B)) > 120);

    private static bool Near(PngPixels png, Color expected, int x0, int y0, int width, int height, int tolerance = 36)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Any(png, x0, y0, width, height, c => Math.Abs(r - c.R) <= tolerance && Math.Abs(g - c.G) <= tolerance && Math.Abs(b - c.B) <= tolerance);
    }

    private static bool Any(PngPixels png, int x0, int y0, int width, int height, Func<(byte R, byte G, byte B), bool> test)
    {
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                if (test(png[x, y]))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>One windowed run in the main menu with xdotool steps beside it ($window is its window).</summary>
    private sealed class Run : IDisposable
    {
        private readonly string _shot = TempFile("png");

        // The run lasts seconds of game time: the menu runs at time scale 1, so that is its real time however fast
        // the frames come, and the steps beside it keep their pace.
        public Run(string steps, string options, int seconds)
        {
            var alongside = "window=$(xdotool search --sync --name Blackline | head -n 1); " + steps;
            var (code, _, stderr) = DesktopProcess.Run($"--scene _MainMenu --seconds {seconds} --screenshot {_shot} --prefs {PrefsPath} --seed 5 --json {options}", alongside, timeoutSeconds: 120);
            Assert.True(code == 0, $"exit {code}: {stderr}");
            Shot = PngPixels.Load(_shot);
        }

        public PngPixels Shot { get; }

        public string PrefsPath { get; } = TempFile("json");

        public void Dispose()
        {
            File.Delete(_shot);
            File.Delete(PrefsPath);
            File.Delete(PrefsPath + ".bak");
        }

        private static string TempFile(string extension) => Path.Combine(Path.GetTempPath(), $"blackline-profile-{Guid.NewGuid():N}.{extension}");
    }
}
