using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Game.Player;

namespace Blackline.Game.Desktop;

/// <summary>
/// The player's view options on the rig: the field of view every hand weapon eases the camera back to (aiming keeps
/// its own), and the
/// weapon bob and the view shake, which stop (and leave the view at rest) when switched off or when motion is reduced.
/// </summary>
public sealed class ViewOptions : Component
{
    /// <summary>The weapon's bob.</summary>
    public Animator? bob;

    /// <summary>The view's shake: walking, running, firing and blasts.</summary>
    public Animator? shake;

    [NonSerialized]
    private float _fieldOfView = float.NaN;

    [NonSerialized]
    private Pose _bobRest;

    [NonSerialized]
    private Pose _shakeRest;

    protected override void Start()
    {
        _bobRest = Pose.Of(bob?.PoseTarget);
        _shakeRest = Pose.Of(shake?.PoseTarget);
    }

    protected override void Update()
    {
        var prefs = World.Prefs;
        var fov = PlayerOptions.Get(prefs, PlayerOptions.FieldOfView);
        if (fov != _fieldOfView)
        {
            _fieldOfView = fov;
            SetFieldOfView(fov);
        }

        var calm = PlayerOptions.MotionReduced(prefs);
        Keep(bob, PlayerOptions.IsOn(prefs, PlayerOptions.ViewBob) && !calm, _bobRest);
        Keep(shake, PlayerOptions.IsOn(prefs, PlayerOptions.ScreenShake) && !calm, _shakeRest);
    }

    private void SetFieldOfView(float fov)
    {
        foreach (var gun in GetComponentsInChildren<genericShooter>(includeInactive: true))
        {
            gun.normalFOV = fov;
        }

        foreach (var blade in GetComponentsInChildren<knife>(includeInactive: true))
        {
            blade.normalFOV = fov;
        }

        foreach (var bomb in GetComponentsInChildren<remoter>(includeInactive: true))
        {
            bomb.normalFOV = fov;
        }
    }

    private static void Keep(Animator? animator, bool on, Pose rest)
    {
        if (animator is null || animator.Enabled == on)
        {
            return;
        }

        animator.Enabled = on;
        if (!on)
        {
            rest.Apply(animator.PoseTarget);
        }
    }

    /// <summary>A transform's local place and turn, to put a posed transform back at rest.</summary>
    private readonly record struct Pose(System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation, bool Known)
    {
        public static Pose Of(Transform? t) => t is null ? default : new Pose(t.LocalPosition, t.LocalRotation, true);

        public void Apply(Transform? t)
        {
            if (Known && t is not null)
            {
                t.LocalPosition = Position;
                t.LocalRotation = Rotation;
            }
        }
    }
}
