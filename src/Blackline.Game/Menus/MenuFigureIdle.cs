using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Menus;

/// <summary>The menu's soldier at ease: a slow turn from side to side and a breath that lifts the chest.</summary>
public sealed class MenuFigureIdle : Component
{
    /// <summary>Turned this many degrees either way from where it faces.</summary>
    public float swayDegrees = 7f;

    /// <summary>Seconds of one turn there and back.</summary>
    public float swaySeconds = 7f;

    /// <summary>The chest, lifted by the breath.</summary>
    public Transform? chest;

    public float breathHeight = 0.012f;

    public float breathSeconds = 3.2f;

    [NonSerialized]
    private float _baseYaw;

    [NonSerialized]
    private Vector3 _chestRest;

    protected override void Start()
    {
        _baseYaw = Transform.EulerAngles.Y;
        _chestRest = chest?.LocalPosition ?? Vector3.Zero;
    }

    // The soldier's own pose settles its joints each frame first; the breath goes on top of it.
    protected override void LateUpdate()
    {
        var t = Time.UnscaledTime;
        Transform.EulerAngles = new Vector3(0f, _baseYaw + (MathF.Sin(t * MathF.Tau / swaySeconds) * swayDegrees), 0f);
        if (chest is not null)
        {
            chest.LocalPosition = _chestRest + new Vector3(0f, MathF.Sin(t * MathF.Tau / breathSeconds) * breathHeight, 0f);
        }
    }
}
