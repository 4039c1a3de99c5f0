/*
 * Tests the engine's clip player in a TestWorld that is stepped by hand, so elapsed time is a
 * number of frames times a fixed step. Most tests build their scene with Rig, which puts an
 * Animation and an EventJournal on one object; the clips raise named events and the journal
 * records each call with its game time. The tests then check those calls, the playing state, the
 * blend weights or the pose left on a transform. Frame counts are chosen to land clearly before or
 * after an event or a clip's end, so changing a step or a length means working them out again.
 */
using System.Numerics;
using Blackline.Engine.Animation;
using LegacyAnimation = Blackline.Engine.Animation.Animation;

namespace Blackline.Engine.Tests.Animation;

/// <summary>
/// The namespace here ends in Animation, so that bare name would mean the namespace and not the
/// component; hence the LegacyAnimation alias.
/// </summary>
public class AnimationTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Event_fires_once_per_play_at_its_time_in_game_time(float timeScale)
    {
        var t = new TestWorld(frameStep: Frame);
        var (animation, journal) = Rig(t, new AnimationClip("Get", 0.5f).AddEvent(0.3f, "TriggerThrowAnimation"));
        t.World.Time.TimeScale = timeScale;

        animation.Play("Get");
        var playedAt = t.World.Time.GameTime;
        // Ten frames are 0.167 s of game time at scale 1 and 0.333 s at scale 2, so the clip is
        // still running when Play is called again, in the fast case with its event already due.
        t.Step(10);
        animation.Play("Get");
        // Dividing by the scale makes this one second of game time in each case: 60, 120 or 30
        // frames, well past the 0.5 s clip.
        t.Step((int)(1f / timeScale * 60));

        // Play on a running clip must not restart it. At scale 1 a restart would move the event to
        // about 0.467 s, outside the range below; at scale 2 it would fire twice and fail here.
        var call = Assert.Single(journal.Calls);
        // An event can only be raised on a frame, so it may come up to one scaled frame late: at
        // scale 2 that is 1/30 s. The last term absorbs float rounding.
        Assert.InRange(call.At - playedAt, 0.3f, 0.3f + (Frame * timeScale) + 1e-4f);
        Assert.False(animation.IsPlaying());

        // The clip has ended by now, so this Play starts a new pass and the event fires a second
        // time.
        animation.Play("Get");
        t.Step((int)(1f / timeScale * 60));
        Assert.Equal(2, journal.Count("TriggerThrowAnimation"));
    }

    [Fact]
    public void Nothing_advances_while_the_time_scale_is_zero()
    {
        var t = new TestWorld(frameStep: Frame);
        // The event at time 0 is the sharp case: it is due as soon as the clip starts, yet must
        // wait until game time moves.
        var (animation, journal) = Rig(t, new AnimationClip("Get", 0.5f).AddEvent(0f, "ThrowGrenade").AddEvent(0.3f, "TriggerThrowAnimation"));
        t.World.Time.TimeScale = 0f;

        animation.Play("Get");
        t.Step(120);

        Assert.Empty(journal.Calls);
        Assert.True(animation.IsPlaying("Get"));
        Assert.Equal(0f, animation["Get"].Time);

        t.World.Time.TimeScale = 1f;
        t.Step(60);
        Assert.Equal(["ThrowGrenade", "TriggerThrowAnimation"], journal.Calls.Select(c => c.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Event_handler_that_plays_the_next_clip_hands_over_like_a_grenade_throw(bool throwClipFirst)
    {
        var t = new TestWorld(frameStep: Frame);
        // The event sits exactly at the clip's end, so it must still be raised on the frame that
        // finishes the clip.
        var get = new AnimationClip("Get", 0.4f).AddEvent(0.4f, "TriggerThrowAnimation");
        var throwAnim = new AnimationClip("throwAnim", 0.6f).AddEvent(0.35f, "ThrowGrenade");
        // Clips are added in both orders because the handler starts one clip while the other is
        // being stepped; the outcome must not depend on which of them comes first.
        var (animation, journal) = throwClipFirst ? Rig(t, throwAnim, get) : Rig(t, get, throwAnim);
        journal.OnTrigger = () => animation.Play("throwAnim");

        animation.Play("Get");
        t.Step(30);

        Assert.False(animation.IsPlaying("Get"));
        Assert.True(animation.IsPlaying("throwAnim"));
        t.Step(60);
        Assert.Equal(["TriggerThrowAnimation", "ThrowGrenade"], journal.Calls.Select(c => c.Name));
        // The second clip starts inside a frame and its event is raised on a later one, so the gap
        // may exceed 0.35 s by up to two frames.
        Assert.InRange(journal.Calls[1].At - journal.Calls[0].At, 0.35f, 0.35f + (2 * Frame));
        Assert.False(animation.IsPlaying());
    }

    [Fact]
    public void Looping_clip_raises_its_events_once_per_turn_and_an_argument_reaches_the_receiver()
    {
        var t = new TestWorld(frameStep: Frame);
        var walk = new AnimationClip("walk", 0.5f, WrapMode.Loop).AddEvent(0.1f, "Step", 1).AddEvent(0.35f, "Step", 2);
        var (animation, journal) = Rig(t, walk);

        animation.Play("walk");
        // Two seconds are four turns of the 0.5 s clip. The last event falls due at 1.85 s and the
        // next would come at 2.1 s, so rounding at the end cannot change the counts.
        t.Step(60 * 2);

        Assert.Equal(4, journal.Count("Step1"));
        Assert.Equal(4, journal.Count("Step2"));
        Assert.True(animation.IsPlaying());
    }

    [Theory]
    [InlineData(WrapMode.Once, 1f, false)]
    [InlineData(WrapMode.Once, 3f, false)]
    [InlineData(WrapMode.ClampForever, 1f, true)]
    [InlineData(WrapMode.Loop, 1f, true)]
    public void Playing_state_after_the_clip_length_follows_the_wrap_mode_and_speed(WrapMode wrap, float speed, bool playing)
    {
        var t = new TestWorld(frameStep: Frame);
        var (animation, _) = Rig(t, new AnimationClip("fire", 1f, wrap));
        animation["fire"].Speed = speed;

        animation.Play("fire");
        // Stops six frames short of the end, and the next step goes six beyond it. At speed 3 the
        // clip lasts 20 frames: after 14 it stands at 0.7 s, and after 26 it would be at 1.3 s.
        t.Step((int)(60 / speed) - 6);
        Assert.True(animation.IsPlaying("fire"));
        t.Step(12);

        Assert.Equal(playing, animation.IsPlaying("fire"));
        if (wrap == WrapMode.ClampForever)
        {
            Assert.Equal(1f, animation["fire"].NormalizedTime);
        }
    }

    [Fact]
    public void Cross_fade_blends_the_poses_and_leaves_only_the_new_clip()
    {
        var t = new TestWorld(frameStep: 0.05);
        var idle = new AnimationClip("idle", 1f, WrapMode.Loop);
        var run = new AnimationClip("run", 1f, WrapMode.Loop) { Pose = _ => new PoseOffset(new Vector3(0, 0, 1), Quaternion.Identity) };
        var (animation, _) = Rig(t, idle, run);

        animation.Play("idle");
        t.Step();
        animation.CrossFade("run", 0.4f);
        // Four steps of 0.05 s are half of the 0.4 s fade, so both clips are playing and run has
        // weight 0.5. Its pose is one unit along Z and idle has none, which puts the transform at
        // 0.5.
        t.Step(4);

        Assert.True(animation.IsPlaying("idle"));
        Assert.True(animation.IsPlaying("run"));
        Assert.Equal(0.5f, animation["run"].Weight, 3);
        Assert.Equal(0.5f, animation.Transform.LocalPosition.Z, 3);

        // Nine steps make 0.45 s, just past the fade, so idle must have been stopped although it
        // loops.
        t.Step(5);
        Assert.False(animation.IsPlaying("idle"));
        Assert.Equal(1f, animation["run"].Weight);
        Assert.Equal(1f, animation.Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void Procedural_pose_moves_the_target_over_its_own_placement_and_returns_it_at_the_end()
    {
        var t = new TestWorld(frameStep: 0.05);
        var dip = new PoseCurve().Key(0f, Vector3.Zero, Vector3.Zero).Key(0.5f, new Vector3(0, -0.2f, 0), new Vector3(30, 0, 0)).Key(1f, Vector3.Zero, Vector3.Zero);
        var reload = new AnimationClip("reload", 1f) { Pose = dip.Sample };
        var (animation, _) = Rig(t, reload);
        var gun = animation.GameObject.CreateChild("model").Transform;
        animation.PoseTarget = gun;
        // The placement is set after PoseTarget, and the heights expected below only come out if
        // the pose is added to this later position.
        gun.LocalPosition = new Vector3(0.3f, -0.25f, 0.5f);

        animation.Play("reload");
        // Ten steps of 0.05 s reach the middle key at 0.5 s: -0.25 - 0.2 = -0.45 in height, and a
        // pitch of 30 degrees.
        t.Step(10);
        Assert.Equal(-0.45f, gun.LocalPosition.Y, 3);
        Assert.Equal(30f, gun.LocalEulerAngles.X, 1);

        // Game code moves the gun meanwhile; the pose rides on top of that.
        gun.LocalPosition += new Vector3(0, 0, 0.1f);
        t.Step(12);

        Assert.False(animation.IsPlaying());
        // The offset must be taken off without a trace, leaving the gun's own placement with the
        // 0.1 it was moved during the clip: 0.5 + 0.1 = 0.6 along Z.
        Assert.Equal(new Vector3(0.3f, -0.25f, 0.6f), gun.LocalPosition);
        Assert.Equal(Quaternion.Identity, gun.LocalRotation);
    }

    [Fact]
    public void Default_clip_plays_on_enable_and_a_missing_clip_is_reported_not_thrown()
    {
        var t = new TestWorld(frameStep: Frame);
        LegacyAnimation animation;
        using (t.Enter())
        {
            var go = new GameObject("door");
            // The object is inactive while the component is set up, so enabling happens only once
            // Clip has been assigned; otherwise there would be no default clip to start.
            go.SetActive(false);
            animation = go.AddComponent<LegacyAnimation>();
            animation.Clip = new AnimationClip("open", 1f);
            go.SetActive(true);
        }

        Assert.True(animation.IsPlaying("open"));
        // Play on an unknown name returns false and logs the name, while the indexer throws, since
        // it has no state to return.
        Assert.False(animation.Play("close"));
        Assert.Contains(t.Log.Lines, l => l.Contains("close", StringComparison.Ordinal));
        Assert.Throws<KeyNotFoundException>(() => animation["close"]);
    }

    [Fact]
    public void Copies_from_a_template_play_their_clips_apart()
    {
        var t = new TestWorld(frameStep: Frame);
        LegacyAnimation first;
        LegacyAnimation second;
        using (t.Enter())
        {
            var template = Template.Create("gun");
            var animation = template.AddComponent<LegacyAnimation>();
            animation.AddClip(new AnimationClip("fire", 0.5f)).Speed = 2f;
            // With automatic play off, a copy starts only when Play is called on it, so the silent
            // second copy shows that playing state isn't shared. The speed set on the template
            // must still reach both.
            animation.PlayAutomatically = false;
            first = EngineObject.Instantiate(template).GetComponent<LegacyAnimation>()!;
            second = EngineObject.Instantiate(template).GetComponent<LegacyAnimation>()!;
        }

        first.Play("fire");
        t.Step(5);

        Assert.True(first.IsPlaying("fire"));
        Assert.False(second.IsPlaying());
        Assert.Equal(2f, second["fire"].Speed);
        Assert.Equal(0f, second["fire"].Time);
    }

    [Fact]
    public void An_arm_first_shown_in_play_steps_and_raises_its_events_allocating_nothing_from_its_first_frame()
    {
        var calls = 0;
        var least = Allocation.Least(() =>
        {
            var t = new TestWorld(frameStep: Frame);
            var (animation, journal) = Rig(t, new AnimationClip("Get", 0.5f).AddEvent(0.3f, "TriggerThrowAnimation"));
            // Room for the recorded calls is reserved up front; otherwise the journal's own list
            // would grow during the measured steps and be counted against the animation.
            journal.Calls.Capacity = 8;

            // Hidden from the level's start (a grenade arm), shown for the first time mid-fight.
            animation.GameObject.SetActive(false);
            t.Step(3);
            t.World.PlanCapacity();
            animation.GameObject.SetActive(true);
            animation.Play("Get");
            // Only the 40 steps are measured, not the set-up or the Play call. They cover 0.667 s,
            // so the event at 0.3 s and the clip's end at 0.5 s both fall inside.
            var allocated = Allocation.Of(() => t.Step(40));
            calls = journal.Count("TriggerThrowAnimation");
            return allocated;
        });

        // Proves that the event was raised in the last round, so that zero bytes cannot come from
        // an animation that never ran.
        Assert.Equal(1, calls);
        Assert.Equal(0L, least);
    }

    /// <summary>
    /// Builds the object inside the world's scope, which ends when the method returns. The journal
    /// shares the object with the animation so that it receives the clips' events, and clips are
    /// added in the order given, which the hand-over test relies on.
    /// </summary>
    private static (LegacyAnimation Animation, EventJournal Journal) Rig(TestWorld t, params AnimationClip[] clips)
    {
        using var scope = t.Enter();
        var go = new GameObject("arm");
        var journal = go.AddComponent<EventJournal>();
        var animation = go.AddComponent<LegacyAnimation>();
        foreach (var clip in clips)
        {
            animation.AddClip(clip);
        }

        return (animation, journal);
    }
}
