/*
 * Checks what becomes of a tween's record when a later run takes it over, in a test world that
 * moves 0.1 seconds per step. Tweens are started inside an Enter scope and then play while the
 * world is stepped outside it, so the tests alternate between the two. Two tests look for leaks
 * from a finished run into the next, through an old handle or a kept callback, and the last one
 * measures what repeated showings of a panel allocate.
 */
using System.Numerics;
using Blackline.Engine.Rendering;
using Blackline.Engine.Tests.Core;
using Blackline.Engine.Tweening;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.Tweening;

public class TweenReuseTests
{
    private readonly TestWorld _t = new(0.1);

    [Fact]
    public void A_handle_from_an_earlier_run_neither_reads_nor_stops_the_run_that_reuses_its_record()
    {
        Transform box;
        TweenHandle first;
        using (_t.Enter())
        {
            box = new GameObject("box").Transform;
            first = Tween.LocalPosition(box, Vector3.One, 0.2f).SetEase(Ease.Linear);
        }

        // Three steps make 0.3 seconds, past the tween's 0.2, so its run is over and its record is
        // free before the second one starts.
        _t.Step(3);
        Assert.False(first.IsActive);

        TweenHandle second;
        var completed = 0;
        using (_t.Enter())
        {
            second = Tween.LocalPosition(box, new Vector3(2, 0, 0), 1).SetEase(Ease.Linear).OnComplete(() => completed++);
            // If the old handle still reached the record, this kill would put the box at its end
            // and fire the callback at once, and the delay would hold it still through the steps
            // below.
            first.Kill(complete: true);
            first.SetDelay(5).SetEase(Ease.OutElastic);
        }

        Assert.True(second.IsActive);
        _t.Step(5);
        // Halfway through a linear second from (1, 1, 1) to (2, 0, 0), X is 1 + 0.5 and Y is 1 -
        // 0.5.
        Assert.Equal(1.5f, box.LocalPosition.X, 4);
        Assert.Equal(0.5f, box.LocalPosition.Y, 4);
        _t.Step(6);
        Assert.Equal(new Vector3(2, 0, 0), box.LocalPosition);
        Assert.Equal(1, completed);
        Assert.False(default(TweenHandle).IsActive);
    }

    [Fact]
    public void A_finished_run_lets_go_of_its_callback_and_target()
    {
        var completed = 0;
        Transform box;
        using (_t.Enter())
        {
            box = new GameObject("box").Transform;
            Tween.Scale(box, 2f, 0.1f).OnComplete(() => completed++);
        }

        _t.Step(2);
        using (_t.Enter())
        {
            // The reused record starts clean: no earlier callback, delay or loops.
            Tween.Scale(box, 3f, 0.1f);
            // Killing with completion fires whatever callback the record holds, so one left from
            // the first run would raise the count to 2.
            Assert.Equal(1, Tween.KillAll(box.GameObject, complete: true));
        }

        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(3), box.LocalScale);
    }

    [Fact]
    public void A_screen_entrance_shown_again_and_again_allocates_nothing_once_its_tweens_have_room()
    {
        var panel = Panel();
        using (_t.Enter())
        {
            Declarer.On(panel.Rect.GameObject, plan => plan.Tweens(Showing.Tweens));
        }

        _t.World.PlanCapacity();

        var allocated = new long[Allocation.Rounds];
        for (var round = 0; round < allocated.Length; round++)
        {
            allocated[round] = Allocation.Of(() =>
            {
                for (var showing = 0; showing < 4; showing++)
                {
                    using (_t.Enter())
                    {
                        Showing.Start(panel);
                    }

                    // Six steps outlast the longest tween, 0.1 of delay plus 0.3 of running, so
                    // all five have ended before the next showing starts.
                    _t.Step(6);
                }
            });
        }

        // An allocation made by every showing would appear in all rounds, so a single round at
        // zero rules it out.
        Assert.Contains(0L, allocated);
        Assert.Equal(new Vector2(0, 0), panel.Rect.AnchoredPosition);
        Assert.Equal(Vector3.One, panel.Rect.Transform.LocalScale);
        Assert.Equal(1, panel.Group.Alpha);
        Assert.Equal(new Color(1, 1, 1, 1), panel.Picture.Color);
    }

    private Showing Panel()
    {
        using (_t.Enter())
        {
            var go = new GameObject("panel");
            return new Showing(go.AddComponent<RectTransform>(), go.AddComponent<CanvasGroup>(), go.AddComponent<Image>());
        }
    }

    private sealed record Showing(RectTransform Rect, CanvasGroup Group, Image Picture)
    {
        /// <summary>
        /// Must equal the number of tweens Start begins, since the plan makes room for this many.
        /// </summary>
        public const int Tweens = 5;

        // Every kind a result screen runs, each from a moved-off start so every showing has work to do.
        public static void Start(Showing s)
        {
            s.Rect.AnchoredPosition = new Vector2(-300, 40);
            s.Rect.Transform.LocalScale = new Vector3(0.5f);
            s.Group.Alpha = 0;
            s.Picture.Color = new Color(0, 0, 0, 0);
            Tween.AnchoredPositionX(s.Rect, 0, 0.3f).SetEase(Ease.OutBack).SetUpdate(realTime: true);
            Tween.AnchoredPositionY(s.Rect, 0, 0.3f).SetDelay(0.1f).SetUpdate(realTime: true);
            Tween.Scale(s.Rect.Transform, 1f, 0.3f).SetEase(Ease.OutBack);
            Tween.Fade(s.Group, 1f, 0.3f).SetEase(Ease.OutQuad);
            Tween.Color(s.Picture, new Color(1, 1, 1, 1), 0.3f);
        }
    }
}
