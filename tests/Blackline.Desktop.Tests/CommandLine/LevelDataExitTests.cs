/*
 * Starts the real host on a private copy of its folder in which the first episode's level, and in
 * one test the soldier data, is replaced by text from the test. Each case makes one edit to a
 * small valid level, runs a single headless frame through HostCopy, and compares the exit code and
 * the one line on the error stream. The unedited level is run as well, which shows that the
 * failures come from the edits. HostCopy links what it leaves alone and copies what it may
 * overwrite, so the build output stays as it was.
 */
namespace Blackline.Desktop.Tests.CommandLine;

/// <summary>
/// A copy of the host whose first episode's level is a small file of the test's own: each broken file ends the run
/// before play with one line naming the file and where it broke, and exit code 3.
/// </summary>
public class LevelDataExitTests
{
    private const string Whole = """
        {
          "name": "Test yard",
          "elements": [
            { "kind": "box", "name": "Ground", "center": [0, -0.5, 0], "size": [40, 1, 40] },
            { "kind": "prop", "prop": "crate", "position": [2, 0, 2], "scale": 1 },
            { "kind": "playerStart", "position": [0, 0, -5] }
          ]
        }
        """;

    /// <summary>The whole file edited (old text → new text) → the start of the host's one line.</summary>
    public static TheoryData<string, string, string, string> Files => new()
    {
        { "missing comma", "\"Test yard\",", "\"Test yard\"", "level data: episode_1.json: line 3, position 3 ($): '\"' is invalid after a value." },
        { "wrong type", "\"Test yard\"", "5", "level data: episode_1.json: line 2, position 12 ($.name): The JSON value could not be converted" },
        { "unknown element kind", "\"kind\": \"prop\"", "\"kind\": \"spaceship\"", "level data: episode_1.json: line 5, position 35 ($.elements[1]): Read unrecognized type discriminator id 'spaceship'" },
        { "broken literal", "\"scale\": 1", "\"scale\": tru", "level data: episode_1.json: line 5, position 75 ($.elements[1].scale): 'tru }, { \"kind\": \"player...' is an invalid JSON literal." },
        { "a size that is not a size", "[40, 1, 40]", "[40, -1, 40]", "level data: episode_1.json: element 0 ('Ground'): every size must be above 0" },
        { "no player start", "\"kind\": \"playerStart\"", "\"kind\": \"enemySpawn\"", "level data: episode_1.json: no player start: a level needs a \"playerStart\" element, or a \"teamSpawn\" of team \"a\" on a battleground" },
        { "a ground of 1e30", "[40, 1, 40]", "[1e30, 1, 1e30]", "level data: episode_1.json: element 0 ('Ground'): size 1E+30 is beyond the 1000 a level allows" },
        { "a scale of 1e39", "\"scale\": 1", "\"scale\": 1e39", "level data: episode_1.json: element 1: scale must be a finite number" },
        { "a wall with a negative height", "{ \"kind\": \"prop\", \"prop\": \"crate\", \"position\": [2, 0, 2], \"scale\": 1 }", "{ \"kind\": \"wall\", \"name\": \"North\", \"from\": [0, 0, 5], \"to\": [8, 0, 5], \"height\": -3 }", "level data: episode_1.json: element 1 ('North'): a wall needs a height and a thickness above 0" },
        { "an element without a kind", "\"kind\": \"prop\", ", "", "level data: episode_1.json: line 5, position 14 ($.elements[1]): an element needs a \"kind\"" },
    };

    /// <summary>
    /// The expected text is the start of the line and not all of it, since the JSON reader's own
    /// wording may go on after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void ABrokenLevelIsOneLineAndExitThreeBeforePlay(string what, string from, string to, string line)
    {
        // If the old text were not found, the replacement would change nothing and the case would
        // run a whole level.
        Assert.True(Whole.Contains(from, StringComparison.Ordinal), what);
        using var host = new HostCopy(Whole.Replace(from, to, StringComparison.Ordinal));
        var (code, _, stderr) = host.Run("--headless", "--frames", "1");

        Assert.True(code == 3, $"{what}: exit {code}: {stderr}");
        // Empty pieces are dropped, so the newline at the end does not count as a second line.
        var reported = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(reported.StartsWith("Blackline: " + line, StringComparison.Ordinal), reported);
    }

    /// <summary>
    /// The control for the cases above: the same level without an edit has to load and run a frame.
    /// </summary>
    [Fact]
    public void TheWholeFileStartsTheRun()
    {
        using var host = new HostCopy(Whole);
        var (code, _, stderr) = host.Run("--headless", "--frames", "1");
        Assert.True(code == 0, stderr);
    }

    [Fact]
    public void ABrokenSoldierFileIsOneLineAndExitThreeBeforePlay()
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "soldiers.json"));
        // Zero is still valid JSON, so the file parses and it is the range check that has to
        // refuse it.
        var broken = System.Text.RegularExpressions.Regex.Replace(shipped, "\"missionsPerRow\": \\d+", "\"missionsPerRow\": 0");
        var line = broken.Split('\n').ToList().FindIndex(l => l.Contains("\"missionsPerRow\": 0", StringComparison.Ordinal)) + 1;
        using var host = new HostCopy(Whole, broken);
        var (code, _, stderr) = host.Run("--headless", "--frames", "1");

        Assert.True(code == 3, $"exit {code}: {stderr}");
        var reported = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"Blackline: soldier data: soldiers.json: line {line}: difficulty.missionsPerRow must be at least 1", reported);
    }

    /// <summary>The host's own files copied, its other assets linked or copied, the first episode's level replaced.</summary>
    private sealed class HostCopy : IDisposable
    {
        /// <summary>
        /// A fresh name for each copy keeps tests that run side by side out of each other's files.
        /// </summary>
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "blackline-tests", Guid.NewGuid().ToString("N"));

        public HostCopy(string level, string? soldiers = null)
        {
            var from = AppContext.BaseDirectory;
            Directory.CreateDirectory(_folder);
            // Copied, not linked: the runtime finds the host's folder through the real file.
            foreach (var file in Directory.GetFiles(from).Where(f => !Path.GetFileName(f).Contains(".Tests", StringComparison.Ordinal)))
            {
                File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
            }

            Directory.CreateSymbolicLink(Path.Combine(_folder, "runtimes"), Path.Combine(from, "runtimes"));
            var assets = Directory.CreateDirectory(Path.Combine(_folder, "assets")).FullName;
            // The levels folder must not be linked: writing episode_1.json through a link would
            // overwrite the shipped level.
            foreach (var folder in Directory.GetDirectories(Path.Combine(from, "assets")).Where(d => Path.GetFileName(d) != "levels"))
            {
                Directory.CreateSymbolicLink(Path.Combine(assets, Path.GetFileName(folder)), folder);
            }

            // Copied for the same reason, as soldiers.json may be replaced below.
            foreach (var file in Directory.GetFiles(Path.Combine(from, "assets")))
            {
                File.Copy(file, Path.Combine(assets, Path.GetFileName(file)));
            }

            if (soldiers is not null)
            {
                File.WriteAllText(Path.Combine(assets, "soldiers.json"), soldiers);
            }

            var levels = Directory.CreateDirectory(Path.Combine(assets, "levels")).FullName;
            foreach (var file in Directory.GetFiles(Path.Combine(from, "assets", "levels")))
            {
                File.Copy(file, Path.Combine(levels, Path.GetFileName(file)));
            }

            // Written after the shipped levels are copied, so that it replaces the first episode
            // and the others stay.
            File.WriteAllText(Path.Combine(levels, "episode_1.json"), level);
        }

        /// <summary>
        /// The preferences go into the copy's folder too, so a run neither reads nor changes the
        /// player's own, and Dispose clears them away.
        /// </summary>
        public (int ExitCode, string Stdout, string Stderr) Run(params string[] args) =>
            HostProcess.RunAt(Path.Combine(_folder, "Blackline.Desktop.dll"), [.. args, "--prefs", Path.Combine(_folder, "prefs.json")]);

        /// <summary>
        /// A recursive delete removes the links themselves and does not go into the folders they
        /// point to.
        /// </summary>
        public void Dispose() => Directory.Delete(_folder, recursive: true);
    }
}
