/*
 * Names the pointer buttons; UiInputBridge passes only Left to the UI.
 */
namespace Blackline.Engine.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
