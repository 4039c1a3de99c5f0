/*
 * Runs small state machines through TestWorld and checks which state they end up in, how
 * parameters open transitions and how poses and clip events follow the states. A test describes
 * its states and transitions on an AnimatorController first, then hands it to Rig, which returns
 * the world together with the animator using it. Parameters set on the animator are acted on when
 * the world steps, so a test sets, steps and then reads the state. The first state added is the
 * one the machine starts in.
 */
using System.Numerics;
using Blackline.Engine.Animation;

namespace Blackline.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The parameter is not declared on the controller; naming it in a condition is enough. Neither
    /// transition has a duration, so one step completes the change.
    /// </summary>
    [Fact]
    public void Bool_opens_a_transition_and_closing_it_leads_back()
    {
        var controller = new AnimatorController("crosshair");
        controller.AddState("Idle").AddTransition("Walk").When("isWalk", AnimatorConditionMode.If);
        controller.AddState("Walk").AddTransition("Idle").When("isWalk", AnimatorConditionMode.IfNot);
        var (t, animator) = Rig(controller);

        t.Step();
        Assert.True(animator.IsInState("Idle"));
        animator.SetBool("isWalk", true);
        t.Step();
        Assert.Equal("Walk", animator.GetCurrentStateName());
        Assert.True(animator.GetBool("isWalk"));
        animator.SetBool("isWalk", false);
        t.Step();
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Trigger_fires_one_transition_and_is_used_up_and_reset_trigger_withdraws_it()
    {
        var controller = new AnimatorController("damage screen").AddParameter("isHit", AnimatorParameterType.Trigger);
        controller.AddState("Idle");
        controller.AddState("Hit", new AnimationClip("flash", 0.5f)).AddTransition("Idle").AfterExitTime();
        controller.AddAnyStateTransition("Hit").When("isHit", AnimatorConditionMode.If);
        var (t, animator) = Rig(controller);

        animator.SetTrigger("isHit");
        t.Step();
        Assert.True(animator.IsInState("Hit"));
        // GetBool reads triggers too, and taking the transition has cleared this one. Otherwise
        // the any-state transition could fire again once the clip had led back to Idle.
        Assert.False(animator.GetBool("isHit"));
        // The flash lasts 30 frames, so 40 take it past its exit time and back to Idle.
        t.Step(40);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("isHit");
        // Withdrawn before a step could use it, so the machine stays where it is.
        animator.ResetTrigger("isHit");
        t.Step(5);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Trigger_set_while_no_transition_can_use_it_waits_for_one()
    {
        var controller = new AnimatorController("gun");
        controller.AddState("Draw", new AnimationClip("draw", 0.5f)).AddTransition("Ready").AfterExitTime();
        controller.AddState("Ready").AddTransition("Fire").When("fire", AnimatorConditionMode.If);
        controller.AddState("Fire");
        var (t, animator) = Rig(controller);

        animator.SetTrigger("fire");
        // Draw lasts 30 frames. After 20 the trigger is still pending, and after 40 the machine
        // has gone through Ready, which uses it up to reach Fire.
        t.Step(20);
        Assert.True(animator.IsInState("Draw"));
        t.Step(20);
        Assert.True(animator.IsInState("Fire"));
    }

    [Fact]
    public void Damped_float_eases_towards_its_target_without_overshooting()
    {
        var controller = new AnimatorController("head");
        controller.AddState("Move");
        var (t, animator) = Rig(controller);

        var values = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            // The arguments are the target, the damping time and the time passed. The easing
            // happens inside this call, so the world is not stepped; 120 calls of 0.1 s make 12 s,
            // six damping times, enough to come within 0.1 of the target.
            animator.SetFloat("speed", 4f, 2f, 0.1f);
            values.Add(animator.GetFloat("speed"));
        }

        // The first call must already move the value, but by a small part of the way.
        Assert.InRange(values[0], 0.01f, 0.5f);
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        Assert.All(values, v => Assert.True(v <= 4f));
        Assert.True(values[^1] > 3.9f);

        // The overload without damping sets the value at once, even downwards.
        animator.SetFloat("speed", 1f);
        Assert.Equal(1f, animator.GetFloat("speed"));
    }

    [Fact]
    public void Float_and_int_conditions_choose_between_states()
    {
        var controller = new AnimatorController("legs");
        var idle = controller.AddState("Idle");
        // Transitions are tried in the order they were added, so Run has to come before Walk. A
        // speed of 7 meets both conditions and must pick Run, while 2 meets Walk's alone.
        idle.AddTransition("Run").When("speed", AnimatorConditionMode.Greater, 5f);
        idle.AddTransition("Walk").When("speed", AnimatorConditionMode.Greater, 0.5f);
        controller.AddState("Walk").AddTransition("Idle").When("speed", AnimatorConditionMode.Less, 0.5f);
        controller.AddState("Run");
        // Both conditions must hold. As long as spawned is unset this stays closed, so the earlier
        // steps can run before life has been given a value.
        controller.AddAnyStateTransition("Dead").When("life", AnimatorConditionMode.Equals, 0f).When("spawned", AnimatorConditionMode.If);
        controller.AddState("Dead");
        var (t, animator) = Rig(controller);

        animator.SetFloat("speed", 2f);
        t.Step();
        Assert.True(animator.IsInState("Walk"));
        animator.SetFloat("speed", 0f);
        t.Step();
        animator.SetFloat("speed", 7f);
        t.Step();
        Assert.True(animator.IsInState("Run"));

        animator.SetInteger("life", 3);
        animator.SetBool("spawned", true);
        t.Step();
        Assert.True(animator.IsInState("Run"));
        animator.SetInteger("life", 0);
        t.Step();
        Assert.True(animator.IsInState("Dead"));
        Assert.Equal(0, animator.GetInteger("life"));
    }

    [Fact]
    public void Play_jumps_to_a_state_and_a_disabled_animator_stands_still()
    {
        var controller = new AnimatorController("camera");
        controller.AddState("Intro", new AnimationClip("intro", 1f)).AddTransition("Idle").AfterExitTime();
        controller.AddState("Idle");
        controller.AddState("Shake", new AnimationClip("shake", 0.2f)).AddTransition("Idle").AfterExitTime();
        var (t, animator) = Rig(controller);

        // Play takes effect at once, without a step.
        animator.Play("Shake");
        Assert.True(animator.IsInState("Shake"));
        animator.Enabled = false;
        // 60 frames are five times the length of Shake, so staying in it shows that a disabled
        // animator does not advance.
        t.Step(60);
        Assert.True(animator.IsInState("Shake"));

        // Set before enabling so that Shake goes on from where it stood. Had the machine started
        // over in Intro, whose clip lasts 60 frames, it could not be in Idle after 20.
        animator.KeepStateOnDisable = true;
        animator.Enabled = true;
        t.Step(20);
        Assert.True(animator.IsInState("Idle"));
        // An unknown state name leaves the current state alone and does not throw.
        animator.Play("Nowhere");
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Clip_event_at_a_state_end_fires_once_and_unscaled_animators_run_while_time_stands_still()
    {
        // The event and the state's exit fall on the same moment, 0.5 s, so leaving the state must
        // neither swallow the event nor raise it twice.
        var tag = new AnimationClip("tag", 0.5f).AddEvent(0.5f, "TriggerThrowAnimation");
        var controller = new AnimatorController("victory tag");
        controller.AddState("Show", tag).AddTransition("Done").AfterExitTime();
        controller.AddState("Done");
        var (t, animator) = Rig(controller);
        var journal = animator.GameObject.AddComponent<EventJournal>();
        // Game time stands still here, so the 60 frames count for this animator because it runs on
        // unscaled time.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        t.World.Time.TimeScale = 0f;

        t.Step(60);

        Assert.Equal(1, journal.Count("TriggerThrowAnimation"));
        Assert.True(animator.IsInState("Done"));
    }

    [Fact]
    public void Transition_with_a_duration_blends_the_state_poses()
    {
        var lowered = new AnimationClip("lowered", 1f, WrapMode.Loop) { Pose = _ => new PoseOffset(new Vector3(0, -1, 0), Quaternion.Identity) };
        var controller = new AnimatorController("weapon");
        controller.AddState("Aim").AddTransition("Run").When("run", AnimatorConditionMode.If).Over(0.5f);
        controller.AddState("Run", lowered);
        var (t, animator) = Rig(controller, frameStep: 0.05);

        animator.SetBool("run", true);
        t.Step();
        Assert.True(animator.IsInTransition);
        // The step before opened the transition with the blend still at zero. Five more make 0.25
        // s of the 0.5 s, hence half of the lowered pose; until the blend is done the state
        // reported is the one being left.
        t.Step(5);
        Assert.Equal(-0.5f, animator.Transform.LocalPosition.Y, 3);
        Assert.True(animator.IsInState("Aim"));
        t.Step(5);
        Assert.False(animator.IsInTransition);
        Assert.True(animator.IsInState("Run"));
        Assert.Equal(-1f, animator.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void States_entered_by_a_blend_a_restart_or_a_return_replay_their_events_and_allocate_nothing_from_the_first()
    {
        var allocated = new long[Allocation.Rounds];
        for (var round = 0; round < allocated.Length; round++)
        {
            var controller = new AnimatorController("damage screen").AddParameter("isHit", AnimatorParameterType.Trigger);
            controller.AddState("Clear");
            controller.AddState("Hit", new AnimationClip("flash", 0.2f).AddEvent(0f, "ThrowGrenade")).AddTransition("Clear").AfterExitTime();
            var hit = controller.AddAnyStateTransition("Hit").When("isHit", AnimatorConditionMode.If).Over(0.05f);
            // Lets the second trigger of a cycle restart Hit while it is already running; without
            // it that event would be missing from the count of four.
            hit.CanTransitionToSelf = true;
            var (t, animator) = Rig(controller);
            var journal = animator.GameObject.AddComponent<EventJournal>();
            // Room is made beforehand so that the journal's own list does not grow inside the
            // measured work. ThrowGrenade fits here because it notes a constant name, whereas Step
            // builds a string per call.
            journal.Calls.Capacity = 64;
            t.Step();

            // Clear blends into Hit, Hit blends into a fresh run of itself, then it returns to Clear; twice over.
            allocated[round] = Allocation.Of(() =>
            {
                for (var cycle = 0; cycle < 2; cycle++)
                {
                    animator.SetTrigger("isHit");
                    // Five frames outlast the 0.05 s blend, so the next trigger meets Hit itself.
                    // The 30 frames after it outlast the 0.2 s clip and lead back to Clear.
                    t.Step(5);
                    animator.SetTrigger("isHit");
                    t.Step(30);
                }
            });

            Assert.Equal(4, journal.Count("ThrowGrenade"));
            Assert.True(animator.IsInState("Clear"));
        }

        // One round without allocation is enough. Each round builds a new rig, so the states are
        // entered for the first time inside the measured work.
        Assert.Contains(0L, allocated);
    }

    /// <summary>
    /// The scope is needed while the object is made and ends on return; tests step the world
    /// afterwards through the returned handle.
    /// </summary>
    private static (TestWorld World, Animator Animator) Rig(AnimatorController controller, double frameStep = 1.0 / 60.0)
    {
        var t = new TestWorld(frameStep);
        using var scope = t.Enter();
        var animator = new GameObject("rig").AddComponent<Animator>();
        animator.Controller = controller;
        return (t, animator);
    }
}
