using System.Globalization;
using System.Text.Json;
using Blackline.Content.Scenes.Hud;
using Blackline.Content.Ui;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Tests.Hud;

/// <summary>
/// The real host playing the first mission: the HUD's controls and read-outs are drawn, the Escape key pauses
/// (the game freezes under the pause screen) and Escape or the resume button brings play back, through real key
/// and mouse events.
/// </summary>
[Collection(WindowCollection.Name)]
public class HudWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Frames the run lasts; the key events come within its first few seconds.</summary>
    private const int Frames = 420;

    /// <summary>Frames of a run that pauses and resumes: enough to outlast both presses on a fast machine.</summary>
    private const int ResumeFrames = 900;

    /// <summary>Seconds a key or button is held.</summary>
    private const double Hold = 0.4;

    private static readonly Color FireRing = Color.FromHex("#FF8A3D");
    private static readonly Color HealthGreen = Color.FromHex("#5BD16A");

    private static readonly (int X, int Y) Resume = (
        (int)((Width - PauseScreenView.PanelWidth) / 2f + PauseScreenView.ActionsLeft + (PauseScreenView.ActionWidth * 0.8f)),
        (int)((Height - PauseScreenView.PanelHeight) / 2f + PauseScreenView.ActionsTop + (PauseScreenView.ResumeHeight / 2f)));

    /// <summary>A store with the touch layout set to show whatever device plays.</summary>
    private const string TouchAlwaysPrefs = """{"format":1,"values":{"desktop.touchControls":{"int":1}}}""";

    [WindowFact]
    public void With_keys_and_mouse_the_touch_controls_give_way_to_a_key_hint_strip()
    {
        using var run = new Run(string.Empty);
        var png = run.Shot;
        Assert.False(TouchShowing(png), "the joystick ring is drawn with keyboard and mouse in use");
        Assert.True(HudShowing(png), "no health bar");

        // The strip's bright lettering along the bottom middle, where the fire cluster sat before.
        var top = Height - (int)(DesktopHud.HintsBottom + DesktopHud.HintsHeight);
        var (shades, brightest) = Survey(png, (Width / 2) - 300, top, 600, (int)DesktopHud.HintsHeight);
        Assert.True(shades > 20 && brightest > 200, $"the key hints read {shades} shades, brightest {brightest}");
        var fire = (X: Width + (int)TouchControls.FireCentre.X, Y: Height - (int)TouchControls.FireCentre.Y);
        Assert.False(AnyNear(png, FireRing, fire.X - 60, fire.Y - 60, 120, 120), "the fire button is still drawn");
    }

    [WindowFact]
    public void In_a_fight_the_desktop_hud_keeps_the_view_clear_for_the_key_hints_and_read_outs()
    {
        // The bot plays with its own keys and mouse: the desktop face of the HUD, mid-fight, in a mission with
        // soldiers enough to outlast the run (the bot ends the first one within the frames).
        using var run = new Run(string.Empty, frames: 600, extra: "--autoplay mission --mission 3");
        var png = run.Shot;
        Assert.False(TouchShowing(png), "the joystick ring is drawn in a keyboard and mouse fight");
        Assert.True(HudShowing(png), "no health bar");
        var top = Height - (int)(DesktopHud.HintsBottom + DesktopHud.HintsHeight);
        var (shades, brightest) = Survey(png, (Width / 2) - 300, top, 600, (int)DesktopHud.HintsHeight);
        Assert.True(shades > 20 && brightest > 200, $"the key hints read {shades} shades, brightest {brightest}");

        // The lower corners, where the touch controls sat, show the level instead of plates and rings.
        var (leftShades, _) = Survey(png, 40, Height - 300, 240, 200);
        Assert.True(leftShades > 60, $"the lower left shows {leftShades} shades");
    }

    [WindowFact]
    public void The_hud_draws_its_controls_and_read_outs_over_the_mission()
    {
        using var run = new Run(string.Empty, prefs: TouchAlwaysPrefs);
        var png = run.Shot;
        Assert.True(TouchShowing(png), "the joystick ring is not drawn at the bottom left");
        Assert.False(PauseShowing(png), "the pause screen shows without a key press");

        // The fire button's ring in the auto-fire colour (auto-fire is on from the first run), at its auto-fire size.
        var fire = (X: Width + (int)TouchControls.FireCentre.X, Y: Height - (int)TouchControls.FireCentre.Y);
        var radius = (int)(TouchControls.FireBaseSize * 2f / 2f);
        Assert.True(AnyNear(png, FireRing, fire.X - radius, fire.Y - 4, 8, 8), "no auto-fire ring on the fire button's left side");
        Assert.False(AnyNear(png, FireRing, fire.X - radius - 20, fire.Y - 4, 8, 8), "the fire button is drawn at the manual-fire size");

        // The health bar at the top left is full and green; the cross-hair ticks sit in the middle.
        Assert.True(AnyNear(png, HealthGreen, 100, 38, 100, 6), "no green health bar at the top left");
        Assert.True(AnyNear(png, Color.Green, (Width / 2) - 20, (Height / 2) - 20, 40, 40), "no green cross-hair in the middle");
    }

    [WindowFact]
    public void Escape_pauses_the_mission_behind_the_pause_screen_and_frees_time_only_on_resume()
    {
        // Frames rather than seconds end a paused run, so this one gets enough of them to outlast the pause on a fast machine.
        using var run = new Run(Key("Escape", 2.5), frames: 1000);
        var png = run.Shot;
        Assert.True(PauseShowing(png), "no resume button after Escape");
        Assert.False(HudShowing(png), "the HUD still shows under the pause screen");
        var (shades, brightest) = Survey(png, 320, 140, 200, 50);
        Assert.True(shades > 20 && brightest > 200, $"the title reads {shades} shades, brightest {brightest}");

        // Game time stood still for the seconds the screen was up.
        Assert.True(run.WallSeconds - run.SimSeconds > 2.0, $"game time {run.SimSeconds} s in {run.WallSeconds} s of play");
    }

    [WindowFact]
    public void A_second_Escape_resumes_play()
    {
        using var run = new Run(Key("Escape", 2.0) + "; " + Key("Escape", 1.2), frames: ResumeFrames);
        Assert.False(PauseShowing(run.Shot), "the pause screen is still up after the second Escape");
        Assert.True(HudShowing(run.Shot), "the HUD did not come back");
        AssertPausedAWhile(run);
    }

    [WindowFact]
    public void The_resume_button_resumes_play()
    {
        // The window sits somewhere on the larger X screen: the pointer moves relative to it.
        var click = $"sleep 1.0; xdotool mousemove --window $window {Resume.X} {Resume.Y}; sleep 0.2; xdotool mousedown 1; sleep {Hold}; xdotool mouseup 1";
        using var run = new Run(Key("Escape", 2.0) + "; " + click, frames: ResumeFrames);
        Assert.False(PauseShowing(run.Shot), "the pause screen is still up after the resume click");
        Assert.True(HudShowing(run.Shot), "the HUD did not come back");
        AssertPausedAWhile(run);
    }

    [WindowFact]
    public void Losing_focus_pauses_the_mission_and_frees_the_mouse()
    {
        // Another window takes the focus a few seconds in, and keeps it to the end of the run.
        var away = "sleep 2.5; xmessage -name away away & sleep 0.8; xdotool search --sync --name away windowfocus --sync; sleep 3";
        using var run = new Run(away, frames: 1000);
        Assert.True(PauseShowing(run.Shot), "no pause screen after the window lost its focus");
        Assert.False(run.CursorHidden, "the mouse is still held by the window");
        Assert.True(run.WallSeconds - run.SimSeconds > 2.0, $"game time {run.SimSeconds} s in {run.WallSeconds} s of play");
    }

    [WindowFact]
    public void In_play_the_mouse_is_held_for_looking()
    {
        using var run = new Run(string.Empty);
        Assert.True(run.CursorHidden, "the mouse is free during play");
    }

    /// <summary>Game time fell behind real time by about the second the pause screen was up, so it did pause.</summary>
    private static void AssertPausedAWhile(Run run) =>
        Assert.True(run.WallSeconds - run.SimSeconds > 0.9, $"game time {run.SimSeconds} s in {run.WallSeconds} s of play: no pause");

    // Held for several frames: a press and release that both fall between two frames of a loaded machine are never seen.
    private static string Key(string key, double after) =>
        string.Create(CultureInfo.InvariantCulture, $"sleep {after}; xdotool keydown {key}; sleep {Hold}; xdotool keyup {key}");

    /// <summary>The health bar, full and green at the top left: the HUD is up and not faded for a screen.</summary>
    private static bool HudShowing(PngPixels png) => AnyNear(png, HealthGreen, 100, 38, 100, 6);

    /// <summary>The joystick ring's bright rim at its left edge: the touch controls are up and not dimmed.</summary>
    private static bool TouchShowing(PngPixels png)
    {
        var x = (int)(TouchControls.JoystickCentre.X - (TouchControls.JoystickSize / 2f));
        var y = Height - (int)TouchControls.JoystickCentre.Y;
        return Survey(png, x, y - 3, 8, 6).Brightest > 170;
    }

    private static bool PauseShowing(PngPixels png) => AnyNear(png, UiStyle.Accent, Resume.X - 4, Resume.Y - 4, 8, 8, tolerance: 40);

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

    private static bool AnyNear(PngPixels png, Color expected, int x0, int y0, int width, int height, int tolerance = 24)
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

    /// <summary>One windowed run of the first mission with a shell snippet of xdotool steps beside it ($window is its window).</summary>
    private sealed class Run : IDisposable
    {
        private readonly string _shot = TempFile("png");
        private readonly string _prefs = TempFile("json");

        public Run(string steps, int frames = Frames, string? prefs = null, string extra = "")
        {
            if (prefs is not null)
            {
                File.WriteAllText(_prefs, prefs);
            }

            var alongside = steps.Length == 0 ? null : "window=$(xdotool search --sync --name Blackline | head -n 1); " + steps;

            // The HUD is under test, not the fight: soldiers come in on a player who stands and does not fire back,
            // and a player who fell in the run would leave no HUD to look at.
            var (code, stdout, stderr) = DesktopProcess.Run($"--scene Episode_1 --invincible --frames {frames} --screenshot {_shot} --prefs {_prefs} --seed 11 --json {extra}", alongside, timeoutSeconds: 90);
            Assert.True(code == 0, $"exit {code}: {stderr}");
            using var summary = JsonDocument.Parse(DesktopProcess.Summary(stdout));
            WallSeconds = summary.RootElement.GetProperty("wallSeconds").GetDouble();
            SimSeconds = summary.RootElement.GetProperty("simSeconds").GetDouble();
            CursorHidden = summary.RootElement.GetProperty("cursorHidden").GetBoolean();
            Shot = PngPixels.Load(_shot);
            Assert.Equal((Width, Height), (Shot.Width, Shot.Height));
        }

        public PngPixels Shot { get; }

        public double WallSeconds { get; }

        public double SimSeconds { get; }

        /// <summary>The window held the mouse for looking when the run ended.</summary>
        public bool CursorHidden { get; }

        public void Dispose()
        {
            File.Delete(_shot);
            File.Delete(_prefs);
        }

        private static string TempFile(string extension) => Path.Combine(Path.GetTempPath(), $"blackline-hud-{Guid.NewGuid():N}.{extension}");
    }
}
