/*
 * Exercises ScrollRect through dragging, the wheel, normalized positions, clipping and inertia.
 * MakeList builds the shared scene, a masked viewport over a column of buttons, and runs one frame
 * so the layout is ready. The tests then drive the pointer through UiFixture and read the
 * content's AnchoredPosition.Y, which is 0 at the top of the list and grows as it scrolls towards
 * the end. With ten rows the furthest scroll is 500 - 200 = 300.
 */
using System.Numerics;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 300x200 viewport at screen (100, 100) over 10 rows of 50 (content 500 high), pinned to its top.</summary>
    private static (ScrollRect Scroll, RectTransform Content, List<Button> Rows) MakeList(UiFixture ui, int rows = 10)
    {
        var canvas = ui.Canvas();
        // The panel's bottom edge is 300 up and it is 200 high, so on the 600-high screen it
        // covers y 100 to 300.
        var view = UiFixture.Panel(canvas, "Scroll", 100, 300, 300, 200);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        view.GameObject.AddComponent<RectMask2D>();
        scroll.Horizontal = false;
        // Inertia is off so the content stops exactly where a drag leaves it.
        scroll.Inertia = false;
        var content = view.GameObject.CreateChild("Content").AddComponent<RectTransform>();
        // Anchors and pivot on the viewport's top edge make offset 0 mean "scrolled to the top".
        // Zero SizeDelta gives the content the viewport's width, and the fitter sets its height
        // from the rows.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.Content = content;
        var buttons = new List<Button>();
        for (var i = 0; i < rows; i++)
        {
            // The zero positions do not matter, because the layout group stacks the rows.
            buttons.Add(UiFixture.Button(content, $"Row{i}", 0, 0, 300, 50));
        }

        ui.Frame();
        return (scroll, content, buttons);
    }

    [Fact]
    public void DraggingScrollsAndStopsAtBothEnds()
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = MakeList(ui);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // Dragging up by 100 pixels moves the content by the full 100, and 100 of the 300
        // available leaves a normalized position of about 0.667, where 1 is the top.
        ui.Drag(new Vector2(200, 250), new Vector2(200, 150));
        Assert.Equal(100f, content.AnchoredPosition.Y, 2);
        Assert.Equal(1f - (100f / 300f), scroll.VerticalNormalizedPosition, 3);

        // This drag covers 1180 pixels and leaves the viewport and the screen, so it checks both
        // that scrolling goes on out there and that it stops at 300.
        ui.Drag(new Vector2(200, 280), new Vector2(200, -900));
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        ui.Drag(new Vector2(200, 120), new Vector2(200, 1200));
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void WheelAndNormalizedPositionStayInsideTheContent()
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = MakeList(ui);

        // Two notches down move 80, so one is worth 40. Fifty would be 2000 and are held at 300.
        ui.Frame(new UiInput { PointerPosition = new Vector2(200, 200), HasPointer = true, Wheel = -2 });
        Assert.Equal(80f, content.AnchoredPosition.Y, 2);
        ui.Frame(new UiInput { PointerPosition = new Vector2(200, 200), HasPointer = true, Wheel = -50 });
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);

        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(150f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void ContentShorterThanTheViewRestsAtItsPivotSide()
    {
        using var ui = new UiFixture();
        // Two rows are 100 high in a 200-high view, so there is nowhere to scroll and the content
        // must stay at the top.
        var (_, content, _) = MakeList(ui, rows: 2);

        ui.Drag(new Vector2(200, 130), new Vector2(200, 60));

        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void ADragThatStartsOnARowScrollsInsteadOfClickingIt()
    {
        using var ui = new UiFixture();
        var (_, content, rows) = MakeList(ui);
        var clicks = 0;
        rows[1].OnClick.AddListener(() => clicks++);

        // Row 1 covers y 150 to 200, so the press lands on it. The 35-pixel movement turns the
        // gesture into a scroll, and the release must not count as a click.
        ui.Drag(new Vector2(200, 175), new Vector2(200, 140));
        Assert.Equal(0, clicks);
        Assert.True(content.AnchoredPosition.Y > 0f);

        // Row centres are read again after the drag because scrolling moved them. Clicking row 3
        // must not reach row 1's listener, and the last click shows that row 1 still works after
        // the abandoned press.
        var rowCentre = rows[3].RectTransform.ScreenRect.Center;
        ui.Click(rowCentre.X, rowCentre.Y);
        Assert.Equal(0, clicks);
        var second = rows[1].RectTransform.ScreenRect.Center;
        ui.Click(second.X, second.Y);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void RowsScrolledOutOfTheViewportAreClippedAndCannotBeClicked()
    {
        using var ui = new UiFixture();
        var (_, _, rows) = MakeList(ui);
        var clicked = false;
        rows[6].OnClick.AddListener(() => clicked = true);
        // Row 6 is centred at y 100 + 300 + 25 = 425, on the screen but below the viewport's
        // bottom edge at 300, so the mask alone keeps it from being drawn or clicked.
        var below = rows[6].RectTransform.ScreenRect.Center;

        ui.Click(below.X, below.Y);

        Assert.False(clicked);
        Assert.False(rows[6].GetComponent<Image>()!.IsDrawn);
        Assert.True(rows[0].GetComponent<Image>()!.IsDrawn);
        Assert.Equal(new UiRect(100, 100, 300, 200), rows[0].GetComponent<Image>()!.ClipRect);
    }

    [Fact]
    public void InertiaCarriesTheContentOnAfterAFlick()
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = MakeList(ui);
        scroll.Inertia = true;

        // Four steps over 80 pixels give 20 pixels a frame, a speed for the content to carry on
        // with after the release.
        ui.Drag(new Vector2(200, 280), new Vector2(200, 200), steps: 4);
        var released = content.AnchoredPosition.Y;
        // These frames hold no button down, so further movement comes from inertia, and it must
        // still respect the end at 300.
        ui.Frames(10);

        Assert.True(content.AnchoredPosition.Y > released);
        Assert.True(content.AnchoredPosition.Y <= 300f);
    }
}
