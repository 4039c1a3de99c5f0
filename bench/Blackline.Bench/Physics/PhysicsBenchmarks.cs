/*
 * Compares three ways of casting the same rays through one level, and times character controllers
 * walking in a second one. Setup draws all rays in advance, so random numbers cost nothing in the
 * timed loops and each variant sees identical input. The ray benchmarks return their hit counts.
 * The walker benchmark changes its world: positions and headings carry over from one invocation to
 * the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using PhysicsQueries = Blackline.Engine.Physics.Physics;

namespace Blackline.Bench.Physics;

/// <summary>
/// Ray casts against a level of 1,000 boxes (per ray: the engine's index through the system and through the
/// static facade, and Jitter's own broadphase ray cast for comparison), and 50 character controllers walking
/// for 600 physics steps (per step, the physics step included).
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Rays = 100_000;
    private const int Steps = 600;
    private const int Walkers = 50;
    private const float Step = 0.02f;
    private readonly Vector3[] _origins = new Vector3[Rays];
    private readonly Vector3[] _directions = new Vector3[Rays];
    private readonly Vector3[] _headings = new Vector3[Walkers];
    private World _rayWorld = null!;
    private PhysicsSystem _rays = null!;
    private DynamicTree.RayCastFilterPre _solidOnly = null!;
    private World _walkWorld = null!;
    private PhysicsSystem _walk = null!;
    private CharacterController[] _controllers = [];

    [GlobalSetup]
    public void Setup()
    {
        _rayWorld = PhysicsBenchScene.Build(1000, 11);
        _rays = _rayWorld.GetSystem<PhysicsSystem>();
        var random = _rayWorld.Random;
        for (var i = 0; i < Rays; i++)
        {
            _origins[i] = PhysicsBenchScene.RandomPoint(random, random.Range(0.5f, 2f));
            var d = random.OnUnitSphere();
            // Flattening the vertical part makes rays run mostly level; normalising afterwards
            // restores unit length, so that 100 stays a distance in metres. For example (0.6, 0.8,
            // 0) becomes (0.6, 0.24, 0), then about (0.93, 0.37, 0).
            _directions[i] = Vector3.Normalize(new Vector3(d.X, d.Y * 0.3f, d.Z));
        }

        // Trigger colliders are rejected before the ray test; any other proxy passes.
        _solidOnly = proxy => proxy is not ColliderShape { IsTrigger: true };

        _walkWorld = PhysicsBenchScene.Build(300, 12);
        _walk = _walkWorld.GetSystem<PhysicsSystem>();
        using (_walkWorld.Enter())
        {
            _controllers = new CharacterController[Walkers];
            for (var i = 0; i < Walkers; i++)
            {
                var go = new GameObject($"walker {i}");
                // Random boxes are at most 3 m tall, so a start height of 3 m puts no walker's
                // position below the top of one.
                go.Transform.Position = PhysicsBenchScene.RandomPoint(_walkWorld.Random, 3f);
                var controller = go.AddComponent<CharacterController>();
                controller.Center = new Vector3(0f, 1f, 0f);
                _controllers[i] = controller;
                var angle = _walkWorld.Random.Range(0f, 2f * MathF.PI);
                // A level heading of length 5, used as a speed in metres per second.
                _headings[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 5f;
            }
        }
    }

    [Benchmark(OperationsPerInvoke = Rays)]
    public int RaycastThroughSystem()
    {
        var hits = 0;
        for (var i = 0; i < Rays; i++)
        {
            if (_rays.Raycast(_origins[i], _directions[i], out _, 100f, PhysicsQueries.DefaultRaycastLayers))
            {
                hits++;
            }
        }

        return hits;
    }

    [Benchmark(OperationsPerInvoke = Rays)]
    public int RaycastThroughFacade()
    {
        // The facade takes no world argument, so the ray world has to be entered for the whole
        // loop.
        using var scope = _rayWorld.Enter();
        var hits = 0;
        for (var i = 0; i < Rays; i++)
        {
            if (PhysicsQueries.Raycast(_origins[i], _directions[i], out _, 100f))
            {
                hits++;
            }
        }

        return hits;
    }

    [Benchmark(OperationsPerInvoke = Rays)]
    public int RaycastThroughJitterTree()
    {
        // This cast goes straight to Jitter's tree with the trigger filter and no layer mask;
        // converting the vectors is part of the measured time.
        var tree = _rays.Jitter.DynamicTree;
        var hits = 0;
        for (var i = 0; i < Rays; i++)
        {
            var o = _origins[i];
            var d = _directions[i];
            if (tree.RayCast(new JVector(o.X, o.Y, o.Z), new JVector(d.X, d.Y, d.Z), 100f, _solidOnly, null, out _, out _, out _))
            {
                hits++;
            }
        }

        return hits;
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public void FiftyControllersFor600Steps()
    {
        using var scope = _walkWorld.Enter();
        var gravity = new Vector3(0f, -4f, 0f);
        for (var step = 0; step < Steps; step++)
        {
            for (var i = 0; i < _controllers.Length; i++)
            {
                var controller = _controllers[i];
                // Each walker turns once every 100 steps, staggered by index: walker 7 at steps 7,
                // 107 and so on up to 507. It also turns when its collision flags report a side
                // contact, read here before this step's move.
                if (step % 100 == i % 100 || controller.CollisionFlags.HasFlag(CollisionFlags.Sides))
                {
                    var h = _headings[i];
                    // A quarter turn about the vertical axis that keeps the speed: (5, 0, 0)
                    // becomes (0, 0, 5), then (-5, 0, 0).
                    _headings[i] = new Vector3(-h.Z, 0f, h.X);
                }

                // Move gets a displacement, not a velocity: heading (5, 0, 0) with the constant
                // downward pull gives (0.1, -0.08, 0) per step.
                controller.Move((_headings[i] + gravity) * Step);
            }

            // The world steps once after all walkers have moved, so its cost is shared by the
            // fifty.
            _walk.Step(Step);
        }
    }
}
