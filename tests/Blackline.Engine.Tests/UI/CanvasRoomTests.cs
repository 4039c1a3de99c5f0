/*
 * Plans a canvas while most of its graphics are switched off, then switches them on and measures
 * the next frame, which must allocate nothing in at least one round.
 */
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

/// <summary>A canvas's draw and hit lists have room, once the plan is made, for every graphic it holds.</summary>
public class CanvasRoomTests
{
    [Theory]
    [InlineData(40, false)]
    [InlineData(40, true)]
    [InlineData(200, true)]
    public void A_panel_switched_on_in_play_joins_the_lists_without_growing_them(int graphics, bool nestedCanvas)
    {
        var allocated = new long[Allocation.Rounds];
        for (var round = 0; round < allocated.Length; round++)
        {
            // Lists grow the first time they need to, so every round builds a new fixture; reusing
            // one would measure lists that are already large enough.
            using var ui = new UiFixture();
            var canvas = ui.Canvas("HUD");
            UiFixture.Panel(canvas, "Always shown", 0, 0, 10, 10);
            var holder = UiFixture.Element(canvas, "Objective bar", 0, 0, 800, 600).GameObject;
            var under = nestedCanvas ? holder.AddComponent<Canvas>() : (Component)holder.Transform;
            for (var i = 0; i < graphics; i++)
            {
                // Eighty buttons fill a row: part 85 sits at x 50, y 10.
                UiFixture.Button(under, $"part {i}", i % 80 * 10, i / 80 * 10, 8, 8);
            }

            holder.SetActive(false);
            ui.Frames(3);
            ui.World.PlanCapacity();
            ui.Frames(3);

            holder.SetActive(true);
            allocated[round] = Allocation.Of(() => ui.Frame());
            // The extra one is the panel that was always shown. Buttons under a nested canvas are
            // counted in the outer canvas's list too.
            Assert.Equal(graphics + 1, canvas.DrawList.Count);
        }

        Assert.Contains(0L, allocated);
    }
}
