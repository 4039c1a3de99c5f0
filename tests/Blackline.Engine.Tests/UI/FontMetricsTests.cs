/*
 * Checks text measuring against the real font files in the source tree, first as raw metrics and
 * then through a layout that wraps with them. FontPath finds the files, so the tests need a
 * checkout around the build output.
 */
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

public class FontMetricsTests
{
    private static string FontPath(string file)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the build output until a folder holds the solution file; at the drive root
        // Parent is null, which ends the loop and fails the assertion below.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Blackline.sln")))
        {
            folder = folder.Parent;
        }

        Assert.NotNull(folder);
        return Path.Combine(folder.FullName, "src", "Blackline.Content", "assets", "fonts", file);
    }

    [Fact]
    public void ShippedFontMetricsAreReadFromTheFile()
    {
        var regular = TrueTypeMetrics.Load(FontPath("DejaVuSans.ttf"));
        var bold = TrueTypeMetrics.Load(FontPath("DejaVuSans-Bold.ttf"));

        Assert.Equal(2048f, regular.UnitsPerEm);
        Assert.InRange(regular.LineHeight(100f), 110f, 125f);
        Assert.True(regular.Advance('W', 20f) > regular.Advance('i', 20f) * 2f);
        Assert.Equal(regular.Advance('a', 20f) * 5f, regular.Width("aaaaa", 20f), 3);
        Assert.True(bold.Width("Mission Complete", 24f) > regular.Width("Mission Complete", 24f));
        // DejaVu Sans has no CJK ideographs, so both characters should get the same fallback
        // advance.
        Assert.Equal(regular.Advance('\u4e00', 20f), regular.Advance('\u4e01', 20f));
    }

    [Fact]
    public void MeasurerFromTheFontDrivesWrappingInTheLayout()
    {
        var measurer = FontMeasurer.Load(FontPath("DejaVuSans.ttf"), FontPath("DejaVuSans-Bold.ttf"));
        using var ui = new UiFixture();
        ui.Ui.TextMeasurer = measurer;
        var canvas = ui.Canvas();
        var label = UiFixture.Element(canvas, "Label", 0, 0, 120, 200).GameObject.AddComponent<Text>();
        label.FontSize = 20;
        label.Value = "Defuse the bomb before the timer ends";
        ui.Frame();

        Assert.True(label.Lines.Count >= 3);
        Assert.All(label.Lines, l => Assert.True(measurer.MeasureWidth(l, 20f, false) <= 120f, l));
        // Joining with single spaces restores the text only if wrapping dropped nothing but the
        // space at each break.
        Assert.Equal(label.Value, string.Join(' ', label.Lines));
        Assert.Equal(20f, label.ScreenFontSize);
    }
}
