using Blackline.Engine.Input;
using Blackline.Engine.Storage;
using Blackline.Game.Desktop;
using Blackline.Game.State;
using Raylib_cs;
using static Blackline.Engine.Input.InputNames;

namespace Blackline.Desktop.InputIn;

/// <summary>
/// The desktop's keyboard, mouse and gamepad bindings: the player's bindable actions as stored, plus what is not
/// rebound (looking, the sticks, the menus' keys and pointer) and a few second keys (arrows, right shift) that give
/// way when the player binds their key to something else.
/// </summary>
internal static class DesktopBindings
{
    /// <summary>Look units per pixel of mouse motion.</summary>
    public const float MouseLookScale = 0.1f;

    /// <summary>Look units per second at full right-stick deflection.</summary>
    public const float StickLookRate = 40f;

    public const float MinimumMouseSensitivity = 0.1f;
    public const float MaximumMouseSensitivity = 5f;
    public const float DefaultStickCurve = 1f;
    public const float MaximumStickDeadZone = 0.6f;

    private static readonly InputBinding[] Sticks =
    [
        Stick(GamepadAxis.LeftX, Horizontal, 1),
        Stick(GamepadAxis.LeftY, Vertical, -1),
        StickRate(GamepadAxis.RightX, MouseX, StickLookRate),
        StickRate(GamepadAxis.RightY, MouseY, -StickLookRate),
    ];

    /// <summary>Second keys of some actions, each kept only while no action is bound to it.</summary>
    private static readonly (KeyboardKey Key, string Control, float Scale)[] SecondKeys =
    [
        (KeyboardKey.Left, Horizontal, -1),
        (KeyboardKey.Right, Horizontal, 1),
        (KeyboardKey.Up, Vertical, 1),
        (KeyboardKey.Down, Vertical, -1),
        (KeyboardKey.LeftControl, Crouch, 1),
        (KeyboardKey.RightShift, Run2, 1),
    ];

    private static readonly InputBinding[] Interface =
    [
        Pointer(MouseButton.Left, PointerButton.Left),
        Pointer(MouseButton.Right, PointerButton.Right),
        Pointer(MouseButton.Middle, PointerButton.Middle),
        Navigation(KeyboardKey.Up, NavigationKey.Up),
        Navigation(KeyboardKey.Down, NavigationKey.Down),
        Navigation(KeyboardKey.Left, NavigationKey.Left),
        Navigation(KeyboardKey.Right, NavigationKey.Right),
        Navigation(KeyboardKey.Enter, NavigationKey.Enter),
        Navigation(KeyboardKey.KpEnter, NavigationKey.Enter),
        Navigation(KeyboardKey.Escape, NavigationKey.Escape),
        Navigation(KeyboardKey.Tab, NavigationKey.Tab),
        Navigation(KeyboardKey.Backspace, NavigationKey.Backspace),
        Navigation(KeyboardKey.Delete, NavigationKey.Delete),
        Navigation(KeyboardKey.Home, NavigationKey.Home),
        Navigation(KeyboardKey.End, NavigationKey.End),
        PadNavigation(GamepadButton.LeftFaceUp, NavigationKey.Up),
        PadNavigation(GamepadButton.LeftFaceDown, NavigationKey.Down),
        PadNavigation(GamepadButton.LeftFaceLeft, NavigationKey.Left),
        PadNavigation(GamepadButton.LeftFaceRight, NavigationKey.Right),
        PadNavigation(GamepadButton.RightFaceDown, NavigationKey.Enter),
        PadNavigation(GamepadButton.RightFaceRight, NavigationKey.Escape),
    ];

    /// <summary>The bindings of a store without any of the player's choices (after the tables it is made of).</summary>
    public static IReadOnlyList<InputBinding> Default { get; } = Compile(new MemoryPreferenceStore()).Rows;

    /// <summary>The binding table for the store's bindings and press modes.</summary>
    public static CompiledBindings Compile(IPreferenceStore prefs)
    {
        // The mouse's own speed, and up and down swapped when the player looks inverted; the pad looks as it did.
        var mouse = Math.Clamp(prefs.GetFloat(DesktopPrefKeys.MouseSensitivity, 1f), MinimumMouseSensitivity, MaximumMouseSensitivity);
        var vertical = prefs.GetInt(DesktopPrefKeys.InvertY) == 1 ? -1f : 1f;
        var rows = new List<InputBinding>
        {
            Motion(DeviceKind.MouseMotionX, MouseX, MouseLookScale * mouse),
            Motion(DeviceKind.MouseMotionY, MouseY, -MouseLookScale * mouse * vertical),
        };
        rows.AddRange(Sticks);
        var bound = new HashSet<string>(StringComparer.Ordinal);
        foreach (var action in ControlBindings.Actions)
        {
            foreach (var pad in (ReadOnlySpan<bool>)[false, true])
            {
                var token = ControlBindings.Of(prefs, action, pad);
                if (FromToken(token, action.Control, action.Scale) is { } binding)
                {
                    rows.Add(binding);
                    bound.Add(token);
                }
            }
        }

        foreach (var (key, control, scale) in SecondKeys)
        {
            if (!bound.Contains(BindingTokens.Of(BindingTokens.Key, key.ToString())))
            {
                rows.Add(Key(key, control, scale));
            }
        }

        rows.AddRange(Interface);
        var filters = new List<(string Control, PressFilter Filter)>();
        foreach (var (control, _, _) in ControlBindings.Modes)
        {
            var mode = ControlBindings.ModeOf(prefs, control);
            // The game toggles crouching on a press by itself: holding it means a press down and another on release.
            var filter = control == Crouch
                ? mode == PressModes.Hold ? PressFilter.EdgesAsPresses : PressFilter.None
                : mode == PressModes.Toggle ? PressFilter.Latch : PressFilter.None;
            if (filter != PressFilter.None)
            {
                filters.Add((control, filter));
            }
        }

        var deadZone = Math.Clamp(prefs.GetFloat(DesktopPrefKeys.StickDeadZone, RaylibInputSource.StickDeadZone), 0f, MaximumStickDeadZone);
        var curve = Math.Max(DefaultStickCurve / 2f, prefs.GetFloat(DesktopPrefKeys.StickCurve, DefaultStickCurve));
        return new CompiledBindings(rows, filters, deadZone, curve, PlayerOptions.IsOn(prefs, PlayerOptions.RawMouse));
    }

    /// <summary>The binding a token stands for, feeding an action's control; none for an unbound or unknown token.</summary>
    public static InputBinding? FromToken(string token, string control, float scale)
    {
        if (!BindingTokens.TryParse(token, out var kind, out var name))
        {
            return null;
        }

        return kind switch
        {
            BindingTokens.Key when Enum.TryParse<KeyboardKey>(name, out var key) && key != KeyboardKey.Null => Key(key, control, scale),
            BindingTokens.Mouse when Enum.TryParse<MouseButton>(name, out var button) => new InputBinding(DeviceKind.MouseButton, (int)button, BindingTarget.Control, control, 0, scale),
            BindingTokens.Wheel when name == WheelUp => new InputBinding(DeviceKind.MouseWheelUp, 0, BindingTarget.Control, control, 0, scale),
            BindingTokens.Wheel when name == WheelDown => new InputBinding(DeviceKind.MouseWheelDown, 0, BindingTarget.Control, control, 0, scale),
            BindingTokens.Pad when Enum.TryParse<GamepadButton>(name, out var pad) && pad != GamepadButton.Unknown => new InputBinding(DeviceKind.GamepadButton, (int)pad, BindingTarget.Control, control, 0, scale),
            BindingTokens.Trigger when Enum.TryParse<GamepadAxis>(name, out var axis) => new InputBinding(DeviceKind.GamepadTrigger, (int)axis, BindingTarget.Control, control, 0, scale),
            _ => null,
        };
    }

    public const string WheelUp = "Up";
    public const string WheelDown = "Down";

    /// <summary>
    /// The sign of the scale picks the direction on an axis, so A at -1 and D at 1 drive opposite
    /// ends of Horizontal. A scale of 0 would disable the row, because the source skips zero
    /// values.
    /// </summary>
    private static InputBinding Key(KeyboardKey key, string control, float scale = 1) =>
        new(DeviceKind.Key, (int)key, BindingTarget.Control, control, 0, scale);

    /// <summary>
    /// The code stays 0 because the device kind alone selects the mouse axis.
    /// </summary>
    private static InputBinding Motion(DeviceKind axis, string control, float scale) =>
        new(axis, 0, BindingTarget.Control, control, 0, scale);

    /// <summary>
    /// The scaled deflection is fed as it stands, without frame time, which suits a held position
    /// such as movement.
    /// </summary>
    private static InputBinding Stick(GamepadAxis axis, string control, float scale) =>
        new(DeviceKind.GamepadStick, (int)axis, BindingTarget.Control, control, 0, scale);

    /// <summary>
    /// The source also multiplies by the frame time, so turning speed does not depend on the frame
    /// rate: half deflection at 40 units per second over a 0.02 second frame gives 0.4.
    /// </summary>
    private static InputBinding StickRate(GamepadAxis axis, string control, float scale) =>
        new(DeviceKind.GamepadStickRate, (int)axis, BindingTarget.Control, control, 0, scale);

    /// <summary>
    /// The control name is null because the source reads only TargetCode for this target. The scale
    /// of 1 just marks the button as held.
    /// </summary>
    private static InputBinding Pointer(MouseButton button, PointerButton pointer) =>
        new(DeviceKind.MouseButton, (int)button, BindingTarget.Pointer, null, (int)pointer, 1);

    private static InputBinding Navigation(KeyboardKey key, NavigationKey navigation) =>
        new(DeviceKind.Key, (int)key, BindingTarget.Navigation, null, (int)navigation, 1);

    /// <summary>
    /// Unlike keyboard navigation rows, these feed only a held key; the source asks for key repeats
    /// on DeviceKind.Key alone.
    /// </summary>
    private static InputBinding PadNavigation(GamepadButton button, NavigationKey navigation) =>
        new(DeviceKind.GamepadButton, (int)button, BindingTarget.Navigation, null, (int)navigation, 1);
}
