using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Blackline.Engine.Physics;

/// <summary>
/// Plays a throwaway scene through a new simulation before anything else is in it, far from any level: pairs of
/// touching balls make contacts, part, all fall asleep at once and are removed. Jitter grows its contact
/// table, contact and island records, sleeping list, moved and freed tree lists the first time a level needs
/// them, which would otherwise happen during the first fights of every mission (a level sends a couple of hundred
/// bodies to sleep in one step); afterwards they are kept and reused.
/// </summary>
internal static class SimulationWarmUp
{
    /// <summary>More bodies than a mission's level holds, in touching pairs.</summary>
    public const int Bodies = 256;

    private const float Step = 0.02f;
    private const int SleepSteps = 8;
    private const float Radius = 0.5f;
    private const float Far = 1e5f;

    public static void Run(JWorld jitter)
    {
        var bodies = new RigidBody[Bodies];
        for (var i = 0; i < bodies.Length; i++)
        {
            var body = jitter.CreateRigidBody();
            body.AddShape(new SphereShape(Radius));
            body.AffectedByGravity = false;
            body.Position = PairPlace(i, apart: false);
            bodies[i] = body;
        }

        jitter.Step(Step, false);
        for (var i = 0; i < bodies.Length; i++)
        {
            bodies[i].Velocity = JVector.Zero;
            bodies[i].Position = PairPlace(i, apart: true);
        }

        // Parted, each ball is an island of its own; they are sent to sleep together, which takes a few steps.
        jitter.Step(Step, false);
        foreach (var body in bodies)
        {
            body.SetActivationState(false);
        }

        for (var i = 0; i < SleepSteps && AnyAwake(bodies); i++)
        {
            jitter.Step(Step, false);
        }

        foreach (var body in bodies)
        {
            jitter.Remove(body);
        }

        jitter.Step(Step, false);
    }

    private static bool AnyAwake(RigidBody[] bodies)
    {
        foreach (var body in bodies)
        {
            if (body.IsActive)
            {
                return true;
            }
        }

        return false;
    }

    // Each pair overlaps by a fifth of a radius; pairs stand well apart from each other.
    private static JVector PairPlace(int i, bool apart)
    {
        var pair = i / 2;
        var side = i % 2;
        var offset = side * (apart ? 4f * Radius : 1.6f * Radius);
        return new JVector(Far + (pair % 16 * 8f), Far, Far + (pair / 16 * 8f) + offset);
    }
}
