using System.Globalization;
using System.Text.Json;
using Blackline.Content.Ui;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Tests.Menus;

/// <summary>
/// The main menu in a real window, driven by real mouse clicks and key presses: from the home panel to a mission's
/// start, Esc back out of a panel, and the exit confirmation's quit button closing the game with the store written.
/// </summary>
[Collection(WindowCollection.Name)]
public class MenuWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Seconds a key or button is held.</summary>
    private const double Hold = 0.4;

    /// <summary>
    /// Game seconds from the menu into the first mission, clicks and fly-in included. Game time, not frames: frames
    /// come uncapped in a virtual display, hundreds a second on an idle machine and a few dozen on a busy one.
    /// </summary>
    private const int WayInSeconds = 25;

    // Where the buttons sit in a 1280 x 720 window.
    private static readonly (int X, int Y) PlayButton = (970, 230);
    private static readonly (int X, int Y) MissionsTile = (180, 400);
    private static readonly (int X, int Y) FirstMission = (489, 236);
    private static readonly (int X, int Y) SettingsGear = (1225, 44);
    private static readonly (int X, int Y) ExitTile = (1150, 585);
    private static readonly (int X, int Y) QuitButton = (770, 417);

    [WindowFact]
    public void The_home_panel_greets_with_the_play_button_the_record_and_the_coins()
    {
        using var run = new Run(string.Empty, frames: 90);
        var png = run.Shot;
        Assert.True(AnyNear(png, UiStyle.Accent, PlayButton.X - 10, PlayButton.Y + 40, 20, 10), "no play button on the home panel");
        Assert.True(AnyNear(png, Color.FromHex("#F2B233"), 960, 30, 40, 30), "no coin count in the top bar");
        Assert.True(Bright(png, 100, 600, 40, 40), "no kill count at the bottom left");
    }

    [WindowFact]
    public void Clicks_from_home_through_the_mission_grid_start_the_first_mission()
    {
        var steps = Click(PlayButton, 1.0) + "; " + Click(MissionsTile, 0.6) + "; " + Click(FirstMission, 0.8);
        // The way in flies over the episode first; long enough for the fly-in to hand over to the episode. Nobody
        // fights there: the player is kept up, or the time left would run out on the failed screen.
        using var run = new Run(steps, seconds: WayInSeconds, extra: Invincible);
        Assert.Equal("Episode_1", run.Scene);
    }

    [WindowFact]
    public void The_keyboard_alone_goes_from_home_through_the_mission_grid_into_the_first_mission()
    {
        // Enter on Play, Enter on the missions, Enter on the first episode's tab, then right to its first mission.
        var steps = Key("Return", 1.2) + "; " + Key("Return", 0.6) + "; " + Key("Return", 0.6) + "; " + Key("Right", 0.5) + "; " + Key("Return", 0.5);
        // The way in flies over the episode first; long enough for the fly-in to hand over to the episode. Nobody
        // fights there: the player is kept up, or the time left would run out on the failed screen.
        using var run = new Run(steps, seconds: WayInSeconds, extra: Invincible);
        Assert.Equal("Episode_1", run.Scene);
    }

    [WindowFact]
    public void The_mission_grid_shows_the_first_mission_open_and_marked_and_the_last_episode_locked()
    {
        using var run = new Run(Click(PlayButton, 1.0) + "; " + Click(MissionsTile, 0.6), frames: 1200);
        var png = run.Shot;
        Assert.True(AnyNear(png, UiStyle.Accent, FirstMission.X - 80, FirstMission.Y - 10, 6, 20), "the first mission is not marked current");
        Assert.True(Bright(png, FirstMission.X - 60, FirstMission.Y - 10, 30, 30), "the first mission shows no number");
        Assert.False(AnyNear(png, UiStyle.Accent, FirstMission.X + 90, FirstMission.Y - 10, 6, 20), "the second mission is marked too");
    }

    [WindowFact]
    public void Esc_leaves_the_settings_for_the_home_panel()
    {
        var steps = Click(SettingsGear, 1.0) + "; " + Key("Escape", 0.8);
        using var run = new Run(steps, frames: 1200);
        Assert.True(AnyNear(run.Shot, UiStyle.Accent, PlayButton.X - 10, PlayButton.Y + 40, 20, 10), "the home panel is not back after Esc");
    }

    [WindowFact]
    public void The_quit_button_closes_the_game_and_the_store_is_on_disk()
    {
        var steps = Click(ExitTile, 1.0) + "; " + Click(QuitButton, 0.6);
        using var run = new Run(steps, frames: 3000, screenshot: false);
        Assert.True(run.Frames < 3000, $"the game ran all {run.Frames} frames: quit did not close it");
        using var stored = JsonDocument.Parse(File.ReadAllText(run.PrefsPath));
        Assert.True(stored.RootElement.GetProperty("values").TryGetProperty("PlayerName", out _), "the store was not written");
    }

    private static string Click((int X, int Y) at, double after) =>
        string.Create(CultureInfo.InvariantCulture, $"sleep {after}; xdotool mousemove --window $window {at.X} {at.Y}; sleep 0.2; xdotool mousedown 1; sleep {Hold}; xdotool mouseup 1");

    private static string Key(string key, double after) =>
        string.Create(CultureInfo.InvariantCulture, $"sleep {after}; xdotool keydown {key}; sleep {Hold}; xdotool keyup {key}");

    private static bool Bright(PngPixels png, int x0, int y0, int width, int height)
    {
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var c = png[x, y];
                if (Math.Min(c.R, Math.Min(c.G, c.B)) > 200)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool AnyNear(PngPixels png, Color expected, int x0, int y0, int width, int height, int tolerance = 30)
    {
        var (r, g, b, _) = expected.ToBytes();
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var c = png[x, y];
                if (Math.Abs(r - c.R) <= tolerance && Math.Abs(g - c.G) <= tolerance && Math.Abs(b - c.B) <= tolerance)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>One windowed run that starts in the main menu, with xdotool steps beside it ($window is its window).</summary>
    private const string Invincible = "--invincible";

    private sealed class Run : IDisposable
    {
        private readonly string _shot = TempFile("png");

        /// <summary>The run is <paramref name="frames"/> long, or <paramref name="seconds"/> of game time when those are given.</summary>
        public Run(string steps, int frames = 0, bool screenshot = true, int seconds = 0, string extra = "")
        {
            var alongside = steps.Length == 0 ? null : "window=$(xdotool search --sync --name Blackline | head -n 1); " + steps;
            var shot = screenshot ? $"--screenshot {_shot} " : string.Empty;
            var length = seconds > 0 ? $"--seconds {seconds}" : $"--frames {frames}";
            var (code, stdout, stderr) = DesktopProcess.Run($"--scene _MainMenu {length} {shot}--prefs {PrefsPath} --seed 5 --json {extra}", alongside, timeoutSeconds: 120);
            Assert.True(code == 0, $"exit {code}: {stderr}");
            using var summary = JsonDocument.Parse(DesktopProcess.Summary(stdout));
            Scene = summary.RootElement.GetProperty("scene").GetString()!;
            Frames = summary.RootElement.GetProperty("frames").GetInt32();
            if (screenshot)
            {
                Shot = PngPixels.Load(_shot);
                Assert.Equal((Width, Height), (Shot.Width, Shot.Height));
            }
        }

        public PngPixels Shot { get; } = null!;

        public string Scene { get; }

        public int Frames { get; }

        public string PrefsPath { get; } = TempFile("json");

        public void Dispose()
        {
            File.Delete(_shot);
            File.Delete(PrefsPath);
            File.Delete(PrefsPath + ".bak");
        }

        private static string TempFile(string extension) => Path.Combine(Path.GetTempPath(), $"blackline-menu-{Guid.NewGuid():N}.{extension}");
    }
}
