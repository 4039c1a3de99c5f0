using System.Numerics;
using Raylib_cs;

namespace Blackline.Desktop.InputIn;

/// <summary>The window's keyboard, mouse and gamepad as the input source reads them; a seam for tests.</summary>
internal interface IDesktopDevices
{
    bool IsWindowFocused { get; }

    Vector2 MousePosition { get; }

    bool IsCursorOnScreen { get; }

    Vector2 MouseDelta { get; }

    float MouseWheel { get; }

    /// <summary>Fingers on a touch screen now.</summary>
    int TouchPointCount { get; }

    /// <summary>Seconds since the last frame, for rate bindings.</summary>
    float FrameTime { get; }

    /// <summary>Before the frame's reads: takes in what the devices did since the last frame.</summary>
    void BeginSample();

    /// <summary>Held now, or pressed since the last frame (a press and release inside one frame still counts).</summary>
    bool IsKeyActive(KeyboardKey key);

    bool IsKeyRepeated(KeyboardKey key);

    /// <summary>The next key pressed since the last frame, or Null when none is left.</summary>
    KeyboardKey NextKeyPressed();

    /// <summary>Pressed since the last frame.</summary>
    bool IsMouseButtonPressed(MouseButton button);

    /// <summary>Pressed since the last frame.</summary>
    bool IsGamepadButtonPressed(int gamepad, GamepadButton button);

    bool IsMouseButtonActive(MouseButton button);

    bool IsGamepadAvailable(int gamepad);

    bool IsGamepadButtonActive(int gamepad, GamepadButton button);

    float GetGamepadAxis(int gamepad, GamepadAxis axis);

    /// <summary>The next typed code point, or 0 when none is left this frame.</summary>
    int NextCharacter();

    /// <summary>Hides and holds the mouse for looking, raw or as the desktop pointer, or frees it.</summary>
    void SetCursorHold(CursorHold hold);

    /// <summary>With <see cref="CursorHold.Pointer"/>, after the frame's motion is read: the pointer back to the centre.</summary>
    void RecentrePointer();

    /// <summary>Stops the window closing on a key, since Esc pauses the game.</summary>
    void DisableExitKey();
}
