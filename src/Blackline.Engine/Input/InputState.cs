using System.Numerics;

namespace Blackline.Engine.Input;

/// <summary>
/// The input the game reads this frame: named axes and buttons with their edges, merged from a device source and the
/// on-screen controls, plus the pointer, keys and text the user interface needs.
/// </summary>
public sealed class InputState
{
    private readonly InputFrame frame;
    private readonly DigitalStates controls;
    private readonly DigitalStates pointerButtons;
    private readonly DigitalStates keys;
    private readonly bool[] keyRepeats;
    private readonly char[] typed = new char[InputFrame.MaxTypedCharacters];
    private float[] raw;
    private float[] smoothed;
    private int typedCount;
    private bool wasFocused = true;

    public InputState(InputMap? map = null)
    {
        Map = map ?? InputMap.CreateDefault();
        Virtual = new VirtualInputState(Map);
        frame = new InputFrame(Map);
        raw = new float[Map.Count];
        smoothed = new float[Map.Count];
        controls = new DigitalStates(Map.Count);
        pointerButtons = new DigitalStates(frame.PointerButtons.Length);
        keys = new DigitalStates(frame.Keys.Length);
        keyRepeats = new bool[frame.Keys.Length];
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
    public ReadOnlySpan<char> TypedCharacters => typed.AsSpan(0, typedCount);

    public bool IsFocused { get; private set; } = true;

    /// <summary>True on the frame the window lost focus.</summary>
    public bool FocusLost => wasFocused && !IsFocused;

    /// <summary>True on the frame the window got focus back.</summary>
    public bool FocusGained => !wasFocused && IsFocused;

    /// <summary>Set by the game: captured during play, released in menus and on pause.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>Whether the host should hold the mouse now: never while the window is in the background.</summary>
    public bool CursorCaptured => CursorLocked && IsFocused;

    /// <summary>Samples the source (none: nothing held) and works out this frame's values and edges.</summary>
    public void Update(IInputSource? source, float unscaledDeltaTime)
    {
        EnsureSize();
        frame.Clear();
        frame.CursorLockRequested = CursorCaptured;
        source?.Sample(frame);

        wasFocused = IsFocused;
        IsFocused = frame.IsFocused;
        var previousPointer = PointerPosition;
        PointerPosition = frame.PointerPosition;
        HasPointer = frame.HasPointer;
        PointerDelta = PointerPosition - previousPointer;

        var device = frame.Values;
        controls.BeginFrame();
        for (var i = 0; i < raw.Length; i++)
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

            raw[i] = value;
            smoothed[i] = Smooth(smoothed[i], value, settings, unscaledDeltaTime);
            controls.Set(i, value != 0);
        }

        Virtual.EndFrame();

        pointerButtons.BeginFrame();
        keys.BeginFrame();
        Array.Clear(keyRepeats);
        WheelDelta = 0;
        typedCount = 0;
        if (!IsFocused)
        {
            return;
        }

        for (var i = 0; i < frame.PointerButtons.Length; i++)
        {
            pointerButtons.Set(i, frame.PointerButtons[i]);
        }

        for (var i = 0; i < frame.Keys.Length; i++)
        {
            keys.Set(i, frame.Keys[i]);
            keyRepeats[i] = frame.KeyRepeats[i];
        }

        WheelDelta = frame.WheelDelta;
        frame.Typed.CopyTo(typed);
        typedCount = frame.TypedCount;
    }

    /// <summary>The eased value of a control, in [-1, 1] for clamped controls.</summary>
    public float GetAxis(string name) => ValueAt(smoothed, Map.IndexOf(name));

    /// <summary>The value of a control this frame with no easing.</summary>
    public float GetAxisRaw(string name) => ValueAt(raw, Map.IndexOf(name));

    public bool GetButton(string name) => HasControl(Map.IndexOf(name), out var i) && controls.Held(i);

    /// <summary>True on the frame the control went from released to held.</summary>
    public bool GetButtonDown(string name) => HasControl(Map.IndexOf(name), out var i) && controls.Pressed(i);

    /// <summary>True on the frame the control went from held to released.</summary>
    public bool GetButtonUp(string name) => HasControl(Map.IndexOf(name), out var i) && controls.Released(i);

    public bool GetPointerButton(PointerButton button) => pointerButtons.Held((int)button);

    public bool GetPointerButtonDown(PointerButton button) => pointerButtons.Pressed((int)button);

    public bool GetPointerButtonUp(PointerButton button) => pointerButtons.Released((int)button);

    public bool GetKey(NavigationKey key) => keys.Held((int)key);

    public bool GetKeyDown(NavigationKey key) => keys.Pressed((int)key);

    public bool GetKeyUp(NavigationKey key) => keys.Released((int)key);

    /// <summary>True when the key went down or its auto-repeat fired: for moving a caret or deleting while held.</summary>
    public bool GetKeyRepeated(NavigationKey key) => keys.Pressed((int)key) || keyRepeats[(int)key];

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
        return index < controls.Count;
    }

    private void EnsureSize()
    {
        if (raw.Length < Map.Count)
        {
            Array.Resize(ref raw, Map.Count);
            Array.Resize(ref smoothed, Map.Count);
            controls.Resize(Map.Count);
        }
    }
}
