namespace Blackline.Engine.UI;

/// <summary>Keys the UI reads, pressed (or auto-repeated) this frame.</summary>
[Flags]
public enum UiKeys
{
    None = 0,
    Up = 1 << 0,
    Down = 1 << 1,
    Left = 1 << 2,
    Right = 1 << 3,
    Submit = 1 << 4,
    Cancel = 1 << 5,
    Tab = 1 << 6,
    Backspace = 1 << 7,
    Delete = 1 << 8,
    Home = 1 << 9,
    End = 1 << 10,
}
