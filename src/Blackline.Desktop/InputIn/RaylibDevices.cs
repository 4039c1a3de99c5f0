/*
 * Answers the input source's questions about keyboard, mouse and gamepad by asking raylib at the
 * moment of the call. Key presses are the exception: BeginSample drains raylib's press queue into
 * one buffer, and IsKeyActive and NextKeyPressed both read that buffer. BeginSample therefore has
 * to run once a frame before either of them, or they answer from the previous frame's presses.
 */
using System.Numerics;
using Raylib_cs;

namespace Blackline.Desktop.InputIn;

internal sealed class RaylibDevices : IDesktopDevices
{
    /// <summary>
    /// GetKeyPressed returns 0 on an empty queue, which casts to KeyboardKey.Null and ends the
    /// refill loop.
    /// </summary>
    private readonly FramePresses _presses = new(() => (KeyboardKey)Raylib.GetKeyPressed());

    public bool IsWindowFocused => Raylib.IsWindowFocused();

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public Vector2 MouseDelta => Raylib.GetMouseDelta();

    public bool IsCursorOnScreen => Raylib.IsCursorOnScreen();

    public float MouseWheel => Raylib.GetMouseWheelMove();

    public int TouchPointCount => Raylib.GetTouchPointCount();

    public float FrameTime => Raylib.GetFrameTime();

    public void BeginSample() => _presses.Refill();

    /// <summary>
    /// Looking a press up does not take it, so NextKeyPressed can still hand out the same key this
    /// frame.
    /// </summary>
    public bool IsKeyActive(KeyboardKey key) => Raylib.IsKeyDown(key) || _presses.Contains(key);

    public bool IsKeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    public KeyboardKey NextKeyPressed() => _presses.Take();

    public bool IsMouseButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);

    public bool IsGamepadButtonPressed(int gamepad, GamepadButton button) => Raylib.IsGamepadButtonPressed(gamepad, button);

    public bool IsMouseButtonActive(MouseButton button) =>
        Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonPressed(button);

    public bool IsGamepadAvailable(int gamepad) => Raylib.IsGamepadAvailable(gamepad);

    public bool IsGamepadButtonActive(int gamepad, GamepadButton button) =>
        Raylib.IsGamepadButtonDown(gamepad, button) || Raylib.IsGamepadButtonPressed(gamepad, button);

    public float GetGamepadAxis(int gamepad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(gamepad, axis);

    /// <summary>
    /// Each call takes one character off raylib's queue, so a second reader in the same frame would
    /// miss it.
    /// </summary>
    public int NextCharacter() => Raylib.GetCharPressed();

    public void SetCursorHold(CursorHold hold)
    {
        // The native library keeps the window library's own switches to itself; its disabled cursor turns raw
        // motion on where the platform has it, and freeing the cursor turns it off again.
        switch (hold)
        {
            case CursorHold.Raw:
                Raylib.DisableCursor();
                break;
            case CursorHold.Pointer:
                // EnableCursor also makes the cursor visible, so HideCursor has to come after it.
                Raylib.EnableCursor();
                Raylib.HideCursor();
                RecentrePointer();
                break;
            default:
                Raylib.EnableCursor();
                break;
        }
    }

    /// <summary>
    /// Integer division drops the half pixel: a width of 1281 gives x = 640.
    /// </summary>
    public void RecentrePointer() => Raylib.SetMousePosition(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);

    public void DisableExitKey() => Raylib.SetExitKey(KeyboardKey.Null);
}
