/*
 * Runs the desktop host with --headless and reads its results from the exit code, the JSON summary
 * on stdout and the message on stderr. The first two tests let a run finish and check the
 * summary's fields; the last expects a bad scene, episode or mission choice to be turned down with
 * exit code 2. Runs that finish get a prefs file of their own, removed afterwards with its side
 * files.
 */
namespace Blackline.Desktop.Tests.Window;

public class HeadlessHostTests
{
    [Fact]
    public void AHeadlessRunPrintsItsSummary()
    {
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-prefs-{Guid.NewGuid():N}.json");
        try
        {
            var (code, stdout, stderr) = DesktopProcess.Run($"--headless --scene Range --seconds 2 --seed 3 --json --prefs {prefs}");
            Assert.True(code == 0, stderr);
            using var json = System.Text.Json.JsonDocument.Parse(DesktopProcess.Summary(stdout));
            var root = json.RootElement;
            Assert.Equal("Range", root.GetProperty("scene").GetString());
            // Two simulated seconds at 60 frames each make 120 frames, however long the run takes
            // in real time; wallSeconds is therefore only required not to be negative.
            Assert.Equal(120, root.GetProperty("frames").GetInt32());
            Assert.Equal(2.0, root.GetProperty("simSeconds").GetDouble(), 3);
            Assert.Equal(3UL, root.GetProperty("seed").GetUInt64());
            Assert.True(root.GetProperty("wallSeconds").GetDouble() >= 0);
        }
        finally
        {
            File.Delete(prefs);
            File.Delete(prefs + ".lock");
        }
    }

    [Fact]
    public void A_story_level_played_by_the_bot_ends_with_its_story_type_in_the_summary()
    {
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-prefs-{Guid.NewGuid():N}.json");
        try
        {
            var (code, stdout, stderr) = DesktopProcess.Run($"--headless --autoplay story --mission 3 --seed 1 --json --prefs {prefs}", timeoutSeconds: 180);
            Assert.True(code == 0, stderr);
            using var json = System.Text.Json.JsonDocument.Parse(DesktopProcess.Summary(stdout));
            var root = json.RootElement;
            Assert.Equal("victory", root.GetProperty("outcome").GetString());
            Assert.Equal("CaptureFlag", root.GetProperty("storyType").GetString());
            Assert.Equal("Episode_2", root.GetProperty("scene").GetString());
            // Missions are numbered from 0 across the whole game, episodes likewise: mission 3 is
            // reported under episode 1, whose scene is named Episode_2. The command line gives
            // only the mission, so the host has to work out the other two.
            Assert.Equal((1, 3), (root.GetProperty("episode").GetInt32(), root.GetProperty("mission").GetInt32()));
            Assert.True(root.GetProperty("kills").GetInt32() >= 0);
        }
        finally
        {
            File.Delete(prefs);
            File.Delete(prefs + ".lock");
            File.Delete(prefs + ".bak");
        }
    }

    [Theory]
    [InlineData("--scene Episode_1 --episode 2", "scene 'Episode_1' plays episode 0, not episode 2; start scene 'Episode_3' for it")]
    [InlineData("--scene Episode_1 --episode 99", "--episode 99: this build has episodes 0 to 4")]
    [InlineData("--scene Episode_1 --mission 25", "--mission 25: this build has missions 0 to 24")]
    public void DirectPlayOfWhatTheSceneCannotPlayIsRefusedBeforeTheRun(string selection, string reason)
    {
        var (code, stdout, stderr) = DesktopProcess.Run($"--headless --frames 5 --json {selection}");

        Assert.Equal(2, code);
        Assert.Contains(reason, stderr);
        // The JSON summary has a "frames" field, so its absence from stdout shows that no run was
        // reported.
        Assert.DoesNotContain("frames", stdout);
    }
}
