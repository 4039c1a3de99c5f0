/*
 * Runs the desktop host as a separate process and checks what a shell or a script would see of it:
 * exit code, error stream, JSON summary and the preferences file left on disk. Bad command lines
 * are run to their end through HostProcess.Run. The signal test keeps the process in hand instead,
 * waits until the run is under way, signals it and then collects the result. The store tests use
 * files under the temporary folder and remove them in a finally block, so a failed assertion
 * leaves nothing behind.
 */
using Blackline.Desktop.Tests.Window;
using System.Text.Json;

namespace Blackline.Desktop.Tests.CommandLine;

// File modes as a Linux player has them.
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class CommandLineExitTests
{
    /// <summary>Arguments → exit code and the message on the error stream; none of them starts a run.</summary>
    public static TheoryData<string, int, string> Lines => new()
    {
        { "--headless --prefs ''", 2, "--prefs needs a file name" },
        { "--headless --prefs --frames 5", 2, "--prefs needs a value" },
        { "--headless --mission 999", 2, "--mission 999: this build has missions 0 to 24" },
        { "--headless --mode 99", 2, "--mode 99: this build has modes 0 to 2" },
        { "--headless --episode 999", 2, "--episode 999: this build has episodes 0 to 4" },
        { "--screenshot /proc/blackline/shot.png", 2, "--screenshot /proc/blackline/shot.png:" },
        { "--headless --prefs /tmp", 2, "--prefs /tmp: is a folder, not a file" },
        { "--headless --scene Nowhere", 2, "unknown scene 'Nowhere'" },
        { "--help", 0, "" },
    };

    /// <summary>
    /// Three spaces and "at" open each frame of a .NET stack trace, so their absence shows that the
    /// error was reported and not thrown out of the host.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void EachBadLineEndsWithItsMessageAndExitCodeAndNoStackTrace(string line, int exitCode, string message)
    {
        var (code, _, stderr) = HostProcess.Run(OptionParserTests.Split(line));
        Assert.True(code == exitCode, $"exit {code}: {stderr}");
        Assert.Contains(message, stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", stderr, StringComparison.Ordinal);
    }

    /// <summary>
    /// The exit codes follow the shell's rule of 128 plus the signal number: TERM is 15 and gives
    /// 143, INT is 2 and gives 130.
    /// </summary>
    [Theory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    public void ASignalFinishesTheFrameWritesTheStoreAndPrintsTheSummary(string signal, int exitCode)
    {
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-prefs-{Guid.NewGuid():N}.json");
        try
        {
            // A player who never fights loses and retries without end (a bot's missions finish within seconds); the
            // first mission's start writes the first-run defaults, so the run is well under way once they are on disk.
            using var host = new HostProcess("--headless", "--autoplay", "idle", "--missions", "50", "--tries", "100000", "--seed", "2", "--json", "--prefs", prefs);
            // Waits up to 600 times 100 ms, a minute in all. If the file never appears the signal
            // is sent anyway and the checks below decide.
            for (var wait = 0; wait < 600 && !File.Exists(prefs); wait++)
            {
                Thread.Sleep(100);
            }

            Thread.Sleep(500);
            host.Signal(signal);
            // A host that ignores the signal is killed after a minute and the wait throws, so the
            // test cannot hang.
            var (code, stdout, stderr) = host.Wait(TimeSpan.FromSeconds(60));

            Assert.True(code == exitCode, $"exit {code}: {stderr}");
            using var json = JsonDocument.Parse(DesktopProcess.Summary(stdout));
            Assert.Equal("Signal", json.RootElement.GetProperty("stopped").GetString());
            Assert.True(json.RootElement.GetProperty("prefsSaved").GetBoolean());
            Assert.True(json.RootElement.GetProperty("simSeconds").GetDouble() > 0);
            // Parsing the store again shows that the signal did not leave a half-written file.
            using var stored = JsonDocument.Parse(File.ReadAllText(prefs));
            Assert.Equal(1, stored.RootElement.GetProperty("values").GetProperty("v1.0").GetProperty("int").GetInt32());
        }
        finally
        {
            // The pattern also takes files whose names go on after the store's own name.
            foreach (var f in Directory.GetFiles(Path.GetDirectoryName(prefs)!, Path.GetFileName(prefs) + "*"))
            {
                File.Delete(f);
            }
        }
    }

    [Fact]
    public void AReadOnlyStoreIsKeptAsItWasAndTheSummarySaysTheRunWasNotSaved()
    {
        var folder = Path.Combine(Path.GetTempPath(), "blackline-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var prefs = Path.Combine(folder, "prefs.json");
            const string Stored = """{"format":1,"values":{"haveCoins":{"int":5000}}}""";
            File.WriteAllText(prefs, Stored);
            File.SetUnixFileMode(prefs, UnixFileMode.UserRead);

            // The menu's first-run defaults change the store, which cannot be written.
            var (code, stdout, stderr) = HostProcess.Run("--headless", "--frames", "300", "--json", "--prefs", prefs);

            // A store that cannot be written does not fail the run: the exit code stays 0 and the
            // trouble is told in the summary and on the error stream.
            Assert.True(code == 0, stderr);
            using var json = JsonDocument.Parse(DesktopProcess.Summary(stdout));
            Assert.False(json.RootElement.GetProperty("prefsSaved").GetBoolean());
            Assert.Equal("ReadOnly", Assert.Single(json.RootElement.GetProperty("prefsTroubles").EnumerateArray()).GetString());
            // The text is compared as a whole, so even a rewrite with the same values in another
            // layout would fail.
            Assert.Equal(Stored, File.ReadAllText(prefs));
            // Exactly one line may speak of it, however often the run tries to save.
            Assert.Single(stderr.Split('\n'), l => l.Contains("read-only", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
