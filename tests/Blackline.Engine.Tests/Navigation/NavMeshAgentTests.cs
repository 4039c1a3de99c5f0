/*
 * Walks NavMeshAgents over small levels made of obstacle boxes and checks where they go and how
 * they stop. A test enters a world, builds the navigation ground, places agents and gives them
 * destinations; stepping the world then moves them. Distances and speeds are checked after a fixed
 * number of steps, so the step counts depend on the frame step and on the agent's default speed
 * and acceleration. Two tests ask for random points and warps without stepping at all.
 */
using System.Numerics;
using Blackline.Engine.Navigation;
using static Blackline.Engine.Tests.Navigation.NavTestLevel;

namespace Blackline.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// Spans x from -0.5 to 0.5, z from -5 to 5 and heights 0 to 2, so it blocks the straight way
    /// between points on either side at z = 0.
    /// </summary>
    private static readonly NavObstacle Wall = Box(-0.5f, -5, 0.5f, 5, 0, 2);

    [Fact]
    public void Agent_walks_around_a_wall_and_halts_within_its_stopping_distance()
    {
        var t = new TestWorld();
        NavMeshAgent agent;
        var target = new Vector3(5, 0, 0);
        using (t.Enter())
        {
            t.World.GetSystem<NavigationSystem>().Build([Floor(), Wall]);
            agent = Agent("walker", new Vector3(-5, 0, 0));
            agent.StoppingDistance = 1f;
            Assert.True(agent.SetDestination(target));
        }

        var inWall = false;
        for (var frame = 0; frame < 600; frame++)
        {
            t.Step();
            var p = agent.Transform.Position;
            // Collected over all frames, so a single cut through the wall fails the test. The
            // agent's centre must also keep 0.2 m clear of the faces, as the agent has a width.
            inWall |= MathF.Abs(p.X) < 0.5f + 0.2f && MathF.Abs(p.Z) < 5f + 0.2f;
            Assert.Equal(0f, p.Y, 3);
        }

        Assert.False(inWall);
        // Halting at the stopping distance does not end the path; it stays, with about 1 m
        // remaining.
        Assert.True(agent.HasPath);
        Assert.InRange(agent.RemainingDistance, 0.9f, 1.001f);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, target), 0.9f, 1.001f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Agent_moves_at_its_speed_faces_its_way_and_keeps_to_the_ground_height()
    {
        var t = new TestWorld(frameStep: 0.05);
        NavMeshAgent agent;
        using (t.Enter())
        {
            // The half of the floor with x above 0 is raised by 0.3 m, low enough for the agent to
            // step up on its way.
            t.World.GetSystem<NavigationSystem>().Build([Floor(), Box(0, -10, 10, 10, 0, 0.3f)]);
            agent = Agent("walker", new Vector3(-8, 0, 0));
            agent.SetDestination(new Vector3(8, 0.3f, 0));
        }

        // 40 steps of 0.05 s are 2 s: past the speeding up and well before the braking. The next
        // 60 bring the total to 5 s for the 16 m.
        t.Step(40);
        Assert.Equal(agent.Speed, agent.Velocity.Length(), 2);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f);
        t.Step(60);
        Assert.Equal(0.3f, agent.Transform.Position.Y, 3);
        Assert.Equal(0f, agent.RemainingDistance, 3);
    }

    [Fact]
    public void Stopped_agent_brakes_and_stands_then_resumes_the_same_path()
    {
        var t = new TestWorld();
        NavMeshAgent agent;
        using (t.Enter())
        {
            t.World.GetSystem<NavigationSystem>().Build([Floor()]);
            agent = Agent("walker", new Vector3(-8, 0, 0));
            agent.SetDestination(new Vector3(8, 0, 0));
        }

        t.Step(60);
        agent.IsStopped = true;
        t.Step();
        // One frame after the stop the agent must be slower than full speed but still moving,
        // which rules out both a late and an instant halt.
        Assert.InRange(agent.Velocity.Length(), 0.1f, agent.Speed - 0.1f);
        t.Step(60);
        var standing = agent.Transform.Position;
        t.Step(30);

        // Exact equality on purpose: a standing agent must not creep at all over 30 frames.
        Assert.Equal(standing, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        Assert.True(agent.RemainingDistance > 5f);

        // No new destination is set, so arriving at x = 8 proves that the old path was kept.
        agent.IsStopped = false;
        t.Step(300);
        Assert.Equal(0f, agent.RemainingDistance, 3);
        Assert.Equal(8f, agent.Transform.Position.X, 2);
    }

    [Fact]
    public void Time_scale_zero_freezes_agents()
    {
        var t = new TestWorld();
        NavMeshAgent agent;
        using (t.Enter())
        {
            t.World.GetSystem<NavigationSystem>().Build([Floor()]);
            agent = Agent("walker", new Vector3(-8, 0, 0));
            agent.SetDestination(new Vector3(8, 0, 0));
            // Set after the destination, so the agent has a path to follow and it is the clock
            // that holds it back.
            t.World.Time.TimeScale = 0f;
        }

        t.Step(30);
        Assert.Equal(new Vector3(-8, 0, 0), agent.Transform.Position);
    }

    [Fact]
    public void Agents_sent_to_one_point_keep_apart()
    {
        var t = new TestWorld();
        var agents = new List<NavMeshAgent>();
        using (t.Enter())
        {
            t.World.GetSystem<NavigationSystem>().Build([Floor()]);
            for (var i = 0; i < 4; i++)
            {
                // Starts at z = -2, -0.5, 1 and 2.5, so the agents begin 1.5 m apart and crowd
                // together at the shared target.
                var agent = Agent($"a{i}", new Vector3(-6, 0, (i * 1.5f) - 2));
                agent.SetDestination(new Vector3(5, 0, 0));
                agents.Add(agent);
            }
        }

        t.Step(600);
        for (var i = 0; i < agents.Count; i++)
        {
            // Starting at i + 1 checks each of the six pairs once and no agent against itself.
            for (var j = i + 1; j < agents.Count; j++)
            {
                var apart = Vector3.Distance(agents[i].Transform.Position, agents[j].Transform.Position);
                Assert.True(apart > 0.8f, $"agents {i} and {j} are {apart} m apart");
            }
        }
    }

    [Fact]
    public void Random_points_near_a_position_are_reachable_from_it()
    {
        // A fixed seed makes the 40 random points the same on every run.
        var t = new TestWorld(seed: 42);
        using var scope = t.Enter();
        var navigation = t.World.GetSystem<NavigationSystem>();

        // A closed pen in the middle of the floor: its inside is walkable ground but cannot be reached.
        navigation.Build([
            Floor(),
            Box(-3, -3, 3, -2.6f, 0, 2), Box(-3, 2.6f, 3, 3, 0, 2),
            Box(-3, -3, -2.6f, 3, 0, 2), Box(2.6f, -3, 3, 3, 0, 2),
        ]);
        var origin = new Vector3(-6, 0, 0);
        var path = new NavMeshPath();
        for (var i = 0; i < 40; i++)
        {
            // From x = -6 a radius of 8 m reaches to x = 2, across most of the pen, so choosing by
            // distance alone would soon pick a point in it.
            Assert.True(navigation.RandomPointNear(origin, 8f, out var point));
            // One cell of slack, as the point returned may lie that much beyond the radius.
            Assert.True(Vector3.Distance(point, origin) <= 8f + navigation.Settings.CellSize);
            Assert.False(MathF.Abs(point.X) < 3 && MathF.Abs(point.Z) < 3, $"{point} is inside the pen");
            navigation.CalculatePath(origin, point, path);
            Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        }

        // There is ground inside the pen, so the points above avoided it because it cannot be
        // reached.
        Assert.True(navigation.SamplePosition(Vector3.Zero, 1f, out var inside));
        Assert.Equal(0f, inside.Y, 3);
    }

    [Fact]
    public void Warp_places_the_agent_on_the_ground_and_drops_its_path()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        t.World.GetSystem<NavigationSystem>().Build([Floor(), Wall]);
        var agent = Agent("walker", new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(5, 0, 0));

        Assert.True(agent.Warp(new Vector3(3, 1.2f, 2)));
        // x and z are kept and the height drops from 1.2 to the floor at 0.
        Assert.Equal(new Vector3(3, 0, 2), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.False(agent.Warp(new Vector3(40, 0, 40)));
    }

    /// <summary>
    /// Call it inside an entered world. The position is set before the component is added, so the
    /// agent is attached where it is meant to start.
    /// </summary>
    private static NavMeshAgent Agent(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<NavMeshAgent>();
    }
}
