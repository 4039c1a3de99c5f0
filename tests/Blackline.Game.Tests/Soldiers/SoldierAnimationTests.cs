/*
 * Checks how a soldier's body pose follows what happens to it, from gait and actions to falling,
 * fading out and the build of each kind. Each test builds a SoldierArena, lets the soldier settle
 * for a few frames, then acts on it by setting pose or agent fields or by sending "Damage" from a
 * hit volume. It then steps time and reads the pose state or the geometry. The helpers at the end
 * measure the drawn meshes vertex by vertex in world space, so the floor and height checks concern
 * what is seen and not the colliders.
 */
using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Soldiers;

public class SoldierAnimationTests
{
    public enum Act
    {
        None,
        Walk,
        Run,
        Crouch,
        Aim,
        Shoot,
        Wound,
        Kill,
    }

    /// <summary>
    /// A soldier whose mind is switched off, so only what the test does drives its body: moving on the ground at a
    /// pace its agent is given, crouching, aiming, firing, being hurt or killed.
    /// </summary>
    [Theory]
    [InlineData(Act.None, SoldierAnimationState.Standing)]
    [InlineData(Act.Walk, SoldierAnimationState.Walking)]
    [InlineData(Act.Run, SoldierAnimationState.Running)]
    [InlineData(Act.Crouch, SoldierAnimationState.Crouching)]
    [InlineData(Act.Aim, SoldierAnimationState.Aiming)]
    [InlineData(Act.Shoot, SoldierAnimationState.Shooting)]
    [InlineData(Act.Wound, SoldierAnimationState.Hit)]
    [InlineData(Act.Kill, SoldierAnimationState.Dead)]
    public void Each_body_state_is_reached_from_the_soldiers_speed_and_actions(Act act, SoldierAnimationState expected)
    {
        var arena = new SoldierArena();
        SoldierAI soldier;
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            soldier = arena.Soldier(SoldierKind.Assault, Vector3.Zero, Vector3.UnitZ, setUp: ai => ai.idleBehaviour = IdleBehaviour.Guard);
        }

        arena.Seconds(0.2f);
        var pose = soldier.pose!;
        using (arena.Test.Enter())
        {
            // The AI is switched off before the pose fields are set, so it does not overwrite
            // them. With 1000 health, the 10 damage of Wound leaves the soldier alive while the
            // 5000 of Kill does not.
            soldier.Enabled = false;
            soldier.health!.health = 1000f;
            var agent = soldier.agent!;
            // At 40 m/s² even the 4.5 m/s run is reached in about 0.11 s, and the destination 25 m
            // away cannot be reached in the one second that follows, so the soldier is still at
            // full pace when its state is read.
            agent.Acceleration = 40f;
            switch (act)
            {
                case Act.Walk or Act.Run:
                    agent.Speed = act == Act.Walk ? soldier.walkSpeed : 4.5f;
                    agent.SetDestination(new Vector3(0f, 0f, 25f));
                    break;
                case Act.Crouch:
                    pose.crouching = true;
                    break;
                case Act.Aim or Act.Shoot:
                    pose.aiming = true;
                    pose.aimPoint = new Vector3(0f, 1.4f, 15f);
                    break;
            }
        }

        arena.Seconds(1f);
        using (arena.Test.Enter())
        {
            // These three are triggered at a moment rather than held, so the state must not be
            // there beforehand; otherwise the check after the next step would prove nothing.
            if (act is Act.Shoot or Act.Wound or Act.Kill)
            {
                Assert.NotEqual(expected, pose.State);
            }

            switch (act)
            {
                case Act.Shoot:
                    Assert.True(soldier.gun!.TryFire(pose.aimPoint, 0f, soldier));
                    break;
                case Act.Wound:
                    Volume(soldier).SendMessageUpwards("Damage", 10f);
                    break;
                case Act.Kill:
                    Volume(soldier).SendMessageUpwards("Damage", 5000f);
                    break;
            }
        }

        // Only one frame passes between the action and the check, so a shot or a hit has to show
        // in the pose on the very next step.
        arena.Test.Step();
        Assert.Equal(expected, pose.State);
    }

    /// <summary>
    /// The paces bracket the limits between gaits: 0.1 m/s still counts as standing, and the change
    /// from walking to running lies somewhere between 2.6 and 3.4 m/s.
    /// </summary>
    [Theory]
    [InlineData(1.4f, SoldierAnimationState.Walking)]
    [InlineData(2.6f, SoldierAnimationState.Walking)]
    [InlineData(3.4f, SoldierAnimationState.Running)]
    [InlineData(0.1f, SoldierAnimationState.Standing)]
    public void The_gait_follows_the_ground_speed_and_settles_back_to_standing(float pace, SoldierAnimationState moving)
    {
        var arena = new SoldierArena();
        SoldierAI soldier;
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            soldier = arena.Soldier(SoldierKind.Pistol, Vector3.Zero, Vector3.UnitZ, setUp: ai => ai.idleBehaviour = IdleBehaviour.Guard);
            soldier.Enabled = false;
            // With both the AI and its agent off, the SteadyWalk added below is what moves the
            // soldier, so the pose has to work out its speed from actual movement rather than from
            // the agent.
            soldier.agent!.Enabled = false;
        }

        var walker = soldier.GameObject.AddComponent<SteadyWalk>();
        walker.Velocity = new Vector3(0f, 0f, pace);
        arena.Seconds(1f);
        Assert.Equal(moving, soldier.pose!.State);
        Assert.Equal(pace, soldier.pose.Speed, 1);
        walker.Velocity = Vector3.Zero;
        arena.Seconds(1f);
        Assert.Equal(SoldierAnimationState.Standing, soldier.pose.State);
    }

    /// <summary>
    /// A death on open ground and on a raised deck, by the fold and by the crushing throw, for an ordinary soldier and
    /// the big boss: the body comes to rest on the floor within its time, no drawn part ever below it, then fades out.
    /// </summary>
    [Theory]
    [InlineData("Rifleman", 0f, 100f)]
    [InlineData("Rifleman", 0f, 2500f)]
    [InlineData("Rifleman", 0.6f, 100f)]
    [InlineData("Rifleman", 0.6f, 2500f)]
    [InlineData("Warlord", 0f, 100f)]
    [InlineData("Warlord", 0.6f, 2500f)]
    public void A_fallen_body_comes_to_rest_on_the_floor_never_below_it_then_fades_out(string kindName, float floor, float blow)
    {
        var kind = SoldierKind.All.Single(k => k.Name == kindName);
        var arena = new SoldierArena(frameStep: 1.0 / 60.0);
        SoldierAI soldier;
        using (arena.Test.Enter())
        {
            // The deck's centre sits at half its height, so a floor of 0.6 spans 0 to 0.6 and its
            // top is where the soldier is placed. It has to exist before BuildGround, which only
            // reads the boxes made so far.
            if (floor > 0f)
            {
                arena.Box("Deck", new Vector3(0f, floor * 0.5f, 0f), new Vector3(12f, floor, 12f));
            }

            arena.BuildGround();
            arena.Player(new Vector3(0f, 0f, -20f));
            soldier = arena.Soldier(kind, new Vector3(0f, floor, 0f), -Vector3.UnitZ, setUp: ai => ai.idleBehaviour = IdleBehaviour.Guard);
        }

        arena.Seconds(0.3f);
        var pose = soldier.pose!;
        var body = pose.body!;
        var health = soldier.health!;
        using (arena.Test.Enter())
        {
            Assert.InRange(Lowest(body) - floor, -0.05f, 0.05f);
            // With 50 health left both blows kill, but only 2500 exceeds the limit of 2000 above
            // which a body is thrown instead of folding up.
            health.health = 50f;
            Volume(soldier).SendMessageUpwards("Damage", blow);
        }

        // The lowest point is sampled on each frame of the fall, because a limb could dip through
        // the floor midway and still end up resting on it. The value is relative to the floor, so
        // -0.03 means 3 cm too deep and fails the -0.02 limit below.
        var deepest = float.PositiveInfinity;
        var settledAt = float.NaN;
        var started = arena.World.Time.GameTime;
        arena.StepUntil(() =>
        {
            deepest = MathF.Min(deepest, Lowest(body) - floor);
            if (pose.Settled && float.IsNaN(settledAt))
            {
                settledAt = arena.World.Time.GameTime - started;
            }

            return pose.Settled;
        }, 2f);

        Assert.True(pose.Settled, $"still moving {arena.World.Time.GameTime - started:F2} s after the blow");
        Assert.InRange(settledAt, 0.3f, 2f);
        Assert.True(deepest >= -0.02f, $"a part went {-deepest:F3} m into the floor");
        Assert.InRange(Lowest(body) - floor, -0.02f, 0.03f);
        // The dot product of the body's up axis with the vertical is 1 when upright and 0 when
        // level, so 0.25 allows a tilt of about 14 degrees from lying flat.
        Assert.InRange(Vector3.Dot(body.Up, Vector3.UnitY), -0.25f, 0.25f);

        // Lying still until the fade, then see-through, then gone at its time.
        var restPosition = soldier.Transform.Position;
        var fade = soldier.GetComponent<CorpseFade>()!;
        // The lifetime counts from the blow, and settledAt seconds of it have already passed.
        // Waiting this long therefore stops 0.3 s before the fade is due, while the body must
        // still be solid and unmoved.
        var lying = health.corpseLifetime - fade.fadeTime - 0.3f - settledAt;
        arena.Seconds(lying);
        Assert.Equal(restPosition, soldier.Transform.Position);
        Assert.All(Renderers(body), r => Assert.Equal(1f, r.Material!.Color.A));
        // This wait first uses up the 0.3 s margin, so the fade is somewhat less than three
        // quarters done when the opacity is read, hence the wide range.
        arena.Seconds(fade.fadeTime * 0.75f);
        Assert.InRange(fade.Opacity, 0.05f, 0.6f);
        Assert.All(Renderers(body), r => Assert.True(r.Material!.IsTransparent && r.Material.Color.A < 0.7f, $"{r.Material} is still solid"));
        // Added to the earlier waits, this ends 0.3 s after the full corpse lifetime: the -0.3
        // margin and the +0.6 here leave +0.3, by which time the object must be gone.
        arena.Seconds((fade.fadeTime * 0.25f) + 0.6f);
        Assert.True(soldier.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_soldier_killed_crouching_or_aiming_goes_down_from_that_pose_without_a_jump(bool crouched, bool aimed)
    {
        var arena = new SoldierArena(frameStep: 1.0 / 60.0);
        SoldierAI soldier;
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            soldier = arena.Soldier(SoldierKind.Assault, Vector3.Zero, Vector3.UnitZ, setUp: ai => ai.idleBehaviour = IdleBehaviour.Guard);
        }

        arena.Test.Step();
        var pose = soldier.pose!;
        using (arena.Test.Enter())
        {
            soldier.Enabled = false;
            pose.crouching = crouched;
            pose.aiming = aimed;
            pose.aimPoint = new Vector3(0f, 1.4f, 15f);
        }

        arena.Seconds(1f);
        var head = pose.head!;
        var arms = new[] { pose.shoulderL!, pose.shoulderR!, pose.elbowL!, pose.elbowR! };
        // Taken before the blow, so a body that snaps upright on the first frame of its death is
        // caught too.
        var startHead = head.Position.Y;
        using (arena.Test.Enter())
        {
            soldier.health!.health = 10f;
            Volume(soldier).SendMessageUpwards("Damage", 50f);
        }

        var highest = float.NegativeInfinity;
        var worstTurn = 0f;
        var last = arms.Select(a => a.Rotation).ToArray();
        arena.StepUntil(() =>
        {
            highest = MathF.Max(highest, head.Position.Y);
            for (var i = 0; i < arms.Length; i++)
            {
                // q and -q describe the same rotation, so the sign is dropped, and the cap at 1
                // keeps rounding from making Acos return NaN. The turn is twice the arc cosine: a
                // dot of 0.985 gives about 19.9 degrees, just under the 20 allowed per frame.
                var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(last[i], arms[i].Rotation)));
                worstTurn = MathF.Max(worstTurn, 2f * MathF.Acos(dot) * 180f / MathF.PI);
                last[i] = arms[i].Rotation;
            }

            return pose.Settled;
        }, 2f);

        Assert.True(pose.Settled);
        // Folding forward over its knees lifts a crouched body a hand's breadth at most; standing up first lifts the head by half a metre.
        Assert.True(highest <= startHead + 0.15f, $"the head rose from {startHead:F2} m to {highest:F2} m as the body went down");
        Assert.True(worstTurn < 20f, $"a limb jumped {worstTurn:F0}° in one frame");
    }

    [Fact]
    public void The_boss_and_the_mini_boss_stand_taller_than_the_troopers_and_wear_marks_no_trooper_wears()
    {
        var arena = new SoldierArena();
        var soldiers = new Dictionary<SoldierKind, SoldierAI>();
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            var x = -12f;
            foreach (var kind in SoldierKind.All)
            {
                // x grows before it is used, so the first soldier stands at -9 and the next at -6,
                // three metres apart.
                soldiers[kind] = arena.Soldier(kind, new Vector3(x += 3f, 0f, 0f), Vector3.UnitZ, setUp: ai => ai.idleBehaviour = IdleBehaviour.Guard);
            }
        }

        arena.Seconds(0.2f);
        // Height runs from the soldier's own position to its highest drawn vertex, so crests and
        // helmets count towards it.
        var heights = soldiers.ToDictionary(s => s.Key, s => Highest(s.Value.pose!.body!) - s.Value.Transform.Position.Y);
        var heads = soldiers.ToDictionary(s => s.Key, s => s.Value.pose!.head!.GameObject.GetComponent<MeshFilter>()!.Mesh!);
        var tallestTrooper = heights.Where(h => h.Key != SoldierKind.Boss && h.Key != SoldierKind.MiniBoss).Max(h => h.Value);
        Assert.True(heights[SoldierKind.MiniBoss] > tallestTrooper + 0.1f, $"the mini-boss stands {heights[SoldierKind.MiniBoss]:F2} m, a trooper {tallestTrooper:F2} m");
        Assert.True(heights[SoldierKind.Boss] > heights[SoldierKind.MiniBoss] + 0.1f, $"the boss stands {heights[SoldierKind.Boss]:F2} m");

        // A mark shows in the head's own shape and in the leader's mark colour on it.
        var plainHelmet = heads[SoldierKind.Assault];
        foreach (var leader in new[] { SoldierKind.Boss, SoldierKind.MiniBoss })
        {
            var head = heads[leader];
            // More vertices than the Assault helmet shows that extra geometry was added, and the
            // colour check below ties the leader's mark to the head mesh itself.
            Assert.True(head.VertexCount > plainHelmet.VertexCount, $"{leader.Name}'s head is a plain trooper's helmet");
            Assert.Contains(leader.Palette.TeamMark, head.Colors.ToArray());
        }

        Assert.True(heads[SoldierKind.Boss].Bounds.Max.Y > plainHelmet.Bounds.Max.Y + 0.05f, "the boss's crest does not rise above a helmet");
    }

    /// <summary>
    /// Damage is sent from a hit volume and travels up the hierarchy to the soldier, as a real hit
    /// would. The index relies on the order in which the volumes are found.
    /// </summary>
    private static GameObject Volume(SoldierAI soldier) => soldier.GetComponentsInChildren<SoldierHitBox>()[1].GameObject;

    /// <summary>
    /// Renderers without a mesh are left out because Extreme reads the vertices without a null
    /// check. If none remained, Min and Max in the callers would throw.
    /// </summary>
    private static IEnumerable<MeshRenderer> Renderers(Transform root) =>
        root.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh is not null);

    private static float Lowest(Transform root) => Renderers(root).Min(r => Extreme(r, lowest: true));

    private static float Highest(Transform root) => Renderers(root).Max(r => Extreme(r, lowest: false));

    /// <summary>
    /// Transforms each vertex instead of using the bounds, since a box around a tilted part would
    /// reach lower or higher than the part does. A mesh without vertices returns the starting
    /// infinity, which the surrounding Min or Max then ignores if another part has vertices.
    /// </summary>
    private static float Extreme(MeshRenderer renderer, bool lowest)
    {
        var world = renderer.Transform.LocalToWorldMatrix;
        var value = lowest ? float.PositiveInfinity : float.NegativeInfinity;
        foreach (var v in renderer.Mesh!.Vertices)
        {
            var y = Vector3.Transform(v, world).Y;
            value = lowest ? MathF.Min(value, y) : MathF.Max(value, y);
        }

        return value;
    }
}
