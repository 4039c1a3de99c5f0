/*
 * Checks how the desktop host fits in with the user's system: where pictures go, how screenshots
 * are numbered, and how the window's size and place are remembered. The first three tests call the
 * rules directly, with lambdas, a set and an in-memory store in place of the environment and the
 * disk. The last one runs the host in a real window and sees the same rules work together, from a
 * seeded store and user-dirs file to the saved picture and the store written at the end.
 */
using Blackline.Desktop.Hosting;
using Blackline.Desktop.Platform;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine.Storage;
using Blackline.Game.State;

namespace Blackline.Desktop.Tests.Conventions;

public class WindowConventionTests
{
    /// <summary>
    /// Only an absolute path or one starting with $HOME is taken from the file; a relative path, a
    /// commented line or a missing file gives Pictures under the home folder.
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/ann/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann/Bilder")]
    [InlineData("/cfg", "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/data/photos\"\n", "/data/photos")]
    [InlineData(null, "XDG_PICTURES_DIR=\"relative/place\"\n", "/home/ann/Pictures")]
    [InlineData(null, "#XDG_PICTURES_DIR=\"/commented/out\"\n", "/home/ann/Pictures")]
    public void The_pictures_folder_follows_the_user_dirs_file_and_falls_back_to_Pictures(string? configHome, string? userDirs, string expected)
    {
        var expectedFile = Path.Combine(configHome ?? "/home/ann/.config", "user-dirs.dirs");
        string? Env(string name) => name switch
        {
            "HOME" => "/home/ann",
            "XDG_CONFIG_HOME" => configHome,
            _ => null,
        };

        // The reader answers for one exact path, so looking in the wrong config folder finds
        // nothing and yields the fallback instead of the expected folder.
        Assert.Equal(expected, PicturesFolder.Resolve(Env, file => file == expectedFile ? userDirs : null));
    }

    [Fact]
    public void Screenshots_take_the_first_free_number_and_never_overwrite()
    {
        // Number 4 is taken but 3 is not, so the gap is filled rather than counting on from the
        // highest.
        var taken = new HashSet<string> { "/p/blackline-0001.png", "/p/blackline-0002.png", "/p/blackline-0004.png" };
        Assert.Equal("/p/blackline-0003.png", ScreenshotFiles.NextFree("/p", taken.Contains));
        Assert.Equal("/p/blackline-0001.png", ScreenshotFiles.NextFree("/p", _ => false));
    }

    [Fact]
    public void The_placement_round_trips_through_the_store_and_is_dropped_off_its_monitor()
    {
        var prefs = new MemoryPreferenceStore();
        Assert.Null(WindowPlacement.Stored(prefs));

        // Width, height, x, y and the monitor's index, counted from 0. At x = 1950 the window lies
        // 30 pixels inside a second monitor that starts at 1920.
        new WindowPlacement(1024, 600, 1950, 40, 1).Store(prefs);
        var back = WindowPlacement.Stored(prefs)!.Value;
        Assert.Equal(new WindowPlacement(1024, 600, 1950, 40, 1), back);

        // On the second monitor, right of the first: kept. That monitor gone, or moved: dropped.
        Assert.True(back.FitsOn(2, 1920, 0, 1920, 1080));
        // With one monitor, index 1 no longer exists. In the next check the monitor exists but
        // spans 0 to 1920, so x = 1950 is off it.
        Assert.False(back.FitsOn(1, 1920, 0, 1920, 1080));
        Assert.False(back.FitsOn(2, 0, 0, 1920, 1080));

        // A size shrunk to a sliver opens at a usable one.
        prefs.SetInt(DesktopPrefKeys.WindowWidth, 12);
        // The minimum is applied on reading: 12 is in the store, yet the placement comes back
        // usable.
        Assert.Equal(WindowPlacement.MinimumSize, WindowPlacement.Stored(prefs)!.Value.Width);
    }

    [WindowFact]
    public void The_window_opens_at_its_stored_size_and_F12_saves_a_picture_into_the_pictures_folder()
    {
        var root = Path.Combine(Path.GetTempPath(), $"blackline-conv-{Guid.NewGuid():N}");
        var config = Path.Combine(root, "config");
        // Not created here, so the picture can be found below only if the host makes the folder
        // itself.
        var pictures = Path.Combine(root, "shots");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), $"XDG_PICTURES_DIR=\"{pictures}\"\n");
        var prefs = Path.Combine(root, "prefs.json");
        File.WriteAllText(prefs, """{"format":1,"values":{"desktop.windowWidth":{"int":900},"desktop.windowHeight":{"int":540}}}""");
        var geometry = Path.Combine(root, "geometry.txt");
        try
        {
            // The pause before the geometry is read gives the window time to settle, and F12 is
            // held for 0.4 s so that a frame can see it down. All of it has to fit in the run's 6
            // seconds.
            var steps = "window=$(xdotool search --sync --name Blackline | head -n 1); sleep 2; "
                + $"xdotool getwindowgeometry $window > {geometry}; xdotool keydown F12; sleep 0.4; xdotool keyup F12; sleep 1";
            var (code, stdout, stderr) = DesktopProcess.Run($"--seconds 6 --prefs {prefs}", steps, environment: new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = config });
            Assert.True(code == 0, $"exit {code}: {stderr}");
            Assert.Contains("Geometry: 900x540", File.ReadAllText(geometry), StringComparison.Ordinal);

            var shot = Path.Combine(pictures, "blackline-0001.png");
            Assert.True(File.Exists(shot), stdout);
            Assert.Contains($"Screenshot saved to {shot}", stdout + stderr, StringComparison.Ordinal);
            var png = PngPixels.Load(shot);
            Assert.Equal((900, 540), (png.Width, png.Height));

            // The size it closed at is stored for the next run.
            var store = File.ReadAllText(prefs);
            // The seeded store held no position, so this key shows that the host wrote the
            // placement itself.
            Assert.Contains("desktop.windowX", store, StringComparison.Ordinal);
            Assert.Contains("900", store, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
