using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>
/// What the host tells the UI each frame: the pointer in screen pixels (top-left origin, y down), the primary
/// button, the wheel, typed characters and keys. Press and release are edges, so a click that began and ended
/// inside one frame still counts.
/// </summary>
public struct UiInput
{
    public Vector2 PointerPosition { get; set; }

    /// <summary>False when no pointer is over the window (touch lifted, mouse outside).</summary>
    public bool HasPointer { get; set; }

    public bool PointerHeld { get; set; }

    public bool PointerPressed { get; set; }

    public bool PointerReleased { get; set; }

    /// <summary>Wheel notches, positive away from the user (scrolls content up).</summary>
    public float Wheel { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string? Typed { get; set; }

    public UiKeys Keys { get; set; }

    public readonly bool IsKeyPressed(UiKeys key) => (Keys & key) != 0;
}
