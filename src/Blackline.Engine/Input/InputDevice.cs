namespace Blackline.Engine.Input;

/// <summary>The kind of device the player last played with; the HUD shows the controls and hints for it.</summary>
/// <remarks>Ordered by precedence: when two kinds report in one frame the later one wins.</remarks>
public enum InputDevice
{
    KeyboardMouse,
    Gamepad,
    Touch,
}
