using System.Numerics;
using Blackline.Engine.Animation;

namespace Blackline.Content.Templates.Player;

/// <summary>
/// The view's motion, on a pivot that carries the cameras: a gentle bob at a walk and a run, a small kick while
/// shots go off and a strong shake that dies away after an explosion. Every pose turns about the eye, so the
/// view tilts without swinging round the feet; the kick stays a fraction of a degree so the cross-hair stays usable.
/// </summary>
internal static class ViewShakeController
{
    public const string Rest = "rest";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Fire = "fire";
    public const string Explosion = "explosion";

    /// <summary>How long an explosion's shake lasts, in seconds.</summary>
    public const float ExplosionSeconds = 1.2f;

    private const float Tau = MathF.PI * 2f;

    public static AnimatorController Build(Vector3 eye)
    {
        var controller = new AnimatorController("View shake")
            .AddParameter("grounded", AnimatorParameterType.Bool, 1f)
            .AddParameter("speed", AnimatorParameterType.Float)
            .AddParameter("jump", AnimatorParameterType.Bool)
            .AddParameter("isFiring", AnimatorParameterType.Bool)
            .AddParameter("ExplosionShake", AnimatorParameterType.Trigger);

        var rest = controller.AddState(Rest);
        var walk = controller.AddState(Walk, RigPoses.Loop("view_walk", 0.8f, RigPoses.About(eye, RigPoses.FigureEight(0.1f, 0.15f, 0.25f, 0.004f))));
        var run = controller.AddState(Run, RigPoses.Loop("view_run", 0.6f, RigPoses.About(eye, RigPoses.FigureEight(0.15f, 0.25f, 0.4f, 0.008f))));
        var fire = controller.AddState(Fire, RigPoses.Loop("view_fire", 0.3f, RigPoses.About(eye, Kick)));
        var explosion = controller.AddState(Explosion, RigPoses.Hold("view_explosion", ExplosionSeconds, RigPoses.About(eye, Blast)));
        controller.DefaultState = Rest;

        // A second blast starts the shake over; firing waits for it to die down (the states' own transitions).
        var blast = controller.AddAnyStateTransition(Explosion).When("ExplosionShake", AnimatorConditionMode.If);
        blast.CanTransitionToSelf = true;

        foreach (var state in (ReadOnlySpan<AnimatorState>)[rest, walk, run])
        {
            state.AddTransition(Fire).Over(0.05f).When("isFiring", AnimatorConditionMode.If);
        }

        var bands = new SpeedBands().Add(rest, 0f).Add(walk, 2.5f).Add(run, 6f);
        bands.Link(0.3f);

        // Off the ground the feet stop stepping.
        walk.AddTransition(Rest).Over(0.3f).When("grounded", AnimatorConditionMode.IfNot);
        run.AddTransition(Rest).Over(0.3f).When("grounded", AnimatorConditionMode.IfNot);

        foreach (var t in bands.From(fire, 0.15f))
        {
            t.When("isFiring", AnimatorConditionMode.IfNot);
        }

        foreach (var t in bands.From(explosion, 0.2f))
        {
            t.AfterExitTime();
        }

        return controller;
    }

    /// <summary>The view lifts a little and jitters while shots go off: under a third of a degree at most.</summary>
    private static PoseOffset Kick(float t)
    {
        var pitch = -0.15f - (0.1f * MathF.Sin(3f * Tau * t));
        var yaw = 0.06f * MathF.Sin(4f * Tau * t);
        var roll = 0.08f * MathF.Sin(2f * Tau * t);
        return PoseOffset.FromEuler(new Vector3(0f, 0f, -0.002f), new Vector3(pitch, yaw, roll));
    }

    /// <summary>A shake of a couple of degrees and centimetres, mixed frequencies so it reads as random, dying away to nothing.</summary>
    private static PoseOffset Blast(float t)
    {
        var fade = (1f - t) * (1f - t) * MathF.Min(1f, t * 40f);
        var position = new Vector3(0.015f * MathF.Sin(10f * Tau * t + 0.5f), 0.012f * MathF.Sin(15f * Tau * t), 0f);
        var angles = new Vector3(
            2.5f * MathF.Sin(13f * Tau * t),
            1.5f * MathF.Sin(9f * Tau * t + 1f),
            2f * MathF.Sin(7f * Tau * t + 2f));
        return PoseOffset.FromEuler(position * fade, angles * fade);
    }
}
