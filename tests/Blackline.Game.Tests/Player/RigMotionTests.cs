/*
 * Measures how far the rig's weapon and view pivots move from rest while scripted input or
 * animator triggers play the bob and shake motions. Tests settle the scene, enter its world and
 * step it; Peak keeps the largest turn and shift seen, and PeakOnceIn first waits for the wanted
 * animator state. The animators sit on weaponroot and head, while the movement is read from
 * WeaponPivot and ViewPivot, so the sway's and the camera's own local poses can be checked as
 * untouched.
 */
using System.Numerics;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Input;

namespace Blackline.Game.Tests.Player;

/// <summary>The weapon bob and the view shake as the player's movement and shots drive the rig's animators, at 60 frames a second.</summary>
public sealed class RigMotionTests
{
    /// <summary>How far a pivot is turned from rest, in degrees, and moved, in metres.</summary>
    private readonly record struct Offset(float Degrees, float Metres)
    {
        /// <summary>
        /// A unit quaternion's W is the cosine of half its angle, so W = 0.9999 gives about 1.6
        /// degrees. The absolute value treats q and -q as the same rotation, and the clamp keeps a
        /// rounding error above 1 from turning the result into NaN. Distance is taken from the
        /// local origin, so it fits only pivots that rest there.
        /// </summary>
        public static Offset Of(Transform t) =>
            new(2f * MathF.Acos(Math.Clamp(MathF.Abs(t.LocalRotation.W), 0f, 1f)) * 180f / MathF.PI, t.LocalPosition.Length());

        /// <summary>
        /// Each part is maximised on its own, so the turn and the shift may come from different
        /// frames.
        /// </summary>
        public static Offset Max(Offset a, Offset b) => new(MathF.Max(a.Degrees, b.Degrees), MathF.Max(a.Metres, b.Metres));
    }

    /// <summary>The largest offset of <paramref name="pivot"/> over the given seconds.</summary>
    private static Offset Peak(PlayerScene s, Transform pivot, float seconds)
    {
        var peak = default(Offset);
        // 1.6 s gives 96 frames; the pose is sampled after each step, so the starting pose is not
        // counted.
        for (var i = 0; i < (int)MathF.Round(seconds / PlayerScene.FrameStep); i++)
        {
            s.Step();
            peak = Offset.Max(peak, Offset.Of(pivot));
        }

        return peak;
    }

    /// <summary>After a second of what the input now asks, the weapon bob is in <paramref name="state"/>: its peak then.</summary>
    private static Offset PeakOnceIn(PlayerScene s, string state, float seconds)
    {
        // The wait lets the blend into the new state end, so the peak does not include the
        // previous motion.
        s.Seconds(1);
        Assert.True(WeaponBob(s).IsInState(state));
        return Peak(s, s.Rig.WeaponPivot, seconds);
    }

    private static Animator WeaponBob(PlayerScene s) => s.Player.weaponroot!.GetComponent<Animator>()!;

    private static Animator Head(PlayerScene s) => s.Player.head!.GetComponent<Animator>()!;

    [Fact]
    public void Walking_bobs_the_weapon_more_the_faster_the_player_goes_and_standing_still_settles_it_to_a_breath()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var pivot = s.Rig.WeaponPivot;
        var breath = Peak(s, pivot, 4f);

        s.Input.SetAxis(InputNames.Vertical, 1);
        var walk = PeakOnceIn(s, WeaponBobController.Walk, 1.6f);

        // Forward is still held from the walk, so the run button adds to it.
        s.Input.SetButton(InputNames.Run1, true);
        var run = PeakOnceIn(s, WeaponBobController.Run, 1.2f);

        s.Input.SetAxis(InputNames.Vertical, 0).SetButton(InputNames.Run1, false);
        s.Seconds(2);
        Assert.True(WeaponBob(s).IsInState(WeaponBobController.Idle));
        var settled = Peak(s, pivot, 4f);

        // Small throughout: a carried gun, not a shaking one.
        Assert.InRange(breath.Degrees, 0.05f, 0.2f);
        Assert.InRange(walk.Degrees, 0.5f, 1f);
        Assert.InRange(run.Degrees, 1.2f, 2f);
        Assert.True(run.Metres < 0.01f && walk.Metres < run.Metres, $"walk {walk.Metres} m, run {run.Metres} m");
        // Settled means no more than the first idle breath, give or take 0.01 degrees and 0.1 mm.
        Assert.True(settled.Degrees <= breath.Degrees + 0.01f && settled.Metres <= breath.Metres + 1e-4f, $"settled to {settled}");

        // The sway and the camera keep their own poses: the bob rides on the pivot between them.
        Assert.True(s.Player.weaponroot!.LocalPosition.Length() < 1e-3f);
        Assert.Equal(new Vector3(0, PlayerRigBuilder.EyeHeight, 0), s.Rig.MainCamera.Transform.LocalPosition);
    }

    [Fact]
    public void Aimed_down_the_sights_the_weapon_only_breathes_while_walking_and_bobs_again_once_lowered()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Input.SetAxis(InputNames.Vertical, 1).SetButton(InputNames.Aim, true);
        var aimed = PeakOnceIn(s, WeaponBobController.Aimed, 4f);

        // Forward stays held, so lowering the gun is the only change between the two peaks.
        s.Input.SetButton(InputNames.Aim, false);
        var walk = PeakOnceIn(s, WeaponBobController.Walk, 1.6f);

        Assert.InRange(aimed.Degrees, 0.01f, 0.08f);
        Assert.True(walk.Degrees > 5 * aimed.Degrees, $"walk {walk.Degrees}°, aimed {aimed.Degrees}°");
    }

    [Fact]
    public void A_jump_lifts_the_weapon_landing_dips_it_and_the_bob_comes_back_to_rest()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var pivot = s.Rig.WeaponPivot;
        s.Input.Tap(InputNames.Jump);
        s.StepUntil(() => !s.Rig.Body.IsGrounded, 30);
        var highest = 0f;
        // The cap of 120 frames, two seconds, ends the loop if the player does not land; the
        // assertion after it then fails.
        for (var i = 0; i < 120 && !s.Rig.Body.IsGrounded; i++)
        {
            s.Step();
            highest = MathF.Max(highest, pivot.LocalPosition.Y);
            // Blending is accepted too, since the state is still changing just after take-off.
            Assert.True(WeaponBob(s).IsInState(WeaponBobController.Airborne) || WeaponBob(s).IsInTransition);
        }

        Assert.True(s.Rig.Body.IsGrounded);
        Assert.InRange(highest, WeaponBobController.Lift * 0.5f, WeaponBobController.Lift * 1.01f);
        var lowest = 0f;
        // Half a second after landing is enough to catch the dip, which must be 8 to 13 mm.
        for (var i = 0; i < 30; i++)
        {
            s.Step();
            lowest = MathF.Min(lowest, pivot.LocalPosition.Y);
        }

        Assert.InRange(lowest, -0.013f, -0.008f);
        s.Seconds(1);
        Assert.True(WeaponBob(s).IsInState(WeaponBobController.Idle));
        Assert.True(Offset.Of(pivot) is { Degrees: < 0.2f, Metres: < 1e-3f });
    }

    [Theory]
    [InlineData("firing", 0.1f, 0.35f)]
    [InlineData("an explosion", 1.5f, 4f)]
    public void The_view_shakes_on_its_pivot_about_the_eye_and_settles_back_to_rest(string cause, float least, float most)
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var camera = s.Rig.MainCamera.Transform;
        var eye = camera.Position;
        // The shake belongs to the view pivot, so the camera's local pose must stay exactly the
        // same on every frame while its world position may drift by under 3 cm.
        var pose = (camera.LocalPosition, camera.LocalRotation);
        var gun = s.GunInHand;
        var shots = gun.currentammo;
        if (cause == "firing")
        {
            s.Input.SetButton(InputNames.Fire1, true);
        }
        else
        {
            Head(s).SetTrigger("ExplosionShake");
        }

        var peak = default(Offset);
        var drift = 0f;
        for (var i = 0; i < 30; i++)
        {
            s.Step();
            peak = Offset.Max(peak, Offset.Of(s.Rig.ViewPivot));
            drift = MathF.Max(drift, Vector3.Distance(camera.Position, eye));
            Assert.Equal(pose, (camera.LocalPosition, camera.LocalRotation));
        }

        Assert.InRange(peak.Degrees, least, most);
        Assert.True(drift < 0.03f, $"{cause}: the eye moved {drift} m");
        // More than two rounds must be gone, so the measured shake comes from sustained fire and
        // not one shot.
        Assert.True(cause != "firing" || gun.currentammo < shots - 2, "the gun fired on");

        // Needed for the firing case; the explosion case has not pressed the button.
        s.Input.SetButton(InputNames.Fire1, false);
        s.Seconds(1.5f);
        Assert.True(Head(s).IsInState(ViewShakeController.Rest));
        Assert.True(Offset.Of(s.Rig.ViewPivot) is { Degrees: < 1e-3f, Metres: < 1e-6f }, $"{cause}: left at {Offset.Of(s.Rig.ViewPivot)}");
        Assert.Equal(pose, (camera.LocalPosition, camera.LocalRotation));
    }

    [Fact]
    public void A_second_explosion_starts_the_shake_over()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var head = Head(s);
        head.SetTrigger("ExplosionShake");
        s.Seconds(0.8f);
        head.SetTrigger("ExplosionShake");
        s.Step();
        Assert.True(head.IsInState(ViewShakeController.Explosion));
        // The second trigger came 0.8 s into the first shake, so a time below a tenth shows the
        // motion restarted instead of running on.
        Assert.True(head.CurrentStateNormalizedTime < 0.1f);
        Assert.True(Peak(s, s.Rig.ViewPivot, 0.3f).Degrees > 1.5f, "shaking hard again");
    }

    [Fact]
    public void Walking_on_and_off_allocates_nothing_once_each_motion_has_played()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var allocated = new long[4];
        for (var round = 0; round < allocated.Length; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            s.Input.SetAxis(InputNames.Vertical, 1);
            // The world is stepped directly because the scene's own Step scans the log on each
            // call, which allocates; failures are checked once after the loop.
            s.World.Step(90);
            s.Input.SetAxis(InputNames.Vertical, 0);
            s.World.Step(90);
            allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        s.AssertNoFailures();
        Assert.True(WeaponBob(s).IsInState(WeaponBobController.Idle));
        // The first round plays each motion for the first time; after it, one clean round shows the walk costs
        // nothing (the runtime's own recompiling can allocate in a round now and then).
        Assert.Contains(0L, allocated[1..]);
    }
}
