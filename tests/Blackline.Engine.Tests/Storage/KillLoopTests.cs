using System.Diagnostics;
using System.Globalization;
using Blackline.Engine.Randomness;
using Blackline.Engine.Storage;
using Xunit.Abstractions;

namespace Blackline.Engine.Tests.Storage;

/// <summary>
/// A writer saving a large store without pause is killed (SIGKILL) at random moments, over and over, on one
/// store. After every kill the store and its backup read whole, hold the last saved counter or the one being
/// saved (old or new state, never a mix), and open with nothing to tell. BLACKLINE_KILL_LOOP sets the number
/// of kills: a few by default, so the suite stays quick; the full run is 300 (at least 200).
/// </summary>
public class KillLoopTests(ITestOutputHelper output)
{
    private const int DefaultKills = 12;
    private const int MaxDelayMicroseconds = 60_000;

    [Fact]
    public void AKillAtAnyMomentOfASaveLeavesTheOldOrTheNewStore()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("BLACKLINE_KILL_LOOP"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : DefaultKills;
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var random = new RandomSource(24);
        var newState = 0;
        var backups = 0;
        var betweenTheTwoFiles = 0;
        var wall = Stopwatch.StartNew();
        for (var kill = 0; kill < kills; kill++)
        {
            int acknowledged;
            using (var writer = new StoreWriterProcess("write", path))
            {
                acknowledged = int.Parse(writer.ReadLine() ?? throw new InvalidOperationException("the writer ended at once"), CultureInfo.InvariantCulture);
                SpinFor(random.RangeInclusive(0, MaxDelayMicroseconds));
                writer.Kill();
                foreach (var line in writer.RestOfOutput().Split('\n', StringSplitOptions.RemoveEmptyEntries))
                {
                    acknowledged = int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var counter)
                        ? counter
                        : throw new InvalidOperationException($"kill {kill}: the writer said {line}");
                }
            }

            var saved = CheckWhole(path, kill);
            Assert.True(saved == acknowledged || saved == acknowledged + 1, $"kill {kill}: saved {saved}, acknowledged {acknowledged}");
            newState += saved == acknowledged + 1 ? 1 : 0;
            if (File.Exists(path + ".bak"))
            {
                var backup = CheckWhole(path + ".bak", kill);
                Assert.True(backup <= saved, $"kill {kill}: the backup is newer than the store");
                backups++;
                betweenTheTwoFiles += backup == saved ? 1 : 0;
            }
        }

        Assert.False(File.Exists(path + ".damaged-1"));
        // The figures of a run: kills that landed after a save's rename but before its acknowledgement, and kills
        // that landed between the backup's rename and the store's.
        output.WriteLine($"kill loop: {kills} kills, {newState} left the state being saved, {betweenTheTwoFiles} between the backup and the store, {backups} with a backup, {wall.Elapsed.TotalSeconds:F1} s");
    }

    /// <summary>The store at the path reads whole, with nothing to tell; its counter, whose padding must match it.</summary>
    private static int CheckWhole(string path, int kill)
    {
        using var store = new JsonFilePreferenceStore(path, new ListLog());
        Assert.True(store.Status.Notices.Count == 0, $"kill {kill}: {path}: {string.Join(" | ", store.Status.Notices)}");
        var counter = store.GetInt("counter");
        var padding = store.GetString("padding");
        Assert.True(padding.Length > 0 && padding.All(c => c == (char)('a' + (counter % 26))), $"kill {kill}: padding of another save than counter {counter}");
        return counter;
    }

    private static void SpinFor(int microseconds)
    {
        var until = Stopwatch.GetTimestamp() + (microseconds * Stopwatch.Frequency / 1_000_000);
        while (Stopwatch.GetTimestamp() < until)
        {
            Thread.SpinWait(50);
        }
    }
}
