/*
 * Tests how the player moves: walking, running, crouching, jumping and climbing a ladder. Input is
 * set on the scene and stays in force over the following steps until a test changes it, while Tap
 * is used for single presses. Speeds come from GroundSpeed, which measures the distance covered
 * once the player is under way. Where a test moves the player to another place by hand, it steps a
 * few frames before relying on the new surroundings.
 */
using System.Numerics;
using Blackline.Engine.Input;
using Blackline.Engine;
using Blackline.Engine.Animation;

namespace Blackline.Game.Tests.Player;

public sealed class MovementTests
{
    /// <summary>Average ground speed over <paramref name="seconds"/> after half a second to get going.</summary>
    private static float GroundSpeed(PlayerScene s, float seconds = 1)
    {
        s.Seconds(0.5f);
        var start = s.Player.Transform.Position;
        s.Seconds(seconds);
        var moved = s.Player.Transform.Position - start;
        // Height is ignored and the straight distance between the two points is used, so the
        // player must walk in a straight line. Four units in one second give 4.
        return new Vector2(moved.X, moved.Z).Length() / seconds;
    }

    [Fact]
    public void Player_stands_on_the_floor_and_walks_forward_at_normal_speed()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        Assert.InRange(s.Player.Transform.Position.Y, -0.05f, 0.1f);

        s.Input.SetAxis(InputNames.Vertical, 1);
        Assert.InRange(GroundSpeed(s), 3.8f, 4.2f);
        Assert.True(s.Player.Transform.Position.Z > 1, "walked along +Z, the way the camera faces");
        Assert.False(s.Player.running);
    }

    /// <summary>
    /// Running is 8 units a second and walking 4. Run2 needs no stick and fire cancels it, while
    /// the toggle works for forward movement alone. A deflection of 0.01 gives the full 4, so the
    /// stick sets direction and not speed.
    /// </summary>
    [Theory]
    [InlineData("run2 alone walks forward at run speed", 0f, 0f, "Run2", false, false, 8f)]
    [InlineData("run2 with fire held walks forward at normal speed", 0f, 0f, "Run2", true, false, 4f)]
    [InlineData("run1 with forward runs", 0f, 1f, "Run1", false, false, 8f)]
    [InlineData("sprint toggle runs while moving forward", 0f, 1f, null, false, true, 8f)]
    [InlineData("sprint toggle does not run while strafing", 1f, 0f, null, false, true, 4f)]
    [InlineData("sprint toggle does not run while backing up", 0f, -1f, null, false, true, 4f)]
    [InlineData("a tiny deflection moves at full speed", 0f, 0.01f, null, false, false, 4f)]
    public void Running_rules(string because, float h, float v, string? runButton, bool fire, bool sprintToggle, float expectedSpeed)
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Player.isRun = sprintToggle;
        s.Input.SetAxis(InputNames.Horizontal, h).SetAxis(InputNames.Vertical, v).SetButton(InputNames.Fire1, fire);
        // A null name means that the case presses no run button.
        if (runButton is not null)
        {
            s.Input.SetButton(runButton, true);
        }

        var speed = GroundSpeed(s);
        Assert.True(MathF.Abs(speed - expectedSpeed) < 0.3f, $"{because}: {speed:0.00} u/s");
        // Speed and the running flag must agree; the exact comparison with 8 is sound because the
        // value comes straight from the case data.
        Assert.Equal(expectedSpeed == 8f, s.Player.running);
    }

    [Fact]
    public void Crouched_player_never_runs_and_moves_at_crouch_speed()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Input.Tap(InputNames.Crouch);
        s.Step(2);
        Assert.True(s.Player.crouching);
        Assert.False(s.Player.canclimb);

        // Forward and Run1 would give 8 units a second when standing; crouched, they must give
        // about 1.
        s.Input.SetAxis(InputNames.Vertical, 1).SetButton(InputNames.Run1, true);
        Assert.InRange(GroundSpeed(s), 0.85f, 1.15f);
        Assert.False(s.Player.running);
        Assert.Equal(1f, s.Rig.Body.Height);
        Assert.True(s.Rig.MainCamera.Transform.LocalPosition.Y < 1.0f, "the camera eased down to the crouched height");
    }

    [Fact]
    public void Crouch_needs_head_room_both_ways()
    {
        GameObject? ceiling = null;
        // The ceiling is off to the side at x = 10, so the origin stays open for the other half of
        // the test. Its underside is at 2.3 - 0.2 = 2.1.
        var s = PlayerScene.Create(_ => ceiling = PlayerScene.Box("Low ceiling", new Vector3(10, 2.3f, 0), new Vector3(4, 0.4f, 4))).Settle();
        using var scope = s.Enter();

        // Under a ceiling 2.1 units up: no crouching.
        s.Player.Transform.Position = new Vector3(10, 0, 0);
        s.Step(3);
        s.Input.Tap(InputNames.Crouch);
        s.Step(2);
        Assert.False(s.Player.crouching);
        // A refused crouch must not be announced to the HUD either.
        Assert.Empty(s.Hud.CrouchStates);

        // In the open: crouch, then under the ceiling again: no standing up.
        s.Player.Transform.Position = Vector3.Zero;
        s.Step(3);
        s.Input.Tap(InputNames.Crouch);
        s.Step(2);
        Assert.True(s.Player.crouching);
        s.Player.Transform.Position = new Vector3(10, 0, 0);
        s.Step(3);
        s.Input.Tap(InputNames.Crouch);
        s.Step(2);
        Assert.True(s.Player.crouching);

        // Back in the open it stands up.
        s.Player.Transform.Position = Vector3.Zero;
        s.Step(3);
        s.Input.Tap(InputNames.Crouch);
        s.Step(2);
        Assert.False(s.Player.crouching);
        // Four taps but two entries: the refused ones under the ceiling leave no mark.
        Assert.Equal([true, false], s.Hud.CrouchStates);
        Assert.NotNull(ceiling);
    }

    [Fact]
    public void Jumps_are_held_back_until_the_interval_after_landing_has_passed()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var weaponAnimator = s.Player.weaponroot!.GetComponent<Animator>()!;
        // The button is held throughout, so the spacing of the jumps comes from the player's own
        // interval and not from the input.
        s.Input.SetButton(InputNames.Jump, true);
        var jumps = new List<float>();
        var landings = new List<float>();
        var wasGrounded = s.Rig.Body.IsGrounded;
        for (var i = 0; i < 60 * 7; i++)
        {
            s.Step();
            var now = s.World.World.Time.GameTime;
            // The animator's jump flag serves as the sign of a jump, and each frame in which it is
            // set adds one entry.
            if (weaponAnimator.GetBool("jump"))
            {
                jumps.Add(now);
            }

            var grounded = s.Rig.Body.IsGrounded;
            // Grounded now but not in the frame before marks a landing.
            if (!wasGrounded && grounded)
            {
                landings.Add(now);
            }

            wasGrounded = grounded;
        }

        // A jump lasts about 2 × 2 / 20 = 0.2 s and the wait 1.5 s, so one round takes 1.7 s. At
        // 60 frames a second the loop spans seven seconds, room for about four jumps.
        Assert.InRange(jumps.Count, 3, 5);
        // Starts at the second jump, since the first has no earlier jump or landing to be measured
        // from.
        for (var i = 1; i < jumps.Count; i++)
        {
            var landed = landings.Last(t => t < jumps[i]);
            // Both times are read at frame ends, so the wait may run over by up to one and a half
            // frames.
            Assert.InRange(jumps[i] - landed, 1.5f, 1.5f + (1.5f * PlayerScene.FrameStep));
            Assert.True(jumps[i] - jumps[i - 1] < 2f, "a jump of 2 u/s under a gravity of 20 lasts a fraction of a second");
        }
    }

    [Fact]
    public void A_jump_while_crouched_stands_the_player_up()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Input.Tap(InputNames.Crouch);
        s.Step(2);
        Assert.True(s.Player.crouching);
        // The crouch button is not touched again, so standing up has to come from the jump.
        s.Input.Tap(InputNames.Jump);
        s.Step(2);
        Assert.False(s.Player.crouching);
    }

    [Fact]
    public void Ladder_lifts_a_player_pushing_forward_puts_the_weapon_away_and_faces_the_ladder()
    {
        var s = PlayerScene.Create(LadderScene.Build).Settle();
        using var scope = s.Enter();
        s.Input.SetAxis(InputNames.Vertical, 1);
        s.StepUntil(() => s.Player.climbladder, 300);
        s.Seconds(1.5f);

        Assert.True(s.Player.Transform.Position.Y > 1.5f, $"climbed to {s.Player.Transform.Position.Y:0.00}");
        // The wall's face is at 3 - 0.5 = 2.5, so the player has to stay just in front of it
        // during the climb and not drift away.
        Assert.InRange(s.Player.Transform.Position.Z, 1.7f, 2.3f);
        Assert.True(s.Selector.hideweapons);
        Assert.False(s.Rig.Guns[0]!.GameObject.ActiveSelf, "the weapon is put away while climbing");
        Assert.True(s.Rig.HorizontalLook.climbing);

        // Pulling back brings the player down; 600 frames is the limit for reaching the floor.
        s.Input.SetAxis(InputNames.Vertical, -1);
        s.StepUntil(() => s.Rig.Body.IsGrounded, 600);
        s.Input.SetAxis(InputNames.Vertical, 0);
        s.Seconds(0.5f);
        Assert.False(s.Selector.hideweapons);
        Assert.True(s.Rig.Guns[0]!.GameObject.ActiveSelf, "the weapon comes back on the ground");
    }

    [Fact]
    public void On_a_ladder_the_body_turns_to_within_the_look_arc_of_the_ladder()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var look = s.Rig.HorizontalLook;
        // With the player component off, nothing but the look code acts on the ladder values set
        // by hand below.
        s.Player.Enabled = false;
        look.climbing = true;
        look.ladderforward = Vector3.UnitX;
        s.Player.Transform.Position = new Vector3(0, 0, -20);
        s.Seconds(1);
        // The ladder lies along +X, at yaw 90. The body starts at 0 and turns until it is 60
        // degrees short of that, which is 30, and stops there.
        Assert.Equal(30f, look.Yaw, 1f);

        // Pushing the mouse away from the ladder must not carry the body beyond the edge of the
        // arc.
        s.Input.SetAxis(InputNames.MouseX, -10);
        s.Seconds(0.5f);
        Assert.Equal(30f, look.Yaw, 1f);
    }

    [Fact]
    public void Crouched_player_cannot_climb()
    {
        var s = PlayerScene.Create(LadderScene.Build).Settle();
        using var scope = s.Enter();
        s.Input.Tap(InputNames.Crouch);
        s.Step(2);
        s.Input.SetAxis(InputNames.Vertical, 1);
        // At about 1 unit a second the crouched player needs this long to reach the volume, which
        // begins at 2.2 - 0.6 = 1.6.
        s.Seconds(3);

        // This flag tells that the player is in the volume, not that a climb is under way; the
        // unchanged height and the look code's flag show that none is.
        Assert.True(s.Player.climbladder, "the crouched player stands in the ladder volume");
        Assert.InRange(s.Player.Transform.Position.Y, -0.05f, 0.1f);
        Assert.False(s.Rig.HorizontalLook.climbing);
    }
}
