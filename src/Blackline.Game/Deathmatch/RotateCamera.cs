using Blackline.Engine;
using Blackline.Engine.Input;

namespace Blackline.Game.Deathmatch;

/// <summary>Turns the showcase model on show while the pointer is dragged across the screen.</summary>
public sealed class RotateCamera : Component
{
    public const string DragButton = "Fire1";
    public const string DragAxis = "Mouse X";

    /// <summary>The model turned; the one on show is handed over by the companion screen.</summary>
    public Transform? target;

    public float degreesPerUnit = 6f;

    protected override void Update()
    {
        if (target is not null && Input.GetButton(DragButton))
        {
            var e = target.EulerAngles;
            target.EulerAngles = e with { Y = e.Y - (Input.GetAxis(DragAxis) * degreesPerUnit) };
        }
    }
}
