namespace Blackline.Engine.Tests.UI;

/// <summary>A canvas holds room for every graphic under it, so a banner or a hint shown in play grows no list.</summary>
public class DrawRoomTests
{
    private const int Shown = 20;
    private const int Hidden = 30;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Showing_every_hidden_graphic_of_a_canvas_for_the_first_time_allocates_nothing(bool canvasUpAfterPlan)
    {
        var drawn = 0;
        var least = Allocation.Least(() =>
        {
            using var ui = new UiFixture();
            var canvas = ui.Canvas("HUD");
            for (var i = 0; i < Shown; i++)
            {
                UiFixture.Panel(canvas, $"Shown {i}", i * 10, 0, 8, 8);
            }

            var hidden = new GameObject[Hidden];
            for (var i = 0; i < Hidden; i++)
            {
                hidden[i] = UiFixture.Panel(canvas, $"Hidden {i}", i * 10, 20, 8, 8).GameObject;
                hidden[i].SetActive(false);
            }

            // A canvas switched off at load comes up later in play (a pause panel, a story caption).
            canvas.GameObject.SetActive(!canvasUpAfterPlan);
            ui.Frames(2);
            ui.World.PlanCapacity();
            canvas.GameObject.SetActive(true);
            ui.Frames(2);

            // Switching on is measured apart, the first layout with all of them shown is the cost in question.
            foreach (var go in hidden)
            {
                go.SetActive(true);
            }

            var allocated = Allocation.Of(() => ui.Frame());
            drawn = canvas.DrawList.Count;
            return allocated;
        });

        Assert.Equal(Shown + Hidden, drawn);
        Assert.Equal(0L, least);
    }
}
