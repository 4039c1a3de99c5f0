namespace Blackline.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class MatchWindowTests
{
    /// <summary>
    /// A team match on battleground B ten seconds in, drawn: the score bar across the top with blue on the left and
    /// red on the right, the clock's white figures between them, and the field below in many colours.
    /// </summary>
    [Fact]
    public void A_match_in_progress_is_drawn_with_both_teams_colours_and_the_clock()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"blackline-match-{Guid.NewGuid():N}.png");
        var prefs = Path.Combine(Path.GetTempPath(), $"blackline-prefs-{Guid.NewGuid():N}.json");
        try
        {
            var (code, _, stderr) = DesktopProcess.Run($"--autoplay tdm --episode B --seed 3 --frames 600 --screenshot {shot} --prefs {prefs}", timeoutSeconds: 150);
            Assert.True(code == 0, $"exit {code}: {stderr}");
            var png = PngPixels.Load(shot);
            var scale = png.Width / 1280f;
            (byte R, byte G, byte B) At(float x, float y) => png[(int)(x * scale), (int)(y * scale)];

            // The bars' tracks (or their fill) sit 56 px down, 175 px either side of the middle.
            var blue = At(465f, 56f);
            var red = At(815f, 56f);
            Assert.True(blue.B > blue.R + 30, $"the blue bar is {blue}");
            Assert.True(red.R > red.B + 30, $"the red bar is {red}");

            var bright = 0;
            for (var x = 590f; x < 690f; x += 2f)
            {
                for (var y = 30f; y < 60f; y += 2f)
                {
                    var (r, g, b) = At(x, y);
                    bright += r > 200 && g > 200 && b > 200 ? 1 : 0;
                }
            }

            Assert.True(bright > 20, $"the clock's figures: {bright} white samples");
            var colours = new HashSet<(int, int, int)>();
            for (var y = png.Height / 3; y < png.Height; y += 10)
            {
                for (var x = 0; x < png.Width; x += 10)
                {
                    var (r, g, b) = png[x, y];
                    colours.Add((r / 16, g / 16, b / 16));
                }
            }

            Assert.True(colours.Count > 30, $"the field looks flat: {colours.Count} colours");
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
