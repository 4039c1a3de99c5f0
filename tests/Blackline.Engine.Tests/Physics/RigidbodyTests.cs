/*
 * Checks how bodies move under gravity, forces, collisions and time settings, and how they stay
 * tied to their transforms and colliders. A test adds a Rigidbody to an object that has, or has
 * above it, a collider, sets it up, pushes it and then runs scene.Frames before reading velocities
 * and positions. Gravity is often turned off so that one push alone explains the result. Expected
 * numbers rest on a fixed step of 0.02 seconds, gravity of 9.81 and a mass of 1 unless a test sets
 * its own.
 */
using System.Numerics;
using Blackline.Engine.Physics;

namespace Blackline.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void A_body_falls_under_gravity_lands_on_the_floor_and_its_transform_follows()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var crate = scene.Box(new Vector3(0f, 3f, 0f), Vector3.One, name: "crate");
        var body = crate.GameObject.AddComponent<Rigidbody>();
        // The collider must know its body as soon as the component is added, before a step has
        // run.
        Assert.Same(body, crate.AttachedRigidbody);

        scene.Frames(10);
        Assert.True(crate.Transform.Position.Y < 3f);
        Assert.True(body.Velocity.Y < -1f);

        scene.Frames(150);
        // At rest the centre of a unit crate is half its height above the floor, and the ray from
        // above meets its top at 1.
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.True(scene.System.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(crate, hit.Collider);
        Assert.Same(body, hit.Rigidbody);
        Assert.Equal(1f, hit.Point.Y, 1);
    }

    [Fact]
    public void Without_gravity_or_when_kinematic_a_body_stays_put_and_kinematic_bodies_follow_their_transform()
    {
        using var scene = new PhysicsScene();
        var floating = scene.Sphere(new Vector3(0f, 3f, 0f), 0.5f).GameObject.AddComponent<Rigidbody>();
        floating.UseGravity = false;
        var held = scene.Sphere(new Vector3(5f, 3f, 0f), 0.5f).GameObject.AddComponent<Rigidbody>();
        held.IsKinematic = true;
        // A kinematic body must ignore this impulse, or it would have left y = 3 in the frames
        // below.
        held.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);

        scene.Frames(20);
        Assert.Equal(new Vector3(0f, 3f, 0f), floating.Transform.Position);
        Assert.Equal(new Vector3(5f, 3f, 0f), held.Transform.Position);

        held.Transform.Position = new Vector3(5f, 8f, 0f);
        scene.Frames(1);
        // Position is read from the body here and not from the transform, so it shows that the new
        // place was carried into the simulation.
        Assert.Equal(8f, held.Position.Y, 4);

        // Turning kinematic off must hand the body back to gravity.
        held.IsKinematic = false;
        scene.Frames(20);
        Assert.True(held.Transform.Position.Y < 8f);
    }

    /// <summary>
    /// Both a plain static ledge and one with a kinematic body are tried, as each must leave its
    /// old place and be solid at the new one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ledge_moved_while_nothing_falls_near_it_catches_what_falls_later_and_leaves_no_ghost_behind(bool kinematic)
    {
        using var scene = new PhysicsScene();
        var ledge = scene.Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 0.2f, 2f), name: "ledge");
        if (kinematic)
        {
            ledge.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        }

        scene.Frames(5);

        // Carried far away, one small move a frame, with no dynamic body anywhere near.
        for (var i = 1; i <= 20; i++)
        {
            ledge.Transform.Position = new Vector3(i, 1f, 0f);
            scene.Frames(1);
        }

        // The two spheres are created only now, one above the ledge's new place at x = 20 and one
        // above the place it left at x = 0.
        var onNew = scene.Sphere(new Vector3(20f, 3f, 0f), 0.25f).GameObject.AddComponent<Rigidbody>();
        var onOld = scene.Sphere(new Vector3(0f, 3f, 0f), 0.25f).GameObject.AddComponent<Rigidbody>();
        scene.Frames(120);

        // The ledge top is at 1 + 0.1 = 1.1, so a sphere of radius 0.25 rests near 1.35. There is
        // no floor, so the other sphere must simply fall past the ledge's height.
        Assert.InRange(onNew.Transform.Position.Y, 1.2f, 1.5f);
        Assert.True(onOld.Transform.Position.Y < 0.9f, $"fell to {onOld.Transform.Position.Y}: the ledge's old place still holds things up");
    }

    /// <summary>
    /// With a push of 8 and a mass of 2, Impulse gives 8 / 2 = 4 and VelocityChange ignores mass
    /// and gives 8. Force also multiplies by the step, 8 / 2 * 0.02 = 0.08, and Acceleration does
    /// so without the mass, 8 * 0.02 = 0.16.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 4f)]
    [InlineData(ForceMode.VelocityChange, 2f, 8f)]
    [InlineData(ForceMode.Force, 2f, 0.08f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.16f)]
    public void Force_modes_scale_by_mass_and_step_as_documented(ForceMode mode, float mass, float expectedSpeed)
    {
        using var scene = new PhysicsScene();
        var body = scene.Sphere(Vector3.Zero, 0.5f).GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = mass;
        body.AngularDrag = 0f;

        body.AddForce(new Vector3(8f, 0f, 0f), mode);
        // Three frames run after a single push, so the expected speeds also show that a push
        // counts for one step and is not repeated.
        scene.Frames(3);

        Assert.Equal(expectedSpeed, body.Velocity.X, 2);
        Assert.True(body.Transform.Position.X > 0f);
    }

    [Fact]
    public void Relative_force_and_torque_act_in_the_body_own_axes_and_spin_is_capped()
    {
        using var scene = new PhysicsScene();
        var shell = scene.Box(Vector3.Zero, new Vector3(0.1f, 0.1f, 0.3f), name: "shell");
        // A quarter turn about Y carries the body's own Z axis onto world X, so a relative push
        // along Z must show up as velocity on X.
        shell.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var body = shell.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 0.05f;
        body.AngularDrag = 0f;

        body.AddRelativeForce(new Vector3(0f, 0f, 1f), ForceMode.VelocityChange);
        // The torque is far too large for such a light body, so its spin has to end exactly at
        // MaxAngularVelocity.
        body.AddRelativeTorque(new Vector3(500f, 20f, 800f), ForceMode.Impulse);
        scene.Frames(2);

        Assert.Equal(1f, body.Velocity.X, 2);
        Assert.Equal(0f, body.Velocity.Z, 2);
        Assert.Equal(body.MaxAngularVelocity, body.AngularVelocity.Length(), 2);
    }

    [Fact]
    public void A_force_off_the_centre_also_turns_the_body()
    {
        using var scene = new PhysicsScene();
        var body = scene.Box(Vector3.Zero, Vector3.One).GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;

        // The push along Z acts 0.5 out on X. The lever arm crossed with the push gives a torque
        // about Y, while the centre still gains the full 5 of speed.
        body.AddForceAtPosition(new Vector3(0f, 0f, 5f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        scene.Frames(1);

        Assert.Equal(5f, body.Velocity.Z, 2);
        Assert.True(MathF.Abs(body.AngularVelocity.Y) > 1f);
    }

    [Fact]
    public void Explosion_pushes_bodies_away_and_up_with_linear_falloff_and_none_past_its_radius()
    {
        using var scene = new PhysicsScene();
        Rigidbody Crate(Vector3 at)
        {
            var body = scene.Sphere(at, 0.25f).GameObject.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.AngularDrag = 0f;
            return body;
        }

        var near = Crate(new Vector3(2f, 0f, 0f));
        var far = Crate(new Vector3(0f, 0f, -6f));
        // At 11 units the sphere's nearest point is 10.75 away, outside the overlap query, so it
        // never gets a push.
        var outside = Crate(new Vector3(-11f, 0f, 0f));
        var blast = Vector3.Zero;
        foreach (var collider in scene.System.OverlapSphere(blast, 10f))
        {
            // A collider without a body has nothing to push, hence the null check.
            collider.AttachedRigidbody?.AddExplosionForce(100f, blast, 10f, 0f, ForceMode.Impulse);
        }

        scene.Frames(1);

        // The push fades linearly with the distance to the centre: at 2 of 10 units 80 percent of
        // 100 is left, and at 6 units 40 percent.
        Assert.True(Vector3.Distance(new Vector3(80f, 0f, 0f), near.Velocity) < 1e-3f, $"near {near.Velocity}");
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -40f), far.Velocity) < 1e-3f, $"far {far.Velocity}");
        Assert.Equal(Vector3.Zero, outside.Velocity);

        var lifted = Crate(new Vector3(3f, 0f, 0f));
        // The upward value of 3 lowers the point the push comes from by 3 units, so from 3 units
        // to the side it points up at 45 degrees. The strength still uses the true distance, 100 *
        // (1 - 3 / 10) = 70, split evenly over X and Y.
        lifted.AddExplosionForce(100f, blast, 10f, 3f, ForceMode.VelocityChange);
        scene.Frames(1);
        Assert.Equal(70f * MathF.Sqrt(0.5f), lifted.Velocity.X, 2);
        Assert.Equal(70f * MathF.Sqrt(0.5f), lifted.Velocity.Y, 2);
    }

    [Fact]
    public void Child_colliders_move_with_the_rigidbody_above_them_and_go_static_when_it_is_removed()
    {
        using var scene = new PhysicsScene();
        var root = new GameObject("gun");
        root.Transform.Position = new Vector3(0f, 5f, 0f);
        var part = scene.Box(new Vector3(0f, 5f, 1f), new Vector3(0.2f, 0.2f, 1f), name: "barrel");
        part.Transform.SetParent(root.Transform);
        // The body is added after the part was parented, so it has to pick up colliders that
        // already sit below it.
        var body = root.AddComponent<Rigidbody>();
        Assert.Same(body, part.AttachedRigidbody);

        scene.Frames(10);
        var y = part.Transform.Position.Y;
        Assert.True(y < 5f);
        Assert.True(scene.System.Raycast(new Vector3(0f, y, 5f), -Vector3.UnitZ, out var hit));
        Assert.Same(body, hit.Rigidbody);
        // A hit on a child collider reports the transform that owns the body and not the child's
        // own.
        Assert.Same(root.Transform, hit.Transform);

        EngineObject.DestroyImmediate(body);
        // The link must be gone at once, and without a body the part has to stay at the height it
        // had reached.
        Assert.Null(part.AttachedRigidbody);
        scene.Frames(10);
        Assert.Equal(y, part.Transform.Position.Y, 4);
    }

    [Fact]
    public void Layers_told_to_ignore_each_other_pass_through()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var ghost = scene.Box(new Vector3(0f, 3f, 0f), Vector3.One, layer: 12, name: "ghost");
        ghost.GameObject.AddComponent<Rigidbody>();
        scene.System.IgnoreLayerCollision(0, 12);
        // The pair is read back in swapped order, since the rule must hold both ways.
        Assert.True(scene.System.GetIgnoreLayerCollision(12, 0));

        scene.Frames(100);

        // A crate held by the floor would rest at 0.5, so a height below -1 means it went through.
        Assert.True(ghost.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Copies_of_a_template_each_get_their_own_body_and_the_template_takes_no_part()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var template = Template.Create("grenade");
        template.Layer = 5;
        var shape = template.AddComponent<SphereCollider>();
        shape.Radius = 0.2f;
        var templateBody = template.AddComponent<Rigidbody>();
        templateBody.Mass = 3f;
        // The template already has a shape and a body on layer 5, yet a query for that layer must
        // find nothing.
        Assert.False(scene.System.CheckSphere(Vector3.Zero, 100f, 1 << 5));

        var first = EngineObject.Instantiate(template, new Vector3(0f, 4f, 0f), Quaternion.Identity);
        var second = EngineObject.Instantiate(template, new Vector3(3f, 8f, 0f), Quaternion.Identity);
        // Only the first copy is pushed. If the copies shared a body, the second would gain speed
        // on X as well.
        first.GetComponent<Rigidbody>()!.AddForce(new Vector3(5f, 0f, 0f), ForceMode.VelocityChange);
        scene.Frames(5);

        var a = first.GetComponent<Rigidbody>()!;
        var b = second.GetComponent<Rigidbody>()!;
        Assert.Equal(3f, b.Mass);
        Assert.Equal(0.2f, second.GetComponent<SphereCollider>()!.Radius);
        Assert.Same(b, second.GetComponent<SphereCollider>()!.AttachedRigidbody);
        Assert.True(a.Velocity.X > 4f);
        Assert.Equal(0f, b.Velocity.X, 3);
        Assert.True(second.Transform.Position.Y < 8f);
        // Two results mean that both copies kept layer 5 and that the template still stays out of
        // the world.
        Assert.Equal(2, scene.System.OverlapSphere(Vector3.Zero, 30f, 1 << 5).Length);
    }

    /// <summary>
    /// At a time scale of 0.2 a fixed step of 0.004 gives 1 / 0.004 = 250 steps per second of game
    /// time, against 50 at normal speed. The fall must come out the same.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0.2f, 0.004f, 250)]
    public void Bodies_step_on_the_fixed_step_so_slow_motion_keeps_the_same_fall_in_game_time(float timeScale, float fixedStep, int steps)
    {
        using var scene = new PhysicsScene();
        var body = scene.Sphere(new Vector3(0f, 100f, 0f), 0.5f).GameObject.AddComponent<Rigidbody>();
        body.AngularDrag = 0f;
        scene.World.Time.TimeScale = timeScale;
        scene.World.Time.FixedDeltaTime = fixedStep;
        var start = scene.System.StepCount;

        // One second of game time, in frames of a fixed real length.
        var frames = (int)MathF.Round(1f / (PhysicsScene.Step * timeScale));
        scene.Frames(frames);

        // One step either way is allowed, since frames and steps need not end at the same moment.
        Assert.InRange(scene.System.StepCount - start, steps - 1, steps + 1);
        // One second of free fall covers 9.81 / 2, about 4.9 units. The comparison rounds to whole
        // units, which leaves room for the error of stepping.
        Assert.Equal(100f - 4.9f, body.Transform.Position.Y, 0);
        Assert.Equal(-9.81f, body.Velocity.Y, 0);
    }

    [Fact]
    public void Non_finite_pushes_and_moves_are_dropped_instead_of_poisoning_the_world()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var crate = scene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One).GameObject.AddComponent<Rigidbody>();
        var player = scene.Controller(new Vector3(3f, 0f, 0f));

        crate.AddForce(new Vector3(float.NaN, 0f, 0f), ForceMode.Impulse);
        crate.AddExplosionForce(float.PositiveInfinity, Vector3.Zero, 5f);
        crate.AddTorque(new Vector3(0f, float.NegativeInfinity, 0f));
        // One bad component must discard the assignment as a whole, as a single NaN would spread
        // through later steps.
        crate.Velocity = new Vector3(float.NaN, 1f, 1f);
        player.Move(new Vector3(float.NaN, 0f, 0f));
        scene.Frames(5);

        Assert.True(Forces.IsFinite(crate.Transform.Position));
        Assert.True(Forces.IsFinite(crate.Velocity));
        Assert.Equal(new Vector3(3f, 0f, 0f), player.Transform.Position);
        // A working query at the end shows that the world itself stayed usable, not just the two
        // objects.
        Assert.True(scene.System.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(crate, hit.Rigidbody);
    }
}
