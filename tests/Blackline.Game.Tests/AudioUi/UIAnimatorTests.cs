/*
 * Checks the entrance animator's fades, slides, scaling and tints by reading the picture, text and
 * rectangle at chosen times. Element builds the animated object while it is inactive, so a test's
 * settings are in place before activation starts the sequence. Each test then steps the shared
 * world and compares values. Changes to the scene are made inside an Enter scope, and steps are
 * taken outside it.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi.UICustomAnimator;

namespace Blackline.Game.Tests.AudioUi;

/// <summary>The entrance animator on a picture of a canvas, stepped at 1/100 s.</summary>
public class UIAnimatorTests
{
    private readonly TestWorld _t = new(frameStep: 0.01);

    [Fact]
    public void An_element_with_the_start_values_fades_in_and_out_a_second_after_it_is_shown_and_again_every_five_seconds()
    {
        var (animator, image) = Element(a => { }, active: true);
        Assert.Equal(0f, image.Color.A);

        // 0.95 s is just short of the one-second delay, so nothing may have moved yet.
        _t.Step(95);
        Assert.Equal(0f, image.Color.A);
        _t.Step(30); // 1.25 s: part of the way into the fade in
        Assert.InRange(image.Color.A, 0.2f, 0.95f);
        _t.Step(30); // 1.55 s: fully in, fading out
        Assert.InRange(image.Color.A, 0.8f, 1f);
        _t.Step(60); // 2.15 s: gone again
        Assert.Equal(0f, image.Color.A, 3);
        // With the start values only the fade runs, so the element keeps its place.
        Assert.Equal(Vector2.Zero, animator.GameObject.GetComponent<RectTransform>()!.AnchoredPosition);

        // The repeat at 5 s starts the sequence again: clear, then in one second later.
        _t.Step(300); // 5.15 s
        Assert.Equal(0f, image.Color.A);
        _t.Step(110); // 6.25 s
        Assert.InRange(image.Color.A, 0.2f, 0.95f);
    }

    [Fact]
    public void Hiding_the_element_during_its_delay_cancels_the_animation_and_the_repeats()
    {
        var (animator, image) = Element(a => a.MoveInX = true, active: true, startX: -300f, endX: 40f);
        _t.Step(50);
        using (_t.Enter())
        {
            // Hidden at 0.5 s, half way through the delay. Both the pending start and the repeat
            // must be cancelled, or they would fire on a hidden element.
            animator.GameObject.SetActive(false);
            Assert.False(animator.IsInvoking());
        }

        // Eight more seconds go past the delay and the first repeat at 5 s. X stays at -300, the
        // start value applied when the element was shown.
        _t.Step(800);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(-300f, animator.GameObject.GetComponent<RectTransform>()!.AnchoredPosition.X);
        Assert.Null(animator.Running);
    }

    [Fact]
    public void On_real_time_the_motion_plays_while_paused_but_the_delay_waits_for_the_game_to_run()
    {
        var (animator, image) = Element(a => { a.DoFade = false; a.ScaleXY = true; a.Repeating = false; }, active: false, startX: -200f, endX: 100f);
        using (_t.Enter())
        {
            _t.World.Time.TimeScale = 0f;
            animator.GameObject.SetActive(true);
        }

        var rect = animator.GameObject.GetComponent<RectTransform>()!;
        // Three seconds of stopped game time do not use up the delay, but the start values, X at
        // -200 and scale 0, are already applied.
        _t.Step(300);
        Assert.Equal((-200f, 0f), (rect.AnchoredPosition.X, animator.Transform.LocalScale.X));

        using (_t.Enter())
        {
            _t.World.Time.TimeScale = 1f;
        }

        // 1.01 s of game time just passes the delay, so the motion has begun when the game is
        // paused again.
        _t.Step(101);
        using (_t.Enter())
        {
            _t.World.Time.TimeScale = 0f;
        }

        // The motion finishes during these 1.5 s although game time stands still.
        _t.Step(150);
        Assert.Equal(100f, rect.AnchoredPosition.X, 2);
        Assert.Equal(1f, animator.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_tint_runs_for_its_own_time_on_the_picture_and_the_text()
    {
        var (animator, image) = Element(a => { a.DoFade = false; a.DoColorTween = true; a.isText = true; a.DoColorTime = 2f; a.delay = 0f; a.EndColor = Color.FromHex("#E0522C"); }, active: false, text: true);
        using (_t.Enter())
        {
            animator.GameObject.SetActive(true);
        }

        var text = animator.GameObject.GetComponentInChildren<Text>()!;
        // With no delay the tint starts on activation, and its first value is clear white.
        Assert.Equal(new Color(1f, 1f, 1f, 0f), image.Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), text.Color);
        _t.Step(100);
        Assert.InRange(image.Color.A, 0.4f, 0.6f); // linear: half way after half the tint time
        // 2.1 s in all is past the two-second tint, so the end colour must be met exactly.
        _t.Step(110);
        Assert.Equal(Color.FromHex("#E0522C"), image.Color);
        Assert.Equal(Color.FromHex("#E0522C"), text.Color);
    }

    private (UIAnimator Animator, Image Image) Element(Action<UIAnimator> set, bool active, float startX = 0f, float endX = 0f, bool text = false)
    {
        using var scope = _t.Enter();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var element = canvas.CreateChild("Element");
        // Switched off before the animator is added, so that it cannot start with unset values;
        // SetActive at the end starts it only if the test asks for that.
        element.SetActive(false);
        element.AddComponent<RectTransform>();
        var image = element.AddComponent<Image>();
        if (text)
        {
            var label = element.CreateChild("Label").AddComponent<Text>();
            label.Value = "PLAY";
        }

        var animator = element.AddComponent<UIAnimator>();
        animator.StartX = startX;
        animator.EndX = endX;
        set(animator);
        element.SetActive(active);
        return (animator, image);
    }
}
