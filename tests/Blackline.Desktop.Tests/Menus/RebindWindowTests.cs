using System.Globalization;
using System.Text.Json;
using Blackline.Content.Scenes.Menus;
using Blackline.Desktop.Tests.Window;

namespace Blackline.Desktop.Tests.Menus;

/// <summary>
/// Rebinding in a real window with real key and mouse events, and playing with the new key. Runs are bounded by game
/// time, not frames: frames come uncapped in a virtual display, hundreds a second on an idle machine and a few dozen
/// on a busy one, and the keys must land inside the run either way.
/// </summary>
[Collection(WindowCollection.Name)]
public class RebindWindowTests
{
    /// <summary>Seconds a key or button is held.</summary>
    private const double Hold = 0.4;

    /// <summary>The menu's panels start under its top bar, this far down a 1280 x 720 window.</summary>
    private const int PanelTop = 92;

    private const int JumpAction = 6;

    private static readonly (int X, int Y) SettingsGear = (1225, 44);
    private static readonly (int X, int Y) ControlsButton = (870, 285);

    [WindowFact]
    public void Jump_rebound_to_J_in_the_controls_panel_jumps_on_J_in_the_mission()
    {
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-rebind-{Guid.NewGuid():N}.json");
        try
        {
            var (x, y) = ControlsPanelView.ButtonCentre(JumpAction, pad: false);
            var jumpButton = ((int)x, (int)y + PanelTop);
            var steps = Click(SettingsGear, 1.5) + "; " + Click(ControlsButton, 0.8) + "; " + Click(jumpButton, 0.8) + "; " + Key("j", 0.5);
            var menu = Run($"--scene _MainMenu --seconds 20 --prefs {prefs}", steps);
            Assert.True(menu.Code == 0, menu.Stderr);
            using (var store = JsonDocument.Parse(File.ReadAllText(prefs)))
            {
                var jump = store.RootElement.GetProperty("values").GetProperty("desktop.key.jump").GetProperty("string").GetString();
                Assert.Equal("key:J", jump);
            }

            // The next run plays the mission with the stored binding: J jumps.
            var play = Run($"--scene Episode_1 --seconds 14 --prefs {prefs} --seed 11 --json", Key("j", 3.0) + "; sleep 1; " + Key("j", 1.0));
            Assert.True(play.Code == 0, play.Stderr);
            using var summary = JsonDocument.Parse(DesktopProcess.Summary(play.Stdout));
            Assert.True(summary.RootElement.GetProperty("jumps").GetInt32() >= 1, play.Stdout);
        }
        finally
        {
            File.Delete(prefs);
            File.Delete(prefs + ".bak");
            File.Delete(prefs + ".lock");
        }
    }

    [WindowFact]
    public void Space_no_longer_jumps_once_jump_is_on_J()
    {
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-rebind-{Guid.NewGuid():N}.json");
        File.WriteAllText(prefs, """{"format":1,"values":{"desktop.key.jump":{"string":"key:J"}}}""");
        try
        {
            var play = Run($"--scene Episode_1 --seconds 12 --prefs {prefs} --seed 11 --json", Key("space", 3.0) + "; sleep 1; " + Key("space", 1.0));
            Assert.True(play.Code == 0, play.Stderr);
            using var summary = JsonDocument.Parse(DesktopProcess.Summary(play.Stdout));
            Assert.Equal(0, summary.RootElement.GetProperty("jumps").GetInt32());
        }
        finally
        {
            File.Delete(prefs);
            File.Delete(prefs + ".bak");
            File.Delete(prefs + ".lock");
        }
    }

    private static (int Code, string Stdout, string Stderr) Run(string args, string steps) =>
        DesktopProcess.Run(args, "window=$(xdotool search --sync --name Blackline | head -n 1); " + steps, timeoutSeconds: 90);

    private static string Click((int X, int Y) at, double after) =>
        string.Create(CultureInfo.InvariantCulture, $"sleep {after}; xdotool mousemove --window $window {at.X} {at.Y}; sleep 0.2; xdotool mousedown 1; sleep {Hold}; xdotool mouseup 1");

    private static string Key(string key, double after) =>
        string.Create(CultureInfo.InvariantCulture, $"sleep {after}; xdotool keydown {key}; sleep {Hold}; xdotool keyup {key}");
}
