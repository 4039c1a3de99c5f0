using System.Numerics;
using Blackline.Engine.Animation;

namespace Blackline.Content.Templates.Player;

/// <summary>
/// The held weapon's bob, on a pivot at the eye: a slow breath at rest, a figure of eight that grows and quickens
/// from a crouch to a walk to a run, a lift in the air and a dip on landing. The bob turns the gun about the eye
/// rather than shifting it, so sights on the view's axis move no more than the gun at rest does. Aimed down the
/// sights the gun only breathes, a third as much, whatever the legs do on the ground.
/// </summary>
internal static class WeaponBobController
{
    public const string Idle = "idle";
    public const string Creep = "creep";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Airborne = "airborne";
    public const string Land = "land";
    public const string Aimed = "aimed";

    /// <summary>How far the gun rises in the air, in metres.</summary>
    public const float Lift = 0.006f;

    // How much of the resting breath is left while aiming.
    private const float AimedBreath = 1f / 3f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Weapon bob")
            .AddParameter("grounded", AnimatorParameterType.Bool, 1f)
            .AddParameter("speed", AnimatorParameterType.Float)
            .AddParameter("jump", AnimatorParameterType.Bool)
            .AddParameter("aiming", AnimatorParameterType.Bool);

        var idle = controller.AddState(Idle, RigPoses.Loop("weapon_idle", 4f, Breath));
        var creep = controller.AddState(Creep, RigPoses.Loop("weapon_creep", 1.3f, RigPoses.FigureEight(0.15f, 0.1f, 0.4f, 0.001f)));
        var walk = controller.AddState(Walk, RigPoses.Loop("weapon_walk", 0.8f, RigPoses.FigureEight(0.3f, 0.2f, 0.8f, 0.002f)));
        var run = controller.AddState(Run, RigPoses.Loop("weapon_run", 0.6f, RigPoses.FigureEight(0.6f, 0.4f, 1.6f, 0.004f)));

        var lifted = new PoseCurve().Key(0f, Vector3.Zero, Vector3.Zero).Key(1f, new Vector3(0f, Lift, 0f), new Vector3(-0.8f, 0f, 0f));
        var airborne = controller.AddState(Airborne, RigPoses.Hold("weapon_airborne", 0.25f, lifted.Sample));

        // The dip starts where the lift left off, so the short blend into it only covers a landing mid-rise.
        var dip = new PoseCurve()
            .Key(0f, new Vector3(0f, Lift, 0f), new Vector3(-0.8f, 0f, 0f))
            .Key(0.3f, new Vector3(0f, -0.012f, 0f), new Vector3(1.4f, 0f, 0f))
            .Key(1f, Vector3.Zero, Vector3.Zero);
        var land = controller.AddState(Land, RigPoses.Hold("weapon_land", 0.35f, dip.Sample));
        var aimed = controller.AddState(Aimed, RigPoses.Loop("weapon_aimed", 4f, t => PoseOffset.Lerp(PoseOffset.Identity, Breath(t), AimedBreath)));
        controller.DefaultState = Idle;

        var bands = new SpeedBands().Add(idle, 0f).Add(creep, 0.5f).Add(walk, 2.5f).Add(run, 6f);
        bands.Link(0.3f);

        // "jump" is up from the take-off frame, before the body has left the ground.
        controller.AddAnyStateTransition(Airborne).When("grounded", AnimatorConditionMode.IfNot).Over(0.1f);
        controller.AddAnyStateTransition(Airborne).When("jump", AnimatorConditionMode.If).Over(0.1f);

        // Only a jump or a fall dips (a hop lasts a fifth of a second): a frame or two off the ground on a slope
        // goes straight back to the bob.
        airborne.AddTransition(Land).AfterExitTime(0.4f).Over(0.05f)
            .When("grounded", AnimatorConditionMode.If)
            .When("jump", AnimatorConditionMode.IfNot);
        foreach (var t in bands.From(airborne, 0.2f))
        {
            t.When("grounded", AnimatorConditionMode.If).When("jump", AnimatorConditionMode.IfNot);
        }

        foreach (var t in bands.From(land, 0.25f))
        {
            t.AfterExitTime();
        }

        // Checked after the jump's: aimed, the gun still lifts in the air, and settles to the aimed breath, without
        // the landing dip, as soon as it is down.
        controller.AddAnyStateTransition(Aimed).When("aiming", AnimatorConditionMode.If).When("grounded", AnimatorConditionMode.If).Over(0.15f);
        foreach (var t in bands.From(aimed, 0.2f))
        {
            t.When("aiming", AnimatorConditionMode.IfNot);
        }

        return controller;
    }

    /// <summary>A breath: the gun rises and falls a little, drifting sideways twice as often.</summary>
    private static PoseOffset Breath(float t)
    {
        var once = MathF.Sin(MathF.PI * 2f * t);
        var twice = MathF.Sin(MathF.PI * 4f * t);
        return PoseOffset.FromEuler(new Vector3(0f, 0.0008f * once, 0f), new Vector3(-0.12f * once, 0.05f * twice, 0f));
    }
}
