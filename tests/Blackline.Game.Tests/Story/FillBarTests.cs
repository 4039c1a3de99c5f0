/*
 * Starts a mission rig and steps it frame by frame, reading back a bar's fill amount and its
 * panel's active state to pin down fill speed, a repeated start, hiding, and the indices 1 and 9.
 */
using Blackline.Game.State;
using Blackline.Game.Tests.Mission;
using F_storyMode;

namespace Blackline.Game.Tests.Story;

public class FillBarTests
{
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 1f)]
    public void A_bar_fills_in_two_seconds_and_started_twice_in_quick_succession_in_about_one(int starts, float seconds)
    {
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.ClearArea }).Start();
        for (var i = 0; i < starts; i++)
        {
            rig.Bars.SetUI(UI_fillbar.DefusePanel, 0f, true);
            rig.T.Step();
        }

        // The two waits bracket the end: started once, the bar is nearly full at 1.85 s and full
        // by 2.05 s; started twice, at 0.85 s and 1.05 s.
        rig.Seconds(seconds - 0.15f);
        Assert.InRange(rig.Bar(UI_fillbar.DefusePanel).FillAmount, 0.8f, 0.999f);
        rig.Seconds(0.2f);
        Assert.True(rig.Bar(UI_fillbar.DefusePanel).FillAmount >= 1f);
        Assert.True(rig.Bars.tasks[UI_fillbar.DefusePanel]!.ActiveSelf);
    }

    [Fact]
    public void Hiding_a_panel_empties_its_bar_and_a_missing_panel_is_no_fault()
    {
        using var rig = new StoryRig(new MissionSetup { Story = StoryModeType.ClearArea }).Start();
        rig.Bars.SetUI(UI_fillbar.CapturePanel, 0f, true);
        rig.Seconds(1f);
        rig.Bars.SetUI(UI_fillbar.CapturePanel, 0f, false);
        rig.T.Step();

        Assert.False(rig.Bars.tasks[UI_fillbar.CapturePanel]!.ActiveSelf);
        Assert.InRange(rig.Bars.fillamount, 0f, 0.05f);
        // Nothing is asserted here: these calls and the frames after them only have to run without
        // throwing.
        rig.Bars.SetUI(1, 0f, true);
        rig.Bars.SetUI(9, 0f, true);
        rig.Seconds(0.5f);
    }
}
