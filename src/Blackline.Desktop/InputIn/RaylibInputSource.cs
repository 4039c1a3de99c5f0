using Blackline.Engine.Input;
using Raylib_cs;

namespace Blackline.Desktop.InputIn;

/// <summary>Feeds the engine's input from the window's keyboard, mouse and first gamepad through a binding table.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    /// <summary>Stick deflections below this read as centred; worn sticks rest a little off zero.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Trigger axes run from -1 (released) to 1; past this counts as pulled.</summary>
    public const float TriggerThreshold = 0.2f;

    private const int Gamepad = 0;

    /// <summary>Frames of mouse motion to drop after a jump of the pointer that the player did not make.</summary>
    private const int MotionSettleFrames = 2;

    private readonly IDesktopDevices _devices;
    private readonly IReadOnlyList<InputBinding> _bindings;
    private readonly HashSet<int> _pointerPresses = [];
    private bool _started;
    private bool _captured;
    private bool _wasFocused = true;
    private int _motionFramesToSkip;

    public RaylibInputSource()
        : this(new RaylibDevices(), DesktopBindings.Default)
    {
    }

    public RaylibInputSource(IDesktopDevices devices, IReadOnlyList<InputBinding> bindings)
    {
        _devices = devices;
        _bindings = bindings;
    }

    public void Sample(InputFrame frame)
    {
        if (!_started)
        {
            // The first delta runs from the window corner to the pointer; the window polls its events only
            // after the first frame is drawn, so that delta arrives with the second sample.
            _started = true;
            _devices.DisableExitKey();
            _motionFramesToSkip = MotionSettleFrames;
        }

        var focused = _devices.IsWindowFocused;
        frame.IsFocused = focused;
        if (focused && !_wasFocused)
        {
            _motionFramesToSkip = Math.Max(_motionFramesToSkip, MotionSettleFrames);
        }

        _wasFocused = focused;
        if (frame.CursorLockRequested != _captured)
        {
            // Capturing re-centres the pointer, which shows up as motion on the next frames.
            _captured = frame.CursorLockRequested;
            _devices.SetCursorCaptured(_captured);
            _motionFramesToSkip = Math.Max(_motionFramesToSkip, MotionSettleFrames);
        }

        frame.PointerPosition = _devices.MousePosition;
        frame.HasPointer = _devices.IsCursorOnScreen;
        frame.WheelDelta = _devices.MouseWheel;
        var gamepad = _devices.IsGamepadAvailable(Gamepad);
        var motion = _motionFramesToSkip > 0 ? default : _devices.MouseDelta;
        foreach (var binding in _bindings)
        {
            var value = Read(binding, gamepad, motion.X, motion.Y);
            if (value != 0)
            {
                Feed(frame, binding, value);
                NoteDevice(frame, binding);
            }
        }

        if (_devices.TouchPointCount > 0)
        {
            frame.UseDevice(InputDevice.Touch);
        }

        for (var c = _devices.NextCharacter(); c != 0; c = _devices.NextCharacter())
        {
            frame.AddCharacter(c);
        }

        if (_motionFramesToSkip > 0)
        {
            _motionFramesToSkip--;
        }
    }

    private float Read(in InputBinding binding, bool gamepad, float motionX, float motionY)
    {
        switch (binding.Device)
        {
            case DeviceKind.Key:
                return _devices.IsKeyActive((KeyboardKey)binding.Code) ? binding.Scale : 0;
            case DeviceKind.MouseButton:
                var held = _devices.IsMouseButtonActive((MouseButton)binding.Code);
                return (binding.Target == BindingTarget.Control ? ControlsMouse(binding.Code, held) : held) ? binding.Scale : 0;
            case DeviceKind.MouseMotionX:
                return motionX * binding.Scale;
            case DeviceKind.MouseMotionY:
                return motionY * binding.Scale;
            case DeviceKind.MouseWheelUp:
                return _captured && _devices.MouseWheel > 0 ? binding.Scale : 0;
            case DeviceKind.MouseWheelDown:
                return _captured && _devices.MouseWheel < 0 ? binding.Scale : 0;
            case DeviceKind.GamepadButton:
                return gamepad && _devices.IsGamepadButtonActive(Gamepad, (GamepadButton)binding.Code) ? binding.Scale : 0;
            case DeviceKind.GamepadStick:
                return gamepad ? StickValue(binding) * binding.Scale : 0;
            case DeviceKind.GamepadStickRate:
                return gamepad ? StickValue(binding) * binding.Scale * _devices.FrameTime : 0;
            case DeviceKind.GamepadTrigger:
                return gamepad && _devices.GetGamepadAxis(Gamepad, (GamepadAxis)binding.Code) > TriggerThreshold ? binding.Scale : 0;
            default:
                throw new InvalidOperationException($"Unknown device kind {binding.Device}.");
        }
    }

    /// <summary>
    /// Whether a mouse button drives the game's controls: only while held with the cursor captured for looking.
    /// A free cursor is a pointer, and a press begun with it stays the pointer's until released, so the click
    /// on "Resume" that captures the cursor again does not also fire.
    /// </summary>
    private bool ControlsMouse(int button, bool held)
    {
        if (!held)
        {
            _pointerPresses.Remove(button);
            return false;
        }

        if (!_captured)
        {
            _pointerPresses.Add(button);
        }

        return !_pointerPresses.Contains(button);
    }

    /// <summary>
    /// Which kind of device played this frame. The pointer's own bindings count for none: a touch screen moves and
    /// clicks the pointer too, so only keys, a captured mouse and the pad say the touch layout is out of use.
    /// </summary>
    private void NoteDevice(InputFrame frame, in InputBinding binding)
    {
        switch (binding.Device)
        {
            case DeviceKind.Key:
            case DeviceKind.MouseButton when binding.Target == BindingTarget.Control:
            case DeviceKind.MouseMotionX when _captured:
            case DeviceKind.MouseMotionY when _captured:
            case DeviceKind.MouseWheelUp:
            case DeviceKind.MouseWheelDown:
                frame.UseDevice(InputDevice.KeyboardMouse);
                break;
            case DeviceKind.GamepadButton:
            case DeviceKind.GamepadStick:
            case DeviceKind.GamepadStickRate:
            case DeviceKind.GamepadTrigger:
                frame.UseDevice(InputDevice.Gamepad);
                break;
        }
    }

    private float StickValue(in InputBinding binding)
    {
        var value = _devices.GetGamepadAxis(Gamepad, (GamepadAxis)binding.Code);
        return MathF.Abs(value) < StickDeadZone ? 0 : value;
    }

    private void Feed(InputFrame frame, in InputBinding binding, float value)
    {
        switch (binding.Target)
        {
            case BindingTarget.Control:
                frame.AddAxis(binding.Control!, value);
                break;
            case BindingTarget.Navigation:
                frame.HoldKey((NavigationKey)binding.TargetCode);
                if (binding.Device == DeviceKind.Key && _devices.IsKeyRepeated((KeyboardKey)binding.Code))
                {
                    frame.RepeatKey((NavigationKey)binding.TargetCode);
                }

                break;
            case BindingTarget.Pointer:
                frame.HoldPointerButton((PointerButton)binding.TargetCode);
                break;
        }
    }
}
