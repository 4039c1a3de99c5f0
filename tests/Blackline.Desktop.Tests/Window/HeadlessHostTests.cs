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
            using var json = System.Text.Json.JsonDocument.Parse(stdout.Trim().Split('\n')[^1]);
            var root = json.RootElement;
            Assert.Equal("Range", root.GetProperty("scene").GetString());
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
}
