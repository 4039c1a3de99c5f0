using System.Numerics;

namespace Blackline.Engine.Input;

/// <summary>
/// A drag joystick: the pointer's offset from where the drag began, limited to a radius, feeds two axes of the
/// on-screen controls. The UI element calls Begin, Drag and End from its pointer events and draws the knob at
/// <see cref="KnobPosition"/>.
/// </summary>
public sealed class TouchJoystick
{
    private readonly VirtualInputState _target;

    public TouchJoystick(VirtualInputState target, float radius)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        _target = target;
        Radius = radius;
    }

    /// <summary>Pointer distance, in the caller's units, that gives a full deflection.</summary>
    public float Radius { get; set; }

    /// <summary>Deflections below this fraction of the radius read as centred.</summary>
    public float DeadZone { get; set; } = 0.05f;

    public string HorizontalAxis { get; set; } = InputNames.Horizontal;

    public string VerticalAxis { get; set; } = InputNames.Vertical;

    /// <summary>Pointer coordinates grow downwards (screen space), so dragging up must read as a positive vertical.</summary>
    public bool YDown { get; set; } = true;

    public bool IsDragging { get; private set; }

    public Vector2 Origin { get; private set; }

    /// <summary>Where the knob sits: the pointer, held inside the radius.</summary>
    public Vector2 KnobPosition { get; private set; }

    /// <summary>Deflection with length at most 1, positive right and up.</summary>
    public Vector2 Output { get; private set; }

    /// <summary>Starts a drag with the joystick's centre at the pointer.</summary>
    public void Begin(Vector2 position) => Begin(position, position);

    /// <summary>Starts a drag with the joystick's centre at a fixed origin (the base's centre).</summary>
    public void Begin(Vector2 origin, Vector2 position)
    {
        IsDragging = true;
        Origin = origin;
        Drag(position);
    }

    public void Drag(Vector2 position)
    {
        if (!IsDragging)
        {
            return;
        }

        var offset = position - Origin;
        var length = offset.Length();
        if (length > Radius)
        {
            offset *= Radius / length;
        }

        KnobPosition = Origin + offset;
        var output = offset / Radius;
        if (YDown)
        {
            output.Y = -output.Y;
        }

        Output = output.Length() < DeadZone ? Vector2.Zero : output;
        Feed();
    }

    /// <summary>Ends the drag: the knob returns to the centre and both axes are released.</summary>
    public void End()
    {
        IsDragging = false;
        KnobPosition = Origin;
        Output = Vector2.Zero;
        Feed();
    }

    private void Feed()
    {
        _target.SetAxis(HorizontalAxis, Output.X, this);
        _target.SetAxis(VerticalAxis, Output.Y, this);
    }
}
