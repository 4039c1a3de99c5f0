using System.Text.Json;
using Blackline.Desktop.Tests.Window;

namespace Blackline.Desktop.Tests.CommandLine;

/// <summary>
/// A seed replays a run exactly in any process: the same seeded mission played by the bot in two processes at
/// once, each on a store of its own, ends with the same outcome, frame count and state fingerprint (every
/// body's pose, every soldier's place and health). Jitter's regular solver took contacts in an order that follows
/// the runtime's object hash codes, which differ between processes, and about one seed in six ended apart.
/// </summary>
public class SeededRunReplayTests
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    [InlineData(3, 4)]
    [InlineData(8, 1)]
    [InlineData(8, 2)]
    [InlineData(12, 3)]
    [InlineData(17, 4)]
    public void TwoProcessesOfOneSeedEndInTheSameState(int mission, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("blackline-replay-");
        try
        {
            string[] Args(string store) =>
            [
                "--headless", "--autoplay", "mission", "--tries", "1", "--episode", "0", "--mission", mission.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--json", "--prefs", Path.Combine(folder.FullName, store),
            ];

            using var first = new HostProcess(Args("a.json"));
            using var second = new HostProcess(Args("b.json"));
            var a = Summary(first);
            var b = Summary(second);

            Assert.Equal(Field(a, "outcome"), Field(b, "outcome"));
            Assert.Equal(Field(a, "frames"), Field(b, "frames"));
            Assert.Matches("^[0-9a-f]{16}$", Field(a, "stateHash"));
            Assert.Equal(Field(a, "stateHash"), Field(b, "stateHash"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static JsonElement Summary(HostProcess host)
    {
        var (code, stdout, stderr) = host.Wait(TimeSpan.FromSeconds(180));
        Assert.True(code == 0, $"exit {code}: {stderr}");
        using var json = JsonDocument.Parse(DesktopProcess.Summary(stdout));
        return json.RootElement.Clone();
    }

    private static string Field(JsonElement summary, string name) => summary.GetProperty(name).ToString();
}
