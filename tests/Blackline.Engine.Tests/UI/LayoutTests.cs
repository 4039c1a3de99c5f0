/*
 * Checks the sizes and positions that layout groups, the content fitter and the text wrapper
 * produce, against sums worked out by hand. Elements are placed with y up from the canvas bottom,
 * while ScreenRect is measured down from the top, so expected rectangles are in screen terms.
 * Layout runs inside Frame, except where a forced rebuild has to do it alone. The wrapping tests
 * call TextWrapper directly and need no canvas.
 */
using System.Numerics;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void HorizontalGroupSharesTheWidthAndKeepsPaddingAndSpacing()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var row = UiFixture.Element(canvas, "Row", 0, 0, 430, 100);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(10, 20, 5, 5);
        group.Spacing = 10;
        var cells = Enumerable.Range(0, 4).Select(i => UiFixture.Element(row, $"C{i}", 0, 0, 30, 30)).ToArray();
        // An ignored cell takes neither width nor a gap, so the fourth cell sits right after the
        // second and this one keeps its 30.
        cells[2].GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        ui.Frame();

        // 430 - 30 padding - 2 gaps of 10 = 380 over three cells.
        var expected = 380f / 3f;
        // With cells 126.667 wide the left edges are 10, 146.667 and 283.333.
        Assert.Equal([10f, 20f + expected, 30f + (2 * expected)], new[] { cells[0], cells[1], cells[3] }.Select(c => MathF.Round(c.ScreenRect.X, 3)).ToArray(), new RoundedEquality());
        Assert.All(new[] { cells[0], cells[1], cells[3] }, c => Assert.Equal(expected, c.Size.X, 3));
        // The height is the row's 100 less 5 of padding above and below.
        Assert.All(new[] { cells[0], cells[1], cells[3] }, c => Assert.Equal(90f, c.Size.Y, 3));
        Assert.Equal(30f, cells[2].Size.X);
    }

    [Fact]
    public void VerticalGroupWithoutExpansionStacksPreferredSizesAndAlignsThem()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var column = UiFixture.Element(canvas, "Column", 100, 100, 300, 400);
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        group.ChildForceExpandWidth = false;
        group.ChildControlWidth = false;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.Spacing = 20;
        var a = UiFixture.Element(column, "A", 0, 0, 100, 50);
        var b = UiFixture.Element(column, "B", 0, 0, 200, 80);
        // The preferred height wins over the element's own 80, while the width stays 200 because
        // the group does not control it.
        b.GameObject.AddComponent<LayoutElement>().PreferredHeight = 100;
        ui.Frame();

        // Content 50 + 20 + 100 = 170 high, centred in 400: starts 115 below the column's top (screen y 100).
        Assert.Equal(new UiRect(200, 215, 100, 50), a.ScreenRect);
        // Each child is centred by itself: a at 100 + (300 - 100) / 2 = 200, b at 100 + (300 -
        // 200) / 2 = 150. b starts at 215 + 50 + 20 = 285.
        Assert.Equal(new UiRect(150, 285, 200, 100), b.ScreenRect);
    }

    [Fact]
    public void GridWithAFixedColumnCountFillsRowByRowAndReportsItsPreferredHeight()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var gridRect = UiFixture.Element(canvas, "Grid", 0, 0, 800, 600);
        var grid = gridRect.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Padding = new RectOffset(20, 0, 30, 0);
        grid.Constraint = GridLayoutGroup.GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var fitter = gridRect.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var items = Enumerable.Range(0, 7).Select(i => UiFixture.Element(gridRect, $"I{i}", 0, 0, 10, 10)).ToArray();
        ui.Frame();

        // Y is taken relative to the grid, because the fitter changes the grid's height and can
        // move its top edge.
        Assert.Equal(new UiRect(20, 30, 100, 50), items[0].ScreenRect with { Y = items[0].ScreenRect.Y - gridRect.ScreenRect.Y });
        Assert.Equal(20 + (2 * 110), items[2].ScreenRect.X);
        Assert.Equal(items[0].ScreenRect.Y + 55, items[3].ScreenRect.Y);
        Assert.Equal(20, items[6].ScreenRect.X);
        // Seven items in three columns need three rows: 30 + 3 * 50 + 2 * 5 = 190. The - 5 takes
        // off the gap counted after the last row.
        Assert.Equal(30 + (3 * 55) - 5, gridRect.Size.Y);
    }

    [Fact]
    public void ContentSizeFitterGrowsAListAsRowsAreAddedAndForcedRebuildShowsItAtOnce()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var content = UiFixture.Element(canvas, "Content", 0, 0, 300, 0);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(0, 1);
        // Anchor and pivot at the top-left hold the top edge in place, so the list grows downwards
        // and its screen y stays 0.
        content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.ChildForceExpandHeight = false;
        list.Spacing = 4;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 5; i++)
        {
            UiFixture.Element(content, $"Row{i}", 0, 0, 300, 40);
        }

        // No frame is run here, so the rebuild alone must give the height of 216 by the time it
        // returns.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);

        Assert.Equal((5 * 40) + (4 * 4), content.Size.Y);
        Assert.Equal(0f, content.ScreenRect.Y);
    }

    [Fact]
    public void TextPreferredSizeWrapsAtTheWidth()
    {
        var lines = new List<string>();
        // The limit is 10 * 0.58 * 10 = 58 units, far less than the whole sentence needs at size
        // 10.
        TextWrapper.Wrap("the quick brown fox jumps", 10 * 0.58f * 10f, 10f, false, ApproximateTextMeasurer.Instance, lines);

        Assert.True(lines.Count > 1);
        Assert.Equal("the quick brown fox jumps", string.Join(' ', lines));
        Assert.All(lines, l => Assert.True(ApproximateTextMeasurer.Instance.MeasureWidth(l, 10f, false) <= 58f + 0.001f, l));

        // One word wider than the limit must keep all its letters. The list still holds the
        // earlier lines, so this also needs Wrap to clear it first.
        TextWrapper.Wrap("Supercalifragilistic", 30f, 10f, false, ApproximateTextMeasurer.Instance, lines);
        Assert.Equal("Supercalifragilistic", string.Concat(lines));
    }

    /// <summary>
    /// A carriage return and line feed count as one break, a break at the end leaves an empty last
    /// line, and empty text still gives one line.
    /// </summary>
    [Theory]
    [InlineData("one line", new[] { "one line" })]
    [InlineData("first\nsecond", new[] { "first", "second" })]
    [InlineData("first\r\nsecond\r\n", new[] { "first", "second", "" })]
    [InlineData("\n\nthird", new[] { "", "", "third" })]
    [InlineData("", new[] { "" })]
    public void TextBreaksIntoParagraphsAtLineBreaks(string text, string[] expected)
    {
        var lines = new List<string>();
        // Infinite width rules out wrapping, so only line breaks can split the text.
        TextWrapper.Wrap(text, float.PositiveInfinity, 10f, false, ApproximateTextMeasurer.Instance, lines);

        Assert.Equal(expected, lines);
    }

    private sealed class RoundedEquality : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.01f;

        /// <summary>
        /// Values within a tolerance can hash differently, so a constant is the one result that
        /// agrees with Equals.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
