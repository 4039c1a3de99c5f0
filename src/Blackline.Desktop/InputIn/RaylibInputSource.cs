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

    private readonly IDesktopDevices devices;
    private readonly IReadOnlyList<InputBinding> bindings;
    private readonly HashSet<int> pointerPresses = [];
    private bool started;
    private bool captured;
    private bool wasFocused = true;
    private int motionFramesToSkip;

    public RaylibInputSource()
        : this(new RaylibDevices(), DesktopBindings.Default)
    {
    }

    public RaylibInputSource(IDesktopDevices devices, IReadOnlyList<InputBinding> bindings)
    {
        this.devices = devices;
        this.bindings = bindings;
    }

    public void Sample(InputFrame frame)
    {
        if (!started)
        {
            // The first delta runs from the window corner to the pointer; the window polls its events only
            // after the first frame is drawn, so that delta arrives with the second sample.
            started = true;
            devices.DisableExitKey();
            motionFramesToSkip = MotionSettleFrames;
        }

        var focused = devices.IsWindowFocused;
        frame.IsFocused = focused;
        if (focused && !wasFocused)
        {
            motionFramesToSkip = Math.Max(motionFramesToSkip, MotionSettleFrames);
        }

        wasFocused = focused;
        if (frame.CursorLockRequested != captured)
        {
            // Capturing re-centres the pointer, which shows up as motion on the next frames.
            captured = frame.CursorLockRequested;
            devices.SetCursorCaptured(captured);
            motionFramesToSkip = Math.Max(motionFramesToSkip, MotionSettleFrames);
        }

        frame.PointerPosition = devices.MousePosition;
        frame.HasPointer = devices.IsCursorOnScreen;
        frame.WheelDelta = devices.MouseWheel;
        var gamepad = devices.IsGamepadAvailable(Gamepad);
        var motion = motionFramesToSkip > 0 ? default : devices.MouseDelta;
        foreach (var binding in bindings)
        {
            var value = Read(binding, gamepad, motion.X, motion.Y);
            if (value != 0)
            {
                Feed(frame, binding, value);
            }
        }

        for (var c = devices.NextCharacter(); c != 0; c = devices.NextCharacter())
        {
            frame.AddCharacter(c);
        }

        if (motionFramesToSkip > 0)
        {
            motionFramesToSkip--;
        }
    }

    private float Read(in InputBinding binding, bool gamepad, float motionX, float motionY)
    {
        switch (binding.Device)
        {
            case DeviceKind.Key:
                return devices.IsKeyActive((KeyboardKey)binding.Code) ? binding.Scale : 0;
            case DeviceKind.MouseButton:
                var held = devices.IsMouseButtonActive((MouseButton)binding.Code);
                return (binding.Target == BindingTarget.Control ? ControlsMouse(binding.Code, held) : held) ? binding.Scale : 0;
            case DeviceKind.MouseMotionX:
                return motionX * binding.Scale;
            case DeviceKind.MouseMotionY:
                return motionY * binding.Scale;
            case DeviceKind.GamepadButton:
                return gamepad && devices.IsGamepadButtonActive(Gamepad, (GamepadButton)binding.Code) ? binding.Scale : 0;
            case DeviceKind.GamepadStick:
                return gamepad ? StickValue(binding) * binding.Scale : 0;
            case DeviceKind.GamepadStickRate:
                return gamepad ? StickValue(binding) * binding.Scale * devices.FrameTime : 0;
            case DeviceKind.GamepadTrigger:
                return gamepad && devices.GetGamepadAxis(Gamepad, (GamepadAxis)binding.Code) > TriggerThreshold ? binding.Scale : 0;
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
            pointerPresses.Remove(button);
            return false;
        }

        if (!captured)
        {
            pointerPresses.Add(button);
        }

        return !pointerPresses.Contains(button);
    }

    private float StickValue(in InputBinding binding)
    {
        var value = devices.GetGamepadAxis(Gamepad, (GamepadAxis)binding.Code);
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
                if (binding.Device == DeviceKind.Key && devices.IsKeyRepeated((KeyboardKey)binding.Code))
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
