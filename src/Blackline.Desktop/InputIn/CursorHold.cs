namespace Blackline.Desktop.InputIn;

/// <summary>How the window holds the mouse.</summary>
internal enum CursorHold
{
    /// <summary>Shown and free: menus, pause, a window out of focus.</summary>
    Free,

    /// <summary>
    /// Hidden and held by the window library, which reads the device's own motion where the platform offers it:
    /// no desktop pointer acceleration.
    /// </summary>
    Raw,

    /// <summary>Hidden and pulled back to the window's centre every frame: the desktop pointer's motion, with its acceleration.</summary>
    Pointer,
}
