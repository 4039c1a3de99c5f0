using Blackline.Engine.Input;
using Blackline.Engine.Storage;
using Blackline.Game.Desktop;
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

    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private static readonly GamepadButton[] PadButtons = [.. Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown)];

    /// <summary>Frames of mouse motion to drop after a jump of the pointer that the player did not make.</summary>
    private const int MotionSettleFrames = 2;

    private readonly IDesktopDevices _devices;
    private readonly IPreferenceStore? _prefs;
    private readonly HashSet<int> _pointerPresses = [];
    private IReadOnlyList<InputBinding> _bindings;
    private IReadOnlyList<(string Control, PressFilter Filter)> _filters = [];
    private bool[] _filterHeld = [];
    private bool[] _filterWasHeld = [];
    private bool[] _latched = [];
    private int _bindingsVersion = -1;
    private float _stickDeadZone = StickDeadZone;
    private float _stickCurve = 1f;
    private bool _started;
    private bool _rawMouse = true;
    private CursorHold _hold;
    private bool _wasFocused = true;
    private int _motionFramesToSkip;

    /// <summary>The window's devices with the player's bindings from the store, reread whenever they change.</summary>
    public RaylibInputSource(IPreferenceStore prefs)
        : this(new RaylibDevices(), prefs)
    {
    }

    public RaylibInputSource(IDesktopDevices devices, IPreferenceStore prefs)
    {
        _devices = devices;
        _prefs = prefs;
        _bindings = [];
    }

    /// <summary>A fixed binding table, with no press modes.</summary>
    public RaylibInputSource(IDesktopDevices devices, IReadOnlyList<InputBinding> bindings)
    {
        _devices = devices;
        _bindings = bindings;
    }

    private bool Captured => _hold != CursorHold.Free;

    public void Sample(InputFrame frame)
    {
        _devices.BeginSample();
        if (!_started)
        {
            // The first delta runs from the window corner to the pointer; the window polls its events only
            // after the first frame is drawn, so that delta arrives with the second sample.
            _started = true;
            _devices.DisableExitKey();
            _motionFramesToSkip = MotionSettleFrames;
        }

        if (_prefs is not null && frame.BindingsVersion != _bindingsVersion)
        {
            _bindingsVersion = frame.BindingsVersion;
            Load(DesktopBindings.Compile(_prefs));
        }

        var focused = _devices.IsWindowFocused;
        frame.IsFocused = focused;
        if (focused && !_wasFocused)
        {
            _motionFramesToSkip = Math.Max(_motionFramesToSkip, MotionSettleFrames);
        }

        _wasFocused = focused;
        var hold = !frame.CursorLockRequested ? CursorHold.Free : _rawMouse ? CursorHold.Raw : CursorHold.Pointer;
        if (hold != _hold)
        {
            // Capturing re-centres the pointer, which shows up as motion on the next frames.
            _hold = hold;
            _devices.SetCursorHold(hold);
            _motionFramesToSkip = Math.Max(_motionFramesToSkip, MotionSettleFrames);
        }

        frame.PointerPosition = _devices.MousePosition;
        frame.HasPointer = _devices.IsCursorOnScreen;
        frame.WheelDelta = _devices.MouseWheel;
        var gamepad = _devices.IsGamepadAvailable(Gamepad);
        var motion = _motionFramesToSkip > 0 ? default : _devices.MouseDelta;
        if (_hold == CursorHold.Pointer)
        {
            _devices.RecentrePointer();
        }
        foreach (var binding in _bindings)
        {
            var value = Read(binding, gamepad, motion.X, motion.Y);
            if (value != 0)
            {
                if (FilterOf(binding) is var filter and >= 0)
                {
                    _filterHeld[filter] = true;
                }
                else
                {
                    Feed(frame, binding, value);
                }

                NoteDevice(frame, binding);
            }
        }

        ApplyFilters(frame, focused);
        if (frame.ListenForBinding && focused)
        {
            ListenForBinding(frame, gamepad);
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

    private void Load(CompiledBindings compiled)
    {
        _bindings = compiled.Rows;
        _filters = compiled.Filters;
        _filterHeld = new bool[_filters.Count];
        _filterWasHeld = new bool[_filters.Count];
        _latched = new bool[_filters.Count];
        _stickDeadZone = compiled.StickDeadZone;
        _stickCurve = compiled.StickCurve;
        _rawMouse = compiled.RawMouse;
    }

    /// <summary>The index of the press filter of a binding's control, or -1 when it feeds the control as it is.</summary>
    private int FilterOf(in InputBinding binding)
    {
        if (binding.Target != BindingTarget.Control)
        {
            return -1;
        }

        for (var i = 0; i < _filters.Count; i++)
        {
            if (string.Equals(_filters[i].Control, binding.Control, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Turns the held state of each filtered control into its output; out of focus, a latched control lets go.</summary>
    private void ApplyFilters(InputFrame frame, bool focused)
    {
        for (var i = 0; i < _filters.Count; i++)
        {
            var held = _filterHeld[i] && focused;
            var wasHeld = _filterWasHeld[i];
            bool output;
            switch (_filters[i].Filter)
            {
                case PressFilter.Latch:
                    if (held && !wasHeld)
                    {
                        _latched[i] = !_latched[i];
                    }

                    _latched[i] &= focused;
                    output = _latched[i];
                    break;
                case PressFilter.EdgesAsPresses:
                    output = held != wasHeld;
                    break;
                default:
                    output = held;
                    break;
            }

            if (output)
            {
                frame.AddAxis(_filters[i].Control, 1);
            }

            _filterWasHeld[i] = held;
            _filterHeld[i] = false;
        }
    }

    /// <summary>The first key, mouse button, wheel turn or pad button pressed this frame, as a binding token.</summary>
    private void ListenForBinding(InputFrame frame, bool gamepad)
    {
        var key = _devices.NextKeyPressed();
        if (key != KeyboardKey.Null)
        {
            frame.ReportBinding(BindingTokens.Of(BindingTokens.Key, key.ToString()));
            return;
        }

        foreach (var button in MouseButtons)
        {
            if (_devices.IsMouseButtonPressed(button))
            {
                frame.ReportBinding(BindingTokens.Of(BindingTokens.Mouse, button.ToString()));
                return;
            }
        }

        if (_devices.MouseWheel != 0)
        {
            frame.ReportBinding(BindingTokens.Of(BindingTokens.Wheel, _devices.MouseWheel > 0 ? DesktopBindings.WheelUp : DesktopBindings.WheelDown));
            return;
        }

        if (!gamepad)
        {
            return;
        }

        foreach (var button in PadButtons)
        {
            if (_devices.IsGamepadButtonPressed(Gamepad, button))
            {
                frame.ReportBinding(BindingTokens.Of(BindingTokens.Pad, button.ToString()));
                return;
            }
        }

        foreach (var trigger in (ReadOnlySpan<GamepadAxis>)[GamepadAxis.LeftTrigger, GamepadAxis.RightTrigger])
        {
            if (_devices.GetGamepadAxis(Gamepad, trigger) > TriggerThreshold)
            {
                frame.ReportBinding(BindingTokens.Of(BindingTokens.Trigger, trigger.ToString()));
                return;
            }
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
                return Captured && _devices.MouseWheel > 0 ? binding.Scale : 0;
            case DeviceKind.MouseWheelDown:
                return Captured && _devices.MouseWheel < 0 ? binding.Scale : 0;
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

        if (!Captured)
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
            case DeviceKind.MouseMotionX when Captured:
            case DeviceKind.MouseMotionY when Captured:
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
        var size = MathF.Abs(value);
        if (size < _stickDeadZone)
        {
            return 0;
        }

        // Linear (an exponent of 1) is the deflection as it is; a higher exponent gives small pushes finer moves.
        return _stickCurve == 1f ? value : MathF.Sign(value) * MathF.Pow(MathF.Min(size, 1f), _stickCurve);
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
