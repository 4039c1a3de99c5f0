/*
 * Runs the desktop host on one scene per case, has it save a picture from a 30-frame run, and
 * judges that picture by coarse colour statistics instead of comparing it with a stored image.
 * Each test checks the exit code before it loads the picture, so a host that failed is reported
 * with its stderr and not as a missing file. Picture and prefs get fresh GUID names in the temp
 * folder, so runs share no saved state, and the finally blocks delete them whether or not the
 * checks pass.
 */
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
            // Blue must lead red by more than 20 but green only by 1, so (100, 149, 200) passes
            // and a neutral grey fails.
            Assert.True(b > r + 20 && b > g, $"the sky is ({r}, {g}, {b})");

            // Dividing each channel by 16 merges near shades: (200, 130, 40) and (205, 135, 45)
            // both become (12, 8, 2). Slight noise on a flat ground therefore adds few entries.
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

    /// <summary>
    /// Each environment as the player first sees it: many colours, and none of them taking over the picture
    /// (a level whose sky, fog or ground swallowed everything would fail).
    /// </summary>
    [Theory]
    [InlineData("Episode_2", 1)]
    [InlineData("Episode_3", 2)]
    [InlineData("Episode_4", 3)]
    [InlineData("Episode_5", 4)]
    [InlineData("WarhouseEnvironment", 0)]
    [InlineData("EpisodeIntro", 1)]
    public void EveryEnvironmentIsDrawnNeitherFlatNorInOneColour(string scene, int episode)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"blackline-world-{Guid.NewGuid():N}.png");
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-prefs-{Guid.NewGuid():N}.json");
        try
        {
            var (code, _, stderr) = DesktopProcess.Run($"--scene {scene} --episode {episode} --frames 30 --screenshot {shot} --prefs {prefs}", timeoutSeconds: 120);
            Assert.True(code == 0, $"exit {code}: {stderr}");
            var png = PngPixels.Load(shot);

            var counts = new Dictionary<(int, int, int), int>();
            var samples = 0;
            for (var y = 0; y < png.Height; y += 8)
            {
                for (var x = 0; x < png.Width; x += 8)
                {
                    var (r, g, b) = png[x, y];
                    var key = (r / 16, g / 16, b / 16);
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                    samples++;
                }
            }

            Assert.True(counts.Count > 40, $"{scene} looks flat: {counts.Count} colours");
            // The count of colours alone would pass a picture that is nearly all fog with a busy
            // corner, so the largest bucket is limited too. At 1280 by 720, a step of 8 gives 160
            // x 90 = 14,400 samples, and no bucket may reach 5,760.
            var largest = counts.Values.Max();
            Assert.True(largest < samples * 0.4, $"{scene} is mostly one colour: {largest} of {samples} samples");
        }
        finally
        {
            File.Delete(shot);
            File.Delete(prefs);
            File.Delete(prefs + ".bak");
        }
    }
}
