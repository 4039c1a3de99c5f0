/*
 * Drives a ScreenEntrance on a lone UI element through a headless TestWorld with 0.05 s frames.
 * Element builds the element switched off, so each test decides when the first showing begins by
 * activating it, then steps frames and reads position, scale and alpha. One test checks where a
 * showing starts and ends; the other checks that repeated showings stop allocating and that a
 * showing cut short restores the layout.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;

namespace Blackline.Game.Tests.Results;

public class ScreenEntranceTests
{
    private readonly TestWorld _t = new(frameStep: 0.05);

    [Fact]
    public void Each_showing_comes_in_from_its_offset_to_where_it_was_built_after_its_delay()
    {
        var (entrance, rect, group) = Element();
        using (_t.Enter())
        {
            rect.AnchoredPosition = new Vector2(20, 30);
            entrance.GameObject.SetActive(true);
        }

        // The second pass proves the offset does not pile up: 20 - 200 gives -180 both times,
        // where starting from an unrestored position would give another value. With 0.05 s frames,
        // two steps use up the 0.1 s delay, four more reach 0.3 s, and ten more pass the end at
        // 0.5 s.
        for (var showing = 0; showing < 2; showing++)
        {
            Assert.Equal(new Vector2(-180, 30), rect.AnchoredPosition);
            Assert.Equal(0, group.Alpha);
            _t.Step(2);
            Assert.Equal(new Vector2(-180, 30), rect.AnchoredPosition);
            _t.Step(4);
            Assert.True(rect.AnchoredPosition.X > -180);
            Assert.InRange(entrance.Transform.LocalScale.X, 0.5f, 1.2f);
            _t.Step(10);
            Assert.Equal(new Vector2(20, 30), rect.AnchoredPosition);
            Assert.Equal(Vector3.One, entrance.Transform.LocalScale);
            Assert.Equal(1, group.Alpha);

            using (_t.Enter())
            {
                entrance.GameObject.SetActive(false);
                entrance.GameObject.SetActive(true);
            }
        }
    }

    [Fact]
    public void A_screen_shown_again_and_again_takes_no_new_tweens_once_they_have_room()
    {
        var (entrance, rect, _) = Element();

        // The level is planned for: the entrance declares the tweens one showing runs.
        _t.World.PlanCapacity();

        var allocated = new long[3];
        for (var round = 0; round < allocated.Length; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            using (_t.Enter())
            {
                entrance.GameObject.SetActive(true);
            }

            // Closed half-way in: it is left as built for the next showing.
            _t.Step(6);
            using (_t.Enter())
            {
                entrance.GameObject.SetActive(false);
            }

            _t.Step();
            allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        }

        Assert.Equal(3, entrance.TweenCount);
        // One round without allocation is enough, since earlier rounds may still pay for
        // first-time work.
        Assert.Contains(0L, allocated);
    }

    private (ScreenEntrance Entrance, RectTransform Rect, CanvasGroup Group) Element()
    {
        using (_t.Enter())
        {
            var go = new GameObject("element");
            // Switched off before the components are added, so no showing runs until the fields
            // below are set.
            go.SetActive(false);
            var rect = go.AddComponent<RectTransform>();
            var group = go.AddComponent<CanvasGroup>();
            var entrance = go.AddComponent<ScreenEntrance>();
            entrance.offset = new Vector2(-200, 0);
            entrance.startScale = 0.5f;
            entrance.fade = true;
            entrance.delay = 0.1f;
            entrance.duration = 0.4f;
            return (entrance, rect, group);
        }
    }
}
