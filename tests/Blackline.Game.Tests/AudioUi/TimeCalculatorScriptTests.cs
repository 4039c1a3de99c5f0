/*
 * Checks the timer label by stepping a world in quarter seconds and reading the text, first while
 * game time runs and then while it is stopped.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi.UICustomAnimator;

namespace Blackline.Game.Tests.AudioUi;

public class TimeCalculatorScriptTests
{
    [Fact]
    public void The_label_counts_game_seconds_and_rolls_into_the_next_minute_after_showing_sixty()
    {
        var t = new TestWorld(frameStep: 0.25);
        Text label;
        using (t.Enter())
        {
            label = new GameObject("Timer").AddComponent<Text>();
            label.GameObject.AddComponent<TimeCalculatorScript>().timerText = label;
        }

        t.Step(6);
        Assert.Equal("0 : 1", label.Value);
        // 6 + 234 steps of 0.25 s make exactly 60 s, still shown as "0 : 60"; the next step, at
        // 60.25 s, turns the minute.
        t.Step(234);
        Assert.Equal("0 : 60", label.Value);
        t.Step(1);
        Assert.Equal("1 : 0", label.Value);

        using (t.Enter())
        {
            t.World.Time.TimeScale = 0f;
        }

        t.Step(20);
        Assert.Equal("1 : 0", label.Value);
    }
}
