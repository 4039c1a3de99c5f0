/*
 * Checks the loading overlay's life around a scene change: it covers the screen, counts, calls the
 * given action, waits, and uncovers. The tests use CountRig with a zero interval, which keeps the
 * count short enough for the frame limits, and set waitTim where the time of uncovering matters.
 * They also cover overlapping counts, an action that fails and an empty tips list. Calls to
 * ShowLoading are made with the world entered, while stepping is done outside that scope.
 */
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Game.Menus;

namespace Blackline.Game.Tests.Menus;

public class LoadingScreenTests
{
    [Fact]
    public void The_overlay_covers_the_change_calls_its_action_once_and_uncovers_the_new_scene_after_its_wait()
    {
        var rig = new CountRig(CountRig.Overlay, seed: 2, interval: 0f);
        var overlay = rig.Screen;
        overlay.waitTim = 0.5f;
        var calls = 0;
        var (t, world) = (rig.T, rig.T.World);
        Assert.False(overlay.Loading_BG!.ActiveSelf);

        using (t.Enter())
        {
            overlay.ShowLoading(() =>
            {
                calls++;
                SceneManager.LoadScene("Next");
            });
        }

        Assert.True(overlay.Loading_BG.ActiveSelf);
        t.StepUntil(() => calls == 1, maxFrames: 200);
        // The wait is measured from the frame in which the action ran, so the time is read before
        // another step is taken.
        var calledAt = world.Time.RealtimeSinceStartup;
        t.Step();
        Assert.Equal("Next", world.Scenes.ActiveScene.Name);

        // Still covering the new scene until the wait has passed, then gone; the overlay itself stays.
        t.StepUntil(() => !overlay.Loading_BG.ActiveSelf, maxFrames: 200);
        // The lower limit allows only for rounding, so uncovering early fails. The upper one
        // allows two frames, because the wait can only be noticed on a frame.
        Assert.InRange(world.Time.RealtimeSinceStartup - calledAt, 0.5 - 1e-6, 0.5 + (2 * t.FrameStep));
        // Long enough for a repeated call to show itself before the count of calls is checked.
        t.Step(300);
        Assert.Equal(1, calls);
        Assert.True(overlay.IsAlive);
        Assert.Same(world.Scenes.Persistent, overlay.GameObject.Scene);
        using (t.Enter())
        {
            Assert.Same(overlay, LoadingScreen.instance);
            Assert.Single(EngineObject.FindObjectsOfType<LoadingScreen>());
        }
    }

    [Fact]
    public void A_second_count_calls_its_own_action_and_the_picture_stays_until_the_later_count_closes()
    {
        var rig = new CountRig(CountRig.Overlay, seed: 4, interval: 0f);
        var overlay = rig.Screen;
        overlay.waitTim = 0.2f;
        var (first, second) = (0, 0);
        var t = rig.T;
        using (t.Enter())
        {
            overlay.ShowLoading(() => first++);
        }

        // Starting the second count 30 frames late sets the two closing times apart, so there is a
        // moment when the first has closed and the second has not.
        t.Step(30);
        using (t.Enter())
        {
            overlay.ShowLoading(() => second++);
        }

        t.StepUntil(() => first == 1, maxFrames: 200);
        // Steps past the first count's 0.2 second wait. The cast drops any part of a frame, and
        // the two added frames make up for that.
        t.Step((int)(0.2 / t.FrameStep) + 2);
        Assert.True(overlay.Loading_BG!.ActiveSelf, "the first count's close uncovered the second count");
        Assert.True(overlay.IsShowing);

        t.StepUntil(() => !overlay.Loading_BG.ActiveSelf, maxFrames: 400);
        t.Step(200);
        Assert.Equal((1, 1), (first, second));
        Assert.False(overlay.IsShowing);
    }

    [Fact]
    public void A_failing_change_still_uncovers_the_game_and_the_overlay_serves_the_next_one()
    {
        var rig = new CountRig(CountRig.Overlay, seed: 6, interval: 0f);
        var overlay = rig.Screen;
        var t = rig.T;
        using (t.Enter())
        {
            // The scene is not registered, so the change fails inside the action. The failure has
            // to end up in the log, and the overlay must still close, or the player would be left
            // behind the picture.
            overlay.ShowLoading(() => SceneManager.LoadScene("No such scene"));
        }

        t.StepUntil(() => !overlay.Loading_BG!.ActiveSelf, maxFrames: 300);
        Assert.Contains(t.Log.Lines, line => line.Contains("No such scene", StringComparison.Ordinal));
        Assert.False(overlay.IsShowing);

        // A second run shows that the failure left nothing behind that blocks the overlay from
        // counting and calling its action again.
        var called = false;
        using (t.Enter())
        {
            overlay.ShowLoading(() => called = true);
        }

        t.StepUntil(() => called, maxFrames: 200);
    }

    [Fact]
    public void Without_tips_the_count_still_runs_and_the_action_comes()
    {
        var rig = new CountRig(CountRig.Overlay, seed: 8, interval: 0f);
        // Emptied before the count begins, so there is never a tip to pick. The count must not
        // depend on one.
        rig.Screen.Tips = [];
        rig.Begin();
        // Fails by itself if the count has not ended within 200 frames, so the checks below only
        // run on a finished count.
        rig.RunToEnd(maxFrames: 200);
        Assert.Equal(1, rig.Actions);
        Assert.Equal(string.Empty, rig.Tip);
    }
}
