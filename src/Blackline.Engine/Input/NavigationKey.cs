namespace Blackline.Engine.Input;

/// <summary>Keys the user interface reads directly: focus movement, confirm, cancel and text editing.</summary>
public enum NavigationKey
{
    Up,
    Down,
    Left,
    Right,
    Enter,
    Escape,
    Tab,
    Backspace,
    Delete,
    Home,
    End,
}
