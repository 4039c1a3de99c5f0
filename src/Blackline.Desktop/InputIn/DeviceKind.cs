namespace Blackline.Desktop.InputIn;

/// <summary>What a binding reads on the desktop.</summary>
internal enum DeviceKind
{
    Key,
    MouseButton,

    /// <summary>Mouse motion this frame along x, in pixels.</summary>
    MouseMotionX,

    /// <summary>Mouse motion this frame along y, in pixels, growing downwards.</summary>
    MouseMotionY,

    /// <summary>The wheel turned away from the user this frame, while the cursor is captured (free, it scrolls menus).</summary>
    MouseWheelUp,

    /// <summary>The wheel turned towards the user this frame, while the cursor is captured.</summary>
    MouseWheelDown,
    GamepadButton,

    /// <summary>A stick axis, -1 to 1, with a dead zone around its rest.</summary>
    GamepadStick,

    /// <summary>A stick axis turned into a rate: its value times the frame time (looking with a stick).</summary>
    GamepadStickRate,

    /// <summary>An analog trigger read as pulled past half way.</summary>
    GamepadTrigger,
}
