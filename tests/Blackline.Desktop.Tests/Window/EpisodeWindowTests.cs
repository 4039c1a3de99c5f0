namespace Blackline.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class EpisodeWindowTests
{
    /// <summary>The first episode drawn from the player's eyes: sky above, the depot and the HUD below.</summary>
    [Fact]
    public void TheFirstEpisodeIsDrawnWithSkyGroundAndHud()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"blackline-episode-{Guid.NewGuid():N}.png");
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-prefs-{Guid.NewGuid():N}.json");
        try
        {
            var (code, _, stderr) = DesktopProcess.Run($"--scene Episode_1 --frames 30 --screenshot {shot} --prefs {prefs}", timeoutSeconds: 120);
            Assert.True(code == 0, $"exit {code}: {stderr}");
            var png = PngPixels.Load(shot);

            // Sky: blue above red and green, at the top middle, away from the HUD plates.
            var (r, g, b) = png[png.Width / 2, 120];
            Assert.True(b > r + 20 && b > g, $"the sky is ({r}, {g}, {b})");

            var colours = new HashSet<(int, int, int)>();
            for (var y = png.Height / 2; y < png.Height; y += 12)
            {
                for (var x = 0; x < png.Width; x += 12)
                {
                    var (pr, pg, pb) = png[x, y];
                    colours.Add((pr / 16, pg / 16, pb / 16));
                }
            }

            Assert.True(colours.Count > 20, $"the lower half looks flat: {colours.Count} colours");
        }
        finally
        {
            File.Delete(shot);
            File.Delete(prefs);
            File.Delete(prefs + ".lock");
            File.Delete(prefs + ".bak");
        }
    }
}
