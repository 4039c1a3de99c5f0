/*
 * Runs tweens inside a whole test world, where the engine's clock, object lifetime and UI
 * components take part. Each test creates its objects and tweens in an Enter scope, steps the
 * world by 0.1 seconds at a time and then compares the objects with where the tweens should have
 * brought them. Covered are the time scale, destroyed or killed targets, and the limits on values
 * when an ease overshoots.
 */
using System.Numerics;
using Blackline.Engine.Rendering;
using Blackline.Engine.Tweening;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.Tweening;

public class TweenSystemTests
{
    private readonly TestWorld _t = new(0.1);

    /// <summary>
    /// The second case is a clock that barely moves instead of standing still: a tween wrongly left
    /// on game time would get about a millionth of a second per step and never finish here.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.00001f)]
    public void A_real_time_tween_completes_while_the_game_is_frozen(float timeScale)
    {
        var completed = 0;
        Transform coin;
        using (_t.Enter())
        {
            Time.TimeScale = timeScale;
            coin = new GameObject("coin").Transform;
            Tween.Position(coin, new Vector3(10, 0, 0), 0.3f)
                .SetEase(Ease.InOutFlash)
                .SetUpdate(realTime: true)
                .OnComplete(() => completed++);
        }

        // Two steps are 0.2 of the 0.3 seconds, so completion must still be outstanding. Five more
        // carry the tween well past its end.
        _t.Step(2);
        Assert.Equal(0, completed);
        _t.Step(5);

        Assert.Equal(new Vector3(10, 0, 0), coin.Position);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_game_time_tween_waits_for_the_time_scale()
    {
        Transform panel;
        using (_t.Enter())
        {
            Time.TimeScale = 0;
            panel = new GameObject("panel").Transform;
            Tween.LocalPosition(panel, Vector3.One, 1).SetEase(Ease.Linear);
        }

        _t.Step(20);
        Assert.Equal(Vector3.Zero, panel.LocalPosition);

        using (_t.Enter())
        {
            Time.TimeScale = 1;
        }

        // The twenty frozen steps must not count. Five steps at normal speed are half of the
        // one-second run, so X is 0.5.
        _t.Step(5);
        Assert.Equal(0.5f, panel.LocalPosition.X, 4);
    }

    [Fact]
    public void Destroying_the_target_ends_its_tweens_quietly()
    {
        var completed = false;
        GameObject thing;
        using (_t.Enter())
        {
            thing = new GameObject("thing");
            Tween.Scale(thing.Transform, 2f, 1).OnComplete(() => completed = true);
            // The target goes while its tween is still pending. The runner must drop that tween
            // without calling back, moving anything or logging a complaint.
            EngineObject.Destroy(thing);
        }

        _t.Step(20);

        Assert.False(completed);
        Assert.Equal(0, _t.World.GetSystem<TweenSystem>().Runner.ActiveCount);
        Assert.Empty(_t.Log.Lines);
    }

    [Fact]
    public void Kill_all_on_an_object_reaches_its_transform_tweens()
    {
        Transform a;
        Transform b;
        using (_t.Enter())
        {
            a = new GameObject("a").Transform;
            b = new GameObject("b").Transform;
            Tween.Position(a, Vector3.One, 1);
            Tween.Scale(a, 3f, 1);
            Tween.Position(b, Vector3.One, 1);
            // The tweens were started on the transform, but the kill names its game object and
            // still has to find both. It comes before any step, so the object keeps its starting
            // position and scale.
            Assert.Equal(2, Tween.KillAll(a.GameObject));
        }

        _t.Step(11);

        Assert.Equal(Vector3.Zero, a.Position);
        Assert.Equal(Vector3.One, a.LocalScale);
        Assert.Equal(Vector3.One, b.Position);
    }

    [Fact]
    public void Anchored_slides_keep_the_other_axis_and_fades_stay_in_range()
    {
        RectTransform rect;
        CanvasGroup group;
        Image image;
        using (_t.Enter())
        {
            var go = new GameObject("panel");
            rect = go.AddComponent<RectTransform>();
            rect.AnchoredPosition = new Vector2(-400, 30);
            group = go.AddComponent<CanvasGroup>();
            group.Alpha = 0;
            image = go.AddComponent<Image>();
            image.Color = new Color(1, 0, 0, 0);
            Tween.AnchoredPositionX(rect, 0, 0.5f).SetUpdate(realTime: true);
            Tween.Fade(group, 1, 0.5f).SetEase(Ease.OutBack);
            Tween.Fade(image, 1, 0.5f).SetEase(Ease.OutElastic);
        }

        // At 0.3 of 0.5 seconds OutBack is past its end, so an alpha of exactly 1 shows that the
        // group's fade is held to its range.
        _t.Step(3);
        Assert.Equal(30, rect.AnchoredPosition.Y);
        Assert.Equal(1, group.Alpha);
        Assert.InRange(image.Color.A, 0, 1);
        Assert.Equal((1f, 0f, 0f), (image.Color.R, image.Color.G, image.Color.B));

        // Moving Y in the middle of the slide shows that the tween writes X alone. Had it stored
        // the whole position at its start, Y would jump back to 30.
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = 80 };
        _t.Step(3);
        Assert.Equal(new Vector2(0, 80), rect.AnchoredPosition);
        Assert.Equal(1, image.Color.A);
    }

    [Fact]
    public void A_tint_stops_at_its_colour_under_an_overshooting_ease()
    {
        Text label;
        var seen = new List<Color>();
        using (_t.Enter())
        {
            label = new GameObject("label").AddComponent<Text>();
            label.Color = Color.White with { A = 0 };
            Tween.Color(label, new Color(0.2f, 0.4f, 0.6f, 1), 1).SetEase(Ease.OutBack).SetUpdate(realTime: true);
        }

        // The tint lasts ten steps, and the eleventh makes sure it has landed. The colour is
        // recorded after every step because an overshoot would be gone by the end.
        for (var i = 0; i < 11; i++)
        {
            _t.Step();
            seen.Add(label.Color);
        }

        // Blue falls from 1 to 0.6, so overshooting would take it below 0.6. The margin allows for
        // float rounding.
        Assert.All(seen, c => Assert.InRange(c.B, 0.6f - 1e-4f, 1f));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1), label.Color);
    }
}
