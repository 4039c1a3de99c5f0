/*
 * Has the bot play episode 0, mission 0 headless with a fixed seed, then compares what the host
 * reports on stdout with what it saved in its prefs file. The prefs are read only after the host
 * has ended, and their path is new, so the kills stored there come from this run alone.
 */
using System.Text.Json;

namespace Blackline.Desktop.Tests.Window;

public class MissionRunTests
{
    [Fact]
    public void TheBotPlaysTheFirstMissionHeadlessToItsEndAndReportsIt()
    {
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-prefs-{Guid.NewGuid():N}.json");
        try
        {
            var (code, stdout, stderr) = DesktopProcess.Run($"--headless --autoplay mission --episode 0 --mission 0 --seed 1 --json --prefs {prefs}", timeoutSeconds: 120);

            Assert.True(code == 0, $"exit {code}: {stderr}");
            using var json = JsonDocument.Parse(DesktopProcess.Summary(stdout));
            var root = json.RootElement;
            Assert.Equal("victory", root.GetProperty("outcome").GetString());
            var kills = root.GetProperty("kills").GetInt32();
            // The seed doesn't pin the count to one number, so 3 or 4 kills are accepted, and the
            // actual count is kept for the comparison with the prefs.
            Assert.InRange(kills, 3, 4);
            Assert.True(root.GetProperty("headshots").GetInt32() >= 0);
            Assert.True(root.GetProperty("simSeconds").GetDouble() > 3);
            Assert.True(root.GetProperty("wallSeconds").GetDouble() > 0);
            Assert.Equal("Episode_1", root.GetProperty("scene").GetString());

            using var stored = JsonDocument.Parse(File.ReadAllText(prefs));
            Assert.Equal(kills, stored.RootElement.GetProperty("values").GetProperty("PlayerKills").GetProperty("int").GetInt32());
        }
        finally
        {
            File.Delete(prefs);
            File.Delete(prefs + ".lock");
            File.Delete(prefs + ".bak");
        }
    }
}
