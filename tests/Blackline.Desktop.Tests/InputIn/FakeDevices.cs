/*
 * Stands in for the real keyboard, mouse and pad behind IDesktopDevices, so that tests decide what
 * the input source sees. Held state, press events and key repeats are kept apart: filling one does
 * not touch the others, and a test that needs both fills both. Sets keep their contents until the
 * test changes them, while the queues are emptied by reading. Calls going the other way, such as
 * cursor holds, are recorded for the test to check.
 */
using System.Numerics;
using Blackline.Desktop.InputIn;
using Raylib_cs;

namespace Blackline.Desktop.Tests.InputIn;

internal sealed class FakeDevices : IDesktopDevices
{
    public HashSet<KeyboardKey> Keys { get; } = [];

    public HashSet<KeyboardKey> Repeats { get; } = [];

    public HashSet<MouseButton> MouseButtons { get; } = [];

    public HashSet<GamepadButton> PadButtons { get; } = [];

    public Dictionary<GamepadAxis, float> PadAxes { get; } = [];

    public Queue<int> Characters { get; } = new();

    /// <summary>
    /// Kept in call order with repeats, so a hold applied twice would show.
    /// </summary>
    public List<CursorHold> HoldCalls { get; } = [];

    /// <summary>Times the pointer was pulled back to the centre.</summary>
    public int Recentred { get; private set; }

    public bool HasGamepad { get; set; }

    public bool ExitKeyDisabled { get; private set; }

    public bool IsWindowFocused { get; set; } = true;

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    public bool IsCursorOnScreen { get; set; } = true;

    public float MouseWheel { get; set; }

    public int TouchPointCount { get; set; }

    public float FrameTime { get; set; } = 0.5f;

    public void BeginSample()
    {
    }

    public bool IsKeyActive(KeyboardKey key) => Keys.Contains(key);

    public bool IsKeyRepeated(KeyboardKey key) => Repeats.Contains(key);

    /// <summary>Keys pressed since the last frame, in order.</summary>
    public Queue<KeyboardKey> KeyPresses { get; } = new();

    /// <summary>
    /// Unlike KeyPresses, reading doesn't consume these: a press is reported until the test removes
    /// it.
    /// </summary>
    public HashSet<MouseButton> MousePresses { get; } = [];

    public HashSet<GamepadButton> PadPresses { get; } = [];

    /// <summary>
    /// Null is the end mark that tells a reader the queue is empty.
    /// </summary>
    public KeyboardKey NextKeyPressed() => KeyPresses.TryDequeue(out var key) ? key : KeyboardKey.Null;

    public bool IsMouseButtonPressed(MouseButton button) => MousePresses.Contains(button);

    public bool IsGamepadButtonPressed(int gamepad, GamepadButton button) => PadPresses.Contains(button);

    public bool IsMouseButtonActive(MouseButton button) => MouseButtons.Contains(button);

    public bool IsGamepadAvailable(int gamepad) => HasGamepad && gamepad == 0;

    /// <summary>
    /// Answers without looking at HasGamepad, so the caller has to ask IsGamepadAvailable first.
    /// </summary>
    public bool IsGamepadButtonActive(int gamepad, GamepadButton button) => PadButtons.Contains(button);

    /// <summary>
    /// An unset trigger rests at -1 and an unset stick at 0, so a trigger at 0 is halfway down.
    /// </summary>
    public float GetGamepadAxis(int gamepad, GamepadAxis axis) =>
        PadAxes.TryGetValue(axis, out var value) ? value : axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? -1 : 0;

    public int NextCharacter() => Characters.TryDequeue(out var c) ? c : 0;

    public void SetCursorHold(CursorHold hold) => HoldCalls.Add(hold);

    public void RecentrePointer() => Recentred++;

    public void DisableExitKey() => ExitKeyDisabled = true;
}
