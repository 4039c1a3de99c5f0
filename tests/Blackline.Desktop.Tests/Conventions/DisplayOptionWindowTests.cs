using System.Globalization;
using System.Text.Json;
using Blackline.Content.Scenes.Menus;
using Blackline.Desktop.Tests.Window;
using Blackline.Game.Desktop;
using static Blackline.Desktop.Tests.Window.DesktopProcess;

namespace Blackline.Desktop.Tests.Conventions;

/// <summary>
/// The display options and the window's close button in a real window, read back from the X server and the host's
/// summary: a player's clicks on the options page, and a store that opens with them set.
/// </summary>
[Collection(WindowCollection.Name)]
public class DisplayOptionWindowTests
{
    /// <summary>The menu's panels start under its top bar, this far down the 1280 x 720 reference.</summary>
    private const int PanelTop = 92;

    private const int ReferenceWidth = 1280;

    private static readonly (int X, int Y) SettingsTile = (956, 585);
    private static readonly (int X, int Y) OptionsButton = (870, 357);

    /// <summary>Longest a change may take to reach the window: frames run uncapped and unevenly in a virtual display.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(6);

    [WindowFact]
    public void Sizes_and_fullscreen_picked_on_the_options_page_reach_the_window_and_the_close_button_stores_them()
    {
        using var display = XDisplay.Open("1920x1080x24");
        var screen = Xdotool("getdisplaygeometry").Replace(' ', 'x');
        var prefs = FreshStore();
        try
        {
            using var host = Start($"--scene _MainMenu --prefs {prefs} --json");
            var window = ulong.Parse(Xdotool("search --sync --name Blackline").Split('\n')[0], CultureInfo.InvariantCulture);
            Thread.Sleep(TimeSpan.FromSeconds(2.5));
            Click(window, SettingsTile);
            Click(window, OptionsButton);

            Step(window, PlayerOptions.WindowSize, raise: true, "1280x720");
            Step(window, PlayerOptions.WindowSize, raise: true, "1280x720");
            AssertGeometry(window, "1600x900");
            Step(window, PlayerOptions.Fullscreen, raise: true, "1600x900");
            AssertGeometry(window, screen);

            // A size picked while the window fills the screen is the size it comes back at.
            Step(window, PlayerOptions.WindowSize, raise: false, screen);
            AssertGeometry(window, screen);
            Step(window, PlayerOptions.Fullscreen, raise: false, screen);
            AssertGeometry(window, "1280x720");
            Step(window, PlayerOptions.VSync, raise: true, "1280x720");

            // Dragged to a size of the player's own, then closed with the window's close button.
            Xdotool($"windowsize {window} 1000 600");
            AssertGeometry(window, "1000x600");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            CloseRequest.Send(window);
            var (code, stdout, stderr) = host.WaitForExit(TimeSpan.FromSeconds(30));

            Assert.True(code == 0, $"exit {code}: {stderr}");
            using var summary = JsonDocument.Parse(Summary(stdout));
            Assert.Equal("WindowClosed", summary.RootElement.GetProperty("stopped").GetString());
            Assert.False(summary.RootElement.GetProperty("vsync").GetBoolean());
            Assert.False(summary.RootElement.GetProperty("fullscreen").GetBoolean());
            var store = StoredInts(prefs);
            Assert.Equal(1, store["desktop.windowSize"]);
            Assert.Equal(0, store["desktop.fullscreen"]);
            Assert.Equal(0, store["desktop.vsync"]);
            Assert.Equal((1000, 600), (store["desktop.windowWidth"], store["desktop.windowHeight"]));
        }
        finally
        {
            DeleteStore(prefs);
        }
    }

    [WindowFact]
    public void A_store_with_fullscreen_a_frame_cap_and_vsync_off_opens_that_way()
    {
        using var display = XDisplay.Open("1920x1080x24");
        var screen = Xdotool("getdisplaygeometry").Replace(' ', 'x');
        var cap = Array.IndexOf(PlayerOptions.FrameCaps, 30);
        var prefs = FreshStore($$$"""{"desktop.fullscreen":{"int":1},"desktop.frameCap":{"int":{{{cap}}}},"desktop.vsync":{"int":0}}""");
        try
        {
            using var host = Start($"--scene _MainMenu --prefs {prefs} --width 800 --height 450 --seconds 10 --json");
            var window = ulong.Parse(Xdotool("search --sync --name Blackline").Split('\n')[0], CultureInfo.InvariantCulture);
            AssertGeometry(window, screen);
            var (code, stdout, stderr) = host.WaitForExit(TimeSpan.FromSeconds(60));

            Assert.True(code == 0, $"exit {code}: {stderr}");
            using var summary = JsonDocument.Parse(Summary(stdout));
            var run = summary.RootElement;
            Assert.True(run.GetProperty("fullscreen").GetBoolean());
            Assert.False(run.GetProperty("vsync").GetBoolean());

            // Game time follows the frames' own times, so it measures the rate the frames came at. The cap holds it
            // at 30 a second; a slow, busy machine may drop below it, never above.
            var rate = run.GetProperty("frames").GetInt32() / run.GetProperty("simSeconds").GetDouble();
            Assert.InRange(rate, 15, 34);
        }
        finally
        {
            DeleteStore(prefs);
        }
    }

    private static string FreshStore(string values = "{}")
    {
        var path = Path.Combine(Path.GetTempPath(), $"blackline-display-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, $$"""{"format":1,"values":{{values}}}""");
        return path;
    }

    private static void DeleteStore(string path)
    {
        foreach (var file in new[] { path, path + ".bak", path + ".lock" })
        {
            File.Delete(file);
        }
    }

    private static Dictionary<string, int> StoredInts(string path)
    {
        using var store = JsonDocument.Parse(File.ReadAllText(path));
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var value in store.RootElement.GetProperty("values").EnumerateObject())
        {
            if (value.Value.TryGetProperty("int", out var number))
            {
                ints[value.Name] = number.GetInt32();
            }
        }

        return ints;
    }

    /// <summary>Clicks an option's lower or raise button in a window of <paramref name="size"/>, where the page scales with the width.</summary>
    private static void Step(ulong window, PlayerOption option, bool raise, string size)
    {
        var scale = int.Parse(size.Split('x')[0], CultureInfo.InvariantCulture) / (float)ReferenceWidth;
        var (x, y) = OptionsPageView.ButtonCentre(PlayerOptions.All.ToList().IndexOf(option), raise);
        Click(window, ((int)(x * scale), (int)((y + PanelTop) * scale)));
    }

    private static void Click(ulong window, (int X, int Y) at)
    {
        Xdotool($"mousemove --window {window} {at.X} {at.Y}");
        Thread.Sleep(TimeSpan.FromSeconds(0.3));
        Xdotool("mousedown 1");
        Thread.Sleep(TimeSpan.FromSeconds(0.3));
        Xdotool("mouseup 1");
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }

    /// <summary>The window's size as the X server has it, waited for a while, since the host applies a change on its next frame.</summary>
    private static void AssertGeometry(ulong window, string expected)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        string size;
        do
        {
            var line = Xdotool($"getwindowgeometry {window}").Split('\n').Single(l => l.Contains("Geometry:", StringComparison.Ordinal));
            size = line.Split(':')[1].Trim();
            if (size == expected)
            {
                return;
            }

            Thread.Sleep(TimeSpan.FromSeconds(0.2));
        }
        while (waited.Elapsed < Settle);

        Assert.Equal(expected, size);
    }
}
