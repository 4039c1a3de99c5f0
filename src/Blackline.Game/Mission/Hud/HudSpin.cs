using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>Turns a HUD picture steadily while it shows: the reload's busy ring.</summary>
public sealed class HudSpin : Component
{
    /// <summary>Degrees per second, clockwise on screen.</summary>
    public float degreesPerSecond = 360f;

    [NonSerialized]
    private float _angle;

    protected override void Update()
    {
        _angle = (_angle - (degreesPerSecond * Time.UnscaledDeltaTime)) % 360f;
        Transform.LocalRotation = EulerMath.FromEuler(0f, 0f, _angle);
    }
}
