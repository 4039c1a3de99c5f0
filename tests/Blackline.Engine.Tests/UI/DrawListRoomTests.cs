/*
 * Compares the capacity of a canvas's draw list before and after its hidden panels appear, so
 * growth shows up without measuring allocations.
 */
namespace Blackline.Engine.Tests.UI;

public sealed class DrawListRoomTests
{
    /// <summary>A screen or banner switched on in play must find room in its canvas's draw list already made.</summary>
    [Theory]
    [InlineData(3, 40)]
    [InlineData(30, 5)]
    public void A_canvas_planned_with_its_pictures_off_has_room_to_draw_them_all(int on, int off)
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var screen = UiFixture.Element(canvas, "Screen", 0f, 0f, 800f, 600f);
        for (var i = 0; i < on; i++)
        {
            UiFixture.Panel(canvas, $"shown {i}", i, 0f, 10f, 10f);
        }

        for (var i = 0; i < off; i++)
        {
            UiFixture.Panel(screen, $"hidden {i}", i, 20f, 10f, 10f);
        }

        screen.GameObject.SetActive(false);
        ui.Frames(3);
        ui.World.PlanCapacity();
        ui.Frames(3);
        // The test needs the concrete List to read Capacity, and it keeps this reference to see
        // whether the same list takes the hidden panels.
        var drawn = Assert.IsType<List<Blackline.Engine.UI.Graphic>>(canvas.DrawList);
        var room = drawn.Capacity;
        Assert.Equal(on, drawn.Count);

        screen.GameObject.SetActive(true);
        // Laying out directly brings the list up to date without running a frame.
        ui.Ui.LayoutNow();
        Assert.Equal(on + off, drawn.Count);
        Assert.Equal(room, drawn.Capacity);
    }
}
