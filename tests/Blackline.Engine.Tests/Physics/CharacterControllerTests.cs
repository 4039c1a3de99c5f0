/*
 * Drives a character controller through small scenes and checks where it ends up, whether it is
 * grounded and which sides it touched. Most tests call Walk, which moves the controller directly,
 * and one uses a scripted component with whole world frames instead. Expected positions follow
 * from the scene's measurements: frames are 0.02 s long, and the controller stops with its centre
 * 0.5 m from a wall and stands 2 m tall.
 */
using System.Numerics;
using Blackline.Engine.Physics;

namespace Blackline.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    /// <summary>
    /// This is a constant downward velocity, not an acceleration: it asks for 0.04 m per frame,
    /// which keeps the controller pressed to the floor.
    /// </summary>
    private static readonly Vector3 Gravity = new(0f, -2f, 0f);

    [Fact]
    public void Walks_on_flat_ground_at_the_asked_speed_and_stays_grounded()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var player = scene.Controller(Vector3.Zero);

        // 50 frames of 0.02 s make one second, so 5 m/s should give 5 m.
        scene.Walk(player, new Vector3(5f, 0f, 0f) + Gravity, 50);

        var p = player.Transform.Position;
        Assert.Equal(5f, p.X, 2);
        Assert.Equal(0f, p.Y, 2);
        Assert.Equal(0f, p.Z, 3);
        Assert.True(player.IsGrounded);
        Assert.Equal(CollisionFlags.Below, player.CollisionFlags);
    }

    [Fact]
    public void Velocity_is_the_distance_actually_moved_per_second()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Box(new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 4f), name: "wall");
        var player = scene.Controller(Vector3.Zero);
        var walker = player.GameObject.AddComponent<ScriptedWalker>();
        walker.Velocity = new Vector3(4f, -1f, 0f);

        // After 10 frames it has gone 0.8 m and is still clear of the wall. The downward 1 m/s is
        // blocked by the floor, so it must not show in Velocity.
        scene.Frames(10);
        Assert.Equal(4f, player.Velocity.X, 1);
        Assert.Equal(0f, player.Velocity.Y, 1);

        scene.Frames(40);
        // The wall's face is at x = 2.5, so the controller rests at x = 2 and reports no speed,
        // although 4 m/s is still asked for.
        Assert.Equal(0f, player.Velocity.X, 2);
        Assert.Equal(2f, player.Transform.Position.X, 2);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Box(new Vector3(0f, 1.5f, 3f), new Vector3(20f, 3f, 1f), name: "wall");
        var player = scene.Controller(Vector3.Zero);

        scene.Walk(player, new Vector3(3f, 0f, 3f) + Gravity, 60);

        var p = player.Transform.Position;
        // The wall's face is at z = 2.5, which stops the centre at 2. Motion along the wall must
        // go on at full speed: 3 m/s for 1.2 s is 3.6 m.
        Assert.Equal(2f, p.Z, 2);
        Assert.Equal(3.6f, p.X, 1);
        Assert.True(player.IsGrounded);
        Assert.True((player.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void Stops_against_a_box_and_does_not_pass_through_it_at_speed()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Box(new Vector3(0f, 0.75f, 4f), new Vector3(1f, 1.5f, 0.2f), name: "crate");
        var player = scene.Controller(Vector3.Zero);

        // Each frame asks for 0.8 m, four times the crate's thickness, so checking only the end
        // positions could skip over it.
        scene.Walk(player, new Vector3(0f, 0f, 40f) + Gravity, 20);

        var p = player.Transform.Position;
        // The crate's near face is at z = 3.9, less 0.5 for the controller.
        Assert.Equal(3.4f, p.Z, 2);
        Assert.Equal(0f, p.X, 2);
        Assert.Equal(0f, p.Y, 2);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.35f, false)]
    [InlineData(0.5f, false)]
    public void Climbs_steps_up_to_the_step_offset_only(float stepHeight, bool climbs)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Box(new Vector3(0f, stepHeight * 0.5f, 5f), new Vector3(4f, stepHeight, 6f), name: "step");
        var player = scene.Controller(Vector3.Zero);
        // The cases lie on both sides of this default. If it changes, the step heights above must
        // change too.
        Assert.Equal(0.3f, player.StepOffset);

        scene.Walk(player, new Vector3(0f, 0f, 3f) + Gravity, 60);

        var p = player.Transform.Position;
        if (climbs)
        {
            Assert.Equal(stepHeight, p.Y, 2);
            // Past z = 3 the controller stands on the step, which begins at z = 2, and isn't just
            // resting on its edge.
            Assert.True(p.Z > 3f);
        }
        else
        {
            // Held in front of the step's face (z = 2), by its edge or its face.
            Assert.Equal(0f, p.Y, 2);
            Assert.InRange(p.Z, 1.45f, 1.6f);
        }

        Assert.True(player.IsGrounded);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    [InlineData(40f)]
    public void Is_grounded_on_flat_ground_and_walkable_slopes(float degrees)
    {
        using var scene = new PhysicsScene();
        // The negative angle about X makes the surface rise towards +Z, the direction walked
        // below.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
        scene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), name: "slope", rotation: tilt);
        var player = scene.Controller(new Vector3(0f, 0.6f, 0f));

        // The controller starts above the surface, so it first has to come down and settle before
        // the climb is measured.
        scene.Walk(player, Gravity * 3f, 30);
        Assert.True(player.IsGrounded);

        var before = player.Transform.Position;
        scene.Walk(player, new Vector3(0f, 0f, 2f) + (Gravity * 3f), 30);
        var climbed = player.Transform.Position.Y - before.Y;
        Assert.True(player.IsGrounded);
        // The 2 m/s is horizontal, so 0.6 s covers 1.2 m along Z whatever the slope. At 40° that
        // is a climb of about 1.01 m, at 0° none.
        Assert.Equal(1.2f * MathF.Tan(degrees * MathF.PI / 180f), climbed, 1);
    }

    [Fact]
    public void Is_not_grounded_in_the_air_and_lands_when_it_falls()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var player = scene.Controller(new Vector3(0f, 3f, 0f));

        // A small drop from 3 m touches nothing, so neither the grounded state nor a contact flag
        // may be set.
        player.Move(new Vector3(0f, -0.05f, 0f));
        Assert.False(player.IsGrounded);
        Assert.Equal(CollisionFlags.None, player.CollisionFlags);

        // 30 frames at 0.2 m ask for 6 m, more than the 2.95 m left, so the floor has to end the
        // fall.
        scene.Walk(player, new Vector3(0f, -10f, 0f), 30);
        Assert.True(player.IsGrounded);
        Assert.Equal(0f, player.Transform.Position.Y, 2);
    }

    [Fact]
    public void Cannot_walk_up_a_slope_steeper_than_the_limit()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -60f * MathF.PI / 180f);
        scene.Box(new Vector3(0f, 0f, 4f), new Vector3(6f, 1f, 8f), name: "cliff", rotation: tilt);
        var player = scene.Controller(Vector3.Zero);

        scene.Walk(player, new Vector3(0f, 0f, 3f) + (Gravity * 3f), 120);

        // The walk asks for 7.2 m forward, so real climbing would show as metres of height. The
        // bound leaves room for a small rise at the foot.
        Assert.True(player.Transform.Position.Y < 0.35f, $"climbed to {player.Transform.Position.Y}");
    }

    [Fact]
    public void Jumping_leaves_the_ground_and_a_ceiling_stops_the_rise()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Box(new Vector3(0f, 3.5f, 0f), new Vector3(4f, 1f, 4f), name: "ceiling");
        var player = scene.Controller(Vector3.Zero);
        // A downward move comes first so that the controller has touched the floor before the jump
        // is tested.
        player.Move(Gravity * PhysicsScene.Step);
        Assert.True(player.IsGrounded);

        player.Move(new Vector3(0f, 0.2f, 0f));
        Assert.False(player.IsGrounded);

        player.Move(new Vector3(0f, 5f, 0f));
        // The ceiling's underside is at 3 m and the controller is 2 m tall, so its feet stop at 1
        // m.
        Assert.Equal(1f, player.Transform.Position.Y, 2);
        Assert.True((player.CollisionFlags & CollisionFlags.Above) != 0);
    }

    [Fact]
    public void Crouching_fits_under_a_low_beam_and_standing_back_up_restores_the_height()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Box(new Vector3(0f, 2.25f, 4f), new Vector3(6f, 1.5f, 1f), name: "beam");
        var player = scene.Controller(Vector3.Zero);

        scene.Walk(player, new Vector3(0f, 0f, 3f) + Gravity, 60);
        // The beam hangs from 1.5 m to 3 m with its near face at z = 3.5, so a standing controller
        // is held at z = 3.
        Assert.Equal(3f, player.Transform.Position.Z, 2);
        Assert.Equal(2f, player.Bounds.Size.Y, 3);

        player.Height = 1f;
        // The centre moves along with the height to keep the feet at the transform's position.
        // Left at 1, a height of 1 would span 0.5 to 1.5.
        player.Center = new Vector3(0f, 0.5f, 0f);
        Assert.Equal(1f, player.Bounds.Size.Y, 3);
        scene.Walk(player, new Vector3(0f, 0f, 3f) + Gravity, 60);
        Assert.True(player.Transform.Position.Z > 5f);
        Assert.True(player.IsGrounded);

        player.Height = 2f;
        player.Center = new Vector3(0f, 1f, 0f);
        Assert.Equal(2f, player.Bounds.Max.Y, 2);
        scene.Walk(player, new Vector3(0f, 0f, -3f) + Gravity, 60);
        // Standing again, it is stopped on the way back by the beam's far face at z = 4.5.
        Assert.Equal(5f, player.Transform.Position.Z, 2);
        // The ray runs at 1.5 m, above the crouched height, so hitting the player shows that
        // queries see the restored shape too.
        Assert.True(Blackline.Engine.Physics.Physics.Raycast(new Vector3(0f, 1.5f, 9f), -Vector3.UnitZ, out var hit));
        Assert.Same(player, hit.Collider);
    }

    [Fact]
    public void Ignores_triggers_and_layers_told_not_to_collide()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Box(new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 0.5f), name: "zone").IsTrigger = true;
        scene.Box(new Vector3(0f, 1f, 4f), new Vector3(4f, 2f, 0.5f), layer: 9, name: "ghost wall");
        var player = scene.Controller(Vector3.Zero);
        // The player is on the default layer 0 and the ghost wall on 9, so this pair alone opens
        // the wall. The zone is passed because it is a trigger.
        scene.System.IgnoreLayerCollision(0, 9);

        scene.Walk(player, new Vector3(0f, 0f, 3f) + Gravity, 100);

        Assert.True(player.Transform.Position.Z > 5f);
    }

    private sealed class ScriptedWalker : Component
    {
        public Vector3 Velocity { get; set; }

        /// <summary>
        /// Runs on each world frame and needs a CharacterController on the same object.
        /// </summary>
        protected override void Update() => GetComponent<CharacterController>()!.Move(Velocity * Time.DeltaTime);
    }
}
