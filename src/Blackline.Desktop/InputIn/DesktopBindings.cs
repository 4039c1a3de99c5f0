using Blackline.Engine.Input;
using Raylib_cs;
using static Blackline.Engine.Input.InputNames;

namespace Blackline.Desktop.InputIn;

/// <summary>The desktop's keyboard, mouse and gamepad bindings.</summary>
internal static class DesktopBindings
{
    /// <summary>Look units per pixel of mouse motion.</summary>
    public const float MouseLookScale = 0.1f;

    /// <summary>Look units per second at full right-stick deflection.</summary>
    public const float StickLookRate = 40f;

    public static IReadOnlyList<InputBinding> Default { get; } =
    [
        Key(KeyboardKey.A, Horizontal, -1),
        Key(KeyboardKey.D, Horizontal, 1),
        Key(KeyboardKey.Left, Horizontal, -1),
        Key(KeyboardKey.Right, Horizontal, 1),
        Key(KeyboardKey.W, Vertical, 1),
        Key(KeyboardKey.S, Vertical, -1),
        Key(KeyboardKey.Up, Vertical, 1),
        Key(KeyboardKey.Down, Vertical, -1),
        Motion(DeviceKind.MouseMotionX, MouseX, MouseLookScale),
        Motion(DeviceKind.MouseMotionY, MouseY, -MouseLookScale),
        Mouse(MouseButton.Left, Fire1),
        Mouse(MouseButton.Right, Aim),
        Key(KeyboardKey.Space, Jump),
        Key(KeyboardKey.C, Crouch),
        Key(KeyboardKey.LeftControl, Crouch),
        Key(KeyboardKey.LeftShift, Run1),
        Key(KeyboardKey.RightShift, Run2),
        Key(KeyboardKey.R, Reload),
        Key(KeyboardKey.G, ThrowGrenade),
        Key(KeyboardKey.F, Melee),
        Key(KeyboardKey.Tab, Inventory),
        Key(KeyboardKey.Escape, Pause),
        Key(KeyboardKey.One, PrimaryWeapon),
        Key(KeyboardKey.Two, SecondaryWeapon),
        Key(KeyboardKey.Three, KnifeWeapon),
        Key(KeyboardKey.Q, LastWeapon),
        Wheel(DeviceKind.MouseWheelDown, NextWeapon),
        Wheel(DeviceKind.MouseWheelUp, PreviousWeapon),

        Stick(GamepadAxis.LeftX, Horizontal, 1),
        Stick(GamepadAxis.LeftY, Vertical, -1),
        StickRate(GamepadAxis.RightX, MouseX, StickLookRate),
        StickRate(GamepadAxis.RightY, MouseY, -StickLookRate),
        Trigger(GamepadAxis.RightTrigger, Fire1),
        Trigger(GamepadAxis.LeftTrigger, Aim),
        Pad(GamepadButton.RightFaceDown, Jump),
        Pad(GamepadButton.RightFaceRight, Crouch),
        Pad(GamepadButton.RightFaceLeft, Reload),
        Pad(GamepadButton.RightFaceUp, Inventory),
        Pad(GamepadButton.LeftTrigger1, ThrowGrenade),
        Pad(GamepadButton.RightTrigger1, Melee),
        Pad(GamepadButton.LeftThumb, Run1),
        Pad(GamepadButton.MiddleRight, Pause),
        Pad(GamepadButton.LeftFaceRight, NextWeapon),
        Pad(GamepadButton.LeftFaceLeft, PreviousWeapon),
        Pad(GamepadButton.LeftFaceUp, LastWeapon),
        Pad(GamepadButton.LeftFaceDown, KnifeWeapon),
        Pad(GamepadButton.MiddleLeft, PrimaryWeapon),
        Pad(GamepadButton.RightThumb, SecondaryWeapon),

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

    private static InputBinding Key(KeyboardKey key, string control, float scale = 1) =>
        new(DeviceKind.Key, (int)key, BindingTarget.Control, control, 0, scale);

    private static InputBinding Mouse(MouseButton button, string control) =>
        new(DeviceKind.MouseButton, (int)button, BindingTarget.Control, control, 0, 1);

    private static InputBinding Motion(DeviceKind axis, string control, float scale) =>
        new(axis, 0, BindingTarget.Control, control, 0, scale);

    private static InputBinding Wheel(DeviceKind direction, string control) =>
        new(direction, 0, BindingTarget.Control, control, 0, 1);

    private static InputBinding Pad(GamepadButton button, string control) =>
        new(DeviceKind.GamepadButton, (int)button, BindingTarget.Control, control, 0, 1);

    private static InputBinding Stick(GamepadAxis axis, string control, float scale) =>
        new(DeviceKind.GamepadStick, (int)axis, BindingTarget.Control, control, 0, scale);

    private static InputBinding StickRate(GamepadAxis axis, string control, float scale) =>
        new(DeviceKind.GamepadStickRate, (int)axis, BindingTarget.Control, control, 0, scale);

    private static InputBinding Trigger(GamepadAxis axis, string control) =>
        new(DeviceKind.GamepadTrigger, (int)axis, BindingTarget.Control, control, 0, 1);

    private static InputBinding Pointer(MouseButton button, PointerButton pointer) =>
        new(DeviceKind.MouseButton, (int)button, BindingTarget.Pointer, null, (int)pointer, 1);

    private static InputBinding Navigation(KeyboardKey key, NavigationKey navigation) =>
        new(DeviceKind.Key, (int)key, BindingTarget.Navigation, null, (int)navigation, 1);

    private static InputBinding PadNavigation(GamepadButton button, NavigationKey navigation) =>
        new(DeviceKind.GamepadButton, (int)button, BindingTarget.Navigation, null, (int)navigation, 1);
}
