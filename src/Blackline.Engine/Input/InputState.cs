using System.Numerics;

namespace Blackline.Engine.Input;

/// <summary>
/// The input the game reads this frame: named axes and buttons with their edges, merged from a device source and the
/// on-screen controls, plus the pointer, keys and text the user interface needs.
/// </summary>
public sealed class InputState
{
    private readonly InputFrame _frame;
    private readonly DigitalStates _controls;
    private readonly DigitalStates _pointerButtons;
    private readonly DigitalStates _keys;
    private readonly bool[] _keyRepeats;
    private readonly char[] _typed = new char[InputFrame.MaxTypedCharacters];
    private float[] _raw;
    private float[] _smoothed;
    private int _typedCount;
    private bool _wasFocused = true;

    public InputState(InputMap? map = null)
    {
        Map = map ?? InputMap.CreateDefault();
        Virtual = new VirtualInputState(Map);
        _frame = new InputFrame(Map);
        _raw = new float[Map.Count];
        _smoothed = new float[Map.Count];
        _controls = new DigitalStates(Map.Count);
        _pointerButtons = new DigitalStates(_frame.PointerButtons.Length);
        _keys = new DigitalStates(_frame.Keys.Length);
        _keyRepeats = new bool[_frame.Keys.Length];
    }

    public InputMap Map { get; }

    /// <summary>What the on-screen buttons and joysticks hold; merged with the device every frame.</summary>
    public VirtualInputState Virtual { get; }

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    /// <summary>A pointer is over the window.</summary>
    public bool HasPointer { get; private set; } = true;

    public float WheelDelta { get; private set; }

    /// <summary>Text typed this frame, in order.</summary>
    public ReadOnlySpan<char> TypedCharacters => _typed.AsSpan(0, _typedCount);

    public bool IsFocused { get; private set; } = true;

    /// <summary>True on the frame the window lost focus.</summary>
    public bool FocusLost => _wasFocused && !IsFocused;

    /// <summary>True on the frame the window got focus back.</summary>
    public bool FocusGained => !_wasFocused && IsFocused;

    /// <summary>Counts the changes of the player's bindings; see <see cref="BindingsChanged"/>.</summary>
    public int BindingsVersion { get; private set; }

    /// <summary>
    /// Set while the game waits for the input to bind: the source reports what is pressed in <see cref="PressedBinding"/>
    /// and the user interface sees no keys or pointer meanwhile, so the press binds and does nothing else.
    /// </summary>
    public bool ListeningForBinding { get; set; }

    /// <summary>The input pressed this frame while listening, as a binding token.</summary>
    public string? PressedBinding { get; private set; }

    /// <summary>The kind of device the player used last; keyboard and mouse until another reports.</summary>
    public InputDevice ActiveDevice { get; private set; }

    /// <summary>Set by the game: captured during play, released in menus and on pause.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>Whether the host should hold the mouse now: never while the window is in the background.</summary>
    public bool CursorCaptured => CursorLocked && IsFocused;

    /// <summary>Samples the source (none: nothing held) and works out this frame's values and edges.</summary>
    public void Update(IInputSource? source, float unscaledDeltaTime)
    {
        EnsureSize();
        _frame.Clear();
        _frame.CursorLockRequested = CursorCaptured;
        _frame.BindingsVersion = BindingsVersion;
        _frame.ListenForBinding = ListeningForBinding;
        source?.Sample(_frame);

        _wasFocused = IsFocused;
        IsFocused = _frame.IsFocused;
        PressedBinding = IsFocused && ListeningForBinding ? _frame.PressedBinding : null;
        if (IsFocused && _frame.Device is { } used)
        {
            ActiveDevice = used;
        }

        var previousPointer = PointerPosition;
        PointerPosition = _frame.PointerPosition;
        HasPointer = _frame.HasPointer;
        PointerDelta = PointerPosition - previousPointer;

        var device = _frame.Values;
        _controls.BeginFrame();
        for (var i = 0; i < _raw.Length; i++)
        {
            var settings = Map.SettingsOf(i);
            var fromDevice = IsFocused && i < device.Length ? device[i] : 0;
            var fromScreen = Virtual.ValueOf(i);
            var value = MathF.Abs(fromScreen) > MathF.Abs(fromDevice) ? fromScreen : fromDevice;
            if (settings.Clamped)
            {
                value = Math.Clamp(value, -1, 1);
            }

            if (MathF.Abs(value) < settings.DeadZone)
            {
                value = 0;
            }

            _raw[i] = value;
            _smoothed[i] = Smooth(_smoothed[i], value, settings, unscaledDeltaTime);
            _controls.Set(i, value != 0);
        }

        Virtual.EndFrame();

        _pointerButtons.BeginFrame();
        _keys.BeginFrame();
        Array.Clear(_keyRepeats);
        WheelDelta = 0;
        _typedCount = 0;
        if (!IsFocused)
        {
            return;
        }

        for (var i = 0; i < _frame.PointerButtons.Length; i++)
        {
            _pointerButtons.Set(i, _frame.PointerButtons[i]);
        }

        for (var i = 0; i < _frame.Keys.Length; i++)
        {
            _keys.Set(i, _frame.Keys[i]);
            _keyRepeats[i] = _frame.KeyRepeats[i];
        }

        WheelDelta = _frame.WheelDelta;
        _frame.Typed.CopyTo(_typed);
        _typedCount = _frame.TypedCount;
    }

    /// <summary>The player's bindings changed in the store; the source takes them on its next sample.</summary>
    public void BindingsChanged() => BindingsVersion++;

    /// <summary>An on-screen control was touched: the touch layout is in use.</summary>
    public void NoteTouch() => ActiveDevice = InputDevice.Touch;

    /// <summary>The eased value of a control, in [-1, 1] for clamped controls.</summary>
    public float GetAxis(string name) => ValueAt(_smoothed, Map.IndexOf(name));

    /// <summary>The value of a control this frame with no easing.</summary>
    public float GetAxisRaw(string name) => ValueAt(_raw, Map.IndexOf(name));

    public bool GetButton(string name) => HasControl(Map.IndexOf(name), out var i) && _controls.Held(i);

    /// <summary>True on the frame the control went from released to held.</summary>
    public bool GetButtonDown(string name) => HasControl(Map.IndexOf(name), out var i) && _controls.Pressed(i);

    /// <summary>True on the frame the control went from held to released.</summary>
    public bool GetButtonUp(string name) => HasControl(Map.IndexOf(name), out var i) && _controls.Released(i);

    public bool GetPointerButton(PointerButton button) => _pointerButtons.Held((int)button);

    public bool GetPointerButtonDown(PointerButton button) => _pointerButtons.Pressed((int)button);

    public bool GetPointerButtonUp(PointerButton button) => _pointerButtons.Released((int)button);

    public bool GetKey(NavigationKey key) => _keys.Held((int)key);

    public bool GetKeyDown(NavigationKey key) => _keys.Pressed((int)key);

    public bool GetKeyUp(NavigationKey key) => _keys.Released((int)key);

    /// <summary>True when the key went down or its auto-repeat fired: for moving a caret or deleting while held.</summary>
    public bool GetKeyRepeated(NavigationKey key) => _keys.Pressed((int)key) || _keyRepeats[(int)key];

    private static float Smooth(float current, float target, AxisSettings settings, float deltaTime)
    {
        if (!settings.Smoothed)
        {
            return target;
        }

        if (target == 0)
        {
            return MoveTowards(current, 0, settings.Gravity * deltaTime);
        }

        if (settings.Snap && current != 0 && MathF.Sign(current) != MathF.Sign(target))
        {
            current = 0;
        }

        return MoveTowards(current, target, settings.Sensitivity * deltaTime);
    }

    private static float MoveTowards(float current, float target, float maxStep)
    {
        var difference = target - current;
        return MathF.Abs(difference) <= maxStep ? target : current + (MathF.Sign(difference) * maxStep);
    }

    private static float ValueAt(float[] values, int index) => index < values.Length ? values[index] : 0;

    private bool HasControl(int index, out int control)
    {
        control = index;
        return index < _controls.Count;
    }

    private void EnsureSize()
    {
        if (_raw.Length < Map.Count)
        {
            Array.Resize(ref _raw, Map.Count);
            Array.Resize(ref _smoothed, Map.Count);
            _controls.Resize(Map.Count);
        }
    }
}
