/*
 * Checks how the desktop host behaves as a process when it opens its window or is given a bad
 * command line: the picture it saves, its exit codes, its answer to a termination signal and what
 * it prints. Every test goes through DesktopProcess.Run and looks only at what the host leaves
 * behind, namely output, exit code and files. Tests that start a real run pass a unique prefs path
 * and delete it with its side files in a finally block.
 */
namespace Blackline.Desktop.Tests.Window;

public class HostWindowTests
{
    [Fact]
    public void TheWindowShowsTheLiveSceneInTheScreenshot()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"blackline-host-{Guid.NewGuid():N}.png");
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-prefs-{Guid.NewGuid():N}.json");
        try
        {
            var (code, stdout, stderr) = DesktopProcess.Run($"--frames 5 --screenshot {shot} --json --prefs {prefs}");
            Assert.True(code == 0, $"exit {code}: {stderr}");
            Assert.Contains("\"frames\":5", stdout, StringComparison.Ordinal);
            var png = PngPixels.Load(shot);
            Assert.Equal((1280, 720), (png.Width, png.Height));
            // Exact colours are counted here, without merging shades. A step of 16 over 1280 by
            // 720 gives 80 x 45 = 3,600 samples, and more than 8 different ones are enough to rule
            // out a blank window.
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < png.Height; y += 16)
            {
                for (var x = 0; x < png.Width; x += 16)
                {
                    colours.Add(png[x, y]);
                }
            }

            Assert.True(colours.Count > 8, $"the picture looks blank: {colours.Count} colours");
        }
        finally
        {
            File.Delete(shot);
            File.Delete(prefs);
            File.Delete(prefs + ".lock");
        }
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames -3")]
    [InlineData("--scene NoSuchScene --headless")]
    public void BadCommandLinesPrintTheUsageAndExitTwo(string args)
    {
        var (code, _, stderr) = DesktopProcess.Run(args);
        Assert.Equal(2, code);
        Assert.Contains("Blackline:", stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void ATerminatedWindowRunFinishesItsFrameAndPrintsItsSummary()
    {
        // The prefs file doubles as the sign that the host is up, so its path must be fresh: a
        // file left from before would let the signal go too early. The script looks for it up to
        // 150 times, 0.2 s apart, which is about 30 s, and sends the signal after that even if it
        // never appeared.
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-prefs-{Guid.NewGuid():N}.json");
        try
        {
            // The signal goes once the menu has written its first-run defaults; timeout passes it on to the host.
            var (code, stdout, stderr) = DesktopProcess.Run(
                $"--json --prefs {prefs}",
                alongside: $"for i in $(seq 150); do [ -f {prefs} ] && break; sleep 0.2; done; sleep 1; kill -TERM $pid");
            // 143 is 128 + 15, the shell's convention for a process ended by SIGTERM. The summary
            // checked below shows that the host still closed down in order and saved its prefs.
            Assert.True(code == 143, $"exit {code}: {stderr}");
            using var json = System.Text.Json.JsonDocument.Parse(DesktopProcess.Summary(stdout));
            Assert.Equal("Signal", json.RootElement.GetProperty("stopped").GetString());
            Assert.True(json.RootElement.GetProperty("prefsSaved").GetBoolean());
            Assert.True(File.Exists(prefs));
        }
        finally
        {
            File.Delete(prefs);
            File.Delete(prefs + ".bak");
            File.Delete(prefs + ".lock");
        }
    }

    [Fact]
    public void AWindowRunSaysAtMostOneLineAboutSoundAndNothingOfTheNativeLibraries()
    {
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-prefs-{Guid.NewGuid():N}.json");
        try
        {
            var (code, stdout, stderr) = DesktopProcess.Run($"--frames 30 --prefs {prefs}");
            Assert.True(code == 0, $"exit {code}: {stderr}");
            // The newline between the two streams keeps the last line of stdout from running into
            // the first of stderr, and blank lines are dropped so that they don't count.
            var lines = (stdout + "\n" + stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

            // Without a sound device (as under Xvfb here) that one line; with one, none.
            Assert.True(lines.Length <= 1, string.Join(Environment.NewLine, lines));
            // Assert.All passes on an empty list, which covers a machine that has a sound device.
            Assert.All(lines, l => Assert.Equal("No audio device: playing without sound", l));
        }
        finally
        {
            File.Delete(prefs);
            File.Delete(prefs + ".bak");
            File.Delete(prefs + ".lock");
        }
    }
}
